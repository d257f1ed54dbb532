namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the cups event finale; the window manager writes them before each show.</summary>
public class CupsEventFinalizedRuntimeData : IDataModel
{
    public Action? OnWindowClosedAction { get; set; }

    public CupsEventFinalizeType WindowType { get; set; }
}
