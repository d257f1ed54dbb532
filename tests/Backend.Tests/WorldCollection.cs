namespace Lanternmoor.Backend.Tests;

/// <summary>Tests that create a world share process-wide state (the current world), so they never run in parallel.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection
{
}
