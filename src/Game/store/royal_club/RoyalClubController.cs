namespace Lanternmoor.Game;

/// <summary>The royal-club subscription; so far it only remembers being initialised and refreshed.</summary>
public class RoyalClubController : IRoyalClubController, IDisposable
{
    public bool IsInitialized { get; private set; }

    public int StatusUpdates { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void UpdateSubscriptionStatus() => StatusUpdates++;

    /// <summary>Nothing can be bought yet, so nobody is a member.</summary>
    public bool IsOfferPurchasedOrSubscribed() => false;

    public bool IsOfferSubscribed() => false;

    public void Dispose()
    {
    }
}
