/*
 * Builds one JSON object by hand: both Compact overloads end in the map version, which writes keys
 * through Quote and values through Value.
 */
using System.Text;
using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>The compact JSON of an analytics parameter map: keys in insertion order, integers and doubles as numbers, everything else as strings, no white space.</summary>
public static class AnalyticsJson
{
    public static string Compact(IEnumerable<KeyValuePair<string, object>> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var sb = new StringBuilder("{");
        var first = true;
        // Repeated keys are not merged here; AnalyticsEvent already drops them, but other callers
        // must bring unique names.
        foreach (var (key, value) in parameters)
        {
            if (!first)
            {
                sb.Append(',');
            }

            first = false;
            sb.Append(Quote(key)).Append(':').Append(Value(value));
        }

        return sb.Append('}').ToString();
    }

    public static string Compact(IEnumerable<AnalyticsParameter> parameters) =>
        Compact(parameters.Select(p => new KeyValuePair<string, object>(p.Name, p.Value)));

    /// <summary>
    /// Escapes line breaks too, which keeps each record of JsonLinesAnalyticsSink on one line; null
    /// becomes an empty JSON string.
    /// </summary>
    public static string Quote(string text) => JsonSerializer.Serialize(text ?? string.Empty);

    /// <summary>
    /// NaN and infinities fail the IsFinite guards and reach the last arm, so NaN is written as
    /// "NaN" in quotes, since JSON has no such number.
    /// </summary>
    private static string Value(object? value) => value switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        double d when double.IsFinite(d) => d.ToString("R", CultureInfo.InvariantCulture),
        float f when float.IsFinite(f) => f.ToString("R", CultureInfo.InvariantCulture),
        null => "null",
        _ => Quote(Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty),
    };
}
