namespace Lanternmoor.Game;

/// <summary>A timed event: its window is set on the device by the scheduler, its progress grows with level wins.</summary>
public interface ITimedGameEvent : IGameEvent
{
    TimedGameEventInfo Info { get; }

    /// <summary>None until the event first starts or a saved record is loaded.</summary>
    TimedGameEventProgress? Progress { get; set; }

    /// <summary>The kind's configuration; none when its file could not be read.</summary>
    TimedGameEventConfig? Config { get; }

    /// <summary>The last level was won while the event was active; the level preview clears it.</summary>
    bool IsWinLevel { get; set; }

    /// <summary>The lose window has something to warn about.</summary>
    bool HasCustomWarning { get; }

    /// <summary>The correction when a third star is granted after the level result.</summary>
    void Recalculate(int starCount);

    /// <summary>Before every level: renews the progress but keeps the rewards level and streak.</summary>
    void StartLevel();
}
