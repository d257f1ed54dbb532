namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="RateUsWindow"/>; holds none yet.</summary>
public class RateUsWindowRuntimeData : IDataModel
{
}
