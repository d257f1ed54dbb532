namespace Lanternmoor.Game;

/// <summary>The daily visit's close action, run when the end window's button closes it.</summary>
public interface IDailyOfferEndRuntimeData
{
    Action? OnCloseAction { get; set; }
}

/// <summary>The daily offer end window's runtime data; the window manager writes it before each show.</summary>
public class DailyOfferEndRuntimeData : IDataModel, IDailyOfferEndRuntimeData
{
    public Action? OnCloseAction { get; set; }
}
