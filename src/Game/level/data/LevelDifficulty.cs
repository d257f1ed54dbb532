namespace Lanternmoor.Game;

/// <summary>How a level is dressed and counted: the difficulty text of the scenario as a number.</summary>
public enum LevelDifficulty
{
    Easy = 0,
    Hard = 1,
    VeryHard = 2,
}
