namespace Lanternmoor.Game;

/// <summary>The page that says there is nothing to build right now.</summary>
public class NoTasksStateController : SbTabState
{
}
