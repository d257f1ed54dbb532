using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The configuration facts of the running application: folders and version from the world, flags from the
/// application container. The container is looked up, never created, so services built before it (or in
/// tests without one) see the defaults: not paying, downloads allowed, release mode.
/// </summary>
public sealed class ApplicationConfigSession : IConfigSession
{
    public static readonly ApplicationConfigSession Instance = new();

    public string PersistentDataPath => World.Current.App.PersistentDataPath;

    public string StreamingAssetsPath => World.HasCurrent ? World.Current.App.DataPath : Path.Combine(AppContext.BaseDirectory, "data");

    public string AppVersion => World.HasCurrent ? World.Current.App.Version : new AppEnvironment().Version;

    public bool IsPayingUserOnSessionStart => FindContainer()?.m_purchaseController?.m_isPayingUserOnSessionStart ?? false;

    public bool IsUseLocalScenario => FindContainer()?.m_isUseLocalScenario ?? false;

    public bool IsDebugMode => FindContainer()?.m_isDebugMode ?? false;

    public string? LoopbackServerUrl => World.HasCurrent ? World.Current.GetService<ConfigServerSettings>()?.ServerUrl : null;

    /// <summary>The application container of the running world when scene "main" has one.</summary>
    public static ApplicationContainer? FindContainer()
    {
        if (!World.HasCurrent)
        {
            return null;
        }

        var container = World.Current.FindObjectOfType<ApplicationContainer>();
        return container is { IsDestroyed: false } ? container : null;
    }
}
