using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// The star-building lessons of the opened and improved locations and of the third location: each step moves on
/// by the press it points at (the map's star-building button, the next-location arrow, the tasks button), the wait
/// after the location change, the panel's tap or skip; the lesson ends stored, with the camera's touch, the input
/// and the HUD's controls given back.
/// </summary>
public sealed class StarBuildingLessonTutorialTests : TutorialRunTests
{
    private readonly List<bool> m_cameraTouch = new();

    public StarBuildingLessonTutorialTests()
    {
        m_run.Bus.OnCameraTouchHandlerSetActiveEvent += m_cameraTouch.Add;
        m_run.Run.PressPlay();
    }

    /// <summary>The lesson, the step it starts at, then each input with the step it leads to ("end" when it is over).</summary>
    public static TheoryData<string, int, string> Lessons => new()
    {
        { "Open_SB_2_Tutorial", 0, "sb 1|right 2|wait 3|tasks end" },
        { "Open_SB_4_New_Tutorial", 0, "sb 1|right 2|wait 3|tasks end" },
        { "Open_SB_6_Tutorial", 0, "sb 1|right 2|wait 3|tasks end" },
        { "Open_SB_5_Tutorial", 0, "sb 1|wait 2|tasks end" },
        { "Improve_SB_1_Tutorial", 0, "sb 1|tasks end" },
        { "Improve_SB_2_Tutorial", 0, "sb 1|tasks end" },
        { "Improve_SB_3_Tutorial", 1, "skip end" },
        { "Improve_SB_4_Tutorial", 0, "sb 1|skip end" },
        { "Improve_SB_5_Tutorial", 1, "tasks end" },
        { "Improve_SB_6_Tutorial", 0, "sb 1|tasks end" },
        { "ThirdLocation_Tutorial_1", 0, "sb 1|tasks 2|tap end" },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Each_step_moves_on_by_its_press_and_the_lesson_ends_stored_with_everything_given_back(string name, int start, string script)
    {
        Assert.True(m_run.Controller.FindEntry(name)!.IsOn);
        m_run.Trigger(TutorialTriggerType.Start, name, start);
        m_run.Run.Step();
        Assert.Equal((name, start), (m_run.Controller.CurrentTutorialName, m_run.Controller.CurrentTutorialStepIndex));

        foreach (var move in script.Split('|'))
        {
            var (input, next) = (move.Split(' ')[0], move.Split(' ')[1]);
            Act(input);
            if (next == "end")
            {
                break;
            }

            Assert.True(m_run.Controller.IsActive, input + " ended " + name);
            Assert.Equal(int.Parse(next, CultureInfo.InvariantCulture), m_run.Controller.CurrentTutorialStepIndex);
        }

        Assert.False(m_run.Controller.IsActive, m_run.Controller.CurrentTutorialName);
        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
        Assert.False(m_run.UI.IsTutorialPanelActive);
        Assert.False(m_run.UI.IsRaycastBlockerActive);
        Assert.True(m_cameraTouch.Count == 0 || m_cameraTouch[^1], "the camera's touch stayed off");
        var hud = m_run.UI.InGamePanel!;
        Assert.True(hud.m_commonMenuViewModel.m_buttonMenu!.Interactable && hud.m_starBuildingViewModel.m_starBuyButton!.Interactable
            && hud.m_starBuildingViewModel.m_SBRightButton!.Interactable, "the HUD's controls stayed off");
    }

    [Fact]
    public void The_all_tasks_lesson_waits_without_a_panel_for_the_eleventh_piece_then_the_puzzle_button_ends_it()
    {
        var name = GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE;
        Assert.True(m_run.Controller.FindEntry(name)!.IsOn);
        m_run.CompleteLevels(12);
        m_run.State.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + "17", 1);
        m_run.Trigger(TutorialTriggerType.Start, name);
        m_run.Run.Step();
        Assert.Equal([2], m_run.UI.m_tutorialPanelUI!.ArrowIndexes);

        Act("tasks");
        Assert.Equal((name, 1), (m_run.Controller.CurrentTutorialName, m_run.Controller.CurrentTutorialStepIndex));
        Assert.False(m_run.UI.IsTutorialPanelActive);
        var sb = m_run.UI.InGamePanel!.m_starBuildingViewModel;
        Assert.True(sb.m_starBuyButton!.Interactable && sb.m_SBMapButton!.Interactable, "the buying stays open while the lesson waits");

        // The reward of the eleventh piece: its window's tap moves the lesson on to the puzzle.
        m_run.State.SetState(GlobalConst.PUZZLES + "_" + m_run.Progress.GetCurrentPuzzleIndex().ToString(CultureInfo.InvariantCulture), GlobalConst.TOTAL_PUZZLE_PIECES);
        m_run.Bus.OnShowPuzzleWindow(1);
        Host.StepSeconds(1.5f);
        Host.Click(new System.Numerics.Vector2(960, 1000));
        m_run.Run.Step(2);
        Assert.Equal(2, m_run.Controller.CurrentTutorialStepIndex);
        Assert.True(m_run.UI.IsTutorialPanelActive);
        Assert.True(sb.m_SBPuzzleButton!.Interactable);

        Assert.True(Driver.SbPuzzleButtonTutorClick());
        m_run.Run.Step(2);

        Assert.False(m_run.Controller.IsActive, m_run.Controller.CurrentTutorialName);
        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
        Assert.Equal(1, m_run.State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, 0));
        Assert.False(m_run.UI.IsTutorialPanelActive);
    }

    /// <summary>
    /// The all-tasks lesson asks whether to leave the town with stars still to spend. The back key is "not now":
    /// the question goes, the town stays and the lesson waits on; Leave, red, is the only way out.
    /// </summary>
    [Fact]
    public void Escape_at_the_all_tasks_lessons_leaving_question_stays_in_the_town()
    {
        var name = GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE;
        m_run.CompleteLevels(12);
        m_run.State.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + "17", 1);
        m_run.Trigger(TutorialTriggerType.Start, name);
        m_run.Run.Step();
        Act("tasks");

        var left = 0;
        var question = m_run.Run.World.Term("Tutorial/SBOutQuestion");
        void Ask()
        {
            Assert.True(Driver.SbMapButtonTutorClick(() => left++));
            m_run.Run.Step(2);
            Assert.True(Host.IsTextVisible(question), "no leaving question");
        }

        Ask();
        Host.PressKey(Key.Escape);
        m_run.Run.Step(2);
        Assert.False(Host.IsTextVisible(question), "Escape left the question up");
        Assert.Equal(0, left);
        Assert.Equal(name, m_run.Controller.CurrentTutorialName);

        // Leave, the way out, is red and stands first, as Quit does in the quit question.
        Ask();
        var dialog = m_run.Run.World.FindObjectOfType<YesNoDialog>()!.m_viewModel!;
        Assert.Equal(m_run.Run.World.Term("common/leave_button"), dialog.YesText!.Text);
        Assert.Same(UISkin.ButtonPicture("btn_red"), dialog.YesButton!.GetComponent<Image>()!.Sprite);
        Assert.Same(UISkin.ButtonPicture("btn_green"), dialog.NoButton!.GetComponent<Image>()!.Sprite);
        Host.ClickButton("YesButton");
        m_run.Run.Step(2);
        Assert.Equal(1, left);
    }

    private void Act(string input)
    {
        switch (input)
        {
            case "sb":
                Driver.SbButtonTutorialClick();
                break;
            case "right":
                Driver.SbNextLocationButtonClick();
                break;
            case "tasks":
                Driver.SbTasksButtonClick();
                break;
            case "wait":
                Host.StepSeconds(GamePanelTutorialController.OPEN_LOCATION_TUTORIAL_DELAY + 0.2f);
                break;
            case "tap":
                Host.StepSeconds(0.9f);
                Host.ClickButton("TapCatcher");
                break;
            case "skip":
                Host.ClickButton("SkipButton");
                break;
        }

        m_run.Run.Step(2);
    }
}

