using System.Diagnostics;
using Console = System.Console;

namespace Lanternmoor.Bench;

/// <summary>
/// The level solver's sweep of every shipped level and bonus part, as the test script runs it: its wall time and the
/// frames it plays a level. The solver runs as its own processes (the shards), so this times what CI waits for.
/// </summary>
public sealed class SweepBenchmark : IBenchmark
{
    /// <summary>The sweep is part of every test run: it should stay well inside this.</summary>
    public const double TargetMinutes = 10;

    public string Name => "sweep";

    public string Description => "the level solver's sweep of every shipped level: wall time and frames a level ('sweep N' for N shards)";

    public void Run(IReadOnlyList<string> args)
    {
        var shards = args.Count > 0 && int.TryParse(args[0], out var n) ? Math.Max(1, n) : Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        var solver = typeof(Lanternmoor.Tools.LevelSolver.Sweep).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", $"\"{solver}\" --parallel {shards}") { RedirectStandardOutput = true, UseShellExecute = false };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        watch.Stop();
        foreach (var line in lines.Where(l => l.StartsWith("sweep:", StringComparison.Ordinal) || l.StartsWith("FAILED", StringComparison.Ordinal)))
        {
            Console.WriteLine(line);
        }

        var minutes = watch.Elapsed.TotalMinutes;
        Console.WriteLine($"wall time with {shards} shards: {watch.Elapsed.TotalSeconds:F0} s ({(minutes < TargetMinutes ? "within" : "over")} the {TargetMinutes:F0} min target); solver exit code {process.ExitCode}");
    }
}
