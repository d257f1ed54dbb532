/*
 * Checks the grid of cells that leaves rest in: its layout, the choice of free cells, and the
 * moves made by a drop or a hint. Cells builds a grid over a fixed play area, and PutLeafInto
 * fills cells directly so that a test can set up which are taken. Dropping a leaf claims its cell
 * at once while the leaf glides there over later frames, so tests that check a leaf's place step
 * the host first.
 */
namespace Lanternmoor.Game.Tests.Level.Placement;

public sealed class CellServiceTests : HostTests
{
    // A play area of 12 by 6 units: 6 columns are 2 wide, centres at -5, -3, ..., 5.
    private readonly LevelBorderDataModel m_border = new() { MinX = -6f, MaxX = 6f, MinY = -3f, MaxY = 3f };

    private CellService Cells(int columns, int rows)
    {
        var cells = new CellService(m_border) { Random = new RandomSource(4) };
        cells.BuildGrid(columns, rows);
        return cells;
    }

    /// <summary>A leaf whose picture is 100 pixels wide: half a unit wide on each side at scale 1.</summary>
    private static LevelItemLeaf Leaf(Vector2 at)
    {
        var leaf = new GameObject("LevelItemLeaf").AddComponent<LevelItemLeaf>();
        var picture = new GameObject("Sprite", leaf.Transform);
        leaf.m_spriteRender = picture.AddComponent<SpriteRenderer>();
        leaf.m_spriteRender.Sprite = new Sprite("leaf", Texture.Solid("leaf", 100, 100, Color.White));
        leaf.SetPosition(new Vector3(at, -1f));
        return leaf;
    }

    private static LevelItem ItemAt(Vector2 at)
    {
        var item = new GameObject("LevelItem").AddComponent<LevelItem>();
        item.SetPosition(new Vector3(at, -0.5f));
        return item;
    }

    /// <summary>
    /// Sets the cell's item without calling the service, so there is no glide and no search for a
    /// cell.
    /// </summary>
    private static LevelItemLeaf PutLeafInto(CellDataModel cell)
    {
        var leaf = Leaf(cell.Position);
        cell.Item = leaf;
        return leaf;
    }

    /// <summary>
    /// The area is 6 high, so three rows are 2 apart and two rows 3 apart. The gap is half the row
    /// count in whole numbers, 1 for both, so the top row lies at y = 2 either way.
    /// </summary>
    [Theory]
    [InlineData(3, 1f, 2f)]
    [InlineData(2, 1f, 3f)]
    public void The_top_row_keeps_clear_of_the_top_border_by_half_the_row_count(int rows, float topGap, float rowHeight)
    {
        var cells = Cells(6, rows);

        Assert.Equal(6 * rows, cells.Cells.Count);
        var ys = cells.Cells.Select(c => c.Position.Y).Distinct().OrderDescending().ToList();
        Assert.Equal(3f - topGap, ys[0], 4);
        Assert.Equal(rowHeight, ys[0] - ys[1], 4);
        Assert.Equal(new[] { -5f, -3f, -1f, 1f, 3f, 5f }, cells.Cells.Select(c => c.Position.X).Distinct().Order());
        Assert.All(cells.Cells, c => Assert.Null(c.Item));
    }

    [Fact]
    public void Free_cells_come_in_a_random_order_until_none_is_left()
    {
        var cells = Cells(6, 3);
        var byRow = cells.Cells.OrderByDescending(c => c.Position.Y).ThenBy(c => c.Position.X).ToList();
        // The same cells in another order make the sequences differ, so this fails if the grid is
        // left in reading order.
        Assert.NotEqual(byRow, cells.Cells);

        for (var i = 0; i < 18; i++)
        {
            var cell = cells.GetEmptyCell();
            Assert.NotNull(cell);
            // Filling the cell is what takes it out of the next search; after 6 * 3 = 18 rounds
            // none is free.
            PutLeafInto(cell);
        }

        Assert.Null(cells.GetEmptyCell());
    }

