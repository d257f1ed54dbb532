namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="YesNoDialog"/>; holds none yet.</summary>
public class YesNoDialogDataModel : IDataModel
{
}
