namespace Lanternmoor.Game;

/// <summary>
/// Where a configuration file is found: the copy downloaded from the configuration server when it exists,
/// else the copy shipped with the game. Both lie at "Configs/Features/" + group + "/" + "Paying" or
/// "NotPaying" + "/" + name + ".xml", the downloaded one under the persistent data's "Scenario" folder, so an
/// archive entry lands exactly where the rule looks first. The group and the name are allow-listed and the
/// joined paths checked to stay inside their folders, because a name can come from a downloaded file.
/// </summary>
public sealed class ConfigPathRule
{
    public const string PAYING = "Paying";
    public const string NOT_PAYING = "NotPaying";
    public const string FEATURE_CONFIG_NAME = "feature_config";

    private readonly IConfigSession m_session;

    public ConfigPathRule(IConfigSession session)
    {
        m_session = session;
    }

    /// <summary>PERSISTENT + "/Scenario/Configs/": where the configuration archive is unpacked.</summary>
    public string DownloadFolder => Persistent + "/Scenario/Configs/";

    /// <summary>STREAMING + "/Configs/": the shipped copies.</summary>
    public string ShippedFolder => Streaming + "/Configs/";

    /// <summary>"Paying" when the player had paid before the session started, for the whole session.</summary>
    public string PayingSegment(string logPrefix)
    {
        if (m_session.IsPayingUserOnSessionStart)
        {
            Log.Info(logPrefix + " IsPayeng = true");
            return PAYING;
        }

        return NOT_PAYING;
    }

    /// <summary>The path of configuration file <paramref name="nameFile"/> (no extension) for the group.</summary>
    /// <param name="returnPersistentPath">The downloaded path whether or not it exists (callers that check it themselves); ignored with the local-scenario flag.</param>
    public string GetFileXmlPath(ExperimentGroup group, string nameFile, bool returnPersistentPath)
    {
        ConfigPathGuard.RequireSafeName(nameFile, "configuration file name");
        var relative = "/Configs/Features/" + GroupFolder(group) + "/" + PayingSegment("[FeatureConfigManager]") + "/" + nameFile + ".xml";
        return Choose(relative, returnPersistentPath);
    }

    /// <summary>The path of the "feature_config" file of a group, given by its name.</summary>
    public string GetConfigXmlPath(string configGroup)
    {
        if (!ConfigPathGuard.IsExperimentGroupName(configGroup))
        {
            throw new ArgumentException($"'{configGroup}' is not an experiment group", nameof(configGroup));
        }

        var relative = "/Configs/Features/" + configGroup + "/" + PayingSegment("[FeatureConfigManager]") + "/" + FEATURE_CONFIG_NAME + ".xml";
        return Choose(relative, returnPersistentPath: false);
    }

    /// <summary>The shipped copy of a downloaded configuration file, or null when the path is not a download.</summary>
    public string? ShippedCopyOf(string path)
    {
        if (path.Contains("://", StringComparison.Ordinal) || !ConfigPathGuard.IsUnder(path, DownloadFolder))
        {
            return null;
        }

        var relative = Path.GetRelativePath(Path.GetFullPath(DownloadFolder), Path.GetFullPath(path)).Replace('\\', '/');
        var shipped = ShippedFolder + relative;
        return ConfigPathGuard.IsUnder(shipped, ShippedFolder) ? shipped : null;
    }

    public bool IsDownloadedCopy(string path) => ShippedCopyOf(path) is not null;

    // A folder given with a trailing separator would put "//" into every path, which the loader takes for a URL.
    private string Persistent => m_session.PersistentDataPath.TrimEnd('/', '\\');

    private string Streaming => m_session.StreamingAssetsPath.TrimEnd('/', '\\');

    private static string GroupFolder(ExperimentGroup group) =>
        Enum.IsDefined(group) ? group.ToString() : throw new ArgumentOutOfRangeException(nameof(group), group, "not an experiment group");

    private string Choose(string relative, bool returnPersistentPath)
    {
        var downloaded = ConfigPathGuard.RequireUnder(Persistent + "/Scenario" + relative, DownloadFolder);
        var shipped = ConfigPathGuard.RequireUnder(Streaming + relative, ShippedFolder);
        var exists = File.Exists(downloaded);
        Log.Info(string.Format("[FileManager] Check file exists: {0} on path {1}", exists, downloaded));
        var local = m_session.IsUseLocalScenario;
        if (returnPersistentPath && !local)
        {
            return downloaded;
        }

        if (local)
        {
            return shipped;
        }

        return exists && Directory.Exists(Path.GetDirectoryName(downloaded)) ? downloaded : shipped;
    }
}
