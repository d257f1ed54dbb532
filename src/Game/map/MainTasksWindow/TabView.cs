namespace Lanternmoor.Game;

/// <summary>The pages of the main tasks window, the key of its created pages.</summary>
public enum TabView
{
    DefaultView = 0,
    AchievementView = 1,
    LeaderboardView = 2,
    TasksView = 3,
    NoTasksView = 4,
    MapTaskView = 5,
    TasksCompletedStateController = 6,
}
