namespace Lanternmoor.Game;

/// <summary>The debug console's switch over the timed kinds this game keeps off.</summary>
public partial class GameEventsHub
{
    /// <summary>
    /// Set by the console's "allowevents on" (the console exists in debug runs only): the flowers and bags kinds
    /// then count as allowed while scheduled or active (so an event "startevent" made can start; drafts and ended
    /// events stay refused, so the scheduler gives them no window by itself), the hub runs their status checks, and
    /// they can be seen in play. Off until the console turns it on; then it holds across debug runs until
    /// "allowevents off", so an event it let start survives a restart.
    /// </summary>
    public bool AllowsTimedEventsForDebug { get; set; }

    /// <summary>The game-state key that keeps the switch on from one debug run to the next (the application container reads it in debug runs only).</summary>
    public const string DEBUG_ALLOW_TIMED_EVENTS_KEY = "debug_allow_timed_events";
}
