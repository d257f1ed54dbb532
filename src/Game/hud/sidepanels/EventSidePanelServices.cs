namespace Lanternmoor.Game;

/// <summary>What the flowers and bags side panels read of their neighbours: the bus and the active timed events (none unless given).</summary>
public sealed class EventSidePanelServices
{
    public EventSidePanelServices(EventHolder events)
    {
        Events = events;
    }

    public EventHolder Events { get; }

    /// <summary>The active timed event of a kind, or none.</summary>
    public Func<GameEventType, ITimedGameEvent?> FindActiveTimedEvent { get; set; } = static _ => null;

    /// <summary>The services of the HUD's context.</summary>
    public static EventSidePanelServices From(HudContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new EventSidePanelServices(context.Events) { FindActiveTimedEvent = context.FindActiveTimedEvent };
    }

    /// <summary>The rewards level of the active event of a kind; 0 without one.</summary>
    public int RewardsLevel(GameEventType type) => FindActiveTimedEvent(type)?.Progress?.RewardsLevel ?? 0;

    /// <summary>The rewards of a level of the active event of a kind; none when the configuration lacks it.</summary>
    public GameEventsRewardsModel? RewardsModel(GameEventType type, int level) =>
        FindActiveTimedEvent(type)?.Config?.rewardsCount.TryGetValue(level, out var model) == true ? model : null;
}
