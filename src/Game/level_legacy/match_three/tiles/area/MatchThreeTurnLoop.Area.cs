namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The board's area tiles in play: re-tiling a cell and its neighbours when a cell gains or loses a kind, the tile
/// counts and per-kind cell arrays, the growth of darkness and slime at the end of a move, the clouds test and
/// their spread over the cells of matches made on clouds, and the ore rock that rides its item down.
/// <para>
/// Growth is bounded: a grown tile raises its kind's goal only while that goal is unfinished and below the count
/// the level set, so a goal never climbs past where it started and a finished goal stays finished; and nothing grows
/// into row 0, the factories' row.
/// </para>
/// </summary>
public sealed partial class MatchThreeTurnLoop
{
    /// <summary>Speed of a grown tile sliding in from the cell it grew from.</summary>
    public const float TileSlideSpeed = 2f;

    /// <summary>Seconds a spread cloud takes to pop in.</summary>
    public const float TilePopTime = 0.2f;

    private MatchThreeCell?[,] m_tilesArray = new MatchThreeCell?[GlobalConst.MATCHTHREE_ROWS_COUNT, GlobalConst.MATCHTHREE_COLUMNS_COUNT];
    private readonly List<MatchThreeAreaTile> m_appearing = new();
    private bool m_destroyedDakness;
    private bool m_destroyedSlime;
    private bool m_boostBeOnCloud;
    private bool m_eraseMove;
    private int m_areaVersion;

    /// <summary>Grows each time an area tile is added, removed or re-tiled; the view redraws the areas when it changes.</summary>
    public int AreaVersion => m_areaVersion;

    /// <summary>Darkness was cleared during this move (its growth is skipped at the move's end).</summary>
    public bool DestroyedDarkness { get => m_destroyedDakness; set => m_destroyedDakness = value; }

    /// <summary>Slime was cleared during this move (its growth is skipped at the move's end).</summary>
    public bool DestroyedSlime { get => m_destroyedSlime; set => m_destroyedSlime = value; }

    /// <summary>The special piece of the current swap stands on clouds: its blast or rainbow spreads them.</summary>
    public bool BoostBeOnCloud { get => m_boostBeOnCloud; set => m_boostBeOnCloud = value; }

