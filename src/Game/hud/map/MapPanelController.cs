namespace Lanternmoor.Game;

/// <summary>
/// The HUD while the chapter map is on screen: counters, chapter arrows, tasks, star-building, puzzle and season
/// buttons. Its chapter arrows also serve over the puzzle scene, where they lead back to the map around the puzzle.
/// </summary>
public class MapPanelController : ChapterScreenPanelState
{
    public const string END_TIME_TEXT = "--:--";

    private readonly MapViewModel m_mapViewModel;
    private readonly EventHolder m_eventHolder;
    private bool m_chapterSwichInProgress;
    private (RectTransform Left, RectTransform Right)? m_barsToGive;

    public MapPanelController(MapViewModel mapViewModel, CommonMenuViewModel commonViewModel, GamePanelTutorialController tutorialController, InGamePanelStateMachine machine, HudContext context)
        : base(commonViewModel, tutorialController, machine, context)
    {
        m_mapViewModel = mapViewModel;
        m_eventHolder = context.Events;
    }

    public bool IsChapterSwitchInProgress => m_chapterSwichInProgress;

    private string m_clickButtonSound => GlobalConst.BUTTON_CLICK;

    private bool m_isTutorialActive => m_tutorialController.m_isActiveTutorial;

    private string? m_currentTutorialName => m_tutorialController.CurrentTutorialName;

    private SessionDataContainer Session => m_context.Session;

    public override void Initialize()
    {
        var e = m_eventHolder;
        Own(e.SubscribeOnMapActiveEvent(UpdateMapView));
        Own(e.SubscribeOnActivateDoorOnMapEvent(ActiveDoorOnMap));
        Own(e.SubscribeOnMapLeftButtonTapEvent(OnMapLeftButtonClick));
        Own(e.SubscribeOnMapRightButtonTapEvent(OnMapRightButtonClick));
        Own(e.SubscribeUpdateStarCountEvent(UpdateStarCount));
        Own(e.SubscribeOnChapterSwitchAnimationFinishEvent(OnChapterSwitchAnimationFinish));
        Own(e.SubscribeOnLoadSBSceneFromMapEvent(CallStarbuildingLoading));
        Own(e.SubscribeOnSetCurrentCHapterNumberEvent(SetCurrentChapterNumber));
        Own(e.SubscribeOnReloadIngamePanelEvent(ReloadPanel));
        Own(e.SubscribeOnInventoryCounterChangedEvent(UpdateCrystalCount));
        Own(e.SubscribeOnCupsEventTimeTickEvent(CupsEventTimerTick));
        Own(e.SubscribeOnUpdateCupsEventMapViewEvent(UpdateCupsEventMapView));
        Own(e.SubscribeOnCupsScoreCountTimeTickEvent(CupsScoreCountTimerTick));
        var vm = m_mapViewModel;
        OnClick(vm.m_mapTasksButton, OnTasksFromMapButtonClick);
        OnClick(vm.m_mapTasksButton, OnClickButtonSound);
        OnClick(vm.m_cupEventEntryButton, OnCupEventEntryButtonClick);
        OnClick(vm.m_cupScoreFinalizeButton, OnCupEventScoreCountButtonClick);
        OnClick(vm.m_cupPlayButton, OnCupPlayButtonClick);
        OnClick(vm.m_mapStarBuildingButton, OnStarBuildingButtonClick);
        OnClick(vm.m_mapPuzzleButton, OnPuzzleButtonClick);
        OnClick(vm.m_seasonBtn, OnSeasonBtnClick);
        OnClick(vm.m_leftMapButton, OnMapLeftButtonClick);
        OnClick(vm.m_rightMapButton, OnMapRightButtonClick);
        if (vm.m_leftEventsPanelHolder is { } left && vm.m_rightEventsPanelHolder is { } right)
        {
            // The side bars' icons (the saved ones made again, each kind's conditions read) are a frame's work of their
            // own: with a routine runner they are made in the next frame, and refreshes asked for meanwhile wait for
            // them, so the panel's setup under Play's loading screen does not carry them too.
            m_barsToGive = (left, right);
            if (m_context.RoutineRunner() is { } runner)
            {
                runner.StartRoutine(GiveBarsNextFrame());
            }
            else
            {
                GiveBars(refresh: false);
            }
        }
    }

