namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="CupsMainWindow"/>; holds none yet.</summary>
public class CupsMainWindowRuntimeData : IDataModel
{
}
