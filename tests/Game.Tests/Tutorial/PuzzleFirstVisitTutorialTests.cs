using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// The puzzle scene's first visit with pieces collected: a look at the pieces, tapped away, then the lesson to drag
/// the first piece to its place, which the first piece placed ends.
/// </summary>
public sealed class PuzzleFirstVisitTutorialTests : GameRunTests
{
    // The loose pieces stack in an order drawn from the world's sequence: seeded, a drag starts on the piece it means
    // rather than on one that happens to lie over it.
    public PuzzleFirstVisitTutorialTests()
        : base(isDebugMode: true) => m_run.World.Random.InitState(20261229);

    private TutorialController Controller => m_run.App.TutorialController!;

    private MapPuzzles OpenPuzzle(int collected)
    {
        m_run.WaitForMenu();
        m_run.MarkStartupLessonsDone();
        m_run.PlayToMap();
        State.SetState(GlobalConst.PUZZLES + "_0", collected);
        var controller = m_run.OpenPuzzle(0);

        // Popups the map queued may come up over the puzzle; the tutorial's panel is not one of them.
        m_run.Bus.OnCloseAllWindows();
        Host.StepFrames(10);
        return controller.m_mapPuzzles!;
    }

    [Fact]
    public void The_look_at_the_pieces_is_tapped_away_and_the_first_piece_placed_ends_the_drag_lesson()
    {
        var puzzle = OpenPuzzle(collected: 4);
        Assert.Equal((GlobalConst.DEPRECATED_TUTORIAL, 24), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.True(m_run.App.UIController.IsTutorialPanelActive);
        Assert.All(puzzle.m_puzzles.Where(p => p.GameObject.ActiveSelf), p => Assert.False(p.m_collider!.Enabled));
        AssertFirstPieceSetAsideWithItsArrow(puzzle);

        // A popup the map queued late (the backend answers in real time) would take the tap meant for the lesson.
        Host.StepSeconds(0.9f);
        m_run.Bus.OnCloseAllWindows();
        Host.StepFrames(2);
        var visible = string.Join(", ", Host.VisibleButtons);
        Host.ClickButton("TapCatcher");
        Host.StepFrames(2);

        Assert.True(Controller.CurrentTutorialStepIndex == 25, $"the tap left the lesson at step {Controller.CurrentTutorialStepIndex}; visible: {visible}");
        Assert.Equal(GlobalConst.DEPRECATED_TUTORIAL, Controller.CurrentTutorialName);
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_STEP_NUMBER + "24", 0));
        Assert.All(puzzle.m_puzzles.Where(p => p.GameObject.ActiveSelf), p => Assert.True(p.m_collider!.Enabled));

        // The pieces the lesson points at settle in front first.
        Host.StepSeconds(1f);
        m_run.Bus.OnCloseAllWindows();
        Host.StepFrames(2);
        Assert.True(puzzle.m_firstArrow!.IsShown);
        var core = m_run.World.FindObjectOfType<PuzzleCoreButton>()!;
        Assert.False(core.IsAvailable);
        Assert.Equal(PuzzleCoreButton.RestingAlpha, core.GetComponent<SpriteRenderer>()!.Color.A, 0.02f);

        // Only the lesson's piece invites a drag: the floating balloon keeps away while the lesson shows.
        Assert.True(m_run.App.m_mysteryBalloonHandler.IsInitialized);
        Host.StepSeconds(2f);
        Assert.Empty(BalloonsInSight());
        Host.DragToPlace(puzzle, puzzle.m_puzzles[0]);

