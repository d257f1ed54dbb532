using System.Collections;
using System.Globalization;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Animation;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// More crystals for a rewarded advertisement, in a cloud over the won level-complete window; what the regular
/// and the spinning presentations share. The buttons wait until the advertisement button has grown in. The skip
/// delay is long (2 s) for the first showings on the device and short (1 s) later, counted in real time so a
/// paused game never keeps the skip locked. A watched advertisement leaves the accepted flag for the
/// level-complete window, which multiplies the crystals; a skip or a failed advertisement leaves it clear.
/// </summary>
public abstract class ExtraCrystalMediatorBase : IExtraCrystalMediator
{
    public const string ActionGroup = "level win";

    protected readonly DataBaseHolder m_dataBaseHolder;
    protected readonly EventHolder m_eventHolder;
    protected readonly IRoyalClubController m_royalClubController;
    protected readonly GlobalConst m_globalConst;
    protected readonly BaseTransformAnimation m_transformAnimation = new();
    protected IExtraCrystalViewModel? m_viewModel;
    protected bool m_isWindowShowed;
    private AnaliticsEventHolder? m_analytics;
    private MotivationADSHolder? m_ads;
    private SkeletonEventData? m_firstEvent;
    private SkeletonEventData? m_secondEvent;

    protected ExtraCrystalMediatorBase(DataBaseHolder dataBaseHolder, EventHolder eventHolder, IRoyalClubController royalClubController, GlobalConst globalConst)
    {
        m_dataBaseHolder = dataBaseHolder;
        m_eventHolder = eventHolder;
        m_royalClubController = royalClubController;
        m_globalConst = globalConst;
    }

    [Inject]
    public void Construct(AnaliticsEventHolder analytics, MotivationADSHolder ads)
    {
        m_analytics = analytics;
        m_ads = ads;
    }

    public IExtraCrystalViewModel? ViewModel => m_viewModel;

    protected BaseWindow? View => m_viewModel?.ThisWindow;

    /// <summary>The analytics placement: the multiplier offered, "x2 crystals".</summary>
    public static string PlacementOf(float multiplier) => string.Format(CultureInfo.InvariantCulture, "x{0} crystals", multiplier);

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as IExtraCrystalViewModel;

    public virtual void SetUpWindowView()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        m_firstEvent = CloudOfferSteps.FindEvent(vm.CloudAnimator, vm.ShowFirstTrigger);
        m_secondEvent = CloudOfferSteps.FindEvent(vm.CloudAnimator, vm.ShowSecondTrigger);
        vm.AnimatedRoyalElement?.Construct(m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns);
        ResetContent();
        vm.AdIcon?.SetActive(!m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns());
        vm.AnimatedRoyalElement?.Initialize(m_globalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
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
        if (e == m_firstEvent)
        {
            AnimateFirstElements();
        }
        else if (e == m_secondEvent)
        {
            AnimateSecondElements();
        }
    }

    public virtual void OnAdButtonClick()
    {
    }

    public virtual void OnSkipOfferButtonClick()
    {
        if (m_viewModel is not { IsSkipOfferClickValid: true } vm)
        {
            return;
        }

        SetButtonsInteractable(false);
        vm.AfterLevelRunTimeData.IsExtraCrystalPopupClosed = true;
        vm.AfterLevelRunTimeData.HasAcceptedDoubleCrystalOffer = false;
        vm.IsSkipOfferClickValid = false;
        CloudOfferSteps.ShrinkAndClose(vm.CloudObject, vm.CloudScaleDuration, m_eventHolder, View);
        m_isWindowShowed = false;
    }

    /// <summary>The first row of the offer; each presentation shows its own.</summary>
    protected virtual void AnimateFirstElements() =>
        CloudOfferSteps.GrowIn(m_viewModel?.DecoratedCloseButtonObject, m_viewModel?.ContentEndScale ?? default, m_viewModel?.ElementsShowDuration ?? 0f);

    /// <summary>The advertisement button grows in; only then do the buttons answer.</summary>
    protected void AnimateSecondElements()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        var grow = CloudOfferSteps.GrowIn(vm.ButtonObject, vm.ContentEndScale, vm.ElementsShowDuration);
        if (grow is null)
        {
            SetButtonsInteractable(true);
        }
        else
        {
            grow.OnComplete(() => SetButtonsInteractable(true));
        }
    }

    /// <summary>The advertisement: the buttons lock, a royal member's crown spends a charge, and the reward or the failure closes the window.</summary>
    protected async Task TriggerAdAsync()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        vm.ExtraCrystalAdWatched = false;
        SetButtonsInteractable(false);
        if (vm.AnimatedRoyalElement is { } crown)
        {
            await crown.OnButtonClicked();
        }

        m_dataBaseHolder.m_sessionData.IsInterstitialProhibited = true;
        if (m_ads is null)
        {
            ApplyCrystalReward();
            return;
        }

        m_ads.ShowRewardedAD(AdPlacementType.CloudExtraCrystals, ConfirmWatchedAd, ApplyCrystalReward, () => Report("started"), ApplyCrystalReward, string.Empty);
    }

    protected void SetButtonsInteractable(bool value)
    {
        if (m_viewModel is { } vm)
        {
            CloudOfferSteps.SetInteractable(value, vm.ADButton, vm.SecondAdButton, vm.SkipOfferButton, vm.CloseOfferButton);
        }
    }

    private void ResetContent()
    {
        var vm = m_viewModel!;
        SetButtonsInteractable(false);
        CloudOfferSteps.Hide(vm.ContentStartScale, vm.ButtonObject, vm.CrystalObject, vm.TextObject, vm.DoubleTextObject, vm.DecoratedCloseButtonObject, vm.SpinnedObjectHolder);
        vm.CrystalMultipliedHolder?.SetActive(false);
    }

    /// <summary>The long delay for the first showings on the device (each counted), the short one after.</summary>
    private static IEnumerator SkipDelay(IExtraCrystalViewModel vm)
    {
        var count = vm.CurrentExtraCrystalsWatchedCount;
        if (count > vm.NumberOfFirstEntries)
        {
            yield return vm.RegularSkipButtonTapDelay;
        }
        else
        {
            vm.CurrentExtraCrystalsWatchedCount = count + 1;
            yield return vm.FirstEntriesSkipButtonTapDelay;
        }

        vm.IsSkipOfferClickValid = true;
    }

    private void ConfirmWatchedAd()
    {
        if (m_viewModel is { } vm)
        {
            vm.ExtraCrystalAdWatched = true;
        }
    }

    private void ApplyCrystalReward()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        if (vm.ExtraCrystalAdWatched)
        {
            Report("finished");
            vm.AfterLevelRunTimeData.HasAcceptedDoubleCrystalOffer = true;
        }

        vm.AfterLevelRunTimeData.IsExtraCrystalPopupClosed = true;
        SetButtonsInteractable(true);
        CloudOfferSteps.Close(m_eventHolder, View);
    }

    private void Report(string status) =>
        m_analytics?.Advertisement(ActionGroup, PlacementOf(m_viewModel?.AfterLevelRunTimeData.CurrentCrystalOfferMultiplier ?? 1f), status);
}
