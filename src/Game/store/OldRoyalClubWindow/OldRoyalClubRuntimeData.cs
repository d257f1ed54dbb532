namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the first royal club window; the window manager writes them before each show.</summary>
public class OldRoyalClubRuntimeData : IDataModel
{
    public Action? OnWindowCloseAction { get; set; }
}
