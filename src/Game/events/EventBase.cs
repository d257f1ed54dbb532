namespace Lanternmoor.Game;

/// <summary>Base of the timed and special events whose offer windows the map opens; so far it names its seasonal kind.</summary>
public class EventBase
{
#pragma warning disable IDE1006 // the stored name of the kind
    public SpecialEventType eventType;
#pragma warning restore IDE1006
}
