/*
 * Carries a name alone: Init adds neither own nor common parameters.
 */
namespace Lanternmoor.Game;

/// <summary>Level 51 was completed.</summary>
public class EventLevel51Complete : AnalyticsEvent
{
    public new void Init() => name = "Level51Complete";
}
