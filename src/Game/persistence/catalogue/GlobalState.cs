namespace Lanternmoor.Game;

/// <summary>The progress values of a profile from before the seasons, and its old crystal count (moved into the crystals state at launch).</summary>
public sealed class GlobalState : LocalDataState
{
    public const string CURRENT_PUZZLE_KEY = "current_chapter";

    public const string CURRENT_LEVEL = "level_count_complite";

    public const string STARS_COUNT = "player_stars_count";

    public const string CRYSTALS_COUNT = "player_cristal_count";

    public DataAccessor<int> PuzzleKey { get; private set; } = null!;

    public DataAccessor<int> CurrentLevel { get; private set; } = null!;

    public DataAccessor<int> StarsCount { get; private set; } = null!;

    public DataAccessor<int> CrystalsCount { get; private set; } = null!;

    protected override void InitProperties()
    {
        PuzzleKey = InitSimple(CURRENT_PUZZLE_KEY, 0);
        CurrentLevel = InitSimple(CURRENT_LEVEL, 0);
        StarsCount = InitSimple(STARS_COUNT, 0);
        CrystalsCount = InitSimple(CRYSTALS_COUNT, 0);
    }
}
