/*
 * Takes a debug run from the map into puzzle 0 and follows the tutorial controller from the
 * locking hint to the wait that succeeds it. Bus events and host clicks supply the input, and the
 * host is stepped after each one before the controller, the panel, the piece colliders and the
 * stored state are read.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// A puzzle opened with every piece collected: the pieces stay locked under the "finish your puzzle" hint until it
/// is tapped away, then the game waits, with no panel, until the picture is assembled, and stores the go-to-puzzle
/// hint as seen then.
/// </summary>
public sealed class PuzzleCompletionTutorialTests() : GameRunTests(isDebugMode: true)
{
    private TutorialController Controller => m_run.App.TutorialController!;

    [Fact]
    public void The_hint_locks_the_pieces_until_tapped_and_the_wait_ends_when_the_picture_is_assembled()
    {
        m_run.PlayToMap();
        State.SetState(GlobalConst.PUZZLES + "_0", GlobalConst.TOTAL_PUZZLE_PIECES);
        // Steps 24 and 25 are the puzzle's first-visit lessons, the look at the pieces and the
        // drag; left unstored, they could start in place of the finish hint.
        foreach (var step in new[] { "24", "25", "26" })
        {
            State.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + step, 1);
        }

        m_run.Bus.OnCloseAllWindows();
        m_run.Bus.OnPuzzleButtonClick(0);
        Assert.True(Host.StepUntil(() => Controller.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_COMPLETEPUZZLE, 30 * 40), "the hint did not start: " + Controller.CurrentTutorialName);
        // The hint can be current while the loading screen is still up, so the panel and the
        // colliders are read only once it has gone.
        Assert.True(Host.StepUntilWithin(() => ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null), "the loading screen stayed");
        var puzzle = m_run.World.FindObjectOfType<PuzzleController>()!.m_mapPuzzles!;
        Assert.True(m_run.App.UIController.IsTutorialPanelActive);
        Assert.All(puzzle.m_puzzles.Where(p => p.GameObject.ActiveSelf), p => Assert.False(p.m_collider!.Enabled));

        Host.StepSeconds(0.9f);
        Host.ClickButton("TapCatcher");
        Host.StepFrames(2);

        Assert.Equal(GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE, Controller.CurrentTutorialName);
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_COMPLETEPUZZLE, 0));
        Assert.False(m_run.App.UIController.IsTutorialPanelActive);
        // Placed pieces are left out: the unlocking is asserted only for those still to be
        // dragged.
        Assert.All(puzzle.m_puzzles.Where(p => p.GameObject.ActiveSelf && !p.IsPlaced), p => Assert.True(p.m_collider!.Enabled));

        // Ends the wait without dragging a single piece.
        m_run.Bus.OnSkipPuzzleButtonAction();
        Host.StepFrames(2);

        Assert.False(Controller.IsActive, Controller.CurrentTutorialName);
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE, 0));
        // No press on the map stored this key: it is written when the wait closes, along with the
        // wait's own.
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE, 0));
    }
}
