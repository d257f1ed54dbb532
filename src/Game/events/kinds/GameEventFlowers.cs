namespace Lanternmoor.Game;

/// <summary>
/// The flowers event ("flower power" in its windows): 3-star wins raise its rewards level, and at the start of a
/// level the rewards of that level go into it: the wild cards at once, a freeze-time booster
/// <see cref="FREEZE_TIME_BOOSTER_DELAY"/> ms later. It is not allowed in this game (only the debug console's
/// switch lets it run), so nothing schedules it and the hub shuts down one that saved data brings back.
/// </summary>
public class GameEventFlowers : RewardsLevelEventBase
{
    /// <summary>Milliseconds.</summary>
    public const int FREEZE_TIME_BOOSTER_DELAY = 1400;

    public GameEventFlowers(TimedGameEventInfo info, TimedGameEventConfig? config)
        : base(info, config, GameEventType.Bags)
    {
    }

    protected override bool SavesOnLoss => true;

    protected override void RaiseMainWindow(EventHolder bus, Action onWindowClosed) => bus.OnShowFlowerPowerMainWindow(onWindowClosed);

    /// <summary>At level start: the wild cards of the current rewards level, then the freeze-time booster after its delay.</summary>
    public void TryClaimLevelRewards()
    {
        if ((m_progress?.RewardsLevel ?? 0) <= 0 || CurrentRewards() is not { } rewards || Bus is not { } bus)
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
}
