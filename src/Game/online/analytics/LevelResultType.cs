namespace Lanternmoor.Game;

/// <summary>How a play of a level ended, as the level-finish analytics report it.</summary>
public enum LevelResultType
{
    Win = 0,
    Lose = 1,
    Leave = 2,
    GameClosed = 3,
    Restart = 4,
}
