namespace Lanternmoor.Game;

/// <summary>
/// The saved place of each side-bar icon: one integer per kind in the profile's game state, -1 (or no key) for
/// an icon that is not on a bar, else its place index. Indices are shared by both bars; a new icon takes one
/// more than the highest index handed out in this run, which starts at the highest saved one, so each bar keeps
/// its icons in the order they first appeared, across runs too.
/// </summary>
public class MapEventsSaveHandler : IMapEventsSaveHandler
{
    public const int DefaultSaveValue = -1;

    public const string WheelOfFortuneSaveKey = "map_element_wof";
    public const string FreeCrystalsSaveKey = "map_element_freeCrystals";
    public const string WaterfallSaveKey = "map_element_waterfall_offer";
    public const string ShopSaveKey = "map_element_shop";
    public const string SafeSaveKey = "map_element_safe_offer";
    public const string BeginnerOfferSaveKey = "map_element_beginner_offer";
    public const string PersonalOfferSaveKey = "map_element_personal_offer";
    public const string RoyalOfferSaveKey = "map_element_royal_club";
    public const string NewYearOfferSaveKey = "map_element_new_year";
    public const string HalloweenOfferSaveKey = "map_element_halloween";
    public const string SnakeOfferSaveKey = "map_element_snake_offer";

    /// <summary>The order the saved places are read in: the tie-break and the order of a first run.</summary>
    public static readonly IReadOnlyList<MapEventType> PreloadOrder =
    [
        MapEventType.Shop, MapEventType.FreeCrystalsEvent, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent,
        MapEventType.WaterfallEvent, MapEventType.SnakeOffer, MapEventType.BeginnerOfferEvent, MapEventType.PersonalOfferEvent,
        MapEventType.RoyalOffer, MapEventType.NewYearOffer, MapEventType.HalloweenOffer,
    ];

    private readonly IGameState m_gameState;
    private readonly Dictionary<MapEventType, int> m_cachedPriorities = new();
    private int m_currentMaxPriorityIndex = DefaultSaveValue;

    public MapEventsSaveHandler(IGameState gameState)
    {
        m_gameState = gameState ?? throw new ArgumentNullException(nameof(gameState));
    }

    /// <summary>The highest index handed out so far, -1 when none.</summary>
    public int CurrentMaxPriorityIndex => m_currentMaxPriorityIndex;

    private IGameState GameState => m_gameState;

    /// <summary>The saved key of a kind; an unknown kind raises.</summary>
    public static string SaveKeyOf(MapEventType type) => type switch
    {
        MapEventType.WheelOfFortuneEvent => WheelOfFortuneSaveKey,
        MapEventType.FreeCrystalsEvent => FreeCrystalsSaveKey,
        MapEventType.WaterfallEvent => WaterfallSaveKey,
        MapEventType.Shop => ShopSaveKey,
        MapEventType.SafeEvent => SafeSaveKey,
        MapEventType.BeginnerOfferEvent => BeginnerOfferSaveKey,
        MapEventType.PersonalOfferEvent => PersonalOfferSaveKey,
        MapEventType.RoyalOffer => RoyalOfferSaveKey,
        MapEventType.NewYearOffer => NewYearOfferSaveKey,
        MapEventType.HalloweenOffer => HalloweenOfferSaveKey,
        MapEventType.SnakeOffer => SnakeOfferSaveKey,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "[MapEventsPriority] Unknown side-bar icon kind."),
    };

    /// <summary>
    /// Reads every kind's saved place. Read again (a second HUD in one run), the values are replaced in place, so
    /// the preload order stays the tie-break.
    /// </summary>
    public void PreloadSavedElements()
    {
        foreach (var type in PreloadOrder)
        {
            PreloadNewElement(type, SaveKeyOf(type));
        }

        var sorted = ReturnSortedCollection();
        m_currentMaxPriorityIndex = sorted.Count == 0 ? DefaultSaveValue : Math.Max(DefaultSaveValue, m_cachedPriorities[sorted.Last()]);
    }

    /// <summary>
    /// A new copy: with no kind placed, every kind in preload order; otherwise the placed kinds by ascending index,
    /// equal indices in preload order.
    /// </summary>
    public IReadOnlyCollection<MapEventType> ReturnSortedCollection()
    {
        if (m_cachedPriorities.Values.All(v => v < 0))
        {
            return m_cachedPriorities.Keys.ToList().AsReadOnly();
        }

        return m_cachedPriorities.Where(p => p.Value >= 0).OrderBy(p => p.Value).Select(p => p.Key).ToList().AsReadOnly();
    }

    public void GenerateNextPriorityIndex<T>(MapEventType elementType)
        where T : AbstractMapEventElement
    {
        if (ValueOf(elementType) >= 0)
        {
            return;
        }

        m_currentMaxPriorityIndex++;
        m_cachedPriorities[elementType] = m_currentMaxPriorityIndex;
        SaveNewValue(elementType, m_currentMaxPriorityIndex);
    }

    /// <summary>A placed kind gives up its place (-1 written); the highest index handed out is not lowered.</summary>
    public void ResetPriorityIndexIfNeeded(MapEventType eventType)
    {
        if (ValueOf(eventType) < 0)
        {
            return;
        }

        m_cachedPriorities[eventType] = DefaultSaveValue;
        SaveNewValue(eventType, DefaultSaveValue);
    }

    /// <summary>Writes a kind's place; the game state saves at once. The kind is checked, not the value: indices only grow.</summary>
    public void SaveNewValue(MapEventType type, int value) => GameState.SetState(SaveKeyOf(type), value);

    private int ValueOf(MapEventType type) => m_cachedPriorities.TryGetValue(type, out var value) ? value : DefaultSaveValue;

    private void PreloadNewElement(MapEventType eventType, string saveKey)
    {
        var value = GameState.GetStateIntValue(saveKey, DefaultSaveValue);
        if (value < DefaultSaveValue)
        {
            Log.Warning($"[MapEventsPriority] Saved place {value} of {eventType} is not a place: read as none.");
            value = DefaultSaveValue;
        }

        m_cachedPriorities[eventType] = value;
    }
}
