namespace Lanternmoor.Bench;

/// <summary>How the benchmarks sum up the timings they took.</summary>
internal static class Figures
{
    /// <summary>The middle value (of an even count, the upper of the two middle ones); NaN for no values.</summary>
    public static double Median(IEnumerable<double> values) => Percentile(values, 0.5);

    /// <summary>The value at <paramref name="share"/> of the values in order (the last for 1); NaN for no values.</summary>
    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }
}
