namespace Lanternmoor.Game;

/// <summary>The cups round's play (won and lost levels, statistics) and its end: score count, end popup, the claim and the return to allowed.</summary>
public sealed partial class GameEventCups
{
    // ---- Levels and statistics ----

    /// <summary>The result of a cups level; only a running round counts it.</summary>
    public void OnLevelComplete(LevelData data, bool isWin)
    {
        if (!IsActive())
        {
            return;
        }

        if (isWin)
        {
            OnLevelWin(data);
        }
        else
        {
            OnLevelLose();
        }
    }

    public void OnLevelWin(LevelData data)
    {
        UpdateProgress(data.StarCount);
        m_hub.SaveEvents();
    }

    public void OnLevelLose()
    {
        UpdateStatistic(false, 0);
        m_hub.SaveEvents();
    }

    /// <summary>A won cups level: its stars are the cups, the round moves to the next level and the score goes to the server.</summary>
    public void UpdateProgress(int cups)
    {
        var progress = EnsureProgress();
        progress.PreviousLevelIndex = progress.CurrentLevelIndexValue;
        progress.CurrentLevelIndexValue++;
        progress.CurrentLevelVisibleNumber++;
        progress.TotalCupsCollectedValue += cups;
        progress.LastLevelWonDateTime = GameEventClocks.GameDate(m_hub);
        m_endlessLevelsService.WinLevel();
        UpdateStatistic(true, cups);

        // Scores the backend cannot take now are kept on the device and sent with the next post.
        Cloud?.Cup_PostScore(cups, CurrentRegion(), null);
    }

    /// <summary>Today's record (by the game clock's weekday, 0 Sunday) counts the level; a loss counts as played too.</summary>
    public void UpdateStatistic(bool isWin, int cups)
    {
        var record = TodayRecord(create: true)!;
        record.TotalLevelsPlayedToday++;
        if (isWin)
        {
            record.CupsCollectedToday += cups;
            record.CupsPerLevelList.Add(cups);
            record.TodayWinCount++;
        }
        else
        {
            record.TodayLooseCount++;
        }
    }

    /// <summary>Wins × 100 / levels played today, in whole percent; 0 before any level.</summary>
    public int GetAverageWinRateInPercentage() => Rate(r => r.TodayWinCount);

    public int GetAverageLoseRateInPercentage() => Rate(r => r.TodayLooseCount);

    public double GetAverageCupsPerLevelCount() => TodayRecord(create: false) is { CupsPerLevelList.Count: > 0 } record
        ? record.CupsPerLevelList.Average()
        : 0d;

    /// <summary>The game clock's weekday, 1 Monday to 7 Sunday.</summary>
    public int GetCurrentDayIndex()
    {
        var day = GameEventClocks.GameDate(m_hub).DayOfWeek;
        return day == DayOfWeek.Sunday ? 7 : (int)day;
    }

    /// <summary>The tier of the first configured range that holds today's weekday; <see cref="CupsRewardTierType.Tier1"/> when none does.</summary>
    public void SetUpCorrectTierReward()
    {
        var progress = EnsureProgress();
        var day = GetCurrentDayIndex();
        foreach (var tier in m_config?.LeaderboardTierRewards.Keys ?? Enumerable.Empty<CupsRewardTierModel>())
        {
            if (tier.TierStartDay <= day && day <= tier.TierEndDay)
            {
                progress.CurrentRewardTierType = tier.TierType;
                return;
            }
        }
    }

    /// <summary>Appends the summary of the round that has just ended.</summary>
    public void SaveCurrentEventProgressStatistic()
    {
        var progress = EnsureProgress();
        progress.PersonalEventRankingProgress.Add(new CupsEventRankingProgress
        {
            EventRoundIndex = progress.PersonalEventRankingProgress.Count + 1,
            TotalCupsCollected = progress.TotalCupsCollectedValue,
            LeaderboardPlaceOwned = progress.CurrentLeaderboardPlace,
            AverageWinRateValue = GetAverageWinRateInPercentage(),
            AverageLooseRateValue = GetAverageLoseRateInPercentage(),
            AverageCupsPerLevelValue = GetAverageCupsPerLevelCount(),
        });
    }

    // ---- The end of the round ----

