namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the flowers event window; the window manager writes them before each show.</summary>
public class FlowerPowerMainWindowDataModel : IDataModel
{
    public Action? OnWindowClosed { get; set; }
}
