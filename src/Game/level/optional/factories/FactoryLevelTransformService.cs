namespace Lanternmoor.Game;

/// <summary>Makes the transformation service of a transformation level, injected by the level scene.</summary>
public class FactoryLevelTransformService : Factory<LevelTransformService>
{
}
