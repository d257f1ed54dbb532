namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="GoodieBagsHelpWindow"/>; holds none yet.</summary>
public class GoodieBagsHelpWindowDataModel : IDataModel
{
}
