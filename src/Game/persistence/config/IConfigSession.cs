namespace Lanternmoor.Game;

/// <summary>
/// The facts of this run that decide where configuration files are found and fetched from. Read at every
/// use, because the paying flag is only known once the purchase controller has started.
/// </summary>
public interface IConfigSession
{
    /// <summary>Writable folder of the player's data; downloads live under its "Scenario" folder.</summary>
    string PersistentDataPath { get; }

    /// <summary>Read-only data shipped with the game.</summary>
    string StreamingAssetsPath { get; }

    string AppVersion { get; }

    /// <summary>Fixed for the session: a purchase made during it does not move the player to the "Paying" files.</summary>
    bool IsPayingUserOnSessionStart { get; }

    /// <summary>The application container's local-scenario flag: every path gives the shipped copy.</summary>
    bool IsUseLocalScenario { get; }

    bool IsDebugMode { get; }

    /// <summary>Our own configuration server on this machine ("http://127.0.0.1:8471"), or null for the real one.</summary>
    string? LoopbackServerUrl { get; }
}
