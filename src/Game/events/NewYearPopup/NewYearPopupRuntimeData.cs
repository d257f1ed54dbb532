namespace Lanternmoor.Game;

/// <summary>What the New Year popup runs as it closes (or, through the shop, when the shop closes).</summary>
public interface INewYearPopupRuntimeData : IDataModel
{
    Action? OnCloseAction { get; set; }
}

/// <summary>The New Year popup's runtime data; the window manager writes it before each show.</summary>
public class NewYearPopupRuntimeData : INewYearPopupRuntimeData
{
    public Action? OnCloseAction { get; set; }
}
