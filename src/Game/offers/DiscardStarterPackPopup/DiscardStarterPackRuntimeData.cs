namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the discard-starter-pack popup; the window manager writes them before each show.</summary>
public class DiscardStarterPackRuntimeData : IDataModel
{
    public Action? OnWatchAdAction { get; set; }

    public Action? OnDiscardAction { get; set; }
}
