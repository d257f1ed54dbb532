namespace Lanternmoor.Game;

/// <summary>Which tickets the first-purchase offer window shows.</summary>
public enum FirstPurchaseOfferShowType
{
    SingleBoosterTicket = 0,
    SingleCrystalTicket = 1,
    DoubleTicket = 2,
}
