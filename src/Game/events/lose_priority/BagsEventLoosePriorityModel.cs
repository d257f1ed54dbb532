namespace Lanternmoor.Game;

/// <summary>The bags event's reminder; its availability check looks the event up again.</summary>
public class BagsEventLoosePriorityModel : RewardsLevelLoosePriorityModel
{
    public BagsEventLoosePriorityModel(GameEventsHub hub)
        : base(hub, GameEventType.Bags, looksUpAgain: true)
    {
    }
}
