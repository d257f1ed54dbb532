namespace Lanternmoor.Engine;

/// <summary>
/// Where a frame's main-thread time goes, by step (input, updates, routines, late updates, the draw's parts), for
/// benchmarks that profile a frame: off (nothing measured) until a tool sets <see cref="Clock"/>, which it reads
/// (processor time of the calling thread in milliseconds, say) before and after each step.
/// </summary>
public static class FrameSections
{
    private static readonly Dictionary<string, double> s_totals = new(StringComparer.Ordinal);
    private static readonly Dictionary<(Type Type, bool Late), (double Total, int Calls)> s_updates = new();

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

    /// <summary>Adds the time since <paramref name="started"/> to the updates of components of this type.</summary>
    public static void EndUpdate(Type type, bool late, double started)
    {
        if (Clock is { } clock)
        {
            var (total, calls) = s_updates.GetValueOrDefault((type, late));
            s_updates[(type, late)] = (total + (clock() - started), calls + 1);
        }
    }

    /// <summary>The updates' time by component type since the last call, the longest first, then starts again.</summary>
    public static IReadOnlyList<(string Type, double Total, int Calls)> TakeUpdates()
    {
        var totals = s_updates.OrderByDescending(u => u.Value.Total).Select(u => (u.Key.Type.Name + (u.Key.Late ? " (late)" : string.Empty), u.Value.Total, u.Value.Calls)).ToList();
        s_updates.Clear();
        return totals;
    }

    /// <summary>Each step's total since the last call, then starts again from nothing.</summary>
    public static IReadOnlyList<(string Step, double Total)> Take()
    {
        var totals = s_totals.Select(t => (t.Key, t.Value)).ToList();
        s_totals.Clear();
        return totals;
    }
}
