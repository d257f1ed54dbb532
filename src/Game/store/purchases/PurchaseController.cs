namespace Lanternmoor.Game;

/// <summary>
/// The game's one gateway to the store. It registers the catalogue with the store at start-up, starts a
/// purchase for a <see cref="ProductID"/>, has the bought bundle granted, keeps the purchase history and the
/// paying-user status, answers every price label's question for price and currency, and says whether a
/// subscription runs. With instant purchases (debug runs started with --instant-purchases only) every purchase is
/// granted at once without the store.
/// <para>
/// Purchases: idle, then running from the store's start of a purchase until its delivery or failure; a call
/// while one runs is ignored. A delivered purchase is granted only when its receipt is signed by a store key this
/// installation trusts (the one pinned at the first start, or one the store made afresh after losing its record),
/// is for the product delivered and carries a transaction id never granted before; one that is not stays pending
/// with the store, never confirmed.
/// The store hears Pending; the grant, the history and the transaction id are written in one transaction of the
/// stored preferences; only then is the purchase confirmed, so a purchase the game was stopped in the middle of
/// is delivered again at the next start and granted once. A grant that fails leaves the purchase pending for that
/// redelivery and shows the failed window.
/// </para>
/// Life: made with scene "main" (catalogue and instant flag set by the scene builder), injected, then
/// <see cref="Initialize"/> by the application container before the feature configuration is read, and again after
/// every failed purchase. Everything runs on the main thread, the store's answers included.
/// </summary>
public partial class PurchaseController : Component, IStoreListener
{
    private const string Prefix = "[PurchaseController] ";

    /// <summary>The catalogue, set with the scene.</summary>
    public List<ProductMeta> m_productData = new();

    /// <summary>Instant purchases; set with the scene and never changed while running.</summary>
    public bool m_debugMode;

    /// <summary>Whether the player had paid when <see cref="Initialize"/> ran.</summary>
    public bool m_isPayingUserOnSessionStart;

