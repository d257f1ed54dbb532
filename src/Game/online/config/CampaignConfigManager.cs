namespace Lanternmoor.Game;

/// <summary>
/// The advertising-campaign configurations read from "campaign_config", and the one answer the game uses: the
/// name of the scenario file. Selection finds no configuration, so the scenario is always "scenario" and the
/// campaign interstitial switch is off. A selected scenario name would come from a downloaded file, so it is
/// taken only when it is an allowed file name.
/// </summary>
public class CampaignConfigManager
{
    public const string DEFAULT_SCENARIO_NAME = "scenario";
    public const string CAMPAIGN_CONFIG_NAME = "campaign_config";

    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly FileManager m_fileManager;
    private List<AdCampaignConfigModel> m_configs = new();
    private AdCampaignConfigModel? m_currentConfig;

    public CampaignConfigManager(FeatureConfigManager featureConfigManager, FileManager fileManager)
    {
        m_featureConfigManager = featureConfigManager;
        m_fileManager = fileManager;
    }

    /// <summary>The selected configuration, none until one is selected.</summary>
    public AdCampaignConfigModel? Config => m_currentConfig;

    public IReadOnlyList<AdCampaignConfigModel> Configs => m_configs;

    /// <summary>Reads the configurations of the current group and paying status (the downloaded copy when there is one).</summary>
    public void Initialize()
    {
        try
        {
            var path = m_featureConfigManager.GetFileXmlPath(CAMPAIGN_CONFIG_NAME, false);
            m_configs = m_fileManager.ReadXMLAdCampaignConfigs(path);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Nothing reads the campaign configuration for a decision, so a bad file only costs its list.
            Log.Error("[CampaignConfig] The campaign configuration could not be read: " + e.Message);
            m_configs = new List<AdCampaignConfigModel>();
        }
    }

    public string GetScenarioName()
    {
        var name = m_currentConfig?.ScenarioName;
        if (string.IsNullOrEmpty(name))
        {
            return DEFAULT_SCENARIO_NAME;
        }

        if (!ConfigPathGuard.IsSafeName(name))
        {
            Log.Error("[CampaignConfig] Refused the scenario name '" + name + "'");
            return DEFAULT_SCENARIO_NAME;
        }

        return name;
    }

    public bool GetInterstitialEnabled() => m_currentConfig?.IsInterstitialEnabled ?? false;

    public void InitCurrentConfig()
    {
        Log.Info("[CampaignConfig] Init Current Config");
        m_currentConfig = GetSuitableConfig();
        Log.Info("[CampaignConfig] Got config with scenario: " + m_currentConfig?.ScenarioName);
    }

    /// <summary>No attribution data reaches the game, so no configuration suits.</summary>
    public AdCampaignConfigModel? GetSuitableConfig() => null;

    /// <summary>One frame later selects a configuration; a selected one would make the level data read its scenario again.</summary>
    public async Task WaitForAttributesAvailable()
    {
        await MainLoop.NextFrame();
        InitCurrentConfig();
        if (m_currentConfig is not null)
        {
            Log.Info("[CampaignConfig] A campaign configuration was selected; the scenario is read again when the level data can reload it.");
        }
    }
}
