namespace Lanternmoor.Game.Legacy;

/// <summary>
/// A leaf lying over part of a heap, which the player drags aside. Picking it up frees the cell it lay on; letting
/// it go asks the level for the nearest free cell, and the leaf glides there with its collider off, so it cannot be
/// caught again on the way. Its sprite and collider come from its template (it does not go through the item's
/// <c>Initialize</c>); the level's <c>OnDestroyItemEvent</c> removes it.
/// </summary>
public class LeavesHO : LevelItem
{
    private readonly Subscriptions m_subscriptions = new();

    /// <summary>A draggable leaf held inside the whole world rectangle; needs <see cref="LevelItem.Events"/> first.</summary>
    public void Initialize()
    {
        var events = Events ?? throw new InvalidOperationException("[LeavesHO] Initialised before it was given the bus.");
        m_currentType = ElementType.Leaf;
        m_isDruggable = true;
        m_dragNDropMargin = Vector4.Zero;
        m_spriteRenderer ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        m_currentCollider ??= GetComponentInChildren<Collider2D>(includeInactive: true);
        m_subscriptions.Add(events.SubscribeOnDestroyItemEvent(LeaveWithLevel));
    }

    public override void HandlePress()
    {
        base.HandlePress();
        var at = Transform.LocalPosition;
        Events?.OnLeavesStartDrag(new Vector2(at.X, at.Y));
    }

    /// <summary>The leaf's own release: no put-down sound and no heap lesson step, but the leaves lesson ends.</summary>
    public override void HandleRelease()
    {
        m_isMove = false;
        if (m_dragCorutine is not null)
        {
            StopRoutine(m_dragCorutine);
        }

        var at = Transform.LocalPosition;
        var here = new Vector2(at.X, at.Y);
        var target = Events?.OnLeavesEndDrag(here) ?? here;

        // The sound set has one leaves sound; the draw stays so a second one only needs its file.
        Audio?.PlaySound("ho/leaves_move_" + RandomSource.Global.Range(1, 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
        SinusMove(new Vector3(target, at.Z), GlobalConst.LEAVES_MOVE_DURATION, null);
        if (Tutorial is { IsActive: true })
        {
            Events?.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_LEAVES, 0);
        }
    }

    /// <summary>Glides to <paramref name="position"/> with the collider off; not the item's current move, so <see cref="LevelItem.StopMove"/> leaves it running.</summary>
    public void SinusMove(Vector3 position, float duration, Action? onFinish)
    {
        SetColliderEnabled(false);
        StartRoutine(Animation.SinusMove(Transform, Transform.LocalPosition, position, duration, () =>
        {
            SetColliderEnabled(true);
            onFinish?.Invoke();
        }));
    }

    public void SetColor(Color color)
    {
        if (m_spriteRenderer is not null)
        {
            m_spriteRenderer.Color = color;
        }
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        base.OnDestroy();
    }

    private void LeaveWithLevel()
    {
        m_subscriptions.Dispose();
        Destroy(GameObject);
    }
}
