namespace Lanternmoor.Game;

/// <summary>The cups event's own endless list of levels: the scenario played over and over while the visible number counts on.</summary>
public interface IEndlessLevelsService
{
    /// <summary>Takes the saved position and visible number (when the round's progress is loaded).</summary>
    void LoadLastLevelIndex(int lastLevelIndex, int lastLevelNumberVisible);

    int GetNextLevelVisualNumber();

    /// <summary>The level at the cycle position; none when the list has no level with that number.</summary>
    LevelModel? OpenNextLevel();

    /// <summary>Reads the cups scenario (a round starts).</summary>
    void Initializ();

    void WinLevel();
}
