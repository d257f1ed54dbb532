namespace Lanternmoor.Game;

/// <summary>
/// The application's owner of the personal offer: loads the presets and settings, knows the buyer class and the
/// current offers, runs the three waits around an offer (the pre-cool-down before the very first one, the action
/// time it is on sale, the idle time after which the next is made), degrades the offer after a long absence once a
/// run, opens the one-offer or two-offer window and records purchases. Every public operation initialises it first
/// when that has not happened yet; its bus subscriptions are owned and let go by <see cref="Dispose"/>.
/// </summary>
public class PersonalOfferController : IDisposable
{
    private const string Prefix = "[PersonalOfferController] ";

    private readonly EventHolder m_eventHolder;
    private readonly PersonalOfferEnvironment m_env;
    private readonly PersonalOfferPricePoints m_prices;
    private readonly List<Subscription> m_subscriptions = new();
    private OfferModelData? m_offerPresets;
    private OfferSettingsModel? m_offerSettings;
    private OfferModelData? m_offerModelData;
    private BuyerClass m_buyerClass;
    private bool m_degradationTriggered;
    private bool m_isInitialized;
    private bool m_isInterstitialAvailableOnSessionStart;

    public PersonalOfferController(EventHolder eventHolder, IGameState gameState, LevelDataController levelDataController, FileManager fileManager, FeatureConfigManager featureConfigManager,
        PurchaseController purchaseController, IPopupShowController popupShowController, Func<bool> isDebugMode)
        : this(eventHolder, new PersonalOfferEnvironment(
            () => gameState,
            purchaseController.GetPriceFromId,
            () => purchaseController.PurchaseHistoryData,
            purchaseController.InitPurchaseHistory,
            () => new OfferModelData { Offers = fileManager.ReadXMLOfferModels(GlobalConst.NAME_XML_OFFER_PRESETS) },
            () => fileManager.ReadXMLOfferSettings(featureConfigManager.GetFileXmlPath(OfferSettingsName)),
            () => levelDataController.GetLevelCountComplete(),
            () => featureConfigManager.Config,
            isDebugMode,
            () => ForgetPopup(popupShowController),
            RandomSource.Global))
    {
    }

    internal PersonalOfferController(EventHolder eventHolder, PersonalOfferEnvironment environment)
    {
        m_eventHolder = eventHolder;
        m_env = environment;
        m_prices = new PersonalOfferPricePoints(environment.Price);
    }

    /// <summary>The downloaded feature file of the offers' timing ("offer_settings").</summary>
    public const string OfferSettingsName = "offer_settings";

    public BuyerClass BuyerClass => Initialized().m_buyerClass;

    public OfferSettingsModel OfferSettings => Initialized().m_offerSettings!;

    public OfferModelData OfferPresets => Initialized().m_offerPresets!;

    /// <summary>The current offers, none until they are loaded.</summary>
    public OfferModelData? CurrentOffers => Initialized().m_offerModelData;

    public bool IsInterstitialAvailableOnSessionStart => Initialized().m_isInterstitialAvailableOnSessionStart;

    public float PERSONAL_OFFER_DOLPHIN_PRICE_BORDER => m_prices.PERSONAL_OFFER_DOLPHIN_PRICE_BORDER;

    public float PERSONAL_OFFER_WHALE_PRICE_BORDER => m_prices.PERSONAL_OFFER_WHALE_PRICE_BORDER;

    public PriceData PERSONAL_OFFER_BASE_PRICE_1 => m_prices.PERSONAL_OFFER_BASE_PRICE_1;

    public PriceData PERSONAL_OFFER_BASE_PRICE_2 => m_prices.PERSONAL_OFFER_BASE_PRICE_2;

    public PriceData PERSONAL_OFFER_MINNOW_EVENT_PRICE_1A => m_prices.PERSONAL_OFFER_MINNOW_EVENT_PRICE_1A;

    public PriceData PERSONAL_OFFER_MINNOW_EVENT_PRICE_1B => m_prices.PERSONAL_OFFER_MINNOW_EVENT_PRICE_1B;

    public PriceData PERSONAL_OFFER_MINNOW_EVENT_PRICE_2A => m_prices.PERSONAL_OFFER_MINNOW_EVENT_PRICE_2A;

    public PriceData PERSONAL_OFFER_MINNOW_EVENT_PRICE_2B => m_prices.PERSONAL_OFFER_MINNOW_EVENT_PRICE_2B;

    /// <summary>A debug run: the beginner offer's length is the debug one.</summary>
    public bool IsDebugMode => m_env.IsDebugMode();

    private IGameState GameState => m_env.GameState();

