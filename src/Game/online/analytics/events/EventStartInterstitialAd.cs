/*
 * Marks the start by name alone; Init adds no parameters.
 */
namespace Lanternmoor.Game;

/// <summary>An interstitial started.</summary>
public class EventStartInterstitialAd : AnalyticsEvent
{
    public new void Init() => name = "StartInterstitialAd";
}
