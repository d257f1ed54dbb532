namespace Lanternmoor.Game;

/// <summary>What the discard window is opened with: the starter pack popup's two answers.</summary>
public interface IDiscardStarterPackRuntimeData : IDataModel
{
    Action? OnWatchAdAction { get; set; }

    Action? OnDiscardAction { get; set; }
}

/// <summary>The discard window's inputs; the window manager writes them before each show.</summary>
public class DiscardStarterPackRuntimeData : IDiscardStarterPackRuntimeData
{
    public Action? OnWatchAdAction { get; set; }

    public Action? OnDiscardAction { get; set; }
}
