namespace Lanternmoor.Game;

/// <summary>
/// The configuration facts of the running application: folders and version from its world, flags from the
/// application container, which the root installer hands in when it binds the session (as
/// <see cref="IConfigSession"/>). Objects made outside the application are handed a session by their maker, one
/// over the world they serve (<see cref="ApplicationConfigSession(World)"/>).
/// </summary>
public sealed class ApplicationConfigSession : IConfigSession
{
    private readonly World m_world;
    private readonly Func<bool> m_isPayingUserOnSessionStart;
    private readonly Func<bool> m_isUseLocalScenario;
    private readonly Func<bool> m_isDebugMode;
    private readonly Func<string?> m_loopbackServerUrl;

    /// <param name="world">The world whose folders and version the session reports.</param>
    /// <param name="isPayingUserOnSessionStart">Whether the player had paid when the session started.</param>
    /// <param name="isUseLocalScenario">The application's local-scenario flag.</param>
    /// <param name="isDebugMode">The application's debug flag.</param>
    /// <param name="loopbackServerUrl">Our own configuration server's address, when the launcher serves configuration itself.</param>
    public ApplicationConfigSession(World world, Func<bool> isPayingUserOnSessionStart, Func<bool> isUseLocalScenario, Func<bool> isDebugMode, Func<string?>? loopbackServerUrl = null)
    {
        m_loopbackServerUrl = loopbackServerUrl ?? (static () => null);
        m_world = world ?? throw new ArgumentNullException(nameof(world));
        m_isPayingUserOnSessionStart = isPayingUserOnSessionStart ?? throw new ArgumentNullException(nameof(isPayingUserOnSessionStart));
        m_isUseLocalScenario = isUseLocalScenario ?? throw new ArgumentNullException(nameof(isUseLocalScenario));
        m_isDebugMode = isDebugMode ?? throw new ArgumentNullException(nameof(isDebugMode));
    }

    /// <summary>A session over <paramref name="world"/>'s folders and version, with the defaults for the flags (tools, tests).</summary>
    public ApplicationConfigSession(World world, string? loopbackServerUrl = null)
        : this(world, static () => false, static () => false, static () => false, () => loopbackServerUrl)
    {
    }

    public string PersistentDataPath => m_world.App.PersistentDataPath;

    public string StreamingAssetsPath => m_world.App.DataPath;

    public string AppVersion => m_world.App.Version;

    public bool IsPayingUserOnSessionStart => m_isPayingUserOnSessionStart();

    public bool IsUseLocalScenario => m_isUseLocalScenario();

    public bool IsDebugMode => m_isDebugMode();

    public string? LoopbackServerUrl => m_loopbackServerUrl();
}
