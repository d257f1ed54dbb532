namespace Lanternmoor.Game;

/// <summary>A rewarded advertisement started.</summary>
public class EventStartRewardAd : AnalyticsEvent
{
    public new void Init() => name = "StartRewardAd";
}
