namespace Lanternmoor.Game;

/// <summary>Where a debug run mirrors its typed analytics events (the launcher's <c>--analytics-mirror URL</c>).</summary>
public sealed class AnalyticsMirrorSettings
{
    public AnalyticsMirrorSettings(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"'{url}' is not an http or https address", nameof(url));
        }

        Url = url;
    }

    public string Url { get; }
}
