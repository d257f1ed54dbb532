namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The chip sheet of the match-three board, painted by code: 17 by 6 cells of 64 pixels laid out as
/// <see cref="MatchThreeAtlas"/> reads them (pieces on the top row, balloons on the second). Each colour has its own
/// shape as well, so the board reads without colour.
/// </summary>
public static partial class MatchThreePictures
{
    public const string ChipSheetPath = "Legacy/MatchThree/chip_sheet";

    private const int Cell = 64;

    private static readonly Color[] s_colours =
    [
        new(0.93f, 0.93f, 0.97f), new(0.25f, 0.5f, 0.95f), new(0.9f, 0.2f, 0.22f),
        new(0.25f, 0.78f, 0.3f), new(0.65f, 0.3f, 0.85f), new(0.98f, 0.8f, 0.15f),
    ];

    /// <summary>The colour of a chip colour's rank (white 1 .. yellow 6); used by the goal marks too.</summary>
    public static Color ColourOf(MatchItemColor colour) => colour == MatchItemColor.NONE ? Color.White : s_colours[(int)colour - 1];

    public static void Register() => PictureLibrary.RegisterSprite(ChipSheetPath, PaintSheet);

    /// <summary>The sheet, painted on first use when it was not registered ahead.</summary>
    public static Sprite? Load()
    {
        if (!PictureLibrary.HasSprite(ChipSheetPath))
        {
            Register();
        }

        return PictureLibrary.LoadSprite(ChipSheetPath);
    }

    public static Sprite PaintSheet()
    {
        using var canvas = new PictureCanvas(Cell * MatchThreeAtlas.Columns, Cell * MatchThreeAtlas.Rows);
        canvas.Clear(new Color(0f, 0f, 0f, 0f));
        for (var k = 0; k < 6; k++)
        {
            Chip(canvas, k, s_colours[k]);
            Balloon(canvas, k, s_colours[k]);
        }

        // Anchor, freak and the extra-move piece, for the special pieces.
        var anchor = Origin(6, 0);
        canvas.FillCircle(anchor + new Vector2(32, 32), 24, new Color(0.45f, 0.45f, 0.5f));
        canvas.FillRect(new Rect(anchor.X + 28, anchor.Y + 12, 8, 40), new Color(0.25f, 0.25f, 0.3f));
        var freak = Origin(7, 0);
        canvas.FillCircle(freak + new Vector2(32, 32), 24, new Color(0.35f, 0.3f, 0.25f));
        var extra = Origin(8, 0);
        canvas.FillCircle(extra + new Vector2(32, 32), 24, new Color(0.2f, 0.7f, 0.7f));
        canvas.FillRect(new Rect(extra.X + 20, extra.Y + 29, 24, 6), Color.White);
        canvas.FillRect(new Rect(extra.X + 29, extra.Y + 20, 6, 24), Color.White);
        for (var size = 1; size <= 4; size++)
        {
            Bomb(canvas, Origin(8 + size, 0), size);
        }

        PaintSpecials(canvas);
        Hammer(canvas, Origin(HammerCell.X, HammerCell.Y));
        HammerHighlight(canvas, Origin(HighlightCell.X, HighlightCell.Y));
        return canvas.ToSprite("match_three_chips");
    }

    /// <summary>The sheet cell (column, row from the top) of the hammer's highlight over a cell.</summary>
    public static readonly (int X, int Y) HighlightCell = (15, 5);

    /// <summary>The sheet offset (bottom-left corner in sheet units) of a cell given by column and row from the top.</summary>
    public static Vector2 OffsetOf((int X, int Y) cell) => new(cell.X / (float)MatchThreeAtlas.Columns, (MatchThreeAtlas.Rows - 1 - cell.Y) / (float)MatchThreeAtlas.Rows);

