using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// The map's demonstrations of a puzzle not yet whole, for a player past the first chapter who has met the puzzle's
/// first visit: the map lights the way to the puzzle, the puzzle scene says a word about the pieces still missing
/// (tapped away) and lights its star-building button, whose press ends the demonstration in the star-building scene.
/// </summary>
public sealed class PuzzleDemonstrationTutorialTests : GameRunTests
{
    private TutorialController Controller => m_run.App.TutorialController!;

    private InGamePanel Hud => m_run.App.UIController.InGamePanel!;

    public PuzzleDemonstrationTutorialTests()
        : base(isDebugMode: true) => m_run.WithoutGreetingOffers();

    /// <summary>Twelve levels won, the first chapter's puzzle and stories done, the first lessons seen, pieces of the second puzzle collected.</summary>
    private void Profile(int pieces)
    {
        var progress = m_run.App.DataBaseHolder.m_levelDataController;
        for (var i = 0; i < 12; i++)
        {
            progress.SetScore(i, 100f);
            progress.SetLCData(new LevelCompleteData(i, 100f, 2, 1, 0, 10f, 0, State), i);
            State.SetState(GlobalConst.ANIM_UNLOK_PLAYED + "_" + i, 1);
        }

        progress.SetPuzzleAsComplete(0);
        State.SetState(GlobalConst.HISTORY_BEGIN + "0", 1);
        State.SetState(GlobalConst.HISTORY_END + "0", 1);
        State.SetState(GlobalConst.HISTORY_BEGIN + "1", 1);
        foreach (var key in new[] { GlobalConst.TUTORIAL_KEY_WOF, GlobalConst.TUTORIAL_KEY_GAMESTART, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.TUTORIAL_KEY_ENTERNAME })
        {
            State.SetState(key, 1);
        }

        foreach (var step in new[] { 17, 23, 24, 25, 26 })
        {
            State.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + step, 1);
        }

        State.SetState(GlobalConst.PUZZLES + "_1", pieces);

        // Stars for a task, which the star-building scene's lesson on the tasks waits for.
        progress.SetStarCount(30);
    }

    [Theory]
    [InlineData("NotCompletePuzzleDemonstrate_Tutorial", 1)]
    [InlineData("HalfCompletePuzzleDemonstrate_Tutorial", 6)]
    public void The_way_to_the_puzzle_its_word_and_its_star_building_button_end_it_stored_with_the_controls_free(string name, int pieces)
    {
        Assert.True(Controller.FindEntry(name)!.IsOn);
        Profile(pieces);
        m_run.Play();
        // The map's arrival popups are closed as a player would; the map's hints come after them.
        Assert.True(m_run.CloseArrivalPopupsUntil(() => Controller.CurrentTutorialName == name, 30 * 40), "the demonstration did not start: " + Controller.CurrentTutorialName + " " + string.Join(", ", Host.VisibleButtons) + " map " + (m_run.World.FindObjectOfType<MapSceneView>()?.IsChapterReady));
        Assert.True(Host.StepUntilWithin(() => ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null && m_run.App.UIController.IsTutorialPanelActive), "no panel");
        Host.StepSeconds(1f);
        Assert.Equal([8], m_run.App.UIController.m_tutorialPanelUI!.ArrowIndexes);

        // The step speaks of the chapter picture: its arrow stands on the Puzzle button, whose press opens it.
        var puzzle = Hud.m_mapViewViewModel.m_mapPuzzleButton!;
        var arrow = m_run.App.UIController.m_tutorialPanelUI!.m_arrows[8];
        Assert.True(arrow.ActiveInHierarchy, "the step shows no arrow");
        // World space is y up: the arrow stands above the button with its tip, its foot, just inside it.
        var tip = ((RectTransform)arrow.Transform).WorldRect;
        var button = ((RectTransform)puzzle.Transform).WorldRect;
        Assert.True(tip.XMin < button.XMax && tip.XMax > button.XMin && tip.YMin > button.YMin && tip.YMin < button.YMax && tip.YMax > button.YMax, $"the arrow at {tip} does not stand over the Puzzle button at {button}");
        Host.Press(puzzle);
        Assert.True(Host.StepUntil(() => Controller.CurrentTutorialStepIndex == 2 && m_run.App.UIController.IsTutorialPanelActive, 30 * 40),
            "the puzzle scene did not take the demonstration on: step " + Controller.CurrentTutorialStepIndex);
        Assert.Equal(name, Controller.CurrentTutorialName);
        Host.StepSeconds(1f);
        Host.ClickButton("TapCatcher");
        Host.StepFrames(2);

        Assert.Equal(3, Controller.CurrentTutorialStepIndex);
        var puzzleSb = Hud.m_puzzleViewModel.m_puzzleStarBuildingButton;
        Assert.True(puzzleSb!.Interactable);
        Host.Press(puzzleSb);

        Assert.False(Controller.IsActive, Controller.CurrentTutorialName);
        Assert.Equal(1, State.GetStateIntValue(name, 0));
        Assert.True(Host.StepUntilWithin(() => m_run.World.FindObjectOfType<StarBuildingController>() is not null && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null), "no star building");
        Host.StepFrames(10);

        // A twelfth-level player with pieces to earn is met there by the lesson on the tasks, whose button is free.
        Assert.Equal(GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE, Controller.CurrentTutorialName);
        Assert.True(Hud.m_starBuildingViewModel.m_starBuyButton!.Interactable, "the star-building scene's tasks button stayed off");
    }
}
