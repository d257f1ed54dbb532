namespace Lanternmoor.Game;

/// <summary>
/// The base of the timed kinds (flowers, bags, treasure path) with their default behaviour. An event is made by
/// the hub from an info record and its kind's config; its progress is none until <see cref="Start"/> resets it or
/// the hub loads a saved one. The hub sets <see cref="Hub"/> when it creates the event, which is how the event
/// reaches the clocks, the bus and the other events.
/// </summary>
public abstract class TimedGameEventBase : GameEventBase<TimedGameEventInfo, TimedGameEventProgress, TimedGameEventConfig>, ITimedGameEvent
{
    /// <summary>The last level was won while the event was active.</summary>
    protected bool m_isWinLevel;

    /// <summary>A 2-star result left a backup to undo.</summary>
    protected bool m_isNeedRecalculate;

    protected ModelBeckUp? m_beckUp;

    protected TimedGameEventBase(TimedGameEventInfo info, TimedGameEventConfig? config)
        : base(info, config)
    {
    }

    public bool IsWinLevel { get => m_isWinLevel; set => m_isWinLevel = value; }

    public abstract bool HasCustomWarning { get; }

    public override int GetMaxProgress() => m_config?.MaxRewardsLevel ?? 1;

    public override bool IsWait() => m_info.Status == GameEventStatus.Wait;

    public virtual void Recalculate(int starCount)
    {
    }

    public virtual void SetBeckUp()
    {
    }

    public override int TimeTreasureCloudLeft() => GameEventSeconds.Between(GetCurrentTimestamp(), m_info.TreasureCloudTimestamp);

    public override void Start()
    {
        ResetProgress();
        m_info.IsEntryPopupReady = true;
    }

    public override void ShowEntryWindow(Action? onWindowClosed) => m_info.IsEntryPopupReady = false;

    /// <summary>Before a level: the backup, a new progress record, then the backup restored, each through its own slot.</summary>
    public virtual void StartLevel()
    {
        SetBeckUp();
        ResetProgress();
        GetBekUp();
    }

    public virtual void GetBekUp()
    {
    }

    /// <summary>A copy of the progress's rewards level and streak, to restore after a renewal or a corrected result; not saved.</summary>
    public class ModelBeckUp
    {
        public int RewardLevel;

        public int WinStreakCount;
    }
}
