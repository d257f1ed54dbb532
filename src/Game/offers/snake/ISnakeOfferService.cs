namespace Lanternmoor.Game;

/// <summary>
/// The snake offer: timed runs of rewards laid out as a winding path of plates, each free or for an advertisement,
/// taken in order and granted together when the popup closes.
/// </summary>
public interface ISnakeOfferService
{
    bool IsOfferEnabled { get; }

    /// <summary>Minutes one run lasts.</summary>
    int OfferDuration { get; }

    int CurrentRewardIndex { get; }

    SnakeOfferBundleModel CurrentBundle { get; }

    bool IsLastReward { get; }

    bool HasCollectedAllRewards { get; }

    /// <summary>A reward is waiting and it is a free one (the map's icon shows a badge).</summary>
    bool HasActiveFreeOffer { get; }

    SnakeOfferRewardModel? CurrentReward { get; }

    bool HasRewardsToApply { get; }

    /// <summary>Grants the rewards taken, summed by kind in the order each kind was first taken, and registers them for the reward window.</summary>
    void ApplyRewardsOnExit();

    SnakeOfferType GetCurrentOfferType();

    void Initialize();

    TimeSpan CalculateTimeLeftForRespawn();

    void StartNewOffer();

    bool IsRewardCollected(int index);

    void CollectCurrentReward();

    bool IsOfferAvailable();

    bool IsOfferPopupAvailable();

    /// <summary>Ends a run whose time is up and starts the next once its respawn time has passed.</summary>
    void CheckLastOffer();

    SnakeOfferElementContentPayload ParseRewardVisualData(SnakeOfferRewardModel reward);
}
