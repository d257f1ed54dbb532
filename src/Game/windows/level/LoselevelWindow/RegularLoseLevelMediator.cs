/*
 * Drives the lose window when the advertisement experiment is off. The window calls SetUpWindow
 * once and DisplayWindowContent on every show; InitializeAdvertisement then sets the button from
 * the charges and starts the countdown. A press runs through TriggerAdAsync to the advertisement's
 * callbacks and ends in OnAdClose, with m_isRewardApplied carrying the outcome between them. The
 * end of the countdown runs through DeactivateAdsLabel and the tweens back to InitializeAdsButton.
 * These late callbacks check IsViewLive first, as the view may be gone by then.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The lose window's regular mediator: its content grows in on every show; besides paying it offers the continue
/// for a charged rewarded advertisement ("RewardTime"), whose button turns grey without a charge and shows the
/// countdown to the next one. The countdown runs on real time, so it goes on over the paused game; when it ends
/// the recharge label fades and shrinks away and the button is refreshed.
/// </summary>
public class RegularLoseLevelMediator : LoseLevelMediatorBase
{
    public const float TRANSPARENT_IMAGE_VALUE = 0f;
    public const float ADS_LABEL_ANIMATION_DURATION = 1.1f;
    public const float TimerTickRate = 2f;

    private RealtimeTimer? m_adTimer;
    private Tween? m_adsLabelFadeTween;
    private Tween? m_adsTimeLabelScaleTween;
    private Tween? m_timerTextFadeTween;

    public RegularLoseLevelMediator(EventHolder eventHolder, LoseLevelRuntimeData dataModel, LocalizationService localization, ProfilesContainer profilesContainer, FeatureConfigManager featureConfigManager)
        : base(eventHolder, dataModel, localization, profilesContainer, featureConfigManager)
    {
    }

    /// <summary>The recharge countdown, made when first needed.</summary>
    public RealtimeTimer? AdTimer => m_adTimer;

    /// <summary>The countdown's text as every countdown of the game reads; nothing left from 0.1 s down.</summary>
    public static string TimeText(LocalizationService localization, TimeSpan remaining) =>
        Fmt.Countdown(localization, remaining.TotalSeconds > 0.1 ? remaining.TotalSeconds : 0d);

    /// <summary>
    /// Needs the model to be set already. The crown receives IsRoyalMember as a method and not its
    /// result, so it can ask for the membership again later.
    /// </summary>
    public override void SetUpWindow()
    {
        ResetWindowView();
        m_viewModel?.AnimatedRegularRoyalElement?.Construct(IsRoyalMember);
        m_viewModel?.LoseLevelAdPlacementObject?.SetActive(false);
        SetAdIcon();
    }

    public override void DisplayWindowContent()
    {
        AnimateWindowShow();
        base.DisplayWindowContent();
    }

    protected override void InitializeAdvertisement()
    {
        // The button comes first, since with no charges it makes the label visible and whole
        // again, and InitTimer then writes the time into it.
        InitializeAdsButton();
        InitTimer();
    }

    public void InitializeAdsButton()
    {
        var vm = m_viewModel;
        if (vm is null)
        {
            return;
        }

        // Without a motivation holder the charges count as 0, so the button is disabled and the
        // label shown. With 2 charges the button is enabled, the counter reads 2 and the label is
        // hidden.
        var charges = m_motivationADSHolder?.MotivationTriggerCharges(MotivationTriggerType.RewardTime) ?? 0;
        if (vm.ADButton is { } button)
        {
            button.Interactable = charges > 0;
        }

        HudControls.SetText(vm.AdsChargesCountText, charges.ToString(CultureInfo.InvariantCulture));
        vm.RegularAdsLabel?.SetActive(charges == 0);
        if (charges == 0)
        {
            // The label comes back whole after an earlier fade-away.
            if (vm.RegularAdsLabelImage is { } image)
            {
                image.Alpha = 1f;
            }

            if (vm.ADTimeLable is { } time)
            {
                time.Alpha = 1f;
            }
            if (vm.RegularAdsLabel is { } label)
            {
                label.Transform.LocalScale = Vector3.One;
            }
        }

        SetAdsButtonBWColor(charges);
        vm.ChargesCounterBackground?.SetActive(!IsPayingUserOnSessionStart);
    }

    public void InitTimer()
    {
        var remaining = m_motivationADSHolder?.MotivationTriggerTimeToRecharge(MotivationTriggerType.RewardTime) ?? TimeSpan.Zero;
        // Nothing to wait for, or no holder to ask: the text is set to zero and no countdown is
        // started.
        if (remaining <= TimeSpan.Zero)
        {
            TimeTick(remaining);
            return;
        }

        // One timer is kept for later shows. Subscribing only when it is made keeps TimeTick from
        // being called several times per tick.
        if (m_adTimer is null)
        {
            m_adTimer = new RealtimeTimer { IsUnscaled = true };
            m_adTimer.OnTimeTick += TimeTick;
        }

        m_timersHolder?.AddOtherTimer(m_adTimer);
        // Written at once, so the label does not show an old time until the first tick.
        TimeTick(remaining);
        m_adTimer.Run(remaining, TimerTickRate, DeactivateAdsLabel);
    }

    public void TimeTick(TimeSpan remaining) => HudControls.SetText(m_viewModel?.ADTimeLable, TimeText(m_localization, remaining));

    public override void OnShowAdsButtonClick()
    {
        // Giving up stays blocked while the advertisement runs; OnAdClose lifts this, also when
        // there was no holder to show one.
        SetCloseInteractable(false);
        var placement = m_dataModel.IsBot ? "add matches" : "add time";
        _ = TriggerAdAsync(placement);
    }

    public override void ResetWindow()
    {
        base.ResetWindow();
        KillLabelTweens();
    }

    /// <summary>The view goes away: its countdown and label tweens must not touch it again.</summary>
    public void DisposeWindow()
    {
        if (m_adTimer is not null)
        {
            m_adTimer.OnTimeTick -= TimeTick;
            // If no holder owned the timer or it could not remove it, the timer is stopped
            // directly, so it cannot run on after the view.
            if (m_timersHolder is null || !m_timersHolder.RemoveOtherTimer(m_adTimer))
            {
                m_adTimer.Stop();
            }
        }

        KillLabelTweens();
    }

    private async Task TriggerAdAsync(string placement)
    {
        if (m_viewModel?.AnimatedRegularRoyalElement is { } royal)
        {
            await royal.OnButtonClicked();
        }

        // Cleared after the crown's wait and before the advertisement, so that an earlier reward
        // cannot count for this one.
        m_isRewardApplied = false;
        if (m_motivationADSHolder is not { } holder)
        {
            OnAdClose();
            return;
        }

        // The reward callback only sets the flag; the level continues in OnAdClose, so the reward
        // has to be reported before the close to count.
        holder.ShowRewardedAD(
            MotivationTriggerType.RewardTime,
            AdPlacementType.LevelLose_1,
            () => m_isRewardApplied = true,
            OnAdClose,
            () => Advertisement(placement, "started"),
            OnAdClose);
    }

    private void OnAdClose()
    {
        SetCloseInteractable(true);
        if (m_isRewardApplied)
        {
            // Cleared before continuing because OnAdClose is passed for two callbacks: a second
            // call finds false and cannot continue the level twice.
            m_isRewardApplied = false;
            ContinueAfterAdvertisement();
            return;
        }

        if (IsViewLive)
        {
            InitializeAdsButton();
        }
    }

    private bool IsViewLive => m_viewModel?.ThisWindow is { } view && LivePanels.IsLive(view);

    private void SetAdIcon()
    {
        m_viewModel?.AdIconRegular?.SetActive(!IsRoyalMember());
        m_viewModel?.AnimatedRegularRoyalElement?.Initialize(GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
    }

    /// <summary>
    /// Only puts the grey on, below one charge; DeactivateAdsLabel takes it off when the countdown
    /// ends.
    /// </summary>
    private void SetAdsButtonBWColor(int charges)
    {
        if (charges < 1 && m_viewModel?.RegularAdsButtonImage is { } face)
        {
            face.Material = m_viewModel.BwMaterial;
        }
    }

    private void DeactivateAdsLabel()
    {
        if (!IsViewLive || m_viewModel is not { } vm)
        {
            return;
        }

        if (vm.RegularAdsButtonImage is { } face)
        {
            face.Material = null;
        }

        StartAdsLabelAnimationOff();
    }

    private void StartAdsLabelAnimationOff()
    {
        var vm = m_viewModel!;
        // Tweens still running from an earlier fade would work on the same parts as the new ones.
        KillLabelTweens();
        // Counts the tweens still running, so the button is refreshed once, after the last. With
        // all three parts present it goes 3, 2, 1, 0; refreshing earlier could hide or restore the
        // label in the middle of its fade.
        var left = 0;
        void OneDone()
        {
            if (--left == 0 && IsViewLive)
            {
                InitializeAdsButton();
            }
        }

        if (vm.RegularAdsLabelImage is { } image)
        {
            left++;
            m_adsLabelFadeTween = image.TweenFade(TRANSPARENT_IMAGE_VALUE, ADS_LABEL_ANIMATION_DURATION).SetUnscaled().OnComplete(OneDone);
        }

        if (vm.RegularAdsLabel is { } label)
        {
            left++;
            m_adsTimeLabelScaleTween = label.Transform.TweenScale(0f, ADS_LABEL_ANIMATION_DURATION).SetUnscaled().OnComplete(OneDone);
        }

        if (vm.ADTimeLable is { } text)
        {
            left++;
            m_timerTextFadeTween = text.TweenFade(0f, ADS_LABEL_ANIMATION_DURATION).SetUnscaled().OnComplete(OneDone);
        }

        // With no part to animate no completion would ever come, so the button is refreshed here.
        if (left == 0)
        {
            InitializeAdsButton();
        }
    }

    private void KillLabelTweens()
    {
        m_adsLabelFadeTween?.Kill();
        m_adsTimeLabelScaleTween?.Kill();
        m_timerTextFadeTween?.Kill();
        m_adsLabelFadeTween = m_adsTimeLabelScaleTween = m_timerTextFadeTween = null;
    }
}
