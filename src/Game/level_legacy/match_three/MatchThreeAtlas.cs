namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Where each piece stands in the chip sheet the squash renderer draws from: 17 columns by 6 rows, pieces on the
/// top row, balloons on the second; the offset is the bottom-left corner of the piece's cell in sheet units.
/// </summary>
public static class MatchThreeAtlas
{
    public const int Columns = 17;
    public const int Rows = 6;

    /// <summary>An offset outside the sheet: the item shows nothing from it.</summary>
    public static readonly Vector2 Nothing = new(-1f, -1f);

    /// <summary>The tiling that makes one sheet cell fill an item's mesh.</summary>
    public static readonly Vector2 Tiling = new(1f / Columns, 1f / Rows);

    public static Vector2 SetOffset(MatchThreeElementType type)
    {
        var n = (int)type;
        return n switch
        {
            >= 101 and <= 106 => new Vector2((n - 101) / (float)Columns, 5f / 6f),
            (int)MatchThreeElementType.M3_Anchor => new Vector2(6f / Columns, 5f / 6f),
            (int)MatchThreeElementType.M3_Freak => new Vector2(7f / Columns, 5f / 6f),
            (int)MatchThreeElementType.M3_ItemAddMove => new Vector2(8f / Columns, 5f / 6f),
            >= 154 and <= 157 => new Vector2((9 + n - 154) / (float)Columns, 5f / 6f),
            (int)MatchThreeElementType.M3_Rainbow => new Vector2(13f / Columns, 5f / 6f),
            >= 201 and <= 206 => new Vector2((n - 201) / (float)Columns, 4f / 6f),
            _ => Nothing,
        };
    }
}
