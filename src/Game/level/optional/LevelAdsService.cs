/*
 * Runs the rewarded offer as a state machine whose current state lives in the shared
 * LevelAdsModel. Tick moves it from Start through Show, Visible and Hide to NotVisible and back to
 * Show, while Wheit and Nop have no tick work and stand still. Presses and advertisement callbacks
 * arrive outside Tick: Click opens a request and parks the machine in Wheit, and Close ends the
 * request, moves on to Hide and pays out a recorded reward. Init must run first, since it
 * subscribes to the bus and fills the reward list; Dispos ends both ticking and callbacks.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The level panel's "bulb": now and then during unpaused play it offers a booster (time freeze or hint) for a
/// rewarded advertisement. It waits 50 s from the level's start, shows the offer for 10 s, hides it, cools down
/// for 50 s and offers again; a continued level gets a single time-freeze offer 5 s after the continuation.
/// A press asks for the advertisement; only a reward that the advertisement reports fires the booster, once.
/// The services updater makes it at level start (<see cref="Init"/>), ticks it and ends it (<see cref="Dispos"/>).
/// It reaches the panel only through the bus.
/// </summary>
public class LevelAdsService : ITickable
{
    private const string UnavailableMessage = "[LevelAdsService] Popup InLevelBoost is unavailable due to ad placement is not ready";

    private readonly Subscriptions m_subscriptions = new();
    private readonly LevelAdsModel m_model;
    private readonly LevelDataModel m_levelDataModel;
    private readonly EventHolder m_eventHolder;
    private readonly ADSController? m_adsController;
    private readonly MotivationADSHolder? m_motivationADSHolder;
    private readonly string m_adTutorialName;
    /// <summary>
    /// Seconds spent in the current wait or on screen. Start, Show, Visible and Hide reset it;
    /// NotVisible does not, and counts on from the zero that Hide left.
    /// </summary>
    private float m_currentTime;
    /// <summary>
    /// Length of the Start wait only, chosen in SetState; the cooldown between offers reads
    /// TIME_COLDAWN from the model instead.
    /// </summary>
    private float m_currentWeitTime;
    private int m_currentIndexReward;
    private bool m_isReward;
    private bool m_isResumeLevel;
    /// <summary>
    /// Set once the offer at index 0 has been shown; from then on a wrap in AdvanceRewardIndex
    /// lands on the last reward instead of the first.
    /// </summary>
    private bool m_isShowTimFreez;
    private int m_bulbShowCount;
    private int m_resumeCount;
    private bool m_isSubscribed;

    // The offer waits every frame while no advertisement is ready; that is said once until the state changes.
    private bool m_toldUnavailable;

    // One advertisement request at a time; its callbacks count only while it is open, so a late or repeated
    // close, or a reward after the close, cannot grant the booster a second time.
    private bool m_isAdRequestOpen;
    /// <summary>
    /// True only when OnAdStart itself set the pause, so Close does not lift a pause that was
    /// already there.
    /// </summary>
    private bool m_pausedByAd;

    public LevelAdsService(
        LevelDataModel levelDataModel,
        TutorialLevelHandler tutorialLevelHandler,
        LevelAdsModel model,
        EventHolder eventHolder,
        ADSController adsController,
        MotivationADSHolder motivationADSHolder,
        FeatureConfigManager featureConfigManager,
        IGameState gameState,
        LevelDataController levelDataController,
        IRoyalClubController royalClubController,
        ITutorialState tutorialController)
    {
        ArgumentNullException.ThrowIfNull(levelDataModel);
        ArgumentNullException.ThrowIfNull(tutorialLevelHandler);
        m_levelDataModel = levelDataModel;
        m_model = model;
        m_eventHolder = eventHolder;
        m_adsController = adsController;
        m_motivationADSHolder = motivationADSHolder;
        m_adTutorialName = GlobalConst.TUTORIAL_IN_LEVEL_AD_BOOSTER;
        IsTutorialActive = () => tutorialLevelHandler.IsTutorActive;
        ActiveTutorialName = () => tutorialController.CurrentTutorialName;
        // Without an advertisement controller this answers false, so TickWaiting never gets past
        // its availability check and no offer appears.
        IsAdAvailable = () => m_adsController?.IsAdAvailable() ?? false;
        FeatureConfig = () => featureConfigManager.m_configData;
        LevelCountComplete = levelDataController.GetLevelCountComplete;
        HasGameStateKey = gameState.HasKey;
        IsRoyalClubOfferPurchasedOrSubscribed = royalClubController.IsOfferPurchasedOrSubscribed;
    }

    public LevelAdsModel Model => m_model;

    /// <summary>Frames this service has run in its level.</summary>
    public int TickCount { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The booster the current (or next) offer is for.</summary>
    public ConsumableLevelBoostType? CurrentReward =>
        m_currentIndexReward >= 0 && m_currentIndexReward < m_model.m_rewards.Count ? m_model.m_rewards[m_currentIndexReward] : null;

    public int BulbShowCount => m_bulbShowCount;

    public int ResumeCount => m_resumeCount;

    // What the service reads of its neighbours: the injected services' answers, which a test may replace.
    public Func<bool> IsTutorialActive { get; set; }

    /// <summary>The name of the running tutorial, or none: the tutorial controller's.</summary>
    public Func<string?> ActiveTutorialName { get; set; }

    public Func<bool> IsAdAvailable { get; set; }

    public Func<FeatureConfigModel?> FeatureConfig { get; set; }

    public Func<int> LevelCountComplete { get; set; }

    public Func<bool> IsRoyalClubOfferPurchasedOrSubscribed { get; set; }

    public Func<string, bool> HasGameStateKey { get; set; }

    /// <summary>Advertisement analytics: action group, placement, status.</summary>
    public Action<string, string, string> Advertisement { get; set; } = static (group, placement, status) =>
        Log.Info($"[Analitics] Advertisement {group} / {placement} / {status}");

    private bool IsAdTutorialActive => IsTutorialActive() && ActiveTutorialName() == m_adTutorialName;

    /// <summary>
    /// A missing configuration counts as enabled: null becomes true through the fallback, and the
    /// negation returns false.
    /// </summary>
    public bool IsPlacementDisabled() => !(FeatureConfig()?.IsEnableAdsLevelBoostPlacment ?? true);

    public void Init()
    {
        IsStarted = true;
        m_eventHolder.OnStartAdsLevelComponent();
        // Leaving before Subscribe means that neither a press nor a continuation reaches a
        // disabled service, and Nop gives Tick nothing to do.
        if (IsPlacementDisabled())
        {
            m_model.m_current = LevelAdsModel.State.Nop;
            return;
        }

        // Must be cleared before SetState(Start) below, which picks the length of the wait by this
        // flag.
        m_isResumeLevel = false;
        m_isShowTimFreez = false;
        Subscribe();
        m_bulbShowCount = 0;
        SetRewards();
        m_currentIndexReward = 0;
        SetState(LevelAdsModel.State.Start);
    }

    public void Tick()
    {
        // Counted before the checks, so paused and disposed frames are included.
        TickCount++;
        if (IsDisposed || m_levelDataModel.IsPause)
        {
            return;
        }

        // Another tutorial freezes the whole machine, timers included; the offer's own tutorial
        // lets it run on.
        if (IsTutorialActive() && ActiveTutorialName() != m_adTutorialName)
        {
            return;
        }

        var delta = Time.DeltaTime;
        switch (m_model.m_current)
        {
            case LevelAdsModel.State.Start:
                TickWaiting(ref m_currentTime, m_currentWeitTime, delta, startsTutorial: true);
                break;
            case LevelAdsModel.State.NotVisible:
                TickWaiting(ref m_currentTime, m_model.TIME_COLDAWN, delta, startsTutorial: false);
                break;
            case LevelAdsModel.State.Show:
                ShowOffer();
                break;
            case LevelAdsModel.State.Visible:
                TickVisible(delta);
                break;
            case LevelAdsModel.State.Hide:
                m_eventHolder.OnShowAdsLevelComponent(-1);
                // A continued level stops in Nop after its one offer, while an ordinary level
                // starts the cooldown.
                SetState(m_isResumeLevel ? LevelAdsModel.State.Nop : LevelAdsModel.State.NotVisible);
                // An offer at index 0 that was not taken moves on here. If it was taken, Close has
                // already advanced the index, so with two rewards it is 1 by now and is not
                // stepped twice.
                if (m_currentIndexReward == 0)
                {
                    AdvanceRewardIndex();
                }

                break;
        }
    }

    /// <summary>Ends the offer with the level; a running advertisement's later callbacks are ignored.</summary>
    public void Dispos()
    {
        // With this flag set Close returns at once, and the closed request makes the start and
        // reward callbacks do nothing.
        IsDisposed = true;
        m_isAdRequestOpen = false;
        m_model.m_current = LevelAdsModel.State.Nop;
        Unsubscribe();
    }

    private void Subscribe()
    {
        if (m_isSubscribed)
        {
            return;
        }

        m_subscriptions.Add(
            m_eventHolder.SubscribeOnLevelAdsButtonClickEvent(Click),
            m_eventHolder.SubscribeOnRsumeLevelEvent(ResumeLevel));
        m_isSubscribed = true;
    }

    private void Unsubscribe()
    {
        if (!m_isSubscribed)
        {
            return;
        }

        m_subscriptions.Dispose();
        m_isSubscribed = false;
    }

    private void SetRewards()
    {
        m_model.m_rewards.Clear();
        // The time freeze needs at least 13 completed levels or the club offer. It goes in first,
        // so it is index 0 when present; otherwise the hint is the only entry.
        if (LevelCountComplete() > 12 || IsRoyalClubOfferPurchasedOrSubscribed())
        {
            m_model.m_rewards.Add(ConsumableLevelBoostType.FreezeTime);
        }

        m_model.m_rewards.Add(ConsumableLevelBoostType.Hint);
    }

    private void SetState(LevelAdsModel.State state)
    {
        // Entering the state already held changes nothing, not even the timer; ResumeLevel
        // therefore passes through Nop to restart Start.
        if (m_model.m_current == state)
        {
            return;
        }

        m_model.m_current = state;
        m_toldUnavailable = false;
        switch (state)
        {
            case LevelAdsModel.State.Visible:
            case LevelAdsModel.State.Show:
            case LevelAdsModel.State.Hide:
                m_currentTime = 0f;
                break;
            case LevelAdsModel.State.Start:
                m_currentTime = 0f;
                m_currentWeitTime = m_isResumeLevel ? m_model.TIME_RESUM : m_model.TIME_WEIT_START;
                break;
        }
    }

    /// <summary>
    /// Adds the frame to the timer until the wait is reached, then asks for an advertisement in
    /// that same frame. With a wait of 5 s, a timer at 4.5 and a frame of 0.5, the sum 5.0 is no
    /// longer below 5 and falls through. The timer then stays full, so each later tick repeats only
    /// the availability check.
    /// </summary>
    private void TickWaiting(ref float time, float wait, float delta, bool startsTutorial)
    {
        if (time < wait)
        {
            time += delta;
            if (time < wait)
            {
                return;
            }
        }

        if (!IsAdAvailable())
        {
            if (!m_toldUnavailable)
            {
                m_toldUnavailable = true;
                Log.Info(UnavailableMessage);
            }

            return;
        }

        SetState(LevelAdsModel.State.Show);
        // The tutorial starts only with an offer that follows Start, when no other tutorial runs
        // and the game state holds no key of its name.
        if (startsTutorial && !IsTutorialActive() && !HasGameStateKey(m_adTutorialName))
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.Start, m_adTutorialName, 0);
        }
    }

    private void ShowOffer()
    {
        m_bulbShowCount++;
        // No reward at the current index means nothing to offer, so the machine stops rather than
        // show an empty bulb.
        if (CurrentReward is not { } reward)
        {
            SetState(LevelAdsModel.State.Nop);
            return;
        }

        m_eventHolder.OnSetImageAdsLevel(reward);
        if (m_currentIndexReward == 0)
        {
            m_isShowTimFreez = true;
        }

        m_eventHolder.OnShowAdsLevelComponent(1);
        SetState(LevelAdsModel.State.Visible);
    }

    private void TickVisible(float delta)
    {
        // Sends the panel the share of time left: 2.5 s into a 10 s offer gives 0.75. The frame
        // that overshoots is clamped to 0, and the state changes on the next tick. A zero length
        // skips the division altogether.
        var visible = m_model.TIME_VISIBLE;
        if (m_currentTime < visible)
        {
            m_currentTime += delta;
            m_eventHolder.OnTickAdsLevelComponent(Math.Max(0f, 1f - (m_currentTime / visible)));
            return;
        }

        // During its own tutorial the offer does not expire: it stays on screen in Wheit, where
        // Click still accepts a press.
        SetState(IsAdTutorialActive ? LevelAdsModel.State.Wheit : LevelAdsModel.State.Hide);
    }

    private void AdvanceRewardIndex()
    {
        if (m_isResumeLevel)
        {
            m_currentIndexReward = 0;
            return;
        }

        m_currentIndexReward++;
        // With time freeze and hint, a hint taken at index 1 steps to 2, past the end, and returns
        // to 1 once index 0 has been shown. The time freeze is thus offered first and the hint
        // from then on.
        if (m_currentIndexReward >= m_model.m_rewards.Count)
        {
            m_currentIndexReward = m_isShowTimFreez ? m_model.m_rewards.Count - 1 : 0;
        }
    }

    /// <summary>The offer was pressed: only an offer on screen, and only once per offer, reaches the advertisement.</summary>
    private void Click()
    {
        var state = m_model.m_current;
        // Wheit is accepted for a tutorial offer whose time ran out; the open request is what
        // turns away a second press while an advertisement runs.
        if (IsDisposed || m_isAdRequestOpen || (state != LevelAdsModel.State.Visible && state != LevelAdsModel.State.Wheit))
        {
            return;
        }

        // Leaving Visible stops the countdown, so the offer cannot expire under the advertisement.
        SetState(LevelAdsModel.State.Wheit);
        if (IsAdTutorialActive)
        {
            // The tutorial's press gives the booster without an advertisement.
            m_eventHolder.TutorialTriggered(TutorialTriggerType.Complete, m_adTutorialName, 0);
            // Close pays only for an open request with a recorded reward, so both flags are set by
            // hand to send the tutorial down the same path.
            m_isReward = true;
            m_isAdRequestOpen = true;
            Close(sendAnalytics: false);
            return;
        }

        // The label is the plain show count, such as 3, before any continuation; the first offer
        // after the first continuation gives s1-1.
        var label = m_resumeCount == 0
            ? m_bulbShowCount.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "s{0}-{1}", m_resumeCount, m_bulbShowCount);
        // Opened before the advertisement is requested, because callbacks that find no open
        // request are ignored.
        m_isAdRequestOpen = true;
        m_isReward = false;
        if (m_motivationADSHolder is null)
        {
            Log.Warning("[LevelAdsService] No rewarded-advertisement service; the offer gives nothing");
            Close(sendAnalytics: false);
            return;
        }

        m_motivationADSHolder.ShowRewardedAD(AdPlacementType.BulbPopup, OnAdReward, OnAdClose, OnAdStart, OnAdFail, label);
    }

    private void OnAdStart()
    {
        if (!m_isAdRequestOpen)
        {
            return;
        }

        Advertisement("level", "add booster popapp", "started");
        m_isReward = false;
        if (!m_levelDataModel.IsPause)
        {
            m_levelDataModel.IsPause = true;
            m_pausedByAd = true;
        }
    }

    /// <summary>
    /// Only records the reward; the booster itself is fired by Close.
    /// </summary>
    private void OnAdReward()
    {
        if (m_isAdRequestOpen)
        {
            m_isReward = true;
        }
    }

    private void OnAdClose() => Close(sendAnalytics: true);

    /// <summary>
    /// A failure ends the request just as a close does, so a reward recorded before it is still
    /// paid.
    /// </summary>
    private void OnAdFail()
    {
        if (m_isAdRequestOpen && !m_isReward)
        {
            Log.Info("[LevelAdsService] The rewarded advertisement failed; no booster is given");
        }

        Close(sendAnalytics: true);
    }

    private void Close(bool sendAnalytics)
    {
        if (!m_isAdRequestOpen || IsDisposed)
        {
            return;
        }

        // Cleared before anything else is called, so a further close arriving meanwhile stops at
        // the check above.
        m_isAdRequestOpen = false;
        if (sendAnalytics)
        {
            Advertisement("level", "add booster popapp", "finished");
        }

        if (m_pausedByAd)
        {
            m_levelDataModel.IsPause = false;
            m_pausedByAd = false;
        }

        // Only the state changes here; the panel is told to hide by the next Tick that is not held
        // up by a pause or another tutorial.
        SetState(LevelAdsModel.State.Hide);
        if (m_isReward)
        {
            m_isReward = false;
            // The reward is read before the index advances, otherwise the booster of the next
            // offer would be given.
            if (CurrentReward is { } reward)
            {
                m_eventHolder.OnForceLevelBoost(reward);
            }

            AdvanceRewardIndex();
        }
    }

    private void ResumeLevel()
    {
        m_eventHolder.OnStartAdsLevelComponent();
        if (IsPlacementDisabled())
        {
            m_model.m_current = LevelAdsModel.State.Nop;
            return;
        }

        // The list shrinks to the time freeze alone, and AdvanceRewardIndex keeps the index at 0
        // for as long as the level counts as continued.
        m_model.m_rewards.Clear();
        m_model.m_rewards.Add(ConsumableLevelBoostType.FreezeTime);
        m_isResumeLevel = true;
        m_currentIndexReward = 0;
        m_bulbShowCount = 0;
        m_resumeCount++;
        // Written directly so that SetState sees a change even if the level was continued during
        // Start; without it the old timer and the longer wait would remain.
        m_model.m_current = LevelAdsModel.State.Nop;
        SetState(LevelAdsModel.State.Start);
    }
}
