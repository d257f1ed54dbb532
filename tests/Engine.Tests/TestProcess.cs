using System.Runtime.CompilerServices;

namespace Lanternmoor.Engine.Tests;

internal static class TestProcess
{
    /// <summary>Runs as the test assembly loads, before any test.</summary>
    [ModuleInitializer]
    internal static void Start() => TestDataHome.Use();
}
