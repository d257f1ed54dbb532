namespace Lanternmoor.Game;

/// <summary>
/// A timed offer whose run is a chain of rewards taken in order (the snake and the waterfall): where the player is
/// in the current chain, the reward to take next, which are taken and whether the chain is done. The offer says what
/// its current chain holds and when it is available; its popup may show while it is and a reward is left.
/// </summary>
public abstract class RewardChainOfferService<TReward> : TimedOfferService
    where TReward : class
{
    protected int m_currentRewardIndex;

    protected RewardChainOfferService(IGameState gameState, LevelDataController levelDataController, FeatureConfigManager featureConfigManager, FileManager fileManager, EventHolder eventHolder,
        DailyRewardGrants grants, OfferClock clock)
        : base(gameState, levelDataController, featureConfigManager, fileManager, eventHolder, grants, clock)
    {
    }

    public int CurrentRewardIndex => m_currentRewardIndex;

    public bool IsLastReward => m_currentRewardIndex >= Chain.Count - 1;

    public bool HasCollectedAllRewards => m_currentRewardIndex >= Chain.Count;

    /// <summary>The reward to take next; none before a run or once the chain is done.</summary>
    public TReward? CurrentReward => m_currentRewardIndex >= 0 && m_currentRewardIndex < Chain.Count ? Chain[m_currentRewardIndex] : null;

    /// <summary>The rewards of the current chain, in order.</summary>
    protected abstract IReadOnlyList<TReward> Chain { get; }

    public bool IsRewardCollected(int index) => index < m_currentRewardIndex;

    public abstract bool IsOfferAvailable();

    public bool IsOfferPopupAvailable() => IsOfferAvailable() && CurrentReward is not null;
}
