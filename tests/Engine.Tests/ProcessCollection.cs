namespace Lanternmoor.Engine.Tests;

/// <summary>
/// Tests that change or measure what belongs to the whole process rather than to one world (the log file, the
/// memory of the process, a static setting or counter every game reads, the painted pictures all worlds share)
/// run one at a time, with nothing beside them. Everything else runs in parallel: each test's world, random
/// sequence and log capture belong to its own flow.
/// </summary>
[CollectionDefinition("Process", DisableParallelization = true)]
public sealed class ProcessCollection
{
}
