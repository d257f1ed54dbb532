using System.Numerics;

namespace Lanternmoor.Game;

/// <summary>The puzzle scene's swipe hint panel; so far it keeps the last hint it was asked to show and shows itself.</summary>
public class SwipeVisuals : ObjectPanel
{
    public float Offset { get; private set; }

    public Vector2 Point { get; private set; }

    public bool IsInner { get; private set; }

    /// <summary>Prepares the panel once after it is made, in place of <c>Initialize</c>.</summary>
    public virtual void Construct()
    {
    }

    public virtual void Show(float offset, Vector2 point, bool isInner)
    {
        Offset = offset;
        Point = point;
        IsInner = isInner;
        Show();
    }

    public override void Close() => GameObject.SetActive(false);
}
