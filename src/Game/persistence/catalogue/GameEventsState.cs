namespace Lanternmoor.Game;

/// <summary>The event hub's lists of timed and permanent events, as JSON the hub writes.</summary>
public sealed class GameEventsState : LocalDataState
{
    public const string TIMED_HUB_KEY = "game_timed_events_hub";

    public const string PERMANENT_HUB_KEY = "game_permanent_events_hub";

    public DataAccessor<string> HubTimedEventsJson { get; private set; } = null!;

    public DataAccessor<string> HubPermanentEventsJson { get; private set; } = null!;

    protected override void InitProperties()
    {
        HubTimedEventsJson = InitSimple(TIMED_HUB_KEY, "");
        HubPermanentEventsJson = InitSimple(PERMANENT_HUB_KEY, "");
    }
}
