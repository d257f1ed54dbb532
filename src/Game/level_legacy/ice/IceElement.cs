namespace Lanternmoor.Game.Legacy;

/// <summary>
/// A block of ice holding one picture of the ice level. The block can be dragged, carrying the picture; the picture
/// cannot be selected, dragged or blown away while it is frozen. A tap on the block in aim mode is the level's shot;
/// breaking the block (<see cref="DestroySelf"/>) puts the picture back into play where it lies. The block tells the
/// bus when the pointer enters and leaves it, for the sight's colour.
/// </summary>
public class IceElement : LevelItem, IPointerEnterHandler, IPointerExitHandler
{
    public HO_Element? m_containedItem;

    private readonly Subscriptions m_subscriptions = new();

    /// <summary>The frozen picture, or none once the block is broken.</summary>
    public HO_Element? ContainedItem => m_containedItem;

    /// <summary>Freezes <paramref name="content"/>: the block takes its place and holds it just behind the ice.</summary>
    public void Initialize(HO_Element content, List<AreaRect>? areas)
    {
        ArgumentNullException.ThrowIfNull(content);
        m_containedItem = content;
        var place = content.Transform.LocalPosition;
        Transform.SetParent(content.Transform.Parent, worldPositionStays: false);
        Transform.LocalPosition = place;
        content.Transform.SetParent(Transform, worldPositionStays: false);
        content.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        content.m_isDruggable = false;
        content.m_isAvailableForClick = false;
        content.m_isAvailableForBomb = false;
        Initialize(null, false, ElementType.Ice, true, areas);
        m_dragNDropMargin = Vector4.Zero;
        FitOver(content);
        if (Events is { } events)
        {
            m_subscriptions.Add(events.SubscribeOnDestroyItemEvent(DestroySelf));
        }
    }

    /// <summary>The block breaks: the picture goes back to the block's parent where it lies, free again; the block goes.</summary>
    public void DestroySelf()
    {
        if (m_containedItem is { IsDestroyed: false } item && !item.GameObject.IsDestroyed)
        {
            item.Transform.SetParent(Transform.Parent, worldPositionStays: true);
            item.m_isDruggable = true;
            item.m_isAvailableForClick = true;
            item.m_isAvailableForBomb = true;
        }

        m_containedItem = null;
        m_subscriptions.Dispose();
        if (!GameObject.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
        }
    }

    /// <summary>A tap (not a drag) on the block asks the level for a shot.</summary>
    public override void HandleRelease()
    {
        if (!m_isAvailableForClick)
        {
            return;
        }

        var moved = Vector3.Distance(m_startPosition, Transform.LocalPosition);
        base.HandleRelease();
        if (moved < HO_Element.TAP_DISTANCE)
        {
            Events?.OnItemActive(this);
        }
    }

    public void OnPointerEnter(PointerEventData eventData) => Events?.OnIceElementMouceEnter();

    public void OnPointerExit(PointerEventData eventData) => Events?.OnIceElementMouceExit();

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        base.OnDestroy();
    }

    // The ice covers the picture with a little to spare, whatever its size and turn.
    private void FitOver(HO_Element content)
    {
        if (m_spriteRenderer is not { Sprite: { } ice } renderer || content.SpriteRenderer?.Sprite is not { } picture)
        {
            return;
        }

        var size = picture.Size * new Vector2(content.Transform.LocalScale.X, content.Transform.LocalScale.Y);
        var side = MathF.Max(size.X, size.Y) * 1.08f;
        var s = side / MathF.Max(0.01f, ice.Size.X);
        renderer.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
