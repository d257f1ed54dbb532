namespace Lanternmoor.Game;

/// <summary>The first-purchase offer; not started yet.</summary>
public class FirstPurchaseOfferController
{
    /// <summary>Makes the offers due at the player's level; none is made yet.</summary>
    public void PrepareOffers()
    {
    }

    /// <summary>Whether the offer of <paramref name="type"/> runs; none does yet.</summary>
    public bool IsOfferActive(FirstPurchaseOfferType type) => false;

    /// <summary>The count a purchase grants: multiplied while the offer of <paramref name="type"/> runs, which it does not yet.</summary>
    public int MultiplyCountIfNeeded(int count, FirstPurchaseOfferType type) => count;
}
