namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The eight border pieces of a cell or an area tile: for each quarter (1 top left, 2 top right, 3 bottom left,
/// 4 bottom right) a picture named prefix + suffix + quarter, and an optional inner-corner picture prefix + "_C" +
/// quarter, chosen by whether the quarter's diagonal, side and vertical neighbours carry the same kind. So touching
/// tiles of one kind draw as one area. The answer is a list of eight names, quarters at 0, 2, 4, 6 and their corners
/// at 1, 3, 5, 7 ("" where nothing is drawn). Read from the markup while the board is built, from the live board
/// during play.
/// </summary>
public static class MatchThreeAreaTiling
{
    public const string Full = "_N";
    public const string Horizontal = "_H";
    public const string Vertical = "_V";
    public const string Alone = "_HV";
    public const string Corner = "_C";

    // (diagonal, side, vertical) of each quarter as (column step, row step up).
    private static readonly (Vector2 D, Vector2 S, Vector2 V)[] s_quarters =
    [
        (new(-1, 1), new(-1, 0), new(0, 1)),
        (new(1, 1), new(1, 0), new(0, 1)),
        (new(-1, -1), new(-1, 0), new(0, -1)),
        (new(1, -1), new(1, 0), new(0, -1)),
    ];

    /// <summary>The pieces of the cell at (<paramref name="coords"/>.X row, .Y column), from the markup.</summary>
    public static string[] GenerateTiledSprites(Vector2 coords, string spritePrefix, MatchThreeElementType currentType, MatchThreeMarckUpModel levelModel) =>
        GenerateTiledSprites(coords, spritePrefix, currentType, levelModel, true, null);

    /// <summary>The pieces of the cell at (<paramref name="coords"/>.X row, .Y column), from the markup or the live <paramref name="board"/>.</summary>
    public static string[] GenerateTiledSprites(Vector2 coords, string spritePrefix, MatchThreeElementType currentType, MatchThreeMarckUpModel? levelModel, bool fromMarkup, MatchThreeCell[,]? board)
    {
        var pieces = new string[8];
        for (var q = 1; q <= 4; q++)
        {
            var (quarter, corner) = GenerateQuarterSprite(q, (int)coords.X, (int)coords.Y, spritePrefix, currentType, levelModel, fromMarkup, false, board);
            pieces[(q - 1) * 2] = quarter;
            pieces[((q - 1) * 2) + 1] = corner ? spritePrefix + Corner + q.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }

        return pieces;
    }

    /// <summary>The pieces of a free-standing square (an ore rock on its way down): four lone quarters, no corners.</summary>
    public static string[] GenerateSquareTile(string spritePrefix, MatchThreeElementType currentType)
    {
        var pieces = new string[8];
        for (var q = 1; q <= 4; q++)
        {
            pieces[(q - 1) * 2] = GenerateQuarterSprite(q, 0, 0, spritePrefix, currentType, null, true, true, null).Picture;
            pieces[((q - 1) * 2) + 1] = string.Empty;
        }

        return pieces;
    }

    /// <summary>One quarter's picture name ("" for none) and whether it wants its inner corner.</summary>
    public static (string Picture, bool Corner) GenerateQuarterSprite(int quarter, int row, int column, string spritePrefix, MatchThreeElementType currentType, MatchThreeMarckUpModel? levelModel, bool fromMarkup, bool forceMakeSquare, MatchThreeCell[,]? board)
    {
        if (currentType is MatchThreeElementType.M3_Absent_Cell or MatchThreeElementType.M3_Factory)
        {
            return (string.Empty, false);
        }

        if (currentType == MatchThreeElementType.M3_Generator)
        {
            return ("M3_Generator", false);
        }

        var number = quarter.ToString(CultureInfo.InvariantCulture);
        if (forceMakeSquare)
        {
            return (spritePrefix + Alone + number, false);
        }

        var (dir, side, vertical) = s_quarters[quarter - 1];
        var d = MatchThreeAnalyzer.CheckNeighbourForCell(row, column, currentType, dir, board, fromMarkup, levelModel);
        var s = MatchThreeAnalyzer.CheckNeighbourForCell(row, column, currentType, side, board, fromMarkup, levelModel);
        var v = MatchThreeAnalyzer.CheckNeighbourForCell(row, column, currentType, vertical, board, fromMarkup, levelModel);
        string suffix;
        bool corner;
        if (d)
        {
            corner = !s;
            suffix = Full;
        }
        else if (!(s && v))
        {
            return (spritePrefix + (v ? Vertical : s ? Horizontal : Alone) + number, false);
        }
        else
        {
            corner = false;
            suffix = Full;
        }

        if (currentType == MatchThreeElementType.M3_Darkness)
        {
            // Darkness spills past its cell, so its joins read the diagonal the other way round.
            corner = d && !s && v;
            suffix = d && !s && !v ? Alone : !s ? Vertical : !v ? Horizontal : Full;
        }

        return (spritePrefix + suffix + number, corner);
    }
}
