using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Lanternmoor.Bench;

/// <summary>Start-up of the real executable, headless, to its first frame (the launcher logs the figure).</summary>
public sealed partial class StartupBenchmark : IBenchmark
{
    public string Name => "startup";

    public string Description => "process start to first frame of the executable (headless), median of 5";

    public void Run(IReadOnlyList<string> args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Lanternmoor.dll");
        var data = Path.Combine(Path.GetTempPath(), "lanternmoor-bench-startup");
        var firstFrame = new List<double>();
        var wall = new List<double>();
        for (var run = 0; run < 5; run++)
        {
            var watch = Stopwatch.StartNew();
            var (output, errors) = ChildRun.Of([dll, "--headless", "--frames", "1", "--data-dir", data]);
            watch.Stop();
            wall.Add(watch.Elapsed.TotalMilliseconds);
            // The figure is an info line: the log file has it, the terminal only warnings and errors.
            var log = Path.Combine(data, "logs", "lanternmoor.log");
            var m = FirstFrame().Match(File.Exists(log) ? File.ReadAllText(log) : output + errors);
            if (m.Success)
            {
                firstFrame.Add(double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        Console.WriteLine($"first frame after process start (median): {Figures.Median(firstFrame):F0} ms");
        Console.WriteLine($"whole run of one frame, including exit (median): {Figures.Median(wall):F0} ms");
    }

    [GeneratedRegex(@"First frame (\d+) ms")]
    private static partial Regex FirstFrame();
}
