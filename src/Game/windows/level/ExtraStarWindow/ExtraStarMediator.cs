using System.Collections;
using System.Globalization;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Animation;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// One more star for a rewarded advertisement, in a cloud over the won level-complete window. The cloud's clip
/// brings in the star, its label and the close button ("start_1"), then the advertisement button, which pulses
/// ("start_2"). The skip buttons work once the skip delay has passed (real time, so a paused game never keeps them
/// locked). A watched advertisement asks the level for the star; either way the window sets the after-level flags
/// the level-complete window waits on and closes. A skip also marks the level's offer as used.
/// </summary>
public class ExtraStarMediator : IExtraStarMediator
{
    public const string ActionGroup = "level win";
    public const string Placement = "add star";

    private readonly EventHolder m_eventHolder;
    private readonly IRoyalClubController m_royalClubController;
    private readonly GlobalConst m_globalConst;
    private readonly DataBaseHolder m_dataBaseHolder;
    private readonly BaseTransformAnimation m_transformAnimation = new();
    private IExtraStarViewModel? m_viewModel;
    private AnaliticsEventHolder? m_analytics;
    private MotivationADSHolder? m_ads;
    private SkeletonEventData? m_firstEvent;
    private SkeletonEventData? m_secondEvent;
    private bool m_isWindowShowed;
    private Routine? m_currentLabelAnimation;

    public ExtraStarMediator(EventHolder eventHolder, IRoyalClubController royalClubController, GlobalConst globalConst, DataBaseHolder dataBaseHolder)
    {
        m_eventHolder = eventHolder;
        m_royalClubController = royalClubController;
        m_globalConst = globalConst;
        m_dataBaseHolder = dataBaseHolder;
    }

    [Inject]
    public void Construct(AnaliticsEventHolder analytics, MotivationADSHolder ads)
    {
        m_analytics = analytics;
        m_ads = ads;
    }

    public IExtraStarViewModel? ViewModel => m_viewModel;

    /// <summary>The pulse of the advertisement button is running.</summary>
    public bool IsPulsing => m_currentLabelAnimation is not null;

    private BaseWindow? View => m_viewModel?.ThisWindow;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as IExtraStarViewModel;

    public void SetUpWindowView()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        m_firstEvent = CloudOfferSteps.FindEvent(vm.CloudAnimator, vm.ShowFirstTrigger);
        m_secondEvent = CloudOfferSteps.FindEvent(vm.CloudAnimator, vm.ShowSecondTrigger);
        vm.AnimatedRoyalElement?.Construct(m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns);
        ResetContent();
        LocalizeStarsText();
        SetAdIcon();
        vm.TapToContinueAnimator?.SetUpLabel(TapToType.TapToSkip, false, false, null);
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
            CloudOfferSteps.GrowIn(vm.StarObject, vm.ContentEndScale, vm.ElementsShowDuration);
            CloudOfferSteps.GrowIn(vm.TextObject, vm.ContentEndScale, vm.ElementsShowDuration);
            CloudOfferSteps.GrowIn(vm.DecoratedButtonObject, vm.ContentEndScale, vm.ElementsShowDuration);
        }
        else if (e == m_secondEvent)
        {
            var grow = CloudOfferSteps.GrowIn(vm.ButtonObject, vm.ContentEndScale, vm.ElementsShowDuration);
            if (grow is null)
            {
                TriggerAdButtonPulsateAnimation();
            }
            else
            {
                grow.OnComplete(TriggerAdButtonPulsateAnimation);
            }
        }
    }

    public void OnAdButtonClick()
    {
        _ = TriggerAdAsync();
        EndAdButtonCurrentRoutine();
    }

    public void OnSkipOfferButtonClick()
    {
        if (m_viewModel is not { IsSkipOfferClickValid: true } vm)
        {
            return;
        }

        SetButtonsInteractable(false);
        vm.AfterLevelRunTimeData.IsExtraStarPopupClosed = true;
        vm.AfterLevelRunTimeData.HasAcceptedExtraStar = false;
        m_eventHolder.OnMarkLevelExtraStarWatched();
        HideCloudBubble();
        m_isWindowShowed = false;
    }

    private IEnumerator SkipDelay(IExtraStarViewModel vm)
    {
        yield return vm.FirstEntriesSkipButtonTapDelay;
        vm.IsSkipOfferClickValid = true;
    }

    private void ResetContent()
    {
        var vm = m_viewModel!;
        SetButtonsInteractable(true);
        CloudOfferSteps.Hide(vm.ContentStartScale, vm.ButtonObject, vm.StarObject, vm.TextObject, vm.DecoratedButtonObject);
    }

    private void LocalizeStarsText()
    {
        if (m_viewModel?.StarText is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "+{0} {1}", 1, LocalizedTerm.Get(LevelWindowTerms.StarLabel));
        }
    }

    private void SetAdIcon()
    {
        var vm = m_viewModel!;
        vm.AdIcon?.SetActive(!m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns());
        vm.AnimatedRoyalElement?.Initialize(m_globalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
    }

    private void TriggerAdButtonPulsateAnimation()
    {
        EndAdButtonCurrentRoutine();
        m_currentLabelAnimation = CloudOfferSteps.StartPulse(View, m_transformAnimation, m_globalConst, m_viewModel?.AdButtonToPulseTransform);
    }

    private void EndAdButtonCurrentRoutine() => CloudOfferSteps.Stop(View, ref m_currentLabelAnimation);

    private async Task TriggerAdAsync()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        vm.ExtraStarAdWatched = false;
        SetButtonsInteractable(false);
        if (vm.AnimatedRoyalElement is { } crown)
        {
            await crown.OnButtonClicked();
        }

        m_dataBaseHolder.m_sessionData.IsInterstitialProhibited = true;
        if (m_ads is null)
        {
            ApplyStarReward();
            return;
        }

        m_ads.ShowRewardedAD(AdPlacementType.CloudExtraStar, ConfirmWatchedAd, ApplyStarReward, () => m_analytics?.Advertisement(ActionGroup, Placement, "started"), ApplyStarReward, string.Empty);
    }

    private void ConfirmWatchedAd()
    {
        if (m_viewModel is { } vm)
        {
            vm.ExtraStarAdWatched = true;
        }
    }

    private void ApplyStarReward()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        if (vm.ExtraStarAdWatched)
        {
            m_analytics?.Advertisement(ActionGroup, Placement, "finished");
            m_eventHolder.OnAddStarAds(null!);
            vm.AfterLevelRunTimeData.HasAcceptedExtraStar = true;
        }

        vm.AfterLevelRunTimeData.IsExtraStarPopupClosed = true;
        SetButtonsInteractable(true);
        CloudOfferSteps.Close(m_eventHolder, View);
    }

    private void HideCloudBubble()
    {
        var vm = m_viewModel!;
        vm.TapToContinueAnimator?.GameObject.SetActive(false);
        vm.IsSkipOfferClickValid = false;
        CloudOfferSteps.ShrinkAndClose(vm.CloudObject, vm.CloudScaleDuration, m_eventHolder, View);
    }

    private void SetButtonsInteractable(bool value)
    {
        var vm = m_viewModel!;
        CloudOfferSteps.SetInteractable(value, vm.ADButton, vm.SecondAdButton, vm.SkipOfferButton, vm.CloseOfferButton);
    }
}