    public void Initialize()
    {
        if (m_isInitialized)
        {
            return;
        }

        m_isInitialized = true;
        var e = m_eventHolder;
        m_subscriptions.Add(e.SubscribeOnShowPersonalOfferIfNeededEvent(ShowPersonalOfferWindowIfNeeded));
        m_subscriptions.Add(e.SubscribeOnPersonalOfferCheckIdleCooldownEvent(CheckIdleCooldown));
        m_subscriptions.Add(e.SubscribeOnResetCooldownIfNeededEvent(ResetCooldownOnPurchase));
        m_subscriptions.Add(e.SubscribeOnGenerateNextPersonalOfferEvent(GenerateNextOffer));
        m_subscriptions.Add(e.SubscribeOnPersonalOfferPurchaseEvent(OnOfferModelPurchased));
        LoadPresets();
        LoadSettings();
        m_env.ReloadPurchaseHistory();
        m_buyerClass = (BuyerClass)GameState.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_CLASS, 0);
        InitPreCooldown();
        m_isInterstitialAvailableOnSessionStart = GameState.HasKey(GlobalConst.ADS_INTERSTITIAL_CONDITION_ACHIEVED);
    }

    public void Dispose()
    {
        foreach (var subscription in m_subscriptions)
        {
            subscription.Dispose();
        }

        m_subscriptions.Clear();
    }

    /// <summary>Makes the first offer when it is due, loads the current offers and checks the idle wait.</summary>
    public void InitOfferAndTimers()
    {
        Initialized();
        var s = GameState;
        if (m_env.LevelsComplete() >= m_env.Config().PersonalOfferStartAfterLevel && s.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER)
            && !s.HasKey(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION))
        {
            GenerateNextOffer(true);
        }

        SetCurrentOffers();
        CheckIdleCooldown();
    }

    /// <summary>
    /// The wait between the end of the beginner offer and the first personal offer. Its first start counts the time
    /// since the beginner offer began beyond the offer's own length toward it, so a player who comes back late does
    /// not wait twice.
    /// </summary>
    public void InitPreCooldown()
    {
        Initialized();
        var s = GameState;
        if (!s.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED))
        {
            return;
        }

        if (!s.HasKey(GlobalConst.PERSONAL_OFFER_LAST_PRE_COOLDOWN))
        {
            s.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME, DateTime.Now.ToString(CultureInfo.InvariantCulture));
            var a = GetPreCooldown();
            s.SetState(GlobalConst.PERSONAL_OFFER_SETTED_PRE_COOLDOWN, a);
            if (!s.HasKey(GlobalConst.BEGINNER_OFFER_START_DATETIME) && s.HasKey(GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY))
            {
                s.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER, 1);
                return;
            }

            var start = StringUtils.TryParseDate(s.GetStateStringValue(GlobalConst.BEGINNER_OFFER_START_DATETIME));
            // Whole minutes: the start date is stored to the second, and a part-minute must not cut a minute off the wait.
            var e = start == DateTime.MinValue ? 0 : (int)Math.Floor((DateTime.Now - start).TotalMinutes);
            var length = GlobalConst.GetBeginnerOfferCooldown(m_env.IsDebugMode());
            if (e > a + length)
            {
                s.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER, 1);
            }
            else
            {
                if (e > length)
                {
                    a = length - e + a;
                }

                s.SetState(GlobalConst.PERSONAL_OFFER_LAST_PRE_COOLDOWN, a);
            }
        }

        if (!s.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER))
        {
            m_eventHolder.OnStartPreCooldownTimerEvent?.Invoke();
        }
    }

    /// <summary>Whether an offer is on sale; with <paramref name="checkIfBought"/> also whether one of the current offers is still to buy.</summary>
    public virtual bool IsPersonalOfferAvailable(bool checkIfBought)
    {
        Initialized();
        var s = GameState;
        if (!s.HasKey(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION))
        {
            return false;
        }

        if (checkIfBought && (m_offerModelData is null || m_offerModelData.Offers.All(o => o.IsBought)))
        {
            return false;
        }

        return s.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, 0f) < s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 0) * 60f;
    }

    public bool IsPersonalOfferReadyToShow()
    {
        Initialized();
        GameState.SetState(GlobalConst.PERSONAL_OFFER_TRIGGERED, 1);
        return IsPersonalOfferAvailable(true);
    }

    /// <summary>
    /// Opens the two-offer window for several current offers, else the one-offer window. With no offer loaded
    /// nothing opens and <paramref name="onCloseOrTrigger"/> runs at once, so the popup series goes on.
    /// </summary>
    public void ShowSpecialOfferWindow(Action? onCloseOrTrigger)
    {
        Initialized();
        if (!ShowWindow(onCloseOrTrigger))
        {
            onCloseOrTrigger?.Invoke();
        }
    }

    /// <summary>The map's icon and the wheel: opens the offer's window when one is on sale.</summary>
    public bool ShowPersonalOfferWindowIfNeeded(Action? onCloseOrTrigger)
    {
        Initialized();
        GameState.SetState(GlobalConst.PERSONAL_OFFER_TRIGGERED, 1);
        if (!IsPersonalOfferAvailable(true))
        {
            return false;
        }

        return ShowWindow(null);
    }

    /// <summary>0 before the current offers are loaded, 1 for one offer (the single look), 2 for several (the double look).</summary>
    public virtual int GetCurrentEventType()
    {
        Initialized();
        return m_offerModelData is null ? 0 : m_offerModelData.Offers.Count == 1 ? 1 : 2;
    }

    /// <summary>The console's and the bus's generation, which may move a player down a class.</summary>
    public void GenerateNextOffer() => GenerateNextOffer(true);

    public void GenerateNextOffer(bool allowGoingDown)
    {
        Initialized();
        var service = new PersonalOfferService(GameState, m_prices, m_env.Random);
        if (!service.GenerateNextOffer(m_offerPresets!, m_offerSettings!, m_env.PurchaseHistory(), allowGoingDown))
        {
            return;
        }

        var s = GameState;
        s.Batch(() =>
        {
            s.SetState(GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, 0f);
            s.SetState(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, 0f);
            s.SetState(GlobalConst.PERSONAL_OFFER_WAS_SHOWN, 0);
            s.RemoveState(GlobalConst.PERSONAL_OFFER_SHOW_2_NEEDED);
            s.RemoveState(GlobalConst.PERSONAL_OFFER_SHOW_3_NEEDED);
            s.RemoveState(GlobalConst.PERSONAL_OFFER_SHOW_2_DONE);
            s.RemoveState(GlobalConst.PERSONAL_OFFER_SHOW_3_DONE);
        });
        m_env.ForgetPopup();
        m_eventHolder.OnResetSpecialOfferMapButtonEvent?.Invoke();
        m_buyerClass = (BuyerClass)s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_CLASS, 0);
    }

    /// <summary>
    /// After the sale, the idle wait: once it has passed, the next offer is made. A player back after three or more
    /// idle periods gets one generation per period (at most seven, none moving down a class), once a run.
    /// </summary>
    public void CheckIdleCooldown()
    {
        Initialized();
        var s = GameState;
        var action = s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 0);
        var idle = s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_IDLE, 0);
        var sumAction = s.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, 0f);
        var sumIdle = s.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, 0f);
        if (sumAction >= action * 60f && s.HasKey(GlobalConst.ADS_INTERSTITIAL_CONDITIONAL_OFFER_STARTED))
        {
            s.SetState(GlobalConst.ADS_INTERSTITIAL_CONDITION_ACHIEVED, 1);
        }

        // An idle time of 0 minutes gives no number of periods: the next offer is due as soon as any idle time is counted.
        var periods = idle > 0 ? Math.Min((int)MathF.Floor(sumIdle / (idle * 60f)), GlobalConst.PERSONAL_OFFER_MAX_GO_DOWN_TIMES) : 0;
        if (periods >= 3 && m_env.Config().PersonalOfferEnableDegradation && !m_degradationTriggered)
        {
            Log.Info(Prefix + "Degradation: " + periods + " idle periods passed");
            for (var i = 0; i < periods; i++)
            {
                GenerateNextOffer(false);
            }

            SetCurrentOffers();
        }
        else if (sumIdle > idle * 60f && s.HasKey(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION))
        {
            GenerateNextOffer(true);
            SetCurrentOffers();
        }

        m_degradationTriggered = true;
    }

    /// <summary>After every purchase: the pre-cool-down starts again, and a purchase worth the last offer restarts the idle wait.</summary>
    public void ResetCooldownOnPurchase()
    {
        Initialized();
        m_env.ReloadPurchaseHistory();
        ResetPreCooldownIfNeeded();
        if (IsPersonalOfferAvailable(false))
        {
            return;
        }

        if (NewService().CheckLastPurchase(m_env.PurchaseHistory(), m_offerSettings!))
        {
            GameState.SetState(GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, 0f);
        }
    }

    public void OnOfferModelPurchased(OfferModel offerModel)
    {
        Initialized();
        MarkBought(offerModel.ProductID);
    }

    /// <summary>A special-offer product the store delivered without a window's callback.</summary>
    public void OfferModelPurchased(ProductID productID)
    {
        Initialized();
        if (m_offerModelData is null)
        {
            SetCurrentOffers();
        }

        MarkBought(productID);
    }

    /// <summary>Loads the current offers; each takes its contents from the preset of its product, keeping its price and bought mark.</summary>
    public void SetCurrentOffers()
    {
        Initialized();
        var json = GameState.GetStateStringValue(GlobalConst.PERSONAL_OFFER_LAST_OFFER_JSON);
        var data = string.IsNullOrEmpty(json) ? null : OfferModelData.FromJson(json);
        if (data is null)
        {
            if (!string.IsNullOrEmpty(json))
            {
                Log.Error(Prefix + "The stored current offers cannot be read; there is no offer until the next one is made");
            }

            return;
        }

        m_offerModelData = data;
        if (m_offerPresets is null)
        {
            LoadPresets();
        }

        foreach (var offer in data.Offers)
        {
            if (m_offerPresets!.Offers.FirstOrDefault(p => p.ProductID == offer.ProductID) is { } preset)
            {
                offer.RewardsList = preset.RewardsList.Select(r => new RewardData(r.Type, r.Count)).ToList();
            }
        }
    }

    private bool ShowWindow(Action? onCloseOrTrigger)
    {
        if (m_offerModelData is not { Offers.Count: > 0 } offers)
        {
            return false;
        }

        if (offers.Offers.Count > 1)
        {
            m_eventHolder.OnShowSpecialEventOfferWindowEvent?.Invoke(offers.Offers.ToList(), onCloseOrTrigger!);
        }
        else
        {
            m_eventHolder.OnShowOrdinaryEventOfferWindowEvent?.Invoke(offers.Offers[0], onCloseOrTrigger!);
        }

        GameState.SetState(GlobalConst.PERSONAL_OFFER_FIRST_OFFER_SHOWN, 1);
        GameState.SetState(GlobalConst.PERSONAL_OFFER_WAS_SHOWN, 1);
        return true;
    }

    private void MarkBought(ProductID productID)
    {
        if (m_offerModelData?.Offers.FirstOrDefault(o => o.ProductID == productID) is not { } offer)
        {
            Log.Info(Prefix + "No current offer sells " + productID + "; nothing is marked bought");
            return;
        }

        offer.IsBought = true;
        GameState.SetState(GlobalConst.PERSONAL_OFFER_LAST_OFFER_JSON, m_offerModelData.ToJson());
    }

    /// <summary>A purchase during the pre-cool-down sets it back to its full length.</summary>
    private void ResetPreCooldownIfNeeded()
    {
        var s = GameState;
        if (!s.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED) || s.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER)
            || !NewService().CheckLastPurchase(m_env.PurchaseHistory(), m_offerSettings!))
        {
            return;
        }

        s.Batch(() =>
        {
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_PRE_COOLDOWN, s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_SETTED_PRE_COOLDOWN, 0));
            s.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME, DateTime.Now.ToString(CultureInfo.InvariantCulture));
            s.SetState(GlobalConst.PERSONAL_OFFER_SUM_PRE_TIME, 0f);
        });
        m_eventHolder.OnStartPreCooldownTimerEvent?.Invoke();
    }

    /// <summary>Minutes of the pre-cool-down: the dolphin's for a player who once paid the dolphin border, else the minnow's.</summary>
    private int GetPreCooldown()
    {
        if (m_offerSettings is null)
        {
            LoadSettings();
        }

        var purchases = m_env.PurchaseHistory().Purchases;
        var max = purchases.Count > 0 ? purchases.Max(p => p.Price) : 0f;
        var coolDown = PersonalOfferPricePoints.IsAtOrAbove(max, m_prices.PERSONAL_OFFER_DOLPHIN_PRICE_BORDER) ? m_offerSettings!.DolphinCooldown : m_offerSettings!.MinnowCooldown;
        return coolDown?.PreTime ?? 0;
    }

    private PersonalOfferService NewService() => new(GameState, m_prices, m_env.Random);

    private void LoadPresets() => m_offerPresets = m_env.ReadPresets();

    private void LoadSettings()
    {
        m_offerSettings = m_env.ReadSettings();
        Log.Info(Prefix + "Settings " + m_offerSettings);
    }

    private PersonalOfferController Initialized()
    {
        Initialize();
        return this;
    }

    private static void ForgetPopup(IPopupShowController popups)
    {
        if (popups.HasItem(PopupType.PersonalOffer))
        {
            popups.RemovePopupShown(PopupType.PersonalOffer);
            popups.ForcePopupTriggerState(PopupType.PersonalOffer, false);
        }
    }
}
