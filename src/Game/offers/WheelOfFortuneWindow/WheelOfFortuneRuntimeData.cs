namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="WheelOfFortuneWindow"/>; holds none yet.</summary>
public class WheelOfFortuneRuntimeData : IDataModel
{
}
