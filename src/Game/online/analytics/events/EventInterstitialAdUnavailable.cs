namespace Lanternmoor.Game;

/// <summary>An interstitial was due and none was loaded.</summary>
public class EventInterstitialAdUnavailable : AnalyticsEvent
{
    public new void Init() => name = "InterstitialAdUnavailable";
}
