namespace Lanternmoor.Game;

/// <summary>
/// The royal club window's logic: the avatar, the store price and currency of the two crown packs and the
/// subscription, the strong-box bonus, and the sixteen tips (one up at a time, each for the tip lifetime). A buy
/// button goes the purchase road (pending window, network, store account); a completed crown pack adds its crowns,
/// a completed subscription refreshes the membership; either closes this window and opens the purchased window,
/// which takes this window's close callback.
/// </summary>
public class RoyalClubWindowMediator : RoyalClubSaleMediator<IRoyalClubRuntimeData, IRoyalClubViewModel>, IRoyalClubWindowMediator
{
    private RoyalClubTipTable m_tips = new();

    public RoyalClubWindowMediator(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, AvatarContainer avatarsContainer, IRoyalClubController royalClubController,
        RoyalClubRuntimeData runtimeData, PurchaseController purchaseController, PurchaseButtonRoad purchaseRoad)
        : base(runtimeData, eventHolder, gameState, profilesContainer, avatarsContainer, royalClubController, purchaseController, purchaseRoad)
    {
    }

    public IReadOnlyDictionary<RoyalClubTipType, RoyalClubTipsElement> CachedTips => m_tips.Tips;

    private IRoyalClubViewModel View => m_viewModel ?? throw new InvalidOperationException("[RoyalClubWindow] The view model was not set.");

    /// <summary>Each tip button with its tip; the view binds them in this order.</summary>
    public IEnumerable<(Button? Button, Action Click)> TipButtons()
    {
        var v = View;
        return
        [
            (v.FreeSafeTipButton, OnFreeSafeTipClick),
            (v.FreeStartTipButton, OnFreeStartTipClick),
            (v.FreeFrezeAndHintTipButton, OnFreeFreezeAndHintTipClick),
            (v.FreeSpinTipButton, OnFreeSpinTipClick),
            (v.RoyalFrameTipButton, OnRoyalFrameTipClick),
            (v.MoreLootTipButton, OnMoreLootTipClick),
            (v.CloudOffersTipButton, OnCloudOffersTipClick),
            (v.AdFreeTipButton, OnAdFreeTipClick),
            (v.FreeEnergyTipButton, OnFreeEnergyTipClick),
            (v.FreeBoostersTipButton, OnFreeBoostersTipClick),
            (v.FreeCrystalsTipButton, OnFreeCrystalsTipClick),
            (v.PurchaseFirstCrownTipButton, OnPurchaseFirstCrownLabelTipClick),
            (v.PurchaseSecondCrownTipButton, OnPurchaseSecondCrownLabelTipClick),
            (v.PurchaseSubscriptionCrownTipButton, OnPurchaseSubscriptionCrownLabelTipClick),
            (v.EnergyPoolIncreaseTipButton, OnEnergyPoolTipClick),
            (v.RoyalClubMainTipButton, OnRoyalClubMainTipClick),
        ];
    }

    public void InitializeWindowContent()
    {
        SetAvatar();
        SetFirstOfferPriceText();
        SetSecondOfferPriceText();
        SetSubscriptionOfferPriceText();
        SetBonusPercentText();
        CacheTips();
    }

    public void SetAvatar() => ShowPlayerAvatar(View.AvatarImage);

    public void SetFirstOfferPriceText() => RoyalClubPrices.Show(m_purchaseController, ProductID.RoyalCrowns1, View.FirstOfferPriceText, View.FirstOfferCurrencyText);

    public void SetSecondOfferPriceText() => RoyalClubPrices.Show(m_purchaseController, ProductID.RoyalCrowns2, View.SecondOfferPriceText, View.SecondOfferCurrencyText);

    public void SetSubscriptionOfferPriceText() =>
        RoyalClubPrices.Show(m_purchaseController, m_royalClubController.SubscriptionProduct, View.SubscriptionOfferPriceText, View.SubscriptionOfferCurrencyText);

    public void SetBonusPercentText()
    {
        if (View.DragonSafePercentCount is { } text)
        {
            text.Text = string.Format(CultureInfo.CurrentCulture, "+{0}%", GlobalConst.ROYAL_CLUB_STRONGBOX_RATE_PERCENT);
        }
    }

