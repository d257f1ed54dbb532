namespace Lanternmoor.Game;

/// <summary>
/// The royal club: who is a member (the one-time offer, the subscription, or crowns to skip advertisements) and
/// the offer's sale. The members with bodies answer as for a player who is not a member and has no crowns, for
/// stand-ins that only know the subscription.
/// </summary>
public interface IRoyalClubController
{
    IRoyalCrownsController? RoyalCrownsController => null;

    /// <summary>The subscription the royal windows sell.</summary>
    ProductID SubscriptionProduct => ProductID.RoyalSubscription1;

    void Initialize();

    /// <summary>On sale: the remote switch on, enough levels completed, not a member.</summary>
    bool IsOfferAvailable() => false;

    bool IsOfferPurchased() => false;

    /// <summary>Whether the royal-club subscription is active now (the energy maximum follows it).</summary>
    bool IsOfferSubscribed();

    bool IsOfferPurchasedOrSubscribed();

    /// <summary>Whether an advertisement is skipped: a member, or crowns left.</summary>
    bool IsOfferPurchasedOrSubscribedOrHasCrowns() => IsOfferPurchasedOrSubscribed();

    bool IsOfferSubscribedOrHasCrowns() => IsOfferSubscribed();

    void SetOfferPurchased()
    {
    }

    /// <summary>Refreshes whether the subscription is active; runs before every content-scene load.</summary>
    void UpdateSubscriptionStatus();

    /// <summary>The subscription's welcome energy.</summary>
    void OnSubscribed()
    {
    }

    /// <summary>Spends one crown for a skipped advertisement, unless the player is a member.</summary>
    void DebitCrownsIfNeeded()
    {
    }

    void Dispose()
    {
    }
}
