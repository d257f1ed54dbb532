namespace Lanternmoor.Game;

/// <summary>
/// The base of the typed analytics events: a name, the typed parameters the event-analytics service receives, and
/// the same parameters as text (for the log line and the debug mirror). A parameter added twice keeps its first value.
/// </summary>
public class AnalyticsEvent
{
    protected string? name;
    private readonly List<AnalyticsParameter> fbParameters = new();
    private readonly List<KeyValuePair<string, string>> parameters = new();

    public virtual void Init()
    {
    }

    public void AddParameter(string parameterName, string value) => Add(parameterName, value ?? string.Empty, value ?? string.Empty);

    public void AddParameter(string parameterName, long value) => Add(parameterName, value, value.ToString(CultureInfo.InvariantCulture));

    public void AddParameter(string parameterName, double value) => Add(parameterName, value, value.ToString(CultureInfo.InvariantCulture));

    public AnalyticsParameter[] GetFBParams() => fbParameters.ToArray();

    public string? GetName() => name;

    /// <summary>The text parameters in the order added.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> GetParams() => parameters;

    private void Add(string parameterName, object typed, string text)
    {
        if (parameters.Any(p => p.Key == parameterName))
        {
            return;
        }

        parameters.Add(new(parameterName, text));
        fbParameters.Add(new AnalyticsParameter(parameterName, typed));
    }
}
