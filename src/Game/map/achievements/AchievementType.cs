namespace Lanternmoor.Game;

/// <summary>How the tasks window shows an achievement's row.</summary>
public enum AchievementType
{
    Regular = 0,
    Crown = 1,
    Leaderboard = 2,
}
