namespace Lanternmoor.Game;

/// <summary>"Season03": the common parameters with the event-status pair between the crystals and the payer status.</summary>
public class EventSeason03 : AnalyticsEvent
{
    public void Init(AnalyticsCommonValues common)
    {
        name = "Season03";
        common.AddWithEventStatusTo(this, withUserStatus: true);
    }
}
