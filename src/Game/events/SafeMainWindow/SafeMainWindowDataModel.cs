namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the safe window; the window manager writes them before each show.</summary>
public class SafeMainWindowDataModel : IDataModel
{
    public bool IsOpenedFirstTime { get; set; }

    public Action? OnClosedOrTriggered { get; set; }
}
