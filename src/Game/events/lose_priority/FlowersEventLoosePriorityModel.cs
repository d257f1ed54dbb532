namespace Lanternmoor.Game;

/// <summary>The flowers event's reminder; it keeps the event its activity check found.</summary>
public class FlowersEventLoosePriorityModel : RewardsLevelLoosePriorityModel
{
    public FlowersEventLoosePriorityModel(GameEventsHub hub)
        : base(hub, GameEventType.Flowers, looksUpAgain: false)
    {
    }
}