        Assert.False(puzzle.m_firstArrow.IsShown);
        Host.StepFrames(2);
        Assert.True(core.IsAvailable);
        Assert.Equal(1f, core.GetComponent<SpriteRenderer>()!.Color.A, 0.02f);
        Assert.True(puzzle.m_puzzles[0].IsPlaced, $"the piece did not land: at {puzzle.m_puzzles[0].Transform.LocalPosition}, its place {puzzle.m_puzzles[0].TruePosition}");
        Assert.False(Controller.IsActive, Controller.CurrentTutorialName);
        Assert.False(m_run.App.UIController.IsTutorialPanelActive);
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_STEP_NUMBER + "25", 0));

        Host.DragToPlace(puzzle, puzzle.m_puzzles[1]);
        Assert.True(puzzle.m_puzzles[1].IsPlaced);
    }

    /// <summary>The balloons drawn over the scene now: made, not hidden, not faded out.</summary>
    private List<MysteryBalloonPopup> BalloonsInSight() =>
        m_run.App.m_mysteryBalloonHandler.ActiveBalloons.Values
            .Where(b => !b.IsDestroyed && b.GameObject.ActiveInHierarchy && !b.IsHidden && b.GameObject.GetComponentsInChildren<CanvasGroup>(true).All(g => g.Alpha > 0.05f))
            .ToList();

    /// <summary>
    /// The piece the lesson asks for lies wholly beside the picture and wholly on the screen, on the side of its place,
    /// and the lesson's arrow runs from it toward its place.
    /// </summary>
    private static void AssertFirstPieceSetAsideWithItsArrow(MapPuzzles puzzle)
    {
        var piece = puzzle.m_puzzles[0];
        var at = piece.Transform.LocalPosition;
        var half = puzzle.m_firstPieceSize / 2f;
        var pictureHalfWidth = PuzzlePictures.Width / 2f / PuzzlePictures.PixelsPerUnit;
        Assert.True(MathF.Abs(at.X) - half.X >= pictureHalfWidth, $"the first piece at {at} (half size {half}) lies on the picture");
        Assert.Equal(MathF.Sign(piece.TruePosition.X), MathF.Sign(at.X));

        var camera = Camera.Main!;
        foreach (var corner in new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, half.Y) })
        {
            var p = camera.WorldToScreenPoint(puzzle.Transform.TransformPoint(at + new Vector3(corner, 0f)));
            Assert.InRange(p.X, 0f, camera.PixelWidth);
            Assert.InRange(p.Y, 0f, camera.PixelHeight);
        }

        var arrow = puzzle.m_firstArrow!;
        Assert.True(arrow.IsShown);
        var (from, to) = arrow.Span;
        var place = new Vector2(piece.TruePosition.X, piece.TruePosition.Y);
        Assert.True(Vector2.Distance(to, place) < Vector2.Distance(from, place));
        Assert.True(Vector2.Distance(from, new Vector2(at.X, at.Y)) < PuzzleLessonArrow.EndClearance + 0.01f);
    }

    [Fact]
    public void A_player_whose_first_piece_lies_on_its_place_gets_no_drag_lesson_and_nothing_stays_locked()
    {
        State.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + "24", 1);
        State.SetState(MapPuzzles.PlacedKey(0, 0), 1);

        var puzzle = OpenPuzzle(collected: 4);

        Assert.False(Controller.IsActive, Controller.CurrentTutorialName);
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_STEP_NUMBER + "25", 0));
        Assert.Null(puzzle.m_firstArrow);
        Host.DragToPlace(puzzle, puzzle.m_puzzles[1]);
        Assert.True(puzzle.m_puzzles[1].IsPlaced);
    }

    [Fact]
    public void The_first_puzzle_reward_shows_its_step_over_the_window_and_the_windows_tap_ends_it_and_hands_over_to_star_building()
    {
        m_run.PlayToMap();
        m_run.Bus.OnCloseAllWindows();
        var handedOver = 0;
        m_run.Bus.OnShowSBTutorialEvent += () => handedOver++;

        m_run.Bus.OnShowPuzzleWindow(1);
        Host.StepFrames(20);

        Assert.Equal((GlobalConst.DEPRECATED_TUTORIAL, 17), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.True(m_run.App.UIController.IsTutorialPanelActive);
        Assert.Null(Host.FindButton("TapCatcher"));

        Host.StepSeconds(1f);
        // A tap on the screen below the window's plate, where its tap area takes it.
        Host.Click(new Vector2(960, 1000));
        Host.StepFrames(20);

        // The fresh player's first map lesson, which the map's series found due while the window was up, follows
        // once the window has closed.
        Assert.Equal(GlobalConst.TUTORIAL_KEY_GAMESTART, Controller.CurrentTutorialName);
        Assert.Equal(1, handedOver);
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_STEP_NUMBER + "17", 0));
        Assert.Null(m_run.World.FindObjectOfType<PuzzleWindow>());
    }
}
