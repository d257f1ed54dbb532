namespace Lanternmoor.Game;

/// <summary>The callback the royal club window was opened with; written by every opening request.</summary>
public interface IRoyalClubRuntimeData : IDataModel
{
    Action? OnWindowCloseAction { get; set; }
}

/// <summary>The royal club window's runtime data: its close callback, run when the player closes it or handed to the purchased window after a purchase.</summary>
public class RoyalClubRuntimeData : IRoyalClubRuntimeData
{
    public Action? OnWindowCloseAction { get; set; }
}