    /// <summary>The round's time is up: the score-count popup first, then (after the count) the end popup.</summary>
    public void TryFinishEvent()
    {
        if (IsEventScoreCountValid())
        {
            m_popupShowController.ForcePopupToShow(PopupType.CupsFinalizeCountDown);
        }

        TryEndEvent();
    }

    public void TryEndEvent()
    {
        if (IsEventEndValid())
        {
            m_progress!.IsExitWindowWatched = true;
            m_popupShowController.ForcePopupToShow(PopupType.CupsEnd);
        }
    }

    public void TryStartEventScoreCount()
    {
        if (IsEventScoreCountValid())
        {
            m_popupShowController.ForcePopupToShow(PopupType.CupsFinalizeCountDown);
        }
    }

    public bool IsEventScoreCountValid() =>
        SecondsLeft() < 1 && m_progress is { IsEventScoreCountShown: false, IsEventScoreCountActive: false };

    public bool IsEventEndValid() =>
        SecondsLeft() < 1 && m_progress is { IsEventScoreCountShown: true, IsEventScoreCountActive: false, IsExitWindowWatched: false };

    /// <summary>The end window in its score-count mode: one countdown of the configured settle time.</summary>
    public void StartScoreCount()
    {
        var progress = EnsureProgress();
        if (progress.IsEventScoreCountActive)
        {
            return;
        }

        Bus.OnStartCupsScoreCountTimer(TimeSpan.FromSeconds(m_config?.DurationOfScoreCounting ?? 0));
        progress.IsEventScoreCountShown = true;
        progress.IsEventScoreCountActive = true;
        m_hub.SaveEvents();
        Bus.OnUpdateCupsEventMapView();
    }

    /// <summary>
    /// The map shows an ended round again (after a restart the countdowns are gone): a score count still due runs
    /// on for what is left of it, one whose time has passed ends, and the popups that are due are asked for.
    /// </summary>
    public void ResumeEnd()
    {
        if (m_progress is not { } progress || SecondsLeft() >= 1)
        {
            return;
        }

        if (progress.IsEventScoreCountActive)
        {
            var settled = m_info.FinishTimestamp + ((m_config?.DurationOfScoreCounting ?? 0) * TimeSpan.TicksPerSecond);
            var left = TimeSpan.FromTicks(settled - GetCurrentTimestamp());
            if (left.TotalSeconds > 0)
            {
                Bus.OnStartCupsScoreCountTimer(left);
                return;
            }

            progress.IsEventScoreCountActive = false;
        }

        TryFinishEvent();
    }

    /// <summary>The leaderboard closed after the end: the round is over and the next one may be scheduled.</summary>
    public void TriggerEventEnd()
    {
        m_info.Status = GameEventStatus.Allowed;
        OnStatusChanged(GameEventStatus.Allowed);
        Bus.OnMapActive();
        m_hub.SaveEvents();
        Bus.OnUpdateCupsEventMapView();
        m_hub.Sync(true);
        Bus.OnTryScheduleEvents();
    }

    // ---- Rewards ----

    /// <summary>The rewards by place of the round's tier, in the configuration's order; empty without a tier.</summary>
    public List<CupsEventRewardModel> CurrentTierRewards()
    {
        var rewards = new List<CupsEventRewardModel>();
        var tierType = m_progress?.CurrentRewardTierType ?? CupsRewardTierType.Tier1;
        foreach (var (tier, list) in m_config?.LeaderboardTierRewards ?? new Dictionary<CupsRewardTierModel, List<CupsEventRewardModel>>())
        {
            if (tier.TierType == tierType)
            {
                rewards.AddRange(list);
            }
        }

        return rewards;
    }

    /// <summary>
    /// Whether the player's place, as the backend's real table showed it, earns a reward of the round's tier. A
    /// table made up on the device (offline, an error) tells no place, so it earns nothing.
    /// </summary>
    public bool HasRewardAfterEventEnd() =>
        m_progress is { IsLeaderboardPlaceKnown: true } progress && RewardForPlace(progress.CurrentLeaderboardPlace) is not null;

