namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the royal club window; the window manager writes them before each show.</summary>
public class RoyalClubRuntimeData : IDataModel
{
    public Action? OnWindowCloseAction { get; set; }
}
