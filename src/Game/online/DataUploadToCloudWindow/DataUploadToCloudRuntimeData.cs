namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="DataUploadToCloudWindow"/>; holds none yet.</summary>
public class DataUploadToCloudRuntimeData : IDataModel
{
}
