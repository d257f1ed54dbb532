namespace Lanternmoor.Game;

/// <summary>
/// Keeps a scene arrow on the object it points at: a level that lays its pictures out for the screen's shape after
/// the lesson's step has shown (drawing them together, moving a lesson's item into place) moves the target, and the
/// arrow goes with it, so a tap at the arrow's point always finds the object.
/// </summary>
public sealed class TutorialArrowFollow : Component
{
    public Transform? m_target;

    public TutorialArrowFollow Set(Transform target)
    {
        m_target = target;
        Follow();
        return this;
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        if (m_target is { } target && target.GameObject.IsAlive())
        {
            Transform.Position = target.Position;
        }
    }
}
