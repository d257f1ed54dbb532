/*
 * Tests the purchase controller inside a StoreRun, in one of two modes. With debug mode and
 * instant purchases on, BuyProductID has granted by the time it returns and the store sees no
 * transaction. Otherwise a test queues an outcome with the local store, buys, and calls Settle
 * before it looks at the results. Those are read from the crystals, the purchase history, saved
 * state keys and bus events, so handlers have to be attached before the purchase starts.
 */
namespace Lanternmoor.Game.Tests.Store;

/// <summary>The purchase controller's rules: instant grants, prices and names, the money threshold and the purchases the store delivers without a running purchase.</summary>
public sealed class StorePurchaseControllerTests
{
    [Fact]
    public void An_instant_purchase_closes_the_pending_window_records_grants_announces_and_calls_back_without_the_store()
    {
        using var run = new StoreRun(isDebugMode: true, instantPurchases: true);
        var (closed, purchased, finished) = (0, new List<ProductID>(), false);
        run.Bus.OnClosePendingWindowEvent += () => closed++;
        run.Bus.OnProductPurchasedEvent += purchased.Add;
        var before = run.Crystals;

        run.Purchases.BuyProductID(ProductID.CrystalPack_1, () => finished = true);

        // The closing is counted as a bus event, since an instant purchase raises it once even
        // though no store sheet was waiting.
        Assert.Equal((1, 1000, true), (closed, run.Crystals - before, finished));
        Assert.Equal(0.99f, run.Purchases.PurchaseHistoryData.Purchases.Single().Price, 3);
        Assert.Equal(new[] { ProductID.CrystalPack_1 }, purchased);
        Assert.Equal(1, run.Data.m_gameState.GetStateIntValue("dont_show_ads", 0));
        Assert.Empty(run.Store.Transactions());
    }

    [Fact]
    public void An_instant_purchase_whose_grant_breaks_half_way_leaves_no_part_of_it_stored()
    {
        using var run = new StoreRun(isDebugMode: true, instantPurchases: true);
        var purchased = new List<ProductID>();
        run.Bus.OnProductPurchasedEvent += purchased.Add;
        // The handler throws in the middle of the grant. BuyProductID has to contain the
        // exception, as the call below is not wrapped, and undo what had already been written.
        run.Bus.OnResetCooldownIfNeededEvent += () => throw new InvalidOperationException("the grant breaks after the history was written");
        var before = run.Crystals;

        run.Purchases.BuyProductID(ProductID.CrystalPack_1, null);

        var state = run.Data.m_gameState;
        // Saved state and the history in memory are checked separately, because undoing only one
        // of them would leave the two in disagreement.
        Assert.Equal((0, false, 0), (run.Crystals - before, state.HasKey(GlobalConst.PERSONAL_OFFER_PURCHASE_HISTORY_JSON), state.GetStateIntValue("dont_show_ads", 0)));
        Assert.Empty(run.Purchases.PurchaseHistoryData.Purchases);
        Assert.Empty(purchased);
    }

    [Fact]
    public void A_product_without_bundle_is_refused_before_anything_is_charged()
    {
        // The queued success makes the test meaningful: if the purchase did reach the store, it
        // would complete and leave a transaction behind.
        using var run = new StoreRun(prepareStore: s => s.QueueOutcome(LocalStoreOutcome.Completed));
        var closed = 0;
        run.Bus.OnClosePendingWindowEvent += () => closed++;

        run.Purchases.BuyProductID(ProductID.HalloweenOffer, null);
        run.Settle();

        // A refusal still closes the pending window, so a caller that opened it beforehand is not
        // left waiting.
        Assert.Equal(1, closed);
        Assert.Empty(run.Store.Transactions());
        Assert.Empty(run.Purchases.PurchaseHistoryData.Purchases);
    }

    [Fact]
    public void Prices_come_from_the_fallback_table_until_the_store_has_answered_and_from_the_store_after()
    {
        using var run = new StoreRun(isDebugMode: true, instantPurchases: true);
        Assert.Equal("$4.99", run.Purchases.GetProductPriceString(ProductID.CrystalPack_2));
        // A product without a price shows a dash as text and counts as 0 as a number, so callers
        // have to expect both forms.
        Assert.Equal("-", run.Purchases.GetProductPriceString(ProductID.HalloweenOffer));
        Assert.Equal((0f, "USD"), (run.Purchases.GetPriceFromId(ProductID.NewYearOffer), run.Purchases.GetCurrencyFromId(ProductID.CrystalPack_2)));

        using var store = new StoreRun();
        Assert.Equal(4.99f, store.Purchases.GetPriceFromId(ProductID.CrystalPack_2), 3);
        Assert.Equal("USD", store.Purchases.GetCurrencyFromId(ProductID.CrystalPack_2));
    }

