namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="ConfirmMessageWideWindow"/>; holds none yet.</summary>
public class ConfirmMessageWideWindowDataModel : IDataModel
{
}
