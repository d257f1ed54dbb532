namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="BuildInfoWindow"/>; holds none yet.</summary>
public class BuildInfoWindowDataModel : IDataModel
{
}
