namespace Lanternmoor.Game;

/// <summary>
/// The treasure path: wins add points, enough points climb to the next rewards level and mark that level's reward
/// as earned, and the earned rewards are paid together (<see cref="CheckReward"/>); paying the last level ends the
/// event. It alternates active runs and pauses. In this game it stays dormant: it is not allowed, the scheduler
/// does not list it, and nothing reports points to <see cref="OnWinStreak"/>.
/// </summary>
public class GameEventTreasurePath : TimedGameEventBase
{
    private static readonly Action s_noCallback = static () => { };
    private readonly Subscriptions m_subscriptions = new();
    private bool m_isNeedShowRerward;
    private int m_countPairs;

    public GameEventTreasurePath(TimedGameEventInfo info, TimedGameEventConfig? config)
        : base(info, config)
    {
    }

    public override int Priority => 2;

    public override bool HasCustomWarning => m_progress is { RewardsLevel: > 0 };

    /// <summary>A reward was earned and not yet shown.</summary>
    public bool IsNeedShowRerward => m_isNeedShowRerward;

    /// <summary>Points waiting to be added at the next win.</summary>
    public int CountPairs => m_countPairs;

    /// <summary>
    /// Grants the timed rewards (unlimited energy and unlimited boosters, in minutes) that the profile cannot
    /// hold; none while nothing connects them, when such rewards are logged and skipped.
    /// </summary>
    public Action<ItemRewardType, int>? TimedRewardGrant { get; set; }

    public override bool IsAllowed() => false;

    /// <summary>On the map, enough completed levels, not waiting, and right after a level; a yes also counts as the preview seen.</summary>
    public override bool CanBeStarted()
    {
        var can = Hub is not null && Hub.IsMapShown() && Hub.LevelCountComplete() >= (m_config?.MinLevel ?? 0) && !IsWait()
            && Hub.SessionData.IsStartAfterLevel;
        if (can)
        {
            m_info.IsLevelPreviewViewed = true;
        }

        return can;
    }

    /// <summary>A new run: fresh progress and one reward status per rewards level, in the configuration's order.</summary>
    public override void Start()
    {
        base.Start();
        if (m_config is null)
        {
            return;
        }

        foreach (var level in m_config.rewardsCount.Keys)
        {
            m_progress!.EventRewardStatuses.Add(new TimedEventRewardStatusData(level));
        }
    }

    public override void ShowEntryWindow(Action? onWindowClosed)
    {
        m_isWinLevel = false;
        base.ShowEntryWindow(onWindowClosed);
        Hub?.EventHolder.OnShowTreasurePathInviteWindow(onWindowClosed ?? s_noCallback);
    }

    protected override void OnAttached(GameEventsHub hub)
    {
        m_subscriptions.Dispose();
        m_subscriptions.Add(hub.EventHolder.SubscribeOnLevelCompleteEvent(OnLevelComplete));
    }

    public override void Dispose() => m_subscriptions.Dispose();

    public void OnLevelComplete(LevelData data, bool isWin)
    {
        if (IsActive() && isWin)
        {
            OnLevelWin(data);
        }
    }

    /// <summary>The points of the level just won; a replay brings none.</summary>
    public void OnWinStreak(LevelData data, int count)
    {
        if (!IsActive())
        {
            return;
        }

        if (data.PrevStarCount <= 0)
        {
            m_countPairs = count;
            return;
        }

        m_countPairs = 0;
        if (m_progress is not null)
        {
            m_progress.AnimationLastWonPoints = 0;
        }
    }

    /// <summary>A first win of a level adds the waiting points and may climb a rewards level.</summary>
    public void OnLevelWin(LevelData data)
    {
        if (data.PrevStarCount >= 1 || m_progress is not { } p)
        {
            return;
        }

        var max = m_config?.MaxRewardsLevel ?? 0;
        m_isWinLevel = true;
        p.LastRewardsLevel = p.RewardsLevel;
        p.LastWinStreakCount = p.WinStreakCount;
        p.AnimationHasPlayedOnMap = false;
        p.LevelsCountUpgrade = p.AnimationPreviousMaxPoints = PointsToClimb(p.RewardsLevel);
        p.AnimationPreviousPoints = p.LastWinStreakCount;
        if (p.RewardsLevel <= max)
        {
            p.AnimationLastWonPoints = m_countPairs;
            p.WinStreakCount += m_countPairs;
            m_countPairs = 0;
        }

        p.EventScore = p.WinStreakCount;
        if (p.WinStreakCount >= PointsToClimb(p.RewardsLevel) && p.RewardsLevel <= max)
        {
            if (p.IsSecondTime)
            {
                p.IsSecondTimeWin = true;
            }

            if (p.RewardsLevel >= 0 && p.RewardsLevel < p.EventRewardStatuses.Count)
            {
                p.EventRewardStatuses[p.RewardsLevel].isClaimReward = true;
            }

            m_isNeedShowRerward = true;
            p.RewardsLevel++;
            if (p.RewardsLevel > max)
            {
                p.RewardsLevel = max;
                p.WinStreakCount = PointsToClimb(max);
            }

            p.AnimationHasUpgraded = true;
            if (p.RewardsLevel == max)
            {
                p.WinStreakCount = Math.Min(p.WinStreakCount, PointsToClimb(max));
            }
            else if (PointsToClimb(p.RewardsLevel - 1) is var previous and not 0)
            {
                p.WinStreakCount %= previous;
            }
        }

        Hub?.SaveEvents();
    }

