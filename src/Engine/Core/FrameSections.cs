namespace Lanternmoor.Engine;

/// <summary>
/// Where a frame's main-thread time goes, by step (input, updates, routines, late updates, the draw's parts), for
/// benchmarks that profile a frame: off (nothing measured) until a tool sets <see cref="Clock"/>, which it reads
/// (processor time of the calling thread in milliseconds, say) before and after each step.
/// </summary>
public static class FrameSections
{
    private static readonly Dictionary<string, double> s_totals = new(StringComparer.Ordinal);

    /// <summary>The clock each step is read on; null (the default) measures nothing.</summary>
    public static Func<double>? Clock { get; set; }

    /// <summary>The time so far, or 0 when nothing is measured; pass it to <see cref="End"/>.</summary>
    public static double Begin() => Clock?.Invoke() ?? 0d;

    /// <summary>Adds the time since <paramref name="started"/> to the step's total.</summary>
    public static void End(string step, double started)
    {
        if (Clock is { } clock)
        {
            s_totals[step] = s_totals.GetValueOrDefault(step) + (clock() - started);
        }
    }

    /// <summary>Each step's total since the last call, then starts again from nothing.</summary>
    public static IReadOnlyList<(string Step, double Total)> Take()
    {
        var totals = s_totals.Select(t => (t.Key, t.Value)).ToList();
        s_totals.Clear();
        return totals;
    }
}
