using System.Diagnostics;

namespace Lanternmoor.Engine.Tests.Window;

/// <summary>Runs the built game executable (same configuration as these tests) as a child process.</summary>
internal static class GameExecutable
{
    public static string DllPath
    {
        get
        {
            // tests/Engine.Tests/bin/<Configuration>/net10.0 -> src/Lanternmoor/bin/<Configuration>/net10.0
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var configuration = here.Parent!.Name;
            var root = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
            return Path.Combine(root, "src", "Lanternmoor", "bin", configuration, here.Name, "Lanternmoor.dll");
        }
    }

    /// <summary>How to start the game with <paramref name="args"/> as a child whose output the test reads.</summary>
    public static ProcessStartInfo StartInfo(params string[] args)
    {
        Assert.True(File.Exists(DllPath), $"Build the solution first: {DllPath} is missing.");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(DllPath);
        foreach (var argument in args)
        {
            info.ArgumentList.Add(argument);
        }

        return info;
    }

    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args)
    {
        Assert.True(File.Exists(DllPath), $"Build the solution first: {DllPath} is missing.");
        return ChildProcess.Run(DllPath, timeout, args);
    }
}
