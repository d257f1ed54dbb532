/*
 * Runs the shop's exclusive cards inside a started game and compares what they display, charge,
 * grant and report with expected values. Each test calls Start first, which builds the run, begins
 * recording shop-tab requests and registers the card templates. Card then instantiates one
 * template and initializes it with a callback that counts purchases in m_bought. A test clicks the
 * card, advances the game with Step or Settle, and compares profile, service and window state with
 * values read before the click. xUnit creates a new instance for each test case, so the counter
 * and the tab list start empty, and Dispose ends the run.
 */
namespace Lanternmoor.Game.Tests.Store.Windows;

/// <summary>
/// The shop's exclusive cards made from their templates in the running game over the scripted local store: what
/// each kind shows, what a crystal bundle costs and grants, when a real-money card tells the shop, what the reward
/// window shows, and the cards' own no-ads badges.
/// </summary>
public sealed class ExclusiveCardsTests : IDisposable
{
    /// <summary>
    /// Stays null until Start assigns it, which is why Dispose uses a null-conditional call
    /// although the type is declared non-nullable.
    /// </summary>
    private StoreRun m_run = null!;
    private readonly List<ShopWindowTab> m_shops = new();
    /// <summary>
    /// Raised only by the callback that Card hands to Initialize, and shared by all cards a test
    /// creates.
    /// </summary>
    private int m_bought;

    public void Dispose() => m_run?.Dispose();

    private ProfilesContainer Profiles => m_run.Data.m_profilesContainer;

    /// <summary>
    /// Null means no reward window is open. Two open at once make SingleOrDefault throw, so a
    /// duplicate window fails the test instead of going unnoticed.
    /// </summary>
    private GetRewardWindow? RewardWindow => m_run.UI.m_poolWindowNew.OfType<GetRewardWindow>().SingleOrDefault();

    /// <summary>
    /// The outcomes script the store's answers in the order of the purchase attempts. Tests that
    /// never reach the store pass none.
    /// </summary>
    private void Start(params LocalStoreOutcome[] outcomes)
    {
        m_run = StoreRun.WithOutcomes(outcomes);
        // Subscribed before a card exists, so no tab request can be missed.
        m_run.Bus.OnShowShopWindowEvent += (tab, _, _, _) => m_shops.Add(tab);
        ShopCardTemplates.Register();
    }

    /// <summary>
    /// Creates a card under the windows transform and initializes it. The prepare action applies to
    /// BigCrystalExclusiveShopWindowElement only; for another card type it is silently skipped.
    /// </summary>
    private T Card<T>(string path, ShopWindowElementType type, Action<ShopCardServices>? prepare = null)
        where T : Component, IShopWindowElement
    {
        var go = m_run.Container.InstantiateTemplate(path, m_run.UI.WindowsTransform)!;
        var card = go.GetComponent<T>()!;
        // Services are replaced before Initialize, because the tests read the product, badges and
        // discount straight after it without running a step.
        if (prepare is not null && card is BigCrystalExclusiveShopWindowElement crystal)
        {
            prepare(crystal.Services);
        }

        card.Initialize(type, () => m_bought++);
        return card;
    }

