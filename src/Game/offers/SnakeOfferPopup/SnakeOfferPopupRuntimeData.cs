namespace Lanternmoor.Game;

/// <summary>What the snake popup is opened with.</summary>
public interface ISnakeOfferPopupRuntimeData : IDataModel
{
    /// <summary>Run when the popup is done: after the reward window when rewards were taken, at once otherwise.</summary>
    Action? OnClosePopupAction { get; set; }
}

/// <summary>The snake popup's inputs; the window manager writes them before each show.</summary>
public class SnakeOfferPopupRuntimeData : ISnakeOfferPopupRuntimeData
{
    public Action? OnClosePopupAction { get; set; }
}
