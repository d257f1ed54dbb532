/*
 * Picks the map's next lesson by walking an ordered list of rules in which the first match ends
 * the run, so moving a rule changes which lesson wins. Execute either decides at once or, with a
 * window up on the map, subscribes to the last window's closing and lets DecideOnBareMap decide
 * then. Decide holds the general rules and hands over to PuzzleAndStarBuildingRules once the first
 * chapter's end story is marked. Lessons begin through events on the event holder, mostly a named
 * trigger. Initialize has to run before Execute, since without the application state no lesson
 * starts.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The last step of the map series: decides which one map tutorial, if any, is due now from the player's progress,
/// the tutorial markers of the game state and the session's flags, and starts it; the tutorial controller runs it
/// from there. At most one tutorial starts per run, and the step releases at once on every path. Its one state between
/// runs is a lesson held back: the wheel's while a reward chest is up, until the chest is collected; any lesson while a
/// window the player opened is up (the shop, pressed as the last unasked window closed), until the last window closes,
/// so that no lesson points at a map hidden under a window.
/// </summary>
public class ChapterTutorialSequence : SequenceStep
{
    private readonly IGameState m_gameState;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly LevelDataController m_levelDataController;
    private readonly SessionDataContainer m_sessionData;
    private readonly EventHolder m_eventHolder;
    private readonly TutorialController m_tutorialController;
    private readonly Lazy<IApplicationState> m_application;
    private readonly LocalizationService m_localization;
    private readonly Lazy<UIController> m_windows;
    /// <summary>
    /// Null until Initialize; the scene checks use a pattern that null fails, so an early run
    /// releases without starting or holding back a lesson.
    /// </summary>
    private IApplicationState? m_applicationController;

    /// <param name="applicationController">Made when the application container starts, after the sequences are.</param>
    public ChapterTutorialSequence(IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, SessionDataContainer sessionData, EventHolder eventHolder, TutorialController tutorialController, Lazy<IApplicationState> applicationController, WheelOfFortuneServices wheel, LocalizationService localization, Lazy<UIController> windows)
    {
        m_windows = windows;
        m_localization = localization;
        m_wheel = wheel;
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_levelDataController = levelDataController;
        m_sessionData = sessionData;
        m_eventHolder = eventHolder;
        m_tutorialController = tutorialController;
        m_application = applicationController;
    }

    private readonly WheelOfFortuneServices m_wheel;

    /// <summary>The wheel's lesson was due while a reward chest was up and waits for it to be collected.</summary>
    private bool m_wheelLessonWaits;

    /// <summary>Whether the wheel of fortune offers a free spin now.</summary>
    public bool m_isWOFFreeTryAvailable => new WheelOfFortuneController(m_wheel).FreeTryAvailable();

    /// <summary>
    /// Forcing the lazy value here, and not in the constructor, keeps the application state from
    /// being requested while the sequences are still being built.
    /// </summary>
    public override void Initialize() => m_applicationController = m_application.Value;

    /// <summary>The lessons wait for the window the player opened to close.</summary>
    private bool m_waitsForWindows;

    /// <summary>
    /// Decides or defers, then releases in either case: a deferred lesson does not hold up the
    /// series. The finally block also releases when a rule throws, and the exception still goes on
    /// to the caller.
    /// </summary>
    public override void Execute()
    {
        try
        {
            // Drops a subscription left from an earlier run first, so that repeated runs with a
            // window open never leave the handler attached twice.
            StopWaitingForWindows();
            // Windows matter only on the map. In another scene Decide is called and returns by
            // itself, so nothing is left waiting.
            if (m_applicationController is { CurrentScene: SceneLoaded.Map } && m_windows.Value.AnyWindowUp)
            {
                m_waitsForWindows = true;
                m_windows.Value.LastWindowClosed += DecideOnBareMap;
                Log.Info($"[ChapterTutorial] the lessons wait for the windows to close: {m_windows.Value.UpWindowNames}");
            }
            else
            {
                Decide();
            }
        }
        finally
        {
            // Every path releases exactly once, whether or not a tutorial was started.
            OnRelease();
        }
    }

    private IGameState State => m_gameState;

    private SessionDataContainer Session => m_sessionData;

    private LevelDataController Levels => m_levelDataController;

    private EventHolder Bus => m_eventHolder;

    /// <summary>
    /// True while no tutorial is running. Only some of the rules ask for it, so a new rule has to
    /// check it itself where an overlap matters.
    /// </summary>
    private bool IsFree => !m_tutorialController.m_isActiveTutorial;

    /// <summary>
    /// Runs the rules from top to bottom and returns at the first that applies. Asking again is
    /// harmless for rules whose marker is set, because the markers in the game state and the
    /// session flags carry the progress between runs.
    /// </summary>
    private void Decide()
    {
        if (m_applicationController is not { CurrentScene: SceneLoaded.Map })
        {
            return;
        }

        var count = Levels.GetLevelCountComplete();
        // From the third completed level on, the early lessons are resolved on each run, before
        // any rule is tried. This is no rule of its own: the run goes on below.
        if (count > 2)
        {
            Resolve(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST);
            Resolve(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND);
            Resolve(GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST);
        }

        // Until its marker is exactly 1, the wheel comes before all the rules below from its level
        // on: the return at the end of this block is taken even when the lesson only waits or is
        // written off.
        if (count >= GlobalConst.WOF_ACTIVE_LEVEL && State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WOF, 0) != 1)
        {
            // Without a free spin, or with spins already counted in the profile, there is nothing
            // to teach. Writing the marker settles the lesson, so the next run passes on to the
            // rules below.
            if (!m_isWOFFreeTryAvailable || m_profilesContainer.m_currentProfile.WOFSpins != 0)
            {
                State.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
            }
            else if (Session.IsRewardShowing)
            {
                // The lesson's shade would cover the chest and take its tap: the wheel waits for the rewards.
                WheelLessonAfterReward();
            }
            else
            {
                StartWheelLesson();
            }

            return;
        }

        // The two opening lessons do not depend on the level count; until both markers are
        // non-zero, no rule further down is reached.
        if (!Done(GlobalConst.TUTORIAL_KEY_GAMESTART))
        {
            Start(GlobalConst.TUTORIAL_KEY_GAMESTART);
            return;
        }

        if (!Done(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL))
        {
            Start(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL);
            return;
        }

        var stars = Levels.GetStarCount();
        if (count == 1 && !Done(GlobalConst.TUTORIAL_KEY_ENTERNAME))
        {
            PanelsInPlace();
            Start(GlobalConst.TUTORIAL_KEY_ENTERNAME);
            return;
        }

        // With one completed level and two stars, the name lesson above goes first; this one gets
        // its turn in a later run, once that marker is set.
        if (count == 1 && stars >= 2 && !Done(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST))
        {
            Start(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST);
            return;
        }

        if (count >= 2 && stars >= 2 && !Done(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND))
        {
            PanelsInPlace();
            Start(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND);
            return;
        }

        // Continues a lesson by its step markers: step 17 recorded and step 23 not. The text is
        // shown directly from a description, not by a named trigger, and the step's objects are
        // switched before it appears.
        if (Has(StepMarker(17)) && !Has(StepMarker(23)))
        {
            Log.Info("Start 2");
            var data = Description(23, 9f, isArrow: true);
            PanelsInPlace();
            Bus.SwitchObjectsForTutorial(StepMarker(23), 0, true);
            Bus.OnShowTutorial(data);
            return;
        }

        var puzzleIndex = Levels.GetCurrentPuzzleIndex();
        if (IsFree && !Has(GlobalConst.TUTORIAL_KEY_FINALSTORY) && count >= GlobalConst.AREA3_ACTIVE_LEVEL && !Session.IsShowWindow)
        {
            Start(GlobalConst.TUTORIAL_KEY_FINALSTORY);
            return;
        }

        // Follows the final story in a later run, since it needs the key whose absence starts that
        // story. The level count must match exactly here, while the story accepts any count from
        // the same level on.
        if (IsFree && Has(GlobalConst.TUTORIAL_KEY_FINALSTORY) && !Has(GlobalConst.TUTORIAL_KEY_THIRD_LOCATION_1) && count == GlobalConst.AREA3_ACTIVE_LEVEL
            && puzzleIndex == GlobalConst.SB_3_OPEN_CHAPTER_INDEX && !Session.IsShowWindow)
        {
            Start(GlobalConst.TUTORIAL_KEY_THIRD_LOCATION_1);
            return;
        }

        // The story at the end of the first chapter was seen: from here the puzzle and star-building tutorials lead.
        if (Has(GlobalConst.HISTORY_END + "0"))
        {
            PuzzleAndStarBuildingRules(count, puzzleIndex);
            return;
        }

        // A season without an entry in the table skips this rule instead of throwing.
        if (GlobalConst.LAST_CHAPTER.TryGetValue(Session.CurrentSeason, out var lastChapter) && Levels.GetCurrentMapIndex() == lastChapter && !Has(StepMarker(29)))
        {
            Bus.OnShowTutorial(Description(29, 9f, isArrow: false));
            return;
        }

        if (Session.CurrentMapChapter != 1 || Has(GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER))
        {
            return;
        }

        // Marking the puzzle scene lesson as done beforehand affects PuzzleAndStarBuildingRules:
        // with all pieces collected, its branch for this marker then raises the session flag and
        // starts nothing.
        State.SetState(GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE, 1);
        Start(GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER);
    }

    /// <summary>
    /// Chooses by the number of collected pieces, then starts the choice and raises
    /// IsShowSceneTutorialWindow. While that flag is up, the star-building and full-puzzle branches
    /// are skipped and later runs can fall through to StarBuildingTutorial. For example, one piece
    /// with its lesson unseen gives the not-complete lesson; with that lesson done, a second piece
    /// no longer gives the half-complete one.
    /// </summary>
    private void PuzzleAndStarBuildingRules(int count, int puzzleIndex)
    {
        var pieces = m_profilesContainer.GetPuzzlesCollectedCount();
        string? chosen = null;
        if (pieces == 1 && !Done(GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE))
        {
            chosen = GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE;
        }
        else if (pieces >= 2 && pieces < GlobalConst.TOTAL_PUZZLE_PIECES && !Done(GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE) && !Done(GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE))
        {
            chosen = GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE;
        }
        else if (pieces < GlobalConst.TOTAL_PUZZLE_PIECES && !Done(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE) && !Session.IsShownGoToSBScene && !Session.IsShowSceneTutorialWindow)
        {
            // Raised before the start, so this lesson is not chosen again while the session flag
            // stands, even if its stored marker is still unset.
            Session.IsShownGoToSBScene = true;
            PanelsInPlace();
            chosen = GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE;
        }
        else if (pieces == GlobalConst.TOTAL_PUZZLE_PIECES && !Session.IsShowSceneTutorialWindow)
        {
            // The first-puzzle variant needs puzzle index 0 and none of the three piece lessons
            // done. It is tested before the general marker, so it can still start when that marker
            // was set in advance.
            if (puzzleIndex == 0 && !Done(GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE) && !Done(GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE) && !Done(GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENEFIRST))
            {
                chosen = GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENEFIRST;
            }
            else if (Done(GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE))
            {
                Session.IsShowSceneTutorialWindow = true;
                return;
            }
            else
            {
                chosen = GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE;
            }
        }
        else
        {
            // Reached when no piece rule fits, for example with no pieces and the star-building
            // lesson done. A running tutorial counts as no choice, and the flag is raised all the
            // same.
            chosen = IsFree ? StarBuildingTutorial(count, puzzleIndex) : null;
            if (chosen is null)
            {
                Session.IsShowSceneTutorialWindow = true;
                return;
            }
        }

        Start(chosen);
        Session.IsShowSceneTutorialWindow = true;
    }

    /// <summary>The opening and improving of the star-building locations, first row that holds.</summary>
    private string? StarBuildingTutorial(int count, int puzzleIndex)
    {
        // Most rows need an exact level count, so a lesson is offered only while the player stands
        // at that count. If two rows fit, the lower one has to wait until the upper one's key
        // exists. The caller has already checked that no tutorial is running.
        if (count == GlobalConst.SB_2_OPEN_LEVEL_NUMBER && puzzleIndex == GlobalConst.SB_2_OPEN_CHAPTER_INDEX && !Has(GlobalConst.TUTORIAL_KEY_OPEN_SB_2))
        {
            return GlobalConst.TUTORIAL_KEY_OPEN_SB_2;
        }

        if (count == GlobalConst.SB_4_OPEN_LEVEL_NUMBER && puzzleIndex == GlobalConst.SB_4_OPEN_CHAPTER_INDEX && !Has(GlobalConst.TUTORIAL_KEY_OPEN_SB_4))
        {
            return GlobalConst.TUTORIAL_KEY_OPEN_SB_4;
        }

        // Accepts any count from its level on, unlike its neighbours, and stands above the fifth
        // location's opening, which requires the key this row waits for.
        if (count >= GlobalConst.SB_5_OPEN_LEVEL_NUMBER && !Session.IsShowWindow && !Has(GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2))
        {
            return GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2;
        }

        if (count == GlobalConst.SB_5_OPEN_LEVEL_NUMBER && puzzleIndex == GlobalConst.SB_5_OPEN_CHAPTER_INDEX && Has(GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2) && !Has(GlobalConst.TUTORIAL_KEY_OPEN_SB_5))
        {
            return GlobalConst.TUTORIAL_KEY_OPEN_SB_5;
        }

        if (count == GlobalConst.SB_6_OPEN_LEVEL_NUMBER && puzzleIndex == GlobalConst.SB_6_OPEN_CHAPTER_INDEX && !Has(GlobalConst.TUTORIAL_KEY_OPEN_SB_6))
        {
            return GlobalConst.TUTORIAL_KEY_OPEN_SB_6;
        }

        if (count == GlobalConst.SB_1_IMPROVE_LEVEL_NUMBER && Has(GlobalConst.TUTORIAL_KEY_OPEN_SB_2) && !Has(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_1))
        {
            return GlobalConst.TUTORIAL_KEY_IMPROVE_SB_1;
        }

        if (count == GlobalConst.SB_2_IMPROVE_LEVEL_NUMBER && puzzleIndex == GlobalConst.SB_2_IMPROVE_CHAPTER_INDEX && !Has(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_2))
        {
            return GlobalConst.TUTORIAL_KEY_IMPROVE_SB_2;
        }

        if (count == GlobalConst.SB_3_IMPROVE_LEVEL_NUMBER && Has(GlobalConst.TUTORIAL_KEY_OPEN_SB_4) && !Has(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_3))
        {
            return GlobalConst.TUTORIAL_KEY_IMPROVE_SB_3;
        }

        if (count == GlobalConst.SB_4_IMPROVE_LEVEL_NUMBER && puzzleIndex == GlobalConst.SB_4_IMPROVE_CHAPTER_INDEX && !Has(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_4))
        {
            return GlobalConst.TUTORIAL_KEY_IMPROVE_SB_4;
        }

        if (count == GlobalConst.SB_5_IMPROVE_LEVEL_NUMBER && Has(GlobalConst.TUTORIAL_KEY_OPEN_SB_6) && !Has(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_5))
        {
            return GlobalConst.TUTORIAL_KEY_IMPROVE_SB_5;
        }

        if (count == GlobalConst.SB_6_IMPROVE_LEVEL_NUMBER && puzzleIndex == GlobalConst.SB_6_IMPROVE_CHAPTER_INDEX && !Has(GlobalConst.TUTORIAL_KEY_IMPROVE_SB_6))
        {
            return GlobalConst.TUTORIAL_KEY_IMPROVE_SB_6;
        }

        return null;
    }

    private void StartWheelLesson()
    {
        Bus.OnMapActive();
        Start(GlobalConst.TUTORIAL_KEY_WOF);
    }

    /// <summary>Once the chest on screen is collected, the wheel's lesson starts if it is still due there and then.</summary>
    private void WheelLessonAfterReward()
    {
        // One callback is enough: further runs while the same chest is up must not queue the
        // lesson again.
        if (m_wheelLessonWaits)
        {
            return;
        }

        m_wheelLessonWaits = true;
        Session.AfterReward(() =>
        {
            // Lowered before the checks, so a later run can wait for another chest even if this
            // callback starts nothing. The scene, the running tutorial and the marker are asked
            // again because they may have changed while the chest was up.
            m_wheelLessonWaits = false;
            if (m_applicationController is { CurrentScene: SceneLoaded.Map } && IsFree && State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WOF, 0) != 1)
            {
                StartWheelLesson();
            }
        });
    }

    /// <summary>
    /// Handles the last window's closing. If another window is up by now, the subscription is kept
    /// and the next closing tries again. Otherwise the wait ends before deciding; should a tutorial
    /// be running, the held decision is dropped until the next Execute.
    /// </summary>
    private void DecideOnBareMap()
    {
        if (m_windows.Value.AnyWindowUp)
        {
            return;
        }

        StopWaitingForWindows();
        if (IsFree)
        {
            Decide();
        }
    }

    /// <summary>
    /// The flag mirrors the subscription, so calling this with nothing pending does nothing.
    /// </summary>
    private void StopWaitingForWindows()
    {
        if (m_waitsForWindows)
        {
            m_waitsForWindows = false;
            m_windows.Value.LastWindowClosed -= DecideOnBareMap;
        }
    }

    /// <summary>
    /// Needs a stored non-zero value, whereas Has needs only the key: a marker stored as 0 is
    /// present but not done. Swapping the two changes which lessons are due.
    /// </summary>
    private bool Done(string key) => State.GetStateIntValue(key, 0) != 0;

    private bool Has(string key) => State.HasKey(key);

    /// <summary>
    /// Appends the number to the shared prefix in the invariant culture, so the stored key does not
    /// vary with the device's language.
    /// </summary>
    private string StepMarker(int step) => GlobalConst.TUTORIAL_STEP_NUMBER + step.ToString(CultureInfo.InvariantCulture);

    private void Start(string name) => Bus.TutorialTriggered(TutorialTriggerType.Start, name, 0);

    private void Resolve(string name) => Bus.TutorialTriggered(TutorialTriggerType.Resolv, name, 0);

    private void PanelsInPlace() => Bus.OnInGamePanelElementsInstantMove(0);

    /// <summary>
    /// Builds the translation term from the step, so 23 looks up "Tutorial/Tutorial_step_23"; a new
    /// step therefore needs a term of that form.
    /// </summary>
    private TutorialData Description(int step, float z, bool isArrow)
    {
        var term = string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", step);
        var text = m_localization.GetTranslation(term);
        return new TutorialData { Text = text, Step = step, Z = z, IsArrow = isArrow };
    }
}
