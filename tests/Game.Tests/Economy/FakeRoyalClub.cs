namespace Lanternmoor.Game.Tests.Economy;

/// <summary>A royal club whose membership a test sets; it counts the crowns it is asked to spend.</summary>
public sealed class FakeRoyalClub : IRoyalClubController
{
    public bool IsSubscribed { get; set; }

    public int CrownsDebited { get; private set; }

    public void Initialize()
    {
    }

    public void UpdateSubscriptionStatus()
    {
    }

    public bool IsOfferPurchasedOrSubscribed() => IsSubscribed;

    public bool IsOfferSubscribed() => IsSubscribed;

    public void DebitCrownsIfNeeded() => CrownsDebited++;
}
