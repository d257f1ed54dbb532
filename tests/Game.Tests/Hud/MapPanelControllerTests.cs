/*
 * Tests the map panel's controller through HudFixture: what its chapter arrows raise, when they
 * are blocked and which buttons show. The constructor subscribes to the bus and turns the watched
 * events into short strings in m_raised, so one list shows their kind, arguments and order. Arrow
 * input reaches the controller either through Press, which calls its click handlers, or as tap
 * events on the bus. Both ways are held back while a chapter switch runs, until the animation's
 * finish event arrives.
 */
namespace Lanternmoor.Game.Tests.Hud;

public sealed class MapPanelControllerTests : FixtureTests<HudFixture>
{
    /// <summary>
    /// Filled only by the handlers below and not cleared within a test, so expected lists hold what
    /// was raised since the start.
    /// </summary>
    private readonly List<string> m_raised = new();

    public MapPanelControllerTests()
        : base(new())
    {
        var bus = m_fixture.Bus;
        bus.OnNextChapterEvent += (step, _) => m_raised.Add($"NextChapter({step})");
        bus.OnPuzzleButtonClickEvent += step => m_raised.Add($"PuzzleButtonClick({step})");
        bus.OnUnloadMapEvent += () => m_raised.Add("UnloadMap");
        bus.OnBackToMapEvent += l => m_raised.Add($"BackToMap({l.Arrival},{l.PuzzleChapter})");
        bus.OnCloseStepTutorialEvent += () => m_raised.Add("CloseStep");
        bus.OnTutorialTriggeredEvent += (type, name, _) => m_raised.Add($"Tutorial({type},{name})");
    }

    private MapPanelController Map => m_fixture.Machine.Get<MapPanelController>()!;

