namespace Lanternmoor.Game;

/// <summary>What the running level reports to the level-exit warning: its kind, the progress made and needed, its difficulty and its shared state.</summary>
public class LevelExitDataContainer
{
    public string LevelType { get; set; } = string.Empty;

    public int CurrentProgress { get; set; }

    public int OverallProgress { get; set; }

    public LevelDifficulty CurrentLevelDifficulty { get; set; }

    public IRunningLevel? LevelModel { get; set; }
}
