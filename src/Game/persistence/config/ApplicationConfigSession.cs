using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The configuration facts of the running application: folders and version from its world, flags from the
/// application container, which the root installer hands in when it binds the session (as
/// <see cref="IConfigSession"/>). <see cref="Instance"/> is the session of objects made outside the application
/// (tools, tests): the running world's folders and version, with the defaults for the flags (not paying, downloads
/// allowed, release mode).
/// </summary>
public sealed class ApplicationConfigSession : IConfigSession
{
    public static readonly ApplicationConfigSession Instance = new();

    private readonly World? m_world;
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

    private ApplicationConfigSession()
    {
        m_isPayingUserOnSessionStart = static () => false;
        m_isUseLocalScenario = static () => false;
        m_isDebugMode = static () => false;
    }

    public string PersistentDataPath => World.App.PersistentDataPath;

    public string StreamingAssetsPath => HasWorld ? World.App.DataPath : Path.Combine(AppContext.BaseDirectory, "data");

    public string AppVersion => HasWorld ? World.App.Version : new AppEnvironment().Version;

    public bool IsPayingUserOnSessionStart => m_isPayingUserOnSessionStart();

    public bool IsUseLocalScenario => m_isUseLocalScenario();

    public bool IsDebugMode => m_isDebugMode();

    public string? LoopbackServerUrl => HasWorld ? World.GetService<ConfigServerSettings>()?.ServerUrl : null;

    private bool HasWorld => m_world is not null || World.HasCurrent;

    // The application's session has its world; the session outside it reads the running one.
    private World World => m_world ?? World.Current;
}
