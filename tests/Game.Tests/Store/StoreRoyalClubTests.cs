/*
 * Drives the royal club through whole game runs, from its sale to the crowns that stand in for
 * membership. Most tests start a run, resolve the club controller from its container, change the
 * game state or buy through the purchase controller, and then ask the club for its status. Tests
 * about persistence start several runs on one scratch folder, each disposed before the next opens
 * it, so that only what reached the disk carries over. The club doesn't follow every change by
 * itself: Initialize or UpdateSubscriptionStatus has to be called before some answers change.
 */
namespace Lanternmoor.Game.Tests.Store;

/// <summary>
/// The royal club in the running game: its sale by completed levels, the one-time offer (kept in the game state,
/// counted outside instant purchases only with the store's receipt), the subscription bought through the store or
/// granted instantly, and the crowns an advertisement skip spends.
/// </summary>
public sealed class StoreRoyalClubTests
{
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_offer_is_on_sale_from_the_sixth_completed_level(int completed, bool onSale)
    {
        using var run = new StoreRun();
        var levels = run.Data.m_levelDataController;
        // Levels count from zero here, so 6 scores levels 0 to 5 and opens the sale, while 5 stops
        // at level 4 and doesn't.
        for (var level = 0; level < completed; level++)
        {
            levels.SetScore(level, 100f);
        }

        Assert.Equal(onSale, Club(run).IsOfferAvailable());
    }

    [Fact]
    public void The_bought_offer_is_stored_leaves_the_sale_and_is_read_at_the_next_start_of_an_instant_run()
    {
        using var folder = new ScratchFolder("lanternmoor-royal-");
        // The inner block ends the first run before the second starts on the same folder, so the
        // second can know of the purchase only from stored data.
        using (var run = new StoreRun(folder.Path, isDebugMode: true, instantPurchases: true))
        {
            Club(run).SetOfferPurchased();
            Assert.Equal(1, run.Data.m_gameState.GetStateIntValue("royal_club_purchased", 0));
            Assert.False(Club(run).IsOfferAvailable());
        }

        using var next = new StoreRun(folder.Path, isDebugMode: true, instantPurchases: true);
        Assert.True(Club(next).IsOfferPurchased());
    }

    [Fact]
    public void Outside_instant_purchases_the_stored_flag_alone_makes_no_member_and_the_stores_receipt_does()
    {
        using var folder = new ScratchFolder("lanternmoor-royal-");
        using (var run = new StoreRun(folder.Path))
        {
            run.Data.m_gameState.SetState("royal_club_purchased", 1);
            // Initialize runs after the flag is written, so the refusal below is made with the
            // flag already in place.
            Club(run).Initialize();
            Assert.False(Club(run).IsOfferPurchasedOrSubscribed());
        }

        using (var run = new StoreRun(folder.Path, s => s.QueueOutcome(LocalStoreOutcome.Completed)))
        {
            // The callback marks the offer as purchased once the queued outcome completes the
            // sale. Settle must follow, because the store answers in later frames.
            run.Purchases.BuyProductID(ProductID.RoyalClub, () => Club(run).SetOfferPurchased());
            run.Settle();
            Assert.True(Club(run).IsOfferPurchased());
        }

        using var next = new StoreRun(folder.Path);
        // The store is given time to start and report what it has on file before the club
        // initializes and looks for the receipt.
        next.Settle();
        Club(next).Initialize();
        Assert.True(Club(next).IsOfferPurchased());
    }

    [Fact]
    public void A_subscription_bought_in_the_store_runs_thirty_days_and_then_ends_at_the_next_check()
    {
        using var run = new StoreRun(prepareStore: s => s.QueueOutcome(LocalStoreOutcome.Completed));
        run.Purchases.BuyProductID(ProductID.RoyalSubscription1, null);
        run.Settle();
        var club = Club(run);

        club.UpdateSubscriptionStatus();
        Assert.True(club.IsOfferSubscribed());

        // One minute beyond the full term, so the subscription has surely ended by the store's
        // clock.
        run.Store.ShiftClock(TimeSpan.FromDays(LocalStore.SubscriptionDays) + TimeSpan.FromMinutes(1));
        // Still subscribed: the club answers from the status of its last check, and only the next
        // UpdateSubscriptionStatus notices the expiry.
        Assert.True(club.IsOfferSubscribed());
        club.UpdateSubscriptionStatus();
        Assert.False(club.IsOfferSubscribed());
    }

