using System.Diagnostics;
using System.Reflection;

namespace Lanternmoor.Game.Tests.Support;

/// <summary>Runs the built game executable as a child process.</summary>
internal static class Executable
{
    public static string DllPath =>
        typeof(Executable).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "LanternmoorDll").Value!;

    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(DllPath);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not stop within {timeout}: {string.Join(' ', args)}");
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
