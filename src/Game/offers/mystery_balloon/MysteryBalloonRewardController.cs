namespace Lanternmoor.Game;

/// <summary>
/// The first rewarded balloon gives the guaranteed reward; later ones draw by weight from the file's rewards (never
/// the same one twice in a row: a repeat moves on to the next entry). The reward is granted before it is counted.
/// </summary>
public class MysteryBalloonRewardController : IMysteryBalloonRewardController
{
    public const float HUNDRED_PERCENT_VALUE = 100f;

    private readonly IMysteryBalloonProgressController m_progressController;
    private readonly DailyRewardGrants m_grants;
    private readonly RewardClaimHandler m_rewardClaimHandler;
    private readonly ConsoleLog m_console;
    private readonly EventHolder m_eventHolder;
    private MysteryBalloonConfigurationData? m_configuration;

    public MysteryBalloonRewardController(IMysteryBalloonProgressController progressController, DailyRewardGrants grants, RewardClaimHandler rewardClaimHandler,
        ConsoleLog console, EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
        m_console = console ?? throw new ArgumentNullException(nameof(console));
        m_progressController = progressController;
        m_grants = grants;
        m_rewardClaimHandler = rewardClaimHandler;
    }

    public RandomSource Random { get; set; } = RandomSource.Global;

    /// <summary>The draw in [0, 1) the weighted choice uses; tests set their own.</summary>
    public Func<float>? Draw { get; set; }

    public MysteryBalloonRewardData CurrentReward { get; private set; } = new();

    public void Initialize(MysteryBalloonConfigurationData configuration) => m_configuration = configuration;

    public void GenerateNextReward()
    {
        if (m_configuration is not { } config)
        {
            return;
        }

        if (m_progressController.GetCompletedOffersCount() == 0)
        {
            CurrentReward = config.FirstGuaranteedReward;
            return;
        }

        var rewards = config.MysteryBalloonRewardsData;
        if (rewards.Count == 0)
        {
            CurrentReward = config.FirstGuaranteedReward;
            return;
        }

        var index = WeightedIndex(rewards, Draw?.Invoke() ?? Random.Value * 0.9999999f);
        var previous = m_progressController.GetPreviousReward();
        if (rewards[index].RewardType == previous.RewardType && rewards[index].RewardCount == previous.RewardCount)
        {
            index = (index + 1) % rewards.Count;
        }

        CurrentReward = rewards[index];
        m_progressController.SetNewPreviousRewards(CurrentReward);
    }

    /// <summary>The first entry whose running total reaches the draw; rates that add up to less than 100 leave the rest to the last entry.</summary>
    public static int WeightedIndex(IReadOnlyList<MysteryBalloonRewardData> rewards, float draw)
    {
        var limit = 0f;
        for (var i = 0; i < rewards.Count; i++)
        {
            limit += rewards[i].DropRateInPercent / HUNDRED_PERCENT_VALUE;
            if (limit >= draw)
            {
                return i;
            }
        }

        return rewards.Count - 1;
    }

    public void TriggerRewardClaimWindow()
    {
        m_rewardClaimHandler.RegisterNewReward(CurrentReward.RewardType, CurrentReward.RewardCount.ToString(CultureInfo.InvariantCulture));
        m_rewardClaimHandler.DisplayRewards(RewardClaimType.Rewarded, null);
    }

    /// <summary>
    /// Grants the current reward, tells the counters (the HUD shows the new figure in whichever scene the balloon
    /// flew over), then counts the balloon; a kind the balloon cannot grant is refused and not counted.
    /// </summary>
    public void ApplyCurrentReward()
    {
        var reward = CurrentReward;
        if (!TimedOfferRewards.BalloonGrants(reward.RewardType))
        {
            throw new ArgumentOutOfRangeException(nameof(reward), reward.RewardType, "[MysteryBalloonRewardController] The balloon cannot grant this reward.");
        }

        m_grants.Grant(reward.RewardType, reward.RewardCount);
        m_eventHolder.OnInventoryCounterChanged();
        m_progressController.IncreaseCompletedOffersCount();
        var text = $"[MysteryBalloonRewardController] Balloon reward granted: {reward.RewardType} x{reward.RewardCount}";
        Log.Info(text);
        m_console.LOG(text);
    }
}
