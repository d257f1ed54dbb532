namespace Lanternmoor.Game;

/// <summary>How often the extra-star offer of the level-complete window was watched.</summary>
public sealed class ExtraStarsState : LocalDataState
{
    public const string EXTRA_STARS_WATCHED_KEY = "extra_stars_watched";

    public DataAccessor<int> ExtraStarsWatchedCount { get; private set; } = null!;

    protected override void InitProperties()
    {
        ExtraStarsWatchedCount = InitSimple(EXTRA_STARS_WATCHED_KEY, 0);
    }
}
