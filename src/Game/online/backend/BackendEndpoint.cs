namespace Lanternmoor.Game;

/// <summary>
/// Where the game's cloud backend answers, put on the world by the executable: the address of the server it
/// started inside itself (known once that server has bound its port) or the one given with "--backend URL".
/// A world without one plays offline: every backend call fails as unreachable.
/// </summary>
public sealed class BackendEndpoint
{
    public BackendEndpoint(Task<string> baseUrl)
    {
        BaseUrl = baseUrl ?? throw new ArgumentNullException(nameof(baseUrl));
    }

    /// <summary>An endpoint at a known address; only http and https addresses are taken.</summary>
    public BackendEndpoint(string baseUrl)
        : this(Task.FromResult(Check(baseUrl)))
    {
    }

    /// <summary>The address without a trailing "/", once known.</summary>
    public Task<string> BaseUrl { get; }

    private static string Check(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"'{url}' is not an http or https address", nameof(url));
        }

        return url.TrimEnd('/');
    }
}
