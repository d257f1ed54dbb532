namespace Lanternmoor.Game;

/// <summary>
/// The remote configuration of a game that has no remote-configuration backend: the defaults are the values,
/// every fetch succeeds at once and activates them unchanged. Values can be given (a tool or test playing the
/// server's part); they become active at the next activation, as fetched values do.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    private readonly Dictionary<string, string> m_active = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_fetched = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_served = new(StringComparer.Ordinal);

    public RemoteConfigFetchStatus LastFetchStatus { get; private set; } = RemoteConfigFetchStatus.Pending;

    public RemoteConfigFailureReason LastFetchFailureReason => RemoteConfigFailureReason.Invalid;

    public DateTime ThrottledEndTime => DateTime.MinValue;

    public DateTime LastFetchTime { get; private set; }

    public IReadOnlyDictionary<string, string> AllValues => m_active;

    /// <summary>A value the next fetch delivers, as a remote server would.</summary>
    public void Serve(string key, string value) => m_served[key] = value;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults)
        {
            m_active[key] = value?.ToString() ?? string.Empty;
            m_fetched.TryAdd(key, m_active[key]);
        }

        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        foreach (var (key, value) in m_served)
        {
            m_fetched[key] = value;
        }

        LastFetchStatus = RemoteConfigFetchStatus.Success;
        LastFetchTime = DateTime.UtcNow;
        return Task.CompletedTask;
    }

    public Task ActivateAsync()
    {
        foreach (var (key, value) in m_fetched)
        {
            m_active[key] = value;
        }

        return Task.CompletedTask;
    }

    public string GetString(string key) => m_active.TryGetValue(key, out var value) ? value : string.Empty;
}
