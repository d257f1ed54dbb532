namespace Lanternmoor.Game;

/// <summary>Makes a new, injected LevelItemLeaf from its template under the level's item parent each time it is asked.</summary>
public class FactoryItemLeaf : Factory<LevelItemLeaf>
{
}
