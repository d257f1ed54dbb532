namespace Lanternmoor.Game;

/// <summary>
/// The base of the permanent kinds (the cups event) with their default behaviour: everything but the status
/// questions, the clock and the progress reset does nothing. The hub sets <see cref="Hub"/> when it creates the event.
/// </summary>
public abstract class PermanentGameEventBase : IPermanentGameEvent
{
    protected PermanentGameEventInfo m_info;
    protected PermanentGameEventProgress? m_progress;
    protected PermanentGameEventConfig? m_config;

    protected PermanentGameEventBase(PermanentGameEventInfo info, PermanentGameEventConfig? config)
    {
        ArgumentNullException.ThrowIfNull(info);
        m_info = info;
        m_config = config;
    }

    public event Action? OnEventFinished;

    public PermanentGameEventInfo Info => m_info;

    public PermanentGameEventProgress? Progress
    {
        get => m_progress;
        set => m_progress = value;
    }

    public PermanentGameEventConfig? Config => m_config;

    /// <summary>The hub that owns the event; none for an event made outside a hub.</summary>
    public GameEventsHub? Hub { get; internal set; }

    public abstract int Priority { get; }

    public virtual void Start()
    {
    }

    public virtual void JoinToEvent()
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

    public virtual bool IsAllowed() => m_info.Status == GameEventStatus.Allowed;

    public virtual bool IsActive() => m_info.Status == GameEventStatus.Active;

    public virtual bool IsScheduled() => m_info.Status == GameEventStatus.Scheduled;

    /// <summary>Permanent events never pause between runs.</summary>
    public bool IsWait() => false;

    public virtual bool CanBeStarted() => true;

    /// <summary>Ticks of the game clock; the cups event reads network UTC instead.</summary>
    public virtual long GetCurrentTimestamp() => GameEventClocks.GameDate(Hub).Ticks;

    public virtual int SecondsLeft() => GameEventSeconds.Between(GetCurrentTimestamp(), m_info.FinishTimestamp);

    public int TimeTreasureCloudLeft() => 0;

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

    public virtual void ResetProgress() => m_progress = new PermanentGameEventProgress { EventID = m_info.ID };

    public virtual int GetMaxProgress() => 0;

    public virtual void Save()
    {
    }

    public virtual void Load()
    {
    }
}
