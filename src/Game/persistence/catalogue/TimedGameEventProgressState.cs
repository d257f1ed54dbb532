namespace Lanternmoor.Game;

/// <summary>The progress of one timed event (argument: the event identifier), as JSON the event writes.</summary>
public sealed class TimedGameEventProgressState : LocalDataState
{
    public const string PROGRESS_KEY = "timed_game_event_{0}_progress";

    public DataAccessor<string> DataJson { get; private set; } = null!;

    protected override void InitProperties()
    {
        DataJson = InitSimple(PROGRESS_KEY, "");
    }
}
