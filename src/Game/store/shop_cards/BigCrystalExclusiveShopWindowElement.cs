/*
 * Turns one card type into a store product, a list of contents and the matching look, then sells
 * that product when the card is pressed. Initialize must come first: SetUpType picks the product
 * and fills the two content lists, and the price, the name, the no-ads registration and the
 * purchase all read what it left behind. A press runs InvokeTransaction, which hands the product
 * to the purchase road together with OnPurchased as the callback. OnPurchased builds the reward
 * lines from the bundle model, not from the lists the card displays. OnDestroy ends the event
 * subscription and the no-ads registration that Initialize made.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The shop's large real-money pack card: the beginner, apprentice, adept, expert, master and archmage packs, the
/// beginners' offer and the seasonal Halloween and Santa packs. It shows the pack's picture, name, store price and
/// currency, its contents in a layout for 4, 7, 8 or 9 items, its discount, its special-offer badge and its no-ads
/// badge. A press goes the purchase road; once the store has delivered and the bundle was granted, the reward window
/// shows exactly what the bundle granted and the shop hears of the purchase. The card's no-ads badge is registered
/// as its own and let go when the card goes.
/// </summary>
public class BigCrystalExclusiveShopWindowElement : ShopWindowElement<ShopCardServices>, IShopWindowElement
{
    public const int FOUR_CONTENT_INDEX = 4;
    public const int SEVEN_CONTENT_INDEX = 7;
    public const int EIGHT_CONTENT_INDEX = 8;
    /// <summary>
    /// These holder ids are the same positions SetCurrentRewardPrefab gives the sizes above: 4 goes
    /// to 0, 7 to 1 and 8 to 2.
    /// </summary>
    public const int FOUR_CONTENT_HOLDER_ID = 0;
    public const int SEVEN_CONTENT_HOLDER_ID = 1;
    public const int EIGHT_CONTENT_HOLDER_ID = 2;

    /// <summary>The crystal icon stands for itself in the content lists.</summary>
    private const string Crystal = "";

    /// <summary>
    /// The set-up only switches pack pictures on and never off, so they have to start hidden, and a
    /// card set up for a second type would keep the first picture showing.
    /// </summary>
    public GameObject? m_archmagePackImage;
    public GameObject? m_masterPackImage;
    public GameObject? m_expertPackImage;
    public GameObject? m_adeptPackImage;
    public GameObject? m_apprenticePackImage;
    public GameObject? m_beginnerPackImage;

    /// <summary>The New Year chest the seasonal Santa pack shows.</summary>
    public GameObject? m_newYearPackImage;
    public GameObject? m_saleBadge;
    public Label? m_nameText;
    public Label? m_priceText;
    public Label? m_сurrencyText;
    public Label? m_discountText;
    public CanvasGroup? m_canvasGroup;
    public GameObject? m_noAdsBadge;
    public SpecialOffersContainer m_specialOffersContainer = SpecialOffersContainer.Default();
    public GameObject? m_offerBadgeObject;
    public Label? m_offerBadgeText;
    public Label? m_offerRibbonText;
    public Image? m_offerBadgeImage;
    public Image? m_offerRibbonImage;
    /// <summary>
    /// Hidden at the start of Initialize, then shown for the Santa pack and, in the New Year
    /// season, for the archmage pack.
    /// </summary>
    public GameObject? m_specialDiscountObject;
    /// <summary>
    /// Parent of the content layout. Without it InitializeCurrentOffer logs an error and the card
    /// gets no layout.
    /// </summary>
    public Transform? m_contentHolder;

    /// <summary>The content layouts for 4, 7, 8 and 9 items.</summary>
    public List<Func<GameObject>> m_personalOfferPrefabs = new();

    /// <summary>The card's seasonal decorations, or none.</summary>
    public SpecialEventDecorationHandler? m_eventDecorHandler;
    /// <summary>
    /// Runs parallel to m_rewardCount: entry i here is the icon for text i there. Add to both or to
    /// neither, because the length of this list also chooses the layout.
    /// </summary>
    public List<Sprite?> m_rewardSprites = new();
    public List<string> m_rewardCount = new();
    public ShopWindowElementType m_type;
    /// <summary>
    /// Holds the enum's default until SetUpType assigns it. A type without a case there leaves it
    /// unchanged.
    /// </summary>
    public ProductID m_productID;
    public Action? m_onBuyItem;
    public int m_currentDecorIndex;
    private readonly Subscriptions m_subscriptions = new();
    private OfferPresetContent? m_content;

    /// <summary>The content layout made for the card, or none (a pack of another size).</summary>
    public OfferPresetContent? ContentLayout => m_content;


    /// <summary>
    /// Call once per card. Each call adds another purchase subscription and can put another layout
    /// under the content holder, while nothing here removes the earlier one.
    /// </summary>
    public virtual void Initialize(ShopWindowElementType type, Action? onBuyItem)
    {
        m_type = type;
        m_onBuyItem = onBuyItem;
        // Both marks are cleared before SetUpType, which may switch them on again; clearing them
        // afterwards would hide the badge of a pack that has one.
        m_offerBadgeObject?.SetActive(false);
        m_specialDiscountObject?.SetActive(false);
        SetUpType();
        // Comes after SetUpType because the payload carries m_productID; registered earlier, the
        // badge would be tied to the enum's default product.
        Services.NoAds.RegisterNewNoAdsElement(new NoAdsDataPayload(m_productID, m_noAdsBadge), this).HandleUpdate();
        m_subscriptions.Add(Services.Bus.SubscribeOnProductPurchasedEvent(OnPurchaseMade));
    }

    public virtual void OnButtonClick() => InvokeTransaction();

    /// <summary>
    /// Whether a card of <paramref name="type"/> may be offered now: a seasonal pack only while its season runs and its
    /// product is sold (an empty card with a zero price is never shown); every other kind always.
    /// </summary>
    public static bool IsOffered(ShopWindowElementType type, IEnumerable<SpecialEventType> runningSeasons, Func<ProductID, bool> isSold) => type switch
    {
        ShopWindowElementType.HalloweenOffer => runningSeasons.Contains(SpecialEventType.Halloween) && isSold(ProductID.HalloweenOffer),
        ShopWindowElementType.NewYarOffer or ShopWindowElementType.SantaPack => runningSeasons.Contains(SpecialEventType.NewYear) && isSold(ProductID.SantaPack),
        _ => true,
    };

    public virtual CanvasGroup? GetCanvasGroup() => m_canvasGroup;

    /// <summary>The badge, the ribbon and their texts in the style of <paramref name="offerType"/>; a kind without a style changes nothing.</summary>
    public virtual void SetCurrentOfferVisualType(SpecialOfferType offerType)
    {
        // Leaving here, before anything is touched, keeps the ordinary sale badge on a card whose
        // offer kind has no style.
        if (m_specialOffersContainer.GetCurrentOfferData(offerType) is not { } style)
        {
            return;
        }

        // The offer badge takes the place of the sale badge, so a styled card does not show both.
        m_saleBadge?.SetActive(false);
        m_offerBadgeObject?.SetActive(true);
        // A style without a localization key recolours the badge but keeps the text the label
        // already has.
        if (m_offerBadgeText is not null && !string.IsNullOrEmpty(style.OfferBadgeLocalizationKey))
        {
            m_offerBadgeText.Text = this.Term(style.OfferBadgeLocalizationKey);
        }

        if (m_offerBadgeText is not null)
        {
            m_offerBadgeText.Color = style.BadgeFondMaterial.Lighter(0.85f);
        }

        if (m_offerRibbonText is not null)
        {
            m_offerRibbonText.FontMaterial = style.X3TextMaterial;
        }

        if (m_offerBadgeImage is not null)
        {
            m_offerBadgeImage.Color = style.OfferBadgeMaterial;
        }

        if (m_offerRibbonImage is not null)
        {
            m_offerRibbonImage.Color = style.OfferRibbonMaterial;
        }
    }

    public void InitializeDecorIndex(int index) => m_currentDecorIndex = index;

    /// <summary>
    /// Asks the store for the pack through the purchase road (pending window, network, store account). The shop
    /// hears of the purchase once the store has delivered it, not when it is only asked for.
    /// </summary>
    public void InvokeTransaction()
    {
        // A type outside the IsSold list has no product to ask the store for, so the shop's
        // callback runs at once and the purchase road is not entered.
        if (!IsSold(m_type))
        {
            m_onBuyItem?.Invoke();
            return;
        }

        // Copied to a local so that the callback, which may run much later, reports the product
        // that was asked for even if m_productID has changed since.
        var product = m_productID;
        Services.PurchaseRoad.Buy(product, () => OnPurchased(product));
    }

    /// <summary>
    /// Picks the layout by the number of filled entries, so it must run after the last item is
    /// added. The beginner pack has 4 entries and gets layout 0, the adept pack 7 and layout 1, the
    /// master pack 8 and layout 2, the Santa pack 9 and layout 3. Any other number gives -1, and
    /// the card goes without a layout and without an error.
    /// </summary>
    public void SetCurrentRewardPrefab()
    {
        var index = m_rewardSprites.Count switch
        {
            4 => 0,
            7 => 1,
            8 => 2,
            9 => 3,
            _ => -1,
        };
        if (index >= 0)
        {
            InitializeCurrentOffer(index);
        }
    }

    /// <summary>
    /// Expects an index of zero or more; SetCurrentRewardPrefab filters out its -1 before calling.
    /// An index past the end of the list, or a missing holder, is logged and leaves the card
    /// without a layout.
    /// </summary>
    public void InitializeCurrentOffer(int index)
    {
        if (index >= m_personalOfferPrefabs.Count || m_contentHolder is null)
        {
            Log.Error($"[BigCrystalExclusive] No content layout {index} for {m_type}.");
            return;
        }

        var go = m_personalOfferPrefabs[index]();
        go.Transform.SetParent(m_contentHolder, false);
        // A layout lacking this component still sits under the holder but is not filled, and
        // ContentLayout stays null.
        m_content = go.GetComponent<OfferPresetContent>();
        m_content?.Initialize(m_rewardSprites, m_rewardCount);
    }

    /// <summary>Shows the running seasons' decoration variant <paramref name="decorIndex"/> (a card without decorations has none to show).</summary>
    public void UpdateSpecialDecor(int decorIndex) => m_eventDecorHandler?.CheckForEventActiveByIndex(decorIndex);

    /// <summary>
    /// The product is ignored on purpose of the refresh: any purchase in the game, not just this
    /// card's, makes the no-ads badges update.
    /// </summary>
    public void OnPurchaseMade(ProductID productID) => Services.NoAds.HandleUpdate();

    public void SetPackImageScale(float x, float y, float z)
    {
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        // Reads the m_services field with a null check, so a card destroyed before it received its
        // services still reaches the base clean-up.
        m_services?.NoAds.Dispose(this);
        base.OnDestroy();
    }

    /// <summary>
    /// Lists the same types that SetUpType has cases for, and the two must stay in step. A type
    /// missing here would never reach the store; a type missing there would be bought with whatever
    /// product m_productID already held. It is a fixed list, unlike the isSold delegate of
    /// IsOffered, which is asked about a product.
    /// </summary>
    private static bool IsSold(ShopWindowElementType type) => type is ShopWindowElementType.HalloweenOffer or ShopWindowElementType.NewYarOffer
        or ShopWindowElementType.ApprenticePack or ShopWindowElementType.AdeptPack or ShopWindowElementType.ArchmagePack or ShopWindowElementType.Discount
        or ShopWindowElementType.BeginnerPack or ShopWindowElementType.ExpertPack or ShopWindowElementType.MasterPack or ShopWindowElementType.SantaPack;

    /// <summary>The running season's discount on this card as its badge reads it ("-75%"), or none.</summary>
    private string? SeasonDiscountText() =>
        Services.SeasonDiscount(m_type) is var percent and > 0 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "-{0}%", percent) : null;

    /// <summary>
    /// Most packs differ only in the arguments they give SetUp. The Halloween and Santa packs run
    /// their own steps because their contents or badges do not fit that pattern.
    /// </summary>
    private void SetUpType()
    {
        switch (m_type)
        {
            case ShopWindowElementType.BeginnerPack:
                SetUp(ProductID.BeginnerPack, m_beginnerPackImage, "-20%", SpecialOfferType.WeRecommend, 3,
                    (Crystal, GlobalConst.SHOP_BEGINNER_PACK_CRYSTAL_COUNT), (GlobalConst.ICON_ADD_TIME_NAME, GlobalConst.SHOP_BEGINNER_PACK_ADDTIME_COUNT), (GlobalConst.ICON_MAGNET_NAME, GlobalConst.SHOP_BEGINNER_PACK_MAGNET_COUNT),
                    (GlobalConst.ICON_WILDCARD_NAME, GlobalConst.SHOP_BEGINNER_PACK_WILDCARD_COUNT));
                break;
            case ShopWindowElementType.ApprenticePack:
                // Outside a season SeasonDiscountText gives null, and SetUp then hides the
                // discount badge.
                SetUp(ProductID.ApprenticePack, m_apprenticePackImage, SeasonDiscountText(), SpecialOfferType.None, 1,
                    (Crystal, GlobalConst.SHOP_APPRENTICE_PACK_CRYSTAL_COUNT), (GlobalConst.ICON_WILDCARD_NAME, GlobalConst.SHOP_APPRENTICE_PACK_WILDCARD_COUNT), (GlobalConst.ICON_ADD_TIME_NAME, GlobalConst.SHOP_APPRENTICE_PACK_ADDTIME_COUNT),
                    (GlobalConst.ICON_MAGNET_NAME, GlobalConst.SHOP_APPRENTICE_PACK_MAGNET_COUNT));
                break;
            case ShopWindowElementType.AdeptPack:
                SetUp(ProductID.AdeptPack, m_adeptPackImage, SeasonDiscountText(), SpecialOfferType.MostPopular, 5,
                    (Crystal, GlobalConst.SHOP_ADEPT_PACK_CRYSTAL_COUNT), (GlobalConst.ICON_HINT_NAME, GlobalConst.SHOP_ADEPT_PACK_HINT_COUNT), (GlobalConst.ICON_TIMEFREEZE_NAME, GlobalConst.SHOP_ADEPT_PACK_FREEZE_COUNT),
                    (GlobalConst.ICON_LINEHINT_NAME, GlobalConst.SHOP_ADEPT_PACK_LINEHINT_COUNT), (GlobalConst.ICON_WILDCARD_NAME, GlobalConst.SHOP_ADEPT_PACK_WILD_COUNT), (GlobalConst.ICON_ADD_TIME_NAME, GlobalConst.SHOP_ADEPT_PACK_ADDTIME_COUNT),
                    (GlobalConst.ICON_MAGNET_NAME, GlobalConst.SHOP_ADEPT_PACK_MAGNET_COUNT));
                break;
            case ShopWindowElementType.ExpertPack:
                SetUp(ProductID.ExpertPack, m_expertPackImage, null, SpecialOfferType.None, 2,
                    (Crystal, GlobalConst.SHOP_EXPERT_PACK_CRYSTAL_COUNT), (GlobalConst.ICON_HINT_NAME, GlobalConst.SHOP_EXPERT_PACK_HINT_COUNT), (GlobalConst.ICON_TIMEFREEZE_NAME, GlobalConst.SHOP_EXPERT_PACK_FREEZE_COUNT),
                    (GlobalConst.ICON_LINEHINT_NAME, GlobalConst.SHOP_EXPERT_PACK_LINEHINT_COUNT), (GlobalConst.ICON_WILDCARD_NAME, GlobalConst.SHOP_EXPERT_PACK_WILD_COUNT), (GlobalConst.ICON_ADD_TIME_NAME, GlobalConst.SHOP_EXPERT_PACK_ADDTIME_COUNT),
                    (GlobalConst.ICON_MAGNET_NAME, GlobalConst.SHOP_EXPERT_PACK_MAGNET_COUNT));
                break;
            case ShopWindowElementType.MasterPack:
                SetUp(ProductID.MasterPack, m_masterPackImage, null, SpecialOfferType.None, 3,
                    (Crystal, GlobalConst.SHOP_MASTER_PACK_CRYSTAL_COUNT), (GlobalConst.ICON_HINT_NAME, GlobalConst.SHOP_MASTER_PACK_HINT_COUNT), (GlobalConst.ICON_TIMEFREEZE_NAME, GlobalConst.SHOP_MASTER_PACK_FREEZE_COUNT),
                    (GlobalConst.ICON_LINEHINT_NAME, GlobalConst.SHOP_MASTER_PACK_LINEHINT_COUNT), (GlobalConst.ICON_WILDCARD_NAME, GlobalConst.SHOP_MASTER_PACK_WILD_COUNT), (GlobalConst.ICON_ADD_TIME_NAME, GlobalConst.SHOP_MASTER_PACK_ADDTIME_COUNT),
                    (GlobalConst.ICON_DOUBLE_SCORE_NAME, GlobalConst.SHOP_MASTER_PACK_DOUBLE_SCORE_COUNT), (GlobalConst.ICON_MAGNET_NAME, GlobalConst.SHOP_MASTER_PACK_MAGNET_COUNT));
                break;
            case ShopWindowElementType.ArchmagePack:
                // Read once, so the product and the special-discount mark below agree. In the
                // season the card sells ArchmagePackDiscount, and its price, name, no-ads
                // registration and purchase follow. The choice is made at set-up and is not
                // repeated while the card stays open.
                var newYear = Services.IsNewYearSeason();
                SetUp(newYear ? ProductID.ArchmagePackDiscount : ProductID.ArchmagePack, m_archmagePackImage, SeasonDiscountText(), SpecialOfferType.BestOffer, 4,
                    (Crystal, GlobalConst.SHOP_ARCHMAGE_PACK_CRYSTAL_COUNT), (GlobalConst.ICON_HINT_NAME, GlobalConst.SHOP_ARCHMAGE_PACK_HINT_COUNT), (GlobalConst.ICON_TIMEFREEZE_NAME, GlobalConst.SHOP_ARCHMAGE_PACK_FREEZE_COUNT),
                    (GlobalConst.ICON_LINEHINT_NAME, GlobalConst.SHOP_ARCHMAGE_PACK_LINEHINT_COUNT), (GlobalConst.ICON_WILDCARD_NAME, GlobalConst.SHOP_ARCHMAGE_PACK_WILD_COUNT), (GlobalConst.ICON_ADD_TIME_NAME, GlobalConst.SHOP_ARCHMAGE_PACK_ADDTIME_COUNT),
                    (GlobalConst.ICON_DOUBLE_SCORE_NAME, GlobalConst.SHOP_ARCHMAGE_PACK_DOUBLE_SCORE_COUNT), (GlobalConst.ICON_MAGNET_NAME, GlobalConst.SHOP_ARCHMAGE_PACK_MAGNET_COUNT));
                m_specialDiscountObject?.SetActive(newYear);
                break;
            case ShopWindowElementType.Discount:
                // This offer contains no crystals, borrows the apprentice picture and, with a null
                // decoration index, leaves the seasonal decorations alone.
                SetUp(ProductID.BeginersOffer, m_apprenticePackImage, "-85%", SpecialOfferType.None, null,
                    (GlobalConst.ICON_HINT_NAME, GlobalConst.CRYSTALEXCLUSIVE_4_HINT_COUNT), (GlobalConst.ICON_TIMEFREEZE_NAME, GlobalConst.CRYSTALEXCLUSIVE_4_FREEZE_COUNT), (GlobalConst.ICON_LINEHINT_NAME, GlobalConst.CRYSTALEXCLUSIVE_4_LINEHINT_COUNT),
                    (GlobalConst.ICON_WILDCARD_NAME, GlobalConst.CRYSTALEXCLUSIVE_4_WILD_COUNT));
                break;
            case ShopWindowElementType.HalloweenOffer:
                m_productID = ProductID.HalloweenOffer;
                Fill((Crystal, GlobalConst.HALLOWEEN_CRYSTAL_COUNT), (GlobalConst.ICON_HINT_NAME, GlobalConst.HALLOWEEN_HINT_COUNT), (GlobalConst.ICON_TIMEFREEZE_NAME, GlobalConst.HALLOWEEN_FREEZE_COUNT),
                    (GlobalConst.ICON_LINEHINT_NAME, GlobalConst.HALLOWEEN_LINEHINT_COUNT), (GlobalConst.ICON_WILDCARD_NAME, GlobalConst.HALLOWEEN_WILD_COUNT), (GlobalConst.ICON_MAXCOMBO_NAME, GlobalConst.HALLOWEEN_MAXCOMBO_COUNT));
                ShowPrice();
                break;
            case ShopWindowElementType.NewYarOffer or ShopWindowElementType.SantaPack:
                m_productID = ProductID.SantaPack;
                Fill((Crystal, GlobalConst.SHOP_SANTA_PACK_CRYSTAL_COUNT), (GlobalConst.ICON_HINT_NAME, GlobalConst.SHOP_SANTA_PACK_HINT_COUNT), (GlobalConst.ICON_TIMEFREEZE_NAME, GlobalConst.SHOP_SANTA_PACK_FREEZE_COUNT),
                    (GlobalConst.ICON_WILDCARD_NAME, GlobalConst.SHOP_SANTA_PACK_WILD_COUNT), (GlobalConst.ICON_LINEHINT_NAME, GlobalConst.SHOP_SANTA_PACK_LINEHINT_COUNT), (GlobalConst.ICON_ADD_TIME_NAME, GlobalConst.SHOP_SANTA_PACK_ADDTIME_COUNT));
                // Unlimited energy has its own atlas and is measured in hours, so it cannot go
                // through AddItem. Its sprite and text are added by hand, one to each list, to
                // keep the pairs aligned.
                m_rewardSprites.Add(Services.UI.EnergyIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_UNLIM_ENERGYPACK_NAME));
                m_rewardCount.Add(string.Format(CultureInfo.CurrentCulture, "{0} {1}", GlobalConst.SHOP_SANTA_PACK_UNLIM_ENERGY_HOURS, this.Term("common/hours_single_text")));
                AddItem(GlobalConst.ICON_MAGNET_NAME, GlobalConst.SHOP_SANTA_PACK_MAGNET_COUNT);
                AddItem(GlobalConst.ICON_DOUBLE_SCORE_NAME, GlobalConst.SHOP_SANTA_PACK_DOUBLE_SCORE_COUNT);
                // Waits for all nine entries: six from Fill, the energy line and the two items
                // above. Called right after Fill it would count 6 and make no layout.
                SetCurrentRewardPrefab();
                ShowPrice();
                m_newYearPackImage?.SetActive(true);
                SetName();
                m_specialDiscountObject?.SetActive(true);
                SetCurrentOfferVisualType(SpecialOfferType.NewYear);
                break;
        }
    }

    /// <summary>
    /// The order matters: ShowPrice and SetName read the product set first, and the layout needs
    /// the filled lists. A null discount hides the discount badge, a null decor skips the
    /// decorations, and the style None keeps the plain sale badge.
    /// </summary>
    private void SetUp(ProductID product, GameObject? picture, string? discount, SpecialOfferType style, int? decor, params (string Icon, int Count)[] content)
    {
        m_productID = product;
        Fill(content);
        SetCurrentRewardPrefab();
        ShowPrice();
        picture?.SetActive(true);
        SetName();
        if (discount is null)
        {
            // The label's parent is switched, not the label, so that whatever surrounds the number
            // disappears with it.
            m_discountText?.Transform.Parent?.GameObject.SetActive(false);
        }
        else if (m_discountText is not null)
        {
            m_discountText.Text = discount;
            m_discountText.Transform.Parent?.GameObject.SetActive(true);
        }

        if (style != SpecialOfferType.None)
        {
            SetCurrentOfferVisualType(style);
        }

        if (decor is { } index)
        {
            UpdateSpecialDecor(index);
        }
    }

    /// <summary>
    /// Starts new lists instead of clearing the old ones, so lists already handed to a layout are
    /// not emptied.
    /// </summary>
    private void Fill(params (string Icon, int Count)[] content)
    {
        m_rewardSprites = new List<Sprite?>();
        m_rewardCount = new List<string>();
        foreach (var (icon, count) in content)
        {
            AddItem(icon, count);
        }
    }

    /// <summary>
    /// A zero-length icon name means the crystal, which lives in its own atlas; any other name is
    /// looked up among the booster icons. When an atlas is missing, a null sprite is still added,
    /// so the pairing with the counts and the choice of layout do not shift.
    /// </summary>
    private void AddItem(string icon, int count)
    {
        m_rewardSprites.Add(icon.Length == 0
            ? Services.UI.CrystalIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_CRYSTAL_NAME)
            : Services.UI.BoosterIconsSpriteAtlas?.GetSprite(icon));
        m_rewardCount.Add(Fmt.Count(this.Localization(), count));
    }

    private void ShowPrice()
    {
        Services.Purchases.ShowPrice(m_productID, m_priceText, m_сurrencyText);
    }

    private void SetName()
    {
        if (m_nameText is not null)
        {
            // The key ends in the product's enum name, so renaming a ProductID member changes the
            // term that is looked up. The archmage pack uses a different term in the New Year
            // season for the same reason.
            m_nameText.Text = this.Term(GlobalConst.COMMON_LOCALIZATION_PATH + m_productID);
        }
    }

    /// <summary>The lines of the bundle just granted, with the first-purchase multiplier it was granted with; then the shop hears of it.</summary>
    private void OnPurchased(ProductID product)
    {
        var services = Services;
        services.Analytics.PurchaseBundle(product.ToString());
        // Read before SetOfferPurchased below; marking the offer first could make the lines show
        // counts without the multiplier.
        var firstPurchase = services.FirstPurchase.IsOfferActive(FirstPurchaseOfferType.Crystals);
        // The multiplier applies only while the first-purchase offer is active and the product is
        // one the bundle handler multiplies. With a multiplier of 3, an element of 2 is shown as
        // 6. The lower bound of 1 keeps a configured zero or negative value from wiping out the
        // counts.
        var multiplier = firstPurchase && PurchaseBundleHandler.IsMultiplied(product) ? Math.Max(1, services.FirstPurchase.m_moneyMultiplier) : 1;
        foreach (var element in services.Bundles.GetBundleModelByID(product).BundleElementModels)
        {
            var count = element.ElementCountValue * multiplier;
            // For unlimited energy the count is a number of hours, so it is written with the hours
            // term, as on the Santa card; other items use the card's usual count format.
            var text = element.ItemType is ItemRewardType.UnlimitedEnergy
                ? string.Format(CultureInfo.CurrentCulture, "{0} {1}", count, this.Term("common/hours_single_text"))
                : Fmt.Count(this.Localization(), count);
            services.Rewards.RegisterNewReward(element.ItemType, text);
        }

        services.Rewards.DisplayRewards(firstPurchase ? RewardClaimType.IncreasedPurchase : RewardClaimType.Purchased, null);
        services.FirstPurchase.SetOfferPurchased(FirstPurchaseOfferType.Crystals);
        // Runs last, after the reward window has been asked for and the first-purchase offer
        // marked, so the shop reacts to finished state.
        m_onBuyItem?.Invoke();
    }
}