    /// <summary>
    /// For crystal_3 and the adept pack the name is the store id without its first three
    /// dot-separated parts, the rest joined without dots: "adeptpack.new" becomes "adeptpacknew".
    /// StrongBox and SpecialOffer5_40 are expected under their enum names instead, capitals
    /// included, although their store ids are in lower case.
    /// </summary>
    [Theory]
    [InlineData(ProductID.AdeptPack, "adeptpacknew")]
    [InlineData(ProductID.StrongBox, "StrongBox")]
    [InlineData(ProductID.SpecialOffer5_40, "SpecialOffer5_40")]
    [InlineData(ProductID.CrystalPack_3, "crystal_3")]
    public void A_products_name_is_its_store_id_from_the_fourth_part_on(ProductID product, string name)
    {
        using var run = new StoreRun();
        Assert.Equal(name, run.Purchases.GetProductNameById(product));
        // The entry is replaced by one whose store id has just three parts, so nothing is left for
        // a name; the result is an empty string and not an exception.
        run.Purchases.m_productData[run.Purchases.m_productData.FindIndex(p => p.productID == product)] = new ProductMeta(product, "com.quillforge.lanternmoor", string.Empty, StoreProductType.Consumable);
        Assert.Equal(string.Empty, run.Purchases.GetProductNameById(product));
    }

    /// <summary>
    /// Prices 5 and 10 each have a sixty-off offer of their own. 4 has none and falls back to the
    /// five-dollar one.
    /// </summary>
    [Theory]
    [InlineData(5, ProductID.SpecialOffer5_60)]
    [InlineData(10, ProductID.SpecialOffer10_60)]
    [InlineData(4, ProductID.SpecialOffer5_60)]
    public void The_threshold_product_is_the_threshold_prices_offer_at_sixty_off_or_the_five_dollar_one(int price, ProductID threshold)
    {
        using var run = new StoreRun();
        // The price is changed after the run was built, so GetThresholdId has to read the config
        // at the time of the call.
        run.Container.Resolve<FeatureConfigManager>().m_configData.InterstitialThresholdPrice = price;

        Assert.Equal(threshold, run.Purchases.GetThresholdId());
    }

    /// <summary>
    /// Traced: an empty history is below the threshold, a purchase of 0.99 still is, and one of
    /// 4.99 reaches it, so equality counts as reached.
    /// </summary>
    [Fact]
    public void The_money_threshold_is_reached_by_one_purchase_of_exactly_its_price()
    {
        using var run = new StoreRun(isDebugMode: true, instantPurchases: true);
        Assert.False(run.Purchases.IsMoneyThresholdReached);

        run.Purchases.BuyProductID(ProductID.CrystalPack_1, null);
        Assert.False(run.Purchases.IsMoneyThresholdReached);
        run.Purchases.BuyProductID(ProductID.CrystalPack_2, null);

        // The threshold product costs 4.99, as the second pack does.
        Assert.True(run.Purchases.IsMoneyThresholdReached);
        Assert.True(run.Purchases.IsPriceUponThreshold(ProductID.CrystalPack_2));
        Assert.False(run.Purchases.IsPriceUponThreshold(ProductID.CrystalPack_1));
    }

    /// <summary>
    /// The missing callback is what marks a purchase as delivered from outside a running one. With
    /// a callback, none of the three signs checked below may appear: the popup key, the
    /// pre-cool-down key and the finish event.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_beginner_offer_delivered_without_a_callback_ends_the_beginner_offer_and_starts_the_pre_cool_down(bool withCallback, bool ends)
    {
        using var run = new StoreRun(prepareStore: s => s.QueueOutcome(LocalStoreOutcome.Completed));
        var finished = 0;
        run.Bus.OnTriggerBeginnerOfferFinishEvent += () => finished++;

        run.Purchases.BuyProductID(ProductID.BeginersOffer, withCallback ? () => { } : null);
        run.Settle();

        var state = run.Data.m_gameState;
        Assert.Equal((ends, ends, ends ? 1 : 0), (state.HasKey("Beginner_Popup_over"), state.HasKey("personal_offer_sum_pre_cooldown_started"), finished));
    }

    [Fact]
    public void A_failed_purchase_drops_its_callback_so_a_later_delivery_does_not_run_it()
    {
        using var run = new StoreRun(prepareStore: s => s.QueueOutcome(LocalStoreOutcome.Declined));
        var finished = 0;

        run.Purchases.BuyProductID(ProductID.CrystalPack_1, () => finished++);
        run.Settle();
        // Queued only after the first purchase has settled on its Declined, so this outcome
        // answers the second purchase.
        run.Store.QueueOutcome(LocalStoreOutcome.Completed);
        run.Purchases.BuyProductID(ProductID.CrystalPack_2, null);
        run.Settle();

        // A callback kept from the declined purchase would have run on the second one and made
        // this 1. The single history entry shows that the second purchase did go through.
        Assert.Equal(0, finished);
        Assert.Single(run.Purchases.PurchaseHistoryData.Purchases);
    }

    [Fact]
    public void The_consoles_test_purchases_walk_the_sold_products_in_catalogue_order_through_the_buy_road()
    {
        using var run = new StoreRun(isDebugMode: true, instantPurchases: true);
        var services = new ConsoleServices(run.Data.m_gameState) { Purchases = run.Purchases, PurchaseRoad = run.Road };

        var products = services.Products();
        var finished = false;
        services.TestPurchase(ProductID.CrystalPack_1, () => finished = true);
        // The console buys through the road and not directly on the controller, so the run is
        // settled before the callback is checked.
        run.Settle();

        // The first entry pins the catalogue's order: moving another sold product ahead of the
        // apprentice pack in the data breaks this line.
        Assert.Equal(ProductID.ApprenticePack, products[0]);
        Assert.Contains(ProductID.CrystalPack_1, products);
        Assert.DoesNotContain(ProductID.HalloweenOffer, products);
        Assert.All(products, p => Assert.True(run.Purchases.IsSold(p)));
        Assert.True(finished);
    }
}
