/*
 * Takes a snapshot of build, player and offer values for display. RefreshBuildInfo loads the build
 * number and hash, reads the live sources and exposes a new BuildInfoModel through BuildInfo.
 * Callers must refresh before the first read, and again to see later changes, since a finished
 * record does not follow its sources.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Builds, on request, the build-information record from the services' values of that moment. One is made per
/// request (the options' profile-creation window makes it, refreshes it and shows <see cref="BuildInfo"/>).
/// </summary>
public sealed class BuildInfoData
{
    private readonly IBuildInfoSources m_sources;
    private readonly AppEnvironment m_app;
    private BuildInfoModel? m_buildInfo;

    public BuildInfoData(IBuildInfoSources sources, AppEnvironment app)
    {
        m_sources = sources;
        m_app = app;
    }

    /// <summary>The record of the last refresh; null before the first.</summary>
    public BuildInfoModel? BuildInfo => m_buildInfo;

    public void RefreshBuildInfo()
    {
        // Looked up again on each refresh. The number falls back to "0" when the assembly supplies
        // none, so application version 1.2 would then read "1.2 (0)".
        var version = BuildInfoBundleVersionData.Load(m_app.DataPath);
        var timings = m_sources.PersonalOfferTimings;
        // Read once, so the debug flag shown and the beginner cool-down chosen by it below cannot
        // disagree within one record.
        var debug = m_sources.IsDebugMode;
        // The field is assigned only after the whole initializer has run, so a source that throws
        // leaves the previous record in place. A record handed out earlier is replaced, not
        // altered.
        m_buildInfo = new BuildInfoModel
        {
            BuildVersion = m_app.Version + " (" + version.BuildNumber + ")",
            BuildHash = version.BuildHash ?? string.Empty,
            ScenarioVersion = m_sources.ScenarioVersion,
            IsOnlyLocalScenario = m_sources.IsUseLocalScenario,
            IsDebugBuild = debug,
            IsDebugPurchases = m_sources.IsDebugPurchases,
            DeviceId = m_sources.DeviceId,
            PlayFabId = m_sources.PlayFabId,
            IsPayingUser = m_sources.IsPayingUser,
            IsPayingUserOnSessionStart = m_sources.IsPayingUserOnSessionStart,
            BeginnerOfferTime = debug ? m_sources.BeginnerOfferCooldownDebug : m_sources.BeginnerOfferCooldown,
            PreDelayMinnow = timings.MinnowPreTime,
            PreDelayOther = timings.DolphinPreTime,
            MinnowOfferTime = timings.MinnowActionTime,
            MinnowOfferCooldown = timings.MinnowIdleTime,
            DolphinOfferTime = timings.DolphinActionTime,
            DolphinOfferCooldown = timings.DolphinIdleTime,
            WhaleOfferTime = timings.WhaleActionTime,
            WhaleOfferCooldown = timings.WhaleIdleTime,
            PersonalOfferStartDiscount = timings.StartDiscount,
            RemoteConfigExperimentName = m_sources.ExperimentName,
            RemoteConfigExperimentGroup = m_sources.ExperimentGroup,
            IsEventBagsActive = m_sources.IsBagsEventEnabled,
            IsEventFlowersActive = m_sources.IsFlowersEventEnabled,
            Config = m_sources.ConfigName,
        };
    }
}
