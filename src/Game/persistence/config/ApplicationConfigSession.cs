using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The configuration facts of the running application: folders and version from its world, flags from the
/// application container, which the root installer hands in when it binds the session (as
/// <see cref="IConfigSession"/>). Objects made outside the application are handed a session by their maker: one
/// over the world they serve (<see cref="ApplicationConfigSession(World)"/>), or <see cref="Instance"/>, which
/// serves no world: the output's data folder, the default player folder and the build's version, no loopback
/// server, and the defaults for the flags (not paying, downloads allowed, release mode).
/// </summary>
public sealed class ApplicationConfigSession : IConfigSession
{
    public static readonly ApplicationConfigSession Instance = new();

    private readonly World? m_world;
    private readonly AppEnvironment? m_app;
    private readonly Func<bool> m_isPayingUserOnSessionStart;
    private readonly Func<bool> m_isUseLocalScenario;
    private readonly Func<bool> m_isDebugMode;

    /// <param name="world">The world whose folders, version and loopback server the session reports.</param>
    /// <param name="isPayingUserOnSessionStart">Whether the player had paid when the session started.</param>
    /// <param name="isUseLocalScenario">The application's local-scenario flag.</param>
    /// <param name="isDebugMode">The application's debug flag.</param>
    public ApplicationConfigSession(World world, Func<bool> isPayingUserOnSessionStart, Func<bool> isUseLocalScenario, Func<bool> isDebugMode)
    {
        m_world = world ?? throw new ArgumentNullException(nameof(world));
        m_isPayingUserOnSessionStart = isPayingUserOnSessionStart ?? throw new ArgumentNullException(nameof(isPayingUserOnSessionStart));
        m_isUseLocalScenario = isUseLocalScenario ?? throw new ArgumentNullException(nameof(isUseLocalScenario));
        m_isDebugMode = isDebugMode ?? throw new ArgumentNullException(nameof(isDebugMode));
    }

    /// <summary>A session over <paramref name="world"/>'s folders, version and loopback server, with the defaults for the flags (tools, tests).</summary>
    public ApplicationConfigSession(World world)
        : this(world, static () => false, static () => false, static () => false)
    {
    }

    private ApplicationConfigSession()
    {
        m_app = new AppEnvironment();
        m_isPayingUserOnSessionStart = static () => false;
        m_isUseLocalScenario = static () => false;
        m_isDebugMode = static () => false;
    }

    public string PersistentDataPath => App.PersistentDataPath;

    public string StreamingAssetsPath => App.DataPath;

    public string AppVersion => App.Version;

    public bool IsPayingUserOnSessionStart => m_isPayingUserOnSessionStart();

    public bool IsUseLocalScenario => m_isUseLocalScenario();

    public bool IsDebugMode => m_isDebugMode();

    public string? LoopbackServerUrl => m_world?.GetService<ConfigServerSettings>()?.ServerUrl;

    // A session over a world reports that world's folders; the one over none, a fresh environment's.
    private AppEnvironment App => m_world?.App ?? m_app!;
}
