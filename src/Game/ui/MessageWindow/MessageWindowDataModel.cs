namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="MessageWindow"/>; holds none yet.</summary>
public class MessageWindowDataModel : IDataModel
{
}