/// <summary>
/// The second location's opening as a player meets it: from the map's own check to the tasks window, by presses on
/// the screen. The next-location arrow may be pressed before the first location's content is read (on a worker, slow
/// beside other games): the change waits for it.
/// </summary>
public sealed class SecondLocationOpeningTests : GameRunTests
{
    public SecondLocationOpeningTests()
        : base(isDebugMode: true) => m_run.WithoutGreetingOffers();

    private TutorialController Controller => m_run.App.TutorialController!;

    private InGamePanel Hud => m_run.App.UIController.InGamePanel!;

    [Fact]
    public void The_map_lights_the_way_the_arrow_leads_to_the_new_location_and_the_tasks_button_ends_it()
    {
        var name = GlobalConst.TUTORIAL_KEY_OPEN_SB_2;
        var progress = m_run.App.DataBaseHolder.m_levelDataController;
        for (var i = 0; i < GlobalConst.SB_2_OPEN_LEVEL_NUMBER; i++)
        {
            progress.SetScore(i, 100f);
            progress.SetLCData(new LevelCompleteData(i, 100f, 2, 1, 0, 10f, 0, State), i);
            State.SetState(GlobalConst.ANIM_UNLOK_PLAYED + "_" + i, 1);
        }

        for (var c = 0; c < GlobalConst.SB_2_OPEN_CHAPTER_INDEX; c++)
        {
            progress.SetPuzzleAsComplete(c);
            State.SetState(GlobalConst.HISTORY_BEGIN + c, 1);
            State.SetState(GlobalConst.HISTORY_END + c, 1);
        }

        State.SetState(GlobalConst.HISTORY_BEGIN + GlobalConst.SB_2_OPEN_CHAPTER_INDEX, 1);
        foreach (var seen in new[] { GlobalConst.TUTORIAL_KEY_WOF, GlobalConst.TUTORIAL_KEY_GAMESTART, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.TUTORIAL_KEY_ENTERNAME, GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE })
        {
            State.SetState(seen, 1);
        }

        foreach (var step in new[] { 17, 23, 24, 25, 26 })
        {
            State.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + step, 1);
        }