    /// <summary>The backend's table has shown the player at <paramref name="place"/>.</summary>
    public void SetLeaderboardPlace(int place)
    {
        var progress = EnsureProgress();
        progress.CurrentLeaderboardPlace = place;
        progress.IsLeaderboardPlaceKnown = true;
        m_hub.SaveEvents();
    }

    public bool IsRewardClaimed => m_progress?.IsRewardClaimed ?? false;

    /// <summary>
    /// Grants the reward of <paramref name="leaderboardPosition"/> in the round's tier, once per round: the claimed
    /// mark is saved with the grant, so a second press, the close button and a restart grant nothing more.
    /// </summary>
    public bool ApplyReward(int leaderboardPosition)
    {
        var progress = EnsureProgress();
        if (progress.IsRewardClaimed || RewardForPlace(leaderboardPosition) is not { } reward)
        {
            return false;
        }

        GameState.Batch(() =>
        {
            progress.IsRewardClaimed = true;
            m_hub.SaveEvents();
            ApplyCorrectReward(reward);
        });
        Bus.OnInventoryCounterChanged();
        return true;
    }

    /// <summary>The first reward of the round's tier for the place; none when the tier has none.</summary>
    public CupsEventRewardModel? RewardForPlace(int place)
    {
        var tierType = m_progress?.CurrentRewardTierType ?? CupsRewardTierType.Tier1;
        foreach (var (tier, list) in m_config?.LeaderboardTierRewards ?? new Dictionary<CupsRewardTierModel, List<CupsEventRewardModel>>())
        {
            if (tier.TierType == tierType)
            {
                return list.FirstOrDefault(r => r.LeaderboardPosition == place);
            }
        }

        return null;
    }

    public void ApplyCorrectReward(CupsEventRewardModel reward)
    {
        var profiles = m_hub.Profiles;
        switch (reward.RewardType)
        {
            case CupsEventRewardType.CrystalBig:
            case CupsEventRewardType.CrystalMedium:
            case CupsEventRewardType.CrystalSmall:
                profiles.AddCrystal(reward.RewardCount);
                break;
            case CupsEventRewardType.TripleHint:
                profiles.IncreaseBoostCount(ConsumableLevelBoostType.LineHint, reward.RewardCount);
                break;
            case CupsEventRewardType.WildCard:
                profiles.IncreaseBoostCount(NonConsumableLevelBoostType.TrippleWildcard, reward.RewardCount);
                break;
            case CupsEventRewardType.Magnet:
                profiles.IncreaseBoostCount(NonConsumableLevelBoostType.Magnet, reward.RewardCount);
                break;
            case CupsEventRewardType.AddTime:
                profiles.IncreaseBoostCount(NonConsumableLevelBoostType.AddTime, reward.RewardCount);
                break;
            default:
                Log.Warning("[Cups] A reward of an unknown kind grants nothing: " + reward.RewardType);
                break;
        }
    }

    // ---- The invite (no flow calls it; the popup queue shows the entry window) ----

    /// <summary>Whether a popup may come now: on the map, no window open, no series running, no level sequence under way.</summary>
    public bool CanCallPopup() => m_hub.CanCallPopup();

    public void TryCallInvitePopup()
    {
        if (!CanCallPopup())
        {
            return;
        }

        Bus.OnShowCupsEventMainWindow(null!);
        m_info.IsEntryPopupReady = false;
        m_hub.SaveEvents();
        m_popupShowController.SetPopupShown(PopupType.Cups);
    }

    private PermanentGameEventProgress EnsureProgress() => m_progress ??= new PermanentGameEventProgress { EventID = m_info.ID };

    private CupsEventStatsProgress? TodayRecord(bool create)
    {
        var progress = EnsureProgress();
        var day = (int)GameEventClocks.GameDate(m_hub).DayOfWeek;
        var record = progress.EventProgressStatistic.FirstOrDefault(r => r.CurrentDayIndex == day);
        if (record is null && create)
        {
            record = new CupsEventStatsProgress { CurrentDayIndex = day };
            progress.EventProgressStatistic.Add(record);
        }

        return record;
    }

    private int Rate(Func<CupsEventStatsProgress, int> count) =>
        TodayRecord(create: false) is { TotalLevelsPlayedToday: > 0 } record ? count(record) * 100 / record.TotalLevelsPlayedToday : 0;
}
