using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Map;

/// <summary>
/// The pieces won and not yet placed lie beside the chapter's picture when it opens, never over it: each whole on
/// the screen and clear of the top bar, on every screen shape the game takes (4:3 to 21:9), and a piece laid there
/// still goes home by a drag.
/// </summary>
public sealed class PuzzleLoosePiecesLayoutTests
{
    public static TheoryData<int, int> Screens => new()
    {
        { 1366, 768 },
        { 1024, 768 },
        { 1920, 1200 },
        { 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Loose_pieces_lie_off_the_picture_on_the_screen_and_clear_of_the_top_bar(int width, int height)
    {
        using var run = new ApplicationRun(width, height, isDebugMode: true);
        var host = run.Host;
        run.World.Random.InitState(20270101);
        run.PlayToMap();
        var state = run.App.DataBaseHolder.m_gameState;
        state.SetState(GlobalConst.PUZZLES + "_0", 7);
        for (var i = 0; i < 3; i++)
        {
            state.SetState(MapPuzzles.PlacedKey(0, i), 1);
        }

        // The first visit's look and the drag lesson are behind this player.
        state.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + "24", 1);
        state.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + "25", 1);
        var puzzle = run.OpenPuzzle(0).m_mapPuzzles!;
        run.Bus.OnCloseAllWindows();
        host.StepSeconds(2f);

        var frame = host.LastFrame;
        var picture = frame.Single(r => r.Kind == DrawRecordKind.Picture && r.Owner == puzzle.Picture!.GameObject).Bounds;
        var topBar = frame.Where(r => r.Kind == DrawRecordKind.Picture && r.Owner?.Transform.Parent?.GameObject.Name == "CommonPanel").ToList();
        Assert.NotEmpty(topBar);
        var loose = puzzle.m_puzzles.Where(p => p.GameObject.ActiveSelf && !p.IsPlaced).ToList();
        Assert.Equal(4, loose.Count);
        foreach (var piece in loose)
        {
            var at = frame.Single(r => r.Kind == DrawRecordKind.Picture && r.Owner == piece.GameObject).Bounds;
            var where = $"{piece.GameObject.Name} at {at.X:0},{at.Y:0} {at.Width:0}x{at.Height:0} on {width}x{height}";
            Assert.False(Overlap(at, picture) > 1f, $"{where} lies on the picture {picture.X:0},{picture.Y:0} {picture.Width:0}x{picture.Height:0}");
            Assert.True(at.X >= 0f && at.Y >= 0f && at.X + at.Width <= width && at.Y + at.Height <= height, where + " leaves the screen");
            foreach (var bar in topBar)
            {
                Assert.False(Overlap(at, bar.Bounds) > 1f, $"{where} lies under the HUD's {bar} colour {bar.Color} parent {bar.Owner?.Transform.Parent?.Parent?.GameObject.Name}/{bar.Owner?.Transform.Parent?.GameObject.Name}");
            }
            Assert.True(at.Width >= width / 30f, where + " is too small to take");
        }

        var moved = loose[^1];
        host.DragToPlace(puzzle, moved);
        Assert.True(moved.IsPlaced, $"a piece laid beside the picture did not go home: at {moved.Transform.LocalPosition}, its place {moved.TruePosition}");
        Assert.Equal(Vector3.One, moved.Transform.LocalScale);
    }

    /// <summary>The side of the square the two rectangles share, or 0.</summary>
    private static float Overlap(Rect a, Rect b)
    {
        var w = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
        var h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
        return w > 0f && h > 0f ? MathF.Min(w, h) : 0f;
    }
}
