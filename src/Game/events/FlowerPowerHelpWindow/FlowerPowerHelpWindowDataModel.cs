namespace Lanternmoor.Game;

/// <summary>The runtime data of the flower power help window.</summary>
public class FlowerPowerHelpWindowDataModel : EventWindowDataModel
{
}
