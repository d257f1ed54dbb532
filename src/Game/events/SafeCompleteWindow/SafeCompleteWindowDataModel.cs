namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the safe complete window; the window manager writes them before each show.</summary>
public class SafeCompleteWindowDataModel : IDataModel
{
    public Action? OnCompleteAction { get; set; }
}
