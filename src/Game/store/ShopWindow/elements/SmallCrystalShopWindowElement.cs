namespace Lanternmoor.Game;

/// <summary>
/// A small crystal pack of the crystal tab, sold for real money: the pack's picture, its crystals, its store price
/// and currency and its no-ads badge. A press goes the purchase road; once the store delivered, the reward window
/// shows the pack (an increased purchase while the first-purchase offer runs, which the purchase then ends) and the
/// shop hears of it.
/// </summary>
public class SmallCrystalShopWindowElement : ShopWindowElement<ShopElementServices>, IShopWindowElement
{
    public Image? m_mainImage;
    public GameObject? m_saleBadge;
    public Label? m_headerText;
    public Label? m_priceText;
    public Label? m_currencyText;
    public CanvasGroup? m_canvasGroup;
    public GameObject? m_noAdsBadge;
    public ShopWindowElementType m_type;
    public Action? m_onClick;
    public Action? m_onBuyItem;
    public ProductID m_currentproductId;
    public int m_currentRewardValue;
    public int m_decorIndex;

    /// <summary>The pack's seasonal decorations; the pack asks for its variant (<see cref="m_decorIndex"/>).</summary>
    public SpecialEventDecorationHandler? m_decorationHandler;
    private readonly Subscriptions m_subscriptions = new();


    public virtual void Initialize(ShopWindowElementType type, Action? onBuyItem)
    {
        m_onBuyItem = onBuyItem;
        (ProductID Product, int Count, string Icon, int Decor)? pack = type switch
        {
            ShopWindowElementType.Small_CrystalPack_1 => (ProductID.CrystalPack_1, GlobalConst.CRYSTALPACK_1_COUNT, GlobalConst.ICON_CRYSTALPACK_1_NAME, 0),
            ShopWindowElementType.Small_CrystalPack_2 => (ProductID.CrystalPack_2, GlobalConst.CRYSTALPACK_2_COUNT, GlobalConst.ICON_CRYSTALPACK_2_NAME, 1),
            ShopWindowElementType.Small_CrystalPack_3 => (ProductID.CrystalPack_3, GlobalConst.CRYSTALPACK_3_COUNT, GlobalConst.ICON_CRYSTALPACK_3_NAME, 2),
            ShopWindowElementType.Small_CrystalPack_4 => (ProductID.CrystalPack_4, GlobalConst.CRYSTALPACK_4_COUNT, GlobalConst.ICON_CRYSTALPACK_4_NAME, 0),
            ShopWindowElementType.Small_CrystalPack_5 => (ProductID.CrystalPack_5, GlobalConst.CRYSTALPACK_5_COUNT, GlobalConst.ICON_CRYSTALPACK_5_NAME, 1),
            ShopWindowElementType.Small_CrystalPack_6 => (ProductID.CrystalPack_6, GlobalConst.CRYSTALPACK_6_COUNT, GlobalConst.ICON_CRYSTALPACK_6_NAME, 2),
            _ => null,
        };
        m_type = type;
        if (pack is not { } p)
        {
            Log.Error($"[SmallCrystalShop] {type} is not a small crystal pack.");
            return;
        }

        m_currentproductId = p.Product;
        m_currentRewardValue = p.Count;
        m_decorIndex = p.Decor;
        m_onClick = () => PurchaseCrystal(p.Count);
        ShopViews.SetSprite(m_mainImage, Services.CrystalIcon(p.Icon));
        Fmt.SetCount(m_headerText, p.Count);
        Services.Cards.Purchases.ShowPrice(p.Product, m_priceText, m_currencyText);
        m_saleBadge?.SetActive(false);
        m_decorationHandler?.CheckForEventActiveByIndex(p.Decor);
        m_subscriptions.Add(Services.Bus.SubscribeOnProductPurchasedEvent(OnPurchaseMade));
        Services.Cards.NoAds.RegisterNewNoAdsElement(new NoAdsDataPayload(p.Product, m_noAdsBadge), this).HandleUpdate();
    }

    public void OnButtonClick() => Services.Cards.PurchaseRoad.Buy(m_currentproductId, OnPurchased);

    public CanvasGroup? GetCanvasGroup() => m_canvasGroup;

    /// <summary>Shows the pack just granted and tells the shop.</summary>
    public void PurchaseCrystal(int count)
    {
        var rewards = Services.Cards.Rewards;
        rewards.RegisterNewShopReward(m_type, false);
        var increased = Services.Cards.FirstPurchase.IsOfferActive(FirstPurchaseOfferType.Crystals);
        rewards.DisplayRewards(increased ? RewardClaimType.IncreasedPurchase : RewardClaimType.Purchased, null);
        m_onBuyItem?.Invoke();
    }

    public void OnPurchaseMade(ProductID productID) => Services.Cards.NoAds.HandleUpdate();

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        m_services?.Cards.NoAds.Dispose(this);
        base.OnDestroy();
    }

    // The display is built while the offer still runs, so it shows the multiplied count; the offer ends after it.
    private void OnPurchased()
    {
        m_onClick?.Invoke();
        Services.Cards.Analytics.PurchaseBundle(m_currentproductId.ToString());
        Services.Cards.FirstPurchase.SetOfferPurchased(FirstPurchaseOfferType.Crystals);
    }
}