    public override void Dispose()
    {
        m_barsToGive = null;
        m_context.MapsEventPriority?.Dispose();
        base.Dispose();
    }

    public override void Enter()
    {
        OpenMapPanelView();
        HudBadges.Register(m_context, m_mapViewModel.m_contentBadges);
    }

    public override void Exit()
    {
        HudBadges.Unregister(m_context, m_mapViewModel.m_contentBadges);
        CloseMapPanelView();
    }

    public void UpdateMapView()
    {
        UpdateStarCount();
        UpdateCrystalCount();
        UpdateCupsEventMapView();
        if (m_barsToGive is null)
        {
            m_context.MapsEventPriority?.CreateOrUpdate();
        }
    }

    /// <summary>
    /// The cups corner: the join button while the running round has not been joined, the play button with the next
    /// level's number once it has (its countdown started again, as after a restart), the score-count button while
    /// the round's scores are counted. An ended round is also asked to bring its end back, whose timers a restart lost.
    /// </summary>
    public void UpdateCupsEventMapView()
    {
        var vm = m_mapViewModel;
        var cups = m_context.CurrentCupsRound();
        var progress = cups?.Progress;
        var running = cups is not null && cups.IsActive() && progress is not null;
        var play = running && progress!.IsEntryWindowWatched && cups!.SecondsLeft() > 0;
        var join = running && !progress!.IsEntryWindowWatched && cups!.SecondsLeft() >= 1;
        var counting = progress is { IsEventScoreCountActive: true };
        if (play)
        {
            HudControls.SetText(vm.m_cupsCurrentLevelText, m_context.TranslateWith("cups/map_level", [cups!.NextLevelVisualNumber()]));
            cups.TriggerTimerStart();
        }
        else if (join)
        {
            cups!.TriggerTimerStart();
        }

        if (cups is { } round && !round.IsActive())
        {
            round.ResumeEnd();
            counting = round.Progress is { IsEventScoreCountActive: true };
        }

        HudControls.Show(vm.m_cupEventEntryButton, join);
        HudControls.Show(vm.m_cupPlayButton, play);
        HudControls.Show(vm.m_cupScoreFinalizeButton, counting && !play && !join);
        HudControls.Show(vm.m_cupsEventTimerText?.Transform.Parent?.GameObject, play || join);
    }

    public void CupsEventTimerTick(TimeSpan remaining) => SetCountdown(m_mapViewModel.m_cupsEventTimerText, remaining);

    public void CupsScoreCountTimerTick(TimeSpan remaining) => SetCountdown(m_mapViewModel.m_cupsEventScoreCountTimerText, remaining);

    // The countdown is written in the language of the label's world.
    private static void SetCountdown(Label? label, TimeSpan remaining)
    {
        if (label is not null)
        {
            HudControls.SetText(label, remaining.TotalSeconds > 0 ? Fmt.Countdown(label.Localization(), (float)remaining.TotalSeconds) : END_TIME_TEXT);
        }
    }

    private void OnCupEventEntryButtonClick()
    {
        m_eventHolder.OnShowCupsEventMainWindow(null!);
        m_context.PlaySound(m_clickButtonSound);
    }

    /// <summary>The play button opens the running round's table, from which its next level is played.</summary>
    public void OnCupPlayButtonClick()
    {
        if (m_context.CurrentCupsRound() is { } cups && cups.IsActive())
        {
            m_eventHolder.OnShowCupsLeaderboardWindow(true, null!);
        }

        m_context.PlaySound(m_clickButtonSound);
    }

    private void OnCupEventScoreCountButtonClick()
    {
        m_eventHolder.OnShowCupsEventFinalizeWindow(CupsEventFinalizeType.EventScoreCount, null!);
        m_context.PlaySound(m_clickButtonSound);
    }

