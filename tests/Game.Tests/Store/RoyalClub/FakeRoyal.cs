/*
 * Plays both the royal club and its crown counter in one object, working out each membership
 * answer from the settable properties at the moment of the call, so a change a test makes shows at
 * once.
 */
namespace Lanternmoor.Game.Tests.Store.RoyalClub;

/// <summary>A royal club a test sets up: bought or subscribed as it says, and holding the crowns it counts itself.</summary>
public sealed class FakeRoyal : IRoyalClubController, IRoyalCrownsController
{
    public bool Subscribed { get; set; }

    public bool Purchased { get; set; }

    public int Crowns { get; set; }

    public IRoyalCrownsController? RoyalCrownsController => this;

    public int CrownsCount => Crowns;

    public void Initialize()
    {
    }

    public bool IsOfferPurchased() => Purchased;

    public bool IsOfferSubscribed() => Subscribed;

    public bool IsOfferPurchasedOrSubscribed() => Purchased || Subscribed;

    public bool IsOfferPurchasedOrSubscribedOrHasCrowns() => Purchased || Subscribed || Crowns > 0;

    public bool IsOfferSubscribedOrHasCrowns() => Subscribed || Crowns > 0;

    public void UpdateSubscriptionStatus()
    {
    }

    public void AddCrowns(int amount) => Crowns += amount;

    /// <summary>
    /// Compares the count from before the decrement, so the last crown still pays: 1 returns true
    /// and leaves 0.
    /// </summary>
    public bool DebitCrown() => Crowns-- > 0;

    public bool HaveCrowns() => Crowns > 0;

    public void UpdateSubscriptionStatus(bool isSubscribed)
    {
    }

    public void Dispose()
    {
    }
}
