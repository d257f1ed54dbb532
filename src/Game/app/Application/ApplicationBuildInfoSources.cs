/*
 * Answers each build-information property by resolving the service that owns the value and reading
 * it at that moment. Nothing is cached except the container, so a refresh sees changes made since
 * the last one, and each read needs its service to be bound.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The live values of the build-information record, read from the running services at each refresh: the session
/// data, the application container's flags, the purchase controller, the cloud backend, the shipped personal-offer
/// settings, the feature configuration and the global constants.
/// </summary>
public sealed class ApplicationBuildInfoSources : IBuildInfoSources
{
    private readonly DiContainer m_container;

    public ApplicationBuildInfoSources(DiContainer container)
    {
        m_container = container;
    }

    private ApplicationContainer App => m_container.Resolve<ApplicationContainer>();


    private FeatureConfigManager Features => m_container.Resolve<FeatureConfigManager>();

    private PlayFabService Backend => m_container.Resolve<PlayFabService>();

    /// <summary>
    /// The container's "session data" step copies this from the file manager's version, so it is
    /// not filled from there before that step has run.
    /// </summary>
    public string ScenarioVersion => m_container.Resolve<DataBaseHolder>().m_sessionData.ScenarioVersion;

    public bool IsUseLocalScenario => App.m_isUseLocalScenario;

    public bool IsDebugMode => App.m_isDebugMode;

    /// <summary>
    /// A scene without a purchase controller reads as false here and in the two paying-user flags
    /// below.
    /// </summary>
    public bool IsDebugPurchases => App.m_purchaseController?.IsDebugMode ?? false;

    public string DeviceId => Backend.DeviceId;

    public string PlayFabId => Backend.PlayFabId;

    public bool IsPayingUser => App.m_purchaseController?.IsPayingUser ?? false;

    public bool IsPayingUserOnSessionStart => App.m_purchaseController?.IsPayingUserOnSessionStart ?? false;

    public int BeginnerOfferCooldown => GlobalConst.BEGINNER_OFFER_COOLDOWN;

    public int BeginnerOfferCooldownDebug => GlobalConst.BEGINNER_OFFER_COOLDOWN_DEBUG;

    public PersonalOfferTimings PersonalOfferTimings
    {
        get
        {
            // The settings are read through the file manager at each get, so keep the result
            // rather than reading this property repeatedly.
            var settings = m_container.Resolve<FileManager>().ReadXMLOfferSettings(m_container.Resolve<ShippedDataPaths>().NAME_XML_OFFER_SETTINGS_IN_BUILD);
            var minnow = settings.MinnowCooldown;
            var dolphin = settings.DolphinCooldown;
            var whale = settings.WhaleCooldown;
            // A missing cooldown group gives zeros for its timings instead of failing. Minnow and
            // dolphin pass three timings each, whale only action and idle, so the order of these
            // arguments matters.
            return new PersonalOfferTimings(
                minnow?.PreTime ?? 0, minnow?.ActionTime ?? 0, minnow?.IdleTime ?? 0,
                dolphin?.PreTime ?? 0, dolphin?.ActionTime ?? 0, dolphin?.IdleTime ?? 0,
                whale?.ActionTime ?? 0, whale?.IdleTime ?? 0,
                settings.FirstDiscount);
        }
    }

    public string ExperimentName => Features.ExperimentName;

    public string ExperimentGroup => Features.ExperimentGroup;

    public bool IsBagsEventEnabled => Features.Config.EventBagsEnabled;

    public bool IsFlowersEventEnabled => Features.Config.EventFlowersEnabled;

    /// <summary>
    /// A configuration without a name is reported as empty text, never as null.
    /// </summary>
    public string ConfigName => Features.Config.ConfigName ?? string.Empty;
}
