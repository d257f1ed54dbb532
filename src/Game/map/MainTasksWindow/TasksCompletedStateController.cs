namespace Lanternmoor.Game;

/// <summary>The page that says every task of the location is done.</summary>
public class TasksCompletedStateController : SbTabState
{
}
