namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="GoodieBagsMainWindow"/>; holds none yet.</summary>
public class GoodieBagsMainWindowDataModel : IDataModel
{
}
