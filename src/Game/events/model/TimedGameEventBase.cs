namespace Lanternmoor.Game;

/// <summary>
/// The base of the timed kinds (flowers, bags, treasure path) with their default behaviour. An event is made by
/// the hub from an info record and its kind's config; its progress is none until <see cref="Start"/> resets it or
/// the hub loads a saved one. The hub sets <see cref="Hub"/> when it creates the event, which is how the event
/// reaches the clocks, the bus and the other events.
/// </summary>
public abstract class TimedGameEventBase : ITimedGameEvent
{
    protected TimedGameEventInfo m_info;
    protected TimedGameEventProgress? m_progress;
    protected TimedGameEventConfig? m_config;

    /// <summary>The last level was won while the event was active.</summary>
    protected bool m_isWinLevel;

    /// <summary>A 2-star result left a backup to undo.</summary>
    protected bool m_isNeedRecalculate;

    protected ModelBeckUp? m_beckUp;

    private GameEventsHub? m_hub;

    protected TimedGameEventBase(TimedGameEventInfo info, TimedGameEventConfig? config)
    {
        ArgumentNullException.ThrowIfNull(info);
        m_info = info;
        m_config = config;
    }

    public event Action? OnEventFinished;

    public TimedGameEventInfo Info => m_info;

    public TimedGameEventProgress? Progress
    {
        get => m_progress;
        set => m_progress = value;
    }

    public TimedGameEventConfig? Config => m_config;

    public bool IsWinLevel { get => m_isWinLevel; set => m_isWinLevel = value; }

    /// <summary>The hub that owns the event; none for an event made outside a hub. Setting it lets the kind subscribe to the hub's bus.</summary>
    public GameEventsHub? Hub
    {
        get => m_hub;
        internal set
        {
            m_hub = value;
            if (value is not null)
            {
                OnAttached(value);
            }
        }
    }

    public abstract int Priority { get; }

    public abstract bool HasCustomWarning { get; }

    public virtual int GetMaxProgress() => m_config?.MaxRewardsLevel ?? 1;

    public virtual bool IsAllowed() => m_info.Status == GameEventStatus.Allowed;

    public virtual bool IsScheduled() => m_info.Status == GameEventStatus.Scheduled;

    public virtual bool IsActive() => m_info.Status == GameEventStatus.Active;

    public virtual bool IsWait() => m_info.Status == GameEventStatus.Wait;

    public virtual bool CanBeStarted() => true;

    public virtual void Recalculate(int starCount)
    {
    }

    public virtual void SetBeckUp()
    {
    }

    /// <summary>Ticks of the game clock.</summary>
    public virtual long GetCurrentTimestamp() => GameEventClocks.GameDate(Hub).Ticks;

    public virtual int TimeTreasureCloudLeft() => GameEventSeconds.Between(GetCurrentTimestamp(), m_info.TreasureCloudTimestamp);

    public virtual int SecondsLeft() => GameEventSeconds.Between(GetCurrentTimestamp(), m_info.FinishTimestamp);

    public virtual void Start()
    {
        ResetProgress();
        m_info.IsEntryPopupReady = true;
    }

    public virtual void ShowEntryWindow(Action? onWindowClosed) => m_info.IsEntryPopupReady = false;

    public virtual void Finish(bool force)
    {
    }

    public virtual void Dispose()
    {
    }

    public virtual void Tick()
    {
    }

    public virtual void OnStatusChanged(GameEventStatus newStatus)
    {
        if (newStatus == GameEventStatus.Finished)
        {
            OnEventFinished?.Invoke();
        }
    }

    public virtual void ResetProgress() => m_progress = new TimedGameEventProgress { EventID = m_info.ID };

    /// <summary>Before a level: the backup, a new progress record, then the backup restored, each through its own slot.</summary>
    public virtual void StartLevel()
    {
        SetBeckUp();
        ResetProgress();
        GetBekUp();
    }

    public virtual void Save()
    {
    }

    /// <summary>The hub has taken the event: a kind subscribes its bus handlers here (its <see cref="Dispose"/> removes them).</summary>
    protected virtual void OnAttached(GameEventsHub hub)
    {
    }

    public virtual void Load()
    {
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
