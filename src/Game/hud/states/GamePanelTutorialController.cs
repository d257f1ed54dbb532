/*
 * Turns tutorial progress into HUD changes, and HUD presses back into tutorial progress, with the
 * context's event holder carrying both. SwitchTutorialObjects picks a branch by tutorial name and
 * sets up the controls for the step index it is given; ShowTutorialText does the same for numbered
 * steps and ends in InitTutorialPanel, which raises the panel event. In the other direction the
 * click hooks look at the running tutorial and send NextStep, Complete or Skip through Trigger.
 * Progress itself lives in the context: the current name and step index are asked for there, and
 * finished numbered steps are stored there under StepKey. Initialize must run before either bus
 * event can reach the class.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Keeps the HUD in step with the tutorials. Registered and initialised with the HUD's states but never entered,
/// it works through three channels: a tutorial step beginning or ending switches HUD controls on or off, shows
/// or hides them and lifts the ones the step is about over the backdrop; a numbered step sets the HUD up and asks
/// for the tutorial panel with its text; the map, star-building and puzzle panels call its click hooks, which turn
/// a press into tutorial triggers. Lifecycle: <see cref="Initialize"/> subscribes its two bus events,
/// <see cref="Dispose"/> lets them go; it keeps no state beyond the view models.
/// </summary>
public partial class GamePanelTutorialController : InGamePanelState
{
    public const float OPEN_LOCATION_TUTORIAL_DELAY = 2f;
    /// <summary>
    /// Interval before LateSbHighlight lights the map's star-building button; the tutorial may
    /// change within it, which is why the callback compares names.
    /// </summary>
    public const float LATE_SB_HIGHLIGHT_DELAY = 0.2f;

    public readonly CommonMenuViewModel m_menuViewModel;
    public readonly CommonLevelViewModel m_levelViewModel;
    public readonly BotModeViewModel m_botViewModel;
    public readonly SiluetsModeViewModel m_siluetsViewModel;
    public readonly CardSpotModeViewModel m_cardSpotViewModel;
    public readonly StarBuildingViewModel m_starBuildingViewModel;
    public readonly MapViewModel m_mapViewModel;
    public readonly PuzzleViewModel m_puzzleViewModel;
    public readonly OddOneModeViewModel m_oddModViewModel;

    private readonly HudContext m_context;
    private readonly Subscriptions m_subscriptions = new();

    /// <summary>
    /// Each new() takes its type from the parameter in the same place of the longer constructor, so
    /// this overload starts with nine fresh view models; pass existing ones to the other overload
    /// when the controls in them are already bound.
    /// </summary>
    public GamePanelTutorialController(HudContext context)
        : this(context, new(), new(), new(), new(), new(), new(), new(), new(), new())
    {
    }

    public GamePanelTutorialController(HudContext context, CommonMenuViewModel menu, CommonLevelViewModel level, BotModeViewModel bot, SiluetsModeViewModel siluets,
        CardSpotModeViewModel cardSpot, StarBuildingViewModel starBuilding, MapViewModel map, PuzzleViewModel puzzle, OddOneModeViewModel oddOne)
    {
        m_context = context;
        m_menuViewModel = menu;
        m_levelViewModel = level;
        m_botViewModel = bot;
        m_siluetsViewModel = siluets;
        m_cardSpotViewModel = cardSpot;
        m_starBuildingViewModel = starBuilding;
        m_mapViewModel = map;
        m_puzzleViewModel = puzzle;
        m_oddModViewModel = oddOne;
    }

    /// <summary>
    /// Asked of the context on each read and not cached, so the answer can differ before and after
    /// a trigger sent within the same click hook.
    /// </summary>
    public bool m_isActiveTutorial => m_context.IsTutorialActive();

    public string? CurrentTutorialName => m_context.CurrentTutorialName();

    private EventHolder Events => m_context.Events;


    /// <summary>
    /// Read from the view model on each use and possibly null. This button is not in the common
    /// list, so steps that need it on or off must switch it themselves.
    /// </summary>
    private Button? MapSb => m_mapViewModel.m_mapStarBuildingButton;

    private Button? StarBuy => m_starBuildingViewModel.m_starBuyButton;

    public override void Initialize()
    {
        // Letting go of earlier subscriptions first keeps a second Initialize from running both
        // handlers twice per event. The holder is filled again right after, so it has to stay
        // usable once disposed.
        m_subscriptions.Dispose();
        m_subscriptions.Add(
            Events.SubscribeOnShowTutorialTextEvent(ShowTutorialText),
            Events.SubscribeOnSwitchObjectsForTutorialEvent(SwitchTutorialObjects));
    }

    public override void Dispose() => m_subscriptions.Dispose();

    /// <summary>Asks for the tutorial panel with a numbered step's text.</summary>
    public void InitTutorialPanel(int index, TutorialWindowType type, string text, Action? onFinish, bool isHidPanel, int indexArrow, bool needOkBtn, bool isDialog = false, int indexAvatar = 0, string? imageKey = null, TutorialBoxPlace place = TutorialBoxPlace.Usual)
    {
        // Numbered steps all go out under the DEPRECATED_TUTORIAL name, the one
        // SwitchTutorialObjects answers by freeing the common controls when a step ends. The
        // finish action becomes the OK button's click, and steps without that button mostly pass
        // null.
        var data = new TutorialStepData(GlobalConst.DEPRECATED_TUTORIAL, index, type, text)
        {
            BoxPlace = place,
            OnOkButtonClick = onFinish,
            IndexArrow = indexArrow,
            IsHidPanel = isHidPanel,
            HaveOkButton = needOkBtn,
            IndexAvatar = indexAvatar,
        };
        Events.ShowTutorialPanel(data);
    }

    /// <summary>A tutorial step begins (<paramref name="isActive"/>) or ends: the HUD controls it is about.</summary>
    public void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        // The level tutorials get the first look; true means the name was theirs, and the chain
        // below is skipped.
        if (SwitchLevelTutorialObjects(name, index, isActive))
        {
            return;
        }

        if (name == GlobalConst.TUTORIAL_KEY_GAMESTART)
        {
            GameStart(isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_FIRSTLEVEL)
        {
            FirstLevel(index, isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST)
        {
            EnterToSb(index, isActive, starBuyStep: 2, lastQuietStep: 3, quietSteps: [1, 3]);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST)
        {
            // Only the beginning of the first step is handled. The press it asks for arrives in
            // SbMapButtonTutorClick, which completes this tutorial.
            if (isActive && index == 0)
            {
                On(StarBuy, true);
                HighlightParent(m_starBuildingViewModel.m_SBMapButton);
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND)
        {
            // The second entry lesson runs through the same routine with its star-buy and last
            // quiet steps one index earlier: 1 and 2 here, 2 and 3 in the first.
            EnterToSb(index, isActive, starBuyStep: 1, lastQuietStep: 2, quietSteps: [2]);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL)
        {
            // The panel and the menu button are hidden, not just disabled, whatever the step
            // index, and come back when the step ends.
            HudControls.Show(m_menuViewModel.m_starBuildingPanel, !isActive);
            HudControls.Show(m_menuViewModel.m_buttonMenu, !isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE)
        {
            PuzzleDemonstration(index, isActive, everyStepQuiet: true);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE)
        {
            PuzzleDemonstration(index, isActive, everyStepQuiet: false);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE)
        {
            SbAllTaskComplete(index, isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE)
        {
            // One call serves both directions: a step that begins locks the common controls, a
            // step that ends frees them.
            CommonControlsSetInteractable(!isActive);
            if (isActive && index == 0)
            {
                // The star-building button is outside the common list, so the call above does not
                // touch it, and an earlier numbered step may have left it off.
                On(MapSb, true);
                LateSbHighlight();
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE || name == GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENEFIRST)
        {
            if (!isActive)
            {
                CommonControlsSetInteractable(true);
            }
            else if (index == 0)
            {
                // The hint speaks of the chapter picture: the Puzzle button, which opens it, is the lit way on.
                CommonControlsSetInteractable(false);
                // The Puzzle button belongs to the common list, so it must be switched on after
                // the list is locked; in the reverse order the lock would take it away again and
                // leave the player no lit way on.
                On(m_mapViewModel.m_mapPuzzleButton, true);
                InstantMove();
                Highlight(m_mapViewModel.m_mapPuzzleButton);
            }
        }
        else if (name == StepKey(23))
        {
            // Here a numbered step's storage key serves as the tutorial's name. Unlike the branch
            // above, the step index is not looked at, so each beginning step lights the Puzzle
            // button.
            CommonControlsSetInteractable(!isActive);
            if (isActive)
            {
                On(m_mapViewModel.m_mapPuzzleButton, true);
                Highlight(m_mapViewModel.m_mapPuzzleButton);
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_COMPLETEPUZZLE)
        {
            if (!isActive)
            {
                CommonControlsSetInteractable(true);
            }
            else if (index == 0)
            {
                CommonControlsSetInteractable(false);
                HighlightParent(m_puzzleViewModel.m_puzzleText);
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER)
        {
            GoToNextChapter(index, isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_THIRD_LOCATION_1)
        {
            ThirdLocation(index, isActive);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_FINALSTORY || name == GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2)
        {
            CommonControlsSetInteractable(!isActive);
            if (isActive)
            {
                // The season button is made visible on each beginning step, but lit and pressable
                // on the first alone. Later steps show it locked, because it is in the common list
                // switched off above.
                HudControls.Show(m_mapViewModel.m_seasonBtn, true);
                if (index == 0)
                {
                    Highlight(m_mapViewModel.m_seasonBtn);
                    On(m_mapViewModel.m_seasonBtn, true);
                }
            }
        }
        else if (name == GlobalConst.DEPRECATED_TUTORIAL)
        {
            // Numbered steps prepare the HUD themselves in ShowTutorialText, so a beginning needs
            // nothing here. The end frees the common list only; controls outside it, such as the
            // map's star-building button, keep their state.
            if (!isActive)
            {
                CommonControlsSetInteractable(true);
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_ACHIEVEMENTS)
        {
            CommonControlsSetInteractable(!isActive);
            if (isActive && index == 0)
            {
                On(m_mapViewModel.m_mapTasksButton, true);
                Highlight(m_mapViewModel.m_mapTasksButton);
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_OPEN_SB_2 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_4 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_6)
        {
            OpenLocation(name, index, isActive, delayStep: 2, buyStep: 3, rightStep: 1);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_OPEN_SB_5)
        {
            // This location passes -1 for the right-button step, and SbNextLocationButtonClick
            // leaves its name out as well; the delay and buy steps come one index earlier than for
            // locations 2, 4 and 6. Keep the two places in agreement.
            OpenLocation(name, index, isActive, delayStep: 1, buyStep: 2, rightStep: -1);
        }
        else if (IsImprove(name))
        {
            OpenLocation(name, index, isActive, delayStep: -1, buyStep: 1, rightStep: -1);
        }
    }

    public virtual void MapPuzzleButtonClick()
    {
        if (!m_isActiveTutorial)
        {
            return;
        }

        // The triggers go out without asking which tutorial is running; each carries the name of
        // the one it is meant for. The two puzzle demonstrations move on a step, while the two
        // hints that lead to this button end, one as completed and one as skipped.
        Trigger(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE);
        Trigger(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE);
        Trigger(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENEFIRST);
        Trigger(TutorialTriggerType.Skip, GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE);
        Events.OnCloseStepTutorial();
    }

    /// <summary>
    /// A step to another chapter (the map's arrows or a swipe) ends the hint to go on building, unstored, as the
    /// star-building button does: the hint points the way and does not hold the map.
    /// </summary>
    public virtual void MapChapterButtonClick()
    {
        if (m_isActiveTutorial && CurrentTutorialName == GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE)
        {
            Trigger(TutorialTriggerType.Skip, GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE);
        }
    }

    public virtual void MapTasksButtonClick()
    {
        if (m_isActiveTutorial && CurrentTutorialName == GlobalConst.TUTORIAL_KEY_ACHIEVEMENTS)
        {
            Trigger(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_ACHIEVEMENTS);
        }
    }

    public virtual void MapSeasonButtonClick()
    {
        if (!m_isActiveTutorial)
        {
            return;
        }

        Trigger(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_FINALSTORY);
        Trigger(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2);
    }

    public virtual void SbButtonTutorialClick()
    {
        // These three are sent even when no tutorial is active. The check that follows therefore
        // reads the state after them, and the rest is done only if a tutorial is still running.
        Trigger(TutorialTriggerType.Skip, GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE);
        Trigger(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE);
        Trigger(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE);
        if (!m_isActiveTutorial)
        {
            return;
        }

        // Stores step 29 once, when the current puzzle is the last chapter of the current season.
        // A season without an entry in the table fails the lookup and stores nothing.
        if (GlobalConst.LAST_CHAPTER.TryGetValue(m_context.Session.CurrentSeason, out var last) && m_context.CurrentPuzzleIndex() == last && !m_context.HasKey(StepKey(29)))
        {
            MarkStepDone(29);
        }

        Events.RestoreTutorialHighlitedUIObjects();
        Events.OnCloseStepTutorial();
        // Read after the triggers and the closing events, so the name is that of the tutorial
        // current at this point, not of the one that was running when the button was pressed.
        var name = CurrentTutorialName;
        if (name == GlobalConst.TUTORIAL_KEY_THIRD_LOCATION_1 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_2 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_4 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_5
            || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_6 || IsImprove(name) || name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST || name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND)
        {
            Trigger(TutorialTriggerType.NextStep, name!);
        }
    }

    public virtual void SbNextLocationButtonClick()
    {
        var name = CurrentTutorialName;
        // These are the three lessons whose set-up is given a right-button step, so the press on
        // that button is what moves them on.
        if (m_isActiveTutorial && (name == GlobalConst.TUTORIAL_KEY_OPEN_SB_2 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_4 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_6))
        {
            Trigger(TutorialTriggerType.NextStep, name!);
        }
    }

    public virtual void SbTasksButtonClick()
    {
        // The pattern also turns away a null name, so the branches below can pass it on without
        // further checks.
        if (!m_isActiveTutorial || CurrentTutorialName is not { } name)
        {
            return;
        }

        if (name == GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE)
        {
            // Only the first step waits for this press. At index 1 or later, opening the tasks
            // again leaves the lesson where it is instead of pushing it past a step.
            if (m_context.CurrentTutorialStepIndex() == 0)
            {
                Trigger(TutorialTriggerType.NextStep, name);
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST || name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND)
        {
            Trigger(TutorialTriggerType.NextStep, name);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_THIRD_LOCATION_1)
        {
            // The press counts at index 1 alone; opening the tasks during any other step of this
            // lesson does not advance it.
            if (m_context.CurrentTutorialStepIndex() == 1)
            {
                Trigger(TutorialTriggerType.NextStep, name);
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_OPEN_SB_2 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_4 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_5 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_6 || IsImprove(name))
        {
            // Opening the tasks finishes these lessons outright, whatever their step, so no index
            // is compared.
            Trigger(TutorialTriggerType.Complete, name);
        }
    }

    /// <returns>True when the tutorial handled the press.</returns>
    public virtual bool SbPuzzleButtonTutorClick()
    {
        if (!m_isActiveTutorial)
        {
            return false;
        }

        // All three conditions must hold before the player is asked: with 12 levels complete and
        // two entries in the menu data the question appears, while with 13 levels, or with empty
        // or null data, the press goes straight on. True is returned before the player answers,
        // and the puzzle opens from the answer.
        if (CurrentTutorialName == GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE && m_context.LevelCountComplete() <= 12 && (Events.GetStarBuildingMenuData()?.Count ?? 0) > 0)
        {
            AskStayOrLeave("Tutorial/SBOutQuestion", () => Events.OnPuzzleButtonClick(0));
            return true;
        }

        // Until step 23 is stored, the open step and its lifted controls are cleared away before
        // the puzzle opens.
        if (!m_context.HasKey(StepKey(23)))
        {
            Events.OnCloseStepTutorial();
            Events.RestoreTutorialHighlitedUIObjects();
        }

        // With the full set of pieces collected, going to the puzzle is what ends the all-tasks
        // lesson; with fewer it stays open.
        if (m_context.PuzzlesCollectedCount() == GlobalConst.TOTAL_PUZZLE_PIECES)
        {
            Trigger(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE);
        }

        Events.OnPuzzleButtonClick(0);
        return true;
    }

    /// <returns>True when the tutorial took the press (it runs <paramref name="onFinish"/> itself or after its question).</returns>
    public virtual bool SbMapButtonTutorClick(Action onFinish)
    {
        if (!m_isActiveTutorial)
        {
            return false;
        }

        // Same limit as the puzzle button's, written the other way: 12 levels still ask, 13 do
        // not. The menu data plays no part here.
        if (CurrentTutorialName == GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE && m_context.LevelCountComplete() < 13)
        {
            // Over its first step the question would stand under the lesson's box and shade: the lesson moves on to
            // its quiet wait first, as the tasks button's press does, and a player who stays is free in the town.
            if (m_context.CurrentTutorialStepIndex() == 0)
            {
                Trigger(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE);
            }

            AskStayOrLeave("Tutorial/SBOutQuestion", () =>
            {
                // The caller's own action runs only from this answer, so a player who stays keeps
                // both the town and the unfinished lesson. The lesson is completed after that
                // action has run.
                onFinish();
                Trigger(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE);
            });
            return true;
        }

        if (CurrentTutorialName == GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST)
        {
            Trigger(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST);
        }

        // Reached when no question was needed. The action runs here, so a caller that gets true
        // must not run it again.
        onFinish();
        return true;
    }

    /// <returns>False when the wait-for-complete-puzzle tutorial asked its stay-or-leave question instead.</returns>
    public virtual bool SbFromPuzzleTutorialClick()
    {
        // No separate check for an active tutorial is made: the name comparison covers it. On the
        // map scene the press is let through without a question.
        if (CurrentTutorialName != GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE || m_context.CurrentScene() == SceneLoaded.Map)
        {
            return true;
        }

        AskStayOrLeave("Tutorial/puzzleOutQuestion", () =>
        {
            Trigger(TutorialTriggerType.Skip, GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE);
            m_context.PlaySound("starbuild/EnterMap EnterStarbuild");
            // The session's chapter is kept one lower than the map index, so index 3 is stored as
            // 2. It is set before the star-building scene is asked to open.
            m_context.Session.CurrentMapChapter = m_context.CurrentMapIndex() - 1;
            Events.OnCloseStepTutorial();
            Events.OnUnloadMap();
            // Both the map and the puzzle are unloaded before star building opens, and the panel
            // state is switched last.
            Events.OnUnloadPuzzle();
            Events.OnStarBuildingOpen(true);
            Events.OnSwitchInGamePanelState(InGamePanelStateType.StarBuildingPanelState);
        });
        return false;
    }

    /// <summary>The menu, energy, crystal, map, star-building and puzzle controls, in the HUD's order.</summary>
    public void CommonControlsSetInteractable(bool value)
    {
        // A blanket switch: a step that needs one of these controls must set it after this call,
        // or the call overrides it. The map's star-building button and the left and right
        // star-building buttons are not in the list, so steps handle them one by one. Entries can
        // be null when a control is not bound.
        var m = m_menuViewModel;
        foreach (var control in new Selectable?[]
        {
            m.m_buttonMenu, m.m_buyEnergyButton, m.m_buyCrystalButton, m_mapViewModel.m_mapPuzzleButton, m_mapViewModel.m_mapTasksButton, m_mapViewModel.m_seasonBtn,
            m_starBuildingViewModel.m_SBMapButton, m_levelViewModel.m_helpButton, m_puzzleViewModel.m_puzzleStarBuildingButton, m_mapViewModel.m_leftMapButton,
            m_mapViewModel.m_rightMapButton, StarBuy, m_starBuildingViewModel.m_SBPuzzleButton, m.m_starsCountButton,
        })
        {
            HudControls.Interactable(control, value);
        }
    }

    /// <summary>
    /// Widens the common switch with the three booster buttons, which the common list leaves alone.
    /// </summary>
    public void LevelControlsSetInteractable(bool value)
    {
        CommonControlsSetInteractable(value);
        Boosters(value);
    }

    /// <summary>
    /// Gives null for a missing or destroyed component and also for one at the top of the
    /// hierarchy, so callers need a single null test.
    /// </summary>
    private static Transform? Parent(Component? c) => c.IsAlive() ? c!.Transform.Parent : null;

    private bool IsImprove(string? name) => name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_1 || name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_2 || name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_3
        || name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_4 || name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_5 || name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_6;

    /// <summary>
    /// The key under which progress is stored: the prefix followed by the number, so step 23 ends
    /// in "23". The invariant culture keeps it the same on every device language; changing the
    /// format would make steps already stored look undone.
    /// </summary>
    private string StepKey(int step) => GlobalConst.TUTORIAL_STEP_NUMBER + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The presence of the key is what the other methods test with HasKey; the value 1 itself is
    /// not read by them.
    /// </summary>
    private void MarkStepDone(int step) => m_context.SetInt(StepKey(step), 1);

    private void Trigger(TutorialTriggerType type, string name) => Events.TutorialTriggered(type, name, 0);

    private static void On(Selectable? control, bool value) => HudControls.Interactable(control, value);

    private void Boosters(bool value)
    {
        On(m_levelViewModel.m_buttonHint, value);
        On(m_levelViewModel.m_lineHintButton, value);
        On(m_levelViewModel.m_timeFreezeHintButton, value);
    }

    private void InstantMove() => Events.OnInGamePanelElementsInstantMove(0);

    private void Highlight(Component? control)
    {
        if (control.IsAlive())
        {
            Events.TutorialHighliteObjectsUI([control!.Transform]);
        }
    }

    /// <summary>
    /// A GameObject is not a Component, so it needs its own overload, which tests null and
    /// destruction directly. A control that is gone is passed over and no event is raised.
    /// </summary>
    private void Highlight(GameObject? control)
    {
        if (control is not null && !control.IsDestroyed)
        {
            Events.TutorialHighliteObjectsUI([control.Transform]);
        }
    }

    /// <summary>
    /// Lifts the control's parent instead of the control, so whatever sits under the same parent
    /// comes up over the backdrop with it.
    /// </summary>
    private void HighlightParent(Component? control)
    {
        if (Parent(control) is { } parent)
        {
            Events.TutorialHighliteObjectsUI([parent]);
        }
    }

    /// <summary>Lights the map's star-building button a moment later, unless the step has ended by then.</summary>
    private void LateSbHighlight()
    {
        // Button and name are taken now and compared with the state when the interval ends. The
        // comparison is by tutorial name, so a later step of the same tutorial still counts as a
        // match. Highlight tests the button again at that time, so one destroyed meanwhile is
        // passed over.
        var button = MapSb;
        var name = CurrentTutorialName;
        Tweens.Sequence().AppendInterval(LATE_SB_HIGHLIGHT_DELAY).AppendCallback(() =>
        {
            if (CurrentTutorialName == name)
            {
                Highlight(button);
            }
        });
    }

    /// <summary>
    /// The name is fixed when the wait begins, so the trigger is addressed to the tutorial that
    /// asked for the delay even if another one is current by then.
    /// </summary>
    private void AfterLocationDelay(string name) =>
        Tweens.Sequence().AppendInterval(OPEN_LOCATION_TUTORIAL_DELAY).AppendCallback(() => Trigger(TutorialTriggerType.NextStep, name));

    /// <summary>
    /// Returns without the player's answer; whatever must happen only on leaving belongs in the
    /// action, not after the call.
    /// </summary>
    private void AskStayOrLeave(string question, Action leave) => LeaveQuestion.Ask(m_context.ShowYesNoDialog, m_context.Translate, question, leave);
}