    /// <summary>
    /// The two balances sit on either side of the price. With 9999 the purchase goes through and
    /// leaves 0 crystals; with 9998 the player is one short, keeps the whole balance and is sent to
    /// the crystal tab.
    /// </summary>
    [Theory]
    [InlineData(ShopWindowElementType.BoostBundle, 9999, true)]
    [InlineData(ShopWindowElementType.BoostBundle, 9998, false)]
    [InlineData(ShopWindowElementType.AlchemistPack, 9999, true)]
    [InlineData(ShopWindowElementType.AlchemistPack, 9998, false)]
    public void A_crystal_bundle_costs_9999_grants_what_it_shows_or_opens_the_crystal_tab(ShopWindowElementType type, int crystals, bool bought)
    {
        Start();
        var path = type == ShopWindowElementType.BoostBundle ? ShopCardTemplates.BoostBundlePath : ShopCardTemplates.AlchemistPath;
        var card = Card<BigBoostExclusiveShopWindowElement>(path, type);
        // Set after the card is initialized, so the outcome cannot rest on a balance the card read
        // while it was being built.
        Profiles.m_currentProfile.CristalCount = crystals;
        // Starting counts are read first because the assertions check the gain, not an absolute
        // stock.
        var hints = Profiles.GetBoostCount(ConsumableLevelBoostType.Hint);
        var magnets = Profiles.GetBoostCount(NonConsumableLevelBoostType.Magnet);
        var bottles = m_run.Container.Resolve<EnergyService>().GetCountEnergyBotle(EnergyBotleType.Energy100);
        var refreshed = 0;
        m_run.Bus.OnInventoryCounterChangedEvent += () => refreshed++;

        card.OnButtonClick();
        m_run.Step(2);

        // A bought BoostBundle adds 4 hints, 4 magnets and no bottles; a bought AlchemistPack adds
        // 2 hints, 2 magnets and 2 bottles.
        var each = type == ShopWindowElementType.BoostBundle ? 4 : 2;
        Assert.Equal(Fmt.Count(m_run.World.Localization(), 9999), card.m_priceText!.Text);
        Assert.Equal(bought ? 0 : crystals, Profiles.CurrentProfile.CristalCount);
        Assert.Equal(hints + (bought ? each : 0), Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.Equal(magnets + (bought ? each : 0), Profiles.GetBoostCount(NonConsumableLevelBoostType.Magnet));
        Assert.Equal(bottles + (bought && type == ShopWindowElementType.AlchemistPack ? 2 : 0), m_run.Container.Resolve<EnergyService>().GetCountEnergyBotle(EnergyBotleType.Energy100));
        // Not conditional on the purchase: the counter event is expected at least once in the
        // refused case too.
        Assert.True(refreshed >= 1);
        Assert.Equal(bought ? 1 : 0, m_bought);
        Assert.Equal(bought ? Array.Empty<ShopWindowTab>() : [ShopWindowTab.CrystalTab], m_shops);
        // The tiles must match the card's content in both order and number. A refused purchase
        // must not open the window at all.
        if (bought)
        {
            Assert.Equal(card.Content.Select(c => c.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)), RewardWindow!.Mediator!.Tiles.Select(t => t.Text));
        }
        else
        {
            Assert.Null(RewardWindow);
        }
    }

    /// <summary>
    /// The layout number is how many item images the card's layout holds. A null discount means the
    /// text is not checked, not that it must be absent. SantaPack and NewYarOffer are two card
    /// types that sell the same product.
    /// </summary>
    [Theory]
    [InlineData(ShopWindowElementType.BeginnerPack, ProductID.BeginnerPack, 4, "-20%")]
    [InlineData(ShopWindowElementType.ApprenticePack, ProductID.ApprenticePack, 4, null)]
    [InlineData(ShopWindowElementType.AdeptPack, ProductID.AdeptPack, 7, null)]
    [InlineData(ShopWindowElementType.ExpertPack, ProductID.ExpertPack, 7, null)]
    [InlineData(ShopWindowElementType.MasterPack, ProductID.MasterPack, 8, null)]
    [InlineData(ShopWindowElementType.ArchmagePack, ProductID.ArchmagePack, 8, null)]
    [InlineData(ShopWindowElementType.Discount, ProductID.BeginersOffer, 4, "-85%")]
    [InlineData(ShopWindowElementType.SantaPack, ProductID.SantaPack, 9, null)]
    [InlineData(ShopWindowElementType.NewYarOffer, ProductID.SantaPack, 9, null)]
    [InlineData(ShopWindowElementType.HalloweenOffer, ProductID.HalloweenOffer, 0, null)]
    public void A_pack_card_sells_its_product_with_the_layout_of_its_item_count(ShopWindowElementType type, ProductID product, int layout, string? discount)
    {
        Start();
        var card = Card<BigCrystalExclusiveShopWindowElement>(ShopCardTemplates.CrystalPath, type);

        Assert.Equal(product, card.m_productID);
        // A card without a content layout counts as 0, which is what the HalloweenOffer row
        // expects.
        Assert.Equal(layout, card.ContentLayout?.m_offerImageList.Count ?? 0);
        Assert.Equal(Fmt.Price(m_run.World.Localization(), m_run.Purchases.GetPriceFromId(product), "USD"), card.m_priceText!.Text);
        // The formatted price already carries the currency, so the separate label has to be off.
        // The letter after the underscore is a Cyrillic one, so the name typed with a Latin c does
        // not compile.
        Assert.False(card.m_сurrencyText!.GameObject.ActiveSelf);
        if (discount is not null)
        {
            Assert.Equal(discount, card.m_discountText!.Text);
        }

        // The Halloween card shows its goods through six reward sprites instead of a counted
        // layout.
        if (type == ShopWindowElementType.HalloweenOffer)
        {
            Assert.Equal(string.Empty, card.m_nameText!.Text);
            Assert.Equal(6, card.m_rewardSprites.Count);
        }
        else
        {
            // The key is built from the product's enum name, for example common/AdeptPack, so
            // renaming an enum member also changes the term that is looked up. A NewYarOffer card
            // therefore carries the SantaPack name.
            Assert.Equal(m_run.World.Term("common/" + product), card.m_nameText!.Text);
        }

        if (type == ShopWindowElementType.Discount)
        {
            Assert.True(card.m_apprenticePackImage!.ActiveSelf);
        }
    }

