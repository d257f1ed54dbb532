namespace Lanternmoor.Game;

/// <summary>Makes the memories service of a memories level, injected by the level scene.</summary>
public class FactoryLevelMemoriesService : Factory<LevelMemoriesService>
{
}
