using System.Diagnostics;

namespace Lanternmoor.Bench;

/// <summary>A program of the build (this benchmark in another role, or the game) run to its end as a child process.</summary>
internal static class ChildRun
{
    /// <summary>Runs <c>dotnet</c> with <paramref name="arguments"/> and waits for its end; what it wrote to its output and to its errors.</summary>
    public static (string Output, string Errors) Of(IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (output, errors);
    }

    /// <summary>This benchmark's own program, for a child that plays one side of a comparison.</summary>
    public static string Bench => Path.Combine(AppContext.BaseDirectory, "Lanternmoor.Bench.dll");
}
