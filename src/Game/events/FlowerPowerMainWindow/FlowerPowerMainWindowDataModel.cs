namespace Lanternmoor.Game;

/// <summary>The runtime data of the flower power main window.</summary>
public class FlowerPowerMainWindowDataModel : EventWindowDataModel
{
}
