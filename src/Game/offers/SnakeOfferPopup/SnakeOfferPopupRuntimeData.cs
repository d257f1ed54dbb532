namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the snake offer popup; the window manager writes them before each show.</summary>
public class SnakeOfferPopupRuntimeData : IDataModel
{
    public Action? OnClosePopupAction { get; set; }
}