    // A bomb: a dark round body with a shine, a fuse with its spark, and one gold ring for each size step.
    private static void Bomb(PictureCanvas canvas, Vector2 o, int size)
    {
        var centre = o + new Vector2(32, 36);
        canvas.FillCircle(centre, 23, new Color(0.1f, 0.1f, 0.14f));
        canvas.FillCircle(centre, 20, Paint.Radial(centre - new Vector2(7, 8), 26, new Color(0.45f, 0.45f, 0.55f), new Color(0.15f, 0.15f, 0.2f)));
        for (var ring = 0; ring < size; ring++)
        {
            canvas.StrokeCircle(centre, 8 + (ring * 3.5f), 1.6f, new Color(1f, 0.8f, 0.25f, 0.9f));
        }

        canvas.FillRect(new Rect(o.X + 27, o.Y + 8, 10, 7), new Color(0.5f, 0.45f, 0.4f));
        canvas.DrawLine(o + new Vector2(32, 9), o + new Vector2(42, 3), 2.5f, new Color(0.75f, 0.6f, 0.35f));
        canvas.FillCircle(o + new Vector2(44, 4), 4, new Color(1f, 0.85f, 0.3f)).FillCircle(o + new Vector2(44, 4), 2, Color.White);
    }

    // The hammer's highlight: a warm frame over the cell the hammer would strike.
    private static void HammerHighlight(PictureCanvas canvas, Vector2 o)
    {
        canvas.StrokeRoundedRect(new Rect(o.X + 3, o.Y + 3, 58, 58), 8, 4, new Color(1f, 0.85f, 0.35f, 0.95f));
        canvas.FillRoundedRect(new Rect(o.X + 7, o.Y + 7, 50, 50), 6, new Color(1f, 0.9f, 0.5f, 0.25f));
    }

    /// <summary>The sheet cell (column, row from the top) of the hammer's picture.</summary>
    public static readonly (int X, int Y) HammerCell = (16, 5);

    /// <summary>
    /// One piece of the sheet as a picture of its own (the in-game panel's goal marks and hammer button), made once a
    /// piece; none for an element the sheet has no cell for.
    /// </summary>
    public static Sprite? PieceSprite(MatchThreeElementType type)
    {
        ForgetOtherSheet();
        if (s_pieces.TryGetValue(type, out var known))
        {
            return known;
        }

        var offset = MatchThreeAtlas.SetOffset(type);
        var sprite = offset == MatchThreeAtlas.Nothing ? MatchThreeTilePictures.GoalSprite(type) ?? MatchThreeAreaPictures.GoalSprite(type) : CellSprite(type.ToString(), offset);
        s_pieces[type] = sprite;
        return sprite;
    }

    /// <summary>The hammer's picture.</summary>
    public static Sprite? HammerSprite()
    {
        ForgetOtherSheet();
        return s_hammer ??= CellSprite("hammer", new Vector2(HammerCell.X / (float)MatchThreeAtlas.Columns, (MatchThreeAtlas.Rows - 1 - HammerCell.Y) / (float)MatchThreeAtlas.Rows));
    }

    private static readonly Dictionary<MatchThreeElementType, Sprite?> s_pieces = new();
    private static Sprite? s_hammer;
    private static Sprite? s_cutFrom;

    // The pieces cut from a sheet painted again (another game's library) are cut again from the new one.
    private static void ForgetOtherSheet()
    {
        var sheet = Load();
        if (!ReferenceEquals(sheet, s_cutFrom))
        {
            s_pieces.Clear();
            s_hammer = null;
            s_cutFrom = sheet;
        }
    }

    // A sheet cell from its offset (bottom-left corner in sheet units), in the texture's pixels from the top left.
    private static Sprite? CellSprite(string name, Vector2 offset)
    {
        if (Load() is not { } sheet)
        {
            return null;
        }

        var texture = sheet.Texture;
        var w = texture.Width / (float)MatchThreeAtlas.Columns;
        var h = texture.Height / (float)MatchThreeAtlas.Rows;
        var top = (1f - offset.Y) * texture.Height - h;
        return new Sprite("m3_" + name, texture, new Rect(offset.X * texture.Width, top, w, h), pixelSize: new Vector2(Cell, Cell));
    }

    /// <summary>The hammer as the pointer's picture (64 pixels square, painted once).</summary>
    public static Texture HammerCursor()
    {
        if (s_hammerCursor is { } painted)
        {
            return painted;
        }

        using var canvas = new PictureCanvas(Cell, Cell);
        canvas.Clear(new Color(0f, 0f, 0f, 0f));
        Hammer(canvas, Vector2.Zero);
        return s_hammerCursor = canvas.ToTexture("m3_hammer_cursor");
    }

    private static Texture? s_hammerCursor;

