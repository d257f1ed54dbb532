namespace Lanternmoor.Game.Legacy;

/// <summary>
/// A glowing line joining a chain of hinted items, end A to end B, with a glow at B, following the items every
/// frame. A chain of more items is one line (items 0 and 1) owning a subline per further pair, which it places and
/// destroys with itself. The first line lives while its first item exists and is not flying to its match (or, when
/// its first end is no item, while both ends exist and are active); when that fails it asks for the next line and
/// ends. Any request for a next line, the clear-line and the clear-all requests end it too.
/// </summary>
public class HintLine : Component
{
    public SpriteRenderer? m_sprite;
    public GameObject? m_mainGlowAnim;
    public GameObject? m_secondGlowAnim;
    public float m_ZPos;
    public Transform? m_A;
    public Transform? m_B;
    public Vector3 m_A_pos;
    public Vector3 m_B_pos;
    public List<HintLine> m_subline = new();
    public Vector2 m_shapeShiftA;
    public Vector2 m_shapeShiftB;
    public Routine? m_lifeRoutine;
    public LevelItem? m_itemA;
    public Func<bool> m_loopCondition = static () => false;

    private readonly Subscriptions m_subscriptions = new();

    /// <summary>The bus the line hears the clear requests on and asks for the next line on; set by its maker or injected.</summary>
    public EventHolder? Events { get; set; }

    [Inject]
    public void Construct(EventHolder eventHolder) => Events = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));

    /// <summary>
    /// The first segment of a chain, from <paramref name="a"/> to <paramref name="b"/>. With
    /// <paramref name="allowItembasedCondition"/> and an item at A, the line lives while that item does and is not
    /// being matched; otherwise while both ends exist and are active.
    /// </summary>
    public void Initialize(Transform a, Transform b, bool allowItembasedCondition)
    {
        var events = Events ?? throw new InvalidOperationException("[HintLine] Initialised before it was given the bus.");
        SetEnds(a, b);
        if (allowItembasedCondition && m_itemA is { } item)
        {
            m_loopCondition = () => Exists(item) && !item.IsMatchItem;
        }
        else
        {
            m_loopCondition = () => IsAlive(m_A) && IsAlive(m_B);
        }

        UpdatePosition();

        // Subscribed before the first step runs, so a line whose item is already gone hears its own request and ends.
        m_subscriptions.Add(
            events.SubscribeOnShowNextHintLineEvent(OnShowNextHintLine),
            events.SubscribeOnDestroyHintLineEvent(DestroySelf),
            events.SubscribeOnDestroyAllHintObjectsEvent(DestroySelf));
        m_lifeRoutine = StartRoutine(UpdatePositionSequence());
    }

    /// <summary>A further segment: placed now, then by the line that owns it; no glow at its start, which the segment before ends on.</summary>
    public void InitializeAsSubline(Transform a, Transform b)
    {
        SetEnds(a, b);
        m_mainGlowAnim?.SetActive(false);
        UpdatePosition();
    }

    public void AddSubline(HintLine line)
    {
        ArgumentNullException.ThrowIfNull(line);
        m_subline.Add(line);
    }

    /// <summary>Puts the line at end A, the glow at end B, and stretches and turns the line's picture from A to B.</summary>
    public void UpdatePosition()
    {
        if (m_A is null || m_B is null)
        {
            return;
        }

        var a = m_A.Position;
        m_A_pos = new Vector3(a.X + m_shapeShiftA.X, a.Y + m_shapeShiftA.Y, m_ZPos);
        Transform.Position = m_A_pos;
        var b = m_B.Position;
        m_B_pos = new Vector3(b.X + m_shapeShiftB.X, b.Y + m_shapeShiftB.Y, m_ZPos);
        if (m_secondGlowAnim is not null)
        {
            m_secondGlowAnim.Transform.Position = m_B_pos;
        }

        if (m_sprite is not null)
        {
            var along = new Vector2(m_B_pos.X - m_A_pos.X, m_B_pos.Y - m_A_pos.Y);
            var length = along.Length();
            m_sprite.Size = new Vector2(length, m_sprite.Size.Y);
            m_sprite.Transform.Rotation = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;

            // The drawn bar starts at end A whatever the picture's pivot.
            var pivot = m_sprite.Sprite?.Pivot.X ?? 0f;
            var start = length > 0f ? along / length * (length * pivot) : Vector2.Zero;
            m_sprite.Transform.Position = new Vector3(m_A_pos.X + start.X, m_A_pos.Y + start.Y, m_ZPos);
        }
    }

    public void DestroySelf()
    {
        StopRoutine(m_lifeRoutine);
        m_lifeRoutine = null;
        Destroy(GameObject);
        foreach (var line in m_subline)
        {
            if (line is not null && !line.IsDestroyed)
            {
                Destroy(line.GameObject);
            }
        }
    }

    protected override void OnDestroy() => m_subscriptions.Dispose();

    // Gone from the moment its object is destroyed, not only at the end of that frame.
    private static bool Exists(Component? part) => part.IsAlive() && !part.GameObject.IsPendingDestroy && !part.GameObject.IsDestroyed;

    private static bool IsAlive(Transform? end) => Exists(end) && end!.GameObject.ActiveInHierarchy;

    private static Vector2 ShapeShift(Transform end, LevelItem item)
    {
        var centre = item.GetShapeCenter();
        var (sin, cos) = MathF.SinCos(end.LocalRotation * MathF.PI / 180f);
        return new Vector2((centre.X * cos) - (centre.Y * sin), (centre.X * sin) + (centre.Y * cos));
    }

    private void SetEnds(Transform a, Transform b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        m_A = a;
        m_B = b;
        if (a.GetComponent<LevelItem>() is { } itemA)
        {
            m_itemA = itemA;
            m_shapeShiftA = ShapeShift(a, itemA);
        }

        if (b.GetComponent<LevelItem>() is { } itemB)
        {
            m_shapeShiftB = ShapeShift(b, itemB);
        }
    }

    // Whatever the flag says, a request for the next line ends this one; the level draws the next.
    private void OnShowNextHintLine(bool debitTry) => DestroySelf();

    private IEnumerator UpdatePositionSequence()
    {
        while (true)
        {
            if (!m_loopCondition())
            {
                Events?.ShowNextHintLine(true);
                yield break;
            }

            UpdatePosition();
            foreach (var line in m_subline)
            {
                if (line is not null && !line.IsDestroyed)
                {
                    line.UpdatePosition();
                }
            }

            yield return null;
        }
    }
}
