namespace Lanternmoor.Game;

/// <summary>
/// The waterfall offer: a timed chain of rewards on the map, claimed one after another (the first claim of a
/// player's life free, the others for an advertisement) and granted together when the player leaves the offer.
/// </summary>
public interface IWaterfallController
{
    /// <summary>The current chain's rewards; empty when no bundle is configured.</summary>
    IReadOnlyList<WaterfallRewardModel> CurrentRewardBundle { get; }

    /// <summary>The next reward to claim; the bundle's size once all are claimed.</summary>
    int CurrentRewardIndex { get; }

    bool IsLastReward { get; }

    bool HasCollectedAllRewards { get; }

    /// <summary>A chain's length in minutes.</summary>
    int OfferDuration { get; }

    /// <summary>The reward to claim now; none when the chain is done or no bundle is configured.</summary>
    WaterfallRewardModel? CurrentReward { get; }

    void Initialize();

    void StartNewOffer();

    void GoToNextReward();

    bool IsRewardCollected(int index);

    /// <summary>Enabled, enough levels completed and the chain's time not run out.</summary>
    bool IsOfferAvailable();

    bool IsOfferPopupAvailable();

    /// <summary>Takes the current reward: kept (in the game state) for the next collection, shown in the reward window then.</summary>
    void CollectCurrentReward();

    /// <summary>Grants every reward taken and not yet granted, shows them, then runs <paramref name="onComplete"/>; with none it runs at once.</summary>
    void TriggerAllRewardsCollection(Action? onComplete);

    bool CheckRewardIsUnlim(ItemRewardType type);

    Engine.Sprite? GetSpriteFromReward(ItemRewardType type);

    string ParseRewardText(WaterfallRewardModel reward);

    /// <summary>Ends the chain when its time is over and starts the next at once.</summary>
    void CheckLastOffer();

    TimeSpan CalculateTimeLeftForRespawn();
}
