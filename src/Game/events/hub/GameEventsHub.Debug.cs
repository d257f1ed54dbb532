namespace Lanternmoor.Game;

/// <summary>The debug console's switch over the timed kinds this game keeps off.</summary>
public partial class GameEventsHub
{
    /// <summary>
    /// Set by the console's "allowevents on" (the console exists in debug runs only): the flowers and bags kinds
    /// then count as allowed while scheduled or active (so an event "startevent" made can start; drafts and ended
    /// events stay refused, so the scheduler gives them no window by itself), the hub runs their status checks, and they can be seen in play. Off in every run until the
    /// console turns it on; an event saved active in an earlier run is shut down at the first frame, before it does.
    /// </summary>
    public bool AllowsTimedEventsForDebug { get; set; }
}
