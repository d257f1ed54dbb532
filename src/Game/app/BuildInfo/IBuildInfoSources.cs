namespace Lanternmoor.Game;

/// <summary>
/// The live values <see cref="BuildInfoData"/> copies into a record, each read at the moment of a refresh.
/// The start-up wiring implements it over the session data, the application container's flags, the purchase
/// controller, the cloud backend, the personal-offer settings, the feature configuration and the global constants.
/// </summary>
public interface IBuildInfoSources
{
    /// <summary>The scenario version of the session data.</summary>
    string ScenarioVersion { get; }

    /// <summary>The application container's local-scenario flag.</summary>
    bool IsUseLocalScenario { get; }

    /// <summary>The application container's debug flag.</summary>
    bool IsDebugMode { get; }

    /// <summary>The purchase controller's debug flag.</summary>
    bool IsDebugPurchases { get; }

    /// <summary>The cloud backend's device identifier.</summary>
    string DeviceId { get; }

    /// <summary>The cloud backend's player identifier.</summary>
    string PlayFabId { get; }

    bool IsPayingUser { get; }

    bool IsPayingUserOnSessionStart { get; }

    /// <summary>The beginner offer's cool-down of release builds (the global constant).</summary>
    int BeginnerOfferCooldown { get; }

    /// <summary>The beginner offer's cool-down in debug mode (the global constant).</summary>
    int BeginnerOfferCooldownDebug { get; }

    /// <summary>The personal-offer settings: pre-times, action and idle times per buyer kind, and the first discount.</summary>
    PersonalOfferTimings PersonalOfferTimings { get; }

    /// <summary>The feature configuration's experiment name.</summary>
    string ExperimentName { get; }

    /// <summary>The name of the feature configuration's experiment group.</summary>
    string ExperimentGroup { get; }

    bool IsBagsEventEnabled { get; }

    bool IsFlowersEventEnabled { get; }

    /// <summary>The name of the loaded feature configuration.</summary>
    string ConfigName { get; }
}
