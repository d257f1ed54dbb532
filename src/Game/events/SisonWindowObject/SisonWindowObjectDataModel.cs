namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="SisonWindowObject"/>; holds none yet.</summary>
public class SisonWindowObjectDataModel : IDataModel
{
}
