namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Grass under a piece, two layers (<c>M3_Grass_2</c> then <c>M3_Grass_1</c>); a match on the cell mows one. The
/// last layer counts for a grass goal and may uncover a gnome. <c>M3_Grass_3</c> is a lawn that no hit changes.
/// Grass never blocks the piece.
/// </summary>
public sealed class TileGrass : MatchThreeTile
{
    public TileGrass(MatchThreeElementType type)
        : base(type)
    {
        Priority = GlobalConst.MATCHTHREE_GRASS_PRIORITY;
    }

    public override bool TakesHammer => true;

    public override bool DrawnUnderPiece => true;

    public override bool HitOnCell(IMatchThreeTileRules rules)
    {
        var cell = CurrentCell!;
        switch (CurrentMatchThreeType)
        {
            case MatchThreeElementType.M3_Grass_2:
                CurrentMatchThreeType = MatchThreeElementType.M3_Grass_1;
                rules.ShowTileEffect(cell, MatchThreeTileEffect.GrassLeaves);
                break;
            case MatchThreeElementType.M3_Grass_1:
                rules.CountTileGoal(MatchThreeElementType.M3_Grass_1);
                rules.CheckGnomes(cell);
                rules.RemoveTile(this);
                rules.ShowTileEffect(cell, MatchThreeTileEffect.GrassLeaves);
                break;
        }

        // Grass never shields the neighbours.
        return false;
    }
}
