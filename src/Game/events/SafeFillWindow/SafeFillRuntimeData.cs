namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the safe fill window; the window manager writes them before each show.</summary>
public class SafeFillRuntimeData : IDataModel
{
    public Action? OnWindowCloseAction { get; set; }
}
