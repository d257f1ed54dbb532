namespace Lanternmoor.Game;

/// <summary>
/// Shows a no-ads badge beside a store product exactly when interstitials are enabled, the player's money threshold
/// is not reached, the product costs at least the threshold product and it is not on the ignored list; a badge
/// hidden once is inactive and skipped by later updates, as is one whose object is gone. Windows register their
/// badges when built, update them when shown and after a purchase, and let them go when closed: a window's
/// <see cref="Dispose(object)"/> forgets only the badges it registered.
/// </summary>
public sealed class NoAdsService : INoAdsService, IINoAdsBootstrap
{
    private readonly List<(NoAdsDataPayload Payload, object? Owner)> m_cachedNoAdsElements = new(10);
    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly PurchaseController m_injectedPurchaseController;
    private PurchaseController? m_purchaseController;
    private IReadOnlyList<ProductID> m_ingnoredProductsList = [];

    public NoAdsService(FeatureConfigManager featureConfigManager, PurchaseController purchaseController)
    {
        m_featureConfigManager = featureConfigManager;
        m_injectedPurchaseController = purchaseController;
    }

    public bool IsInitialized { get; private set; }

    public int Count => m_cachedNoAdsElements.Count;

    public void Initialize()
    {
        m_purchaseController = m_injectedPurchaseController;
        m_ingnoredProductsList = [];
        IsInitialized = true;
    }

    public INoAdsService RegisterNewNoAdsElement(NoAdsDataPayload payload, object? owner = null)
    {
        m_cachedNoAdsElements.Add((payload, owner));
        return this;
    }

    public INoAdsService HandleUpdate()
    {
        foreach (var (payload, _) in m_cachedNoAdsElements)
        {
            if (payload.NoAdsIcon is { } icon && !icon.IsDestroyed && icon.ActiveInHierarchy)
            {
                UpdateElement(payload);
            }
        }

        return this;
    }

    public void Dispose(object? owner = null) => m_cachedNoAdsElements.RemoveAll(e => ReferenceEquals(e.Owner, owner));

    public bool IsInterstitialAvailable() => m_featureConfigManager.m_configData.IsInterstitialEnabled;

    public bool IsMoneyThresholdReached() => m_purchaseController?.IsMoneyThresholdReached ?? false;

    public bool IsPriceUponThreshold(ProductID productID) => m_purchaseController?.IsPriceUponThreshold(productID) ?? true;

    public bool IsInIgnoredList(ProductID productID) => m_ingnoredProductsList.Contains(productID);

    public bool IsValidByInterstitialShown() => true;

    private void UpdateElement(NoAdsDataPayload payload)
    {
        var shown = IsInterstitialAvailable() && !IsMoneyThresholdReached() && IsPriceUponThreshold(payload.ProductID) && !IsInIgnoredList(payload.ProductID);
        payload.NoAdsIcon!.SetActive(shown);
    }
}
