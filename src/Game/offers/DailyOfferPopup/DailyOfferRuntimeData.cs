namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the daily offer popup; the window manager writes them before each show.</summary>
public class DailyOfferRuntimeData : IDataModel
{
    public Action? OnCloseOrTriggerAction { get; set; }
}
