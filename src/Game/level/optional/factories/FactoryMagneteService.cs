namespace Lanternmoor.Game;

/// <summary>Makes the magnet service of a level with the magnet booster, injected by the level scene.</summary>
public class FactoryMagneteService : Factory<MagneteService>
{
}
