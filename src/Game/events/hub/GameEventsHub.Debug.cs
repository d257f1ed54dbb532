namespace Lanternmoor.Game;

/// <summary>The debug console's switch over the timed kinds this game keeps off.</summary>
public partial class GameEventsHub
{
    /// <summary>
    /// Set by the console's "allowevents on" (the console exists in debug runs only): the flowers and bags kinds
    /// then count as allowed, so the hub runs their status checks and the scheduler may give them windows, and
    /// they can be seen in play. Off in every run until the console turns it on.
    /// </summary>
    public bool AllowsTimedEventsForDebug { get; set; }
}
