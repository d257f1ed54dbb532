namespace Lanternmoor.Game;

/// <summary>The snake offer.</summary>
public interface ISnakeOfferService
{
    void Initialize();

    /// <summary>Whether the offer's popup is due; no offer is made yet, so never.</summary>
    bool IsOfferPopupAvailable() => false;

    /// <summary>Ends the last offer when its time is over; nothing to end yet.</summary>
    void CheckLastOffer()
    {
    }

    /// <summary>Starts a new offer; none is made yet.</summary>
    void StartNewOffer()
    {
    }

    /// <summary>Whether an offer runs (enabled, enough levels, not over); none runs yet.</summary>
    bool IsOfferAvailable() => false;

    /// <summary>Whether every reward of the running offer was taken; with no offer there is none left to take.</summary>
    bool HasCollectedAllRewards => false;

    /// <summary>Whether the current reward is a free one; no offer, no reward.</summary>
    bool HasActiveFreeOffer => false;

    /// <summary>The running offer's look.</summary>
    SnakeOfferType GetCurrentOfferType() => SnakeOfferType.Desert;
}
