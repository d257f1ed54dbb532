namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Which tile class each element type makes, as a table (one line a kind). A type the table does not name makes a plain <see cref="MatchThreeTile"/>, which no hit changes.
/// </summary>
public static class MatchThreeTileKinds
{
    private static readonly Dictionary<MatchThreeElementType, Func<MatchThreeElementType, MatchThreeTile>> s_kinds = new()
    {
        [MatchThreeElementType.M3_Ice_1] = t => new TileIce(t),
        [MatchThreeElementType.M3_Ice_2] = t => new TileIce(t),
        [MatchThreeElementType.M3_Chain_1] = t => new TileChains(t),
        [MatchThreeElementType.M3_Chain_2] = t => new TileChains(t),
        [MatchThreeElementType.M3_Grass_1] = t => new TileGrass(t),
        [MatchThreeElementType.M3_Grass_2] = t => new TileGrass(t),
        [MatchThreeElementType.M3_Grass_3] = t => new TileGrass(t),
        [MatchThreeElementType.M3_Box_1] = t => new TileBox(t),
        [MatchThreeElementType.M3_Box_2] = t => new TileBox(t),
        [MatchThreeElementType.M3_Box_3] = t => new TileBox(t),
        [MatchThreeElementType.M3_Box_4] = t => new TileBox(t),
        [MatchThreeElementType.M3_Carton_Box_1] = t => new TileCartonBox(t),
        [MatchThreeElementType.M3_Carton_Box_2] = t => new TileCartonBox(t),
        [MatchThreeElementType.M3_Carton_Box_3] = t => new TileCartonBox(t),
        [MatchThreeElementType.M3_Gnome] = _ => new TileGnomes(),
    };

    /// <summary>The tile of <paramref name="type"/>.</summary>
    public static MatchThreeTile Create(MatchThreeElementType type) =>
        s_kinds.TryGetValue(type, out var make) ? make(type) : new MatchThreeTile(type);
}

/// <summary>Cell changes the tile kinds share.</summary>
public static class MatchThreeTileCells
{
    /// <summary>The item turns into the empty placeholder (nothing shown, no colour).</summary>
    public static void Clear(MatchThreeItem item)
    {
        if (item.CurrentMatchThreeType == MatchThreeElementType.M3_Emty_Item)
        {
            return;
        }

        item.CurrentMatchThreeType = MatchThreeElementType.M3_Emty_Item;
        item.IsItemColor = MatchItemColor.NONE;
        item.Alpha = 0f;
        item.AtlasOffset = MatchThreeAtlas.Nothing;
    }
}
