namespace Lanternmoor.Game.Legacy;

/// <summary>The builder's part for area tiles: their pieces drawn from the markup, their depth, and the rock's ride on its item.</summary>
public sealed partial class MatchThree_Builder
{
    // The tile of an area kind, with its eight pieces from the markup; none for another kind.
    private MatchThreeAreaTile? NewAreaTile(MatchThreeCell cell, MatchThreeElementType type)
    {
        if (MatchThreeAreaTile.Create(type) is not { } tile)
        {
            return null;
        }

        var pieces = MatchThreeAreaTiling.GenerateTiledSprites(new Vector2(cell.Row, cell.Column), tile.SpritePrefix, type, m_currentLevelModel);
        tile.Initialize(pieces);
        tile.LocalPosition = cell.LocalPosition + type switch
        {
            MatchThreeElementType.M3_Darkness => GlobalConst.MATCHTHREE_TILE_POS_OVER2,
            MatchThreeElementType.M3_Clouds or MatchThreeElementType.M3_Slim => GlobalConst.MATCHTHREE_TILE_POS_UNDER,
            _ => GlobalConst.MATCHTHREE_TILE_POS_OVER,
        };
        if (tile is TileOre rock)
        {
            rock.Carrier = cell.Item;
        }

        return tile;
    }
}
