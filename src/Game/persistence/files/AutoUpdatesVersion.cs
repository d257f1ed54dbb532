namespace Lanternmoor.Game;

/// <summary>
/// Compares the installed version with the build the feature configuration announces, each time the main menu is
/// shown: an older install is asked to update (the warning comes at every check until it is updated); the first
/// start of a new version offers 30 minutes of unlimited energy once, stored as handled only when the player claims
/// it. It also gives the accounts of <see cref="StarGiftSettings"/> five stars, once each.
/// <para>
/// Lifecycle: one instance from the container; the application container calls <see cref="Initialize"/> once it
/// has made the energy controller, before the main menu can show.
/// </para>
/// </summary>
public class AutoUpdatesVersion
{
    /// <summary>Game-state key of the version whose reward was handled.</summary>
    public const string KEY_VERSION = "build_version";

    /// <summary>Minutes of unlimited energy a new version gives.</summary>
    public const int UNLIM_MINETS = 30;

    public const int GIFT_STARS = 5;
    public const string SET_STAR_SUFFIX = "_setStar";

    private readonly EventHolder m_eventHolder;
    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly IGameState m_gameState;
    private readonly LevelDataController m_levelDataController;
    private readonly IConfigSession m_session;
    private readonly ConsoleLog m_console;
    private readonly List<string> m_playersPlayFabID;
    private EnergyController? m_energyController;
    private Action<string>? m_openUrl;
    private Func<string?> m_playFabId = static () => null;

    public AutoUpdatesVersion(
        EventHolder eventHolder,
        FeatureConfigManager featureConfigManager,
        IGameState gameState,
        LevelDataController levelDataController,
        ConsoleLog console,
        IConfigSession session,
        StarGiftSettings? starGiftSettings = null)
    {
        m_console = console ?? throw new ArgumentNullException(nameof(console));
        m_eventHolder = eventHolder;
        m_featureConfigManager = featureConfigManager;
        m_gameState = gameState;
        m_levelDataController = levelDataController;
        m_session = session ?? throw new ArgumentNullException(nameof(session));
        m_playersPlayFabID = (starGiftSettings ?? new StarGiftSettings()).PlayerIds.ToList();
    }

    /// <summary>The accounts that get the star gift.</summary>
    public IReadOnlyList<string> PlayersPlayFabID => m_playersPlayFabID;

    private IGameState GameState => m_gameState;

    /// <param name="energyController">Grants the new version's unlimited energy.</param>
    /// <param name="openUrl">Opens the store page from the update warning.</param>
    /// <param name="playFabId">The cloud player identifier, or none while the player is not logged in.</param>
    public void Initialize(EnergyController? energyController, Action<string>? openUrl, Func<string?>? playFabId)
    {
        m_energyController = energyController;
        m_openUrl = openUrl;
        m_playFabId = playFabId ?? (static () => null);
    }

    /// <summary>
    /// A version's parts as numbers, major first; a part that is not a number counts as 0, and so does a part the
    /// version does not have ("2.1" is 2.1.0), so short versions compare as well as full ones.
    /// </summary>
    public static int[] ParseVersion(string? version)
    {
        var parts = new int[3];
        var pieces = (version ?? string.Empty).Split('.');
        for (var i = 0; i < parts.Length && i < pieces.Length; i++)
        {
            parts[i] = int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
        }

        return parts;
    }

    /// <summary>Below 0 when <paramref name="installed"/> is older than <paramref name="announced"/>, 0 when equal, above 0 when newer.</summary>
    public static int CompareVersions(string? installed, string? announced)
    {
        var a = ParseVersion(installed);
        var b = ParseVersion(announced);
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
            {
                return a[i] < b[i] ? -1 : 1;
            }
        }

        return 0;
    }

    /// <summary>Whether a version is one to three whole numbers joined by dots ("2", "2.1", "2.1.0").</summary>
    public static bool IsWellFormed(string? version)
    {
        var pieces = (version ?? string.Empty).Split('.');
        return pieces.Length is >= 1 and <= 3 && pieces.All(p => p.Length is > 0 and <= 9 && p.All(char.IsAsciiDigit));
    }

    /// <summary>
    /// Thanks for a new version when the announced one is the installed one; warns (a window without a close
    /// button) only when the announced version is well formed and newer. A malformed announcement is logged.
    /// </summary>
    public void CheckVersion()
    {
        var installed = m_session.AppVersion;
        var announced = m_featureConfigManager.Config.BuildVersion;
        var comparison = CompareVersions(installed, announced);
        if (comparison == 0)
        {
            CheckNewVersionReward(installed);
        }
        else if (comparison < 0 && !IsWellFormed(announced))
        {
            Log.Error($"[AutoUpdatesVersion] The configured version '{announced}' is not a version; no update is asked for.");
        }
        else if (comparison < 0)
        {
            m_eventHolder.OnShowAutoUpdateWarningWindow(() => m_openUrl?.Invoke(GlobalConst.GOOGLESTORE_APP_URL));
        }
    }

    public void AddStarForPlayers()
    {
        var id = m_playFabId();
        if (string.IsNullOrEmpty(id) || !m_playersPlayFabID.Contains(id))
        {
            return;
        }

        var key = id + SET_STAR_SUFFIX;
        if (GameState.HasKey(key))
        {
            return;
        }

        var levels = m_levelDataController;
        levels.SetStarCount(levels.GetStarCount() + GIFT_STARS);
        GameState.SetState(key, 1);
    }

    private void CheckNewVersionReward(string installed)
    {
        var state = GameState;
        if (!state.HasKey(KEY_VERSION))
        {
            m_console.LOG("[dont Has Kay] set Current Version = " + installed);
            state.SetState(KEY_VERSION, installed);
            return;
        }

        m_console.LOG("[Has Kay] Version");
        var stored = state.GetStateStringValue(KEY_VERSION);
        m_console.LOG("[Has Kay] Version = " + stored + " Current Version = " + installed);
        if (stored == installed)
        {
            return;
        }

        m_eventHolder.OnShowAutoUpdateConfirmWindow(UNLIM_MINETS, () =>
        {
            m_energyController?.EnergyUnlimActivateInMinutes(UNLIM_MINETS);
            state.SetState(KEY_VERSION, installed);
        });
    }
}
