namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="DataSourceSelectionWindow"/>; holds none yet.</summary>
public class DataSourceSelectionRuntimeData : IDataModel
{
}