    private EventHolder? m_eventHolder;
    private IGameState? m_gameState;
    private SessionDataContainer? m_sessionData;
    private IPurchaseBundleHandler? m_bundleHandler;
    private IPurchaseBundleStorage? m_bundleStorage;
    private Func<FeatureConfigModel> m_featureConfig = static () => new FeatureConfigModel();
    private IStore? m_store;
    private PurchaseLedger? m_ledger;
    private Lazy<IPurchaseAnalytics>? m_analytics;
    private Func<PersonalOfferController?> m_personalOffers = static () => null;
    private IStoreController? m_storeController;
    private bool m_isInitialized;
    private bool m_isInitializing;
    private Action? m_onfinish;
    private bool m_isPurchaseProcesing = true;
    private PurchaseHistoryData m_purchaseHistoryData = new();
    private bool m_thresholdFallbackLogged;

    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, SessionDataContainer sessionData, IPurchaseBundleHandler bundleHandler,
        IPurchaseBundleStorage bundleStorage, Func<FeatureConfigModel> featureConfig, IStore store, PurchaseLedger ledger, Lazy<IPurchaseAnalytics> analytics,
        Func<PersonalOfferController?> personalOffers)
    {
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_sessionData = sessionData;
        m_bundleHandler = bundleHandler;
        m_bundleStorage = bundleStorage;
        m_featureConfig = featureConfig;
        m_store = store;
        m_ledger = ledger;
        m_analytics = analytics;
        m_personalOffers = personalOffers ?? m_personalOffers;
    }

    public IReadOnlyList<ProductMeta> ProductData => m_productData;

    public bool IsDebugMode => m_debugMode;

    /// <summary>The store's products, or none before the store has started.</summary>
    public IReadOnlyList<StoreProduct>? Products => m_storeController?.Products;

    /// <summary>False after the store reported that it cannot start, true once it has.</summary>
    public bool IsAutorisateInGoogle { get; private set; } = true;

    /// <summary>Cleared by an instant grant and by <see cref="ProductFlagUp"/>; nothing reads it.</summary>
    public bool InterstitialADSEnabled { get; private set; } = true;

    /// <summary>Whether no store purchase is running.</summary>
    public bool IsIdle => m_isPurchaseProcesing;

    public PurchaseHistoryData PurchaseHistoryData => m_purchaseHistoryData;

    /// <summary>The history holds at least one purchase.</summary>
    public bool IsPayingUser => m_purchaseHistoryData.Purchases.Count > 0;

    public bool IsPayingUserOnSessionStart => m_isPayingUserOnSessionStart;

    /// <summary>The player once paid at least the threshold product's price.</summary>
    public bool IsMoneyThresholdReached => IsGotBigPurchase();

    private IGameState? GameState => m_gameState;

    private bool IsStoreUnavailable => m_debugMode || m_storeController is null;

    /// <summary>Whether <paramref name="productId"/> is sold: a product without bundle is refused before the store is asked.</summary>
    public bool IsSold(ProductID productId) => m_bundleStorage?.HasBundle(productId) ?? true;

    public bool IsInitialized() => m_isInitialized && (m_storeController is not null || m_debugMode);

    /// <summary>Registers the catalogue with the store; does nothing once the store has started or while it is starting.</summary>
    public void Initialize()
    {
        if (IsInitialized())
        {
            return;
        }

        InitPurchaseHistory();
        m_isPayingUserOnSessionStart = IsPayingUser;
        if (m_debugMode)
        {
            m_isInitialized = true;
            return;
        }

        if (m_store is null)
        {
            Log.Error(Prefix + "No store is connected; nothing can be bought.");
            return;
        }

        if (m_isInitializing)
        {
            return;
        }

        m_isInitializing = true;
        m_store.Initialize(m_productData.Select(p => new StoreProductDefinition(p.googleplayID, p.productType)).ToList(), this);
    }

    /// <summary>
    /// Starts the purchase of <paramref name="productId"/>; <paramref name="onFinish"/> runs after its bundle was
    /// granted. Every failure closes the pending window first, except a call while another purchase runs.
    /// <paramref name="isTestMode"/> marks the console's test purchases.
    /// </summary>
    public void BuyProductID(ProductID productId, Action? onFinish, bool isTestMode = false)
    {
        try
        {
            if (!IsInitialized())
            {
                ClosePendingWindow();
                Log.Info(Prefix + "BuyProductID FAIL. Not initialized.");
                return;
            }

            if (!IsSold(productId))
            {
                ClosePendingWindow();
                Log.Error(Prefix + $"BuyProductID: FAIL. {productId} has no purchase bundle, so it is not sold.");
                return;
            }

            if (m_debugMode)
            {
                ProcessPurchaseDebug(productId, onFinish, isTestMode);
                return;
            }

            if (!m_isPurchaseProcesing)
            {
                return;
            }

            var meta = m_productData.Find(p => p.productID == productId);
            var product = meta is null ? null : m_storeController!.WithID(meta.googleplayID);
            if (product is { AvailableToPurchase: true })
            {
                m_onfinish = onFinish;
                m_isPurchaseProcesing = false;
                m_storeController!.InitiatePurchase(product);
                return;
            }

            ClosePendingWindow();
            Log.Error(Prefix + "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        }
        catch (Exception e)
        {
            ClosePendingWindow();
            Log.Error(Prefix + "BuyProductID: FAIL. Exception during purchase. " + e.Message);
        }
    }

    /// <summary>The personal-offer windows' form: their callback gets the offer, its pictures, counts and purchase action.</summary>
    public void BuyProductID(ProductID productId, Action<OfferModel, List<Sprite>, List<int>, Action?>? onFinish, OfferModel model, List<Sprite> rewardSprites,
        List<int> rewardCountList, Action? onPurchase) =>
        BuyProductID(productId, onFinish is null ? null : () => onFinish(model, rewardSprites, rewardCountList, onPurchase), false);

    public void OnInitialized(IStoreController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        m_isInitializing = false;
        Log.Info(Prefix + "Initialization successful");
        PinStoreKey(controller);
        m_storeController = controller;
        SetAuthorised(true);
        m_isInitialized = true;
        m_eventHolder?.OnPurchaseControllerInitialized();
    }

    public void OnInitializeFailed(StoreInitializationFailureReason reason, string? message)
    {
        m_isInitializing = false;
        Log.Info(message is null
            ? Prefix + $"OnInitializeFailed. Reason: {reason}."
            : Prefix + $"OnInitializeFailed. Reason: {reason}. Message: {message}");
        SetAuthorised(false);
    }

    public StorePurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        Log.Info(Prefix + "ProcessPurchase");
        var onFinish = m_onfinish;
        m_onfinish = null;
        try
        {
            return Process(product, onFinish);
        }
        finally
        {
            m_isPurchaseProcesing = true;
        }
    }

    public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason)
    {
        ArgumentNullException.ThrowIfNull(product);
        Log.Info(Prefix + $"OnPurchaseFailed. Product: {product.StoreSpecificId}. Failure reason: {reason}");
        ClosePendingWindow();
        Initialize();
        m_isPurchaseProcesing = true;

        // The callback of a failed purchase must not run after a later, different one.
        m_onfinish = null;
        if (reason == StorePurchaseFailureReason.UserCancelled)
        {
            m_eventHolder?.ShowTransactionCancelledWindow(product.StoreSpecificId);
        }
        else
        {
            m_eventHolder?.ShowTransactionFailedWindow(product.StoreSpecificId);
        }
    }

    /// <summary>The price to show and compare: the store's once it has answered, else the fallback table's (0 without an entry).</summary>
    public float GetPriceFromId(ProductID id)
    {
        if (IsStoreUnavailable)
        {
            return GlobalConst.PRODUCT_PRICES.TryGetValue(id, out var price) ? price : 0f;
        }

        return StoreProductOf(id) is { } product ? (float)product.LocalizedPrice : 0f;
    }

    /// <summary>Shows the product's price on a button's labels as the player's language writes it; the currency's label, if any, makes room.</summary>
    public void ShowPrice(ProductID id, Label? price, Label? currency = null) => PriceLabel.Show(price, currency, GetPriceFromId(id), GetCurrencyFromId(id));

    /// <summary>The product's price as the player's language writes it ("$2.99", "2,99 $"); "-" for a product the store does not list.</summary>
    public string PriceText(LocalizationService localization, ProductID id)
    {
        if (IsStoreUnavailable)
        {
            return GlobalConst.PRODUCT_PRICES.TryGetValue(id, out var price) ? Fmt.Price(localization, price, "USD") : "-";
        }

        return StoreProductOf(id) is { } product ? Fmt.Price(localization, product.LocalizedPrice, product.IsoCurrencyCode) : "-";
    }

    public string GetCurrencyFromId(ProductID id)
    {
        if (IsStoreUnavailable)
        {
            return "USD";
        }

        return StoreProductOf(id)?.IsoCurrencyCode ?? string.Empty;
    }

    public string GetProductPriceString(ProductID id)
    {
        if (IsStoreUnavailable)
        {
            return GlobalConst.PRODUCT_PRICES.TryGetValue(id, out var price) ? "$" + price.ToString(CultureInfo.InvariantCulture) : "-";
        }

        return StoreProductOf(id) is { } product
            ? string.Format(CultureInfo.CurrentCulture, "{0} {1}", product.LocalizedPrice, product.IsoCurrencyCode)
            : "-";
    }

    /// <summary>The product's own name from its store id: "com.quillforge.lanternmoor.adeptpack.new" gives "adeptpacknew".</summary>
    public string GetProductNameById(ProductID id)
    {
        var meta = m_productData.Find(p => p.productID == id);
        if (meta is null)
        {
            return string.Empty;
        }

        var parts = meta.googleplayID.Split('.');
        if (parts.Length <= 3)
        {
            return string.Empty;
        }

        return string.Concat(parts.Skip(3).Select(static part => part switch
        {
            "specialoffer" => "SpecialOffer",
            "strongbox" => "StrongBox",
            _ => part,
        }));
    }

    /// <summary>The special offer of the threshold price at 60 % off; <see cref="ProductID.SpecialOffer5_60"/>, logged, when the price has none.</summary>
    public ProductID GetThresholdId()
    {
        var price = m_featureConfig().InterstitialThresholdPrice;
        var name = string.Format(CultureInfo.InvariantCulture, "{0}{1}_60", GlobalConst.PERSONAL_OFFER_PURCHASE_PREFIX, price);
        if (Enum.TryParse<ProductID>(name, out var product) && Enum.IsDefined(product))
        {
            return product;
        }

        if (!m_thresholdFallbackLogged)
        {
            m_thresholdFallbackLogged = true;
            Log.Warning(Prefix + $"No product {name} matches the threshold price {price}; {ProductID.SpecialOffer5_60} is the threshold.");
        }

        return ProductID.SpecialOffer5_60;
    }

    public float GetThresholdPrice() => GetPriceFromId(GetThresholdId());

    public bool IsGotBigPurchase() => m_purchaseHistoryData.Purchases.Count > 0 && m_purchaseHistoryData.Purchases.Max(p => p.Price) >= GetThresholdPrice();

    public bool IsPriceUponThreshold(ProductID productID) => GetPriceFromId(productID) >= GetThresholdPrice();

    /// <summary>Whether the subscription <paramref name="productId"/> runs: its receipt validates and the store says subscribed. Never with instant purchases.</summary>
    public bool IsSubscribedTo(ProductID productId)
    {
        if (!IsInitialized() || m_debugMode || m_storeController is null)
        {
            return false;
        }

        var product = StoreProductOf(productId);
        if (product is null || !product.HasReceipt || Validate(product) is null)
        {
            return false;
        }

        return m_storeController.GetSubscriptionState(product) == StoreSubscriptionState.Subscribed;
    }

    /// <summary>Whether the store holds a receipt of <paramref name="productId"/> signed by the pinned key (an owned product).</summary>
    public bool HasValidReceipt(ProductID productId) => StoreProductOf(productId) is { HasReceipt: true } product && Validate(product) is not null;

    public void InitPurchaseHistory()
    {
        var key = GlobalConst.PERSONAL_OFFER_PURCHASE_HISTORY_JSON;
        var state = GameState;
        if (state is not null && state.HasKey(key))
        {
            var history = PurchaseHistoryData.FromJson(state.GetStateStringValue(key));
            if (history is null)
            {
                Log.Error(Prefix + $"The purchase history under \"{key}\" cannot be read; it starts empty and the stored text is kept until the next purchase.");
            }

            m_purchaseHistoryData = history ?? new PurchaseHistoryData();
            return;
        }

        m_purchaseHistoryData = new PurchaseHistoryData();
    }

    public void AddPurchaseToHistory(PurchaseHistoryElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        Log.Info(Prefix + $"Add purchase to history: {element}");
        m_purchaseHistoryData.Purchases.Add(element);
        GameState?.SetState(GlobalConst.PERSONAL_OFFER_PURCHASE_HISTORY_JSON, m_purchaseHistoryData.ToJson());
    }

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Log.Error(Prefix + "RestorePurchases FAIL. Not initialized.");
            return;
        }

        Log.Error(Prefix + "RestorePurchases FAIL. Not supported on this platform. Current = " + (GameObject?.World?.App.Platform ?? "unknown"));
    }

    public void ProductFlagUp(ProductID id) => InterstitialADSEnabled = false;

    public void GetLocal()
    {
    }

    public void SaveLocal()
    {
    }

    private StorePurchaseProcessingResult Process(StoreProduct product, Action? onFinish)
    {
        ProductMeta? meta = null;
        foreach (var entry in m_productData)
        {
            if (string.Equals(entry.googleplayID, product.StoreId, StringComparison.Ordinal))
            {
                meta = entry;
            }
        }

        // Nothing granted is never confirmed: the store keeps the purchase pending and delivers it again.
        if (meta is null)
        {
            ClosePendingWindow();
            Log.Error(Prefix + $"ProcessPurchase: FAIL. Unrecognized product: '{product.StoreId}'; it stays pending.");
            return StorePurchaseProcessingResult.Pending;
        }

        if (Validate(product) is not { } receipt)
        {
            ClosePendingWindow();
            Log.Error(Prefix + $"ProcessPurchase: FAIL. The receipt of '{product.StoreId}' is not signed by a store key this installation trusts, or not for this product and transaction; nothing is granted and it stays pending.");
            if (onFinish is not null)
            {
                m_eventHolder?.ShowTransactionFailedWindow(product.StoreSpecificId);
            }

            return StorePurchaseProcessingResult.Pending;
        }

        if (m_ledger is { } seen && seen.IsGranted(receipt.TransactionID))
        {
            ClosePendingWindow();
            Log.Warning(Prefix + $"ProcessPurchase: {meta.productID} of transaction {receipt.TransactionID} was granted before; it is not granted again.");
            return StorePurchaseProcessingResult.Complete;
        }

        var price = product.LocalizedPrice;
        var currency = product.IsoCurrencyCode;
        if (m_analytics is { } analytics)
        {
            analytics.Value.PurchaseAppsflyer((double)price, currency);
            analytics.Value.PaymentSucceed(product.StoreId, currency, (double)price, string.Empty);
        }

        try
        {
            Grant(meta.productID, receipt.TransactionID, (float)price, product.StoreId);
        }
        catch (Exception e)
        {
            InitPurchaseHistory();
            Log.Error(Prefix + $"ProcessPurchase: FAIL. {meta.productID} could not be granted ({e.Message}); it stays pending and is delivered again at the next start.");
            ClosePendingWindow();
            m_eventHolder?.ShowTransactionFailedWindow(product.StoreSpecificId);
            return StorePurchaseProcessingResult.Pending;
        }

        m_storeController?.ConfirmPendingPurchase(product);
        m_eventHolder?.OnProductPurchased(meta.productID);
        onFinish?.Invoke();
        if (onFinish is null)
        {
            FinishWithoutCallback(meta.productID);
        }

        return StorePurchaseProcessingResult.Pending;
    }
}
