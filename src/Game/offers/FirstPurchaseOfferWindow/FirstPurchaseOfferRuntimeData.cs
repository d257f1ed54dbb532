namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the first-purchase offer; the window manager writes them before each show.</summary>
public class FirstPurchaseOfferRuntimeData : IDataModel
{
    public Action? OnCloseWindowAction { get; set; }

    public FirstPurchaseOfferShowType ShowType { get; set; }

    public bool IsOpenedFromShop { get; set; }
}
