namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="FlowerPowerHelpWindow"/>; holds none yet.</summary>
public class FlowerPowerHelpWindowDataModel : IDataModel
{
}
