namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the location-complete window; the window manager writes them before each show.</summary>
public class LocationCompleteRuntimeData : IDataModel
{
    public Action? OnCloseAction { get; set; }

    public int CaseIndex { get; set; }
}
