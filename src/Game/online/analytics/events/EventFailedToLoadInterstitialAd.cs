namespace Lanternmoor.Game;

/// <summary>An interstitial failed to load.</summary>
public class EventFailedToLoadInterstitialAd : AnalyticsEvent
{
    public new void Init() => name = "FailedToLoadInterstitialAd";
}
