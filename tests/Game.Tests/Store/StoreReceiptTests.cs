/*
 * Follows a purchase from the store's receipt to the grant, and over restarts on the same folder.
 * The forgery test first makes a genuine purchase, then hands altered products straight to
 * ProcessPurchase and reads its answer: Pending leaves the transaction open, Complete confirms it.
 * The restart tests build one StoreRun after another on a ScratchFolder, so the store's file and
 * the game's saved state carry over. Each run has to be disposed before the next one opens the
 * same files.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Lanternmoor.Game.Tests.Store;

/// <summary>
/// A delivered purchase is granted only with a trusted store key's signature on a receipt for this product and a
/// transaction never granted before: a tampered, foreign or replayed receipt grants nothing (and only the replayed
/// one is confirmed), a store that lost its record is trusted with its new key, and the store's pending purchase of
/// a game that stopped before confirming is granted once at the next start.
/// </summary>
public sealed class StoreReceiptTests
{
    [Fact]
    public void A_bought_product_is_granted_once_and_confirmed_with_the_store()
    {
        using var run = new StoreRun(prepareStore: s => s.QueueOutcome(LocalStoreOutcome.Completed));
        var before = run.Crystals;

        run.Purchases.BuyProductID(ProductID.CrystalPack_1, null);
        run.Settle();

        Assert.Equal(1000, run.Crystals - before);
        var transaction = Assert.Single(run.Store.Transactions());
        Assert.True(transaction.IsCompleted);
        // The ledger keeps the transaction id after the grant, and a later delivery with the same
        // id is recognised as a repeat by it.
        Assert.True(run.Container.Resolve<PurchaseLedger>().IsGranted(transaction.TransactionId));
    }

    public static TheoryData<string, StorePurchaseProcessingResult> Forgeries() => new()
    {
        // A receipt that grants nothing is never confirmed; a transaction granted before is.
        { "tampered", StorePurchaseProcessingResult.Pending },
        { "foreign", StorePurchaseProcessingResult.Pending },
        { "other product", StorePurchaseProcessingResult.Pending },
        { "replayed", StorePurchaseProcessingResult.Complete },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_forged_or_replayed_receipt_grants_nothing(string forgery, StorePurchaseProcessingResult expected)
    {
        using var run = new StoreRun(prepareStore: s => s.QueueOutcome(LocalStoreOutcome.Completed));
        // A real purchase comes first because the cases need its receipt, and the replayed one
        // needs a transaction that has already been granted.
        run.Purchases.BuyProductID(ProductID.CrystalPack_1, null);
        run.Settle();
        var product = run.Store.WithID("com.quillforge.lanternmoor.crystal_1")!;
        var genuine = product.Receipt!;
        // Both baselines are taken after the genuine purchase, so its own 1000 crystals and
        // history entry do not count as a grant by the forgery.
        var crystals = run.Crystals;
        var history = run.Purchases.PurchaseHistoryData.Purchases.Count;

        var delivered = forgery switch
        {
            "tampered" => Tampered(product, genuine),
            "foreign" => Foreign(product),
            "other product" => OtherProduct(run, genuine),
            _ => product,
        };
        var answer = run.Purchases.ProcessPurchase(delivered);

        Assert.Equal(expected, answer);
        Assert.Equal((crystals, history), (run.Crystals, run.Purchases.PurchaseHistoryData.Purchases.Count));
        Assert.True(run.Purchases.IsIdle);
    }

    public static TheoryData<string, int, bool> StoreFiles() => new()
    {
        // what became of the store's file after the first start, crystals granted by a purchase after it, whether the store completed it
        { "lost", 1000, true },
        { "lost, the game stopped before it took the new key", 1000, true },
        { "damaged", 1000, true },
        { "another installation's", 0, false },
    };

    [Theory]
    [MemberData(nameof(StoreFiles))]
    public void A_store_that_lost_its_record_is_trusted_anew_and_a_foreign_ones_purchase_stays_pending(string storeFile, int granted, bool completed)
    {
        using var folder = new ScratchFolder("lanternmoor-pin-");
        using var other = new ScratchFolder("lanternmoor-pin-other-");
        var path = Path.Combine(folder.Path, LocalStore.FileName);
        // The empty run is the first start: it creates the store's file and lets the game take
        // note of that store's key, which the later cases then lose or replace.
        using (new StoreRun(folder.Path))
        {
        }

        switch (storeFile)
        {
            case "lost":
                File.Delete(path);
                break;
            case "lost, the game stopped before it took the new key":
                File.Delete(path);
                // Opening a store directly creates a new file with a new key while no game is
                // running, so the game meets at its next start a store it has not recorded.
                new LocalStore(path, [], _ => { }).Dispose();
                break;
            case "damaged":
                // The file still exists but holds one repeated byte, so the store cannot read it
                // as its own and has to start over.
                File.WriteAllBytes(path, Enumerable.Repeat((byte)0x5A, 8192).ToArray());
                break;
            default:
                // A complete run in a second folder produces an intact store file with a key of
                // its own. Copied over the first, it is readable but does not belong to this
                // game's record, so the purchase below is neither granted nor completed.
                using (new StoreRun(other.Path))
                {
                }

                File.Copy(Path.Combine(other.Path, LocalStore.FileName), path, overwrite: true);
                break;
        }

        using var run = new StoreRun(folder.Path, s => s.QueueOutcome(LocalStoreOutcome.Completed));
        var before = run.Crystals;

        run.Purchases.BuyProductID(ProductID.CrystalPack_1, null);
        run.Settle();

        Assert.Equal(granted, run.Crystals - before);
        Assert.Equal(completed, run.Store.Transactions().Single().IsCompleted);
        // Only the damaged file is set aside under a ".corrupt-" name, exactly once; the other
        // cases must not leave such a copy.
        Assert.Equal(storeFile == "damaged", Directory.GetFiles(folder.Path, LocalStore.FileName + ".corrupt-*").Length == 1);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_grant_that_fails_leaves_the_purchase_pending_shows_the_failed_window_and_the_next_start_grants_it_once()
    {
        using var folder = new ScratchFolder("lanternmoor-redeliver-");
        // Declared outside the first run, so the later starts are measured against the balance
        // before the purchase.
        int crystals;
        using (var first = new StoreRun(folder.Path, s => s.QueueOutcome(LocalStoreOutcome.Completed)))
        {
            crystals = first.Crystals;
            var finished = false;
            // The failing handler is attached to this run's bus only, so the runs after it can
            // grant the same purchase.
            first.Bus.OnResetCooldownIfNeededEvent += () => throw new InvalidOperationException("the grant breaks");

            first.Purchases.BuyProductID(ProductID.CrystalPack_1, () => finished = true);
            first.Settle();

            Assert.Equal((0, false, 0), (first.Crystals - crystals, finished, first.Purchases.PurchaseHistoryData.Purchases.Count));
            Assert.Equal(new[] { nameof(TransactionFailedWindow) }, first.OpenWindows.ToArray());
            Assert.False(first.Store.Transactions().Single().IsCompleted);
            Assert.True(first.Purchases.IsIdle);
        }

        // The first pass shows that the pending purchase is delivered and granted at the next
        // start. The second shows that one more start adds nothing: still 1000 crystals above the
        // baseline and one history entry.
        for (var start = 0; start < 2; start++)
        {
            using var again = new StoreRun(folder.Path);
            again.Settle();
            Assert.Equal(1000, again.Crystals - crystals);
            Assert.True(again.Store.Transactions().Single().IsCompleted);
            Assert.Single(again.Purchases.PurchaseHistoryData.Purchases);
        }
    }

    /// <summary>
    /// Swaps the product named in the signed payload for crystal_6 and keeps the old signature,
    /// which was made over the unchanged text and so no longer matches.
    /// </summary>
    private static StoreProduct Tampered(StoreProduct product, string genuine)
    {
        using var document = JsonDocument.Parse(genuine);
        var payload = document.RootElement.GetProperty("Payload").GetString()!.Replace("crystal_1", "crystal_6", StringComparison.Ordinal);
        var signature = document.RootElement.GetProperty("Signature").GetString();
        product.Receipt = JsonSerializer.Serialize(new { Store = "LocalStore", Payload = payload, Signature = signature });
        return product;
    }

    /// <summary>
    /// Builds a well-formed receipt for the right product with a new transaction id, so the signing
    /// key, created on the spot and unknown to the game, is what has to get it refused.
    /// </summary>
    private static StoreProduct Foreign(StoreProduct product)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var receipt = new StoreReceipt("LS.foreign", product.StoreId, DateTime.UtcNow, null);
        product.Receipt = receipt.Sign(key);
        // Taken from the receipt, so the delivered product and its receipt agree on the
        // transaction.
        product.TransactionID = receipt.TransactionID;
        return product;
    }

    /// <summary>
    /// Attaches the genuine receipt for crystal_1 to crystal_6. The signature is valid and the
    /// transaction has been granted before, yet Pending is expected and not Complete, so the wrong
    /// product has to count before the repeat does.
    /// </summary>
    private static StoreProduct OtherProduct(StoreRun run, string genuine)
    {
        var other = run.Store.WithID("com.quillforge.lanternmoor.crystal_6")!;
        other.Receipt = genuine;
        other.TransactionID = run.Store.Transactions().Single().TransactionId;
        return other;
    }
}
