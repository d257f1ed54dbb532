using Group = Lanternmoor.Game.ExperimentGroup;

namespace Lanternmoor.Game;

/// <summary>
/// The feature configuration: decides the player's experiment group (remembered in the game state, updated by
/// the remote configuration), reads that group's "feature_config" into <see cref="Config"/>, announces it, and
/// re-initialises the services whose files depend on the group. It also owns the path rule every configuration
/// reader finds its file by (<see cref="GetFileXmlPath"/>).
/// <para>
/// Life: the application container hooks <see cref="m_onConfigLoaded"/> and calls <see cref="Initialize"/> once;
/// that reads the configuration at once, then starts the remote fetch. The file is read again only when the
/// group changes (a remote value or the debug console). Main thread only.
/// </para>
/// </summary>
public class FeatureConfigManager : IFeatureConfig
{
    /// <summary>Invoked after every read of the file, before the dependants are re-initialised.</summary>
    public Action? m_onConfigLoaded;

    /// <summary>The configuration last read; every subsystem reads its settings here.</summary>
    public FeatureConfigModel m_configData = new();

    private readonly Dictionary<string, object> m_defaults = new(StringComparer.Ordinal);
    private readonly PurchaseBundleStorage m_storage;
    private readonly FileManager m_fileManager;
    private readonly IConfigSession m_session;
    private readonly IRemoteConfigService m_remoteConfig;
    private readonly ConfigPathRule m_pathRule;
    private Group m_experimentGroup;
    private Group? m_cachedGroup;
    private string m_experimentName;
    private bool m_groupFromConsoleSet;
    private readonly EventHolder? m_eventHolder;
    private readonly World? m_world;
    private readonly IGameState? m_gameState;

    /// <summary>
    /// The application's manager: the container gives every service. No remote configuration service is bound in
    /// this build, so the local one, which answers with the defaults, stands in unless one is given.
    /// </summary>
    [Inject]
    public FeatureConfigManager(
        IConfigSession session,
        PurchaseBundleStorage storage,
        FileManager fileManager,
        EventHolder eventHolder,
        IGameState gameState,
        World world,
        IRemoteConfigService? remoteConfig = null)
        : this(session, storage ?? throw new ArgumentNullException(nameof(storage)), fileManager ?? throw new ArgumentNullException(nameof(fileManager)),
            eventHolder ?? throw new ArgumentNullException(nameof(eventHolder)), gameState ?? throw new ArgumentNullException(nameof(gameState)), remoteConfig,
            world ?? throw new ArgumentNullException(nameof(world)))
    {
    }

    private FeatureConfigManager(IConfigSession session, PurchaseBundleStorage? storage, FileManager? fileManager, EventHolder? eventHolder, IGameState? gameState,
        IRemoteConfigService? remoteConfig, World? world)
    {
        m_eventHolder = eventHolder;
        m_world = world;
        m_session = session ?? throw new ArgumentNullException(nameof(session));
        m_storage = storage ?? PurchaseBundleStorage.Standalone();
        m_fileManager = fileManager ?? new FileManager(eventHolder, null, session: m_session, gameState: gameState);
        m_gameState = gameState;
        m_remoteConfig = remoteConfig ?? new LocalRemoteConfigService();
        m_pathRule = new ConfigPathRule(m_session);
        m_experimentGroup = GlobalConst.FC_EXPERIMENT_GROUP_DEFAULT;
        m_experimentName = GlobalConst.FC_EXPERIMENT_NAME_DEFAULT;
        m_fileManager.UseFeatureConfig(this);
    }

    /// <summary>
    /// A manager made on its own (tests, tools), with the services a caller has: without a game state it cannot
    /// read or keep the experiment group, without a bus it announces nothing, and without a world what follows a
    /// remote answer that is not there at once runs where the answer arrives rather than on the main loop.
    /// </summary>
    public static FeatureConfigManager Standalone(
        IConfigSession session,
        PurchaseBundleStorage? storage = null,
        FileManager? fileManager = null,
        EventHolder? eventHolder = null,
        IGameState? gameState = null,
        IRemoteConfigService? remoteConfig = null) =>
        new(session, storage, fileManager, eventHolder, gameState, remoteConfig, world: null);

    public FeatureConfigModel Config => m_configData;

    /// <summary>The file manager the configuration files are read with.</summary>
    public FileManager FileManager => m_fileManager;

    /// <summary>The name of the current group, as it appears in paths and the game state.</summary>
    public string ExperimentGroup => m_experimentGroup.ToString();

    public string ExperimentName => m_experimentName;

    public Action? OnConfigLoaded
    {
        get => m_onConfigLoaded;
        set => m_onConfigLoaded = value;
    }

