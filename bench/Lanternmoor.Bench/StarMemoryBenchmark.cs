using System.Globalization;

namespace Lanternmoor.Bench;

/// <summary>
/// Star building's resident memory at every moment of its first visit, entry included: the <c>play</c> road, as a
/// player presses it, from the launch to star building, its tasks window and its Map button back to the map, with the
/// game's resident memory read every 50 ms (<c>play --sample-memory</c>), three runs one after another. Each run's
/// peak (and when it came), its figure after the first 20 s, the tasks window's and the map's on either side are
/// printed, and a table of the three. Goal: under 230 MB at the peak. Needs a display and xdotool, as <c>play</c>;
/// further options are passed to it (<c>--shots DIR</c>, <c>--keep DIR</c>: a folder for each run is made inside).
/// </summary>
public sealed class StarMemoryBenchmark : IBenchmark
{
    private const int Runs = 3;
    private const double GoalMegabytes = 230;

    public string Name => "starmemory";

    public string Description => "star building's resident memory sampled every 50 ms from its entry to its return to the map, peak and held, three runs (needs a display and xdotool)";

    public void Run(IReadOnlyList<string> args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !File.Exists("/usr/bin/xdotool"))
        {
            Console.WriteLine("skipped: needs a display and xdotool (apt-get install xdotool; run it under xvfb-run)");
            return;
        }

        var results = new List<PlayBenchmark.CastleMemory?>();
        for (var run = 1; run <= Runs; run++)
        {
            var road = new List<string> { "--no-bare", "--quiet-disk", "--sample-memory", "--stop-after", "castle: the Map button" };
            foreach (var option in new[] { "--shots", "--keep" })
            {
                if (args.SkipWhile(a => a != option).Skip(1).FirstOrDefault() is { } folder)
                {
                    road.AddRange([option, Path.Combine(folder, "run" + run.ToString(CultureInfo.InvariantCulture))]);
                }
            }

            Console.WriteLine($"-- run {run} of {Runs}");
            var play = new PlayBenchmark();
            play.Run(road);
            results.Add(play.Castle);
        }

        Console.WriteLine();
        Console.WriteLine($"| MB | {string.Join(" | ", Enumerable.Range(1, Runs).Select(r => "run " + r.ToString(CultureInfo.InvariantCulture)))} |");
        Console.WriteLine($"| --- |{string.Concat(Enumerable.Repeat(" ---: |", Runs))}");
        Row("the map, last 3 s before star building", r => r.MapBefore.ToString("F0", CultureInfo.InvariantCulture));
        Row("**star building's peak** (s after its press)", r => FormattableString.Invariant($"**{r.Peak:F0}** ({r.PeakAfterSeconds:F1})"));
        Row("star building after its first 20 s, peak", r => r.LatePeak.ToString("F0", CultureInfo.InvariantCulture));
        Row("the tasks window held, median", r => r.TasksWindow.ToString("F0", CultureInfo.InvariantCulture));
        Row("the map after star building, peak", r => r.MapAfter.ToString("F0", CultureInfo.InvariantCulture));
        var peaks = results.Where(r => r is not null).Select(r => r!.Peak).ToList();
        Console.WriteLine(peaks.Count == Runs
            ? FormattableString.Invariant($"star building's peak: {peaks.Min():F0}-{peaks.Max():F0} MB over {Runs} runs; goal under {GoalMegabytes:F0} MB: {(peaks.All(p => p < GoalMegabytes) ? "met" : "not met")}")
            : $"star building was reached in {peaks.Count} of {Runs} runs");

        void Row(string name, Func<PlayBenchmark.CastleMemory, string> figure) =>
            Console.WriteLine($"| {name} | {string.Join(" | ", results.Select(r => r is null ? "not reached" : figure(r)))} |");
    }
}
