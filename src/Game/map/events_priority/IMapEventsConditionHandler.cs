namespace Lanternmoor.Game;

/// <summary>Decides which side-bar elements the map shows.</summary>
public interface IMapEventsConditionHandler
{
}
