namespace Lanternmoor.Game;

/// <summary>
/// What the cloud offers over the won level-complete window share. The cloud's clip raises two events: the first
/// brings in the offer's content, the second the advertisement button, which grows in. The skip buttons work once
/// the skip delay has passed (real time, so a paused game never keeps them locked). The advertisement locks the
/// buttons, a royal member's crown spends a charge, and the reward (when the advertisement paid out) or the failure
/// closes the window; either way the window sets the after-level flags the level-complete window waits on.
/// </summary>
public abstract class CloudOfferMediator<TViewModel> : WindowMediator<TViewModel>
    where TViewModel : class, ICloudOfferViewModel
{
    public const string ActionGroup = "level win";

    protected readonly SessionDataContainer m_sessionData;
    protected readonly IRoyalClubController m_royalClubController;
    protected readonly BaseTransformAnimation m_transformAnimation = new();
    protected bool m_isWindowShowed;
    private AnaliticsEventHolder? m_analytics;
    private MotivationADSHolder? m_ads;
    private SkeletonEventData? m_firstEvent;
    private SkeletonEventData? m_secondEvent;

    protected CloudOfferMediator(SessionDataContainer sessionData, EventHolder eventHolder, IRoyalClubController royalClubController)
        : base(eventHolder)
    {
        m_sessionData = sessionData;
        m_royalClubController = royalClubController;
    }

    [Inject]
    public void Construct(AnaliticsEventHolder analytics, MotivationADSHolder ads)
    {
        m_analytics = analytics;
        m_ads = ads;
    }

    protected BaseWindow? View => m_viewModel?.ThisWindow;

    /// <summary>Where the advertisement is shown, for the ad service.</summary>
    protected abstract AdPlacementType AdPlacement { get; }

    /// <summary>The analytics placement of the offer.</summary>
    protected abstract string AnalyticsPlacement { get; }

    public virtual void SetUpWindowView()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        m_firstEvent = CloudOfferSteps.FindEvent(vm.CloudAnimator, vm.ShowFirstTrigger);
        m_secondEvent = CloudOfferSteps.FindEvent(vm.CloudAnimator, vm.ShowSecondTrigger);
        vm.AnimatedRoyalElement?.Construct(m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns);
        ResetContent(vm);
        vm.AdIcon?.SetActive(!m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns());
        vm.AnimatedRoyalElement?.Initialize(GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
    }

    public void DisplayWindowContent()
    {
        if (m_isWindowShowed || m_viewModel is not { } vm)
        {
            return;
        }

        m_isWindowShowed = true;
        if (CloudOfferSteps.IsLive(View))
        {
            View!.StartRoutine(SkipDelay(vm));
        }

        vm.CloudAnimator?.SetAnimation(1, vm.ShowClip, false);
    }

    public void OnUserSpineEvent(TrackEntry trackEntry, SkeletonEventData e)
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        if (e == m_firstEvent)
        {
            AnimateFirstElements(vm);
        }
        else if (e == m_secondEvent)
        {
            var grow = CloudOfferSteps.GrowIn(vm.ButtonObject, vm.ContentEndScale, vm.ElementsShowDuration);
            if (grow is null)
            {
                OnAdButtonShown();
            }
            else
            {
                grow.OnComplete(OnAdButtonShown);
            }
        }
    }

    public abstract void OnAdButtonClick();

    public virtual void OnSkipOfferButtonClick()
    {
        if (m_viewModel is not { IsSkipOfferClickValid: true } vm)
        {
            return;
        }

        SetButtonsInteractable(false);
        OnSkipped(vm);
        vm.IsSkipOfferClickValid = false;
        CloudOfferSteps.ShrinkAndClose(vm.CloudObject, vm.CloudScaleDuration, m_eventHolder, View);
        m_isWindowShowed = false;
    }

    /// <summary>Hides the content until the clip's events bring it in.</summary>
    protected abstract void ResetContent(TViewModel vm);

    /// <summary>Waits out the skip delay, then lets the skip buttons work.</summary>
    protected abstract IEnumerator SkipDelay(TViewModel vm);

    /// <summary>The content the clip's first event brings in.</summary>
    protected abstract void AnimateFirstElements(TViewModel vm);

    /// <summary>Once the advertisement button has grown in.</summary>
    protected abstract void OnAdButtonShown();

    /// <summary>Sets the after-level flags of a skipped offer, before the cloud shrinks away.</summary>
    protected abstract void OnSkipped(TViewModel vm);

    /// <summary>Whether the advertisement paid out, as the view model keeps it.</summary>
    protected abstract bool IsAdWatched(TViewModel vm);

    protected abstract void SetAdWatched(TViewModel vm, bool watched);

    /// <summary>Grants the offer of a watched advertisement.</summary>
    protected abstract void OnRewarded(TViewModel vm);

    /// <summary>Marks the offer closed for the level-complete window.</summary>
    protected abstract void MarkClosed(TViewModel vm);

    /// <summary>The advertisement: the buttons lock, a royal member's crown spends a charge, and the reward or the failure closes the window.</summary>
    protected async Task TriggerAdAsync()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        SetAdWatched(vm, false);
        SetButtonsInteractable(false);
        if (vm.AnimatedRoyalElement is { } crown)
        {
            await crown.OnButtonClicked();
        }

        m_sessionData.IsInterstitialProhibited = true;
        if (m_ads is null)
        {
            ApplyReward();
            return;
        }

        m_ads.ShowRewardedAD(AdPlacement, ConfirmWatchedAd, ApplyReward, () => Report("started"), ApplyReward, string.Empty);
    }

    protected void SetButtonsInteractable(bool value)
    {
        if (m_viewModel is { } vm)
        {
            CloudOfferSteps.SetInteractable(value, vm.ADButton, vm.SecondAdButton, vm.SkipOfferButton, vm.CloseOfferButton);
        }
    }

    private void ConfirmWatchedAd()
    {
        if (m_viewModel is { } vm)
        {
            SetAdWatched(vm, true);
        }
    }

    private void ApplyReward()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        if (IsAdWatched(vm))
        {
            Report("finished");
            OnRewarded(vm);
        }

        MarkClosed(vm);
        SetButtonsInteractable(true);
        CloudOfferSteps.Close(m_eventHolder, View);
    }

    private void Report(string status) => m_analytics?.Advertisement(ActionGroup, AnalyticsPlacement, status);
}
