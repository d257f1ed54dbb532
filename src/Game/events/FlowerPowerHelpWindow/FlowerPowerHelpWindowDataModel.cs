namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the flowers help window; the window manager writes them before each show.</summary>
public class FlowerPowerHelpWindowDataModel : IDataModel
{
    public Action? OnWindowClosed { get; set; }
}
