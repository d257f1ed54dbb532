namespace Lanternmoor.Game;

/// <summary>What the starter pack popup is opened with.</summary>
public interface IStarterPackRuntimeData : IDataModel
{
    /// <summary>Run after the popup closes; may be empty.</summary>
    Action? OnExitAction { get; set; }
}

/// <summary>The starter pack popup's inputs; the window manager writes them before each show.</summary>
public class StarterPackRuntimeData : IStarterPackRuntimeData
{
    public Action? OnExitAction { get; set; }
}
