/*
 * Checks how colour flows through pipe tiles. Tiles are made without a level, turned, and joined
 * by pointing each pipe end at the pipe it touches; a trace then starts from a source or an active
 * mixer and carries colour along those links. Drains answer through the finish event, which the
 * constructor collects by tile name. Links follow the sides that ends face, so tiles must have
 * their final turn before they are joined.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.Legacy;
using Lanternmoor.Tools.ScenarioGenerator;

namespace Lanternmoor.Game.Tests.LevelLegacy.Pipeline;

/// <summary>The pipeline's colours, its trace of the flow, its field build and the shipped fields' solutions.</summary>
public sealed class PipeFlowTests : IDisposable
{
    private static readonly Color32 Red = GlobalConst.COLORS[0];
    private static readonly Color32 Green = GlobalConst.COLORS[1];
    private static readonly Color32 Blue = GlobalConst.COLORS[2];
    private static readonly Color32 Yellow = GlobalConst.COLORS[3];
    private static readonly Color32 Magenta = GlobalConst.COLORS[5];
    private static readonly Color32 White = new(255, 255, 255, 255);

    private readonly LegacyItemScene m_scene = new();
    /// <summary>
    /// A drain may be heard more than once, so a test that cares only about which drains were
    /// reached has to drop repeats. The test framework creates the class anew for each test, so the
    /// list starts empty.
    /// </summary>
    private readonly List<(string Tile, bool Match)> m_drains = new();

    public PipeFlowTests() => m_scene.Events.OnCheckFinishEvent += (item, match) => m_drains.Add((item.GameObject.Name, match));

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// Each array is in order of entry, which matters: red and green make yellow, so a yellow
    /// entering third equals the sum and leaves no colour, while red entering again after red and
    /// blue changes nothing.
    /// </summary>
    public static TheoryData<Color32[], Color32> Mixes => new()
    {
        { [Red, Green], Yellow },
        { [Red, Blue], Magenta },
        { [Green, Blue], GlobalConst.COLORS[4] },
        { [Red, Green, Blue], White },
        { [Red, Blue, Red], Magenta },
        { [Red, Green, Yellow], Peplet.NoColour },
    };

    // The same colour entering twice counts once; a colour equal to the sum so far empties it.
    [Theory]
    [MemberData(nameof(Mixes))]
    public void A_mixer_adds_the_colours_that_enter_it(Color32[] entering, Color32 expected)
    {
        var mixer = Tile("mixer", PepletsType.Peplet4, (0, 0));
        foreach (var colour in entering)
        {
            mixer.Elements[0].SetColor(colour);
        }

        Assert.Equal(expected, mixer.Elements[0].CurrentColor);
    }

    [Fact]
    public void A_ring_of_mixers_in_a_one_colour_field_is_traced_to_an_end()
    {
        // Four mixers linked in a square: every one is entered again and again through the others.
        var ring = new[] { Tile("a", PepletsType.Peplet4, (0, 0)), Tile("b", PepletsType.Peplet4, (0, 1)), Tile("c", PepletsType.Peplet4, (1, 1)), Tile("d", PepletsType.Peplet4, (1, 0)) };
        // The drain sits to the right of b, outside the ring, so it hears the colour only if the
        // trace also leaves the circle.
        var drain = Tile("drain", PepletsType.Peplet5, (0, 2), Red);
        foreach (var tile in ring.Append(drain))
        {
            tile.ColorCount = 1;
        }

        Link(ring[0], PipeTileShapes.Right, ring[1]);
        Link(ring[1], PipeTileShapes.Bottom, ring[2]);
        Link(ring[2], PipeTileShapes.Left, ring[3]);
        Link(ring[3], PipeTileShapes.Top, ring[0]);
        Link(ring[1], PipeTileShapes.Right, drain);
        // No source tile is used: the first mixer is given its colour and switched on by hand,
        // which is the state a trace starts from.
        var source = ring[0].Elements[0];
        source.CurrentColor = Red;
        source.isActive = true;

        // The set takes steps as two pipes and a colour. A trace that kept circling would not
        // return, and the checks below would not be reached.
        source.ChetTriger(null, m_scene.Events, new HashSet<(Peplet, Peplet, Color32)>());

        Assert.All(ring, t => Assert.True(t.Elements[0].isActive));
        Assert.Contains(("drain", true), m_drains);
    }

    [Fact]
    public void A_plain_pipe_takes_the_colour_once_and_a_drain_hears_whether_it_is_its_own()
    {
        var source = Tile("source", PepletsType.Peplet0, (0, 0), Blue);
        var pipe = Tile("pipe", PepletsType.Peplet1, (0, 1));
        var drain = Tile("drain", PepletsType.Peplet5, (0, 2), Blue);
        var wrong = Tile("wrong", PepletsType.Peplet5, (1, 1), Red);
        foreach (var tile in new[] { source, pipe, drain, wrong })
        {
            tile.ColorCount = 2;
        }

        Link(source, PipeTileShapes.Right, pipe);
        Link(pipe, PipeTileShapes.Right, drain);
        pipe.Elements[0].Elements[0].m_triggerPeplet = source.Elements[0];
        // Adds a downward end to the straight pipe so that one pipe feeds two drains, the second
        // one expecting red while blue arrives.
        pipe.Elements[0].m_elements.Add(new PepletElement(pipe.Elements[0], PipeTileShapes.Bottom) { m_triggerPeplet = wrong.Elements[0] });

        source.ChekElements(new HashSet<(Peplet, Peplet, Color32)>());

        Assert.Equal(Blue, pipe.Elements[0].CurrentColor);
        // Sorted by name, since the order in which the drains are reached does not matter. The
        // exact list also shows that each was heard just once.
        Assert.Equal([("drain", true), ("wrong", false)], m_drains.OrderBy(d => d.Tile).ToList());
    }

    [Fact]
    public void The_field_build_names_tiles_by_cell_keeps_sources_and_drains_turned_and_turns_every_other_tile_away()
    {
        // A field is 7 by 7 cells, with -1 for an empty one. In a filled cell the whole part is
        // the kind of tile, the fraction its turn in quarters, and the number after the colon its
        // colour: "5.75:0" is kind 5, turned three quarters, in colour 0.
        var cells = Enumerable.Repeat("-1", 49).ToArray();
        cells[1] = "0.25:0";
        cells[2] = "5.75:0";
        cells[3] = "1.25";
        cells[4] = "9";
        cells[5] = "2:7";
        var model = new LevelModel { LevelNumber = 4800, m_itemsPepline = Rows(cells) };
        var field = new GameObject("Field").Transform;
        var results = new List<int>();
        // The turn of a plain tile is random, so many seeds are tried: none may give the solved
        // turn 1, and together they have to show 0, 2 and 3.
        for (var seed = 1; seed <= 40; seed++)
        {
            var tiles = new List<PeplineItem>();
            var builder = new PeplineBuilder(new RandomSource(seed));
            builder.Build(model, MakeTile, field, tiles, new List<PeplineItem>(), new Dictionary<PeplineItem, bool>(), () => null);

            // Names count cells from 1, so cell 1 becomes item_2. The cell "9" gives no tile,
            // hence no item_5.
            Assert.Equal(["item_2", "item_3", "item_4", "item_6"], tiles.Select(t => t.GameObject.Name).ToList());
            Assert.Equal((1, 3), (tiles[0].m_currentRotation, tiles[1].m_currentRotation));
            Assert.NotEqual(1, tiles[2].m_currentRotation);
            results.Add(tiles[2].m_currentRotation);
            // The two are the unknown kind "9" and the colour 7 of the last cell, whose tile is
            // still built but with a clear colour.
            Assert.Equal(2, builder.Problems.Count);
            Assert.Equal(new Color32(0, 0, 0, 0), tiles[3].Colour);
        }

        Assert.Equal([0, 2, 3], results.Distinct().Order().ToList());
    }

    // Every shipped field, each tile turned as its cell says, brings every drain its own colour.
    [Theory]
    [MemberData(nameof(DesignIndexes))]
    public void Every_shipped_field_is_solved_by_the_turns_its_cells_give(int design)
    {
        var cells = LegacyPipelinePlan.Cells(LegacyPipelinePlan.Designs[design], seed: 5);
        var grid = new Dictionary<(int, int), PeplineItem>();
        for (var i = 0; i < cells.Length; i++)
        {
            var parts = cells[i].Split(':');
            var number = float.Parse(parts[0], CultureInfo.InvariantCulture);
            if (number < 0)
            {
                continue;
            }

            var kind = (int)number;
            // The running index gives row and column: cell 9 lies in row 1, column 2.
            var tile = Tile("t" + i, (PepletsType)kind, (i / 7, i % 7), parts.Length > 1 ? GlobalConst.COLORS[int.Parse(parts[1], CultureInfo.InvariantCulture)] : new Color32(0, 0, 0, 0));
            tile.SetRotate(number - kind);
            grid[tile.Cell] = tile;
        }

        var colours = cells.Where(c => c.Contains(':')).Select(c => c.Split(':')[1]).ToList();
        // Counts changes between neighbours in the list and not different colours: 0, 0, 1 gives
        // 2, but 0, 1, 0 gives 3.
        var count = colours.Where((c, i) => i == 0 || c != colours[i - 1]).Count();
        // A second pass, because an end can be joined only when the neighbour is already in the
        // grid and turned. At the edge, beside an empty cell or where no pipe faces back, the end
        // stays without a link.
        foreach (var tile in grid.Values)
        {
            tile.ColorCount = count;
            foreach (var end in tile.Elements.SelectMany(p => p.Elements))
            {
                var (dr, dc) = PipeTileShapes.Step(end.CurrentSide);
                if (grid.TryGetValue((tile.Cell.Row + dr, tile.Cell.Column + dc), out var next))
                {
                    end.m_triggerPeplet = next.Elements.FirstOrDefault(p => p.Elements.Any(e => e.CurrentSide == PipeTileShapes.Opposite(end.CurrentSide)));
                }
            }
        }

        var steps = new HashSet<(Peplet, Peplet, Color32)>();
        foreach (var source in grid.Values.Where(t => t.IsStart))
        {
            source.ChekElements(steps);
        }

        // Mixers go on after the sources, with the same set of steps. The filter is evaluated as
        // the loop advances, so a mixer switched on by an earlier one still gets its turn if it
        // comes later in the grid.
        foreach (var mixer in grid.Values.Where(t => t.IsMix && t.Elements[0].isActive))
        {
            mixer.ChekElements(steps);
        }

        var drains = grid.Values.Where(t => t.IsFinish).Select(t => t.GameObject.Name).ToHashSet();
        // Without this a design that has no drains would pass the comparison with two empty lists.
        Assert.NotEmpty(drains);
        Assert.Equal(drains.Order(), m_drains.Where(d => d.Match).Select(d => d.Tile).Distinct().Order());
        Assert.DoesNotContain(m_drains, d => !d.Match);
    }

    /// <summary>
    /// Taken from the list of designs, so a design added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> DesignIndexes => new(Enumerable.Range(0, LegacyPipelinePlan.Designs.Count));

    private static string?[][] Rows(string[] cells) => Enumerable.Range(0, 7).Select(r => cells.Skip(r * 7).Take(7).Select(c => (string?)c).ToArray()).ToArray();

    /// <summary>
    /// Cell and name are set before Initialize. A colour left out is the default, all zeros and so
    /// fully transparent.
    /// </summary>
    private PeplineItem Tile(string name, PepletsType type, (int, int) cell, Color32 colour = default)
    {
        var item = MakeTile(null, type);
        item.GameObject.Name = name;
        item.Cell = cell;
        item.Initialize(null, type, colour);
        return item;
    }

    /// <summary>
    /// Serves the hand-made tiles and is also handed to the field builder as its way of making
    /// tiles; the builder names, places and turns them itself.
    /// </summary>
    private PeplineItem MakeTile(Transform? parent, PepletsType type)
    {
        var go = new GameObject("tile", parent);
        var item = m_scene.Given(go.AddComponent<PeplineItem>());
        item.m_spriteRenderer = new GameObject("Sprite", go.Transform).AddComponent<SpriteRenderer>();
        return item;
    }

    // The end of the first pipe of a facing the side links to b's pipe that faces back, and back again.
    private static void Link(PeplineItem a, int side, PeplineItem b)
    {
        // First throws where a tile has no end facing that side, so a link that does not suit the
        // tiles' shapes fails at once instead of leaving a gap.
        var from = a.Elements[0].Elements.First(e => e.CurrentSide == side);
        var to = b.Elements.First(p => p.Elements.Any(e => e.CurrentSide == PipeTileShapes.Opposite(side)));
        from.m_triggerPeplet = to;
        if (to.Elements.FirstOrDefault(e => e.CurrentSide == PipeTileShapes.Opposite(side)) is { } back)
        {
            // The link back lets colour run either way, which the ring of mixers depends on to be
            // entered from both sides.
            back.m_triggerPeplet = a.Elements[0];
        }
    }
}
