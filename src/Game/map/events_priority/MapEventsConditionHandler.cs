namespace Lanternmoor.Game;

/// <summary>Decides which side-bar elements the map shows; handles none yet.</summary>
public class MapEventsConditionHandler : IMapEventsConditionHandler
{
}
