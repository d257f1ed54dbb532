namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="StarterPackPopup"/>; holds none yet.</summary>
public class StarterPackRuntimeData : IDataModel
{
}
