namespace Lanternmoor.Game;

/// <summary>
/// The build's advertisement settings: how the local advertisement service answers (the launcher's <c>--ads</c>
/// option), whether the player has consented to personalised advertisements (a setting, true unless changed), and
/// the mediation service's SDK key and ad unit identifiers. Set on the world by the launcher; a world without one
/// uses the defaults.
/// </summary>
public sealed class AdsSettings
{
    /// <summary>The SDK key of the mediation service (86 characters of letters, digits, '-' and '_').</summary>
    public const string DefaultSdkKey = "LmAds-local-0000000000000000000000000000000000000000000000000000000000000000000000_key";

    public const string DefaultRewardedAdUnit = "4c616e7465726e31";
    public const string DefaultInterstitialAdUnit = "4c616e7465726e32";

    public AdsFillMode Mode { get; init; } = AdsFillMode.Fill;

    public bool HasUserConsent { get; init; } = true;

    /// <summary>The application's debug flag (kept by the controller).</summary>
    public bool IsDebug { get; init; }

    public string SdkKey { get; init; } = DefaultSdkKey;

    public string RewardedAdUnit { get; init; } = DefaultRewardedAdUnit;

    public string InterstitialAdUnit { get; init; } = DefaultInterstitialAdUnit;
}
