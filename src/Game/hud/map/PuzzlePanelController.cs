/*
 * Drives the puzzle scene's HUD as one state of the in-game panel machine. Initialize ties game
 * events and button presses to the handlers, Enter shows the panel and registers its badges, and
 * Exit takes both back in reverse order. Visibility of the shared parts goes through
 * ShowPanelParts, while m_skipAvailable carries the skip button's state over a close and reopen.
 * The player leaves by the Map button, which asks MapPanelController, or by the star-building
 * button, which unloads map and puzzle before switching state.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The HUD over the chapter-puzzle scene: the pieces counter, the chapter plate and arrows (whose presses the map
/// state handles), the Map button and the way to the star-building scene.
/// </summary>
public class PuzzlePanelController : ChapterScreenPanelState
{
    private readonly PuzzleViewModel m_puzzleViewModel;
    private readonly MapViewModel m_mapViewModel;
    /// <summary>
    /// Last known state of the skip button. Closing the panel hides the button without clearing
    /// this, so the next OpenPuzzlePanelView brings it back.
    /// </summary>
    private bool m_skipAvailable;

    public PuzzlePanelController(PuzzleViewModel puzzleViewModel, MapViewModel mapViewModel, CommonMenuViewModel commonMenuViewModel, GamePanelTutorialController tutorialController, InGamePanelStateMachine machine, HudContext context)
        : base(commonMenuViewModel, tutorialController, machine, context)
    {
        m_puzzleViewModel = puzzleViewModel;
        m_mapViewModel = mapViewModel;
    }

    /// <summary>The running tutorial's step index, -1 when none.</summary>
    public Func<int> CurrentTutorialStepIndex { get; set; } = static () => -1;

    public override void Initialize()
    {
        Own(Events.SubscribeOnPuzzleButtonCoreLoopClickEvent(OnPuzzleCounterClick));
        Own(Events.SubscribeOnPuzzleActiveEvent(OpenPuzzlePanelView));
        Own(Events.SubscribeOnDiasablePuzzlePanelEvent(ClosePuzzlePanelView));
        Own(Events.SubscribeOnSetActiveSkipPuzzleButtonEvent(SetActiveSkipButton));
        OnClick(m_puzzleViewModel.m_skipPuzzleButton, OnSkipButtonClick);
        OnClick(m_puzzleViewModel.m_puzzleCounterButton, OnPuzzleCounterClick);
        OnClick(m_puzzleViewModel.m_puzzleStarBuildingButton, OnStarBuildingButtonClick);
        // The lambda drops PressBack's result: with no map state, or one that refuses, the press
        // has no effect here.
        OnClick(m_puzzleViewModel.m_puzzleMapButton, () => PressBack());
    }

    public override void Enter()
    {
        OpenPuzzlePanelView(true);
        HudBadges.Register(m_context, m_puzzleViewModel.m_contentBadges);
    }

    public override void Exit()
    {
        HudBadges.Unregister(m_context, m_puzzleViewModel.m_contentBadges);
        ClosePuzzlePanelView();
    }

    /// <summary>
    /// Runs from Enter and again from the puzzle-active event, so it recomputes everything from
    /// current progress and may be called repeatedly.
    /// </summary>
    public void OpenPuzzlePanelView(bool isShowCounter)
    {
        var vm = m_puzzleViewModel;
        ShowPanelParts(true, isShowCounter, m_skipAvailable);
        var c = m_context.LevelCountComplete();
        // The step index is asked for only while a tutorial runs. At step 25 the star-building
        // button stays visible but can't be pressed.
        var tutorialAtStep25 = m_tutorialController.m_isActiveTutorial && CurrentTutorialStepIndex() == 25;
        HudControls.Show(vm.m_puzzleStarBuildingButton, c > 0);
        HudControls.Interactable(vm.m_puzzleStarBuildingButton, c > 0 && !tutorialAtStep25);
        var p = m_context.CurrentPuzzleIndex();
        // A season without an entry leaves both arrows as they were. With bounds 3 to 7, index 2
        // shows only the right arrow, index 5 both, and index 7 only the left.
        if (GlobalConst.CHAPTER_MIN_MAX.TryGetValue(m_context.Session.CurrentSeason, out var bounds))
        {
            HudControls.Show(m_mapViewModel.m_leftMapButton, p >= bounds.First);
            Log.Info("Index = " + p + " LastChapter = " + bounds.Last);
            HudControls.Show(m_mapViewModel.m_rightMapButton, p < bounds.Last);
        }

        HudControls.SetText(vm.m_puzzleText, string.Format(CultureInfo.InvariantCulture, "{0}/11", m_context.PuzzlesCollectedCount()));
    }

    /// <summary>The back key and the Map button over the puzzle lead to the map (the map state handles the way there).</summary>
    public override bool PressBack() => m_inGamePanelStateMachine.Get<MapPanelController>()?.BackFromPuzzle() == true;

    public void ClosePuzzlePanelView() => ShowPanelParts(false, false, false);

    // The puzzle panel with the menu's common parts and the chapter number, then its counter and skip button.
    private void ShowPanelParts(bool shown, bool counter, bool skip)
    {
        var menu = m_commonMenuViewModel;
        HudControls.Show(menu.m_puzzlePanel, shown);
        HudControls.Show(menu.m_commonPanel, shown);
        HudControls.Show(menu.m_buttonMenu, shown);
        HudControls.Show(m_mapViewModel.m_currentChapterObject, shown);
        HudControls.Show(m_puzzleViewModel.m_pazzleCounter, counter);
        HudControls.Show(m_puzzleViewModel.m_skipPuzzleButton, skip);
    }

    /// <summary>The puzzle scene shows the skip button only while all eleven pieces are collected.</summary>
    public void SetActiveSkipButton(bool value)
    {
        // Stored as well as shown, because the event can arrive before the panel opens and
        // ShowPanelParts would otherwise overwrite it.
        m_skipAvailable = value;
        HudControls.Show(m_puzzleViewModel.m_skipPuzzleButton, value);
    }

    private void OnSkipButtonClick()
    {
        // Cleared before the event goes out, so a reopen triggered by its listeners doesn't show
        // the button again.
        m_skipAvailable = false;
        HudControls.Show(m_puzzleViewModel.m_skipPuzzleButton, false);
        Events.OnSkipPuzzleButtonAction();
    }

    private void OnPuzzleCounterClick()
    {
        // Guards both ways in, the counter button and the core-loop event: while a tutorial runs,
        // neither opens the window nor plays the sound.
        if (m_tutorialController.m_isActiveTutorial)
        {
            return;
        }

        Events.OnShowPuzzleLoopWindow();
        m_context.PlayCoreLoopSound();
    }

    private void OnStarBuildingButtonClick()
    {
        // The tutorial controller can refuse the press; a false result ends it before any sound,
        // session change or unloading.
        if (!m_tutorialController.SbFromPuzzleTutorialClick())
        {
            return;
        }

        m_context.PlaySound("starbuild/EnterMap EnterStarbuild");
        // Stores one less than the current map index, so index 4 is saved as 3.
        m_context.Session.CurrentMapChapter = m_context.CurrentMapIndex() - 1;
        m_tutorialController.SbButtonTutorialClick();
        // The tutorial step closes first, then map and puzzle unload and the star-building scene
        // is asked to open. The state switch comes last because StarBuildingPanelController asks
        // for the scene's location index when its view opens.
        Events.OnCloseStepTutorial();
        Events.OnUnloadMap();
        Events.OnUnloadPuzzle();
        Events.OnStarBuildingOpen(true);
        m_inGamePanelStateMachine.Enter<StarBuildingPanelController>();
    }
}
