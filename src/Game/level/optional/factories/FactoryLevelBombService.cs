namespace Lanternmoor.Game;

/// <summary>Makes the bomb service of a bomb level, injected by the level scene.</summary>
public class FactoryLevelBombService : Factory<LevelBombService>
{
}
