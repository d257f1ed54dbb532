namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="SafeHelpWindow"/>; holds none yet.</summary>
public class SafeHelpWindowDataModel : IDataModel
{
}