        m_run.WaitForMenu();
        Host.ClickButton("Play");
        Assert.True(Host.StepUntil(() =>
        {
            foreach (var button in new[] { "ConfirmButton", "OkButton", "PlayButton" })
            {
                if (Host.FindButton(button) is { Interactable: true })
                {
                    Host.ClickButton(button);
                    break;
                }
            }

            if (Host.FindButton("CloseButton") is { Interactable: true })
            {
                Host.ClickButton("CloseButton");
            }

            return Host.FindButton("Menu") is not null && m_run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!.SequenceStatus == SequenceStatus.InActive;
        }, 30 * 40), "the map did not arrive");

        // Chapter seven's map is not shipped: it comes from the content server, which this run has not, so the map
        // builds no chapter and its arrival check does not run. That check, which starts this lesson at this
        // progress, is told in ChapterTutorialSequenceTests; here the lesson is started as it would.
        m_run.Bus.TutorialTriggered(TutorialTriggerType.Start, name, 0);
        Host.StepSeconds(1f);

        Host.Press(Hud.m_mapViewViewModel.m_mapStarBuildingButton);
        Assert.True(Host.StepUntilWithin(() => m_run.World.FindObjectOfType<StarBuildingController>() is not null && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null), "no star building");
        Host.StepSeconds(1f);
        Assert.Equal((name, 1), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));

        Host.Press(Hud.m_starBuildingViewModel.m_SBRightButton);
        Assert.Equal(2, Controller.CurrentTutorialStepIndex);
        Host.StepSeconds(GamePanelTutorialController.OPEN_LOCATION_TUTORIAL_DELAY + 0.5f);
        Assert.Equal(3, Controller.CurrentTutorialStepIndex);

        // The location's bundle is read on a worker: it opens in real time, not after a number of frames.
        Assert.True(Host.StepUntilWithin(() => State.GetStateIntValue(GlobalConst.CURRENT_SB_LOCATION, 0) == 1), "the second location did not open: " + string.Join("\n", m_run.LinesSnapshot().TakeLast(40)));

        Host.Press(Hud.m_starBuildingViewModel.m_starBuyButton);
        Host.StepSeconds(1f);

        Assert.False(Controller.IsActive, Controller.CurrentTutorialName);
        Assert.Equal(1, State.GetStateIntValue(name, 0));
        Assert.False(m_run.App.UIController.IsRaycastBlockerActive);
        Assert.NotNull(m_run.World.FindObjectOfType<MainTasksWindow>());
    }
}
