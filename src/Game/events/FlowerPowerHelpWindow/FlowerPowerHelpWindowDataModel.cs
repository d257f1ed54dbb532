namespace Lanternmoor.Game;

/// <summary>The opener's callback of the flower power help window; the window manager writes it before each show.</summary>
public class FlowerPowerHelpWindowDataModel : IFlowerPowerHelpWindowDataModel
{
    public Action? OnWindowClosed { get; set; }
}

/// <summary>The runtime data of the flower power help window.</summary>
public interface IFlowerPowerHelpWindowDataModel : IDataModel
{
    Action? OnWindowClosed { get; set; }
}
