namespace Lanternmoor.Game;

/// <summary>
/// A pack of 3, 5 or 10 boosters sold for crystals: the booster's picture and name, how many the player owns, the
/// pack size and price, a discount badge on the bigger pack of each pair the shop shows, and a lock (grey, with the
/// level that unlocks it) until the booster's tutorial was played. A press debits the crystals and adds the
/// boosters, or, short of crystals, opens the crystal tab.
/// </summary>
public class SmallBoostShopWindowElement : ShopWindowElement<ShopElementServices>, IShopWindowElement
{
    public const string LOCALIZED_LABEL_TEXT = "common/youHave_lable";
    public const string REACH_LEVEL_TERM = "common/reach_level_text";

    public Image? m_mainImage;
    public Image? m_boosterBackImage;
    public GameObject? m_saleBadge;
    public Label? m_saleBadgeText;
    public Label? m_headerText;
    public Label? m_priceText;
    public Label? m_counterTextLabel;
    public Label? m_multiplierText;
    public Button? m_button;
    public Image? m_buyButtonImage;
    public Image? m_crystalIcon;
    public CanvasGroup? m_canvasGroup;
    public GameObject? m_closedRibbonObject;
    public Label? m_reachLevelText;
    public FontMaterial? m_darkGreyTextMaterial;

    /// <summary>The pack's seasonal decorations; the 5- and 10-packs ask for their variant, the 3-packs for none.</summary>
    public SpecialEventDecorationHandler? m_decorationHandler;
    public ShopWindowElementType m_type;
    public Action? m_onClick;
    public Action? m_onBuyItem;
    private readonly Subscriptions m_subscriptions = new();
    private ShopBoosterPack? m_pack;

    /// <summary>The pack shown, or none for a type outside the table.</summary>
    public ShopBoosterPack? Pack => m_pack;

    public bool IsLocked { get; private set; }

    public void Initialize(ShopWindowElementType type, Action? onBuyItem)
    {
        m_subscriptions.Add(Services.Bus.SubscribeOnInventoryCounterChangedEvent(UpdateCount));
        m_type = type;
        m_onBuyItem = onBuyItem;
        ShopViews.Show(m_closedRibbonObject, false);
        SetBoostSaleBadge(false, 0);
        m_pack = ShopBoosterPack.Of(type);
        if (m_pack is not { } pack)
        {
            Log.Error($"[SmallBoostShop] {type} is not a booster pack.");
            return;
        }

        var experiment = Services.Features.IsBoosterSettingsExperimentActive;
        var term = GlobalConst.COMMON_LOCALIZATION_PATH + "boost_" + pack.BoosterName + (pack.BoosterName == nameof(NonConsumableLevelBoostType.TrippleWildcard) && experiment ? "_alternative" : string.Empty);
        m_onClick = () => PurchaseBoost(pack);
        IsLocked = !Services.GameState.HasKey(pack.TutorialKey);
        if (!IsLocked && (pack.Size == 10 || (pack.Size == 5 && experiment)))
        {
            SetBoostSaleBadge(true, pack.Discount);
        }

        if (pack.DecorIndex is { } decor)
        {
            m_decorationHandler?.CheckForEventActiveByIndex(decor);
        }

        ShopViews.SetSprite(m_mainImage, Services.BoosterIcon(pack.Icon));
        ShopViews.SetText(m_headerText, this.Term(term));
        UpdateCount();
        var size = string.Format(CultureInfo.InvariantCulture, "x{0}", pack.Size);
        var price = pack.Price.ToString(CultureInfo.InvariantCulture);
        if (!IsLocked)
        {
            ShopViews.SetText(m_multiplierText, size);
            ShopViews.SetText(m_priceText, price);
            return;
        }

        ShopViews.Interactable(m_button, false);
        ShopViews.Show(m_closedRibbonObject, true);
        ShopViews.SetText(m_reachLevelText, string.Format(CultureInfo.CurrentCulture, "{0} {1}", this.Term(REACH_LEVEL_TERM), pack.UnlockLevel + 1));
        ShopViews.Show(m_buyButtonImage?.GameObject, false);
        ShopViews.SetMaterial(m_crystalIcon, Material.Greyscale);
        ShopViews.SetMaterial(m_mainImage, Material.Greyscale);
        ShopViews.SetMaterial(m_boosterBackImage, Material.Greyscale);
        ShopViews.SetText(m_multiplierText, ShopGreyText.Grey(size));
        ShopViews.SetText(m_priceText, ShopGreyText.Grey(price));
        if (m_counterTextLabel is not null && m_darkGreyTextMaterial is not null)
        {
            m_counterTextLabel.FontMaterial = m_darkGreyTextMaterial;
        }
    }

    public void OnButtonClick()
    {
        if (!IsLocked)
        {
            m_onClick?.Invoke();
        }
    }

    public CanvasGroup? GetCanvasGroup() => m_canvasGroup;

    public void UpdateCount()
    {
        var count = m_pack is { } pack ? pack.Count(Services.Profiles) : 0;
        ShopViews.SetText(m_counterTextLabel, string.Format(CultureInfo.CurrentCulture, "{0} {1}", this.Term(LOCALIZED_LABEL_TEXT), count));
    }

    /// <summary>
    /// The sale badge sits on the booster's circle, left of the name, so the name keeps the place its card gives it
    /// (clear of the card's rim) with or without a badge.
    /// </summary>
    public void SetBoostSaleBadge(bool isActive, int discountValue)
    {
        ShopViews.Show(m_saleBadge, isActive);
        if (isActive)
        {
            ShopViews.SetText(m_saleBadgeText, string.Format(CultureInfo.InvariantCulture, "-{0}%", discountValue));
        }
    }

    public void PurchaseBoost(ShopBoosterPack pack)
    {
        var s = Services;
        if (s.Profiles.DebitCrystal(pack.Price))
        {
            pack.Add(s.Profiles);
            s.Cards.Rewards.RegisterNewShopReward(m_type, false);
            s.Cards.Rewards.DisplayRewards(RewardClaimType.Purchased, null);
            m_onBuyItem?.Invoke();
        }
        else
        {
            s.OpenCrystalTab();
        }

        s.Bus.OnInventoryCounterChanged();
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        base.OnDestroy();
    }
}
