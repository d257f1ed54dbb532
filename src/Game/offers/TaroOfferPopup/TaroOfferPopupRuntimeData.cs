namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the tarot offer popup; the window manager writes them before each show.</summary>
public class TaroOfferPopupRuntimeData : IDataModel
{
    public Action? OnCloseOrTrigger { get; set; }
}
