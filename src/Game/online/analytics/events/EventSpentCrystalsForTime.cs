namespace Lanternmoor.Game;

/// <summary>Crystals were spent on more time.</summary>
public class EventSpentCrystalsForTime : AnalyticsEvent
{
    public new void Init() => name = "SpentCrystalsForTime";
}
