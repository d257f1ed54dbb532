namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the cloud upload window; the window manager writes them before each show.</summary>
public class DataUploadToCloudRuntimeData : IDataModel
{
    public string? HeaderText { get; set; }

    public string? MessageText { get; set; }
}
