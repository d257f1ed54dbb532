namespace Lanternmoor.Game;

/// <summary>The two tickets of the first-purchase offer.</summary>
public enum FirstPurchaseOfferType
{
    Boosters = 0,
    Crystals = 1,
}