    private IGameState StateStore => m_gameState ?? throw new InvalidOperationException("[FeatureConfig] This manager was made without a game state; it cannot read or keep the experiment group.");

    private EventHolder? Bus => m_eventHolder;

    /// <summary>
    /// Makes the services whose files depend on the group read them again, in the order they depend on each other;
    /// the application container sets it. Runs after every change of group, before the popup queue is rebuilt.
    /// </summary>
    public Action? ReinitializeGroupDependants { get; set; }

    /// <summary>
    /// The application's start while it is being built (the application container sets it): what a read sets off,
    /// the dependants and the popup queue, then runs as steps of that start instead of inside the read.
    /// </summary>
    public StagedStart? Start { get; set; }

    public void Initialize()
    {
        m_experimentGroup = GetExperimentGroup();
        m_experimentName = GetExperimentName();
        Log.Info("[FeatureConfig] Init data");
        m_defaults[GlobalConst.FC_EXPERIMENT_GROUP_KEY] = GlobalConst.FC_EXPERIMENT_GROUP_DEFAULT.ToString();
        m_defaults[GlobalConst.FC_EXPERIMENT_NAME_KEY] = GlobalConst.FC_EXPERIMENT_NAME_DEFAULT;
        ReadConfigData();
        ContinueOnMainLoop(m_remoteConfig.SetDefaultsAsync(m_defaults), _ =>
        {
            Log.Info("[FeatureConfig] Set defaults is complete. Start fetching actual data");
            FetchDataAsync();
        });
    }

    /// <summary>Reads the current group's file unless it was the last one read.</summary>
    public void ReadConfigData()
    {
        if (m_cachedGroup == m_experimentGroup)
        {
            return;
        }

        Log.Info(string.Format("[FeatureConfig] Read config data for group: {0}", m_experimentGroup));
        try
        {
            m_configData = m_fileManager.ReadXMLFeatureConfig(ExperimentGroup);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            // Even the shipped copy failed: play with the defaults rather than not start.
            Log.Error("[FeatureConfig] The feature configuration could not be read, the defaults apply: " + e.Message);
            m_configData = new FeatureConfigModel();
        }

        m_onConfigLoaded?.Invoke();
        Then("feature configuration's dependants", ReinitializeDependants);
        m_cachedGroup = m_experimentGroup;
    }

    /// <summary>The path of configuration file <paramref name="nameFile"/> (no extension) for the current group and paying status.</summary>
    public string GetFileXmlPath(string nameFile, bool returnPersistentPath = false) =>
        m_pathRule.GetFileXmlPath(m_experimentGroup, nameFile, returnPersistentPath);

    /// <summary>The path of the "feature_config" file of the group named <paramref name="configGroup"/>.</summary>
    public string GetConfigXmlPath(string configGroup) => m_pathRule.GetConfigXmlPath(configGroup);

    public void SetExperimentGroup(Group group)
    {
        m_experimentGroup = group;
        StateStore.SetState(GlobalConst.FC_EXPERIMENT_GROUP_KEY, group.ToString());
    }

    public void SetExperimentName(string name)
    {
        m_experimentName = name;
        StateStore.SetState(GlobalConst.FC_EXPERIMENT_NAME_KEY, name);
    }

    /// <summary>Writes the current group and experiment name to the game state (a new player's first start).</summary>
    public void UpdateStates()
    {
        StateStore.SetState(GlobalConst.FC_EXPERIMENT_GROUP_KEY, ExperimentGroup);
        StateStore.SetState(GlobalConst.FC_EXPERIMENT_NAME_KEY, m_experimentName);
    }

    /// <summary>The debug console's "group" command: false when no group has that name; afterwards remote values no longer change the group.</summary>
    public bool ChangeExperimentGroup(string value)
    {
        if (!TryParseGroup(value, out var group))
        {
            return false;
        }

        SetExperimentGroup(group);
        SetExperimentName(value);
        ReadConfigData();
        m_groupFromConsoleSet = true;
        return true;
    }

    /// <summary>Runs before every content-scene load; the configuration is fetched at start only.</summary>
    public void FetchDataIfNeeded()
    {
    }

    public void FetchDataAsync() =>
        ContinueOnMainLoop(m_remoteConfig.FetchAsync(TimeSpan.Zero), FetchComplete);

