namespace Lanternmoor.Game;

/// <summary>The royal-club subscription.</summary>
public interface IRoyalClubController
{
    void Initialize();

    /// <summary>Refreshes whether the subscription is active; runs before every content-scene load.</summary>
    void UpdateSubscriptionStatus();

    /// <summary>Whether the royal-club offer was bought or the subscription is active.</summary>
    bool IsOfferPurchasedOrSubscribed();

    /// <summary>Whether the royal-club subscription is active now (the energy maximum follows it).</summary>
    bool IsOfferSubscribed();

    /// <summary>Whether the player counts as a member: offer bought, subscribed, or crowns left (no crowns are counted yet).</summary>
    bool IsOfferPurchasedOrSubscribedOrHasCrowns() => IsOfferPurchasedOrSubscribed();

    /// <summary>Whether the royal-club offer is on sale; it is not sold yet.</summary>
    bool IsOfferAvailable() => false;
}
