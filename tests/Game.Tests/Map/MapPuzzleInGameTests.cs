using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Map;

/// <summary>The puzzle scene in the running game: opened from the map, its picture built from the chapter's bundle, its pieces dragged by the real pointer.</summary>
public sealed class MapPuzzleInGameTests : GameRunTests
{
    // The loose pieces stack in an order drawn from the world's sequence: seeded, a drag starts on the piece it means.
    public MapPuzzleInGameTests()
        : base(isDebugMode: true) => m_run.World.Random.InitState(20261229);

    [Fact]
    public void The_puzzle_opens_from_the_map_and_a_dragged_piece_lands_on_its_place()
    {
        m_run.PlayToMap();
        var state = m_run.App.DataBaseHolder.m_gameState;
        state.SetState(GlobalConst.PUZZLES + "_0", 4);

        // This player has had the first visit's look at the pieces, which waits for a tap and keeps them locked till
        // then (PuzzleFirstVisitTutorialTests); the drag lesson that follows it is ended by this drag.
        state.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + "24", 1);
        var controller = m_run.OpenPuzzle(0, () => "the puzzle did not open: " + string.Join("\n", m_run.LinesSnapshot().Where(l => l.Contains("uzzle") || l.Contains("rror")).TakeLast(20)));
        m_run.Bus.OnCloseAllWindows();
        Host.StepFrames(10);

        var puzzle = controller.m_mapPuzzles!;
        Assert.Equal(4, puzzle.m_puzzles.Count(p => p.GameObject.ActiveSelf));
        var piece = puzzle.m_puzzles[0];
        Host.DragToPlace(puzzle, piece);

        Assert.True(piece.IsPlaced, $"the piece did not land: at {piece.Transform.LocalPosition}, its place {piece.TruePosition}");
        Assert.Equal(1, puzzle.m_puzzlesPlaced);
        Assert.Equal(1, state.GetStateIntValue(MapPuzzles.PlacedKey(0, 0), 0));
    }
}
