namespace Lanternmoor.Engine.Tests;

/// <summary>Tests that create a world share the process-wide current world, so they never run in parallel.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection
{
}
