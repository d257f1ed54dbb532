/*
 * Drives the chapter tutorial step against a prepared profile and compares what it raises on the
 * event bus with what should be due. The constructor hooks recorders to the bus and puts the
 * controller on the map; a test then arranges progress through Intro, Puzzles and Done, calls Run,
 * and reads the recorded lists and counters. Arranging has to come before Run, because the step
 * makes its choice while it executes. A lesson held back by a shop window or a reward chest starts
 * later, when the obstacle goes away, so those tests look at the recorders again without a further
 * Run.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Sequences;

/// <summary>The chapter tutorial's rules on a game state set up per case (a fresh profile store of the running application).</summary>
public sealed class ChapterTutorialSequenceTests : GameRunTests
{

    /// <summary>
    /// Holds Start and Resolv triggers together in the order raised, so a test that cares about
    /// started lessons has to filter on Start.
    /// </summary>
    private readonly List<(TutorialTriggerType Type, string Name)> m_triggers = new();
    private readonly List<TutorialData> m_shown = new();
    private int m_panelMoves;
    private int m_mapActive;
    private int m_switched;

    /// <summary>
    /// The recorders are attached before the test body runs, so triggers raised inside Execute are
    /// caught, as are those raised later by a closing window or a collected chest.
    /// </summary>
    public ChapterTutorialSequenceTests()
    {
        var bus = m_run.Bus;
        bus.OnTutorialTriggeredEvent += (type, name, _) => m_triggers.Add((type, name));
        bus.OnShowTutorialEvent += m_shown.Add;
        bus.OnInGamePanelElementsInstantMoveEvent += _ => m_panelMoves++;
        bus.OnMapActiveEvent += () => m_mapActive++;
        bus.OnSwitchObjectsForTutorialEvent += (_, _, _) => m_switched++;
        // The step does nothing away from the map, so the map is the default here; tests about
        // leaving it overwrite this value.
        Controller.m_currentScene = SceneLoaded.Map;
    }

    /// <summary>One case: how the game state, session and progress stand, and what the step must do.</summary>
    public sealed record Case(string Name, Action<ChapterTutorialSequenceTests> Arrange, string? Starts, bool MovesPanels = false, int? ShowsStep = null)
    {
        /// <summary>
        /// The text generated for a record would list all its properties, the delegate included;
        /// the bare sentence keeps a failing case readable.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Arrange gets the test instance because this table is static and has no game state of its
    /// own. A null Starts means no lesson may start, and a null ShowsStep that no step may be
    /// shown. Example: Intro(1, 2, except: first visit) marks the other five intro keys done with
    /// one level and two stars, which leaves the first visit as the lesson due. Marking the
    /// unfinished-puzzle key done also silences the half puzzle, so five pieces then lead to star
    /// building.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("fresh profile: the game start comes first", t => { }, GlobalConst.TUTORIAL_KEY_GAMESTART),
        new("game start done: the first level", t => t.Done(GlobalConst.TUTORIAL_KEY_GAMESTART), GlobalConst.TUTORIAL_KEY_FIRSTLEVEL),
        new("one level, no name yet: the name, panels in place", t => t.Intro(1, 0, except: GlobalConst.TUTORIAL_KEY_ENTERNAME), GlobalConst.TUTORIAL_KEY_ENTERNAME, MovesPanels: true),
        new("one level and two stars: first visit to star building", t => t.Intro(1, 2, except: GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST), GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST),
        new("two levels and two stars: second visit, panels in place", t => t.Intro(2, 2, except: GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND), GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, MovesPanels: true),
        new("wheel level, free spin, no spins held: the wheel", t => t.Intro(GlobalConst.WOF_ACTIVE_LEVEL, 0, except: GlobalConst.TUTORIAL_KEY_WOF), GlobalConst.TUTORIAL_KEY_WOF),
        new("puzzle window step 17 seen: step 23 with an arrow", t => { t.Intro(3, 0); t.Done(Step(17)); }, null, MovesPanels: true, ShowsStep: 23),
        new("third area reached: the final story", t => t.Intro(GlobalConst.AREA3_ACTIVE_LEVEL, 0), GlobalConst.TUTORIAL_KEY_FINALSTORY),
        new("third area while a tutorial runs: nothing", t => { t.Intro(GlobalConst.AREA3_ACTIVE_LEVEL, 0); t.TutorialRunning(); }, null),
        new("third area, story seen, at its chapter: the third location", t => { t.Intro(GlobalConst.AREA3_ACTIVE_LEVEL, 0, puzzle: GlobalConst.SB_3_OPEN_CHAPTER_INDEX); t.Done(GlobalConst.TUTORIAL_KEY_FINALSTORY); }, GlobalConst.TUTORIAL_KEY_THIRD_LOCATION_1),
        new("one piece: the unfinished puzzle", t => t.Puzzles(1), GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE),
        new("five pieces: the half puzzle", t => t.Puzzles(5), GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE),
        new("five pieces, puzzle tutorials done: go to star building, panels in place", t => { t.Puzzles(5); t.Done(GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE); }, GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, MovesPanels: true),
        new("all pieces of the first puzzle: the first go-to-puzzle", t => t.Puzzles(GlobalConst.TOTAL_PUZZLE_PIECES), GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENEFIRST),
        new("all pieces of a later puzzle: go to the puzzle", t => t.Puzzles(GlobalConst.TOTAL_PUZZLE_PIECES, puzzle: 1), GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE),
        new("all pieces, go-to-puzzle done: nothing", t => { t.Puzzles(GlobalConst.TOTAL_PUZZLE_PIECES, puzzle: 1); t.Done(GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE); }, null),
        new("second location's level and chapter: open it", t => { t.Puzzles(0, count: GlobalConst.SB_2_OPEN_LEVEL_NUMBER, puzzle: GlobalConst.SB_2_OPEN_CHAPTER_INDEX); t.Done(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE); }, GlobalConst.TUTORIAL_KEY_OPEN_SB_2),
        new("first improvement after the second location opened", t => { t.Puzzles(0, count: GlobalConst.SB_1_IMPROVE_LEVEL_NUMBER); t.Done(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE); t.Done(GlobalConst.TUTORIAL_KEY_OPEN_SB_2); }, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_1),
        new("star-building row while a tutorial runs: nothing", t => { t.Puzzles(0, count: GlobalConst.SB_2_OPEN_LEVEL_NUMBER, puzzle: GlobalConst.SB_2_OPEN_CHAPTER_INDEX); t.Done(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE); t.TutorialRunning(); }, null),
        new("last chapter of the season: step 29", t => { t.Intro(3, 0); t.Session.CurrentSeason = 1; t.State.CurrentSeason().CurrentChapter.Set(GlobalConst.LAST_CHAPTER[1]); }, null, ShowsStep: 29),
        new("second chapter shown: go to the next chapter", t => { t.Intro(3, 0); t.Session.CurrentMapChapter = 1; }, GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER),
        new("second chapter, next-chapter tutorial had: nothing", t => { t.Intro(3, 0); t.Session.CurrentMapChapter = 1; t.Done(GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER); }, null),
    };

    private ApplicationController Controller => m_run.App.ApplicationController!;

    private SessionDataContainer Session => Data.m_sessionData;

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_run_starts_the_one_tutorial_due_and_releases_once(Case c)
    {
        c.Arrange(this);

        var releases = Run();

        // One release is expected even where no lesson starts; without it a series linked to this
        // step would stop here.
        Assert.Equal(1, releases);
        // Resolv triggers are left out because cases with three or more levels raise them besides
        // the lesson itself.
        var starts = m_triggers.Where(t => t.Type == TutorialTriggerType.Start).Select(t => t.Name).ToList();
        // Comparing whole lists makes a second lesson in the same run fail, not just a wrong first
        // one.
        Assert.Equal(c.Starts is null ? Array.Empty<string>() : new[] { c.Starts }, starts);
        // Checks whether the panels moved at all, not how often; a case without MovesPanels fails
        // on a single move.
        Assert.Equal(c.MovesPanels, m_panelMoves > 0);
        Assert.Equal(c.ShowsStep is null ? Array.Empty<int>() : new[] { c.ShowsStep.Value }, m_shown.Select(d => d.Step));
    }

    [Fact]
    public void A_lesson_due_while_the_player_has_the_shop_up_starts_once_the_shop_is_closed()
    {
        Intro(2, 2, except: GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND);
        var ui = m_run.App.UIController!;
        m_run.Bus.ShowShopWindow(ShopWindowTab.CrystalTab, false, null!, true);
        m_run.Host.StepUntil(() => ui.AnyWindowUp, maxFrames: 60);

        // The step releases at once although its lesson is held back, so the series does not wait
        // for the player to close the shop.
        Assert.Equal(1, Run());
        Assert.DoesNotContain(m_triggers, t => t.Type == TutorialTriggerType.Start);

        // Its cards appear one after another, and it takes the back key once they are all up.
        var shop = ui.m_poolWindowNew.OfType<ShopWindow>().Single();
        m_run.Host.StepUntil(() => !((ShopMediator)shop.Mediator!).IsFadeInRunning, maxFrames: 300);
        m_run.Host.PressKey(Key.Escape);
        Assert.True(m_run.Host.StepUntil(() => !ui.AnyWindowUp, maxFrames: 120), "the shop did not close on the back key");
        // Run is not called again: closing the shop is itself what starts the held lesson.
        Assert.Equal(new[] { GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND }, m_triggers.Where(t => t.Type == TutorialTriggerType.Start).Select(t => t.Name));
    }

    [Fact]
    public void Away_from_the_map_the_step_releases_and_changes_nothing()
    {
        Controller.m_currentScene = SceneLoaded.Game;
        Intro(GlobalConst.WOF_ACTIVE_LEVEL, 0, except: GlobalConst.TUTORIAL_KEY_WOF);

        Assert.Equal(1, Run());

        // Looks at the unfiltered list, so a Resolv raised away from the map would fail too.
        Assert.Empty(m_triggers);
        // The wheel key still reads as not done, which leaves the lesson due for a later visit to
        // the map.
        Assert.Equal(0, State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WOF, 0));
    }

    [Fact]
    public void From_three_levels_on_the_early_star_building_tutorials_are_resolved_before_any_other_rule()
    {
        Intro(4, 0);
        // Makes the next-chapter lesson due, so there is a Start whose place after the three
        // Resolv triggers can be checked.
        Session.CurrentMapChapter = 1;

        Run();

        // The order is part of the check. Intro has already marked both star-building visits as
        // done, and they are resolved again regardless; the out-to-map key was not touched by
        // Intro.
        Assert.Equal(
            new[]
            {
                (TutorialTriggerType.Resolv, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST),
                (TutorialTriggerType.Resolv, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND),
                (TutorialTriggerType.Resolv, GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST),
                (TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER),
            },
            m_triggers);
        // This key is set in the state without a trigger of its own, as the exact list above
        // shows.
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE, 0));
    }

    [Fact]
    public void The_wheel_with_a_free_spin_reports_the_map_active_and_looks_at_no_other_rule()
    {
        Intro(GlobalConst.WOF_ACTIVE_LEVEL, 0, except: GlobalConst.TUTORIAL_KEY_WOF);
        // Step 17 seen is what leads to step 23 in the case table, so the wheel is tried here with
        // another rule's state present.
        Done(Step(17));

        Run();

        Assert.Equal(1, m_mapActive);
        Assert.Equal([(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_WOF)], m_triggers.Where(t => t.Type == TutorialTriggerType.Start));
    }

    [Fact]
    public void The_wheel_lesson_due_while_a_reward_chest_is_up_starts_once_the_chest_is_collected()
    {
        Intro(GlobalConst.WOF_ACTIVE_LEVEL, 0, except: GlobalConst.TUTORIAL_KEY_WOF);
        Session.RewardShown();

        Assert.Equal(1, Run());
        // The second run meets the same held lesson. It must release again without queuing the
        // lesson twice, which the single Start and single map report at the end confirm.
        Assert.Equal(1, Run());
        Assert.DoesNotContain(m_triggers, t => t.Type == TutorialTriggerType.Start);
        Assert.Equal(0, m_mapActive);

        Session.RewardCollected();

        // No frame is stepped after the chest is collected, so the start has to happen inside
        // RewardCollected.
        Assert.Equal([(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_WOF)], m_triggers.Where(t => t.Type == TutorialTriggerType.Start));
        Assert.Equal(1, m_mapActive);
    }

    [Fact]
    public void A_held_wheel_lesson_stays_away_if_the_map_was_left_before_the_chest_was_collected()
    {
        Intro(GlobalConst.WOF_ACTIVE_LEVEL, 0, except: GlobalConst.TUTORIAL_KEY_WOF);
        Session.RewardShown();
        Run();

        // The scene changes between holding the lesson and collecting the chest, so the scene has
        // to be looked at again at the moment of collection, not just when the step ran.
        Controller.m_currentScene = SceneLoaded.Game;
        Session.RewardCollected();

        Assert.DoesNotContain(m_triggers, t => t.Type == TutorialTriggerType.Start);
    }

    /// <summary>
    /// The rows take away one condition at a time: first the free spin is used with no spins held,
    /// then the free spin is there but two spins are held. Either is enough to skip the lesson.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void Without_a_free_spin_or_with_spins_held_the_wheel_tutorial_is_marked_done_unseen(bool spunToday, int spins)
    {
        Intro(GlobalConst.WOF_ACTIVE_LEVEL, 0, except: GlobalConst.TUTORIAL_KEY_WOF);
        if (spunToday)
        {
            // An hour ago is measured from the game's own clock, so the case does not depend on
            // the machine's date.
            State.SetState(GlobalConst.LAST_FREE_TRY_KEY, StoredDate.Format(Time.UtcNow.AddHours(-1)));
            State.SetState(GlobalConst.IS_FREE_SPEAN, 1);
        }

        Data.m_profilesContainer.m_currentProfile.WOFSpins = spins;

        Run();

        // The key reads 1 although no Start was raised, so the lesson will not come up later when
        // a free spin returns.
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WOF, 0));
        Assert.DoesNotContain(m_triggers, t => t.Type == TutorialTriggerType.Start);
        Assert.Equal(0, m_mapActive);
    }

    [Fact]
    public void A_puzzle_tutorial_once_chosen_does_not_fire_again_until_the_game_restarts()
    {
        Puzzles(GlobalConst.TOTAL_PUZZLE_PIECES);

        Run();
        Run();

        Assert.Equal(new[] { GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENEFIRST }, m_triggers.Where(t => t.Type == TutorialTriggerType.Start).Select(t => t.Name));
        // The choice is remembered in the session data, which is why the second Run stays silent
        // while the pieces are still complete.
        Assert.True(Session.IsShowSceneTutorialWindow);
    }

    [Fact]
    public void Step_23_is_described_with_its_depth_arrow_and_text()
    {
        Intro(3, 0);
        Done(Step(17));

        Run();

        var data = Assert.Single(m_shown);
        Assert.Equal(9f, data.Z);
        Assert.True(data.IsArrow);
        Assert.False(string.IsNullOrEmpty(data.Text));
        Assert.Equal(1, m_switched);
    }

    /// <summary>
    /// Builds the state key of a numbered step by appending its digits, so Step(17) ends in 17; the
    /// invariant culture keeps the key the same under all system languages.
    /// </summary>
    private static string Step(int step) => GlobalConst.TUTORIAL_STEP_NUMBER + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns how many times the step released before Execute came back; a later release is not in
    /// the number. Release is hooked before Execute because the step can raise it inside that call.
    /// </summary>
    private int Run()
    {
        var step = m_run.Container.Resolve<ChapterTutorialSequence>();
        step.Initialize();
        var releases = 0;
        step.Release += () => releases++;
        step.Execute();
        return releases;
    }

    private void Done(string key) => State.SetState(key, 1);

    /// <summary>
    /// Sets the flag directly, so the step sees a running tutorial without one being played or
    /// adding triggers to the record.
    /// </summary>
    private void TutorialRunning() => m_run.App.TutorialController!.m_isActiveTutorial = true;

    /// <summary>The intro tutorials done (all but <paramref name="except"/>), the wheel handled, and the progress given.</summary>
    private void Intro(int count, int stars, string? except = null, int puzzle = 0)
    {
        // With except left null no key matches it and all six are marked done; naming one leaves
        // that lesson as the pending one.
        foreach (var key in new[] { GlobalConst.TUTORIAL_KEY_GAMESTART, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.TUTORIAL_KEY_ENTERNAME, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, GlobalConst.TUTORIAL_KEY_WOF })
        {
            if (key != except)
            {
                Done(key);
            }
        }

        State.Global().CurrentLevel.Set(count);
        State.Global().StarsCount.Set(stars);
        var levels = Data.m_levelDataController;
        levels.InitializeLevelProgres(State, Session);
        // Set after the progress has been initialised from the state, so the puzzle asked for is
        // the one that stands.
        levels.LevelProgres.CurrentPuzzle = puzzle;
    }

    /// <summary>The end story of the first chapter seen and <paramref name="pieces"/> pieces of the current puzzle collected.</summary>
    private void Puzzles(int pieces, int count = 3, int puzzle = 0)
    {
        // Intro goes first, so the six intro lessons are out of the way and the progress is set
        // before the puzzle number is read below.
        Intro(count, 0, puzzle: puzzle);
        Done(GlobalConst.HISTORY_END + "0");
        // Once a season is stored, the puzzle number comes from that season's own state, counted
        // from one: a stored 0 reads Season(1). Without the key it comes from the global state.
        var current = State.HasKey(GlobalConst.CURRENT_SEASON)
            ? State.Season(State.GetStateIntValue(GlobalConst.CURRENT_SEASON, 0) + 1).PuzzleKey.Get()
            : State.Global().PuzzleKey.Get();
        // The piece count is kept per puzzle under the prefix, an underscore and the number, so
        // puzzle 0 ends in _0.
        State.SetState(GlobalConst.PUZZLES + "_" + current.ToString(CultureInfo.InvariantCulture), pieces);
    }
}
