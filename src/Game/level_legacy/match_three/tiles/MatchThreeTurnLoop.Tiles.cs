namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The obstacle tiles' side of the turn loop: which tile of a cell a match, blast or hammer stroke hits, the side
/// hits on a run's neighbours, the neighbour rule of items, the gnome reveal, and what the tiles may ask of the board
/// (<see cref="IMatchThreeTileRules"/>).
/// <para>
/// Hits: every cell of a collapsed run takes the on-cell hit; its neighbours take a side hit unless the hit was
/// absorbed (ice, chains) or the cell held no piece. Every cell of a blast or a hammer stroke takes the on-cell hit
/// and then a side hit of its own. On-cell hits score <see cref="GlobalConst.MATCHTHREE_SCORE_TILE_MATCH"/> each;
/// side hits score nothing.
/// </para>
/// </summary>
public sealed partial class MatchThreeTurnLoop : IMatchThreeTileRules
{
    /// <summary>
    /// The most passes one cascade run makes while every one of its cells is iced (each pass cracks the ice); then
    /// the run is collapsed as it stands, so a run whose ice another tile shields still ends.
    /// </summary>
    public const int MaxIcedPasses = 4;

    private readonly List<TileGnomes> m_turningGnomes = new();

    /// <summary>A tile on a cell was hit or broke: its effect shows there.</summary>
    public event Action<MatchThreeCell, MatchThreeTileEffect>? TileEffect;

    /// <summary>A gnome was found under the grass.</summary>
    public event Action<TileGnomes>? GnomeRevealed;

    /// <summary>
    /// The on-cell hit: the first tile of the highest priority above 0 takes it (<see cref="MatchThreeTile.HitOnCell"/>)
    /// and the score grows by 10. True when the hit was absorbed (ice, chains).
    /// </summary>
    public bool ChangeTileOnMatch(MatchThreeCell cell)
    {
        MatchThreeTile? target = null;
        foreach (var tile in cell.CellModel.TilesOnCell)
        {
            if (tile.Priority > 0 && (target is null || tile.Priority > target.Priority))
            {
                target = tile;
            }
        }

        if (target is null)
        {
            return false;
        }

        var absorbed = target.HitOnCell(this);
        CalculateScore(GlobalConst.MATCHTHREE_SCORE_TILE_MATCH);
        return absorbed;
    }

    /// <summary>The side hit: every tile of the cell in turn (boxes open and break, carton boxes tear). True when a tile left the cell.</summary>
    public bool ChangeTilesOncell(MatchThreeCell cell)
    {
        var removed = false;
        foreach (var tile in cell.CellModel.TilesOnCell.ToArray())
        {
            if (!tile.IsDestroyed && tile.HitFromSide(this))
            {
                removed = true;
            }
        }

        return removed;
    }

    /// <summary>A side hit on each neighbour of <paramref name="cell"/> in a row or a column, left, right, below, above.</summary>
    public void NeighborTilesChecker(MatchThreeCell cell)
    {
        foreach (var neighbour in NeighboursOf(cell))
        {
            ChangeTilesOncell(neighbour);
        }
    }

    /// <summary>Each neighbour's item that neighbours remove (the freak) is removed.</summary>
    public void CheckItemNeighbors(MatchThreeCell cell)
    {
        foreach (var neighbour in NeighboursOf(cell))
        {
            if (neighbour.Item is { IsDestroyByNeighbour: true } item)
            {
                ItemMatch(item);
            }
        }
    }

    /// <summary>The neighbours in the order left, right, below, above, without sides off the board or absent cells.</summary>
    public List<MatchThreeCell> NeighboursOf(MatchThreeCell cell)
    {
        var list = new List<MatchThreeCell>(4);
        int rows = Board.GetLength(0), cols = Board.GetLength(1);
        Add(cell.Row, cell.Column - 1);
        Add(cell.Row, cell.Column + 1);
        Add(cell.Row + 1, cell.Column);
        Add(cell.Row - 1, cell.Column);
        return list;

        void Add(int r, int c)
        {
            if (r >= 0 && r < rows && c >= 0 && c < cols && Board[r, c].CellType != TypeOfCell.Cell_Absent)
            {
                list.Add(Board[r, c]);
            }
        }
    }

    /// <summary>The last grass left <paramref name="cell"/>: the cell's gnome has one part less, and with none left it is found.</summary>
    public void CheckGnomes(MatchThreeCell cell)
    {
        if (cell.CellModel.GnomeOnCell is not TileGnomes gnome || !gnome.PartList.Remove(cell) || gnome.PartList.Count > 0)
        {
            return;
        }

        var goal = CountTileGoal(MatchThreeElementType.M3_Gnome);
        ((IMatchThreeTileRules)this).GnomeFound(gnome);
        gnome.DestroyGnome(goal == 2 ? 2 : 1);
        m_turningGnomes.Add(gnome);
    }

