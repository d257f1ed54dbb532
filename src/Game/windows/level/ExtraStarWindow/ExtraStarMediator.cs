namespace Lanternmoor.Game;

/// <summary>
/// One more star for a rewarded advertisement, in a cloud over the won level-complete window. The cloud's clip
/// brings in the star, its label and the close button ("start_1"), then the advertisement button, which pulses
/// ("start_2"). The skip buttons work once the skip delay has passed (real time, so a paused game never keeps them
/// locked). A watched advertisement asks the level for the star; either way the window sets the after-level flags
/// the level-complete window waits on and closes. A skip also marks the level's offer as used.
/// </summary>
public class ExtraStarMediator : CloudOfferMediator<IExtraStarViewModel>, IExtraStarMediator
{
    public const string Placement = "add star";

    private readonly LocalizationService m_localization;
    private Routine? m_currentLabelAnimation;

    public ExtraStarMediator(EventHolder eventHolder, IRoyalClubController royalClubController, SessionDataContainer sessionData, LocalizationService localization)
        : base(sessionData, eventHolder, royalClubController) => m_localization = localization;

    /// <summary>The pulse of the advertisement button is running.</summary>
    public bool IsPulsing => m_currentLabelAnimation is not null;

    protected override AdPlacementType AdPlacement => AdPlacementType.CloudExtraStar;

    protected override string AnalyticsPlacement => Placement;

    public override void SetUpWindowView()
    {
        base.SetUpWindowView();
        if (m_viewModel is not { } vm)
        {
            return;
        }

        if (vm.StarText is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "+{0} {1}", 1, m_localization.GetTranslation(LevelWindowTerms.StarLabel));
        }

        vm.TapToContinueAnimator?.SetUpLabel(TapToType.TapToSkip, false, false, null);
    }

    public override void OnAdButtonClick()
    {
        _ = TriggerAdAsync();
        EndAdButtonCurrentRoutine();
    }

    protected override void ResetContent(IExtraStarViewModel vm)
    {
        SetButtonsInteractable(true);
        CloudOfferSteps.Hide(vm.ContentStartScale, vm.ButtonObject, vm.StarObject, vm.TextObject, vm.DecoratedButtonObject);
    }

    protected override IEnumerator SkipDelay(IExtraStarViewModel vm)
    {
        yield return vm.FirstEntriesSkipButtonTapDelay;
        vm.IsSkipOfferClickValid = true;
    }

    protected override void AnimateFirstElements(IExtraStarViewModel vm)
    {
        CloudOfferSteps.GrowIn(vm.StarObject, vm.ContentEndScale, vm.ElementsShowDuration);
        CloudOfferSteps.GrowIn(vm.TextObject, vm.ContentEndScale, vm.ElementsShowDuration);
        CloudOfferSteps.GrowIn(vm.DecoratedButtonObject, vm.ContentEndScale, vm.ElementsShowDuration);
    }

    /// <summary>The advertisement button pulses once it has grown in.</summary>
    protected override void OnAdButtonShown()
    {
        EndAdButtonCurrentRoutine();
        m_currentLabelAnimation = CloudOfferSteps.StartPulse(View, m_transformAnimation, m_viewModel?.AdButtonToPulseTransform);
    }

    protected override void OnSkipped(IExtraStarViewModel vm)
    {
        vm.AfterLevelRunTimeData.IsExtraStarPopupClosed = true;
        vm.AfterLevelRunTimeData.HasAcceptedExtraStar = false;
        m_eventHolder.OnMarkLevelExtraStarWatched();
        vm.TapToContinueAnimator?.GameObject.SetActive(false);
    }

    protected override bool IsAdWatched(IExtraStarViewModel vm) => vm.ExtraStarAdWatched;

    protected override void SetAdWatched(IExtraStarViewModel vm, bool watched) => vm.ExtraStarAdWatched = watched;

    protected override void OnRewarded(IExtraStarViewModel vm)
    {
        m_eventHolder.OnAddStarAds(null!);
        vm.AfterLevelRunTimeData.HasAcceptedExtraStar = true;
    }

    protected override void MarkClosed(IExtraStarViewModel vm) => vm.AfterLevelRunTimeData.IsExtraStarPopupClosed = true;

    private void EndAdButtonCurrentRoutine() => CloudOfferSteps.Stop(View, ref m_currentLabelAnimation);
}
