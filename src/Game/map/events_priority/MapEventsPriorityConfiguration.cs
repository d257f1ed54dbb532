namespace Lanternmoor.Game;

/// <summary>
/// Which bar each side-bar icon stands on and the template it is made from. One entry per kind that can be
/// created; the first entry of a kind counts. Each bar stacks its icons from the top in the order they were made.
/// </summary>
public sealed class MapEventsPriorityConfiguration
{
    private readonly List<MapEventsConfigData> m_mapEventsConfigs;

    public MapEventsPriorityConfiguration(IEnumerable<MapEventsConfigData> configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        m_mapEventsConfigs = configs.ToList();
    }

    public IReadOnlyList<MapEventsConfigData> MapEventsConfigs => m_mapEventsConfigs;

    /// <summary>
    /// The game's choice: the shop, free crystals, the wheel, the safe and the royal club on the left bar, the
    /// timed offers (beginner, personal, snake, waterfall, New Year, Halloween) on the right one.
    /// </summary>
    public static MapEventsPriorityConfiguration Default() => new(
    [
        Entry(MapEventType.Shop, MapEventPositionType.LeftSide, MapEventIconTemplates.ShopPath),
        Entry(MapEventType.FreeCrystalsEvent, MapEventPositionType.LeftSide, MapEventIconTemplates.FreeCrystalsPath),
        Entry(MapEventType.WheelOfFortuneEvent, MapEventPositionType.LeftSide, MapEventIconTemplates.WheelOfFortunePath),
        Entry(MapEventType.SafeEvent, MapEventPositionType.LeftSide, MapEventIconTemplates.SafePath),
        Entry(MapEventType.RoyalOffer, MapEventPositionType.LeftSide, MapEventIconTemplates.RoyalClubPath),
        Entry(MapEventType.BeginnerOfferEvent, MapEventPositionType.RightSide, MapEventIconTemplates.BeginnerOfferPath),
        Entry(MapEventType.PersonalOfferEvent, MapEventPositionType.RightSide, MapEventIconTemplates.PersonalOfferPath),
        Entry(MapEventType.SnakeOffer, MapEventPositionType.RightSide, MapEventIconTemplates.SnakeOfferPath),
        Entry(MapEventType.WaterfallEvent, MapEventPositionType.RightSide, MapEventIconTemplates.WaterfallPath),
        Entry(MapEventType.NewYearOffer, MapEventPositionType.RightSide, MapEventIconTemplates.NewYearPath),
        Entry(MapEventType.HalloweenOffer, MapEventPositionType.RightSide, MapEventIconTemplates.HalloweenPath),
    ]);

    private static MapEventsConfigData Entry(MapEventType type, MapEventPositionType side, string template) =>
        new() { MapEventType = type, PositionType = side, ElementPrefab = template };
}
