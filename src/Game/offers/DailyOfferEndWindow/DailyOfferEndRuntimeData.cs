namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the daily offer end popup; the window manager writes them before each show.</summary>
public class DailyOfferEndRuntimeData : IDataModel
{
    public Action? OnCloseAction { get; set; }
}
