namespace Lanternmoor.Game;

/// <summary>
/// The cells on which the leaves of a leaf level lie: a dropped leaf snaps to the nearest free cell, and a
/// hint pushes leaves off the items it shows. Cells are kept in a random order, so "the first free cell" is a
/// random one. Positions are local to the item parent.
/// </summary>
public class CellService
{
    /// <summary>Seconds a leaf takes to glide into its cell.</summary>
    public const float LEAF_GLIDE_DURATION = 0.3f;

    /// <summary>A cell this far from a dropped leaf or further is never taken for it.</summary>
    public const float MAX_SNAP_DISTANCE = 2000f;

    private readonly List<CellDataModel> m_cellsData = new();
    private readonly List<CellDataModel> m_coveringCells = new();
    private readonly LevelBorderDataModel m_levelBorderDataModel;

    public CellService(LevelBorderDataModel levelBorderDataModel)
    {
        m_levelBorderDataModel = levelBorderDataModel ?? throw new ArgumentNullException(nameof(levelBorderDataModel));
    }

    /// <summary>The cells in their shuffled order.</summary>
    public IReadOnlyList<CellDataModel> Cells => m_cellsData;

    /// <summary>The generator the cell order draws from; a test may give a seeded one.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    /// <summary>
    /// Lays <paramref name="countWidth"/> columns by <paramref name="countHights"/> rows of empty cells over the
    /// play area and shuffles them. The top row keeps clear of the top border by half the row count in world
    /// units, room for the level panel's counters.
    /// </summary>
    public void BuildGrid(int countWidth, int countHights)
    {
        m_cellsData.Clear();
        if (countWidth <= 0 || countHights <= 0)
        {
            return;
        }

        var b = m_levelBorderDataModel;

        // Max - Min equals |Min| + |Max| while the play area straddles the origin, and stays right otherwise.
        var bw = (b.MaxX - b.MinX) / countWidth;
        var bh = (b.MaxY - b.MinY) / countHights;
        var topOffset = countHights / 2;
        for (var i = 0; i < countHights; i++)
        {
            var y = b.MaxY - topOffset - (bh * i);
            for (var j = 0; j < countWidth; j++)
            {
                m_cellsData.Add(new CellDataModel { Position = new Vector2(b.MinX + (0.5f * bw) + (bw * j), y) });
            }
        }

        Shuffle();
    }

    /// <summary>A random free cell, or none when every cell holds a leaf.</summary>
    public CellDataModel? GetEmptyCell()
    {
        foreach (var cell in m_cellsData)
        {
            if (cell.Item is null)
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>The cell holding <paramref name="leaf"/> becomes free (the leaf was picked up).</summary>
    public void SetEmptyCell(LevelItemLeaf leaf)
    {
        ArgumentNullException.ThrowIfNull(leaf);
        foreach (var cell in m_cellsData)
        {
            if (ReferenceEquals(cell.Item, leaf))
            {
                cell.Item = null;
            }
        }
    }

    /// <summary>
    /// The dropped <paramref name="leaf"/> takes the free cell nearest to where it lies (the earlier cell of
    /// the list on a tie) and glides there; with no free cell it stays where it was dropped.
    /// </summary>
    public void SetCell(LevelItemLeaf leaf)
    {
        ArgumentNullException.ThrowIfNull(leaf);

        // A release whose press never freed the cell must not leave the leaf in two cells.
        SetEmptyCell(leaf);

        var position = LocalXY(leaf);
        CellDataModel? nearest = null;
        var best = MAX_SNAP_DISTANCE;
        foreach (var cell in m_cellsData)
        {
            if (cell.Item is not null)
            {
                continue;
            }

            var distance = Vector2.Distance(cell.Position, position);
            if (distance < best)
            {
                best = distance;
                nearest = cell;
            }
        }

        if (nearest is null)
        {
            return;
        }

        nearest.Item = leaf;
        GlideTo(leaf, nearest.Position);
    }

    /// <summary>
    /// Moves every leaf lying within two leaf widths of any of <paramref name="items"/> to a free cell away from
    /// them all, so the hinted items can be seen. Leaves that find no such cell stay.
    /// </summary>
    public void SetLongCell(List<LevelItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var first = FirstLeaf();
        if (first is null)
        {
            return;
        }

        var reach = 2f * first.Whids;
        m_coveringCells.Clear();
        foreach (var cell in m_cellsData)
        {
            foreach (var item in items)
            {
                if (item is not null && Vector2.Distance(cell.Position, LocalXY(item)) <= reach)
                {
                    m_coveringCells.Add(cell);
                    break;
                }
            }
        }

        foreach (var covering in m_coveringCells)
        {
            if (covering.Item is not { } leaf)
            {
                continue;
            }

            var free = FirstFreeCellOutside(m_coveringCells);
            if (free is null)
            {
                break;
            }

            free.Item = leaf;
            covering.Item = null;
            GlideTo(leaf, free.Position);
        }

        m_coveringCells.Clear();
    }

    private static Vector2 LocalXY(LevelItem item)
    {
        var p = item.Transform.LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The glide ends in the leaf's new resting place; a glide still under way from an earlier move gives way to it.</summary>
    private static void GlideTo(LevelItemLeaf leaf, Vector2 cell)
    {
        var target = new Vector3(cell.X, cell.Y, leaf.Transform.LocalPosition.Z);
        Tweens.Kill(leaf.Transform);
        leaf.Transform.TweenLocalMove(target, LEAF_GLIDE_DURATION).OnComplete(() => leaf.SetPosition(target));
    }

    private LevelItemLeaf? FirstLeaf()
    {
        foreach (var cell in m_cellsData)
        {
            if (cell.Item is not null)
            {
                return cell.Item;
            }
        }

        return null;
    }

    private CellDataModel? FirstFreeCellOutside(List<CellDataModel> excluded)
    {
        foreach (var cell in m_cellsData)
        {
            if (cell.Item is null && !excluded.Contains(cell))
            {
                return cell;
            }
        }

        return null;
    }

    private void Shuffle()
    {
        // Fisher-Yates gives every order the same chance, as ordering by random keys does.
        for (var i = m_cellsData.Count - 1; i > 0; i--)
        {
            var k = Random.Range(0, i + 1);
            (m_cellsData[i], m_cellsData[k]) = (m_cellsData[k], m_cellsData[i]);
        }
    }
}
