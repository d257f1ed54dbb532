namespace Lanternmoor.Game;

/// <summary>
/// A match-three board markup: cells, items, tiles, objects and gnomes per cell, the chip colours and the
/// goals. Every level model holds an empty one (0 by 0); the object grid always has the full board size, made when
/// first asked for: the scenario's hundreds of levels kept 130 empty lists each, 3 MB, most never played.
/// </summary>
public class MatchThreeMarckUpModel
{
    // The board's full size; the object grid is made at it whatever the markup's own size.
    private const int FullRows = 10;
    private const int FullColumns = 13;

    protected int[,] m_cellsMarkup;
    protected int[,] m_itemsMarkup;
    protected string[,] m_tilesOnCellMarkup;
    protected List<ElementInCell>[,]? m_objectsOnCellMarkup;
    protected ElementInCell[,] m_gnomesMarkup;
    protected List<int> m_levelColors = new();
    protected int m_movesCount = -1;
    protected int m_taskOneCount = -1;
    protected int m_taskTwoCount = -1;
    protected int m_taskOneType = -1;
    protected int m_taskTwoType = -1;
    protected int m_rowsCount = -1;
    protected int m_colsCount = -1;
    protected int m_levelNumber = -1;
    protected int m_anchorsOnMoment = -1;
    protected int m_balloonsOnField = -1;
    protected bool isAnchorGenratorLevel;

    public MatchThreeMarckUpModel(int rows, int columns)
    {
        m_cellsMarkup = new int[rows, columns];
        m_itemsMarkup = new int[rows, columns];
        m_tilesOnCellMarkup = new string[rows, columns];
        m_gnomesMarkup = new ElementInCell[rows, columns];
    }

    public int[,] CellsMarkup { get => m_cellsMarkup; set => m_cellsMarkup = value; }

    public int[,] ItemsMarkup { get => m_itemsMarkup; set => m_itemsMarkup = value; }

    public string[,] TilesOnCellMarkup { get => m_tilesOnCellMarkup; set => m_tilesOnCellMarkup = value; }

    public List<ElementInCell>[,] ObjectsOnCellMarkup { get => m_objectsOnCellMarkup ??= FullObjectGrid(); set => m_objectsOnCellMarkup = value; }

    public ElementInCell[,] GnomesMarkup { get => m_gnomesMarkup; set => m_gnomesMarkup = value; }

    public List<int> LevelColors { get => m_levelColors; set => m_levelColors = value; }

    public int MovesCount { get => m_movesCount; set => m_movesCount = value; }

    public int TaskOneCount { get => m_taskOneCount; set => m_taskOneCount = value; }

    public int TaskTwoCount { get => m_taskTwoCount; set => m_taskTwoCount = value; }

    public int TaskOneType { get => m_taskOneType; set => m_taskOneType = value; }

    public int TaskTwoType { get => m_taskTwoType; set => m_taskTwoType = value; }

    public int RowsCount { get => m_rowsCount; set => m_rowsCount = value; }

    public int ColumnsCount { get => m_colsCount; set => m_colsCount = value; }

    public int LevelNumber { get => m_levelNumber; set => m_levelNumber = value; }

    public int AnchorsOnMoment { get => m_anchorsOnMoment; set => m_anchorsOnMoment = value; }

    public bool IsAnchorGeneratorLevel { get => isAnchorGenratorLevel; set => isAnchorGenratorLevel = value; }

    public int BalloonsOnField { get => m_balloonsOnField; set => m_balloonsOnField = value; }

    private static List<ElementInCell>[,] FullObjectGrid()
    {
        var grid = new List<ElementInCell>[FullRows, FullColumns];
        for (var r = 0; r < FullRows; r++)
        {
            for (var c = 0; c < FullColumns; c++)
            {
                grid[r, c] = new List<ElementInCell>();
            }
        }

        return grid;
    }
}
