namespace Lanternmoor.Game;

/// <summary>
/// The cloud offer's numbers from "cloud_offer" of the current experiment group. The start-up reads it once the
/// feature configuration is there and again for every new group; until then the getters give no tiers and zero
/// times.
/// </summary>
public class CloudOfferService : ICloudOfferService
{
    public const string CONFIG_NAME = "cloud_offer";

    private readonly FileManager m_fileManager;
    private readonly FeatureConfigManager m_featureConfigManager;
    private CloudOfferConfigurationData? m_configurationData;

    public CloudOfferService(FileManager fileManager, FeatureConfigManager featureConfigManager)
    {
        m_fileManager = fileManager;
        m_featureConfigManager = featureConfigManager;
    }

    public bool IsInitialized => m_configurationData is not null;

    public void Initialize()
    {
        var read = m_fileManager.ReadXMLCloudOfferConfigurationData(m_featureConfigManager.GetFileXmlPath(CONFIG_NAME, false));

        // A read that succeeds always holds the three kinds of level; none means the file failed as a whole.
        if (read.TierData.Count == 0)
        {
            Log.Error($"[CloudOfferService] \"{CONFIG_NAME}\" could not be read; " + (m_configurationData is null ? "the crystal offer has no tiers" : "the tiers read before stay"));
            return;
        }

        m_configurationData = read;
    }

    public float GetAnimationPauseDuration() => m_configurationData?.AfterAnimationPauseDuration ?? 0f;

    public float GetAnimationSpeed() => m_configurationData?.AnimationSpeedDuration ?? 0f;

    public List<CloudOfferTierData> GetOfferTierData(CloudOfferLevelType levelType) =>
        m_configurationData?.TierData.GetValueOrDefault(levelType) ?? new List<CloudOfferTierData>();
}