    /// <summary>
    /// The season is forced through the card's services, so the result does not depend on the
    /// running event. Only the product and the special discount object change with it; the
    /// best-offer badge is shown in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, ProductID.ArchmagePackDiscount)]
    [InlineData(false, ProductID.ArchmagePack)]
    public void The_archmage_card_sells_its_holiday_discount_while_the_new_year_leads_the_seasonal_events(bool newYear, ProductID product)
    {
        Start();
        var card = Card<BigCrystalExclusiveShopWindowElement>(ShopCardTemplates.CrystalPath, ShopWindowElementType.ArchmagePack, s => s.IsNewYearSeason = () => newYear);

        Assert.Equal(product, card.m_productID);
        Assert.Equal(newYear, card.m_specialDiscountObject!.ActiveSelf);
        Assert.True(card.m_offerBadgeObject!.ActiveSelf);
        Assert.Equal(m_run.World.Term(SpecialOffersContainer.BestOfferTerm), card.m_offerBadgeText!.Text);
    }

    [Theory]
    [InlineData(ShopWindowElementType.ApprenticePack, true, "-75%")]
    [InlineData(ShopWindowElementType.AdeptPack, true, "-65%")]
    [InlineData(ShopWindowElementType.ArchmagePack, true, "-75%")]
    [InlineData(ShopWindowElementType.AdeptPack, false, null)]
    public void The_three_crystal_cards_show_the_running_seasons_discount(ShopWindowElementType type, bool season, string? badge)
    {
        Start();
        var discounts = new EventBuilder().CreateEvent(SpecialEventType.Halloween).GetDictionary();
        // Outside a season the delegate returns 0. A card type missing from the event's dictionary
        // would also get 0 through GetValueOrDefault.
        var card = Card<BigCrystalExclusiveShopWindowElement>(ShopCardTemplates.CrystalPath, type, s => s.SeasonDiscount = t => season ? discounts.GetValueOrDefault(t) : 0);

        // The plate is the parent of the text, and it is the plate's own active flag that tells
        // whether a discount is shown.
        var plate = card.m_discountText!.Transform.Parent!.GameObject;
        Assert.Equal(badge is not null, plate.ActiveSelf);
        if (badge is not null)
        {
            Assert.Equal(badge, card.m_discountText.Text);
        }
    }

