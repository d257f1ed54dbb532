namespace Lanternmoor.Game;

/// <summary>
/// The analytics front end: one sender per report. The application container makes it on a scene object named
/// "AnaliticsEventHolder" when it starts and hands it the analytics services (<see cref="Construct"/>); it lives
/// until quit. Typed events go to the event-analytics service (and, in a debug run, to the mirror); the level,
/// rewarded-video, payment and rate-us events go to the JSON analytics service as one compact JSON object; the
/// purchase goes to the attribution service. Senders the game keeps calling but whose reports are not collected
/// (<see cref="Advertisement"/>, <see cref="Interstitial"/>, <see cref="PurchaseBundle"/>,
/// <see cref="PurchaseSpecialOffer"/> and the seven-argument <see cref="Boosters(string, string, string, string, string, string, string)"/>)
/// send nothing. A lost level's "level_finish" waits until the level-complete window is confirmed.
/// </summary>
public class AnaliticsEventHolder : Component, IPurchaseAnalytics
{
    private Action? m_delayedLevelRestartAnalyticsAction;
    private Action? m_delayedLevelFailAnalyticsAction;

    private AnalyticsServices? m_services;
    private Func<AnalyticsCommonValues> m_commonValues = static () => AnalyticsCommonValues.Empty;
    private Func<(int Sessions, double GameSeconds, int MaxLevel)> m_counters = static () => (0, 0, 0);

    /// <summary>The event-analytics platform's default application; the local services need none, so it is this holder once started.</summary>
    public object? App { get; private set; }

    public AnalyticsServices? Services => m_services;

    public bool HasDelayedLevelFail => m_delayedLevelFailAnalyticsAction is not null;

    public string m_sessionsCount => m_counters().Sessions.ToString(CultureInfo.InvariantCulture);

    public string m_inGameTime => ((long)m_counters().GameSeconds).ToString(CultureInfo.InvariantCulture);

    public string m_maxLevel => m_counters().MaxLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>The services to report to and where the common parameters and counters are read.</summary>
    public void Construct(AnalyticsServices services, Func<AnalyticsCommonValues>? commonValues = null, Func<(int Sessions, double GameSeconds, int MaxLevel)>? counters = null)
    {
        m_services = services ?? throw new ArgumentNullException(nameof(services));
        m_commonValues = commonValues ?? m_commonValues;
        m_counters = counters ?? m_counters;
    }

    protected override void Start()
    {
        base.Start();
        GameObject.DontDestroyOnLoad();

        // The local services have no dependencies to check: collection is on from the start.
        App = this;
    }

    /// <summary>The common parameters as they stand now.</summary>
    public AnalyticsCommonValues CommonValues => m_commonValues();

