namespace Lanternmoor.Game;

/// <summary>
/// Where the game's cloud backend answers, put on the world by the executable: the address of the server it
/// started inside itself (known once that server has bound its port) or the one given with "--backend URL".
/// A world without one plays offline: every backend call fails as unreachable. A server started inside the game is
/// started by the first call that asks for the address, so a run that never calls it never loads it.
/// </summary>
public sealed class BackendEndpoint
{
    private readonly Lazy<Task<string>> m_baseUrl;

    public BackendEndpoint(Task<string> baseUrl)
    {
        ArgumentNullException.ThrowIfNull(baseUrl);
        m_baseUrl = new Lazy<Task<string>>(baseUrl);
    }

    /// <summary>An endpoint whose server <paramref name="start"/> starts when the address is first asked for.</summary>
    public BackendEndpoint(Func<Task<string>> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        m_baseUrl = new Lazy<Task<string>>(start, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>An endpoint at a known address; only http and https addresses are taken.</summary>
    public BackendEndpoint(string baseUrl)
        : this(Task.FromResult(Check(baseUrl)))
    {
    }

    /// <summary>The address without a trailing "/", once known.</summary>
    public Task<string> BaseUrl => m_baseUrl.Value;

    private static string Check(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"'{url}' is not an http or https address", nameof(url));
        }

        return url.TrimEnd('/');
    }
}
