/*
 * Carries one snapshot from BuildInfoData to its reader as plain settable values without checks;
 * text starts empty, numbers at zero and flags false until a refresh fills them.
 */
namespace Lanternmoor.Game;

/// <summary>The facts a tester needs to identify a build and the player's situation, as the build-information window shows them.</summary>
public sealed class BuildInfoModel
{
    public string BuildVersion { get; set; } = string.Empty;

    /// <summary>
    /// Empty when the build data has no hash, for instance when the assembly's informational
    /// version contains no "+".
    /// </summary>
    public string BuildHash { get; set; } = string.Empty;

    public string ScenarioVersion { get; set; } = string.Empty;

    public bool IsOnlyLocalScenario { get; set; }

    public bool IsDebugBuild { get; set; }

    public bool IsDebugPurchases { get; set; }

    public string DeviceId { get; set; } = string.Empty;

    public string PlayFabId { get; set; } = string.Empty;

    public bool IsPayingUser { get; set; }

    public bool IsPayingUserOnSessionStart { get; set; }

    /// <summary>
    /// Holds a cool-down despite its name: the debug one when IsDebugBuild is true, otherwise the
    /// release one.
    /// </summary>
    public int BeginnerOfferTime { get; set; }

    public int PreDelayMinnow { get; set; }

    /// <summary>
    /// Filled from the dolphin pre-time; the timings carry no separate whale pre-time.
    /// </summary>
    public int PreDelayOther { get; set; }

    public int MinnowOfferTime { get; set; }

    public int MinnowOfferCooldown { get; set; }

    public int DolphinOfferTime { get; set; }

    public int DolphinOfferCooldown { get; set; }

    public int WhaleOfferTime { get; set; }

    public int WhaleOfferCooldown { get; set; }

    public int PersonalOfferStartDiscount { get; set; }

    public string RemoteConfigExperimentName { get; set; } = string.Empty;

    public string RemoteConfigExperimentGroup { get; set; } = string.Empty;

    public bool IsEventBagsActive { get; set; }

    public bool IsEventFlowersActive { get; set; }

    public string Config { get; set; } = string.Empty;
}
