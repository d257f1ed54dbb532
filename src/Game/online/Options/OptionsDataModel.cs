namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="Options"/>; holds none yet.</summary>
public class OptionsDataModel : IDataModel
{
}
