namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="FlowerPowerMainWindow"/>; holds none yet.</summary>
public class FlowerPowerMainWindowDataModel : IDataModel
{
}
