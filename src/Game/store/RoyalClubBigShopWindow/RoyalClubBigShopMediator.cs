namespace Lanternmoor.Game;

/// <summary>
/// The royal club big shop's logic: the free 2-crown offer (once, then the 3-crown pack takes its place), five
/// crown packs and the subscription with their prices and no-ads badges, and the core-loop explanation. A crown
/// purchase keeps the shop open under the purchased window, which refreshes it when it closes; the subscription
/// closes the shop and hands its close callback to the purchased window. The close button is locked from the start
/// of a purchase check until the check ends without a purchase (no connection, no store account, the store failed
/// or the player cancelled) or the purchased window closes.
/// </summary>
public class RoyalClubBigShopMediator : RoyalClubSaleMediator<IRoyalClubBigShopRuntimeData, IRoyalClubBigShopViewModel>, IRoyalClubBigShopMediator
{
    private readonly INoAdsService m_noAdsService;
    private readonly Subscriptions m_subscriptions = new();
    private bool m_isPurchaseChecking;
    private bool m_isBought;

    public RoyalClubBigShopMediator(EventHolder eventHolder, IRoyalClubController royalClubController, IGameState gameState, ProfilesContainer profilesContainer, AvatarContainer avatarsContainer,
        RoyalClubBigShopRuntimeData runtimeData, INoAdsService noAdsService, PurchaseController purchaseController, PurchaseButtonRoad purchaseRoad)
        : base(runtimeData, eventHolder, gameState, profilesContainer, avatarsContainer, royalClubController, purchaseController, purchaseRoad)
    {
        m_noAdsService = noAdsService;
    }

    private IRoyalClubBigShopViewModel View => m_viewModel ?? throw new InvalidOperationException("[RoyalClubBigShop] The view model was not set.");

    private IGameState State => m_gameState;

    public void InitializeWindow()
    {
        SetUpAllOffersText();
        SetFirstOfferOption();
        RegisterNoAdsBadges();
        m_subscriptions.Add(m_eventHolder.SubscribeOnClosePendingWindowEvent(OnPendingWindowClosed));
    }

    public void ExecutShow() => m_noAdsService.HandleUpdate();

    public void SetUpAllOffersText()
    {
        var v = View;
        SetText(v.FreeOfferCrownsText, GlobalConst.FREE_ROYAL_OFFER_COUNT.ToString(CultureInfo.InvariantCulture));
        SetUpOfferText(ProductID.RoyalCrowns3, v.The3OfferCrownsText, v.The3CrownsPriceText, v.The3CrownsCurrencyText);
        SetUpOfferText(ProductID.RoyalCrowns4, v.The15OfferCrownsText, v.The15CrownsPriceText, v.The15CrownsCurrencyText);
        SetUpOfferText(ProductID.RoyalCrowns5, v.The30OfferCrownsText, v.The30CrownsPriceText, v.The30CrownsCurrencyText);
        SetUpOfferText(ProductID.RoyalCrowns6, v.The50OfferCrownsText, v.The50CrownsPriceText, v.The50CrownsCurrencyText);
        SetUpOfferText(ProductID.RoyalCrowns7, v.The100OfferCrownsText, v.The100CrownsPriceText, v.The100CrownsCurrencyText);
        SetUpSubscriptionText();
    }

    /// <summary>A pack's crowns and its price as the player's language writes it.</summary>
    public void SetUpOfferText(ProductID product, Label? crowns, Label? price, Label? currency)
    {
        SetText(crowns, CrownsOf(product).ToString(CultureInfo.InvariantCulture));
        RoyalClubPrices.Show(m_purchaseController, product, price, currency);
    }

    public void SetUpSubscriptionText() =>
        RoyalClubPrices.Show(m_purchaseController, m_royalClubController.SubscriptionProduct, View.SubscriptionPriceText, View.SubscriptionCurrencyText);

    /// <summary>The free offer until it was taken, the 3-crown pack after.</summary>
    public void SetFirstOfferOption()
    {
        var taken = State.HasKey(GlobalConst.HAS_PURCHASED_FREE_OFFER);
        View.FreeOfferObject?.SetActive(!taken);
        View.The3OfferObject?.SetActive(taken);
    }

    public void RegisterNoAdsBadges()
    {
        var v = View;
        (ProductID Product, GameObject? Badge)[] badges =
        [
            (ProductID.RoyalCrowns3, v.The3OfferNoAdsBadge),
            (ProductID.RoyalCrowns4, v.The15OfferNoAdsBadge),
            (ProductID.RoyalCrowns5, v.The30OfferNoAdsBadge),
            (ProductID.RoyalCrowns6, v.The50OfferNoAdsBadge),
            (ProductID.RoyalCrowns7, v.The100OfferNoAdsBadge),
            (m_royalClubController.SubscriptionProduct, v.SubscriptionOfferNoAdsBadge),
        ];
        foreach (var (product, badge) in badges)
        {
            m_noAdsService.RegisterNewNoAdsElement(new NoAdsDataPayload(product, badge), this);
        }
    }

