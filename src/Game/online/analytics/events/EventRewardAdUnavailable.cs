namespace Lanternmoor.Game;

/// <summary>A rewarded advertisement was asked for and none was loaded.</summary>
public class EventRewardAdUnavailable : AnalyticsEvent
{
    public new void Init() => name = "RewardAdUnavailable";
}
