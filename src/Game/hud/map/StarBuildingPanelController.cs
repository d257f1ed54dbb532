/*
 * Runs the star-building scene's HUD as a state of the in-game panel machine. Enter opens the
 * view, which resolves a location index and from it decides which arrows are visible; whether they
 * react to presses is set separately from chapter progress and the running tutorial. An arrow tap
 * locks the arrows and blocks input for a short time, then raises an event with the step, and the
 * scene's own event later brings the arrows up to date. Most presses pass through the tutorial
 * controller, which can take some of them over. Leaving for the map goes through CallMapLoading
 * from both the map button and the back key.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The HUD over the star-building scene: which location arrows show (from progress and the running tutorial),
/// the short block after each tap, the main tasks window after loading when the map asked for it, and the way back to the map.
/// </summary>
public class StarBuildingPanelController : ChapterScreenPanelState
{
    private readonly StarBuildingViewModel m_starBuildingViewModel;

    public StarBuildingPanelController(StarBuildingViewModel starBuildingViewModel, CommonMenuViewModel commonMenuViewModel, GamePanelTutorialController tutorialController, InGamePanelStateMachine machine, HudContext context)
        : base(commonMenuViewModel, tutorialController, machine, context)
    {
        m_starBuildingViewModel = starBuildingViewModel;
    }

    public override void Initialize()
    {
        Own(Events.SubscribeOnSetSBButtonsActivityEvent(OnSetSbButtonsActivity));
        Own(Events.SubscribeOnSBLocationOpenEvent(OnSBLocationOpen));
        Own(Events.SubscribeOnSetActiveStarBuildingControlsEvent(SetActiveStarBuildingControls));
        Own(Events.SubscribeOnLoadingScreenFinishEvent(OnLoadingFinish));
        Own(Events.SubscribeOnAchievementsProgressUpdatedEvent(SetSbNotificationImage));
        var vm = m_starBuildingViewModel;
        OnClick(vm.m_starBuyButton, OnTasksFromStarBuildingButtonClick);
        OnClick(vm.m_SBRightButton, OnNextLocationButtonClick);
        OnClick(vm.m_SBLeftButton, OnPrevLocationButtonClick);
        OnClick(vm.m_SBPuzzleButton, OnPuzzleButtonClick);
        OnClick(vm.m_SBMapButton, OnMapButtonClick);
    }

    public override void Enter()
    {
        OpenStarBuildingView();
        HudBadges.Register(m_context, m_starBuildingViewModel.m_contentBadges);
    }

    public override void Exit()
    {
        HudBadges.Unregister(m_context, m_starBuildingViewModel.m_contentBadges);
        // These controls belong to the shared menu view model, and PuzzlePanelController shows the
        // common panel and menu button on its own Enter. The old state's Exit therefore has to run
        // before the new state's Enter, or the new panel loses them.
        HudControls.Show(m_commonMenuViewModel.m_starsCountButton, false);
        HudControls.Show(m_commonMenuViewModel.m_buttonMenu, false);
        HudControls.Show(m_commonMenuViewModel.m_starBuildingPanel, false);
        HudControls.Show(m_commonMenuViewModel.m_commonPanel, false);
    }

    /// <summary>Shows or hides the two location arrows for the location index 0 to 5; other values change nothing.</summary>
    public void SetSbLocationButtonsActivity(int location)
    {
        var p = m_context.CurrentPuzzleIndex();
        var c = m_context.LevelCountComplete();
        bool next;
        // Each case tests whether the following location is open, by chapter, by completed levels
        // or by both. At index 2, for example, the right arrow appears once the puzzle index
        // reaches AREA4_ACTIVE_CHAPTER, whatever the level count.
        switch (location)
        {
            case 0:
                next = p >= GlobalConst.AREA2_ACTIVE_CHAPTER && c >= GlobalConst.SB_2_OPEN_LEVEL_NUMBER;
                break;
            case 1:
                next = c >= GlobalConst.AREA3_ACTIVE_LEVEL;
                break;
            case 2:
                next = p >= GlobalConst.AREA4_ACTIVE_CHAPTER;
                break;
            case 3:
                next = p >= GlobalConst.AREA5_ACTIVE_CHAPTER && c >= GlobalConst.SB_5_OPEN_LEVEL_NUMBER;
                break;
            case 4:
                next = p >= GlobalConst.AREA6_ACTIVE_CHAPTER;
                break;
            // Index 5 is the end of the row, so there is nothing to the right.
            case 5:
                next = false;
                break;
            // Covers -1, which ResolveLocationIndex treats as no location; both arrows keep their
            // present visibility.
            default:
                return;
        }

        HudControls.Show(m_starBuildingViewModel.m_SBRightButton, next);
        HudControls.Show(m_starBuildingViewModel.m_SBLeftButton, location != 0);
    }

    /// <summary>
    /// Changes only whether the arrows react, not whether they show. Passing true is a request: the
    /// chapter check below can still keep them off.
    /// </summary>
    public void SetActiveStarBuildingControls(bool value)
    {
        var p = m_context.CurrentPuzzleIndex();
        // Holds as soon as the index reaches the lower of the two thresholds; with 3 and 5, index
        // 3 is enough.
        var open = value && (p >= GlobalConst.AREA2_ACTIVE_CHAPTER || p >= GlobalConst.AREA3_ACTIVE_CHAPTER);
        HudControls.Interactable(m_starBuildingViewModel.m_SBRightButton, open);
        HudControls.Interactable(m_starBuildingViewModel.m_SBLeftButton, open);
    }

    /// <summary>The location to show: the scene's, the running tutorial's, or one worked out from the saved progress.</summary>
    public int ResolveLocationIndex()
    {
        // The sources are tried in order of priority: a lesson's location replaces the scene's,
        // and only -1, meaning neither gave one, falls through to saved progress.
        var i = GetIndexIfTutorialActive(Events.GetStarBuildingLocationIndex());
        if (i != -1)
        {
            return i;
        }

        var p = m_context.CurrentPuzzleIndex();
        var c = m_context.LevelCountComplete();
        // HasKey is handed over as a delegate so that the unlock rules can query saved keys
        // themselves. A result of -1 means no location is waiting, and the last saved one is used,
        // or 0 without a save.
        var waiting = StarBuildingUnlocks.WaitingLocation(p, c, m_context.HasKey);
        if (waiting != -1)
        {
            return waiting;
        }

        return m_context.HasKey(GlobalConst.CURRENT_SB_LOCATION) ? m_context.GetInt(GlobalConst.CURRENT_SB_LOCATION, 0) : 0;
    }

    /// <summary>
    /// Returns the location a running lesson needs, or currentIndex unchanged when no tutorial runs
    /// or its name isn't matched, so a -1 passed in can come back out.
    /// </summary>
    private int GetIndexIfTutorialActive(int currentIndex)
    {
        if (!m_tutorialController.m_isActiveTutorial)
        {
            return currentIndex;
        }

        var name = m_tutorialController.CurrentTutorialName;
        // Indices start at zero, so the lesson for SB_2 is held at 0, the location whose right
        // arrow leads to index 1. SB_4 is held at 2 in the same way.
        if (name == GlobalConst.TUTORIAL_KEY_OPEN_SB_2)
        {
            return 0;
        }

        if (name == GlobalConst.TUTORIAL_KEY_OPEN_SB_4)
        {
            return 2;
        }

        if (name == GlobalConst.TUTORIAL_KEY_OPEN_SB_5 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_6)
        {
            return 4;
        }

        // The position in this array is the location index, so its order must not change:
        // TUTORIAL_KEY_IMPROVE_SB_3 stands third and gives 2. A name not found gives -1 and falls
        // back to currentIndex.
        string[] improve = [GlobalConst.TUTORIAL_KEY_IMPROVE_SB_1, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_2, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_3, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_4, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_5, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_6];
        var index = Array.IndexOf(improve, name);
        return index >= 0 ? index : currentIndex;
    }

    private void OpenStarBuildingView()
    {
        var menu = m_commonMenuViewModel;
        var vm = m_starBuildingViewModel;
        HudControls.Show(menu.m_starsCountButton, true);
        HudControls.Show(menu.m_buttonMenu, true);
        // Makes the puzzle button the last child of its parent, so it draws over its siblings.
        vm.m_SBPuzzleButton?.Transform.SetAsLastSibling();
        HudControls.Show(menu.m_starBuildingPanel, true);
        HudControls.Show(menu.m_commonPanel, true);
        HudControls.SetText(menu.m_starCountText, m_context.StarCount().ToString(CultureInfo.InvariantCulture));
        // Decides visibility only; the Interactable calls below are independent, so an arrow can
        // be shown and still not react.
        SetSbLocationButtonsActivity(ResolveLocationIndex());
        var p = m_context.CurrentPuzzleIndex();
        // The left arrow starts to react one chapter earlier than the right. With thresholds 3 and
        // 5, index 2 enables only the left one and index 3 enables both.
        HudControls.Interactable(vm.m_SBRightButton, p >= GlobalConst.AREA2_ACTIVE_CHAPTER || p >= GlobalConst.AREA3_ACTIVE_CHAPTER);
        HudControls.Interactable(vm.m_SBLeftButton, p >= GlobalConst.AREA2_ACTIVE_CHAPTER - 1 || p >= GlobalConst.AREA3_ACTIVE_CHAPTER);
        HudControls.Show(vm.m_SBPuzzleButton, ShowsPuzzleButton());
        // Has to come after the chapter checks, since it overrides them: this lesson locks both
        // arrows whatever the progress.
        if (m_tutorialController.m_isActiveTutorial && m_tutorialController.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_THIRD_LOCATION_1)
        {
            HudControls.Interactable(vm.m_SBRightButton, false);
            HudControls.Interactable(vm.m_SBLeftButton, false);
        }
    }

    // The scene reports its location as its location object; the index is the one it answers for.
    private void OnSetSbButtonsActivity(SBLocation location) => SetSbLocationButtonsActivity(Events.GetStarBuildingLocationIndex());

    private void OnSBLocationOpen(int index, string key)
    {
        HudControls.Show(m_starBuildingViewModel.m_starBuyButton, true);
        // The event's key is the last part of the localization path, so a new location needs a
        // translation under that path.
        HudControls.SetText(m_starBuildingViewModel.m_locationNameText, m_context.Translate(GlobalConst.STARBUILDING_LOCALIZATION_PATH + key));
        HudControls.Show(m_starBuildingViewModel.m_sbNotificationImage, false);
    }

    private void SetSbNotificationImage() => HudControls.Show(m_starBuildingViewModel.m_sbNotificationImage, false);

    private void OnLoadingFinish(bool isAnimated)
    {
        // A one-time request kept in the shared menu view model. It is cleared after the window
        // opens, so later loading screens don't open it again.
        if (!m_commonMenuViewModel.m_openSBWindowAfterLoading)
        {
            return;
        }

        Events.IngamePanelElementsMove(true);
        Events.ShowMainTasksWindow(false);
        m_commonMenuViewModel.m_openSBWindowAfterLoading = false;
    }

    private void OnNextLocationButtonClick() => OnLocationArrow(+1);

    private void OnPrevLocationButtonClick() => OnLocationArrow(-1);

    /// <summary>
    /// Step is +1 for the next location and -1 for the previous. The locks are started before the
    /// change event, and only a forward step is reported to the tutorial.
    /// </summary>
    private void OnLocationArrow(int step)
    {
        DelaySbLocationButtons();
        BlockInputBriefly();
        m_context.PlaySound("starbuild/Loc Switch");
        if (step > 0)
        {
            m_tutorialController.SbNextLocationButtonClick();
        }

        Events.OnChangeStarBuildingLocation(step);
    }

    /// <summary>
    /// Turns the arrows off, waits m_delayBetweenSbScrollTaps, then requests them on again. The
    /// last call still passes the chapter check, so arrows closed by progress stay closed.
    /// </summary>
    private void DelaySbLocationButtons()
    {
        var sequence = Tweens.Sequence();
        sequence.AppendCallback(() => SetActiveStarBuildingControls(false));
        sequence.AppendInterval(m_starBuildingViewModel.m_delayBetweenSbScrollTaps);
        sequence.AppendCallback(() => SetActiveStarBuildingControls(true));
    }

    /// <summary>
    /// Raises the raycast blocker at once and drops it after an interval of 0.5. It runs on its own
    /// sequence, so its length doesn't depend on the arrow delay.
    /// </summary>
    private void BlockInputBriefly()
    {
        Events.OnSetRaycastBlockerActivity(true);
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() => Events.OnSetRaycastBlockerActivity(false));
    }

    private void OnPuzzleButtonClick()
    {
        // True means the tutorial has dealt with the press, so the normal puzzle event is not
        // raised.
        if (!m_tutorialController.SbPuzzleButtonTutorClick())
        {
            Events.OnPuzzleButtonClick(0);
        }
    }

    /// <summary>
    /// The back key in the town is its map button, when that is on screen and enabled: with no lesson running, or
    /// during the lesson that leaves it a way out (its press asks whether to leave the lesson for the map).
    /// </summary>
    public override bool PressBack()
    {
        var lessonHolds = m_tutorialController.m_isActiveTutorial && m_tutorialController.CurrentTutorialName != GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE;
        // False tells the caller that the press wasn't used here. True is returned once the map
        // button's handler has run, even if the tutorial then takes over the press.
        if (lessonHolds || !HudControls.IsShownAndEnabled(m_starBuildingViewModel.m_SBMapButton))
        {
            return false;
        }

        OnMapButtonClick();
        return true;
    }

    private void OnMapButtonClick()
    {
        // CallMapLoading is passed as a callback so the tutorial can start the way back itself.
        // When it takes the press, neither the sound nor the loading happens here.
        if (m_tutorialController.SbMapButtonTutorClick(CallMapLoading))
        {
            return;
        }

        m_context.PlaySound("starbuild/EnterMap EnterStarbuild");
        CallMapLoading();
    }

    /// <summary>
    /// Shared by the direct press and the tutorial's callback, so both close the open tutorial step
    /// before asking for the map.
    /// </summary>
    private void CallMapLoading()
    {
        Events.OnCloseStepTutorial();
        Events.OnBackToMap(MapLanding.FromTown);
    }

    private void OnTasksFromStarBuildingButtonClick()
    {
        BlockInputBriefly();
        m_context.PlaySound("starbuild/Enter StarBuy");
        // The tutorial hears of the press before its step is closed, and the window opens last.
        m_tutorialController.SbTasksButtonClick();
        Events.OnCloseStepTutorial();

        Events.ShowMainTasksWindow(false);
    }
}
