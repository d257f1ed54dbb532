namespace Lanternmoor.Game;

/// <summary>Makes the gliding-items service of a moving level, injected by the level scene.</summary>
public class FactoryLevelIsMovingService : Factory<LevelIsMovingService>
{
}