    public void LogEvent(string name, AnalyticsParameter[] parameters)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        m_services?.LogEvent(name, parameters);
    }

    /// <summary>Hands a fired typed event to the mirror of a debug run, if one is set.</summary>
    public void MirrorEvent(AnalyticsEvent analyticsEvent) => m_services?.Mirror?.ReportAnalyticsEvent(analyticsEvent);

    // Typed events. Of these only FirstOpen has a caller in the game.
    public void StarSpent(int numberChupter, int starsToUnlock, int starsSpent) =>
        Fire<EventStarSpent>(e => e.Init(CommonValues, numberChupter, starsToUnlock, starsSpent));

    /// <summary>The typed "Tutorial" event; a completed step also sends the JSON "tutorial" event.</summary>
    public void Tutorial(string tutorialName, string stepName, string status)
    {
        Fire<EventTutorial>(e => e.Init(CommonValues, tutorialName, stepName, status));
        if (status == "Complete")
        {
            TutorialAppmetrica(stepName, tutorialName);
        }
    }

    public void Purchase(string actionName, string objectName, double discountInfo, string orderID, string salesType) =>
        Fire<EventPurchase>(e => e.Init(CommonValues, actionName, objectName, discountInfo, orderID, salesType));

    public void Boosters(string type, string actionGroup, string actionName, string objectName, string levelCurrent, string sourceInfo, string boosterType, string boosterName, string boosters) =>
        Fire<EventBoosters>(e => e.Init(CommonValues, type, actionGroup, actionName, objectName, levelCurrent, sourceInfo, boosterType, boosterName, boosters));

    /// <summary>The seven-argument form sends nothing.</summary>
    public void Boosters(string type, string actionGroup, string actionName, string objectName, string levelCurrent, string sourceInfo, string boosters)
    {
    }

    public void Cristal(string type, string actionGroup, string actionName, string objectName, string currentLevel, string sourceInfo, int cristals) =>
        Fire<EventCristal>(e => e.Init(CommonValues, type, actionGroup, actionName, objectName, currentLevel, sourceInfo, cristals));

    public void Energy(string type, string actionGroup, string actionName, string objectName, string packName, int packCount, int packEnergyCount, string sourceInfo) =>
        Fire<EventEnergy>(e => e.Init(CommonValues, type, actionGroup, actionName, objectName, packName, packCount, packEnergyCount, sourceInfo));

    public void Sales(string objectName, string salesType, string status, string payerStatus) =>
        Fire<EventSales>(e => e.Init(CommonValues, objectName, salesType, status, payerStatus));

    public void FirstOpen() => Fire<EventFirstOpen>(e => e.Init());

    public void Season02() => Fire<EventSeason02>(e => e.Init(CommonValues));

    public void Season03() => Fire<EventSeason03>(e => e.Init(CommonValues));

    public void InterstitialAdUnavailable() => Fire<EventInterstitialAdUnavailable>(e => e.Init());

    public void StartRewardAd() => Fire<EventStartRewardAd>(e => e.Init());

    public void StartInterstitialAd() => Fire<EventStartInterstitialAd>(e => e.Init());

    // Senders whose reports are not collected: the game calls them from many places; they send nothing.
    public void Advertisement(string actionGroup, string placement, string status)
    {
    }

    public void Interstitial(string actionGroup, string placement, string status)
    {
    }

    public void PurchaseBundle(string id)
    {
    }

    public void PurchaseSpecialOffer(object? model)
    {
    }

    /// <summary>Sends one event to the JSON analytics service as a compact JSON object, keys in insertion order.</summary>
    public void AppMetricaSendEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        var json = AnalyticsJson.Compact(parameters);
        Log.Info("[LogAppMetrica] Send event '" + eventName + "' with params: \n" + json);
        m_services?.ReportJsonEvent(eventName, json);
    }

    public void TutorialAppmetrica(string stepName, string tutorialName)
    {
        AppMetricaSendEvent("tutorial", [new("step_name", StringUtils.ConvertToSnakeCase(stepName) + "_" + StringUtils.ConvertToSnakeCase(tutorialName))]);
        m_services?.SendJsonBuffer();
    }

    public void VideoAdAvailable(AdPlacementType placement, bool result, bool hasInternet, string adType = "rewarded") =>
        VideoAdEvents.Send(m_services, "video_ads_available", placement, result ? "success" : "not_available", hasInternet ? "1" : "0", adType);

    public void VideoAdStarted(AdPlacementType placement, bool result, bool hasInternet, string adType = "rewarded") =>
        VideoAdEvents.Send(m_services, "video_ads_started", placement, result ? "success" : "not_available", hasInternet ? "1" : "0", adType);

    public void VideoAdWatch(AdPlacementType placement, bool result, bool hasInternet, string adType = "rewarded") =>
        VideoAdEvents.Send(m_services, "video_ads_watch", placement, "success", "1", adType);

    /// <summary>"payment_succeed"; left in the buffer.</summary>
    public void PaymentSucceed(string inAppId, string currencyCode, double price, string inappCategory) =>
        AppMetricaSendEvent("payment_succeed",
        [
            new("inapp_id", inAppId ?? string.Empty),
            new("currency", currencyCode ?? string.Empty),
            new("price", price.ToString(CultureInfo.InvariantCulture)),
            new("inapp_type", inappCategory ?? string.Empty),
        ]);

    public void LevelStartAppmetrica(int levelNumber, int playsCount, string levelName, LevelDifficulty difficulty)
    {
        var restart = m_delayedLevelRestartAnalyticsAction;
        m_delayedLevelRestartAnalyticsAction = null;
        restart?.Invoke();
        AppMetricaSendEvent("level_start", LevelParameters(levelNumber, playsCount, levelName, difficulty));
        m_services?.SendJsonBuffer();
    }

    /// <summary>"level_finish": the level's four values, the result, the whole seconds spent and the lose window's try count + 1.</summary>
    public void LevelFinishAppmetrica(int levelNumber, int playsCount, string levelName, LevelDifficulty difficulty, LevelResultType result, int time, int continueOnLose)
    {
        var parameters = LevelParameters(levelNumber, playsCount, levelName, difficulty);
        parameters.Add(new("result", StringUtils.ConvertToSnakeCase(result.ToString())));
        parameters.Add(new("time", time));
        parameters.Add(new("continue", continueOnLose + 1));
        AppMetricaSendEvent("level_finish", parameters);
        m_services?.SendJsonBuffer();
    }

    /// <summary>Keeps a lost level's report until the level-complete window is confirmed; a later loss replaces it.</summary>
    public void PrepareDelayedLevelFailAnalyticsAppmetrica(int levelNumber, int playsCount, string levelName, LevelDifficulty difficulty, LevelResultType result, int time, int continueOnLose) =>
        m_delayedLevelFailAnalyticsAction = () => LevelFinishAppmetrica(levelNumber, playsCount, levelName, difficulty, result, time, continueOnLose);

    public void PrepareDelayedLevelRestartAnalyticsAppmetrica(int levelNumber, int playsCount, string levelName, LevelDifficulty difficulty, LevelResultType result, int time, int continueOnLose) =>
        m_delayedLevelRestartAnalyticsAction = () => LevelFinishAppmetrica(levelNumber, playsCount, levelName, difficulty, result, time, continueOnLose);

    public void SendDelayedLevelFailAnalyticsAdjust()
    {
        var pending = m_delayedLevelFailAnalyticsAction;
        m_delayedLevelFailAnalyticsAction = null;
        pending?.Invoke();
    }

    /// <summary>"rate_us" with 0 (closed) or 5 (rate pressed); left in the buffer.</summary>
    public void RateUsAppmetrica(int rateResult) => AppMetricaSendEvent("rate_us", [new("rate_result", rateResult)]);

    /// <summary>The attribution service's purchase: currency, revenue as invariant number text, quantity "1".</summary>
    public void PurchaseAppsflyer(double price, string currencyCode) =>
        m_services?.ReportAttribution("af_purchase",
        [
            new("af_currency", currencyCode ?? string.Empty),
            new("af_revenue", price.ToString(CultureInfo.InvariantCulture)),
            new("af_quantity", "1"),
        ]);

    private static List<KeyValuePair<string, object>> LevelParameters(int levelNumber, int playsCount, string levelName, LevelDifficulty difficulty) =>
    [
        new("level_number", levelNumber),
        new("level_name", levelName ?? string.Empty),
        new("level_count", playsCount),
        new("level_diff", StringUtils.ConvertToSnakeCase(difficulty.ToString())),
    ];

    private void Fire<T>(Action<T> init)
        where T : AnalyticsEvent, new()
    {
        var e = GameAnalytics.MakeEvent<T>();
        init(e);
        GameAnalytics.Fire(e, this);
    }
}
