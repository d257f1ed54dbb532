namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="NoWiFiWindow"/>; holds none yet.</summary>
public class NoWiFiRuntimeData : IDataModel
{
}
