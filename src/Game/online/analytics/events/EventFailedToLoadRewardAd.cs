namespace Lanternmoor.Game;

/// <summary>A rewarded advertisement failed to load.</summary>
public class EventFailedToLoadRewardAd : AnalyticsEvent
{
    public new void Init() => name = "FailedToLoadRewardAd";
}
