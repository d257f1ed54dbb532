namespace Lanternmoor.Game;

/// <summary>The opener's callback of the flower power main window; the window manager writes it before each show.</summary>
public class FlowerPowerMainWindowDataModel : IFlowerPowerMainWindowDataModel
{
    public Action? OnWindowClosed { get; set; }
}

/// <summary>The runtime data of the flower power main window.</summary>
public interface IFlowerPowerMainWindowDataModel : IDataModel
{
    Action? OnWindowClosed { get; set; }
}
