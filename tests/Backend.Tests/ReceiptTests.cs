/*
 * Drives purchases through a running game with receipts signed by keys made in the test, so the
 * backend's trusted store keys decide which are valid. One test makes validation unavailable, then
 * follows the cached request through login and replay; the other signs with an untrusted key. Both
 * wait for the cloud save to be validated first, and judge the outcome by the cached state and the
 * crystal count.
 */
using System.Security.Cryptography;
using System.Text;
using Lanternmoor.Game;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// Receipt validation in the running game against our backend: a validation the store could not serve (1123) is
/// kept sealed and replayed after the next login, and the purchase it proves is granted once, however often it
/// comes back.
/// </summary>
public sealed class ReceiptTests
{
    private const string CrystalStoreId = "com.quillforge.lanternmoor.crystal_1";

    [Fact]
    public void A_validation_the_store_cannot_serve_is_cached_sealed_replayed_after_the_next_login_and_grants_once()
    {
        using var storeKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The server's callback captures this variable, so assigning it later changes the server's
        // answer without a restart.
        var unavailable = false;
        using var server = CloudRig.StartServer(new BackendSettings
        {
            TrustedStoreKeys = () => [storeKey.ExportSubjectPublicKeyInfo()],
            IsValidationUnavailable = () => unavailable,
        });
        using var run = new GameRun(server);
        run.StepUntil(() => run.Cloud.IsCloudSaveValidated);
        var receipt = new StoreReceipt("tx-0001", CrystalStoreId, DateTime.UtcNow, null).Sign(storeKey);
        var state = run.Data.m_gameState;

        unavailable = true;
        run.Cloud.ValidatePurchaseAndroid(new StorePurchaseArgs(CrystalStoreId, receipt, "USD", 0.99m), null);
        run.StepUntil(() => state.HasKey(GlobalConst.PLAYFAB_CACHED_VALIDATION_REQUEST));
        var signature = PlayfabValidationGooglePurchase.FromJson(receipt)!.PayloadData!.signature!;
        Assert.Equal(CrystalStoreId, state.GetStateStringValue(GlobalConst.PLAYFAB_CACHED_PRODUCT_ID));
        // Latin-1 maps each byte to one character, so a signature stored as plain text would be
        // found even inside the binary database file.
        Assert.DoesNotContain(signature, File.ReadAllText(Path.Combine(run.DataDir, "prefs.db"), Encoding.Latin1), StringComparison.Ordinal);

        unavailable = false;
        var before = run.Crystals;
        run.Bus.OnInitializePlayFab();
        // Both conditions are needed: an emptied cache alone would not show that the crystals had
        // arrived.
        run.StepUntil(() => !state.HasKey(GlobalConst.PLAYFAB_CACHED_VALIDATION_REQUEST) && run.Crystals != before);
        var granted = run.Crystals - before;
        Assert.True(granted > 0);

        // The same validation cached and replayed again: the backend confirms it, the game grants nothing more.
        unavailable = true;
        run.Cloud.ValidatePurchaseAndroid(new StorePurchaseArgs(CrystalStoreId, receipt, "USD", 0.99m), null);
        run.StepUntil(() => state.HasKey(GlobalConst.PLAYFAB_CACHED_VALIDATION_REQUEST));
        unavailable = false;
        run.Bus.OnInitializePlayFab();
        run.StepUntil(() => !state.HasKey(GlobalConst.PLAYFAB_CACHED_VALIDATION_REQUEST));
        // One more second of game time lets a late second grant show up before the count is
        // compared.
        run.Host.StepSeconds(1f);
        Assert.Equal(before + granted, run.Crystals);
    }

    [Fact]
    public void A_receipt_no_trusted_store_signed_is_refused_and_not_cached()
    {
        using var storeKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var forger = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var server = CloudRig.StartServer(new BackendSettings { TrustedStoreKeys = () => [storeKey.ExportSubjectPublicKeyInfo()] });
        using var run = new GameRun(server);
        run.StepUntil(() => run.Cloud.IsCloudSaveValidated);
        var done = false;
        var before = run.Crystals;
        // The wait ends when the pending window closes, not on the purchase callback, which only
        // puts done back to false.
        run.Bus.SubscribeOnClosePendingWindowEvent(() => done = true);
        run.Cloud.ValidatePurchaseAndroid(new StorePurchaseArgs(CrystalStoreId, new StoreReceipt("tx-9", CrystalStoreId, DateTime.UtcNow, null).Sign(forger), "USD", 0.99m), () => done = false);
        run.StepUntil(() => done);

        Assert.False(run.Data.m_gameState.HasKey(GlobalConst.PLAYFAB_CACHED_VALIDATION_REQUEST));
        Assert.Equal(before, run.Crystals);
    }
}
