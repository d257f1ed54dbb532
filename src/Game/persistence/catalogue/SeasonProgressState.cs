namespace Lanternmoor.Game;

/// <summary>The map chapter and puzzle of one season (argument: the season number).</summary>
public sealed class SeasonProgressState : LocalDataState
{
    public const string CURRENT_CHAPTER = "current_map_{0}";

    public const string CURRENT_PUZZLE_KEY = "current_chapter_{0}";

    public DataAccessor<int> CurrentChapter { get; private set; } = null!;

    public DataAccessor<int> PuzzleKey { get; private set; } = null!;

    protected override void InitProperties()
    {
        CurrentChapter = InitSimple(CURRENT_CHAPTER, 0);
        PuzzleKey = InitSimple(CURRENT_PUZZLE_KEY, 0);
    }
}
