using System.Runtime.CompilerServices;

namespace Lanternmoor.Game.Tests;

internal static class TestProcess
{
    /// <summary>Runs as the test assembly loads, before any test.</summary>
    [ModuleInitializer]
    internal static void Start()
    {
        TestDataHome.Use();

        // Tests run side by side, and many of them wait on work done on the pool (a loopback server's answer, a
        // content install, pictures painted ahead): the pool starts with room for all of it rather than growing a
        // thread at a time while a server's answer waits past its client's timeout.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, Environment.ProcessorCount * 4), Math.Max(ports, Environment.ProcessorCount * 4));
    }
}