    /// <summary>
    /// The same card is clicked twice: the first purchase is cancelled and must leave the callback
    /// count at 0, the second completes and must raise it to exactly 1.
    /// </summary>
    [Fact]
    public void A_real_money_card_tells_the_shop_only_once_the_store_delivered_and_shows_the_granted_bundle()
    {
        Start(LocalStoreOutcome.UserCancelled, LocalStoreOutcome.Completed);
        var card = Card<BigCrystalExclusiveShopWindowElement>(ShopCardTemplates.CrystalPath, ShopWindowElementType.ApprenticePack);
        // Read before both clicks, so crystals added by the cancelled attempt would distort the
        // gain measured at the end.
        var before = Profiles.CurrentProfile.CristalCount;

        card.OnButtonClick();
        m_run.Settle();
        Assert.Equal(0, m_bought);
        Assert.Contains(nameof(TransactionCancelledWindow), m_run.OpenWindows);

        card.OnButtonClick();
        m_run.Settle();

        Assert.Equal(1, m_bought);
        var bundle = m_run.Container.Resolve<IPurchaseBundleStorage>().GetBundleModelByID(ProductID.ApprenticePack).BundleElementModels;
        // A gain equal to the bundle's crystals gives 1 and any other gain gives 2. The crystal
        // tile is then compared with the bundle count times this factor, while other items are
        // compared with their plain counts.
        var multiplier = Profiles.CurrentProfile.CristalCount - before == bundle.First(b => b.ItemType == ItemRewardType.Crystal).ElementCountValue ? 1 : 2;
        Assert.Equal(bundle.Select(b => Fmt.Count(m_run.World.Localization(), b.ElementCountValue * (b.ItemType == ItemRewardType.Crystal ? multiplier : 1))),
            RewardWindow!.Mediator!.Tiles.Select(t => t.Text));
    }

    [Fact]
    public void A_card_that_goes_takes_only_its_own_no_ads_badge_with_it()
    {
        Start();
        // The cast to the concrete service is needed to read Count.
        var noAds = (NoAdsService)m_run.Container.Resolve<INoAdsService>();
        var before = noAds.Count;
        var first = Card<BigCrystalExclusiveShopWindowElement>(ShopCardTemplates.CrystalPath, ShopWindowElementType.AdeptPack);
        Card<BigCrystalExclusiveShopWindowElement>(ShopCardTemplates.CrystalPath, ShopWindowElementType.MasterPack);
        Assert.Equal(before + 2, noAds.Count);

        // Two cards raised the count by 2. Destroying one must lower it by exactly 1, so the badge
        // of the surviving card stays registered.
        EngineObject.Destroy(first.GameObject);
        m_run.Step(2);

        Assert.Equal(before + 1, noAds.Count);
    }

    [Theory]
    [InlineData(ShopWindowElementType.BeginnerPack, 4)]
    [InlineData(ShopWindowElementType.AdeptPack, 7)]
    [InlineData(ShopWindowElementType.MasterPack, 8)]
    [InlineData(ShopWindowElementType.SantaPack, 9)]
    public void A_pack_card_shows_its_picture_and_every_count_under_its_icon_clear_of_the_badges(ShopWindowElementType type, int items)
    {
        Start();
        var card = Card<BigCrystalExclusiveShopWindowElement>(ShopCardTemplates.CrystalPath, type);
        // The badge is forced on and a step is run before the rectangles are read, so overlaps are
        // measured with the badge showing.
        card.m_noAdsBadge!.SetActive(true);
        m_run.Step(1);

        var pictures = card.Transform.Find("Pictures")!;
        // Exactly one child may be active; none or two would fail here.
        Assert.Single(Enumerable.Range(0, pictures.ChildCount).Select(pictures.GetChild), p => p.GameObject.ActiveSelf);
        var content = card.ContentLayout!;
        Assert.Equal(items, content.m_offerImageList.Count);
        // Icons and counts are paired by index across two lists, so both must keep the same order.
        for (var i = 0; i < items; i++)
        {
            var icon = ((RectTransform)content.m_offerImageList[i].Transform).WorldRect;
            var count = ((RectTransform)content.m_offerCountList[i].Transform).WorldRect;
            Assert.False(icon.Overlaps(count), $"the count of item {i} ({count}) stands over its icon ({icon})");
        }

        var name = ((RectTransform)card.m_nameText!.Transform).WorldRect;
        // The special discount object is measured without being switched on, so it has to keep
        // clear of the name whether or not it is visible.
        foreach (var badge in new[] { card.m_noAdsBadge, card.m_specialDiscountObject! })
        {
            Assert.False(((RectTransform)badge.Transform).WorldRect.Overlaps(name), $"{badge.Name} stands over the card's name");
        }
    }
}
