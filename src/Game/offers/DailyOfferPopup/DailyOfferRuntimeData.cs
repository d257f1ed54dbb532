namespace Lanternmoor.Game;

/// <summary>What the popup queue runs when the daily visit is over; the window manager writes it before each show.</summary>
public interface IDailyOfferRuntimeData
{
    Action? OnCloseOrTriggerAction { get; set; }
}

/// <summary>The daily offer popup's runtime data: passed on to the tarot window, or run when the no-connection view is closed.</summary>
public class DailyOfferRuntimeData : IDataModel, IDailyOfferRuntimeData
{
    public Action? OnCloseOrTriggerAction { get; set; }
}
