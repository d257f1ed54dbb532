namespace Lanternmoor.Game;

/// <summary>What runs when the daily visit's tarot cards are done; the daily popup passes on its close action.</summary>
public interface ITaroOfferPopupRuntimeData
{
    Action? OnCloseOrTrigger { get; set; }
}

/// <summary>The tarot offer popup's runtime data; the window manager writes it before each show.</summary>
public class TaroOfferPopupRuntimeData : IDataModel, ITaroOfferPopupRuntimeData
{
    public Action? OnCloseOrTrigger { get; set; }
}
