/*
 * Checks a chapter's puzzle picture by driving its pieces and controller directly, without a real
 * pointer. A typical test saves the collected count, builds the picture through Picture, moves
 * pieces with Drop, then compares the pieces, the saved keys and the events raised. The
 * constructor subscribes to the fixture's bus, so the counters fill as a side effect of play.
 * Saved state has to be written before Picture runs, because the picture takes its collected and
 * placed pieces from it while initialising. xUnit makes a new instance per test case, so counters
 * and fixture start fresh.
 */
using System.Text.Json;

namespace Lanternmoor.Game.Tests.Map;

/// <summary>A chapter's puzzle picture with its pieces, as the puzzle scene builds it, over the map's services.</summary>
public sealed class MapPuzzleTests : FixtureTests<MapFixture>
{
    /// <summary>
    /// The event values are kept rather than counted, so one comparison checks both how often the
    /// event came and what it carried.
    /// </summary>
    private readonly List<bool> m_finished = new();
    private readonly List<bool> m_skipButton = new();
    private int m_loadingMapPanels;
    private int m_assembled;

    public MapPuzzleTests()
        : base(new())
    {
        m_fixture.Bus.OnPuzzleFinishedEvent += m_finished.Add;
        m_fixture.Bus.OnShowLoadingMapPanelEvent += () => m_loadingMapPanels++;
        m_fixture.Bus.OnSetActiveSkipPuzzleButtonEvent += m_skipButton.Add;
    }

    private MapServices S => m_fixture.Services;

