/*
 * Runs the waterfall icon's look, its blinking timer and the tap that earns the next reward.
 * UpdateWaterfallPopupMapView reads the offer, stores whether the chain is finished, and restarts
 * the water loop and the timer routine to match. Ticks then either write the label or leave the
 * text for the routine, depending on that stored flag. A tap goes through membership, network and
 * sign-in checks before the advertisement, and the closing handler decides what becomes of the
 * reward.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The waterfall offer's icon on the right bar. While the chain of rewards runs the water falls every 17 s, a crown
/// shows the royal charges and the timer's colon blinks (on 1.2 s, off 0.3 s); once the chain is done it turns grey
/// and idle with a plain timer. A tap takes the next reward for an advertisement (the first one free), or shows
/// the offer once the chain is done. It closes itself at the end of the offer's time.
/// </summary>
public class WaterfallMapEventElement : AbstractMapEventElement
{
    public const float WATERFALL_ANIMATION_DURATION = 2.0f;
    /// <summary>
    /// Added to the clip's duration to give the time from one start to the next, so raising either
    /// value spaces the falls further apart.
    /// </summary>
    public const float PREWATERFALL_ANIMATION_DELAY = 15.0f;
    public const string DELIMITER_TIMER_VALUE = ":";
    public const string EMPTY_TIMER_VALUE = " ";

    public Button? m_waterfallPopupButton;
    public Label? m_waterfallPopupOfferTimerText;
    public SkeletonGraphic? m_waterfallAnimator;
    public string m_regularWaterfallSkinName = MapIconRigs.WaterfallRegularSkin;
    public string m_bwWaterfallSkinName = MapIconRigs.WaterfallGreySkin;
    public string m_animatedWaterfallClip = MapIconRigs.WaterfallFlow;
    public string m_idleWaterfallClip = MapIconRigs.WaterfallIdle;
    public FontMaterial? m_onCdWaterFallTextMaterial;
    public FontMaterial? m_regularWaterFallTextMaterial;
    /// <summary>
    /// In seconds, like the one below. Both are read once in Initialize, so a later change has no
    /// effect on the blinking.
    /// </summary>
    public float m_withDelimiterAnimationDuration = 1.2f;
    public float m_withoutDelimiterAnimationDuration = 0.3f;
    public AnimatedRoyalElement? m_royalElement;

    private EventHolder m_eventHolder = null!;
    private IGameState m_gameState = null!;
    private SessionDataContainer m_sessionData = null!;
    private IWaterfallController m_waterfallController = null!;
    private IPopupShowController m_popupShowController = null!;
    private IMapsEventPriorityService m_mapEventsSystem = null!;
    private Lazy<MotivationADSHolder> m_motivationAdsHolder = null!;
    private Lazy<IApplicationState> m_applicationController = null!;
    private Lazy<UIController> m_uiController = null!;
    private Lazy<IRoyalClubController> m_royalClubController = null!;
    /// <summary>
    /// Belongs to the one animation loop that is running. CancelAnimationLoop ends that loop and
    /// gives the source up before a new one is made.
    /// </summary>
    private CancellationTokenSource? m_waterfallAnimationToken;
    /// <summary>
    /// A copy taken at each view update. Ticks and the timer routine go by it, so they notice the
    /// end of the chain only after the next update.
    /// </summary>
    private bool m_hasWaterfallOfferFinished;
    /// <summary>
    /// Set when the advertisement is confirmed as watched, then read and cleared when it closes.
    /// </summary>
    private bool m_waterfallAdWatchConfirmed;
    private Routine? m_timerRoutine;
    /// <summary>
    /// Carries the time from the tick to the blinking routine; it is empty until the first tick
    /// with enough time left.
    /// </summary>
    private string m_timerValue = string.Empty;
    private WaitForSeconds? m_withDelimiterWait;
    private WaitForSeconds? m_withoutDelimiterWait;

    public bool HasOfferFinished => m_hasWaterfallOfferFinished;

    public string TimerText => m_waterfallPopupOfferTimerText?.Text ?? string.Empty;

    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, SessionDataContainer sessionData, IWaterfallController waterfallController, IPopupShowController popupShowController,
        IMapsEventPriorityService mapEventsSystem, Lazy<MotivationADSHolder> motivationAdsHolder, Lazy<IApplicationState> applicationController, Lazy<UIController> uiController,
        Lazy<IRoyalClubController> royalClubController)
    {
        m_royalClubController = royalClubController;
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_sessionData = sessionData;
        m_waterfallController = waterfallController;
        m_popupShowController = popupShowController;
        m_mapEventsSystem = mapEventsSystem;
        m_motivationAdsHolder = motivationAdsHolder;
        m_applicationController = applicationController;
        m_uiController = uiController;
    }

    public override void Initialize()
    {
        // Made once and used for every blink, so the routine does not create a new wait each time
        // round.
        m_withDelimiterWait = new WaitForSeconds(m_withDelimiterAnimationDuration);
        m_withoutDelimiterWait = new WaitForSeconds(m_withoutDelimiterAnimationDuration);
        // The membership test is handed over as a function, so it is answered when the crown asks
        // and not fixed at this moment.
        m_royalElement?.Construct(() => m_royalClubController.Value.IsOfferPurchasedOrSubscribedOrHasCrowns());
        Subscriptions.Add(m_eventHolder.SubscribeOnWaterfallTimerTickEvent(WaterfallPopupOfferTimerTick));
        Listen(m_waterfallPopupButton, OnWaterfallOfferButtonClick);
    }

    public override void UpdateElement() => UpdateWaterfallPopupMapView();

    public override void Dispose()
    {
        // The loop and the routine both write to this icon's parts, so they are stopped before the
        // base class clears up.
        CancelAnimationLoop();
        StopRoutine(m_timerRoutine);
        m_timerRoutine = null;
        base.Dispose();
    }

    public void UpdateWaterfallPopupMapView()
    {
        var available = m_waterfallController.IsOfferAvailable();
        var shownOnce = m_popupShowController.IsPopupShownOnce(PopupType.WaterfallOffer);
        // No current reward means that the chain is done. This is set even when the button stays
        // hidden, because the ticks rely on it.
        m_hasWaterfallOfferFinished = m_waterfallController.CurrentReward is null;
        if (available && shownOnce)
        {
            SetActive(m_waterfallPopupButton, true);
            SetUpWaterfallMapAnimation(!m_hasWaterfallOfferFinished);
            SetTimerMaterial(m_hasWaterfallOfferFinished ? m_onCdWaterFallTextMaterial : m_regularWaterFallTextMaterial);
            SetAdIcon(!m_hasWaterfallOfferFinished);
        }
        else
        {
            SetActive(m_waterfallPopupButton, false);
        }

        // The old routine is always stopped first, so two of them cannot write to the same label
        // in turn.
        StopRoutine(m_timerRoutine);
        m_timerRoutine = null;
        // Comes after the button was switched, so the activity read here is the one this update
        // leaves. A finished chain needs no routine, as its ticks write the label themselves.
        if (!m_hasWaterfallOfferFinished && GameObject.ActiveInHierarchy)
        {
            m_timerRoutine = StartRoutine(AnimateTimer());
        }
    }

    public void WaterfallPopupOfferTimerTick(TimeSpan remaining)
    {
        // Half a second or less counts as the end: 0.5 s asks for the icon to be closed, 0.6 s
        // still gives a text.
        if (remaining.TotalSeconds <= 0.5)
        {
            m_mapEventsSystem.CloseFinishedElement(MapEventType.WaterfallEvent);
            return;
        }

        var text = MapIconLooks.TimerText(this.Localization(), remaining);
        // A single writer at a time: the tick writes the label itself once the chain is done, and
        // before that only leaves the text for AnimateTimer, so it cannot break into a blink.
        if (m_hasWaterfallOfferFinished)
        {
            SetText(m_waterfallPopupOfferTimerText, text);
        }
        else
        {
            m_timerValue = text;
        }
    }

    private void SetUpWaterfallMapAnimation(bool active)
    {
        // Without this the earlier loop would go on and play its own clip on the same track as the
        // new one.
        CancelAnimationLoop();
        MapIconLooks.ApplySkin(m_waterfallAnimator, active ? m_regularWaterfallSkinName : m_bwWaterfallSkinName);
        var clip = active ? m_animatedWaterfallClip : m_idleWaterfallClip;
        // Linked to the destroy token, so the loop ends with the icon as well as on a change of
        // look.
        m_waterfallAnimationToken = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        // Not awaited. The first clip still starts before this call returns, because the loop
        // reaches its first wait only after playing it.
        _ = LoopAnimationWithDelay(clip, m_waterfallAnimationToken.Token);
    }

    /// <summary>The clip once every 17 s, until the icon goes or the look changes.</summary>
    private async Task LoopAnimationWithDelay(string clip, CancellationToken token)
    {
        const float wait = WATERFALL_ANIMATION_DURATION + PREWATERFALL_ANIMATION_DELAY;
        try
        {
            while (!token.IsCancellationRequested)
            {
                // Played without looping, as the repeat comes from this loop. The grey look goes
                // the same way, with its idle clip started again after each wait.
                m_waterfallAnimator?.SetAnimation(1, clip, false);
                await MainLoop.Delay(wait, token: token);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void CancelAnimationLoop()
    {
        if (m_waterfallAnimationToken is null)
        {
            return;
        }

        // Cancelled before it is disposed, since a disposed source can no longer be cancelled.
        // Setting the field to null makes a repeated call do nothing.
        m_waterfallAnimationToken.Cancel();
        m_waterfallAnimationToken.Dispose();
        m_waterfallAnimationToken = null;
    }

    private void SetTimerMaterial(FontMaterial? material)
    {
        if (m_waterfallPopupOfferTimerText is not null)
        {
            m_waterfallPopupOfferTimerText.FontMaterial = material;
        }
    }

    private void SetAdIcon(bool valid)
    {
        SetActive(m_royalElement, valid);
        // The crown gets the unlimited count while rewards remain, and 0 once the chain is done,
        // when it is hidden as well.
        m_royalElement?.Initialize(valid ? GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE : 0);
    }

    /// <summary>The colon blinks: the time with it for 1.2 s, without it for 0.3 s; the time changes only then.</summary>
    private IEnumerator AnimateTimer()
    {
        while (!m_hasWaterfallOfferFinished)
        {
            // Before the first tick there is no time to show, so the routine holds for one wait
            // and then goes on with whatever text has come in.
            if (m_timerValue.Length == 0)
            {
                yield return m_withDelimiterWait;
            }

            SetText(m_waterfallPopupOfferTimerText, m_timerValue);
            yield return m_withDelimiterWait;
            // With "12:34" the label reads that for 1.2 s and then "12 34" for 0.3 s, a round of
            // 1.5 s. The text is read afresh here, so a tick from the first wait already counts.
            SetText(m_waterfallPopupOfferTimerText, m_timerValue.Replace(DELIMITER_TIMER_VALUE, EMPTY_TIMER_VALUE, StringComparison.Ordinal));
            yield return m_withoutDelimiterWait;
        }
    }

    private void OnWaterfallOfferButtonClick()
    {
        // Asks the controller and not the stored flag, so the tap goes by the chain as it is now.
        if (m_waterfallController.CurrentReward is null)
        {
            ShowWaterfallPopup(false);
            return;
        }

        // The advertisement is passed on as an action, because the network check may answer later
        // or need another try.
        TryInvokeWaterfallAd(() => _ = TriggerAdIfHas());
    }

    private void ShowWaterfallPopup(bool hasApplierRewardFromMap) => m_eventHolder.OnShowWaterFallPopup(null!, hasApplierRewardFromMap);

    private void TryInvokeWaterfallAd(Action onValidAction)
    {
        // A royal member goes straight to the action, without the network and sign-in checks. With
        // no crown element the pattern fails and the checks apply.
        if (m_royalElement is { IsRoyalMember: true })
        {
            onValidAction();
            return;
        }

        var controller = m_applicationController.Value;
        controller.TestNetwork(() =>
        {
            // Read inside the callback, once the test has run, so it gives the fresh result.
            if (!controller.IsInternetAvailable)
            {
                // A retry from this window calls the whole method again with the same action, so
                // every check is repeated.
                m_eventHolder.ShowNoConnectionWindow(() => TryInvokeWaterfallAd(onValidAction), null!);
                return;
            }

            if (m_sessionData.IsAutorisateInGoogle)
            {
                onValidAction();
                return;
            }

            // Connected but not signed in: only the message is shown, and the action is dropped
            // until the next tap.
            var t = LocalizationService.For(GameObject.World);
            m_uiController.Value.ShowMessageDialog(t.GetTranslation("common/account_disconnected_message"), t.GetTranslation("common/account_disconnected_header"),
                t.GetTranslation("common/confirm_button"), null!);
        });
    }

    private async Task TriggerAdIfHas()
    {
        // While this key is missing, the popup opens with the reward marked as coming from the
        // map, and no advertisement is asked for. The key is only read here.
        if (!m_gameState.HasKey(GlobalConst.WATERFALL_FREE_OFFER_SHOWN_KEY))
        {
            ShowWaterfallPopup(true);
            return;
        }

        if (m_royalElement is not null)
        {
            await m_royalElement.OnButtonClicked();
        }

        // The icon may have been destroyed while the crown's click was awaited, and then no
        // advertisement should start.
        if (DestroyToken.IsCancellationRequested)
        {
            return;
        }

        // The confirming callback only raises the flag. What follows is left to the closing
        // handler, which is passed for two of the outcomes.
        m_motivationAdsHolder.Value.ShowRewardedAD(AdPlacementType.WaterFallPopup, () => m_waterfallAdWatchConfirmed = true, OnWaterfallAdClosed, null, OnWaterfallAdClosed, string.Empty);
    }

    /// <summary>
    /// There are three ways out: not confirmed only moves the panel elements, confirmed with the
    /// offer still available opens the popup, and confirmed with the offer gone collects the reward
    /// at once.
    /// </summary>
    private void OnWaterfallAdClosed()
    {
        if (!m_waterfallAdWatchConfirmed)
        {
            m_eventHolder.IngamePanelElementsMove(false);
        }
        else if (m_waterfallController.IsOfferAvailable())
        {
            ShowWaterfallPopup(true);
        }
        else
        {
            // The offer's time can run out during the advertisement, so the earned reward is
            // collected here without the popup.
            m_waterfallController.CollectCurrentReward();
            m_waterfallController.TriggerAllRewardsCollection(null);
        }

        // Cleared on every path, so an advertisement closed early next time is not taken for a
        // watched one.
        m_waterfallAdWatchConfirmed = false;
    }
}
