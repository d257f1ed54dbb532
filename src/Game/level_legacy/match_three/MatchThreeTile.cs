namespace Lanternmoor.Game.Legacy;

/// <summary>
/// An obstacle or marker lying on a cell, with the priority that decides whether another tile may cover it. The
/// kinds' own rules (how a match hits them, how they spread) belong to the obstacle tiles; here a tile is its type,
/// its priority and its cell.
/// </summary>
public class MatchThreeTile : MatchThreeElement
{
    public MatchThreeTile(MatchThreeElementType type)
    {
        CurrentMatchThreeType = type;
        Priority = PriorityOf(type);
    }

    /// <summary>A new tile may cover this one only with a strictly higher priority.</summary>
    public int Priority { get; set; }

    /// <summary>The priority of a tile kind; -1 for a kind without one.</summary>
    public static int PriorityOf(MatchThreeElementType type) => type switch
    {
        MatchThreeElementType.M3_Darkness => GlobalConst.MATCHTHREE_DARKNESS_PRIORITY,
        MatchThreeElementType.M3_Ice_1 or MatchThreeElementType.M3_Ice_2 => GlobalConst.MATCHTHREE_ICE_PRIORITY,
        >= MatchThreeElementType.M3_Box_1 and <= MatchThreeElementType.M3_Box_4 => GlobalConst.MATCHTHREE_BOX_PRIORITY,
        MatchThreeElementType.M3_Rock_Ore_1 or MatchThreeElementType.M3_Rock_Ore_2 or MatchThreeElementType.M3_Rock_Ore_3 => GlobalConst.MATCHTHREE_ORE_PRIORITY,
        MatchThreeElementType.M3_Chain_1 or MatchThreeElementType.M3_Chain_2 => GlobalConst.MATCHTHREE_CHAINS_PRIORITY,
        MatchThreeElementType.M3_Grass_1 or MatchThreeElementType.M3_Grass_2 or MatchThreeElementType.M3_Grass_3 => GlobalConst.MATCHTHREE_GRASS_PRIORITY,
        MatchThreeElementType.M3_Clouds => GlobalConst.MATCHTHREE_CLOUDS_PRIORITY,
        MatchThreeElementType.M3_Slim => GlobalConst.MATCHTHREE_SLIME_PRIORITY,
        MatchThreeElementType.M3_Gnome => GlobalConst.MATCHTHREE_GNOMES_PRIORITY,
        MatchThreeElementType.M3_Portal_IN or MatchThreeElementType.M3_Portal_OUT => GlobalConst.MATCHTHREE_GRASS_PRIORITY,
        _ => -1,
    };
}