    public void FetchComplete(Task task)
    {
        Log.Info("[FeatureConfig] Starting FetchComplete");
        if (task.IsCanceled)
        {
            Log.Info("[FeatureConfig] Fetch task cancelled");
        }
        else if (task.IsFaulted)
        {
            Log.Info("[FeatureConfig] Fetch task failed");
        }
        else
        {
            Log.Info("[FeatureConfig] Fetch task completed successfully");
        }

        switch (m_remoteConfig.LastFetchStatus)
        {
            case RemoteConfigFetchStatus.Pending:
                Log.Info("[FeatureConfig] Latest Fetch call still pending.");
                return;
            case RemoteConfigFetchStatus.Failure:
                if (m_remoteConfig.LastFetchFailureReason == RemoteConfigFailureReason.Throttled)
                {
                    Log.Info("[FeatureConfig] Fetch throttled until " + m_remoteConfig.ThrottledEndTime);
                }
                else if (m_remoteConfig.LastFetchFailureReason == RemoteConfigFailureReason.Error)
                {
                    Log.Info("[FeatureConfig] Fetch failed for unknown reason");
                }

                break;
            case RemoteConfigFetchStatus.Success:
                break;
            default:
                return;
        }

        ContinueOnMainLoop(m_remoteConfig.ActivateAsync(), _ =>
        {
            GetConfigValues();
            Log.Info(string.Format("[FeatureConfig] Remote data loaded and ready (last fetch time {0}).", m_remoteConfig.LastFetchTime));
        });
    }

    public void GetConfigValues()
    {
        if (m_groupFromConsoleSet)
        {
            return;
        }

        Log.Info("[FeatureConfig] Get config values:");
        foreach (var (key, value) in m_remoteConfig.AllValues)
        {
            Log.Info("[FeatureConfig] Received raw data. Key: '" + key + "'. Value: '" + value + "'");
        }

        var groupText = m_remoteConfig.GetString(GlobalConst.FC_EXPERIMENT_GROUP_KEY);
        var name = m_remoteConfig.GetString(GlobalConst.FC_EXPERIMENT_NAME_KEY);
        Log.Info("[FeatureConfig] Got experiment group string. Value: '" + groupText + "'");
        Log.Info("[FeatureConfig] Got experiment name string. Value: '" + name + "'");
        if (!TryParseGroup(groupText, out var group))
        {
            return;
        }

        SetExperimentGroup(group);
        SetExperimentName(name);
        ReadConfigData();
        Log.Info("[FeatureConfig] Experiment Group = '" + ExperimentGroup + "'");
        Log.Info("[FeatureConfig] Experiment Name = '" + m_experimentName + "'");
        Log.Info("[FeatureConfig] Config name = '" + m_configData.ConfigName + "_" + ExperimentGroup + "'");
    }

    /// <summary>Only a member's exact name names a group: the text reaches file paths.</summary>
    private static bool TryParseGroup(string? text, out Group group)
    {
        group = default;
        if (!ConfigPathGuard.IsExperimentGroupName(text))
        {
            return false;
        }

        group = Enum.Parse<Group>(text!);
        return true;
    }

    /// <summary>The remote service's tasks may finish on any thread; what follows them runs on the main loop.</summary>
    private void ContinueOnMainLoop(Task task, Action<Task> next)
    {
        if (task.IsCompleted)
        {
            next(task);
            return;
        }

        if (m_world is not { } world)
        {
            task.ContinueWith(next, TaskScheduler.Default);
            return;
        }

        task.ContinueWith(t => world.Tasks.Post(() => next(t)), TaskScheduler.Default);
    }

    private Group GetExperimentGroup()
    {
        var text = StateStore.GetStateStringValue(GlobalConst.FC_EXPERIMENT_GROUP_KEY);
        if (string.IsNullOrEmpty(text))
        {
            return GlobalConst.FC_EXPERIMENT_GROUP_DEFAULT;
        }

        if (TryParseGroup(text, out var group))
        {
            return group;
        }

        Log.Warning("[FeatureConfig] The stored experiment group '" + text + "' is not a group; the default applies");
        return GlobalConst.FC_EXPERIMENT_GROUP_DEFAULT;
    }

    private string GetExperimentName()
    {
        var text = StateStore.GetStateStringValue(GlobalConst.FC_EXPERIMENT_NAME_KEY);
        return string.IsNullOrEmpty(text) ? GlobalConst.FC_EXPERIMENT_NAME_DEFAULT : text;
    }

    /// <summary>The services whose files depend on the group read them again, in the order they depend on each other.</summary>
    private void ReinitializeDependants()
    {
        ReinitializeGroupDependants?.Invoke();
        Then("popup queue and bundles after the configuration", () =>
        {
            Bus?.OnReInitPopUpQueue();
            m_storage.Initialize();
        });
    }

    // During a start spread over frames, the work after a read goes as steps of their own, each right after the one
    // that asked for it (so in the order of plain calls); otherwise it runs at once.
    private void Then(string name, Action step)
    {
        if (Start is { } start)
        {
            start.AddOrRun(name, step);
        }
        else
        {
            step();
        }
    }
}
