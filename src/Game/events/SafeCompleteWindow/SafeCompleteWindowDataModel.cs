namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="SafeCompleteWindow"/>; holds none yet.</summary>
public class SafeCompleteWindowDataModel : IDataModel
{
}
