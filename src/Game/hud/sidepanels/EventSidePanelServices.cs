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

    /// <summary>
    /// What a side panel plays at a level start for the active event of a kind: its rewards level and that level's
    /// rewards. None when there is no rewards level, when the configuration lacks the level's rewards (an error) or
    /// when the level is past <paramref name="lastShownLevel"/>, the last one the panel has a picture for (a warning
    /// <paramref name="missingPicture"/> followed by the level); <paramref name="release"/> has then run, so the
    /// pre-level step is never left waiting.
    /// </summary>
    public (int Level, GameEventsRewardsModel Rewards)? RewardsToPlay(GameEventType type, int lastShownLevel, string missingPicture, Action? release)
    {
        var level = RewardsLevel(type);
        if (level <= 0)
        {
            release?.Invoke();
            return null;
        }

        var rewards = RewardsModel(type, level);
        if (rewards is null)
        {
            Log.Error(EventRewardSpawner.MissingModelError);
            release?.Invoke();
            return null;
        }

        if (level > lastShownLevel)
        {
            Log.Warning(missingPicture + level.ToString(CultureInfo.InvariantCulture));
            release?.Invoke();
            return null;
        }

        return (level, rewards);
    }
}