    public void OnCoreLoopButtonClick() => m_eventHolder.OnShowRoyalClubCoreLoopWindow();

    public void OnCloseButtonClick() => CloseToMap(m_dataModel.OnCloseAction);

    /// <summary>No store and no network check: the crowns are added at once and the offer is gone for good.</summary>
    public void OnFreeOfferButtonClick() => OnInvokePurchaseFreeSuccess();

    public void OnInvokePurchaseFreeSuccess()
    {
        State.SetState(GlobalConst.HAS_PURCHASED_FREE_OFFER, 1);
        m_royalClubController.RoyalCrownsController?.AddCrowns(GlobalConst.FREE_ROYAL_OFFER_COUNT);
        m_eventHolder.OnShowRoyalClubPurchasedWindow(false, GlobalConst.FREE_ROYAL_OFFER_COUNT, UpdateWindowAfterPurchase);
    }

    public void On3CrowOfferButtonClick() => TryInvokePurchase(() => OnInvokePurchaseRegularSuccess(ProductID.RoyalCrowns3));

    public void On15CrowOfferButtonClick() => TryInvokePurchase(() => OnInvokePurchaseRegularSuccess(ProductID.RoyalCrowns4));

    public void On30CrowOfferButtonClick() => TryInvokePurchase(() => OnInvokePurchaseRegularSuccess(ProductID.RoyalCrowns5));

    public void On50CrowOfferButtonClick() => TryInvokePurchase(() => OnInvokePurchaseRegularSuccess(ProductID.RoyalCrowns6));

    public void On100CrowOfferButtonClick() => TryInvokePurchase(() => OnInvokePurchaseRegularSuccess(ProductID.RoyalCrowns7));

    public void OnSubscriptionOfferButtonClick() => TryInvokePurchase(OnInvokePurchaseSubscriptionSuccess);

    public void OnInvokePurchaseRegularSuccess(ProductID product) => m_purchaseRoad.Buy(product, () =>
    {
        m_isBought = true;
        var count = CrownsOf(product);
        m_royalClubController.RoyalCrownsController?.AddCrowns(count);
        m_eventHolder.OnShowRoyalClubPurchasedWindow(false, count, UpdateWindowAfterPurchase);
    });

    public void OnInvokePurchaseSubscriptionSuccess() => m_purchaseRoad.Buy(m_royalClubController.SubscriptionProduct, () =>
    {
        m_isBought = true;
        OnSubscriptionGranted(m_dataModel.OnCloseAction!);
    });

    /// <summary>Run by the purchased window as it closes after the free offer or a crown pack.</summary>
    public void UpdateWindowAfterPurchase()
    {
        SetCloseInteractable(true);
        if (m_viewModel?.ThisWindow is { } window && window.IsAlive() && window.GameObject.ActiveInHierarchy)
        {
            SetFirstOfferOption();
            m_noAdsService.HandleUpdate();
        }
    }

    public void Dispose()
    {
        m_noAdsService.Dispose(this);
        m_subscriptions.Dispose();
    }

    private int CrownsOf(ProductID product)
    {
        if (GlobalConst.ROYAL_CLUB_NEW_OFFERS_CROWN_COUNT.TryGetValue(product, out var count))
        {
            return count;
        }

        Log.Error($"[RoyalClubBigShop] {product} has no crown count; none is shown or added.");
        return 0;
    }

    private void TryInvokePurchase(Action purchaseValidAction)
    {
        SetCloseInteractable(false);
        m_isPurchaseChecking = true;
        m_isBought = false;
        purchaseValidAction();
    }

    /// <summary>
    /// Every end of a purchase check closes the pending window. Without a purchase (no connection, no store account,
    /// the store failed or the player cancelled) the close button takes presses again; a purchase leaves it locked
    /// until the purchased window closes. The grant runs in the same call as the close, so it is looked at after it.
    /// </summary>
    private void OnPendingWindowClosed()
    {
        if (!m_isPurchaseChecking)
        {
            return;
        }

        m_isPurchaseChecking = false;
        MainLoop.Post(() =>
        {
            if (!m_isBought)
            {
                SetCloseInteractable(true);
            }
        });
    }

    private void SetCloseInteractable(bool on)
    {
        if (m_viewModel?.CloseButton is { } close)
        {
            close.Interactable = on;
        }
    }

    private static void SetText(Label? label, string text) => HudControls.SetText(label, text);
}
