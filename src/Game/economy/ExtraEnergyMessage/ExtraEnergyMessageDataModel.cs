namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="ExtraEnergyMessage"/>; holds none yet.</summary>
public class ExtraEnergyMessageDataModel : IDataModel
{
}
