using System.Diagnostics.CodeAnalysis;

namespace Lanternmoor.Game;

/// <summary>
/// More crystals for a rewarded advertisement, in a cloud over the won level-complete window; what the regular
/// and the spinning presentations share. The buttons wait until the advertisement button has grown in. The skip
/// delay is long (2 s) for the first showings on the device and short (1 s) later, counted in real time so a
/// paused game never keeps the skip locked. A watched advertisement leaves the accepted flag for the
/// level-complete window, which multiplies the crystals; a skip or a failed advertisement leaves it clear.
/// </summary>
public abstract class ExtraCrystalMediatorBase : CloudOfferMediator<IExtraCrystalViewModel>, IExtraCrystalMediator
{
    protected ExtraCrystalMediatorBase(SessionDataContainer sessionData, EventHolder eventHolder, IRoyalClubController royalClubController)
        : base(sessionData, eventHolder, royalClubController)
    {
    }

    protected override AdPlacementType AdPlacement => AdPlacementType.CloudExtraCrystals;

    protected override string AnalyticsPlacement => PlacementOf(m_viewModel?.AfterLevelRunTimeData.CurrentCrystalOfferMultiplier ?? 1f);

    /// <summary>The analytics placement: the multiplier offered, "x2 crystals".</summary>
    public static string PlacementOf(float multiplier) => string.Format(CultureInfo.InvariantCulture, "x{0} crystals", multiplier);

    public override void OnAdButtonClick()
    {
    }

    /// <summary>
    /// Shows one presentation (the spinning one or the regular one) and hides the other, with the tap label hidden and
    /// the advertisement button back at <paramref name="adButtonStart"/>; false when there is no view to show it on.
    /// </summary>
    protected bool ShowPresentation(bool spinned, Vector2 adButtonStart, [NotNullWhen(true)] out IExtraCrystalViewModel? vm)
    {
        vm = m_viewModel;
        if (vm is null)
        {
            return false;
        }

        vm.TapToContinueAnimator?.GameObject.SetActive(false);
        vm.RegularViewObject?.SetActive(!spinned);
        vm.SpinnedViewObject?.SetActive(spinned);
        if (vm.ADButtonRect is { } button)
        {
            button.AnchoredPosition = adButtonStart;
        }

        return true;
    }

    /// <summary>The first row of the offer; each presentation shows its own.</summary>
    protected override void AnimateFirstElements(IExtraCrystalViewModel vm) =>
        CloudOfferSteps.GrowIn(vm.DecoratedCloseButtonObject, vm.ContentEndScale, vm.ElementsShowDuration);

    /// <summary>Only once the advertisement button has grown in do the buttons answer.</summary>
    protected override void OnAdButtonShown() => SetButtonsInteractable(true);

    protected override void ResetContent(IExtraCrystalViewModel vm)
    {
        SetButtonsInteractable(false);
        CloudOfferSteps.Hide(vm.ContentStartScale, vm.ButtonObject, vm.CrystalObject, vm.TextObject, vm.DoubleTextObject, vm.DecoratedCloseButtonObject, vm.SpinnedObjectHolder);
        vm.CrystalMultipliedHolder?.SetActive(false);
    }

    /// <summary>The long delay for the first showings on the device (each counted), the short one after.</summary>
    protected override IEnumerator SkipDelay(IExtraCrystalViewModel vm)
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

    protected override void OnSkipped(IExtraCrystalViewModel vm)
    {
        vm.AfterLevelRunTimeData.IsExtraCrystalPopupClosed = true;
        vm.AfterLevelRunTimeData.HasAcceptedDoubleCrystalOffer = false;
    }

    protected override bool IsAdWatched(IExtraCrystalViewModel vm) => vm.ExtraCrystalAdWatched;

    protected override void SetAdWatched(IExtraCrystalViewModel vm, bool watched) => vm.ExtraCrystalAdWatched = watched;

    protected override void OnRewarded(IExtraCrystalViewModel vm) => vm.AfterLevelRunTimeData.HasAcceptedDoubleCrystalOffer = true;

    protected override void MarkClosed(IExtraCrystalViewModel vm) => vm.AfterLevelRunTimeData.IsExtraCrystalPopupClosed = true;
}
