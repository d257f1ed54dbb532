namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the cups leaderboard; the window manager writes them before each show.</summary>
public class CupsEventLeaderboardRuntimeData : IDataModel
{
    public Action? OnClose { get; set; }

    public bool IsEventActive { get; set; }
}
