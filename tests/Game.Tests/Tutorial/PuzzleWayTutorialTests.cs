/*
 * Starts each map hint directly through its trigger, steps the run, then checks the panel, its
 * arrow, the lit buttons and the stored state before and after the input that ends the hint. The
 * constructor collects every transform the bus reports as highlighted and brings the run past
 * Play, so each test begins from there. Presses go through the driver, the map panel's own handler
 * or a host click, and a step or two must follow before the controller shows their effect.
 */
namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// The map's hints that lead between chapters and puzzles. The hint to go to the chapter picture: it lights the map's
/// Puzzle button, which opens the picture, and pressing the way to the puzzle ends it. The first puzzle's hint is stored then; the later puzzles' hint is only skipped (by the
/// press or its skip button) and stored once the wait for the finished puzzle closes.
/// </summary>
public sealed class PuzzleWayTutorialTests : TutorialRunTests
{
    /// <summary>
    /// Grows for the whole test and is not emptied between steps, so Contains means lit at some
    /// time since construction, and DoesNotContain means not lit at all so far.
    /// </summary>
    private readonly List<Transform> m_lit = new();

    /// <summary>
    /// Subscribes before pressing Play, so that a highlight raised during the start is collected
    /// too.
    /// </summary>
    public PuzzleWayTutorialTests()
    {
        m_run.Bus.OnTutorialHighliteObjectsUIEvent += m_lit.AddRange;
        m_run.Run.PressPlay();
    }

    /// <summary>
    /// Single throws unless exactly one map panel state is registered, so a missing or doubled
    /// state fails here rather than in a later assertion.
    /// </summary>
    private MapPanelController MapPanel => m_run.UI.InGamePanel!.StateMachine!.RegisteredStates.OfType<MapPanelController>().Single();

    private MapViewModel Map => m_run.UI.InGamePanel!.m_mapViewViewModel;

    /// <summary>
    /// The second value is what the state holds right after the press: 1 for the first puzzle's
    /// hint, which the press stores, and 0 for the later puzzles' hint, which the press closes but
    /// leaves unstored.
    /// </summary>
    [Theory]
    [InlineData("GoToPuzzleSceneFirst_Tutorial", 1)]
    [InlineData("GoToPuzzleScene_Tutorial", 0)]
    public void The_hint_lights_the_puzzle_button_and_the_way_to_the_puzzle_ends_it(string name, int stored)
    {
        Assert.True(m_run.Controller.FindEntry(name)!.IsOn);
        m_run.Clear();

        m_run.Trigger(TutorialTriggerType.Start, name);
        m_run.Run.Step();

        Assert.Equal(name, m_run.Controller.CurrentTutorialName);
        Assert.True(m_run.UI.IsTutorialPanelActive);
        Assert.Equal([8], m_run.UI.m_tutorialPanelUI!.ArrowIndexes);
        Assert.Contains(Map.m_mapPuzzleButton!.Transform, m_lit);
        Assert.DoesNotContain(Map.m_rightMapButton!.Transform, m_lit);

        Driver.MapPuzzleButtonClick();
        m_run.Run.Step(2);

        Assert.False(m_run.Controller.IsActive);
        Assert.False(m_run.UI.IsTutorialPanelActive);
        Assert.Equal(stored, m_run.State.GetStateIntValue(name, 0));
    }

    [Fact]
    public void The_later_puzzles_hint_has_a_skip_that_closes_it_unstored()
    {
        var name = GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE;
        m_run.Trigger(TutorialTriggerType.Start, name);
        m_run.Run.Step();

        // Closes the hint with the map's Puzzle button unpressed; the outcome matches the press,
        // inactive and with 0 still stored.
        m_run.Run.Host.ClickButton("SkipButton");
        m_run.Run.Step(2);

        Assert.False(m_run.Controller.IsActive);
        Assert.False(m_run.UI.IsTutorialPanelActive);
        Assert.Equal(0, m_run.State.GetStateIntValue(name, 0));
    }

    [Fact]
    public void The_next_chapter_hint_is_tapped_on_then_lights_the_previous_chapter_button_whose_press_ends_it()
    {
        var name = GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER;
        m_run.Trigger(TutorialTriggerType.Start, name);
        m_run.Run.Step();
        Assert.True(m_run.UI.IsTutorialPanelActive);

        // The first step, index 0, waits for a tap on the panel; the tap moves the lesson to index
        // 1, where the arrow and the lit button are checked.
        m_run.Run.Host.StepSeconds(0.9f);
        m_run.Run.Host.ClickButton("TapCatcher");
        m_run.Run.Step();

        Assert.Equal(1, m_run.Controller.CurrentTutorialStepIndex);
        Assert.Equal([31], m_run.UI.m_tutorialPanelUI!.ArrowIndexes);
        Assert.Contains(Map.m_leftMapButton!.Transform, m_lit);
        // While this step shows, the left button alone of the two chapter arrows can be pressed;
        // the right one is checked again at the end, when the lesson must have given it back.
        Assert.Equal((true, false), (Map.m_leftMapButton.Interactable, Map.m_rightMapButton!.Interactable));

        MapPanel.OnMapLeftButtonClick();
        m_run.Run.Step(2);

        Assert.False(m_run.Controller.IsActive, m_run.Controller.CurrentTutorialName);
        Assert.False(m_run.UI.IsTutorialPanelActive);
        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
        Assert.True(Map.m_rightMapButton.Interactable);
    }

    [Fact]
    public void The_hint_to_go_on_building_lights_the_star_building_button_a_moment_later_and_its_press_skips_it()
    {
        var name = GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE;
        Assert.True(m_run.Controller.FindEntry(name)!.IsOn);
        m_run.Trigger(TutorialTriggerType.Start, name);
        m_run.Run.Step();

        Assert.True(m_run.UI.IsTutorialPanelActive);
        Assert.Equal([32], m_run.UI.m_tutorialPanelUI!.ArrowIndexes);
        Assert.True(Map.m_mapStarBuildingButton!.Interactable);
        // The panel, the arrow and the usable button are there after one step, but the highlight
        // comes later, so time has to pass before the collected transforms are checked.
        m_run.Run.Host.StepSeconds(2f);
        Assert.Contains(Map.m_mapStarBuildingButton.Transform, m_lit);

        Driver.SbButtonTutorialClick();
        m_run.Run.Step(2);

        Assert.False(m_run.Controller.IsActive, m_run.Controller.CurrentTutorialName);
        Assert.False(m_run.UI.IsTutorialPanelActive);
    }
}
