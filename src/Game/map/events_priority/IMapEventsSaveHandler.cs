/*
 * Declares how icon kinds are preloaded from the save, read back in order, and given or reset a
 * priority index.
 */
namespace Lanternmoor.Game;

/// <summary>The saved place of each side-bar icon.</summary>
public interface IMapEventsSaveHandler
{
    void PreloadSavedElements();

    IReadOnlyCollection<MapEventType> ReturnSortedCollection();

    void GenerateNextPriorityIndex<T>(MapEventType elementType)
        where T : AbstractMapEventElement;

    void ResetPriorityIndexIfNeeded(MapEventType eventType);
}
