namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The chip sheet of the match-three board, painted by code: 17 by 6 cells of 64 pixels laid out as
/// <see cref="MatchThreeAtlas"/> reads them (pieces on the top row, balloons on the second). Each colour has its own
/// shape as well, so the board reads without colour.
/// </summary>
public static class MatchThreePictures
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
        return canvas.ToSprite("match_three_chips");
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
