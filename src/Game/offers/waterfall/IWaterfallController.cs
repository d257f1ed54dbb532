namespace Lanternmoor.Game;

/// <summary>The waterfall offer.</summary>
public interface IWaterfallController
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

    /// <summary>Whether an offer runs (enabled, enough levels completed, not over); none runs yet.</summary>
    bool IsOfferAvailable() => false;

    /// <summary>The reward at the current step of the chain; none when the chain is done or no offer runs.</summary>
    WaterfallRewardModel? CurrentReward => null;

    /// <summary>Takes the current reward and moves to the next; no offer, nothing to take.</summary>
    void CollectCurrentReward()
    {
    }

    /// <summary>Grants every reward taken so far, then runs <paramref name="onComplete"/>.</summary>
    void TriggerAllRewardsCollection(Action? onComplete) => onComplete?.Invoke();
}