    /// <summary>The previous-chapter button or the swipe to the left.</summary>
    public void OnMapLeftButtonClick()
    {
        if (!TakesArrowPress(m_mapViewModel.m_leftMapButton))
        {
            return;
        }

        if (m_isTutorialActive)
        {
            SetStep(27);
            SetStep(28);
            if (!m_context.HasKey(StepKey(26)))
            {
                SetStep(26);
                m_eventHolder.RestoreTutorialHighlitedUIObjects();
            }

            m_eventHolder.OnCloseStepTutorial();
            m_eventHolder.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER, 0);
        }

        if (StepChapter(-1, puzzleOffset: 2))
        {
            UpdateMapView();
        }
    }

    /// <summary>The next-chapter button or the swipe to the right.</summary>
    public void OnMapRightButtonClick()
    {
        if (!TakesArrowPress(m_mapViewModel.m_rightMapButton))
        {
            return;
        }

        // The first press closes the "go to the next chapter" hint step; with no tutorial running there is no
        // step to close, so nothing is written then and the hint still comes when its tutorial does.
        if (m_isTutorialActive && m_context.GetInt(StepKey(1), 0) != 1)
        {
            m_eventHolder.OnCloseStepTutorial();
            SetStep(1);
            m_eventHolder.RestoreTutorialHighlitedUIObjects();
        }

        StepChapter(+1, puzzleOffset: 0);
    }

    /// <summary>
    /// Whether a chapter arrow's press (or swipe) is taken: never while a chapter switch runs; otherwise the tutorial
    /// hears of it, and it is taken when the arrow is shown and enabled.
    /// </summary>
    private bool TakesArrowPress(Button? arrow)
    {
        if (m_chapterSwichInProgress)
        {
            return false;
        }

        m_tutorialController.MapChapterButtonClick();
        return HudControls.IsShownAndEnabled(arrow);
    }

    /// <summary>
    /// Where a taken chapter arrow leads, <paramref name="step"/> -1 or +1: over the puzzle back to the map (or the
    /// question whether to leave the puzzle the tutorial waits on), from the map chapter at the current puzzle's
    /// index plus <paramref name="puzzleOffset"/> into the puzzle, else to the chapter beside.
    /// </summary>
    /// <returns>True when the map turns to the chapter beside.</returns>
    private bool StepChapter(int step, int puzzleOffset)
    {
        var p = m_context.CurrentPuzzleIndex();
        if (m_context.CurrentScene() != SceneLoaded.Map)
        {
            if (m_isTutorialActive && m_currentTutorialName == GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE)
            {
                AskLeavePuzzle(previous: step < 0);
                return false;
            }

            LoadMapFromPuzzle(step);
            return false;
        }

        if (Session.CurrentMapChapter == p + puzzleOffset)
        {
            LoadPuzzleFromMap(step);
            return false;
        }

        m_chapterSwichInProgress = true;
        m_eventHolder.OnNextChapter(step, false);
        return true;
    }

    /// <summary>
    /// The back key: on the map it asks whether to leave the game; over the chapter puzzle it goes back to the map
    /// as the chapter arrow beside does. Not while a chapter switch runs, nor while a lesson runs (except the one
    /// that waits for the puzzle, whose question the arrow asks).
    /// </summary>
    public override bool PressBack()
    {
        if (m_chapterSwichInProgress)
        {
            return false;
        }

        switch (m_context.CurrentScene())
        {
            case SceneLoaded.Map when !m_isTutorialActive:
                QuitQuestion.Ask(m_context.ShowYesNoDialog, m_context.Translate, m_context.QuitGame);
                return true;
            case SceneLoaded.Pazle:
                return BackFromPuzzle();
            default:
                return false;
        }
    }

    /// <summary>
    /// From the chapter puzzle back to the map chapter it was opened from (the lesson that waits for the puzzle
    /// asks first whether to leave it, as the chapter arrows do). A numbered step on the puzzle only talks: the
    /// way back puts it away with the puzzle, and it is told again on the next visit.
    /// </summary>
    public bool BackFromPuzzle()
    {
        if (m_chapterSwichInProgress || m_context.CurrentScene() != SceneLoaded.Pazle
            || (m_isTutorialActive && m_currentTutorialName != GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE && m_currentTutorialName != GlobalConst.DEPRECATED_TUTORIAL))
        {
            return false;
        }

        StepChapter(-1, puzzleOffset: 2);
        return true;
    }

    public void ActiveDoorOnMap(int chapter)
    {
        if (!GlobalConst.CHAPTER_MIN_MAX.TryGetValue(Session.CurrentSeason, out var bounds))
        {
            return;
        }

        HudControls.Show(m_mapViewModel.m_leftMapButton, bounds.First < chapter);
        HudControls.Show(m_mapViewModel.m_rightMapButton, chapter < bounds.Last);
    }

    public void CallStarbuildingLoading(bool openSBWindow)
    {
        m_eventHolder.OnCloseStepTutorial();
        m_eventHolder.OnUnloadMap();
        m_eventHolder.OnUnloadPuzzle();
        m_eventHolder.OnStarBuildingOpen(true);
        m_commonMenuViewModel.m_openSBWindowAfterLoading = openSBWindow;
        m_inGamePanelStateMachine.Enter<StarBuildingPanelController>();
    }

    private void OpenMapPanelView()
    {
        var vm = m_mapViewModel;
        var menu = m_commonMenuViewModel;
        HudControls.Show(menu.m_commonPanel, true);
        HudControls.Show(menu.m_buttonMenu, true);
        HudControls.Show(menu.m_starsCountButton, true);
        HudControls.Show(menu.m_mapPanel, true);
        HudControls.Show(vm.m_topLeftPanel, true);

        // The chapter's own caption names it on the map; the HUD's number plate, which slides with the panel when a
        // window opens, would only repeat it as a bare number.
        HudControls.Show(vm.m_currentChapterObject, false);
        UpdateMapView();
        if (m_context.HasKey(GlobalConst.ACTIVE_SEASON))
        {
            HudControls.Show(vm.m_seasonBtn, true);
            RefreshSeasonBtn();
        }
        else
        {
            HudControls.Show(vm.m_mapTasksButton, true);
            HudControls.Show(vm.m_seasonBtn, false);
        }

        var completed = m_context.LevelCountComplete() > 0;
        HudControls.Show(vm.m_mapStarBuildingButton, completed);
        HudControls.Interactable(vm.m_mapStarBuildingButton, completed);
        HudControls.Show(vm.m_mapTasksButton, completed);
        HudControls.Interactable(vm.m_mapTasksButton, completed);
        InitializePuzzleButton();
        m_inGamePanelStateMachine.EnterMultiple<CrownCollectPanelController>();
        m_eventHolder.OnResetSpecialOfferMapButton();
    }

    private void CloseMapPanelView()
    {
        var menu = m_commonMenuViewModel;
        HudControls.Show(menu.m_commonPanel, false);
        HudControls.Show(menu.m_mapPanel, false);
        HudControls.Show(m_mapViewModel.m_topLeftPanel, false);
        HudControls.Show(m_mapViewModel.m_currentChapterObject, false);
        HudControls.Show(menu.m_starsCountButton, false);
        m_inGamePanelStateMachine.ExitMultiple();
    }

    private void InitializePuzzleButton()
    {
        var shown = ShowsPuzzleButton();
        var button = m_mapViewModel.m_mapPuzzleButton;
        HudControls.Show(button, shown);
        if (shown && button is not null)
        {
            button.Transform.SetAsLastSibling();
        }
    }

    private void LoadPuzzleFromMap(int step)
    {
        m_chapterSwichInProgress = true;
        m_tutorialController.MapPuzzleButtonClick();
        m_eventHolder.OnPuzzleButtonClick(step);
        m_eventHolder.OnUnloadMap();
    }

    private void LoadMapFromPuzzle(int step)
    {
        var chapter = m_context.CurrentPuzzleIndex() + 1 + step;
        m_chapterSwichInProgress = true;
        m_eventHolder.OnBackToMap(MapLanding.FromPuzzle(chapter, throughDoor: true));
    }

    private void AskLeavePuzzle(bool previous)
    {
        void Leave()
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.Skip, GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE, 0);
            if (previous)
            {
                LoadMapFromPuzzle(-1);
                UpdateMapView();
            }
            else
            {
                LoadMapFromPuzzle(+1);
            }
        }

        LeaveQuestion.Ask(m_context.ShowYesNoDialog, m_context.Translate, "Tutorial/puzzleOutQuestion", Leave);
    }

    private void OnPuzzleButtonClick()
    {
        var p = m_context.CurrentPuzzleIndex();
        if (Session.CurrentMapChapter == p)
        {
            LoadPuzzleFromMap(+1);
        }
        else if (Session.CurrentMapChapter == p + 2)
        {
            LoadPuzzleFromMap(-1);
        }
        else
        {
            m_eventHolder.OnPuzzleButtonClick(0);
            m_eventHolder.OnUnloadMap();
            m_inGamePanelStateMachine.Enter<PuzzlePanelController>();
        }
    }

    private void OnStarBuildingButtonClick()
    {
        if (m_chapterSwichInProgress)
        {
            return;
        }

        m_context.PlaySound("starbuild/EnterMap EnterStarbuild");
        m_tutorialController.SbButtonTutorialClick();
        CallStarbuildingLoading(false);
    }

    private void OnTasksFromMapButtonClick()
    {
        m_tutorialController.MapTasksButtonClick();
        m_eventHolder.ShowMainTasksWindow(true);
    }

    private void OnClickButtonSound() => m_context.PlaySound(m_clickButtonSound);

    private void OnSeasonBtnClick()
    {
        m_tutorialController.MapSeasonButtonClick();
        m_eventHolder.OnShowSisonWindow(null!, RefreshSeasonBtn);
    }

    private void RefreshSeasonBtn() =>
        HudControls.SetText(m_mapViewModel.m_seasonNumberText, Session.CurrentSeason.ToString(CultureInfo.InvariantCulture));

    private void OnChapterSwitchAnimationFinish()
    {
        m_chapterSwichInProgress = false;
        m_eventHolder.IngamePanelElementsMove(false);
    }

    private void SetCurrentChapterNumber(int chapter) =>
        HudControls.SetText(m_commonMenuViewModel.m_currentChapterText, m_context.TranslateWith("Map/chapter_number", [chapter + 1]));

    /// <summary>Whether the side bars still wait to be given to the map's icons (until the frame after the panel's setup).</summary>
    public bool AreBarsPending => m_barsToGive is not null;

    private System.Collections.IEnumerator GiveBarsNextFrame()
    {
        yield return null;
        GiveBars(refresh: true);
    }

    // The bars go to the icons, which bring back the saved ones; given late, the refreshes skipped meanwhile are made up
    // for with one, which makes those whose feature started.
    private void GiveBars(bool refresh)
    {
        if (m_barsToGive is { } bars)
        {
            m_barsToGive = null;
            m_context.MapsEventPriority?.Initialize(bars.Left, bars.Right);
            if (refresh)
            {
                m_context.MapsEventPriority?.CreateOrUpdate();
            }
        }
    }

    private void ReloadPanel() => HudControls.Interactable(m_mapViewModel.m_mapStarBuildingButton, true);

    private void UpdateStarCount() =>
        HudControls.SetText(m_commonMenuViewModel.m_starCountText, m_context.StarCount().ToString(CultureInfo.InvariantCulture));

    private void UpdateCrystalCount() =>
        Fmt.SetCount(m_commonMenuViewModel.m_crystalCount, m_context.CrystalCount());

    private string StepKey(int step) => GlobalConst.TUTORIAL_STEP_NUMBER + step.ToString(CultureInfo.InvariantCulture);

    private void SetStep(int step) => m_context.SetInt(StepKey(step), 1);
}
