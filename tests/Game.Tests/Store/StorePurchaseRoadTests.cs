/*
 * Buys from the place a button would, through run.Road, and checks the state the game is left in.
 * The first test is a table: each outcome is set up on the store or on the network, one purchase
 * is made and settled, and one set of assertions covers them all. The second holds the store's
 * sheet open, so the moment between asking and answering can be inspected. A new outcome needs an
 * enum member, a row in Cases and its own setup.
 */
namespace Lanternmoor.Game.Tests.Store;

/// <summary>
/// A buy button's whole road in the running game over the scripted local store: each outcome closes the pending
/// window, opens the window it should, and leaves the history, the crystals, the caller's callback and the
/// controller's idle state as they should be.
/// </summary>
public sealed class StorePurchaseRoadTests
{
    public enum Outcome
    {
        Approve,
        Cancel,
        Decline,
        Unavailable,
        NotInitialised,
        Offline,
    }

    /// <summary>
    /// Columns: the outcome, the one window left open or null for none, the entries added to the
    /// history, the crystals gained, and whether the caller's callback ran.
    /// </summary>
    public static TheoryData<Outcome, string?, int, int, bool> Cases() => new()
    {
        { Outcome.Approve, null, 1, 1000, true },
        { Outcome.Cancel, nameof(TransactionCancelledWindow), 0, 0, false },
        { Outcome.Decline, nameof(TransactionFailedWindow), 0, 0, false },
        { Outcome.Unavailable, nameof(TransactionFailedWindow), 0, 0, false },
        { Outcome.NotInitialised, nameof(MessageWindow), 0, 0, false },
        { Outcome.Offline, nameof(NoWiFiWindow), 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_purchase_ends_with_its_window_history_crystals_and_callback(Outcome outcome, string? window, int purchases, int crystals, bool called)
    {
        // The store is scripted through this hook because a failing initialisation has to be
        // arranged before the store initialises. Offline has no case here, as it belongs to the
        // network and not to the store.
        using var run = new StoreRun(prepareStore: store =>
        {
            switch (outcome)
            {
                case Outcome.Approve:
                    store.QueueOutcome(LocalStoreOutcome.Completed);
                    break;
                case Outcome.Cancel:
                    store.QueueOutcome(LocalStoreOutcome.UserCancelled);
                    break;
                case Outcome.Decline:
                    store.QueueOutcome(LocalStoreOutcome.Declined);
                    break;
                case Outcome.Unavailable:
                    store.QueueOutcome(LocalStoreOutcome.Unavailable);
                    break;
                case Outcome.NotInitialised:
                    store.FailNextInitialization(StoreInitializationFailureReason.PurchasingUnavailable);
                    break;
            }
        });
        if (outcome == Outcome.Offline)
        {
            // The override sits on the run's own world, so it can only be set once the run exists,
            // and it has to be set before Buy.
            run.World.App.ReachabilityOverride = InternetReachability.NotReachable;
        }

        var before = run.Crystals;
        var finished = false;

        run.Road.Buy(ProductID.CrystalPack_1, () => finished = true);
        run.Settle();

        Assert.DoesNotContain(nameof(PendingWindow), run.OpenWindows);
        // The whole list is compared, so an extra window fails the case as much as a missing one.
        Assert.Equal(window is null ? Array.Empty<string>() : new[] { window }, run.OpenWindows.ToArray());
        Assert.Equal(purchases, run.Purchases.PurchaseHistoryData.Purchases.Count);
        Assert.Equal(crystals, run.Crystals - before);
        Assert.Equal(called, finished);
        // Checked for each outcome, failures included, because a controller that stayed busy would
        // turn away the next purchase.
        Assert.True(run.Purchases.IsIdle);
    }

    [Fact]
    public void The_pending_window_shows_while_the_store_sheet_waits_and_a_second_purchase_meanwhile_changes_nothing()
    {
        var sheets = new HeldSheets();
        using var run = new StoreRun(sheets: sheets);

        run.Road.Buy(ProductID.CrystalPack_2, null);
        run.Step(5);
        Assert.Contains(nameof(PendingWindow), run.OpenWindows);
        var sheet = Assert.Single(sheets.Requests);
        Assert.Equal(("Pouch of Crystals", "4.99 USD"), (sheet.ProductName, sheet.PriceText));

        // The sheet itself writes the price as the player's language writes money.
        Assert.Equal((4.99m, "USD"), (sheet.Amount, sheet.Currency));
        Assert.Equal("$4.99", StoreSheetTemplate.Build(sheet, null).m_price!.Text);

        // A different product is used on purpose: had it been accepted, a second sheet would
        // appear or the price in the history would not be the 4.99 of the first.
        run.Purchases.BuyProductID(ProductID.CrystalPack_6, null);
        run.Step(5);
        Assert.Single(sheets.Requests);

        // Answering the held request is what lets the first purchase go on; until then neither its
        // grant nor the closing of the window can happen.
        sheet.OnChoice(StoreSheetChoice.Buy);
        run.Settle();
        Assert.DoesNotContain(nameof(PendingWindow), run.OpenWindows);
        Assert.Equal(4.99f, run.Purchases.PurchaseHistoryData.Purchases.Single().Price, 3);
    }

    /// <summary>Keeps every sheet the store shows, unanswered, for the test to answer.</summary>
    private sealed class HeldSheets : IStoreSheetHost
    {
        public List<StoreSheetRequest> Requests { get; } = new();

        /// <summary>
        /// Show returns without calling OnChoice, and this keeps the purchase open until a test
        /// answers it.
        /// </summary>
        public void Show(StoreSheetRequest request) => Requests.Add(request);
    }
}