    /// <summary>
    /// With puzzle index 5 the puzzle's place is slot 6: right from slot 5 and left from slot 7
    /// both raise the puzzle click and unload the map. From the puzzle at slot 6 the arrows go back
    /// to the map with 6 - 1 = 5 or 6 + 1 = 7. Slots 3 and 4 give a plain chapter step here. A
    /// running tutorial puts CloseStep first, and the left arrow then also raises the completion of
    /// its tutorial.
    /// </summary>
    [Theory]
    [InlineData(SceneLoaded.Map, 3, 5, "right", false, "NextChapter(1)", 3)]
    [InlineData(SceneLoaded.Map, 5, 5, "right", false, "PuzzleButtonClick(1) UnloadMap", 5)]
    [InlineData(SceneLoaded.Map, 7, 5, "left", false, "PuzzleButtonClick(-1) UnloadMap", 7)]
    [InlineData(SceneLoaded.Map, 4, 5, "left", false, "NextChapter(-1)", 4)]
    [InlineData(SceneLoaded.Pazle, 6, 5, "left", false, "BackToMap(PuzzleDoor,5)", 6)]
    [InlineData(SceneLoaded.Pazle, 6, 5, "right", false, "BackToMap(PuzzleDoor,7)", 6)]
    [InlineData(SceneLoaded.Map, 3, 5, "right", true, "CloseStep NextChapter(1)", 3)]
    [InlineData(SceneLoaded.Map, 4, 5, "left", true, "CloseStep Tutorial(Complete,tutorial_goto_nextChapter) NextChapter(-1)", 4)]
    public void A_chapter_arrow_raises_what_the_slot_and_the_scene_call_for(SceneLoaded scene, int slot, int puzzle, string arrow, bool tutorial, string expected, int slotAfter)
    {
        m_fixture.Scene = scene;
        m_fixture.PuzzleIndex = puzzle;
        m_fixture.TutorialActive = tutorial;
        m_fixture.Context.Session.CurrentMapChapter = slot;

        Press(arrow);

        Assert.Equal(expected, string.Join(" ", m_raised));
        // In all rows the slot after the press equals the slot before it: the press raises the
        // request and leaves the session's chapter as it was.
        Assert.Equal(slotAfter, m_fixture.Context.Session.CurrentMapChapter);
        Assert.True(Map.IsChapterSwitchInProgress);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, 1)]
    public void The_first_next_chapter_press_writes_the_hint_step_only_while_a_tutorial_runs(bool tutorial, int? written)
    {
        m_fixture.TutorialActive = tutorial;
        m_fixture.Context.Session.CurrentMapChapter = 3;

        Press("right");

        // An absent key is turned into null, so the row without a tutorial proves that nothing was
        // written, not that a zero was.
        Assert.Equal(written, m_fixture.State.TryGetValue("tutorial_stap_number_1", out var v) ? v : null);
    }

    [Fact]
    public void Presses_and_swipes_are_ignored_while_a_chapter_switch_runs_until_its_animation_ends()
    {
        m_fixture.Context.Session.CurrentMapChapter = 3;
        Press("right");
        // The second press and the bus tap both arrive during the switch begun by the first press,
        // so three inputs leave one entry.
        Press("right");
        m_fixture.Bus.OnMapLeftButtonTap();
        Assert.Equal(["NextChapter(1)"], m_raised);

        // Only this event ends the block. The list is not cleared, so the second entry below comes
        // from the tap that follows.
        m_fixture.Bus.OnChapterSwitchAnimationFinish();
        m_fixture.Bus.OnMapRightButtonTap();
        Assert.Equal(["NextChapter(1)", "NextChapter(1)"], m_raised);
    }

    /// <summary>
    /// Chapters 0 and 11 are the ends: the left arrow is hidden at 0, the right one at 11, and at 5
    /// both show.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(5, true, true)]
    [InlineData(11, true, false)]
    public void The_arrows_show_inside_the_season_bounds_and_a_hidden_arrow_does_nothing(int chapter, bool left, bool right)
    {
        m_fixture.Bus.ActivateDoorOnMap(chapter);

        Assert.Equal((left, right), (m_fixture.Panel.m_mapViewViewModel.m_leftMapButton!.GameObject.ActiveSelf, m_fixture.Panel.m_mapViewViewModel.m_rightMapButton!.GameObject.ActiveSelf));
        // Only the row for chapter 0 gets here; its tap goes over the bus, so the controller
        // itself has to refuse it.
        if (!left)
        {
            m_fixture.Host.StepFrame();
            m_fixture.Bus.OnMapLeftButtonTap();
            Assert.Empty(m_raised);
        }
    }

    [Fact]
    public void Without_a_completed_level_the_star_building_and_tasks_buttons_hide_and_the_puzzle_waits_for_step_17()
    {
        m_fixture.Completed = 0;
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);
        var vm = m_fixture.Panel.m_mapViewViewModel;
        Assert.False(vm.m_mapStarBuildingButton!.GameObject.ActiveSelf);
        Assert.False(vm.m_mapTasksButton!.GameObject.ActiveSelf);
        Assert.False(vm.m_mapPuzzleButton!.GameObject.ActiveSelf);

        // The conditions are changed before the map state is raised again, because the buttons are
        // set when that state is switched to. The puzzle button gets both a completed level and
        // the saved step 17.
        m_fixture.Completed = 3;
        m_fixture.State["tutorial_stap_number_17"] = 1;
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);
        Assert.True(vm.m_mapStarBuildingButton.GameObject.ActiveSelf);
        Assert.True(vm.m_mapPuzzleButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_countdown_tick_of_zero_or_less_writes_the_end_text()
    {
        // The label is made here and put into the view model, so the assertion reads exactly the
        // object the tick writes to.
        var text = new Lanternmoor.Engine.GameObject("Timer", null, new Lanternmoor.Engine.RectTransform()).AddComponent<Lanternmoor.Engine.Label>();
        m_fixture.Panel.m_mapViewViewModel.m_cupsEventTimerText = text;

        // Zero is the boundary value and already counts as ended.
        m_fixture.Bus.OnCupsEventTimeTick(TimeSpan.Zero);

        Assert.Equal("--:--", text.Text);
    }

    /// <summary>
    /// Calls the click handlers directly, without a button or the bus. A name other than "right"
    /// presses the left arrow, so data rows must spell it exactly.
    /// </summary>
    private void Press(string arrow)
    {
        if (arrow == "right")
        {
            Map.OnMapRightButtonClick();
        }
        else
        {
            Map.OnMapLeftButtonClick();
        }
    }
}
