/*
 * Checks which tutorial the star-building scene starts for a given saved state, and what a
 * purchase during a tutorial completes. The constructor subscribes to the tutorial and panel
 * events and turns each into a short text in m_said, so a test can compare both what happened and
 * in which order. A test enters the scene first, then sets up the state, clears m_said and calls
 * the controller. The two window flags feed the fixture's window check and let a case pretend that
 * a window is open.
 */
namespace Lanternmoor.Game.Tests.Map.StarBuilding;

public sealed class StarBuildingTutorialTests : FixtureTests<StarBuildingFixture>
{
    private readonly List<string> m_said = new();
    private bool m_tasksOpen;
    private bool m_puzzleOpen;

    public StarBuildingTutorialTests()
        : base(new())
    {
        m_fixture.Bus.SubscribeOnTutorialTriggeredEvent((type, name, index) => m_said.Add(type + " " + name + " " + index));
        m_fixture.Bus.SubscribeOnShowTutorialEvent(data => m_said.Add("step " + data.Step));
        m_fixture.Bus.SubscribeOnInGamePanelElementsInstantMoveEvent(_ => m_said.Add("instant move"));
        // The lambda reads the two flags whenever it is asked, so a test can set them after
        // construction and still be heard.
        m_fixture.WindowOpen = type => (type == typeof(MainTasksWindow) && m_tasksOpen) || (type == typeof(PuzzleWindow) && m_puzzleOpen);
    }

    /// <summary>
    /// Neighbouring cases differ in little, to pin down one condition each: at 12 levels, ten
    /// pieces with 30 stars start the completion tutorial, while no stars or an eleventh piece
    /// start nothing. The first text is only a label for the test report.
    /// </summary>
    public static TheoryData<string, string, string> Decisions => new()
    {
        // case, state (key=value;...; "levels=N", "pieces=N", "stars=N", "tasks", "puzzle", "active"), what starts
        { "tasks window open", "tasks;levels=1;Enter_To_SB_First=1", "" },
        { "after the first level", "levels=1;Enter_To_SB_First=1", "instant move|Start Out_to_Map_First 0" },
        { "second visit", "levels=2;Enter_To_SB_First=1;Out_to_Map_First=1", "Start Enter_To_SB_Second 1" },
        { "step 17 without 23", "levels=5;Enter_To_SB_First=1;Out_to_Map_First=1;Enter_To_SB_Second=1;tutorial_stap_number_17=1", "step 23" },
        { "all tasks done at 12 levels", "levels=12;Enter_To_SB_First=1;Out_to_Map_First=1;Enter_To_SB_Second=1;pieces=10;stars=30", "Start SBAllTaskComplete_Tutorial 0" },
        { "12 levels without the stars for a task", "levels=12;Enter_To_SB_First=1;Out_to_Map_First=1;Enter_To_SB_Second=1;pieces=10;stars=0", "" },
        { "eleven pieces at 12 levels", "levels=12;Enter_To_SB_First=1;Out_to_Map_First=1;Enter_To_SB_Second=1;pieces=11", "" },
        { "scroll with the puzzle window open", "puzzle;levels=5;Enter_To_SB_First=1;Out_to_Map_First=1;tutorial_stap_number_17=1;tutorial_stap_number_23=1", "" },
        { "scroll", "levels=5;Enter_To_SB_First=1;Out_to_Map_First=1;tutorial_stap_number_17=1;tutorial_stap_number_23=1", "Start LocationScroll_Tutorial 0" },
        { "improve the first location", "levels=40;Enter_To_SB_First=1;Out_to_Map_First=1;Open_SB_2_Tutorial=1", "Start Improve_SB_1_Tutorial 1" },
        { "improve during a tutorial", "active;levels=40;Enter_To_SB_First=1;Out_to_Map_First=1;Open_SB_2_Tutorial=1", "" },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void The_scene_starts_the_first_tutorial_that_applies(string name, string state, string said)
    {
        Assert.NotNull(name);
        // Enter comes before the case's state is written, so what the scene does on entry is not
        // decided by the case.
        var controller = m_fixture.Enter();
        foreach (var part in state.Split(';'))
        {
            var kv = part.Split('=');
            // Flags such as "tasks" have no value part, so kv[1] is read only in the branches that
            // need one. Any unknown word is taken as a state key with an integer value.
            switch (kv[0])
            {
                case "tasks": m_tasksOpen = true; break;
                case "puzzle": m_puzzleOpen = true; break;
                case "active": m_fixture.Tutorial.IsActive = true; break;
                case "levels": m_fixture.LevelsComplete = int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture); break;
                case "stars": m_fixture.Data.m_levelDataController.SetStarCount(int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "pieces": m_fixture.State.SetState(GlobalConst.PUZZLES + "_" + m_fixture.PuzzleIndex, int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture)); break;
                default: m_fixture.State.SetState(kv[0], int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }

        // Drops whatever entry itself announced, leaving only what ShowTutorial causes.
        m_said.Clear();
        controller.ShowTutorial();

        Assert.Equal(said, string.Join("|", m_said));
        // Anything started marks the scene's tutorial as triggered, the bare "step 23" included.
        // The improve tutorial is the exception: it is announced but leaves the flag false.
        Assert.Equal(said.Length > 0 && !said.Contains("Improve", StringComparison.Ordinal), controller.m_tutorialTriggered);
    }

    [Fact]
    public void A_purchase_during_the_second_visit_marks_step_22_and_completes_it()
    {
        var controller = m_fixture.Enter();
        m_fixture.Tutorial.IsActive = true;
        // Completion depends on the running tutorial's name, so both the active flag and the name
        // are set before the call.
        m_fixture.Tutorial.CurrentTutorialName = GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND;
        m_said.Clear();

        controller.CompleteSBTutorialIfNeeded();

        Assert.Equal(1, m_fixture.State.GetStateIntValue("tutorial_stap_number_22", 0));
        // The list holds exactly one entry, so completing must not start or show a further
        // tutorial.
        Assert.Equal(["Complete Enter_To_SB_Second 0"], m_said);
    }
}