    [Theory]
    [InlineData(false, ProductID.RoyalSubscription1, true)]
    [InlineData(true, ProductID.RoyalSubscription1, false)]
    [InlineData(true, ProductID.RoyalSubscription2, true)]
    public void An_instant_subscription_grant_subscribes_only_for_the_configured_subscription(bool expensive, ProductID bought, bool subscribed)
    {
        using var run = new StoreRun(isDebugMode: true, instantPurchases: true);
        // Set before the club initializes, since this setting decides which of the two
        // subscriptions counts as its product.
        run.Container.Resolve<FeatureConfigManager>().m_configData.RoyalClubExpensiveSubscription = expensive;
        var club = Club(run);
        club.Initialize();
        var subscriptionEvents = new List<ProductID>();
        run.Bus.OnProductPurchasedEvent += p => subscriptionEvents.Add(p);
        // Adding 1000 marks the debug event, so one list shows both which events came and in what
        // order: the ordinary purchase first, then the debug one.
        run.Bus.OnDebugSubscriptionPurchasedEvent += p => subscriptionEvents.Add(p + 1000);

        run.Purchases.BuyProductID(bought, null);
        club.UpdateSubscriptionStatus();

        Assert.Equal(expensive ? ProductID.RoyalSubscription2 : ProductID.RoyalSubscription1, club.SubscriptionProduct);
        Assert.Equal(subscribed, club.IsOfferSubscribed());
        Assert.Equal(new[] { bought, bought + 1000 }, subscriptionEvents);
        // An instant grant leaves no subscription with the purchase controller; the club's
        // membership rests on the events alone.
        Assert.False(run.Purchases.IsSubscribedTo(bought));
    }

    [Fact]
    public void A_non_member_with_one_crown_skips_one_advertisement_and_then_has_none()
    {
        using var run = new StoreRun();
        var club = Club(run);
        club.Initialize();
        club.RoyalCrownsController.AddCrowns(1);
        Assert.True(club.IsOfferPurchasedOrSubscribedOrHasCrowns());

        club.DebitCrownsIfNeeded();

        // The default of -1 tells a stored zero from a missing entry.
        Assert.Equal(0, run.Data.m_gameState.GetStateIntValue("royal_club_crowns_count_time", -1));
        Assert.False(club.IsOfferPurchasedOrSubscribedOrHasCrowns());
    }

    [Fact]
    public void A_member_spends_no_crown_and_crowns_added_before_the_balance_was_read_keep_the_stored_ones()
    {
        using var folder = new ScratchFolder("lanternmoor-crowns-");
        using (var first = new StoreRun(folder.Path, isDebugMode: true, instantPurchases: true))
        {
            first.Data.m_gameState.SetState("royal_club_crowns_count_time", 5);
            first.Data.m_gameState.SetState("royal_club_purchased", 1);
        }

        using var run = new StoreRun(folder.Path, isDebugMode: true, instantPurchases: true);
        var club = Club(run);
        Assert.True(club.IsOfferPurchased());

        // Crowns are added before the test reads the balance. The 5 stored ones must be loaded
        // first: 5 + 2 = 7, where starting from zero would store 2 and lose them. The debit then
        // takes nothing from a member, or 6 would remain.
        club.RoyalCrownsController.AddCrowns(2);
        club.DebitCrownsIfNeeded();

        Assert.Equal(7, club.RoyalCrownsController.CrownsCount);
        Assert.Equal(7, run.Data.m_gameState.GetStateIntValue("royal_club_crowns_count_time", 0));
    }

    [Fact]
    public void The_subscriptions_welcome_adds_thirty_six_energy()
    {
        using var run = new StoreRun();
        var energy = run.Container.Resolve<EnergyController>();
        var before = energy.EnergyCount;

        Club(run).OnSubscribed();

        // Compares the gain and not the total, so the energy a new run starts with doesn't matter.
        Assert.Equal(36f, energy.EnergyCount - before);
    }

    private static RoyalClubController Club(StoreRun run) => run.Container.Resolve<RoyalClubController>();
}
