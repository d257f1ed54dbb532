namespace Lanternmoor.Game;

/// <summary>The update reward was granted.</summary>
public class EventUpdateReward : AnalyticsEvent
{
    public new void Init() => name = "UpdateReward";
}
