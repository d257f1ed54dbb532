namespace Lanternmoor.Game;

/// <summary>Turns its element steadily while active: the wheel's spokes, the safe's sparkle.</summary>
public sealed class MapIconSpinner : Component
{
    public float m_degreesPerSecond = -90f;

    protected override void Update()
    {
        if (Transform is RectTransform rect)
        {
            rect.LocalRotation += m_degreesPerSecond * GameObject.World.Clock.DeltaTime;
        }
    }
}
