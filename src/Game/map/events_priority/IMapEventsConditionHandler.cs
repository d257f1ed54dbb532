namespace Lanternmoor.Game;

/// <summary>Whether a side-bar icon may be created now.</summary>
public interface IMapEventsConditionHandler
{
    bool CheckEventConditionForCreation(MapEventType mapEventType);
}
