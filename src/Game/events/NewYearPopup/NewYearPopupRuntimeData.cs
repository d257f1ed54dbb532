namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the new-year popup; the window manager writes them before each show.</summary>
public class NewYearPopupRuntimeData : IDataModel
{
    public Action? OnCloseAction { get; set; }
}
