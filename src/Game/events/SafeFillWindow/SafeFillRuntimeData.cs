namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="SafeFillWindow"/>; holds none yet.</summary>
public class SafeFillRuntimeData : IDataModel
{
}