    private static void Hammer(PictureCanvas canvas, Vector2 o)
    {
        var wood = new Color(0.62f, 0.4f, 0.2f);
        canvas.DrawLine(o + new Vector2(18, 54), o + new Vector2(40, 24), 8, Color.Lerp(wood, Color.Black, 0.4f));
        canvas.DrawLine(o + new Vector2(18, 54), o + new Vector2(40, 24), 5, wood);
        Span<Vector2> head = stackalloc Vector2[4];
        Span<Vector2> face = stackalloc Vector2[4];
        var centre = o + new Vector2(40, 22);
        var along = Vector2.Normalize(new Vector2(22, 30));
        var across = new Vector2(-along.Y, along.X);
        head[0] = centre + (along * 18) + (across * 9);
        head[1] = centre - (along * 18) + (across * 9);
        head[2] = centre - (along * 18) - (across * 9);
        head[3] = centre + (along * 18) - (across * 9);
        for (var i = 0; i < 4; i++)
        {
            face[i] = centre + ((head[i] - centre) * 0.8f);
        }

        canvas.FillPolygon(head, new Color(0.25f, 0.27f, 0.32f)).FillPolygon(face, Paint.Radial(centre - new Vector2(4, 4), 20, new Color(0.85f, 0.87f, 0.92f), new Color(0.5f, 0.53f, 0.6f)));
    }

    private static Vector2 Origin(int column, int rowFromTop) => new(column * Cell, rowFromTop * Cell);

    private static void Chip(PictureCanvas canvas, int k, Color colour)
    {
        var o = Origin(k, 0);
        var centre = o + new Vector2(32, 32);
        var dark = Color.Lerp(colour, Color.Black, 0.45f);
        var light = Color.Lerp(colour, Color.White, 0.55f);
        var body = Paint.Radial(centre - new Vector2(8, 10), 36, light, colour);
        switch (k)
        {
            case 0:
                canvas.FillCircle(centre, 27, dark).FillCircle(centre, 24, body);
                break;
            case 1:
                Polygon(canvas, centre, 29, 4, 0f, dark, body);
                break;
            case 2:
                canvas.FillRoundedRect(new Rect(o.X + 6, o.Y + 6, 52, 52), 10, dark).FillRoundedRect(new Rect(o.X + 9, o.Y + 9, 46, 46), 8, body);
                break;
            case 3:
                Polygon(canvas, centre, 29, 6, MathF.PI / 6f, dark, body);
                break;
            case 4:
                Polygon(canvas, centre + new Vector2(0, 4), 31, 3, -MathF.PI / 2f, dark, body);
                break;
            default:
                Star(canvas, centre, dark, body);
                break;
        }

        canvas.FillEllipse(centre - new Vector2(9, 12), new Vector2(9, 5), new Color(1f, 1f, 1f, 0.55f));
    }

    private static void Polygon(PictureCanvas canvas, Vector2 centre, float radius, int sides, float turn, Color edge, Paint body)
    {
        Span<Vector2> outer = stackalloc Vector2[sides];
        Span<Vector2> inner = stackalloc Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = turn + (i * 2f * MathF.PI / sides);
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            outer[i] = centre + (d * radius);
            inner[i] = centre + (d * (radius - 4f));
        }

        canvas.FillPolygon(outer, edge).FillPolygon(inner, body);
    }

    private static void Star(PictureCanvas canvas, Vector2 centre, Color edge, Paint body)
    {
        Span<Vector2> outer = stackalloc Vector2[10];
        Span<Vector2> inner = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? 30f : 14f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            outer[i] = centre + (d * r);
            inner[i] = centre + (d * (r - 4f));
        }

        canvas.FillPolygon(outer, edge).FillPolygon(inner, body);
    }

    private static void Balloon(PictureCanvas canvas, int k, Color colour)
    {
        var o = Origin(k, 1);
        var centre = o + new Vector2(32, 26);
        canvas.DrawLine(centre + new Vector2(0, 22), o + new Vector2(34, 62), 2, new Color(0.3f, 0.3f, 0.3f));
        canvas.FillEllipse(centre, new Vector2(20, 24), Color.Lerp(colour, Color.Black, 0.4f));
        canvas.FillEllipse(centre, new Vector2(17, 21), colour);
        canvas.FillEllipse(centre - new Vector2(6, 9), new Vector2(5, 7), new Color(1f, 1f, 1f, 0.5f));
    }
}
