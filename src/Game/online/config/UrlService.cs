namespace Lanternmoor.Game;

/// <summary>
/// The addresses of the configuration server for this application, environment ("dev" in debug mode, else
/// "prod"), platform and version. Only the archive's address is fetched by the game; the single-file addresses
/// are for tools. The fields stay empty until <see cref="Construct"/>.
/// </summary>
public class UrlService
{
    private string m_appCode = string.Empty;
    private string m_platform = string.Empty;
    private string m_url = string.Empty;
    private string m_dataFolder = string.Empty;
    private string m_environment = string.Empty;
    private string m_appVersion = string.Empty;
    private string m_nameZipArchiv = string.Empty;
    private IConfigSession? m_session;

    /// <summary>The archive's address: the main address + "/" + "Configs.zip".</summary>
    public string GetRootDiricktory => GetMainAppUrl() + "/" + m_nameZipArchiv;

    /// <summary>A constructed service outside the container (the data holder's file manager, tools).</summary>
    public static UrlService Create(IConfigSession session)
    {
        var service = new UrlService();
        service.Construct(session);
        return service;
    }

    /// <summary>Fills the fields once. Our own loopback server, when one is configured, stands in for the real host.</summary>
    [Inject]
    public void Construct(IConfigSession session)
    {
        m_session = session ?? throw new ArgumentNullException(nameof(session));
        m_appCode = GlobalConst.APP_CODE;
        m_platform = GlobalConst.APP_PLATFORM;
        m_url = m_session.LoopbackServerUrl ?? "https://" + GlobalConst.APP_CODE + "." + GlobalConst.APP_SERVER_URL;
        m_dataFolder = GlobalConst.APP_SERVER_DATA_FOLDER;
        m_environment = m_session.IsDebugMode ? "dev" : "prod";
        m_appVersion = m_session.AppVersion;
        m_nameZipArchiv = GlobalConst.ZIP_ARCHIVE_NAME;
    }

    public string GetMainAppUrl() =>
        m_url + "/" + m_dataFolder + "/" + m_environment + "/" + m_appCode + "/" + m_platform + "/" + m_appVersion;

    /// <summary>"Paying" when the player had paid before the session started, else "NotPaying".</summary>
    public string CheckPaying()
    {
        // Before Construct the service knows no session, so no paying player either.
        if (m_session is { IsPayingUserOnSessionStart: true })
        {
            Log.Info("[URLServic] IsPayeng = true");
            return ConfigPathRule.PAYING;
        }

        return ConfigPathRule.NOT_PAYING;
    }

    public string GetSettingsFileName(ExperimentGroup configGroup, UrlType type) =>
        "Configs/Features/" + GroupName(configGroup) + "/" + CheckPaying() + GetFileName(type);

    public string GetSettingsUrl(ExperimentGroup configGroup, UrlType type) => GetMainAppUrl() + "/" + GetSettingsFileName(configGroup, type) + ".xml";

    public string GetFeatureConfigFileName(ExperimentGroup configGroup) => "Configs/Features/" + GroupName(configGroup) + "/" + CheckPaying() + "/feature_config";

    public string GetFeatureConfigUrl(ExperimentGroup configGroup) => GetMainAppUrl() + "/" + GetFeatureConfigFileName(configGroup) + ".xml";

    public string GetFeatureConfigScenarioFileName(ExperimentGroup configGroup) => "Configs/Features/" + GroupName(configGroup) + "/" + CheckPaying() + "/scenario";

    public string GetFeatureConfigScenarioUrl(ExperimentGroup configGroup) => GetMainAppUrl() + "/" + GetFeatureConfigScenarioFileName(configGroup) + ".xml";

    /// <summary>The file name the server keeps a single file under, with its leading "/".</summary>
    public static string GetFileName(UrlType type) => type switch
    {
        UrlType.BotSettings => "/bot_settings",
        UrlType.OfferSettings => "/offer_settings",
        UrlType.DifficultySettings => "/difficulty_settings",
        UrlType.EventConfigBags => "/bags",
        UrlType.EventConfigFlowers => "/flowers",
        UrlType.PopupSettings => "/popup_settings",
        UrlType.CupScenario => "/scenario_cups",
        UrlType.EventLoosePriority => "/loose_priority_scenario",
        UrlType.Cups => "/cups",
        UrlType.WaterfallOffer => "/waterfall_offer",
        UrlType.DailyCalendarRewards => "/daily_calendar_rewards",
        UrlType.DailyTarotRewards => "/daily_tarot_rewards",
        UrlType.StarterPackOffer => "/starter_pack_offer",
        UrlType.SnakeOffer => "/snake_offer",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a configuration file type"),
    };

    private static string GroupName(ExperimentGroup group) =>
        Enum.IsDefined(group) ? group.ToString() : throw new ArgumentOutOfRangeException(nameof(group), group, "not an experiment group");
}
