namespace Lanternmoor.Game;

/// <summary>Lays a level's leaves on random free cells of the leaf grid, each a little in front of the one before.</summary>
public class LeafBuilder
{
    public const int GRID_COLUMNS = 6;
    public const int GRID_ROWS = 3;

    /// <summary>A bottom panel takes the lowest row.</summary>
    public const int GRID_ROWS_WITH_PANEL = 2;

    private readonly FactoryItemLeaf m_factoryItemLeaf;
    private readonly CellService m_cellService;
    private readonly List<LevelItemLeaf> m_itemLeaves = new();

    public LeafBuilder(FactoryItemLeaf factoryItemLeaf, CellService cellService)
    {
        m_factoryItemLeaf = factoryItemLeaf;
        m_cellService = cellService;
    }

    public void BuildItemLeaf(int leafCount, Vector3 scale, float z, bool isPanel)
    {
        m_cellService.BuildGrid(GRID_COLUMNS, isPanel ? GRID_ROWS_WITH_PANEL : GRID_ROWS);
        for (var i = 0; i < leafCount; i++)
        {
            var cell = m_cellService.GetEmptyCell();
            if (cell is null)
            {
                // More leaves than cells: the rest would lie on top of each other, so they are left out.
                Lanternmoor.Engine.Log.Warning("[LeafBuilder] The leaf grid has room for " + i + " of " + leafCount + " leaves.");
                return;
            }

            var leaf = m_factoryItemLeaf.Create();
            leaf.IsDrugeble = true;
            cell.Item = leaf;
            leaf.SetPosition(new Vector3(cell.Position.X, cell.Position.Y, z - 0.1f - (0.1f * i)));
            leaf.SetScale(scale);
            m_itemLeaves.Add(leaf);
        }
    }

    public List<LevelItemLeaf> GetItemLeaves() => m_itemLeaves;
}
