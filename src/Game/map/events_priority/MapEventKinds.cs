/*
 * Turns an icon kind known only at run time into a call with that kind's class as the type
 * argument. The priority service passes itself in, and the matching row calls back its generic
 * method with the same kind. The table holds no icon state, so everything that changes lives in
 * the service.
 */
namespace Lanternmoor.Game;

/// <summary>Each side-bar icon kind's icon class: the one table that names them.</summary>
internal static class MapEventKinds
{
    /// <summary>
    /// A new kind needs a row here, as well as a case in the creation condition and a configuration
    /// entry.
    /// </summary>
    private static readonly Dictionary<MapEventType, Action<MapsEventPriorityService, MapEventType>> s_kinds = new()
    {
        [MapEventType.WheelOfFortuneEvent] = static (s, t) => s.CreateOrUpdate<WheelOfFortuneMapEventElement>(t),
        [MapEventType.FreeCrystalsEvent] = static (s, t) => s.CreateOrUpdate<FreeCrystalsMapEventElement>(t),
        [MapEventType.WaterfallEvent] = static (s, t) => s.CreateOrUpdate<WaterfallMapEventElement>(t),
        [MapEventType.Shop] = static (s, t) => s.CreateOrUpdate<ShopMapEventElement>(t),
        [MapEventType.SafeEvent] = static (s, t) => s.CreateOrUpdate<SafeMapEventElement>(t),
        [MapEventType.BeginnerOfferEvent] = static (s, t) => s.CreateOrUpdate<BeginnerOfferMapEventElement>(t),
        [MapEventType.PersonalOfferEvent] = static (s, t) => s.CreateOrUpdate<PersonalOfferMapEventElement>(t),
        [MapEventType.RoyalOffer] = static (s, t) => s.CreateOrUpdate<RoyalClubMapEventElement>(t),
        [MapEventType.NewYearOffer] = static (s, t) => s.CreateOrUpdate<NewYearMapEventElement>(t),
        [MapEventType.HalloweenOffer] = static (s, t) => s.CreateOrUpdate<HalloweenMapEventElement>(t),
        [MapEventType.SnakeOffer] = static (s, t) => s.CreateOrUpdate<MapSnakeOfferElement>(t),
    };

    public static void CreateOrUpdate(MapsEventPriorityService service, MapEventType type)
    {
        // A kind without a row throws rather than being skipped, so a forgotten row shows up on
        // first use.
        if (!s_kinds.TryGetValue(type, out var run))
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "[MapEventsPriority] Unknown side-bar icon kind.");
        }

        run(service, type);
    }
}
