namespace Lanternmoor.Game;

/// <summary>
/// Spreads a level's items evenly: the spawn area is cut into a fixed pattern of placement areas, and every
/// request gets one of the areas that hold the fewest items so far, chosen at random among them.
/// <para>
/// Without the bottom panel there are 10 areas: 0 to 3 on the top row, 4 to 7 on the middle row, 8 and 9 on
/// the bottom row under the two middle columns. With the panel there are 6: 0 to 3 on top, 4 and 5 below the
/// middle columns. The two areas of the bottom line reach outward past their cells, into the corners the
/// missing outer cells leave. The areas live from one layout to the next; the placement service lays them out
/// when it sets the level's borders.
/// </para>
/// </summary>
public class ItemGridService
{
    private const float PHONE_BOTTOM_LINE_WIDTH_INCREASE = 2f;
    private const float TABLET_BOTTOM_LINE_WIDTH_INCREASE = 1.5f;

    private static readonly int[] s_leftWithPanel = { 0, 1, 4 };
    private static readonly int[] s_rightWithPanel = { 2, 3, 5 };
    private static readonly int[] s_leftWithoutPanel = { 0, 1, 4, 5, 8 };
    private static readonly int[] s_rightWithoutPanel = { 2, 3, 6, 7, 9 };

    private readonly LevelBorderDataModel m_levelBorderDataModel;
    private List<ItemGridModel> m_itemGridModels = new();
    private bool m_isBottomPanelActive;

    public ItemGridService(LevelBorderDataModel levelBorderDataModel)
    {
        m_levelBorderDataModel = levelBorderDataModel ?? throw new ArgumentNullException(nameof(levelBorderDataModel));
        BOTTOM_GRID_LINE_WIDTH_INCREASE = PHONE_BOTTOM_LINE_WIDTH_INCREASE;
    }

    /// <summary>How far the two areas of the bottom line are widened outward; smaller on a tablet's narrower screen.</summary>
    public float BOTTOM_GRID_LINE_WIDTH_INCREASE { get; private set; }

    /// <summary>The areas in layout order; <see cref="ItemGridModel.GridID"/> is the position in this list.</summary>
    public IReadOnlyList<ItemGridModel> CurrentModels => m_itemGridModels;

    /// <summary>Whether the current layout leaves room for the bottom panel.</summary>
    public bool IsBottomPanelActive => m_isBottomPanelActive;

    /// <summary>The generator the choices draw from; a test may give a seeded one.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    /// <summary>Forgets the areas and takes the bottom-line widening of a tablet's or a phone's screen.</summary>
    public void Initialize(bool isTablet)
    {
        m_itemGridModels = new List<ItemGridModel>();
        BOTTOM_GRID_LINE_WIDTH_INCREASE = isTablet ? TABLET_BOTTOM_LINE_WIDTH_INCREASE : PHONE_BOTTOM_LINE_WIDTH_INCREASE;
    }

    /// <summary>
    /// Lays the areas out anew over the current spawn area. Black-and-white levels split the screen into a
    /// coloured and a grey half, so their areas touch; elsewhere neighbouring areas keep a gap between them,
    /// which stops items of two areas from piling up on the shared edge.
    /// </summary>
    public void InitializeNewGridModels(bool isBWLevel, bool isBottomPanelActive)
    {
        m_isBottomPanelActive = isBottomPanelActive;
        m_itemGridModels.Clear();

        var offset = isBWLevel ? 0f : GlobalConst.OFFSET_BETWEEN_GRIDS;
        var points = GetCorrectPointsList();
        var vertices = GlobalConst.GRID_VERTICES_COUNT;
        for (var i = 0; i + vertices <= points.Count; i += vertices)
        {
            var lowerLeft = points[i];
            var upperRight = points[i + 2];
            m_itemGridModels.Add(new ItemGridModel
            {
                MinX = lowerLeft.X + offset,
                MinY = lowerLeft.Y + offset,
                MaxX = upperRight.X - offset,
                MaxY = upperRight.Y - offset,
            });
        }

        InitializeCurrentGridIDs();
        IncreaseBottomGridLineWidth();
    }

