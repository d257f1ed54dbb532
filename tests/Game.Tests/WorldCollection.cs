namespace Lanternmoor.Game.Tests;

/// <summary>Tests that create a world or use the global random sequence share process-wide state, so they never run in parallel.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection
{
}