    /// <summary>Tiles of exactly <paramref name="tileType"/> on the board (ore kinds are not grouped).</summary>
    public int GetTileCount(MatchThreeElementType tileType)
    {
        var count = 0;
        foreach (var cell in Board)
        {
            foreach (var tile in cell.CellModel.TilesOnCell)
            {
                if (tile.CurrentMatchThreeType == tileType)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>A 10 by 13 array holding, at their own places, the cells that carry a tile of exactly <paramref name="tileType"/>.</summary>
    public MatchThreeCell?[,] GetTilesArray(MatchThreeElementType tileType)
    {
        var array = new MatchThreeCell?[GlobalConst.MATCHTHREE_ROWS_COUNT, GlobalConst.MATCHTHREE_COLUMNS_COUNT];
        var rows = Math.Min(Board.GetLength(0), GlobalConst.MATCHTHREE_ROWS_COUNT);
        var cols = Math.Min(Board.GetLength(1), GlobalConst.MATCHTHREE_COLUMNS_COUNT);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                if (Board[r, c].CellModel.TilesOnCell.Exists(t => t.CurrentMatchThreeType == tileType))
                {
                    array[r, c] = Board[r, c];
                }
            }
        }

        m_tilesArray = array;
        return array;
    }

    /// <summary>Re-draws the cell's tile of that kind (any ore kind for ore) from the live board.</summary>
    public void ReloadTileOnCell(MatchThreeCell cell, MatchThreeElementType tileType, bool needAngles)
    {
        if (cell.CellType == TypeOfCell.Cell_In_Action)
        {
            return;
        }

        var ore = MatchThreeKinds.IsOre(tileType);
        var found = cell.CellModel.TilesOnCell.Find(t => t.CurrentMatchThreeType == tileType || (ore && MatchThreeKinds.IsOre(t.CurrentMatchThreeType)));
        if (found is not MatchThreeAreaTile tile)
        {
            return;
        }

        var pieces = MatchThreeAreaTiling.GenerateTiledSprites(new Vector2(cell.Row, cell.Column), tile.SpritePrefix, tileType, m_markup, false, Board);
        tile.DestroyQuarters();
        switch (tile)
        {
            case TileOre rock:
                rock.Initialize(pieces, TileOre.PictureOf(tileType), false, needAngles);
                break;
            case TileDarkness:
                tile.Initialize(pieces);
                tile.LocalPosition = cell.LocalPosition + GlobalConst.MATCHTHREE_TILE_POS_OVER;
                break;
            default:
                tile.Initialize(pieces);
                tile.LocalPosition = cell.LocalPosition + GlobalConst.MATCHTHREE_TILE_POS_UNDER;
                break;
        }

        m_areaVersion++;
    }

    /// <summary>Re-draws the tiles of that kind on the eight neighbours of <paramref name="cell"/>.</summary>
    public void ReloadTileOnNeighbours(MatchThreeCell cell, MatchThreeElementType tileType, bool needAngles)
    {
        ReadOnlySpan<(int Dc, int Dr)> around = [(-1, 1), (1, 1), (-1, -1), (1, -1), (-1, 0), (1, 0), (0, 1), (0, -1)];
        foreach (var (dc, dr) in around)
        {
            if (MatchThreeAnalyzer.CheckNeighbourForCell(cell.Row, cell.Column, tileType, new Vector2(dc, dr), Board, false, m_markup))
            {
                ReloadTileOnCell(Board[cell.Row - dr, cell.Column + dc], tileType, needAngles);
            }
        }
    }

    /// <summary>
    /// Grows darkness or slime by one cell: a neighbour of a carrying cell (left, right, below, above from row 2
    /// down) drawn at random, full or empty and with room for <paramref name="priority"/>; darkness never takes an
    /// anchor's cell. The kind's goal grows with it, within its bound. False when nothing could grow.
    /// </summary>
    public bool AddTileToRandomCell(MatchThreeElementType tileType, int priority)
    {
        GetTilesArray(tileType);
        var candidates = Analyzer.CheckPlaceForNewTiles(m_tilesArray, priority);
        candidates.RemoveAll(c => c.Cell.Row == 0 || (tileType == MatchThreeElementType.M3_Darkness && c.Cell.Item?.CurrentMatchThreeType == MatchThreeElementType.M3_Anchor));
        if (candidates.Count == 0)
        {
            return false;
        }

        var (target, direction) = candidates[m_random.Range(0, candidates.Count)];
        if (MatchThreeAreaTile.Create(tileType) is not { } tile)
        {
            return false;
        }

        tile.CurrentCell = target;
        tile.Name = MatchThreeKinds.NameOf(tileType) + "_" + target.Row.ToString(CultureInfo.InvariantCulture) + "_" + target.Column.ToString(CultureInfo.InvariantCulture);
        target.CellModel.TilesOnCell.Add(tile);
        var pieces = MatchThreeAreaTiling.GenerateTiledSprites(new Vector2(target.Row, target.Column), tile.SpritePrefix, tileType, m_markup, false, Board);
        tile.Initialize(pieces);
        var depth = tileType == MatchThreeElementType.M3_Darkness ? GlobalConst.MATCHTHREE_TILE_POS_OVER : GlobalConst.MATCHTHREE_TILE_POS_UNDER;
        tile.LocalPosition = target.LocalPosition + depth;

        // It slides in from the cell it grew from.
        var from = Board[target.Row + (int)direction.Y, target.Column - (int)direction.X];
        tile.SlideFrom = from.LocalPosition + depth + new Vector3(0f, 0f, 1f);
        m_appearing.Add(tile);
        if (tileType == MatchThreeElementType.M3_Darkness && target.Item is { } item)
        {
            item.ColliderEnabled = false;
            item.IsActive = false;
            item.Scale = MatchThreeItem.RestScale;
            item.ItemHoldType = ItemHoldType.Item_Hold_Not_Visible;
            target.CellType = TypeOfCell.Cell_Virtual_Hold;
            ChangeFactoryConnectOnColumn(target.Column);
        }

        ReloadTileOnNeighbours(target, tileType, true);
        RaiseGrownGoal(tileType);
        m_areaVersion++;
        return true;
    }

    // A grown tile adds work to a goal of clearing its kind, but never past the count the level set and never to a
    // goal already reached.
    private void RaiseGrownGoal(MatchThreeElementType tileType)
    {
        if (TaskOneType == tileType)
        {
            if (TaskOneCounter > 0 && TaskOneCounter < m_markup.TaskOneCount)
            {
                TaskOneCounter++;
                GoalsChanged?.Invoke();
            }
        }
        else if (TaskTwoType == tileType && TaskTwoCounter > 0 && TaskTwoCounter < m_markup.TaskTwoCount)
        {
            TaskTwoCounter++;
            GoalsChanged?.Invoke();
        }
    }

    /// <summary>
    /// The clouds test: <paramref name="aCell"/> carries clouds, or it holds a bomb or a rainbow and the swap's other
    /// cell <paramref name="bCell"/> does (a special piece swapped off clouds carries them along).
    /// </summary>
    public static bool CheckCellForClouds(MatchThreeCell aCell, MatchThreeCell? bCell)
    {
        if (HasClouds(aCell))
        {
            return true;
        }

        return bCell is not null && (aCell.CellModel.BombOnCell is not null || aCell.CellModel.RainbowOnCell is not null) && HasClouds(bCell);
    }

    private static bool HasClouds(MatchThreeCell cell) => cell.CellModel.TilesOnCell.Exists(t => t.CurrentMatchThreeType == MatchThreeElementType.M3_Clouds);

    /// <summary>The cells of <paramref name="aList"/>, in order, that carry no tile of the clouds' priority or more.</summary>
    public static List<MatchThreeCell> FilteringCellsForClouds(List<MatchThreeCell> aList) =>
        aList.FindAll(c => !c.CellModel.TilesOnCell.Exists(t => t.Priority >= GlobalConst.MATCHTHREE_CLOUDS_PRIORITY));

    /// <summary>A new tile of <paramref name="tileType"/> on every listed cell that has no tile at all; each counts for its goal.</summary>
    public void AddTileToCells(MatchThreeElementType tileType, List<MatchThreeCell> cellsList)
    {
        foreach (var cell in cellsList)
        {
            if (cell.CellModel.TilesOnCell.Count > 0 || MatchThreeAreaTile.Create(tileType) is not { } tile)
            {
                continue;
            }

            tile.CurrentCell = cell;
            tile.Name = MatchThreeKinds.NameOf(tileType) + "_" + cell.Row.ToString(CultureInfo.InvariantCulture) + "_" + cell.Column.ToString(CultureInfo.InvariantCulture);
            cell.CellModel.TilesOnCell.Add(tile);
            tile.Initialize(MatchThreeAreaTiling.GenerateTiledSprites(new Vector2(cell.Row, cell.Column), tile.SpritePrefix, tileType, m_markup, false, Board));
            tile.LocalPosition = cell.LocalPosition + GlobalConst.MATCHTHREE_TILE_POS_UNDER;
            tile.Appear = 0f;
            m_appearing.Add(tile);
            ReloadTileOnNeighbours(cell, tileType, true);
            CountForGoal(tileType);
            m_areaVersion++;
        }
    }

    // One cell of a collapse: the clouds test runs before the cell's piece goes; once a cell passes, clouds cover
    // every cell of the collapse that has none (a blast only when its special piece stood on clouds).
    private void SpreadCloudsOnCollapse(ref bool clouds, MatchThreeCell cell, MatchThreeCell? bCell, List<MatchThreeCell> cells, bool explosionMatch)
    {
        clouds = clouds || CheckCellForClouds(cell, bCell);
        if (clouds && (!explosionMatch || m_boostBeOnCloud))
        {
            if (explosionMatch)
            {
                m_boostBeOnCloud = false;
            }

            AddTileToCells(MatchThreeElementType.M3_Clouds, FilteringCellsForClouds(cells));
            clouds = false;
        }
        else if (cell.Item is { StayOnCloud: true } bomb)
        {
            bomb.StayOnCloud = false;
            AddTileToCells(MatchThreeElementType.M3_Clouds, FilteringCellsForClouds(cells));
        }
    }

    /// <summary>Recomputes which cells of a column a factory feeds straight down (a blocking tile came or went).</summary>
    public void ChangeFactoryConnectOnColumn(int column)
    {
        for (var r = Board.GetLength(0) - 1; r >= 1; r--)
        {
            var cell = Board[r, column];
            if (cell.CellType is not (TypeOfCell.Cell_Absent or TypeOfCell.Cell_Factory))
            {
                cell.SetFactoryConnect(CheckFactoryConnect(cell));
            }
        }
    }

    // The end of a move: ore and clouds are re-drawn over the settled board, then darkness and slime grow unless
    // the move was a hammer blow or cleared some of them.
    private void AreaTilesAtMoveEnd()
    {
        var ore = GetTileCount(MatchThreeElementType.M3_Rock_Ore_1) >= 1 || GetTileCount(MatchThreeElementType.M3_Rock_Ore_2) > 0;
        var clouds = GetTileCount(MatchThreeElementType.M3_Clouds) > 0;
        foreach (var cell in Board)
        {
            if (ore)
            {
                ReloadTileOnCell(cell, MatchThreeElementType.M3_Rock_Ore_1, true);
            }

            if (clouds)
            {
                ReloadTileOnCell(cell, MatchThreeElementType.M3_Clouds, true);
            }
        }

        if (m_eraseMove)
        {
            m_eraseMove = false;
        }
        else if (!LineModel.IsAllGoalsComplete)
        {
            if (!m_destroyedDakness && GetTileCount(MatchThreeElementType.M3_Darkness) > 0)
            {
                AddTileToRandomCell(MatchThreeElementType.M3_Darkness, GlobalConst.MATCHTHREE_DARKNESS_PRIORITY);
            }

            if (!m_destroyedSlime && GetTileCount(MatchThreeElementType.M3_Slim) > 0)
            {
                AddTileToRandomCell(MatchThreeElementType.M3_Slim, GlobalConst.MATCHTHREE_SLIME_PRIORITY);
            }
        }

        m_destroyedDakness = false;
        m_destroyedSlime = false;
    }

    // An area tile left its cell (its hit broke it): the kind's neighbours lose their join to it, and darkness or
    // slime cleared this move does not grow at its end.
    private void AreaTileRemoved(MatchThreeTile tile, MatchThreeCell? cell)
    {
        if (tile is not MatchThreeAreaTile area || cell is null)
        {
            return;
        }

        if (tile.CurrentMatchThreeType == MatchThreeElementType.M3_Darkness)
        {
            m_destroyedDakness = true;
        }
        else if (tile.CurrentMatchThreeType == MatchThreeElementType.M3_Slim)
        {
            m_destroyedSlime = true;
        }

        m_appearing.Remove(area);
        ReloadTileOnNeighbours(cell, tile.CurrentMatchThreeType, true);
        m_areaVersion++;
    }

    // Half-way down from its cell: an ore rock shows as a lone square and its old neighbours lose their joins.
    private void OreStartsFalling(MatchThreeCell start, MatchThreeTile ore)
    {
        if (ore is TileOre rock)
        {
            rock.StartMoving();
        }

        ReloadTileOnNeighbours(start, ore.CurrentMatchThreeType, false);
        m_areaVersion++;
    }

    // Landed: the rock joins its new neighbours again, with corners.
    private void OreLanded(MatchThreeCell cell, MatchThreeTile ore)
    {
        ReloadTileOnCell(cell, ore.CurrentMatchThreeType, true);
        ReloadTileOnNeighbours(cell, ore.CurrentMatchThreeType, true);
    }

    // Grown tiles slide in from where they grew, spread clouds pop in.
    private void StepAreaTiles(float dt)
    {
        for (var i = m_appearing.Count - 1; i >= 0; i--)
        {
            var tile = m_appearing[i];
            var done = true;
            if (tile.SlideFrom is { } from)
            {
                var end = tile.LocalPosition;
                var now = MatchThreeMotion.MoveTowards(from, end, dt * TileSlideSpeed);
                tile.SlideFrom = Vector3.Distance(now, end) <= 0.00001f ? null : now;
                done = tile.SlideFrom is null;
            }

            if (tile.Appear < 1f)
            {
                tile.Appear = Math.Min(1f, tile.Appear + (dt / TilePopTime));
                done &= tile.Appear >= 1f;
            }

            if (done)
            {
                m_appearing.RemoveAt(i);
            }
        }
    }
}
