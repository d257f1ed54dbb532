namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the safe help window; the window manager writes them before each show.</summary>
public class SafeHelpWindowDataModel : IDataModel
{
    public Action? OnFinishAction { get; set; }
}
