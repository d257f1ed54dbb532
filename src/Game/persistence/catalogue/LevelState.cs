/*
 * Declares the values stored for a level and the key pattern and default of each. InitProperties
 * ties them together: it passes every pattern with its default to InitSimple and keeps the
 * returned accessor, through which callers reach the value. The accessors are null until it has
 * run.
 */
namespace Lanternmoor.Game;

/// <summary>The results of one level (argument: the level number).</summary>
public sealed class LevelState : LocalDataState
{
    /// <summary>
    /// The level number replaces {0}, so level 7 uses "lcomplete_place_7". Changing a pattern would
    /// leave results saved under the old key unread.
    /// </summary>
    public const string LEVEL_COMPLETE_PLACE = "lcomplete_place_{0}";

    public const string LEVEL_COMPLETE_SCORE = "lcomplete_score_{0}";

    public const string LEVEL_COMPLETE_STARS = "lcomplete_stars_{0}";

    public const string PREVIOUS_LEVEL_STARS = "lcomplete_previous_stars_{0}";

    public const string TRY_COUNT = "level_try_count_{0}";

    public const string LEVEL_COMPLETE_SEASON = "lcomplete_SEASON_{0}";

    public const string LEVEL_COMPLETE_TIME_LEFT = "lcomplete_timeLeft_{0}";

    public const string HAS_ACCEPTED_FREE_STAR_ADS = "has_accepted_free_star_ADS_{0}";

    /// <summary>Would send a level's results at once; as the state stays on the device, nothing goes to the cloud.</summary>
    public override bool SaveToCloudImmediate => true;

    public DataAccessor<int> Place { get; private set; } = null!;

    public DataAccessor<float> Score { get; private set; } = null!;

    public DataAccessor<int> Stars { get; private set; } = null!;

    public DataAccessor<int> PreviousStars { get; private set; } = null!;

    public DataAccessor<int> TryCount { get; private set; } = null!;

    public DataAccessor<int> Season { get; private set; } = null!;

    public DataAccessor<float> TimeLeft { get; private set; } = null!;

    public DataAccessor<int> HasAcceptedFreeStarADS { get; private set; } = null!;

    protected override void InitProperties()
    {
        Place = InitSimple(LEVEL_COMPLETE_PLACE, 0);
        Score = InitSimple(LEVEL_COMPLETE_SCORE, 0f);
        Stars = InitSimple(LEVEL_COMPLETE_STARS, 0);
        PreviousStars = InitSimple(PREVIOUS_LEVEL_STARS, 0);
        // Starts at 1, not 0, so a level with nothing stored already reports one try.
        TryCount = InitSimple(TRY_COUNT, 1);
        Season = InitSimple(LEVEL_COMPLETE_SEASON, 1);
        // The default of -1 keeps a level with no stored time distinct from one finished with 0
        // left.
        TimeLeft = InitSimple(LEVEL_COMPLETE_TIME_LEFT, -1f);
        HasAcceptedFreeStarADS = InitSimple(HAS_ACCEPTED_FREE_STAR_ADS, 0);
    }
}