    [Fact]
    public void Reopening_with_seven_collected_and_five_placed_shows_seven_pieces_five_on_their_places()
    {
        Collect(0, 7);
        // The placed keys stand for an earlier visit, so they are written before the picture is
        // built; pieces 5 and 6 are collected but have no key and must come up loose.
        for (var i = 0; i < 5; i++)
        {
            m_fixture.State.SetState(MapPuzzles.PlacedKey(0, i), 1);
        }

        var puzzle = Picture(0);
        Assert.Equal(5, puzzle.m_puzzlesPlaced);
        Assert.Equal(7, puzzle.m_puzzles.Count(p => p.GameObject.ActiveSelf));
        // A placed piece has its collider switched off, so it cannot be picked up again.
        Assert.All(puzzle.m_puzzles.Take(5), p => Assert.True(p.IsAtTruePosition && p.IsPlaced && p.m_collider!.Enabled == false));
        Assert.All(puzzle.m_puzzles.Skip(5).Take(2), p => Assert.False(p.IsAtTruePosition || p.IsPlaced));
        Assert.All(puzzle.m_puzzles.Skip(7), p => Assert.False(p.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The radius is exclusive: 0.49 snaps and exactly 0.5 does not. 1 + 0.5 is exact in a float,
    /// so rounding cannot blur the boundary case.
    /// </summary>
    [Theory]
    [InlineData(0.49f, true)]
    [InlineData(0.5f, false)]
    public void A_drop_snaps_only_nearer_than_the_placing_radius(float distance, bool snaps)
    {
        Collect(0, 3);
        var puzzle = Picture(0);
        var piece = puzzle.m_puzzles[1];
        piece.m_truePosition = new Vector3(1f, 1f, -1f);
        piece.HandlePress();
        // The position is set after the press and judged on release. Its depth is 4 away from the
        // true position's, yet 0.49 sideways still snaps, so depth plays no part in the distance.
        piece.Transform.LocalPosition = new Vector3(1f + distance, 1f, -5f);
        piece.HandleRelease();

        Assert.Equal(snaps, piece.IsPlaced);
        Assert.Equal(snaps ? 1 : 0, puzzle.m_puzzlesPlaced);
        Assert.Equal(snaps, m_fixture.State.GetStateIntValue(MapPuzzles.PlacedKey(0, 1), 0) == 1);
        if (!snaps)
        {
            // Left where it fell, in front of every loose piece.
            var loose = puzzle.m_puzzles.Where(p => p.GameObject.ActiveSelf && !p.IsAtTruePosition && p != piece);
            // A smaller Z is nearer the viewer, so the piece dropped last lies on top of the other
            // loose ones.
            Assert.All(loose, p => Assert.True(piece.Transform.LocalPosition.Z < p.Transform.LocalPosition.Z));
        }
    }

    [Fact]
    public void The_eleventh_placement_assembles_once_and_asks_for_the_map_once()
    {
        // All eleven must be collected, since Drop passes over hidden pieces and the picture would
        // never become whole.
        Collect(0, 11);
        var puzzle = Picture(0, assembled: () => m_assembled++);
        foreach (var piece in puzzle.m_puzzles)
        {
            Drop(piece, piece.TruePosition);
        }

        Assert.Equal(1, m_assembled);
        Assert.Equal(1, m_loadingMapPanels);
        Assert.Equal([true], m_finished);
        Assert.Equal(1, m_fixture.State.GetStateIntValue(GlobalConst.PUZZLE_ASSEMBLY_COMPLETE + "0", 0));
        // Completing chapter 0 moves the current puzzle on to chapter 1.
        Assert.Equal(1, m_fixture.Levels.GetCurrentPuzzleIndex());

        // A skip after the picture is whole changes nothing.
        puzzle.SkipPuzzleAction();
        Assert.Equal(1, m_assembled);
        Assert.Equal(1, m_loadingMapPanels);
    }

    /// <summary>
    /// The same six pieces are dropped in both cases. With 10 collected the skip is refused and the
    /// count stays 6; with 11 it places the remaining five and finishes the picture once.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void Skip_needs_all_eleven_pieces_and_then_places_the_rest_once(int collected, bool skips)
    {
        Collect(0, collected);
        var puzzle = Picture(0, assembled: () => m_assembled++);
        for (var i = 0; i < 6; i++)
        {
            Drop(puzzle.m_puzzles[i], puzzle.m_puzzles[i].TruePosition);
        }

        puzzle.SkipPuzzleAction();

        Assert.Equal(skips ? 11 : 6, puzzle.m_puzzlesPlaced);
        Assert.Equal(skips ? 1 : 0, m_assembled);
        Assert.Equal(skips ? 1 : 0, m_loadingMapPanels);
        Assert.Equal(skips, puzzle.m_puzzles.All(p => p.IsAtTruePosition));
    }

    [Fact]
    public void With_nothing_collected_every_piece_is_hidden_and_a_tap_opens_the_puzzle_loop()
    {
        m_fixture.Data.m_sessionData.CurrentSeason = 1;
        // Picture is not used here, because the controller's own loading and set-up are under
        // test.
        var controller = new GameObject("PuzzleController").AddComponent<PuzzleController>();
        controller.Construct(S, new PazzleBundl("pazzle_"));
        // Season 1 turns the prefix into "pazzle_1", the one name answered with a bundle. This is
        // set before the first frame, as stepping frames drives the set-up awaited below.
        m_fixture.Resources.Bundles = name => name == "pazzle_1" ? Bundle() : null;
        var loops = 0;
        m_fixture.Bus.OnPuzzleButtonCoreLoopClickEvent += () => loops++;
        m_fixture.Host.StepFrame();
        // CurrentSetUp may still be null at first; the pattern treats that as not finished and
        // keeps stepping.
        m_fixture.Host.StepUntil(() => controller.CurrentSetUp is { IsCompleted: true }, 60);

        Assert.NotNull(controller.m_mapPuzzles);
        Assert.All(controller.m_mapPuzzles!.m_puzzles, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.Equal([false], m_skipButton);
        controller.BackgroundPointerUp();
        Assert.Equal(1, loops);
    }

    [Fact]
    public void The_coming_soon_picture_has_no_pieces_and_counts_no_placement()
    {
        var puzzle = PuzzleTemplate.Build(PuzzlePictures.ComingSoonChapter, default, null);
        puzzle.Services = S;
        puzzle.Initialize(PuzzlePictures.ComingSoonChapter, 0, null, null);
        Assert.Empty(puzzle.m_puzzles);
        // A picture without pieces reports -1, which keeps it apart from a puzzle with 0 placed.
        Assert.Equal(-1, puzzle.GetPlacedPuzzles());
    }

    [Theory]
    [InlineData(1.5f, -1.7f, -2.7f)]
    [InlineData(16f / 9f, -1f, -2.4f)]
    [InlineData(2f, -1f, -2.4f)]
    public void Pieces_widen_their_drag_bounds_by_the_screen_shape(float aspect, float side, float top)
    {
        Collect(0, 1);
        var puzzle = PuzzleTemplate.Build(0, default, null);
        puzzle.Services = S;
        // The ratio is replaced before Initialize, which works out the margin from it. The narrow
        // 1.5 screen gets wider bounds; 16:9 and 2:1 share the same ones.
        puzzle.m_puzzles[0].AspectRatio = () => aspect;
        puzzle.Initialize(0, 1, null, null);
        var margin = puzzle.m_puzzles[0].m_dragNDropMargin;
        Assert.Equal(side, margin.X);
        Assert.Equal(side, margin.Z);
        Assert.Equal(top, margin.W);
    }

    [Fact]
    public void Every_chapter_with_a_puzzle_is_cut_into_eleven_pieces_that_tile_the_picture()
    {
        for (var chapter = 0; chapter < MapPictures.ChapterCount; chapter++)
        {
            if (!PuzzlePictures.HasPicture(chapter))
            {
                continue;
            }

            var cut = PuzzlePictures.Cut(chapter);
            Assert.Equal(11, cut.Pieces.Count);
            // The outlines' areas must add up to the whole picture, within 1 square unit for float
            // rounding.
            var area = cut.Pieces.Sum(p => Area(p.Outline));
            Assert.Equal(PuzzlePictures.Width * PuzzlePictures.Height, area, 1.0);
        }

        // The loop skips chapters without a picture, so this count catches a chapter dropping out
        // unnoticed.
        Assert.Equal(34, Enumerable.Range(0, MapPictures.ChapterCount).Count(PuzzlePictures.HasPicture));
    }

    /// <summary>
    /// Shoelace formula: j trails i by one and starts at the last corner, which closes the outline.
    /// A unit square sums to 2 and gives 1; the absolute value makes the winding direction
    /// irrelevant.
    /// </summary>
    private static float Area(Vector2[] outline)
    {
        var sum = 0f;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            sum += (outline[j].X * outline[i].Y) - (outline[i].X * outline[j].Y);
        }

        return MathF.Abs(sum) / 2f;
    }

    private static GameObject Bundle()
    {
        var go = new GameObject("pazzle_1");
        go.SetActive(false);
        go.AddComponent<ContentAsset>();
        return go;
    }

    private void Collect(int chapter, int pieces) => m_fixture.State.SetState(GlobalConst.PUZZLES + "_" + chapter, pieces);

    /// <summary>
    /// Wires controller and picture by hand. Services and each piece's Events are set before
    /// Initialize, and the completion callback runs the test's own action before the controller's
    /// OnAllPuzzlesPlaced.
    /// </summary>
    private MapPuzzles Picture(int chapter, Action? assembled = null)
    {
        var controller = new GameObject("PuzzleController").AddComponent<PuzzleController>();
        controller.Construct(S, new PazzleBundl("pazzle_"));
        controller.m_currentPuzzle = chapter;
        var puzzle = PuzzleTemplate.Build(chapter, JsonDocument.Parse("{\"columns\":4,\"rows\":3}").RootElement, controller.Transform);
        puzzle.Services = S;
        foreach (var piece in puzzle.m_puzzles)
        {
            piece.Events = S.Events;
        }

        controller.m_mapPuzzles = puzzle;
        puzzle.Initialize(chapter, S.Profiles.GetPuzzlesCollectedCount(chapter), () =>
        {
            assembled?.Invoke();
            controller.OnAllPuzzlesPlaced();
        }, null);
        return puzzle;
    }

    /// <summary>
    /// Imitates one drag: press, move, release. Hidden or already placed pieces are passed over, as
    /// a player could not drag them.
    /// </summary>
    private static void Drop(PuzzleItem piece, Vector3 at)
    {
        if (!piece.GameObject.ActiveSelf || piece.IsPlaced)
        {
            return;
        }

        piece.HandlePress();
        piece.Transform.LocalPosition = at;
        piece.HandleRelease();
    }
}
