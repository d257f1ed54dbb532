namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One paintable tool item of the painting level: its picture is drawn grey, so that the brush colour it is tinted
/// with reads as its paint. A tap (press, then release) raises the item on the bus for the level to paint; a hint
/// makes it blink twice in a colour, blocked meanwhile; a bomb draws it in and sends it to a safe place.
/// <para>
/// Life: a builder makes it from a template, gives it its services (<see cref="LevelItem.Events"/> first) and calls
/// <see cref="Initialize(Sprite)"/>, which subscribes it to bombs and to the level's clean-up; the level's
/// <c>OnDestroyItemEvent</c> ends it and lets its subscriptions go.
/// </para>
/// </summary>
public sealed class PaintingElement : LevelItem
{
    private readonly Subscriptions m_subscriptions = new();
    private Routine? m_paint;

    /// <summary>The colour the picture is tinted with.</summary>
    public Color Color
    {
        get => m_spriteRenderer?.Color ?? Color.White;
        set
        {
            if (m_spriteRenderer is not null)
            {
                m_spriteRenderer.Color = value;
            }
        }
    }

    /// <summary>The picture the item shows.</summary>
    public Sprite? Sprite => m_spriteRenderer?.Sprite;

    /// <summary>The identity of the picture it shows.</summary>
    public int Hash => Sprite?.GetHashCode() ?? 0;

    /// <summary>A tool item: polygon hit area, not draggable, no areas; subscribed to bombs and the clean-up.</summary>
    public void Initialize(Sprite sprite)
    {
        Initialize(sprite, true, ElementType.HoElement, false, null);
        if (m_spriteRenderer is not null)
        {
            m_spriteRenderer.Material = Material.Greyscale;
        }

        InitEvents();
    }

    public void InitEvents()
    {
        var events = Events ?? throw new InvalidOperationException("[PaintingElement] '" + GameObject.Name + "' was initialised before it was given the bus.");
        m_subscriptions.Add(
            events.SubscribeOnBombActiveEvent(BombActiva),
            events.SubscribeOnDestroyItemEvent(DestroySelf));
    }

    public void UnInitEvent() => m_subscriptions.Dispose();

    public override void HandlePress()
    {
        Audio?.PlaySound("ho/activate_" + RandomSource.Global.Range(1, 4).ToString(CultureInfo.InvariantCulture));
        base.HandlePress();
    }

    public override void HandleRelease()
    {
        base.HandleRelease();
        Events?.OnItemActive(this);
    }

    /// <summary>The picture's colour goes to <paramref name="color"/> over <paramref name="duration"/> seconds, then <paramref name="onFinish"/>.</summary>
    public void PaintIn(Color color, float duration, Action? onFinish)
    {
        StopRoutine(m_paint);
        m_paint = StartRoutine(Tint(Color, color, duration, onFinish));
    }

    /// <summary>The hint's blink: twice to the colour and back over the duration, the item blocked meanwhile.</summary>
    public void HighliteByColor(Color color, float duration)
    {
        var own = Color;
        m_isBlocked = true;
        var quarter = duration / 4f;
        StopRoutine(m_paint);
        m_paint = StartRoutine(Blink(own, color, quarter));
    }

    /// <summary>A bomb went off at <paramref name="position"/>: the item is drawn in, then flies to a safe place.</summary>
    public void BombActiva(Vector3 position)
    {
        if (!GameObject.ActiveInHierarchy || m_isMatchItem)
        {
            return;
        }

        m_isAvailableForClick = false;
        StopMove(null);
        MoveTo(new Vector3(position.X, position.Y, Transform.LocalPosition.Z), () =>
        {
            var safe = Events?.GetLevelAreaSafePosition(this) ?? Vector2.Zero;
            MoveTo(new Vector3(safe, Transform.LocalPosition.Z), () =>
            {
                Events?.OnBombDone();
                m_isAvailableForClick = m_currentType != ElementType.Bomb;
            }, HO_Element.BLAST_SPEED, HO_Element.BLAST_FORCE);
        }, HO_Element.BLAST_SPEED, HO_Element.BLAST_FORCE);
    }

    /// <summary>Out of play: the picture stays where it lies in its paint, faded, and takes no more taps.</summary>
    public void Done()
    {
        m_isMatchItem = true;
        SetColliderEnabled(false);
        var c = Color;
        Color = new Color(c.R, c.G, c.B, 0.45f);
    }

    public void DestroySelf()
    {
        UnInitEvent();
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        UnInitEvent();
        base.OnDestroy();
    }

    private IEnumerator Blink(Color own, Color color, float quarter)
    {
        yield return Tint(own, color, quarter, null);
        yield return Tint(color, own, quarter, null);
        yield return Tint(own, color, quarter, null);
        yield return Tint(color, own, quarter, null);
        m_isBlocked = false;
    }

    private IEnumerator Tint(Color from, Color to, float duration, Action? onFinish)
    {
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            Color = Color.Lerp(from, to, t / duration);
            yield return null;
        }

        Color = to;
        onFinish?.Invoke();
    }
}
