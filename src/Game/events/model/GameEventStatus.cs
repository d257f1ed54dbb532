namespace Lanternmoor.Game;

/// <summary>Where an event stands; saved as its integer value. The hub's status check moves events between these.</summary>
public enum GameEventStatus
{
    /// <summary>Created but not running: a draft, an event whose window passed unused, or one turned off.</summary>
    Disabled = 0,

    /// <summary>Idle and free to be scheduled again (the cups event returns here after its end).</summary>
    Allowed = 1,

    /// <summary>Has a window; waits for its start conditions.</summary>
    Scheduled = 2,

    Active = 3,

    /// <summary>A pause between two runs (treasure path only).</summary>
    Wait = 4,

    /// <summary>Its window has ended.</summary>
    Finished = 5,
}
