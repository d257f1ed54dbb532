namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The ring a first-generation heap level puts on one hinted item (or on a free point of the play area). It stays
/// until that item is matched (the match raises the item's identity number), the level removes it, or every hint
/// object is cleared. The level makes it from its template, parents it to the item and calls
/// <see cref="Initialize"/>; destroying its object lets its subscriptions go.
/// </summary>
public class HintCircle : Component
{
    public int m_key = -1;

    private readonly Subscriptions m_subscriptions = new();

    /// <summary>The bus the circle hears matches and the clear-all on; set by its maker or injected.</summary>
    public EventHolder? Events { get; set; }

    [Inject]
    public void Construct(EventHolder eventHolder) => Events = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));

    /// <summary>
    /// Marks the item whose identity number is <paramref name="key"/> (−1 for a free position) and sits on the
    /// centre of its parent item's shape, when its parent is an item.
    /// </summary>
    public void Initialize(int key)
    {
        m_key = key;
        var events = Events ?? throw new InvalidOperationException("[HintCircle] Initialised before it was given the bus.");
        m_subscriptions.Add(
            events.SubscribeOnItemsMatchEvent(OnItemMatch),
            events.SubscribeOnDestroyAllHintObjectsEvent(DestroySelf));
        ShapeShift();
    }

    public void DestroySelf() => Destroy(GameObject);

    protected override void OnDestroy() => m_subscriptions.Dispose();

    private void ShapeShift()
    {
        if (Transform.Parent?.GetComponent<LevelItem>() is { } item)
        {
            var centre = item.GetShapeCenter();
            Transform.LocalPosition = new Vector3(centre.X, centre.Y, 0f);
        }
    }

    private void OnItemMatch(int key)
    {
        if (key == m_key)
        {
            DestroySelf();
        }
    }
}
