namespace Lanternmoor.Game;

/// <summary>An advertisement was watched for energy.</summary>
public class EventWatchedEnergyAd : AnalyticsEvent
{
    public new void Init() => name = "WatchedEnergyAd";
}
