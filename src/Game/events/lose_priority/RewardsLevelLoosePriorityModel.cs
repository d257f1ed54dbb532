namespace Lanternmoor.Game;

/// <summary>The reminder of a flowers or bags event: it applies while the running event has reached a rewards level.</summary>
public abstract class RewardsLevelLoosePriorityModel : LoosePriorityBaseModel
{
    private readonly GameEventsHub m_hub;
    private readonly GameEventType m_type;
    private readonly bool m_looksUpAgain;

    /// <param name="looksUpAgain">Whether the availability check finds the event again instead of keeping the one the activity check found.</param>
    protected RewardsLevelLoosePriorityModel(GameEventsHub hub, GameEventType type, bool looksUpAgain)
    {
        m_hub = hub;
        m_type = type;
        m_looksUpAgain = looksUpAgain;
    }

    /// <summary>The event the last check found.</summary>
    protected ITimedGameEvent? GameEvent { get; private set; }

    public override void CheckActivity()
    {
        GameEvent = m_hub.FindActiveTimedEvent(m_type);
        IsActive = GameEvent is not null && GameEvent.IsActive();
    }

    public override void CheckAvailability(LevelModel? level)
    {
        if (m_looksUpAgain)
        {
            GameEvent = m_hub.FindActiveTimedEvent(m_type);
        }

        CanBeDisplayed = GameEvent is { Progress.RewardsLevel: > 0 };
    }
}
