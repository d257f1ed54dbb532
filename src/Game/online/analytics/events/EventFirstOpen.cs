namespace Lanternmoor.Game;

/// <summary>The first entry into the game on a device with no profile yet.</summary>
public class EventFirstOpen : AnalyticsEvent
{
    public new void Init() => name = "FirstOpen";
}
