namespace Lanternmoor.Game;

/// <summary>
/// The remote-configuration service that tells the game its experiment group: defaults, a fetch, the activation
/// of what was fetched, and string values by key. Its tasks may finish on any thread; the feature configuration
/// manager continues on the main loop.
/// </summary>
public interface IRemoteConfigService
{
    RemoteConfigFetchStatus LastFetchStatus { get; }

    RemoteConfigFailureReason LastFetchFailureReason { get; }

    DateTime ThrottledEndTime { get; }

    DateTime LastFetchTime { get; }

    /// <summary>Every key with its active value.</summary>
    IReadOnlyDictionary<string, string> AllValues { get; }

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    Task FetchAsync(TimeSpan cacheExpiration);

    Task ActivateAsync();

    /// <summary>The active text of the key; the empty text when it has none.</summary>
    string GetString(string key);
}
