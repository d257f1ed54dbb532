namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="SafeMainWindow"/>; holds none yet.</summary>
public class SafeMainWindowDataModel : IDataModel
{
}