    /// <summary>
    /// Whether a hammer stroke on <paramref name="cell"/> would do something, so a hammer is never spent on nothing:
    /// a tile that takes the hammer, a free bomb, or a free piece the stroke removes (a rainbow is not removed).
    /// </summary>
    public bool CanStrike(MatchThreeCell cell) =>
        cell.CellModel.TilesOnCell.Any(t => t.TakesHammer && !t.IsDestroyed)
        || (cell.CellType == TypeOfCell.Cell_Full && cell.Item is { IsFree: true } item
            && (IsBombCell(cell) || (item.IceLevel == 0 && item.CurrentMatchThreeType != MatchThreeElementType.M3_Rainbow)));

    public int CountTileGoal(MatchThreeElementType type)
    {
        if (TaskOneType == type && TaskOneCounter > 0)
        {
            TaskOneCounter--;
            GoalsChanged?.Invoke();
            return 1;
        }

        if (TaskTwoType == type && TaskTwoCounter > 0)
        {
            TaskTwoCounter--;
            GoalsChanged?.Invoke();
            return 2;
        }

        return 0;
    }

    void IMatchThreeTileRules.ShowTileEffect(MatchThreeCell cell, MatchThreeTileEffect effect) => TileEffect?.Invoke(cell, effect);

    void IMatchThreeTileRules.RemoveTile(MatchThreeTile tile)
    {
        var cell = tile.CurrentCell;
        tile.Destroy();
        AreaTileRemoved(tile, cell);
    }

    void IMatchThreeTileRules.MarkBlockedTileDestroyed() => m_blockedTileDestroyed = true;

    void IMatchThreeTileRules.RequestRefill() => m_factoryRequestCounter++;

    void IMatchThreeTileRules.CheckUncoveredCell(MatchThreeCell cell) => SwapCollapse(cell, null, false);

    void IMatchThreeTileRules.GnomeFound(TileGnomes gnome)
    {
        Sound?.Invoke("m3/Found You!");
        GnomeRevealed?.Invoke(gnome);
    }

    // The tiles of one cell of a run: its own hit, then, unless the hit was absorbed or the cell held no piece, the
    // side hits of its neighbours; and the neighbour rule of items when the piece hits neighbours.
    private void HitTilesOfRunCell(MatchThreeCell cell, MatchThreeElementType typeBefore)
    {
        var absorbed = ChangeTileOnMatch(cell);
        if (typeBefore != MatchThreeElementType.M3_Emty_Item && !absorbed)
        {
            NeighborTilesChecker(cell);
        }

        if (cell.Item is { IsCanDestroyNeighbor: true })
        {
            CheckItemNeighbors(cell);
        }
    }

    // The tiles of one cell of a blast or a hammer stroke: its own hit, then a side hit of its own.
    private void HitTilesOfBlastCell(MatchThreeCell cell)
    {
        ChangeTileOnMatch(cell);
        if (ChangeTilesOncell(cell))
        {
            m_blockedTileDestroyed = true;
        }
    }

    // Every cell of a run is iced: this pass only cracks ice, and the run is collapsed again.
    private static bool AllIced(List<MatchThreeCell> cells) => cells.Count > 0 && cells.All(c => c.CellModel.IceOnCell is not null);

    // Pieces a tile let go of (the last chain broken, ice gone on a hand move) can stand in a run nothing collapsed;
    // at the end of the move such a run of free, ice-less pieces collapses as a cascade does, so the board comes to
    // rest without a run. True when one did (the move then goes on). Each such collapse removes pieces, so it ends.
    private bool SettleFreedRuns()
    {
        foreach (var cell in Board)
        {
            if (!IsPlainFree(cell))
            {
                continue;
            }

            var run = MatchThreeAnalyzer.GetAllMatches(cell, Board, false);
            if (run.Count >= 3 && run.All(IsPlainFree))
            {
                SwapCollapse(cell, null, false);
                return true;
            }
        }

        return false;
    }

    private static bool IsPlainFree(MatchThreeCell cell) =>
        cell.CellType == TypeOfCell.Cell_Full && cell.CellModel.IceOnCell is null && cell.Item is { IsFree: true, IceLevel: 0 } item
        && MatchThreeKinds.IsColouredChip(item.CurrentMatchThreeType);

    // Found gnomes turn upright.
    private void StepTiles(float dt)
    {
        for (var i = m_turningGnomes.Count - 1; i >= 0; i--)
        {
            if (!m_turningGnomes[i].Step(dt))
            {
                m_turningGnomes.RemoveAt(i);
            }
        }
    }
}
