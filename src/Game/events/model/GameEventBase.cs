namespace Lanternmoor.Game;

/// <summary>
/// What the permanent and the timed kinds share: an event made by the hub from an info record and its kind's
/// config, a progress that is none until reset or loaded, the status questions, the game clock, and the finished
/// notice raised when the status turns to finished. The hub sets <see cref="Hub"/> when it creates the event;
/// <see cref="OnAttached"/> then lets a kind subscribe to the hub's bus (its <see cref="Dispose"/> removes them).
/// </summary>
public abstract class GameEventBase<TInfo, TProgress, TConfig> : IGameEvent
    where TInfo : GameEventInfoBase
    where TProgress : GameEventProgressBase, new()
    where TConfig : GameEventConfigBase
{
    protected TInfo m_info;
    protected TProgress? m_progress;
    protected TConfig? m_config;

    private GameEventsHub? m_hub;

    protected GameEventBase(TInfo info, TConfig? config)
    {
        ArgumentNullException.ThrowIfNull(info);
        m_info = info;
        m_config = config;
    }

    public event Action? OnEventFinished;

    public TInfo Info => m_info;

    public TProgress? Progress
    {
        get => m_progress;
        set => m_progress = value;
    }

    public TConfig? Config => m_config;

    /// <summary>The hub that owns the event; none for an event made outside a hub.</summary>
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

    public abstract int GetMaxProgress();

    public abstract bool IsWait();

    public abstract int TimeTreasureCloudLeft();

    public virtual bool IsAllowed() => m_info.Status == GameEventStatus.Allowed;

    public virtual bool IsActive() => m_info.Status == GameEventStatus.Active;

    public virtual bool IsScheduled() => m_info.Status == GameEventStatus.Scheduled;

    public virtual bool CanBeStarted() => true;

    /// <summary>Ticks of the game clock.</summary>
    public virtual long GetCurrentTimestamp() => GameEventClocks.GameDate(Hub).Ticks;

    public virtual int SecondsLeft() => GameEventSeconds.Between(GetCurrentTimestamp(), m_info.FinishTimestamp);

    public virtual void Start()
    {
    }

    public virtual void ShowEntryWindow(Action? onWindowClosed)
    {
    }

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

    public virtual void ResetProgress() => m_progress = new TProgress { EventID = m_info.ID };

    public virtual void Save()
    {
    }

    public virtual void Load()
    {
    }

    /// <summary>The hub has taken the event: a kind subscribes its bus handlers here.</summary>
    protected virtual void OnAttached(GameEventsHub hub)
    {
    }
}
