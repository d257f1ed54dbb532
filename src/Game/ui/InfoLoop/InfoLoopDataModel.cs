namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="InfoLoop"/>; holds none yet.</summary>
public class InfoLoopDataModel : IDataModel
{
}
