namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="AdressableProblemsWindow"/>; holds none yet.</summary>
public class AddressableProblemsRuntimeData : IDataModel
{
}
