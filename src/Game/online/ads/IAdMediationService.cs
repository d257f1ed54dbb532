namespace Lanternmoor.Game;

/// <summary>The two ad units the game keeps loaded.</summary>
public enum AdUnitKind
{
    Rewarded = 0,
    Interstitial = 1,
}

/// <summary>What the mediation service tells about one advertisement: its unit, the network that filled it, its format and the revenue it paid (USD).</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string AdFormat, double Revenue);

/// <summary>
/// The advertisement mediation service: SDK key, user consent, initialisation, and per ad unit load, loaded query
/// and show, with notices of loaded, load failed, hidden, display failed, reward received, revenue paid and clicked.
/// Notices may come from any thread; whoever listens must only record them.
/// </summary>
public interface IAdMediationService
{
    event Action? SdkInitialized;

    event Action<AdUnitKind, AdInfo>? AdLoaded;

    event Action<AdUnitKind, string>? AdLoadFailed;

    event Action<AdUnitKind, AdInfo>? AdHidden;

    event Action<AdUnitKind, AdInfo>? AdDisplayFailed;

    event Action<AdInfo>? RewardReceived;

    event Action<AdUnitKind, AdInfo>? RevenuePaid;

    event Action<AdUnitKind, AdInfo>? AdClicked;

    void SetSdkKey(string sdkKey);

    void SetHasUserConsent(bool hasConsent);

    void InitializeSdk();

    void Load(AdUnitKind kind, string adUnitIdentifier);

    bool IsReady(AdUnitKind kind, string adUnitIdentifier);

    void Show(AdUnitKind kind, string adUnitIdentifier);

    /// <summary>Lets notices that wait on the game's own clock come out (<paramref name="realSeconds"/> of unscaled time passed); a service on its own threads does nothing.</summary>
    void Poll(float realSeconds);

    /// <summary>One line per ad unit saying its state (the console's "adtest").</summary>
    string Describe();
}
