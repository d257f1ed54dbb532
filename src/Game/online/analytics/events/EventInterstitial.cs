/*
 * Builds the record of one interstitial step: Init sets the name, adds its three texts
 * unconditionally, then lets the common values add theirs.
 */
namespace Lanternmoor.Game;

/// <summary>"Interstitial": a step of an interstitial.</summary>
public class EventInterstitial : AnalyticsEvent
{
    public void Init(AnalyticsCommonValues common, string actionGroup, string placement, string status)
    {
        name = "Interstitial";
        AddParameter("ActionGroup", actionGroup);
        AddParameter("Placement", placement);
        AddParameter("Status", status);
        common.AddTo(this);
    }
}
