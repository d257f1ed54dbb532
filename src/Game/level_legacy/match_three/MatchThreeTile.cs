namespace Lanternmoor.Game.Legacy;

/// <summary>
/// An obstacle or marker lying on a cell, with the priority that decides which tile a match on the cell hits and
/// whether another tile may cover it. The kinds (ice, chains, grass, boxes, carton boxes, gnomes and the area tiles)
/// derive from it and answer the two hits the turn loop deals: the hit of a match or blast on the tile's own cell
/// (<see cref="HitOnCell"/>) and the hit from beside (<see cref="HitFromSide"/>). A tile of a kind without rules
/// takes both hits unchanged. Which tile of a cell is hit and when is the turn loop's dispatch.
/// </summary>
public class MatchThreeTile : MatchThreeElement
{
    public MatchThreeTile(MatchThreeElementType type)
    {
        CurrentMatchThreeType = type;
        Priority = PriorityOf(type);
    }

    /// <summary>A match hits the tile of the highest priority; a new tile may cover this one only with a strictly higher priority.</summary>
    public int Priority { get; set; }

    /// <summary>The tile has left the board (its last layer broken, or the board cleared); it never comes back.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>A hammer tap on the tile strikes its cell (boxes, chains, ice, grass and the like); markers ignore it.</summary>
    public virtual bool TakesHammer => false;

    /// <summary>Drawn under the cell's piece (grass, gnomes) rather than over it.</summary>
    public virtual bool DrawnUnderPiece => false;

    /// <summary>
    /// The hit of a match, blast or hammer stroke on the tile's own cell: the tile loses a layer or goes. True when
    /// the hit was absorbed (ice and chains: the neighbours then take no side hit from this cell).
    /// </summary>
    public virtual bool HitOnCell(IMatchThreeTileRules rules) => false;

    /// <summary>The hit from beside (a match next to the cell, a blast over it): true when the tile left the cell.</summary>
    public virtual bool HitFromSide(IMatchThreeTileRules rules) => false;

    /// <summary>Takes the next weaker layer with <paramref name="picture"/>; true when the tile has no layer left. Only carton boxes have one.</summary>
    public virtual bool TileDestroyAction(MatchThreeElementType picture) => false;

    /// <summary>The tile leaves the board: it is taken off its cell and marked gone. A second call does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        IsExist = false;
        if (CurrentCell is { } cell)
        {
            cell.CellModel.TilesOnCell.Remove(this);
            if (cell.CellModel.IceOnCell == this)
            {
                cell.CellModel.IceOnCell = null;
            }
        }
    }

    /// <summary>The priority of a tile kind; -1 for a kind without one (portal ends, markers).</summary>
    public static int PriorityOf(MatchThreeElementType type) => type switch
    {
        MatchThreeElementType.M3_Darkness => GlobalConst.MATCHTHREE_DARKNESS_PRIORITY,
        MatchThreeElementType.M3_Ice_1 or MatchThreeElementType.M3_Ice_2 => GlobalConst.MATCHTHREE_ICE_PRIORITY,
        >= MatchThreeElementType.M3_Box_1 and <= MatchThreeElementType.M3_Box_4 => GlobalConst.MATCHTHREE_BOX_PRIORITY,
        >= MatchThreeElementType.M3_Carton_Box_1 and <= MatchThreeElementType.M3_Carton_Box_3 => GlobalConst.MATCHTHREE_BOX_PRIORITY,
        MatchThreeElementType.M3_Rock_Ore_1 or MatchThreeElementType.M3_Rock_Ore_2 or MatchThreeElementType.M3_Rock_Ore_3 => GlobalConst.MATCHTHREE_ORE_PRIORITY,
        MatchThreeElementType.M3_Chain_1 or MatchThreeElementType.M3_Chain_2 => GlobalConst.MATCHTHREE_CHAINS_PRIORITY,
        MatchThreeElementType.M3_Grass_1 or MatchThreeElementType.M3_Grass_2 or MatchThreeElementType.M3_Grass_3 => GlobalConst.MATCHTHREE_GRASS_PRIORITY,
        MatchThreeElementType.M3_Clouds => GlobalConst.MATCHTHREE_CLOUDS_PRIORITY,
        MatchThreeElementType.M3_Slim => GlobalConst.MATCHTHREE_SLIME_PRIORITY,
        MatchThreeElementType.M3_Gnome => GlobalConst.MATCHTHREE_GNOMES_PRIORITY,
        _ => -1,
    };
}
