namespace Lanternmoor.Game;

/// <summary>
/// The game's fixed values: object-template paths, resource names, stored-state key names, tutorial names,
/// product prices and pack contents, durations, thresholds and lookup tables. Other code cites a value as
/// <c>GlobalConst.X</c>, never by the value.
/// <para>
/// Nothing here changes while the game runs. Numbers and strings are constants; lists and dictionaries are read-only
/// fields holding one shared object each, filled in the order the design gives (readers such as the opponent
/// avatars depend on that order); readers look values up and never change them. What a run may change lives with its
/// owner instead: the map camera's limits and speeds in the camera controller (these are only its starting values), the
/// paths of the shipped copies over a world's data folder in <see cref="ShippedDataPaths"/>.
/// </para>
/// <para>
/// Four timings come in debug and release pairs. Readers take them through the <c>Get...</c> methods below with
/// the application container's debug flag as it is at that moment, so nothing caches the choice.
/// </para>
/// <para>
/// The vectors (<c>System.Numerics</c>) are read-only properties that build the value at each read, not stored
/// fields: they keep the ahead-of-time code that reads them from being compiled again on the main thread during the
/// start.
/// </para>
/// </summary>
public static partial class GlobalConst
{
    // Debug and release pairs (minutes).
    public const int OFFERS_REPEAT_TIME_1 = 15;
    public const int OFFERS_REPEAT_TIME_1_DEBUG = 15;
    public const int OFFERS_REPEAT_TIME_2 = 5;
    public const int OFFERS_REPEAT_TIME_2_DEBUG = 5;
    public const int BEGINNER_OFFER_COOLDOWN = 480;
    public const int BEGINNER_OFFER_COOLDOWN_DEBUG = 16;
    public const int BEGINNER_OFFER_MIN_GAME_TIME = 30;
    public const int BEGINNER_OFFER_MIN_GAME_TIME_DEBUG = 10;

    // The seasons come back every year, each from its first midnight to its last (no time zone): Halloween
    // from 26 October to 5 November, New Year from 7 December to 15 January of the next year.

    /// <summary>The Halloween season of <paramref name="date"/>'s year.</summary>
    public static (DateTime Start, DateTime End) HalloweenSeason(DateTime date) => (new(date.Year, 10, 26), new(date.Year, 11, 5));

    /// <summary>
    /// The New Year season that <paramref name="date"/> belongs to: from July on the one of this December,
    /// before July the one that began last December (so January reads the season still running).
    /// </summary>
    public static (DateTime Start, DateTime End) NewYearSeason(DateTime date)
    {
        var year = date.Month >= 7 ? date.Year : date.Year - 1;
        return (new(year, 12, 7), new(year + 1, 1, 15));
    }

    /// <summary>Minutes of offer time left below which the second reminder of a personal or beginner offer is due.</summary>
    public static int GetOffersRepeatTime1(bool isDebugMode) => isDebugMode ? OFFERS_REPEAT_TIME_1_DEBUG : OFFERS_REPEAT_TIME_1;

    /// <summary>Minutes of offer time left below which the third reminder is due.</summary>
    public static int GetOffersRepeatTime2(bool isDebugMode) => isDebugMode ? OFFERS_REPEAT_TIME_2_DEBUG : OFFERS_REPEAT_TIME_2;

    /// <summary>Minutes of cool-down of the beginner offer (its length).</summary>
    public static int GetBeginnerOfferCooldown(bool isDebugMode) => isDebugMode ? BEGINNER_OFFER_COOLDOWN_DEBUG : BEGINNER_OFFER_COOLDOWN;

    /// <summary>Minutes of play before the beginner offer.</summary>
    public static int GetBeginnerOfferMinGameTime(bool isDebugMode) => isDebugMode ? BEGINNER_OFFER_MIN_GAME_TIME_DEBUG : BEGINNER_OFFER_MIN_GAME_TIME;
}
