namespace Lanternmoor.Game;

/// <summary>
/// What every event answers, timed or permanent. The hub owns the events and calls these; the status machine
/// that moves an event between its statuses is the hub's, and goes through <see cref="OnStatusChanged"/>.
/// </summary>
public interface IGameEvent
{
    /// <summary>Raised when the status becomes <see cref="GameEventStatus.Finished"/>.</summary>
    event Action? OnEventFinished;

    /// <summary>Order in the lose-level window's event bubble, lowest first.</summary>
    int Priority { get; }

    /// <summary>The event has become active.</summary>
    void Start();

    void ShowEntryWindow(Action? onWindowClosed);

    /// <param name="force">True when the hub turns the event off.</param>
    void Finish(bool force);

    /// <summary>Releases the event's bus subscriptions; safe to call more than once.</summary>
    void Dispose();

    bool IsAllowed();

    bool IsActive();

    bool IsWait();

    bool IsScheduled();

    /// <summary>The kind's start conditions.</summary>
    bool CanBeStarted();

    /// <summary>"Now" on the kind's clock, in ticks.</summary>
    long GetCurrentTimestamp();

    /// <summary>Whole seconds until the finish; negative once it has passed.</summary>
    int SecondsLeft();

    int TimeTreasureCloudLeft();

    /// <summary>Every frame while the event runs.</summary>
    void Tick();

    void OnStatusChanged(GameEventStatus newStatus);

    /// <summary>Replaces the progress record by a new one.</summary>
    void ResetProgress();

    int GetMaxProgress();

    /// <summary>Hooks around saving and loading the progress record.</summary>
    void Save();

    void Load();
}