    [Fact]
    public void A_dropped_leaf_glides_into_the_nearest_free_cell_and_rests_there()
    {
        var cells = Cells(6, 3);
        var target = cells.Cells.First(c => c.Position == new Vector2(-3f, 2f));
        var occupied = cells.Cells.First(c => c.Position == new Vector2(-5f, 2f));
        PutLeafInto(occupied);
        // The taken cell at (-5, 2) is nearer, about 0.81 away against 1.20 for (-3, 2), so the
        // leaf must pass it over.
        var leaf = Leaf(new Vector2(-4.2f, 2.1f));

        cells.SetCell(leaf);

        Assert.Same(leaf, target.Item);
        m_host.StepSeconds(0.4f);
        Assert.Equal(new Vector3(-3f, 2f, -1f), leaf.Transform.LocalPosition);
        // StartPos has to follow the leaf into its new cell, and the depth of -1 is kept.
        Assert.Equal(new Vector3(-3f, 2f, -1f), leaf.StartPos);
    }

    [Fact]
    public void Picking_a_leaf_up_frees_its_cell_and_dropping_it_again_takes_one_cell_only()
    {
        var cells = Cells(6, 2);
        var cell = cells.GetEmptyCell()!;
        var leaf = PutLeafInto(cell);

        // The cell is found through the leaf it holds, so the caller need not know which one it
        // was.
        cells.SetEmptyCell(leaf);
        Assert.Null(cell.Item);

        // Dropped twice without a press between: the leaf must still hold a single cell.
        cells.SetCell(leaf);
        cells.SetCell(leaf);
        Assert.Single(cells.Cells, c => ReferenceEquals(c.Item, leaf));
    }

    [Fact]
    public void With_no_free_cell_a_dropped_leaf_stays_where_it_lies()
    {
        var cells = Cells(2, 1);
        foreach (var c in cells.Cells)
        {
            PutLeafInto(c);
        }

        // Both cells are taken, so the leaf must neither move nor push another leaf out.
        var leaf = Leaf(new Vector2(0.3f, 0.4f));
        cells.SetCell(leaf);
        m_host.StepSeconds(0.4f);

        Assert.Equal(new Vector3(0.3f, 0.4f, -1f), leaf.Transform.LocalPosition);
        Assert.DoesNotContain(cells.Cells, c => ReferenceEquals(c.Item, leaf));
    }

    [Fact]
    public void A_hint_pushes_the_leaves_off_the_hinted_items_to_cells_away_from_them()
    {
        var cells = Cells(6, 3);
        var over = cells.Cells.First(c => c.Position == new Vector2(1f, 2f));
        var neighbour = cells.Cells.First(c => c.Position == new Vector2(3f, 2f));
        var far = cells.Cells.First(c => c.Position == new Vector2(-5f, -2f));
        var leafOver = PutLeafInto(over);
        var leafNeighbour = PutLeafInto(neighbour);
        var leafFar = PutLeafInto(far);

        // Leaves are half a unit wide each side, so cells within one unit of the item are covering: only (1, 2).
        cells.SetLongCell(new List<LevelItem> { ItemAt(new Vector2(1.5f, 2.5f)) });
        m_host.StepSeconds(0.4f);

        Assert.Null(over.Item);
        Assert.Same(leafNeighbour, neighbour.Item);
        Assert.Same(leafFar, far.Item);
        var moved = Assert.Single(cells.Cells, c => ReferenceEquals(c.Item, leafOver));
        // The new cell must itself be more than one unit from the item, or the leaf would cover it
        // again.
        Assert.True(Vector2.Distance(moved.Position, new Vector2(1.5f, 2.5f)) > 1f);
        Assert.Equal(moved.Position, new Vector2(leafOver.StartPos.X, leafOver.StartPos.Y));
    }

    [Fact]
    public void A_hint_over_a_full_grid_moves_nothing()
    {
        var cells = Cells(2, 1);
        // ToList runs the lazy Select at once, so the cells are full before the hint comes.
        var leaves = cells.Cells.Select(PutLeafInto).ToList();

        cells.SetLongCell(new List<LevelItem> { ItemAt(cells.Cells[0].Position) });

        Assert.Equal(leaves, cells.Cells.Select(c => c.Item));
    }
}
