namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// The start-up lessons that come after the first visit to the star-building scene, each met in the running game
/// on the profile that brings it: the second visit's lesson after the second level, and the location scroll once
/// the puzzle window's step was seen. Each starts by itself, moves on by the player's input and ends stored.
/// </summary>
public sealed class StartupLessonsTests : TutorialRunTests
{
    public StartupLessonsTests()
    {
        Assert.True(Host.StepUntilWithin(() => Host.FindButton("Play") is not null), "no Play button");

        // A player who has met the first lessons.
        foreach (var name in new[] { GlobalConst.TUTORIAL_KEY_GAMESTART, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.TUTORIAL_KEY_ENTERNAME, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST })
        {
            m_run.State.SetState(name, 1);
        }
    }

    private string Where() => m_run.Describe();

    private void CompleteLevels(int count, int stars)
    {
        for (var i = 0; i < count; i++)
        {
            m_run.Progress.SetScore(i, 100f);
            m_run.Progress.SetLCData(new LevelCompleteData(i, 100f, stars, 1, 0, 10f, 0, m_run.State), i);
            m_run.State.SetState(GlobalConst.ANIM_UNLOK_PLAYED + "_" + i, 1);
        }

        m_run.Progress.SetStarCount(count * stars);
    }

    private void WaitForScene(string scene) => m_run.WaitForScene(scene);

    [Fact]
    public void After_the_second_level_the_second_visit_lights_the_way_to_the_first_task_and_its_purchase_ends_it()
    {
        CompleteLevels(2, stars: 2);
        var name = GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND;
        Host.ClickButton("Play");
        m_run.Run.PassOpeningStory();
        WaitForScene("Map");
        Assert.True(Host.StepUntil(() => Controller.CurrentTutorialName == name, 30 * 10), Where());
        Assert.Equal(0, Controller.CurrentTutorialStepIndex);

        Host.StepSeconds(1f);
        m_run.EnterStarBuilding();
        Assert.Equal((name, 1), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.True(m_run.UI.IsTutorialPanelActive);

        Host.ClickButton("StarBuy");
        Host.StepSeconds(1.5f);
        Assert.Equal(2, Controller.CurrentTutorialStepIndex);
        var stars = m_run.Progress.GetStarCount();

        // The lit row is the first one; the other row's claim is held back by the backdrop.
        var firstRow = m_run.Run.World.FindObjectsOfType<TaskElement>().Single(t => t.GameObject.Name == "FirstRow0");
        Host.Click(((RectTransform)firstRow.m_claimButton!.Transform).WorldRect.Center);
        Assert.True(Host.StepUntil(() => !Controller.IsActive, 30 * 10), Where());
        Host.StepSeconds(3f);

        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
        Assert.Equal(1, m_run.State.GetStateIntValue(GlobalConst.TUTORIAL_STEP_NUMBER + "22", 0));
        Assert.True(m_run.Progress.GetStarCount() < stars, "the first task was bought");

        // The first task earns the first puzzle piece, whose window shows its step until tapped.
        Assert.True(Host.StepUntil(() => Host.FindButton("TapArea") is not null, 30 * 10), Where());
        Assert.Equal((GlobalConst.DEPRECATED_TUTORIAL, 17), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Host.StepSeconds(1.5f);
        Host.Click(((RectTransform)m_run.Run.World.FindObjectOfType<PuzzleWindow>()!.ViewModel.TapToContinueText!.Transform).WorldRect.Center);
        Host.StepSeconds(1f);

        // Its tap lights the puzzle button, the way on to the picture.
        Assert.Equal((GlobalConst.DEPRECATED_TUTORIAL, 23), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.True(Host.FindButton("Puzzle") is { Interactable: true }, Where());
    }

    [Fact]
    public void A_visit_after_the_puzzle_windows_step_teaches_zooming_in_moving_and_zooming_out()
    {
        CompleteLevels(1, stars: 2);
        m_run.State.SetState(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, 1);
        m_run.State.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + "17", 1);
        m_run.State.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + "23", 1);
        var name = GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL;
        Host.ClickButton("Play");
        m_run.Run.PassOpeningStory();
        WaitForScene("Map");
        Host.StepSeconds(2f);
        Assert.False(Controller.IsActive, Where());

        m_run.EnterStarBuilding();
        Assert.Equal((name, 0), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.Null(Host.FindButton("Map"));

        var camera = m_run.Run.World.FindObjectOfType<CameraController>()!;
        Assert.Equal([1, 2], m_run.PlayLocationScroll());
        Assert.True(camera.Zoom >= TutorialController.CameraZoomOutTarget);

        Assert.False(Controller.IsActive, Where());
        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
        Host.StepFrames(2);
        Assert.True(Host.FindButton("Map") is { Interactable: true }, Where());
    }
}
