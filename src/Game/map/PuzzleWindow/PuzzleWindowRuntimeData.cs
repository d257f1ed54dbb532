namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the puzzle reward window; the window manager writes them before each show.</summary>
public class PuzzleWindowRuntimeData : IDataModel
{
    public int RewardPuzzleCount { get; set; }
}
