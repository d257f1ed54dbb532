namespace Lanternmoor.Game;

/// <summary>
/// The debug-only mirror of typed analytics events to a web endpoint (<c>--analytics-mirror URL</c>): each event
/// is posted as a form with "deviceModel", "eventName" and "eventParams" (one "name: value" line per parameter,
/// joined by newlines). Posts run off the main thread; the answer is not read and failures are only logged.
/// Only http and https addresses are taken.
/// </summary>
public sealed class AnalyticsMirror : IDisposable
{
    public const string Option = "analytics-mirror";

    private readonly HttpClient m_client;
    private int m_pending;

    public AnalyticsMirror(string sendUrl, string deviceModel, HttpMessageHandler? handler = null)
    {
        if (!Uri.TryCreate(sendUrl, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"'{sendUrl}' is not an http or https address", nameof(sendUrl));
        }

        SEND_URL = uri;
        DeviceModel = deviceModel;
        m_client = handler is null ? new HttpClient() : new HttpClient(handler);
        m_client.Timeout = TimeSpan.FromSeconds(10);
    }

    public Uri SEND_URL { get; }

    public string DeviceModel { get; }

    public int Pending => Volatile.Read(ref m_pending);

    /// <summary>The form's "eventParams": one "name: value" line per text parameter, without a trailing newline.</summary>
    public static string ParamsText(IEnumerable<KeyValuePair<string, string>> parameters) =>
        string.Join("\n", parameters.Select(p => p.Key + ": " + p.Value));

    public void ReportAnalyticsEvent(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        Send(new Dictionary<string, string>
        {
            ["deviceModel"] = DeviceModel,
            ["eventName"] = analyticsEvent.GetName() ?? string.Empty,
            ["eventParams"] = ParamsText(analyticsEvent.GetParams()),
        });
    }

    public void Send(IReadOnlyDictionary<string, string> form)
    {
        Interlocked.Increment(ref m_pending);
        var content = new FormUrlEncodedContent(form);
        _ = Task.Run(async () =>
        {
            try
            {
                using var answer = await m_client.PostAsync(SEND_URL, content).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
            {
                Log.Info($"[Analitics] Mirror post failed: {e.Message}");
            }
            finally
            {
                content.Dispose();
                Interlocked.Decrement(ref m_pending);
            }
        });
    }

    public void Dispose() => m_client.Dispose();
}
