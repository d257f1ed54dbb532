namespace Lanternmoor.Game;

/// <summary>Marks the runtime data of a window: its inputs and result callbacks, one instance for the whole run.</summary>
public interface IDataModel
{
}
