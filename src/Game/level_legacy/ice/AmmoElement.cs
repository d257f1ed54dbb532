/*
 * Announces a released, clickable piece on the event bus and destroys it when the bus raises the
 * destroy-item event that Initialize subscribes to.
 */
namespace Lanternmoor.Game.Legacy;

/// <summary>A piece of ammunition for the ice-break cannon, lying in the heap; a tap takes it.</summary>
public class AmmoElement : LevelItem
{
    private readonly Subscriptions m_subscriptions = new();

    public void Initialize()
    {
        Initialize(null, false, ElementType.Ammo, false, null);
        m_dragNDropMargin = Vector4.Zero;
        // Without a bus the piece is still set up, but no destroy event reaches it.
        if (Events is { } events)
        {
            m_subscriptions.Add(events.SubscribeOnDestroyItemEvent(DestroySelf));
        }
    }

    public override void HandleRelease()
    {
        if (!m_isAvailableForClick)
        {
            return;
        }

        base.HandleRelease();
        Events?.OnItemActive(this);
    }

    public void DestroySelf()
    {
        m_subscriptions.Dispose();
        if (!GameObject.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        // Covers a piece destroyed without DestroySelf; after DestroySelf it is a repeated
        // Dispose.
        m_subscriptions.Dispose();
        base.OnDestroy();
    }
}
