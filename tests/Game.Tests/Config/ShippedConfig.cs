namespace Lanternmoor.Game.Tests.Config;

/// <summary>
/// The configuration the game ships, read from the repository's data folder as the game reads it (no downloaded
/// copies, the local scenario), in the paying or the non-paying player's folder.
/// </summary>
public sealed record ShippedConfig(FileManager Files, FeatureConfigManager Features)
{
    public static ShippedConfig Read(bool paying = false)
    {
        var session = new TestConfigSession
        {
            StreamingAssetsPath = RepositoryFolder.Data,
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "lanternmoor-none"),
            IsPayingUserOnSessionStart = paying,
            IsUseLocalScenario = true,
        };
        var files = new FileManager(new EventHolder(), null, session);
        return new ShippedConfig(files, FeatureConfigManager.Standalone(session, PurchaseBundleStorage.Standalone(), files));
    }

    /// <summary>The file the game reads for the configuration <paramref name="name"/>.</summary>
    public string PathOf(string name) => Features.GetFileXmlPath(name, false);
}
