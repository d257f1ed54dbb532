namespace Lanternmoor.Game;

/// <summary>
/// The flowers event ("flower power" in its windows): a timed kind whose rewards level, raised by 3-star wins,
/// pays boosters at level start. It is not allowed in this game, so nothing schedules it and the hub shuts down
/// one that saved data brings back. So far it answers its priority, warning and start conditions, opens its entry
/// window and keeps its rewards level and streak across a level start.
/// </summary>
public class GameEventFlowers : TimedGameEventBase
{
    /// <summary>Milliseconds.</summary>
    public const int FREEZE_TIME_BOOSTER_DELAY = 1400;

    private static readonly Action s_noCallback = static () => { };

    public GameEventFlowers(TimedGameEventInfo info, TimedGameEventConfig? config)
        : base(info, config)
    {
    }

    public override int Priority => 1;

    public override bool HasCustomWarning => m_progress is { RewardsLevel: > 0 };

    public override bool IsAllowed() => false;

    /// <summary>Enough completed levels, and no active bags event: the two never run together.</summary>
    public override bool CanBeStarted() =>
        Hub is not null && Hub.LevelCountComplete() >= (m_config?.MinLevel ?? 0) && Hub.FindActiveTimedEvent(GameEventType.Bags) is null;

    public override void ShowEntryWindow(Action? onWindowClosed)
    {
        m_isWinLevel = false;
        base.ShowEntryWindow(onWindowClosed);
        Hub?.EventHolder.OnShowFlowerPowerMainWindow(onWindowClosed ?? s_noCallback);
    }

    /// <summary>
    /// At level start: the wild cards of the current rewards level go to the level, and a freeze-time booster
    /// follows after <see cref="FREEZE_TIME_BOOSTER_DELAY"/> when the level's rewards hold one.
    /// </summary>
    public void TryClaimLevelRewards()
    {
        var level = m_progress?.RewardsLevel ?? 0;
        if (level <= 0)
        {
            return;
        }

        if (m_config is null || !m_config.rewardsCount.TryGetValue(level, out var rewards))
        {
            Lanternmoor.Engine.Log.Warning("Can't claim event rewards: invalid config");
            return;
        }

        var bus = Hub?.EventHolder;
        if (bus is null)
        {
            return;
        }

        if (rewards.wildcardCount > 0)
        {
            bus.OnClaimEventReward(EventsRewardType.WildCard, rewards.wildcardCount);
        }

        if (rewards.timeFreeze > 0)
        {
            _ = ClaimFreezeTimeLater(bus, rewards.timeFreeze);
        }
    }

    private static async Task ClaimFreezeTimeLater(EventHolder bus, int count)
    {
        try
        {
            await Lanternmoor.Engine.MainLoop.Delay(FREEZE_TIME_BOOSTER_DELAY / 1000f);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        bus.OnClaimEventReward(EventsRewardType.FreezeTime, count);
    }

    public override void ResetProgress()
    {
        base.ResetProgress();
        m_progress!.WinStreakCount = 0;
        m_progress.RewardsLevel = 0;
        Hub?.SaveEvents();
    }

    public override void SetBeckUp() => m_beckUp = new ModelBeckUp
    {
        RewardLevel = m_progress?.RewardsLevel ?? 0,
        WinStreakCount = m_progress?.WinStreakCount ?? 0,
    };

    public override void GetBekUp()
    {
        if (m_beckUp is not null && m_progress is not null)
        {
            m_progress.RewardsLevel = m_beckUp.RewardLevel;
            m_progress.WinStreakCount = m_beckUp.WinStreakCount;
        }
    }
}