    /// <summary>The more-loot tip takes the strong-box percent and the energy-pool tip the royal energy maximum; a second tip of one type is logged and left out.</summary>
    public void CacheTips()
    {
        var tips = new RoyalClubTipTable();
        tips.Add(View.Tips, "RoyalClubWindow");
        m_tips = tips;
    }

    public void OnCloseWindowButtonClick() => CloseToMap(m_dataModel.OnWindowCloseAction);

    public void OnPurchaseFirstOfferButtonClick() => InvokePurchaseFirstOffer(GlobalConst.ROYAL_CLUB_FIRST_OFFER_CROWNS_COUNT);

    public void OnPurchaseSecondOfferButtonClick() => InvokePurchaseSecondOffer(GlobalConst.ROYAL_CLUB_SECOND_OFFER_CROWNS_COUNT);

    public void OnPurchaseSubscriptionOfferButtonClick() => InvokePurchaseUnlimited();

    public void InvokePurchaseFirstOffer(int crowns) => m_purchaseRoad.Buy(ProductID.RoyalCrowns1, () => OnCrownsBought(crowns));

    public void InvokePurchaseSecondOffer(int crowns) => m_purchaseRoad.Buy(ProductID.RoyalCrowns2, () => OnCrownsBought(crowns));

    public void InvokePurchaseUnlimited() => m_purchaseRoad.Buy(m_royalClubController.SubscriptionProduct, () => OnSubscriptionGranted(m_dataModel.OnWindowCloseAction!));

    public void Dispose() => m_tips.DisposeAll();

    public void CloseAllTips() => m_tips.HideAll();

    public void OnRoyalClubMainTipClick() => ShowTip(RoyalClubTipType.RoyalClubMainTip);

    public void OnEnergyPoolTipClick() => ShowTip(RoyalClubTipType.EnergyPoolTip);

    public void OnPurchaseFirstCrownLabelTipClick() => ShowTip(RoyalClubTipType.PurchaseFirstCrownLabelTip);

    public void OnPurchaseSecondCrownLabelTipClick() => ShowTip(RoyalClubTipType.PurchaseSecondCrownLabelTip);

    public void OnPurchaseSubscriptionCrownLabelTipClick() => ShowTip(RoyalClubTipType.PurchaseSubscriptionCrownLabelTip);

    public void OnFreeCrystalsTipClick() => ShowTip(RoyalClubTipType.FreeCrystalsTip);

    public void OnFreeBoostersTipClick() => ShowTip(RoyalClubTipType.FreeBoostersTip);

    public void OnFreeEnergyTipClick() => ShowTip(RoyalClubTipType.FreeEnergyTip);

    public void OnAdFreeTipClick() => ShowTip(RoyalClubTipType.AdFreeTip);

    public void OnCloudOffersTipClick() => ShowTip(RoyalClubTipType.CloudOffersTip);

    public void OnMoreLootTipClick() => ShowTip(RoyalClubTipType.MoreLootTip);

    public void OnRoyalFrameTipClick() => ShowTip(RoyalClubTipType.RoyalFrameTip);

    public void OnFreeSpinTipClick() => ShowTip(RoyalClubTipType.FreeSpinTip);

    public void OnFreeFreezeAndHintTipClick() => ShowTip(RoyalClubTipType.FreeFreezeAndHintTip);

    public void OnFreeStartTipClick() => ShowTip(RoyalClubTipType.FreeStartTip);

    public void OnFreeSafeTipClick() => ShowTip(RoyalClubTipType.FreeSafeTip);

    /// <summary>The crowns come from this step: the royal products grant nothing themselves. A view already gone is not closed again.</summary>
    private void OnCrownsBought(int crowns)
    {
        m_royalClubController.RoyalCrownsController?.AddCrowns(crowns);
        HandOverToPurchasedWindow(false, crowns, m_dataModel.OnWindowCloseAction!);
    }

    private void ShowTip(RoyalClubTipType type) => m_tips.Show(type, View.TipLifetimeDuration);
}
