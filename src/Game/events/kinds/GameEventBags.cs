namespace Lanternmoor.Game;

/// <summary>
/// The bags event ("goodie bags" in its windows): a timed kind whose rewards level, raised by 3-star wins,
/// pays boosters as the player advances through a level. It is not allowed in this game, so nothing schedules
/// it and the hub shuts down one that saved data brings back. So far it answers its priority, warning and start
/// conditions, opens its entry window and keeps its rewards level and streak across a level start.
/// </summary>
public class GameEventBags : TimedGameEventBase
{
    private static readonly Action s_noCallback = static () => { };

    public GameEventBags(TimedGameEventInfo info, TimedGameEventConfig? config)
        : base(info, config)
    {
    }

    public override int Priority => 1;

    public override bool HasCustomWarning => m_progress is { RewardsLevel: > 0 };

    public override bool IsAllowed() => false;

    /// <summary>Enough completed levels, and no active flowers event: the two never run together.</summary>
    public override bool CanBeStarted() =>
        Hub is not null && Hub.LevelCountComplete() >= (m_config?.MinLevel ?? 0) && Hub.FindActiveTimedEvent(GameEventType.Flowers) is null;

    public override void ShowEntryWindow(Action? onWindowClosed)
    {
        m_isWinLevel = false;
        base.ShowEntryWindow(onWindowClosed);
        Hub?.EventHolder.OnShowGoodieBagsMainWindow(onWindowClosed ?? s_noCallback);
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
