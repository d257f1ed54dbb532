namespace Lanternmoor.Game;

/// <summary>Makes the in-level advertisement offer of a level, injected by the level scene.</summary>
public class FactoryLevelAdsService : Factory<LevelAdsService>
{
}
