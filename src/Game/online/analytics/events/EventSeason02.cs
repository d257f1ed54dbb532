namespace Lanternmoor.Game;

/// <summary>"Season02": the common parameters alone.</summary>
public class EventSeason02 : AnalyticsEvent
{
    public void Init(AnalyticsCommonValues common)
    {
        name = "Season02";
        common.AddTo(this);
    }
}