    /// <summary>Pays the earned rewards when the current rewards level has its configuration.</summary>
    public void TryClaimLevelRewards()
    {
        var level = m_progress?.RewardsLevel ?? 0;
        if (level <= 0)
        {
            return;
        }

        if (m_config is null || !m_config.rewardsCount.ContainsKey(level))
        {
            Log.Error("Can't claim event rewards: invalid config");
            return;
        }

        CheckReward();
    }

    /// <summary>Every earned, unpaid reward from the current level down is added up by type, granted once and marked paid; paying the last level ends the event.</summary>
    public void CheckReward()
    {
        if (m_progress is not { } p || m_config is null)
        {
            return;
        }

        var sums = new Dictionary<ItemRewardType, float>();
        for (var i = Math.Min(p.RewardsLevel, p.EventRewardStatuses.Count - 1); i >= 0; i--)
        {
            var status = p.EventRewardStatuses[i];
            if (!status.isClaimReward)
            {
                continue;
            }

            if (m_config.rewardsCount.TryGetValue(status.RewardID, out var rewards))
            {
                foreach (var reward in rewards.rewardTreasurePath)
                {
                    sums[reward.Type] = sums.GetValueOrDefault(reward.Type) + reward.Value;
                }
            }

            status.isClaimReward = false;
            status.isAwardReceived = true;
        }

        if (sums.Count == 0)
        {
            return;
        }

        foreach (var (type, value) in sums)
        {
            GetReward(type, value);
        }

        var max = m_config.MaxRewardsLevel;
        if (max >= 0 && max < p.EventRewardStatuses.Count && p.EventRewardStatuses[max].isAwardReceived)
        {
            m_info.Status = GameEventStatus.Finished;
            OnStatusChanged(GameEventStatus.Finished);
            Finish(false);
        }

        if (Hub is { } hub)
        {
            hub.EventHolder.OnEnergyValueChanged();
            hub.EventHolder.OnInventoryCounterChanged();
            hub.SaveEvents();
        }
    }

    /// <summary>The number of earned, unpaid rewards from the current rewards level down.</summary>
    public int GetUnCollectedRewardsCount()
    {
        if (m_progress is not { } p)
        {
            return 0;
        }

        var count = 0;
        for (var i = Math.Min(p.RewardsLevel, p.EventRewardStatuses.Count - 1); i >= 0; i--)
        {
            var status = p.EventRewardStatuses[i];
            if (status.isClaimReward && !status.isAwardReceived)
            {
                count++;
            }
        }

        return count;
    }

    public void SetMapPanelActivated()
    {
        if (m_progress is not null)
        {
            m_progress.HasInitializedPanelOnMap = true;
        }
    }

    /// <summary>Has no effect: the path keeps no timer of its own.</summary>
    public void TryStartTimer()
    {
    }

    /// <summary>The run's progress goes, unless a reward still waits to be shown.</summary>
    public override void Finish(bool force)
    {
        if (!m_isNeedShowRerward)
        {
            ResetProgress();
        }
    }

    private int PointsToClimb(int level) => m_config is not null && m_config.rewardsCount.TryGetValue(level, out var rewards) ? rewards.levelsCountUpgrade : 0;

    /// <summary>Grants one reward type's sum, whole units except the minutes of unlimited energy.</summary>
    private void GetReward(ItemRewardType type, float value)
    {
        var count = (int)value;
        var profiles = Hub?.Profiles;
        switch (type)
        {
            case ItemRewardType.Crystal: profiles?.AddCrystal(count); break;
            case ItemRewardType.Hint: profiles?.IncreaseBoostCount(ConsumableLevelBoostType.Hint, count); break;
            case ItemRewardType.LineHint: profiles?.IncreaseBoostCount(ConsumableLevelBoostType.LineHint, count); break;
            case ItemRewardType.TimeFreeze: profiles?.IncreaseBoostCount(ConsumableLevelBoostType.FreezeTime, count); break;
            case ItemRewardType.DoubleScore: profiles?.IncreaseBoostCount(NonConsumableLevelBoostType.DoubleScore, count); break;
            case ItemRewardType.WildCard: profiles?.IncreaseBoostCount(NonConsumableLevelBoostType.TrippleWildcard, count); break;
            case ItemRewardType.AddTime: profiles?.IncreaseBoostCount(NonConsumableLevelBoostType.AddTime, count); break;
            case ItemRewardType.Magnet: profiles?.IncreaseBoostCount(NonConsumableLevelBoostType.Magnet, count); break;
            case ItemRewardType.UnlimitedEnergy:
            case ItemRewardType.UnlimDoubleScore:
            case ItemRewardType.UnlimWildCard:
                if (TimedRewardGrant is { } grant)
                {
                    grant(type, type == ItemRewardType.UnlimitedEnergy ? (int)Math.Round(value) : count);
                }
                else
                {
                    Log.Warning("[TreasurePath] No grant for " + type + " is connected; the reward is skipped.");
                }

                break;
        }
    }
}
