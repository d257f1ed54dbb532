namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the cups event window; the window manager writes them before each show.</summary>
public class CupsMainWindowRuntimeData : IDataModel
{
    public Action? OnWindowClosedAction { get; set; }
}
