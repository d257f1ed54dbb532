namespace Lanternmoor.Game;

/// <summary>Granting a delivered purchase once, the receipts' check against the pinned store key, and the debug store's road.</summary>
public partial class PurchaseController
{
    /// <summary>
    /// Grants the product of a purchase whose backend validation was replayed, once: nothing when the store id is
    /// no product of the catalogue (false) or the transaction was granted before (true, logged).
    /// </summary>
    public bool GrantReplayedValidation(string storeId, string transactionId)
    {
        var meta = m_productData.Find(p => p.googleplayID == storeId);
        if (meta is null || string.IsNullOrEmpty(transactionId))
        {
            return false;
        }

        if (m_ledger is { } seen && seen.IsGranted(transactionId))
        {
            Log.Warning(Prefix + $"The replayed validation of {meta.productID} is of transaction {transactionId}, granted before; it is not granted again.");
            return true;
        }

        Grant(meta.productID, transactionId, GetPriceFromId(meta.productID), storeId);
        return true;
    }

    /// <summary>History, paid marker, bundle and transaction id: one transaction of the stored preferences.</summary>
    private void Grant(ProductID productId, string transactionId, float price, string storeId)
    {
        void Writes()
        {
            AddPurchaseToHistory(new PurchaseHistoryElement(DateTime.Now, price));
            m_eventHolder?.ResetCooldownIfNeeded();
            GameState?.SetState(GlobalConst.DONT_SHOW_ADS, 1);
            ClosePendingWindow();
            ConsoleLog.Of(GameObject.World).LOG("[PurchaseController] Validated purchase: " + storeId);
            m_bundleHandler!.ApplyBundlePurchase(productId, false);
            m_ledger?.RecordGranted(transactionId);
        }

        if (GameState is { } state)
        {
            state.Batch(Writes);
        }
        else
        {
            Writes();
        }
    }

    /// <summary>A purchase the store delivered without a running purchase (or whose caller passed no callback).</summary>
    private void FinishWithoutCallback(ProductID productId)
    {
        if (productId.ToString().Contains(GlobalConst.PERSONAL_OFFER_PURCHASE_PREFIX, StringComparison.Ordinal))
        {
            m_personalOffers()?.OfferModelPurchased(productId);
        }

        if (productId == ProductID.BeginersOffer)
        {
            GameState?.SetState(GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY, 1);
            m_eventHolder?.OnTriggerBeginnerOfferFinish();
            m_eventHolder?.OnMapActive();
            GameState?.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED, 1);
            m_personalOffers()?.InitPreCooldown();
        }
    }

    private void ProcessPurchaseDebug(ProductID productId, Action? onFinish, bool isTestMode)
    {
        ClosePendingWindow();
        InterstitialADSEnabled = false;
        var text = GetProductPriceString(productId);
        var priceText = text.Length > 0 ? text[1..].Replace(',', '.') : string.Empty;
        var price = float.TryParse(priceText, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0f;
        Log.Info(Prefix + "temp prise STR = " + priceText);

        // Like the store's road: history, bundle and paid marker reach the disk together or not at all.
        void Writes()
        {
            AddPurchaseToHistory(new PurchaseHistoryElement(DateTime.Now, price));
            m_eventHolder?.ResetCooldownIfNeeded();
            m_bundleHandler!.ApplyBundlePurchase(productId, isTestMode);
            GameState?.SetState(GlobalConst.DONT_SHOW_ADS, 1);
        }

        try
        {
            if (GameState is { } state)
            {
                state.Batch(Writes);
            }
            else
            {
                Writes();
            }
        }
        catch
        {
            InitPurchaseHistory();
            throw;
        }

        Log.Info($"[ProcessPurchaseDebug] Buying product: {productId}");
        m_eventHolder?.OnProductPurchased(productId);
        if (m_productData.Exists(p => p.productID == productId && p.productType == StoreProductType.Subscription))
        {
            m_eventHolder?.OnDebugSubscriptionPurchased(productId);
        }

        onFinish?.Invoke();
    }

    /// <summary>The receipt of a delivered or owned product when a trusted store key signed it for this product and transaction.</summary>
    private StoreReceipt? Validate(StoreProduct product)
    {
        foreach (var key in m_ledger?.TrustedKeys ?? [])
        {
            var receipt = StoreReceipt.Verify(product.Receipt, key);
            if (receipt is not null && receipt.StoreID == product.StoreId && (product.TransactionID is not { } id || receipt.TransactionID == id))
            {
                return receipt;
            }
        }

        return null;
    }

    /// <summary>
    /// Trusts the store's key at the first start, and again when the store made it afresh because its own record
    /// was lost or rebuilt: the purchases it then holds pending are checked against it, so a paid purchase is
    /// still granted once. A key the store did not make afresh and this installation never trusted grants nothing.
    /// </summary>
    private void PinStoreKey(IStoreController controller)
    {
        if (m_ledger is null)
        {
            return;
        }

        var key = controller.ReceiptPublicKey;
        if (!m_ledger.Trusts(key))
        {
            if (m_ledger.TrustedKeys.Count == 0)
            {
                Log.Info(Prefix + "The store's receipt key is pinned for this installation.");
            }
            else if (controller.IsReceiptKeyUnclaimed)
            {
                Log.Warning(Prefix + "The store's record was started afresh (its file lost or rebuilt); its new receipt key is trusted, and its pending purchases are checked against it.");
            }
            else
            {
                Log.Error(Prefix + "The store signs with a key this installation never trusted and did not make afresh; its receipts grant nothing and its purchases stay pending.");
                return;
            }

            m_ledger.Trust(key);
        }

        if (controller.IsReceiptKeyUnclaimed)
        {
            controller.ClaimReceiptKey();
        }
    }

    /// <summary>
    /// The store answers after the container has copied the flag into the session, so its answer goes into the
    /// session's copy too: the buy buttons then say that the store account is not signed in.
    /// </summary>
    private void SetAuthorised(bool isAuthorised)
    {
        IsAutorisateInGoogle = isAuthorised;
        if (m_sessionData is { } session)
        {
            session.IsAutorisateInGoogle = isAuthorised;
        }
    }

    private StoreProduct? StoreProductOf(ProductID id)
    {
        var meta = m_productData.Find(p => p.productID == id);
        return meta is null ? null : m_storeController?.WithID(meta.googleplayID);
    }

    private void ClosePendingWindow() => m_eventHolder?.ClosePendingWindow();
}
