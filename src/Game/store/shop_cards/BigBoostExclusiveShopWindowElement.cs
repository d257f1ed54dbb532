namespace Lanternmoor.Game;

/// <summary>
/// The shop's large crystal-priced bundle card: the booster bundle at the top of the boost tab (six boosters, four
/// each) and, from its own template, the alchemist pack at the top of the energy tab (two energy bottles of two
/// sizes and six boosters, two each), both for 9999 crystals. A press pays the crystals, grants the content, shows
/// exactly what was granted in the reward window and tells the shop; without the crystals the shop opens its crystal
/// tab. Either way the counters refresh.
/// </summary>
public class BigBoostExclusiveShopWindowElement : ShopWindowElement<ShopCardServices>, IShopWindowElement
{
    public Image? m_mainImage;
    public GameObject? m_saleBadge;
    public Label? m_nameText;
    public Label? m_priceText;
    public Label? m_discountText;
    public List<Image> m_bundleItemIcon = new();
    public List<Label> m_bundleItemCount = new();
    public CanvasGroup? m_canvasGroup;
    public ShopWindowElementType m_type;

    /// <summary>The card's seasonal decorations; the booster bundle wears variant 1, the alchemist pack variant 0.</summary>
    public SpecialEventDecorationHandler? m_decorationHandler;
    public Action? m_onBuyItem;
    private readonly List<(ItemRewardType Item, Sprite? Icon, int Count)> m_content = new();

    /// <summary>What the card grants, in display order.</summary>
    public IReadOnlyList<(ItemRewardType Item, Sprite? Icon, int Count)> Content => m_content;


    public virtual void Initialize(ShopWindowElementType type, Action? onBuyItem)
    {
        m_type = type;
        m_onBuyItem = onBuyItem;
        SetUpBundle();
    }

    public virtual void OnButtonClick() => PurchaseBundle();

    public virtual CanvasGroup? GetCanvasGroup() => m_canvasGroup;

    public int GetPackCrystalPrice() => m_type switch
    {
        ShopWindowElementType.BoostBundle => GlobalConst.BOOSTBUNDLE_PRICE,
        ShopWindowElementType.AlchemistPack => GlobalConst.ALCHEMIST_PACK_CRYSTAL_PRICE,
        _ => 0,
    };

    /// <summary>A type the card does not sell leaves it as the template made it.</summary>
    public void SetUpBundle()
    {
        m_content.Clear();
        switch (m_type)
        {
            case ShopWindowElementType.BoostBundle:
                Add(ItemRewardType.Hint, Booster(GlobalConst.ICON_HINT_NAME), GlobalConst.BOOSTBUNDLE_CONTENT_HINT_COUNT);
                Add(ItemRewardType.TimeFreeze, Booster(GlobalConst.ICON_TIMEFREEZE_NAME), GlobalConst.BOOSTBUNDLE_CONTENT_TIMEFREEZE_COUNT);
                Add(ItemRewardType.WildCard, Booster(GlobalConst.ICON_WILDCARD_NAME), GlobalConst.BOOSTBUNDLE_CONTENT_WILDCARD_COUNT);
                Add(ItemRewardType.LineHint, Booster(GlobalConst.ICON_LINEHINT_NAME), GlobalConst.BOOSTBUNDLE_CONTENT_LINEHINT_COUNT);
                Add(ItemRewardType.Magnet, Booster(GlobalConst.ICON_MAGNET_NAME), GlobalConst.BOOSTBUNDLE_CONTENT_MAGNET_COUNT);
                Add(ItemRewardType.AddTime, Booster(GlobalConst.ICON_ADD_TIME_NAME), GlobalConst.BOOSTBUNDLE_CONTENT_ADD_TIME_COUNT);
                ShowCard(GlobalConst.ICON_BOOST_BUNDLE_2_NAME, GlobalConst.BOOSTBUNDLE_PRICE, "-50%");
                EnableSpecialDecorationIfNeeded(1);
                break;
            case ShopWindowElementType.AlchemistPack:
                Add(ItemRewardType.EnergyPack_3, Energy(GlobalConst.ICON_ENERGYPACK_3_NAME), GlobalConst.ALCHEMIST_PACK_ENERGY_3_COUNT);
                Add(ItemRewardType.LineHint, Booster(GlobalConst.ICON_LINEHINT_NAME), GlobalConst.ALCHEMIST_PACK_LINEHINT_COUNT);
                Add(ItemRewardType.EnergyPack_4, Energy(GlobalConst.ICON_ENERGYPACK_4_NAME), GlobalConst.ALCHEMIST_PACK_ENERGY_4_COUNT);
                Add(ItemRewardType.AddTime, Booster(GlobalConst.ICON_ADD_TIME_NAME), GlobalConst.ALCHEMIST_PACK_ADDTIME_COUNT);
                Add(ItemRewardType.Hint, Booster(GlobalConst.ICON_HINT_NAME), GlobalConst.ALCHEMIST_PACK_HINT_COUNT);
                Add(ItemRewardType.Magnet, Booster(GlobalConst.ICON_MAGNET_NAME), GlobalConst.ALCHEMIST_PACK_MAGNET_COUNT);
                Add(ItemRewardType.TimeFreeze, Booster(GlobalConst.ICON_TIMEFREEZE_NAME), GlobalConst.ALCHEMIST_PACK_TIMEFREEZE_COUNT);
                Add(ItemRewardType.WildCard, Booster(GlobalConst.ICON_WILDCARD_NAME), GlobalConst.ALCHEMIST_PACK_WILDCARD_COUNT);
                ShowCard(GlobalConst.ICON_ALCHEMIST_PACK_NAME, GlobalConst.ALCHEMIST_PACK_CRYSTAL_PRICE, string.Format(CultureInfo.InvariantCulture, "-{0}%", GlobalConst.ALCHEMIST_PACK_DISCOUNT));
                EnableSpecialDecorationIfNeeded(0);
                break;
        }
    }

