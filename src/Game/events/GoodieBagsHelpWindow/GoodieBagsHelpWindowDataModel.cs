namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the bags help window; the window manager writes them before each show.</summary>
public class GoodieBagsHelpWindowDataModel : IDataModel
{
    public Action? OnWindowClosed { get; set; }
}
