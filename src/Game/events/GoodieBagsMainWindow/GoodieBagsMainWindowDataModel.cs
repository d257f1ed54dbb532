namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the bags event window; the window manager writes them before each show.</summary>
public class GoodieBagsMainWindowDataModel : IDataModel
{
    public Action? OnWindowClosed { get; set; }
}