    /// <summary>Not enough crystals: nothing is debited or granted and the shop opens its crystal tab.</summary>
    public void PurchaseBundle()
    {
        var bus = Services.Bus;
        if (Services.Profiles.DebitCrystal(GetPackCrystalPrice()))
        {
            ConfirmPackPurchase();
        }
        else
        {
            bus.ShowShopWindow(ShopWindowTab.CrystalTab, false, null!, true);
        }

        bus.OnInventoryCounterChanged();
    }

    /// <summary>The reward window shows the lines of what was granted, so the two cannot differ.</summary>
    public void ConfirmPackPurchase()
    {
        SetProductsToProfile();
        var rewards = Services.Rewards;
        foreach (var (_, icon, count) in m_content)
        {
            rewards.RegisterNewReward(new ItemRewardModel(icon, count.ToString(CultureInfo.InvariantCulture)));
        }

        rewards.DisplayRewards(RewardClaimType.Purchased, null);
        m_onBuyItem?.Invoke();
    }

    public void SetProductsToProfile()
    {
        var profiles = Services.Profiles;
        foreach (var (item, _, count) in m_content)
        {
            switch (item)
            {
                case ItemRewardType.Hint: profiles.SetBoostCount(ConsumableLevelBoostType.Hint, profiles.GetBoostCount(ConsumableLevelBoostType.Hint) + count); break;
                case ItemRewardType.TimeFreeze: profiles.SetBoostCount(ConsumableLevelBoostType.FreezeTime, profiles.GetBoostCount(ConsumableLevelBoostType.FreezeTime) + count); break;
                case ItemRewardType.LineHint: profiles.SetBoostCount(ConsumableLevelBoostType.LineHint, profiles.GetBoostCount(ConsumableLevelBoostType.LineHint) + count); break;
                case ItemRewardType.WildCard: profiles.SetBoostCount(NonConsumableLevelBoostType.TrippleWildcard, profiles.GetBoostCount(NonConsumableLevelBoostType.TrippleWildcard) + count, 0); break;
                case ItemRewardType.AddTime: profiles.SetBoostCount(NonConsumableLevelBoostType.AddTime, profiles.GetBoostCount(NonConsumableLevelBoostType.AddTime) + count, 0); break;
                case ItemRewardType.Magnet: profiles.SetBoostCount(NonConsumableLevelBoostType.Magnet, profiles.GetBoostCount(NonConsumableLevelBoostType.Magnet) + count, 0); break;
                case ItemRewardType.EnergyPack_3: Services.Energy.AddEnergyBotle(EnergyBotleType.Energy60, count); break;
                case ItemRewardType.EnergyPack_4: Services.Energy.AddEnergyBotle(EnergyBotleType.Energy100, count); break;
            }
        }
    }

    /// <summary>Shows the running seasons' decoration variant <paramref name="index"/>; out of season the card stays as it is.</summary>
    public void EnableSpecialDecorationIfNeeded(int index) => m_decorationHandler?.CheckForEventActiveByIndex(index);

    public void SendAnalyticsEvent()
    {
    }

    public void InitializeDecorIndex(int index)
    {
    }

    private void Add(ItemRewardType item, Sprite? icon, int count) => m_content.Add((item, icon, count));

    private Sprite? Booster(string name) => Services.UI.BoosterIconsSpriteAtlas?.GetSprite(name);

    private Sprite? Energy(string name) => Services.UI.EnergyIconsSpriteAtlas?.GetSprite(name);

    private void ShowCard(string picture, int price, string discount)
    {
        for (var i = 0; i < m_bundleItemIcon.Count; i++)
        {
            var shown = i < m_content.Count;
            m_bundleItemIcon[i].GameObject.SetActive(shown);
            if (shown)
            {
                m_bundleItemIcon[i].Sprite = m_content[i].Icon;
            }

            if (i < m_bundleItemCount.Count)
            {
                m_bundleItemCount[i].Text = shown ? "x" + m_content[i].Count.ToString(CultureInfo.InvariantCulture) : string.Empty;
            }
        }

        if (m_content.Count > m_bundleItemIcon.Count)
        {
            Log.Error($"[BigBoostExclusive] {m_content.Count} items for {m_bundleItemIcon.Count} slots; the rest are not shown.");
        }

        if (m_mainImage is not null)
        {
            m_mainImage.Sprite = Services.UI.ShopPackIconsSpriteAtlas?.GetSprite(picture);
        }

        Fmt.SetCount(m_priceText, price);
        SetText(m_nameText, this.Term(GlobalConst.COMMON_LOCALIZATION_PATH + m_type));
        SetText(m_discountText, discount);
        m_discountText?.Transform.Parent?.GameObject.SetActive(true);
    }

    private static void SetText(Label? label, string text) => HudControls.SetText(label, text);
}
