namespace Lanternmoor.Game;

/// <summary>Makes the drag service of a level with draggable items or leaves, injected by the level scene.</summary>
public class FactoryLevelDrugService : Factory<LevelDrugService>
{
}
