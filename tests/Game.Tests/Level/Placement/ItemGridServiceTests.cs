/*
 * Checks how ItemGridService cuts a spawn area into numbered cells and deals them out to items.
 * Grid builds a seeded service over a fixed area, passing the tablet flag to Initialize first and
 * then building the cells. The tests either read the cells' edges from CurrentModels or draw cells
 * with GetNextRandomGrid and GetNextRandomGridForBW. A draw raises the CurrentItemsCount of the
 * cell it returns, so each test starts from a grid of its own.
 */
namespace Lanternmoor.Game.Tests.Level.Placement;

public class ItemGridServiceTests
{
    // A spawn area of 16 by 9 world units around the origin: cells of 4 by 3 (regular) or 4 by 4.5 (panel).
    private static LevelBorderDataModel SpawnArea() => new()
    {
        MinXSpawnArea = -8f,
        MaxXSpawnArea = 8f,
        MinYSpawnArea = -4.5f,
        MaxYSpawnArea = 4.5f,
    };

    /// <summary>
    /// The fixed seed repeats the same picks on each run. The regular layout is 4 columns by 3 rows
    /// less two cells, which leaves 10; with the panel it is 4 by 2 less two, which leaves 6.
    /// </summary>
    private static ItemGridService Grid(bool isBW = false, bool panel = false, bool tablet = false, int seed = 7)
    {
        var grid = new ItemGridService(SpawnArea()) { Random = new RandomSource(seed) };
        grid.Initialize(tablet);
        grid.InitializeNewGridModels(isBW, panel);
        return grid;
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 6)]
    public void The_layout_leaves_out_the_outer_cells_of_the_bottom_row(bool panel, int areas)
    {
        var grid = Grid(panel: panel);

        Assert.Equal(areas, grid.CurrentModels.Count);
        // The id equals the index in CurrentModels, which the tests below rely on when they look
        // up an area by number.
        Assert.Equal(Enumerable.Range(0, areas), grid.CurrentModels.Select(m => m.GridID));

        // The last two areas sit under the two middle columns (x from -4 to 0 and 0 to 4, before widening and gaps).
        var bottomLeft = grid.CurrentModels[areas - 2];
        var bottomRight = grid.CurrentModels[areas - 1];
        // The cell starts at -4, the gap moves its edge in to -3.7 and the widening pushes it out
        // to -5.7. The inner edge gets the gap alone and ends at -0.3.
        Assert.Equal(-4f + 0.3f - 2f, bottomLeft.MinX, 4);
        Assert.Equal(0f - 0.3f, bottomLeft.MaxX, 4);
        Assert.Equal(4f - 0.3f + 2f, bottomRight.MaxX, 4);
        Assert.Equal(-4.5f + 0.3f, bottomRight.MinY, 4);

        // Area 0 is the top-left cell.
        Assert.Equal(-8f + 0.3f, grid.CurrentModels[0].MinX, 4);
        Assert.Equal(4.5f - 0.3f, grid.CurrentModels[0].MaxY, 4);
    }

    [Fact]
    public void Ten_picks_fill_the_ten_areas_once_each_and_the_eleventh_starts_over()
    {
        var grid = Grid();

        // ToList makes the ten picks happen here, before the counts are read; a lazy query would
        // still be unrun.
        var first = Enumerable.Range(0, 10).Select(_ => grid.GetNextRandomGrid().GridID).ToList();

        // Sorting lets the picks come in any order, while a repeated or missing area still fails.
        Assert.Equal(Enumerable.Range(0, 10), first.Order());
        Assert.All(grid.CurrentModels, m => Assert.Equal(1, m.CurrentItemsCount));

        // The next round again may take any area, and fills each once more.
        var second = Enumerable.Range(0, 10).Select(_ => grid.GetNextRandomGrid().GridID).ToList();
        Assert.Equal(Enumerable.Range(0, 10), second.Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_three_items_of_a_triple_land_in_three_areas(bool panel)
    {
        var grid = Grid(panel: panel);

        for (var id = 2; id < 12; id++)
        {
            // Nine items fall one short of a full round of ten areas, so the fourth triple has to
            // reach into the next round and still avoid the areas it already holds.
            var areas = Enumerable.Range(0, 3).Select(_ => grid.GetNextRandomGrid(id).GridID).ToList();
            Assert.Equal(3, areas.Distinct().Count());
        }
    }

    [Fact]
    public void Triples_still_spread_over_the_least_filled_areas()
    {
        var grid = Grid();

        // Ten triples are 30 items: three in every area.
        for (var id = 2; id < 12; id++)
        {
            for (var k = 0; k < 3; k++)
            {
                grid.GetNextRandomGrid(id);
            }
        }

        Assert.All(grid.CurrentModels, m => Assert.Equal(3, m.CurrentItemsCount));
    }

    [Fact]
    public void A_set_larger_than_the_layout_still_gets_areas()
    {
        var grid = Grid(panel: true);

        var areas = Enumerable.Range(0, 8).Select(_ => grid.GetNextRandomGrid(5)).ToList();

        // With six areas the first six of the set must take one each; only the last two may share
        // an area with their own set.
        Assert.Equal(6, areas.Take(6).Select(a => a.GridID).Distinct().Count());
        Assert.Equal(8, grid.CurrentModels.Sum(m => m.CurrentItemsCount));
        // Eight items are six plus two, so a maximum of 2 means the two extra items went to
        // different areas.
        Assert.True(grid.CurrentModels.Max(m => m.CurrentItemsCount) <= 2);
    }

    [Fact]
    public void The_first_pick_on_a_fresh_layout_may_be_any_area_alike()
    {
        var counts = new int[10];
        var random = new RandomSource(11);
        for (var trial = 0; trial < 5000; trial++)
        {
            var grid = Grid();
            // Grid seeds each service with 7, so without this shared source each trial would
            // repeat the same first pick.
            grid.Random = random;
            counts[grid.GetNextRandomGrid().GridID]++;
        }

        // 500 expected per area; a fair pick stays well inside this band with this seed and far beyond.
        Assert.All(counts, c => Assert.InRange(c, 400, 600));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.6f)]
    public void Black_and_white_areas_touch_while_others_keep_a_gap(bool isBW, float gap)
    {
        var grid = Grid(isBW: isBW);

        // Areas 0 and 1 are side by side, and 4 lies under 0 because a row holds four. Each cell
        // gives up 0.3 at its edge, so neighbours stand 0.6 apart.
        Assert.Equal(gap, grid.CurrentModels[1].MinX - grid.CurrentModels[0].MaxX, 4);
        Assert.Equal(gap, grid.CurrentModels[0].MinY - grid.CurrentModels[4].MaxY, 4);
    }

    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 2f)]
    public void The_bottom_areas_reach_outward_less_on_a_tablet(bool tablet, float reach)
    {
        var grid = Grid(isBW: true, tablet: tablet);

        // With no gap the bottom cells run from -4 to 0 and 0 to 4.
        Assert.Equal(-4f - reach, grid.CurrentModels[8].MinX, 4);
        Assert.Equal(0f, grid.CurrentModels[8].MaxX, 4);
        Assert.Equal(4f + reach, grid.CurrentModels[9].MaxX, 4);
        Assert.Equal(0f, grid.CurrentModels[9].MinX, 4);
    }

    /// <summary>
    /// Ids run row by row from the top left. The regular rows are 0 to 3, 4 to 7 and 8 to 9, so the
    /// left half owns 0, 1, 4, 5 and 8; with the panel the rows are 0 to 3 and 4 to 5.
    /// </summary>
    [Theory]
    [InlineData(false, true, new[] { 0, 1, 4, 5, 8 })]
    [InlineData(false, false, new[] { 2, 3, 6, 7, 9 })]
    [InlineData(true, true, new[] { 0, 1, 4 })]
    [InlineData(true, false, new[] { 2, 3, 5 })]
    public void Black_and_white_picks_keep_to_their_half(bool panel, bool left, int[] expected)
    {
        var grid = Grid(isBW: true, panel: panel);

        // Three rounds over one half: 15 picks for five areas or 9 for three, so an even spread
        // puts 3 in each.
        var picked = Enumerable.Range(0, expected.Length * 3).Select(_ => grid.GetNextRandomGridForBW(left).GridID).ToList();

        Assert.Equal(expected, picked.Distinct().Order());
        Assert.All(expected, id => Assert.Equal(3, grid.CurrentModels[id].CurrentItemsCount));
    }

    [Fact]
    public void Clearing_makes_every_area_a_candidate_again_but_keeps_the_sets_apart()
    {
        var grid = Grid();
        for (var k = 0; k < 3; k++)
        {
            grid.GetNextRandomGrid(2);
        }

        // Together with the triple this makes nine picks, one short of a full round, so leftover
        // counts could make the ten picks after the clearing repeat an area.
        for (var k = 0; k < 6; k++)
        {
            grid.GetNextRandomGrid();
        }

        grid.ClearItemsInGrid();

        Assert.All(grid.CurrentModels, m => Assert.Equal(0, m.CurrentItemsCount));
        // This query stays lazy and runs once, in the sort below; enumerating it again would draw
        // ten more areas.
        var next = Enumerable.Range(0, 10).Select(_ => grid.GetNextRandomGrid().GridID);
        Assert.Equal(Enumerable.Range(0, 10), next.Order());
        // Clearing resets the counts but not the ids: the three areas that took set 2 still report
        // it.
        Assert.Equal(3, grid.CurrentModels.Count(m => m.ContainsId(2)));
    }

    [Fact]
    public void A_pick_before_any_layout_gets_the_regular_areas()
    {
        var grid = new ItemGridService(SpawnArea());
        grid.Initialize(false);

        // InitializeNewGridModels was not called, so this pick has to build the layout itself. The
        // random source is not seeded here, so only the counts are checked, not which area came
        // up.
        var area = grid.GetNextRandomGrid();

        Assert.Equal(10, grid.CurrentModels.Count);
        Assert.Equal(1, area.CurrentItemsCount);
    }
}
