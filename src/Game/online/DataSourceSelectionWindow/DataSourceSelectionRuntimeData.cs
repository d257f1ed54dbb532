namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the data source choice; the window manager writes them before each show.</summary>
public class DataSourceSelectionRuntimeData : IDataModel
{
    public string? HeaderText { get; set; }

    public string? MessageText { get; set; }

    public Action? OnLocalSaveAction { get; set; }

    public Action? OnSourceAction { get; set; }
}
