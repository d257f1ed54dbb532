namespace Lanternmoor.Game.Tests.Economy;

public sealed class FakeRoyalClub : IRoyalClubController
{
    public bool IsSubscribed { get; set; }

    public void Initialize()
    {
    }

    public void UpdateSubscriptionStatus()
    {
    }

    public bool IsOfferPurchasedOrSubscribed() => IsSubscribed;

    public bool IsOfferSubscribed() => IsSubscribed;
}
