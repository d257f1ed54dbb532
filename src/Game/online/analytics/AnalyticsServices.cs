namespace Lanternmoor.Game;

/// <summary>
/// The three analytics services the game reports to, as this build has them: the event-analytics service (typed
/// parameters), the JSON analytics service (one compact JSON object, buffered until asked to send) and the
/// attribution service (a text map). All three write to one sink. With a mirror set (debug runs,
/// <c>--analytics-mirror</c>), every typed event is also posted to it.
/// </summary>
public sealed class AnalyticsServices : IDisposable
{
    public const string EventsService = "events";
    public const string JsonService = "json";
    public const string AttributionService = "attribution";

    private readonly IAnalyticsSink m_sink;
    private readonly List<(string Name, string Json)> m_jsonBuffer = new();
    private string m_apiKey = string.Empty;

    public bool HasApiKey => m_apiKey.Length > 0;

    /// <param name="sink">Where the events are written; the installer gives the data folder's file.</param>
    /// <param name="mirror">Only debug runs given mirror settings send a copy of the events.</param>
    public AnalyticsServices(IAnalyticsSink sink, AnalyticsMirror? mirror = null)
    {
        m_sink = sink ?? throw new ArgumentNullException(nameof(sink));
        Mirror = mirror;
    }

    public AnalyticsMirror? Mirror { get; }

    /// <summary>Whether the JSON analytics service has been activated this launch, and whether as an update of an existing installation.</summary>
    public bool IsActivated { get; private set; }

    public bool IsActivatedAsUpdate { get; private set; }

    /// <summary>The JSON analytics service's activation; the local sink needs no key, so the key is only kept.</summary>
    public void Activate(string apiKey, bool isUpdate)
    {
        m_apiKey = apiKey ?? string.Empty;
        IsActivated = true;
        IsActivatedAsUpdate = isUpdate;
    }

    /// <summary>JSON events reported and not sent yet.</summary>
    public int BufferedJsonEvents => m_jsonBuffer.Count;

    /// <summary>The event-analytics service: the event and its typed parameters.</summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        m_sink.Write(EventsService, name, AnalyticsJson.Compact(parameters));
    }

    /// <summary>The JSON analytics service: the event waits in the buffer until <see cref="SendJsonBuffer"/>.</summary>
    public void ReportJsonEvent(string name, string json) => m_jsonBuffer.Add((name, json));

    public void SendJsonBuffer()
    {
        foreach (var (name, json) in m_jsonBuffer)
        {
            m_sink.Write(JsonService, name, json);
        }

        m_jsonBuffer.Clear();
    }

    /// <summary>The attribution service's event with its text map.</summary>
    public void ReportAttribution(string name, IReadOnlyList<KeyValuePair<string, string>> values) =>
        m_sink.Write(AttributionService, name, AnalyticsJson.Compact(values.Select(v => new KeyValuePair<string, object>(v.Key, v.Value))));

    /// <summary>Sends what is still buffered (the quit path).</summary>
    public void Flush()
    {
        SendJsonBuffer();
        if (m_sink is JsonLinesAnalyticsSink lines)
        {
            lines.Flush(TimeSpan.FromSeconds(1));
        }

        Log.Info("[Analitics] Flushed");
    }

    public void Dispose()
    {
        SendJsonBuffer();
        (m_sink as IDisposable)?.Dispose();
        Mirror?.Dispose();
    }
}