    /// <summary>
    /// The corners of the cells, four per cell (lower left, upper left, upper right, lower right), row by row
    /// from the top and left to right, leaving out the first and the last cell of the bottom row.
    /// </summary>
    public List<Vector2> CreateNewGridPoints(int columns, int rows)
    {
        var points = new List<Vector2>();
        if (rows <= 0 || columns <= 0)
        {
            return points;
        }

        var b = m_levelBorderDataModel;

        // Max - Min equals |Min| + |Max| while the area straddles the origin, and stays right when a camera
        // away from the origin puts both ends on one side.
        var w = (b.MaxXSpawnArea - b.MinXSpawnArea) / columns;
        var h = (b.MaxYSpawnArea - b.MinYSpawnArea) / rows;
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < columns; j++)
            {
                if (i == rows - 1 && (j == 0 || j == columns - 1))
                {
                    continue;
                }

                var left = b.MinXSpawnArea + (w * j);
                var right = b.MinXSpawnArea + (w * (j + 1));
                var top = b.MaxYSpawnArea - (h * i);
                var bottom = b.MaxYSpawnArea - (h * (i + 1));
                points.Add(new(left, bottom));
                points.Add(new(left, top));
                points.Add(new(right, top));
                points.Add(new(right, bottom));
            }
        }

        return points;
    }

    /// <summary>The least-filled area of all; its count grows by one.</summary>
    public ItemGridModel GetNextRandomGrid() => GetModelWithLowestItemsCount(null);

    /// <summary>
    /// The least-filled area that holds no item of the set <paramref name="levelItemId"/> yet; it records the
    /// identifier. When every area holds it already, the least-filled area of all.
    /// </summary>
    public ItemGridModel GetNextRandomGrid(int levelItemId) => GetModelWithLowestItemsCountAndWithoutId(levelItemId);

    /// <summary>The least-filled area of the left (coloured) or the right (black-and-white) half of the screen.</summary>
    public ItemGridModel GetNextRandomGridForBW(bool isLeftSide)
    {
        EnsureLaidOut();
        return m_isBottomPanelActive
            ? SelectAndReturnNewModelForBWPanelActive(isLeftSide)
            : SelectAndReturnNewModelForBWPanelInActive(isLeftSide);
    }

    /// <summary>Every area counts as empty again; the recorded identifiers stay until the next layout.</summary>
    public void ClearItemsInGrid()
    {
        foreach (var model in m_itemGridModels)
        {
            model.CurrentItemsCount = 0;
        }
    }

    private List<Vector2> GetCorrectPointsList() =>
        m_isBottomPanelActive
            ? CreateNewGridPoints(GlobalConst.WITH_BOTTOM_PANEL_ITEM_GRID_COLUMNS, GlobalConst.WITH_BOTTOM_PANEL_ITEM_GRID_ROWS)
            : CreateNewGridPoints(GlobalConst.REGULAR_ITEM_GRID_COLUMNS, GlobalConst.REGULAR_ITEM_GRID_ROWS);

    private void InitializeCurrentGridIDs()
    {
        for (var i = 0; i < m_itemGridModels.Count; i++)
        {
            m_itemGridModels[i].SetGridID(i);
        }
    }

    private void IncreaseBottomGridLineWidth()
    {
        var count = m_itemGridModels.Count;
        if (count < 2)
        {
            return;
        }

        m_itemGridModels[count - 2].MinX -= BOTTOM_GRID_LINE_WIDTH_INCREASE;
        m_itemGridModels[count - 1].MaxX += BOTTOM_GRID_LINE_WIDTH_INCREASE;
    }

    private ItemGridModel SelectAndReturnNewModelForBWPanelActive(bool isLeftSide) =>
        GetModelWithLowestItemsCount(isLeftSide ? s_leftWithPanel : s_rightWithPanel);

    private ItemGridModel SelectAndReturnNewModelForBWPanelInActive(bool isLeftSide) =>
        GetModelWithLowestItemsCount(isLeftSide ? s_leftWithoutPanel : s_rightWithoutPanel);

    /// <summary>
    /// A uniformly random area among the least-filled candidates (all areas when <paramref name="candidateIds"/>
    /// is null). Drawing among the tied areas one by one gives the same chances as shuffling them and taking
    /// the first, without a list per request.
    /// </summary>
    private ItemGridModel GetModelWithLowestItemsCount(int[]? candidateIds)
    {
        EnsureLaidOut();
        ItemGridModel? chosen = null;
        var lowest = int.MaxValue;
        var ties = 0;
        var count = candidateIds?.Length ?? m_itemGridModels.Count;
        for (var i = 0; i < count; i++)
        {
            var index = candidateIds is null ? i : candidateIds[i];
            if (index >= m_itemGridModels.Count)
            {
                continue;
            }

            Consider(m_itemGridModels[index], ref chosen, ref lowest, ref ties);
        }

        chosen ??= m_itemGridModels[0];
        chosen.CurrentItemsCount++;
        return chosen;
    }

    private ItemGridModel GetModelWithLowestItemsCountAndWithoutId(int levelItemId)
    {
        EnsureLaidOut();
        ItemGridModel? chosen = null;
        var lowest = int.MaxValue;
        var ties = 0;
        foreach (var model in m_itemGridModels)
        {
            if (!model.ContainsId(levelItemId))
            {
                Consider(model, ref chosen, ref lowest, ref ties);
            }
        }

        if (chosen is null)
        {
            // Only reachable with a set larger than the layout; spreading it evenly is the next best thing.
            return GetModelWithLowestItemsCount(null);
        }

        chosen.CurrentItemsCount++;
        chosen.AddId(levelItemId);
        return chosen;
    }

    private void Consider(ItemGridModel model, ref ItemGridModel? chosen, ref int lowest, ref int ties)
    {
        if (model.CurrentItemsCount < lowest)
        {
            lowest = model.CurrentItemsCount;
            chosen = model;
            ties = 1;
        }
        else if (model.CurrentItemsCount == lowest)
        {
            ties++;
            if (Random.Range(0, ties) == 0)
            {
                chosen = model;
            }
        }
    }

    /// <summary>A request before any layout gets the regular pattern rather than failing on an empty list.</summary>
    private void EnsureLaidOut()
    {
        if (m_itemGridModels.Count == 0)
        {
            InitializeNewGridModels(false, m_isBottomPanelActive);
        }
    }
}
