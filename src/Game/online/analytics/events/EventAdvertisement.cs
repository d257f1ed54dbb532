namespace Lanternmoor.Game;

/// <summary>"Rewarded": a step of a rewarded advertisement; it carries the event-status pair and no "UserStatus".</summary>
public class EventAdvertisement : AnalyticsEvent
{
    public void Init(AnalyticsCommonValues common, string actionGroup, string placement, string status)
    {
        name = "Rewarded";
        AddParameter("ActionGroup", actionGroup);
        AddParameter("Placement", placement);
        AddParameter("Status", status);
        common.AddWithEventStatusTo(this, withUserStatus: false);
    }
}
