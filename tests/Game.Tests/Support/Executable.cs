/*
 * Finds the game's DLL by the path stored in the test assembly's LanternmoorDll metadata and hands
 * it to ChildProcess with the timeout and arguments.
 */
using System.Reflection;

namespace Lanternmoor.Game.Tests.Support;

/// <summary>Runs the built game executable as a child process.</summary>
internal static class Executable
{
    public static string DllPath =>
        typeof(Executable).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "LanternmoorDll").Value!;

    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args)
    {
        return ChildProcess.Run(DllPath, timeout, args);
    }
}
