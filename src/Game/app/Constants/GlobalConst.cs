namespace Lanternmoor.Game;

/// <summary>
/// The game's fixed values: object-template paths, resource names, stored-state key names, tutorial names,
/// product prices and pack contents, durations, thresholds and lookup tables. Other code cites a value by its
/// member name, never by the value.
/// <para>
/// One instance lives for the whole run: the start-up makes it when it registers the scenes, hands it to the code-built
/// templates and to scene "main"'s container, which injects it everywhere. Every field is set when the object is built; only the six
/// camera fields (changed by the map's camera controller on the console's camera commands) and the two debug
/// beginner-offer timings are writable. Lists and dictionaries are handed out as the objects themselves,
/// filled in the order the design gives (readers such as the opponent avatars depend on that order);
/// readers look values up and never change them.
/// </para>
/// <para>
/// Four timings come in debug and release pairs. Readers take them through the <c>Get...</c> methods below with
/// the application container's debug flag as it is at that moment, so nothing caches the choice.
/// </para>
/// <para>
/// The vectors (<c>System.Numerics</c>) are read-only properties, not fields: a field of a value type from the
/// runtime's libraries leaves this large object's layout to be settled at run time, and the ahead-of-time code that
/// reads a constant that far into it is then refused, so every method reading a number here was compiled again
/// on the main thread during the start.
/// </para>
/// </summary>
public sealed partial class GlobalConst
{
    // Debug and release pairs (minutes).
    public readonly int OFFERS_REPEAT_TIME_1 = 15;
    public readonly int OFFERS_REPEAT_TIME_1_DEBUG = 15;
    public readonly int OFFERS_REPEAT_TIME_2 = 5;
    public readonly int OFFERS_REPEAT_TIME_2_DEBUG = 5;
    public readonly int BEGINNER_OFFER_COOLDOWN = 480;
    public int BEGINNER_OFFER_COOLDOWN_DEBUG = 16;
    public readonly int BEGINNER_OFFER_MIN_GAME_TIME = 30;
    public int BEGINNER_OFFER_MIN_GAME_TIME_DEBUG = 10;

    /// <summary>
    /// Builds every value, the shipped-copy paths under the output's data folder (tests and tools). The game makes
    /// its one instance over its world's data folder instead.
    /// </summary>
    [Inject]
    public GlobalConst()
        : this(OutputDataFolder())
    {
    }

    /// <summary>Builds every value, the shipped-copy paths under <paramref name="streamingAssets"/> (the application's data folder).</summary>
    public GlobalConst(string streamingAssets)
    {
        ArgumentNullException.ThrowIfNull(streamingAssets);
        NAME_XML_POPUP_SETTINGS_IN_BUILD = streamingAssets + "/Scenario/popup_settings.xml";
        NAME_XML_OFFER_SETTINGS_IN_BUILD = streamingAssets + "/Scenario/offer_settings.xml";
        NAME_XML_DOC_BOT_SETTING_IN_BUILD = streamingAssets + "/Scenario/bot_settings.xml";
        NAME_XML_DOC_DIFFICULTY_SETTING_IN_BUILD = streamingAssets + "/Scenario/difficulty_settings.xml";
    }

    // The seasons come back every year, each from its first midnight to its last (no time zone): Halloween
    // from 26 October to 5 November, New Year from 7 December to 15 January of the next year.

    /// <summary>The Halloween season of <paramref name="date"/>'s year.</summary>
    public (DateTime Start, DateTime End) HalloweenSeason(DateTime date) => (new(date.Year, 10, 26), new(date.Year, 11, 5));

    /// <summary>
    /// The New Year season that <paramref name="date"/> belongs to: from July on the one of this December,
    /// before July the one that began last December (so January reads the season still running).
    /// </summary>
    public (DateTime Start, DateTime End) NewYearSeason(DateTime date)
    {
        var year = date.Month >= 7 ? date.Year : date.Year - 1;
        return (new(year, 12, 7), new(year + 1, 1, 15));
    }

    /// <summary>Minutes of offer time left below which the second reminder of a personal or beginner offer is due.</summary>
    public int GetOffersRepeatTime1(bool isDebugMode) => isDebugMode ? OFFERS_REPEAT_TIME_1_DEBUG : OFFERS_REPEAT_TIME_1;

    /// <summary>Minutes of offer time left below which the third reminder is due.</summary>
    public int GetOffersRepeatTime2(bool isDebugMode) => isDebugMode ? OFFERS_REPEAT_TIME_2_DEBUG : OFFERS_REPEAT_TIME_2;

    /// <summary>Minutes of cool-down of the beginner offer (its length).</summary>
    public int GetBeginnerOfferCooldown(bool isDebugMode) => isDebugMode ? BEGINNER_OFFER_COOLDOWN_DEBUG : BEGINNER_OFFER_COOLDOWN;

    /// <summary>Minutes of play before the beginner offer.</summary>
    public int GetBeginnerOfferMinGameTime(bool isDebugMode) => isDebugMode ? BEGINNER_OFFER_MIN_GAME_TIME_DEBUG : BEGINNER_OFFER_MIN_GAME_TIME;

    // The read-only data shipped beside the build, where a world's data folder is until it is set otherwise.
    private static string OutputDataFolder() => Path.Combine(AppContext.BaseDirectory, "data");
}
