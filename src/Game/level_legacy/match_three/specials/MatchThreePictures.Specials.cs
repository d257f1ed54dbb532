namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The special pieces and their looks in the chip sheet: the rainbow, the anchor and the extra-move piece among the
/// pieces; the rainbow's glow, the comet, the two-rainbow energy and boom, the rainbow's landing sparkle and burst,
/// the anchor exit and the digits of the extra-move count on the third and fourth rows.
/// </summary>
public static partial class MatchThreePictures
{
    /// <summary>Sheet cells (column, row from the top) of the specials' looks.</summary>
    public static readonly (int X, int Y) RainbowGlowCell = (0, 2);

    public static readonly (int X, int Y) CometCell = (1, 2);
    public static readonly (int X, int Y) EnergyCell = (2, 2);
    public static readonly (int X, int Y) BoomCell = (3, 2);
    public static readonly (int X, int Y) SparkleCell = (4, 2);
    public static readonly (int X, int Y) RainbowBurstCell = (5, 2);
    public static readonly (int X, int Y) AnchorExitCell = (6, 2);

    /// <summary>The sheet cell of a digit 0 to 9 (10: the plus sign).</summary>
    public static (int X, int Y) DigitCell(int digit) => (Math.Clamp(digit, 0, 10), 3);

    private static readonly Color[] s_bands =
    [
        new(0.95f, 0.25f, 0.3f), new(1f, 0.6f, 0.15f), new(0.98f, 0.88f, 0.2f),
        new(0.3f, 0.82f, 0.35f), new(0.25f, 0.55f, 0.95f), new(0.62f, 0.35f, 0.9f),
    ];

    private static void PaintSpecials(PictureCanvas canvas)
    {
        Rainbow(canvas, Origin(13, 0));
        Anchor(canvas, Origin(6, 0));
        ExtraMoves(canvas, Origin(8, 0));
        RainbowGlow(canvas, Origin(RainbowGlowCell.X, RainbowGlowCell.Y));
        Comet(canvas, Origin(CometCell.X, CometCell.Y));
        Energy(canvas, Origin(EnergyCell.X, EnergyCell.Y));
        Boom(canvas, Origin(BoomCell.X, BoomCell.Y));
        Sparkle(canvas, Origin(SparkleCell.X, SparkleCell.Y));
        RainbowBurst(canvas, Origin(RainbowBurstCell.X, RainbowBurstCell.Y));
        AnchorExit(canvas, Origin(AnchorExitCell.X, AnchorExitCell.Y));
        for (var d = 0; d <= 10; d++)
        {
            var (x, y) = DigitCell(d);
            Digit(canvas, Origin(x, y), d);
        }
    }

    // Clears one sheet cell (a piece painted before is painted over).
    private static void ClearCell(PictureCanvas canvas, Vector2 o)
    {
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                canvas.SetPixel((int)o.X + x, (int)o.Y + y, new Color(0f, 0f, 0f, 0f));
            }
        }
    }

    // The rainbow: a dark pearl with six bands of colour in rings and a white heart.
    private static void Rainbow(PictureCanvas canvas, Vector2 o)
    {
        var centre = o + new Vector2(32, 32);
        canvas.FillCircle(centre, 28, new Color(0.15f, 0.12f, 0.25f));
        for (var i = 0; i < s_bands.Length; i++)
        {
            canvas.FillCircle(centre, 25 - (i * 3.4f), s_bands[i]);
        }

        canvas.FillCircle(centre, 6, Paint.Radial(centre, 6, Color.White, new Color(1f, 0.95f, 0.8f)));
        canvas.FillEllipse(centre - new Vector2(9, 12), new Vector2(8, 4), new Color(1f, 1f, 1f, 0.5f));
    }

    // The anchor: an iron anchor (ring, stock, shank, curved arms with flukes) on a pale sea-blue disc.
    private static void Anchor(PictureCanvas canvas, Vector2 o)
    {
        ClearCell(canvas, o);
        var centre = o + new Vector2(32, 32);
        canvas.FillCircle(centre, 27, new Color(0.2f, 0.32f, 0.45f)).FillCircle(centre, 24, Paint.Radial(centre - new Vector2(6, 8), 30, new Color(0.75f, 0.87f, 0.95f), new Color(0.45f, 0.62f, 0.78f)));
        var iron = new Color(0.22f, 0.24f, 0.3f);
        canvas.StrokeCircle(o + new Vector2(32, 15), 4.5f, 3f, iron);
        canvas.DrawLine(o + new Vector2(21, 23), o + new Vector2(43, 23), 4f, iron);
        canvas.DrawLine(o + new Vector2(32, 19), o + new Vector2(32, 50), 4.5f, iron);
        Span<Vector2> arm = stackalloc Vector2[9];
        for (var i = 0; i < arm.Length; i++)
        {
            var a = MathF.PI * (0.1f + (0.8f * i / (arm.Length - 1)));
            arm[i] = o + new Vector2(32 + (MathF.Cos(a) * 15f), 37 + (MathF.Sin(a) * 13f));
        }

        canvas.StrokePolyline(arm, 4f, iron);
        canvas.FillPolygon([arm[0] + new Vector2(3, -2), arm[0] + new Vector2(-5, -5), arm[0] + new Vector2(-1, 4)], iron);
        canvas.FillPolygon([arm[^1] + new Vector2(-3, -2), arm[^1] + new Vector2(5, -5), arm[^1] + new Vector2(1, 4)], iron);
    }

    // The extra-move piece: a teal token with a gold rim and a white plus; its count is drawn over it by the board.
    private static void ExtraMoves(PictureCanvas canvas, Vector2 o)
    {
        ClearCell(canvas, o);
        var centre = o + new Vector2(32, 32);
        canvas.FillCircle(centre, 27, new Color(0.85f, 0.65f, 0.2f)).FillCircle(centre, 23, Paint.Radial(centre - new Vector2(7, 9), 30, new Color(0.45f, 0.9f, 0.85f), new Color(0.1f, 0.5f, 0.55f)));
        canvas.FillRoundedRect(new Rect(o.X + 14, o.Y + 21, 18, 6), 2, Color.White);
        canvas.FillRoundedRect(new Rect(o.X + 20, o.Y + 15, 6, 18), 2, Color.White);
        canvas.FillEllipse(centre - new Vector2(9, 13), new Vector2(8, 4), new Color(1f, 1f, 1f, 0.45f));
    }

    // The rainbow's circling glow: a ring of soft colour that the board turns slowly.
    private static void RainbowGlow(PictureCanvas canvas, Vector2 o)
    {
        var centre = o + new Vector2(32, 32);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 26f;
            var band = s_bands[i % s_bands.Length];
            canvas.FillCircle(at, 5f, Paint.Radial(at, 5f, new Color(band.R, band.G, band.B, 0.95f), new Color(band.R, band.G, band.B, 0f)));
        }

        canvas.StrokeCircle(centre, 26, 2f, new Color(1f, 1f, 1f, 0.35f));
    }

    // The comet: a white-hot head on the right with a tail of colour fading to the left.
    private static void Comet(PictureCanvas canvas, Vector2 o)
    {
        for (var i = 0; i < 30; i++)
        {
            var t = i / 29f;
            var band = s_bands[(int)(t * (s_bands.Length - 1))];
            var at = o + new Vector2(4 + (t * 48f), 32);
            var r = 2f + (t * 9f);
            canvas.FillCircle(at, r, new Color(band.R, band.G, band.B, 0.15f + (0.5f * t)));
        }

        var head = o + new Vector2(53, 32);
        canvas.FillCircle(head, 9, Paint.Radial(head, 9, Color.White, new Color(1f, 0.95f, 0.7f, 0.2f)));
    }

    // The energy between two rainbows: a crackling band across the cell.
    private static void Energy(PictureCanvas canvas, Vector2 o)
    {
        canvas.FillRoundedRect(new Rect(o.X + 2, o.Y + 22, 60, 20), 10, Paint.Vertical(new Rect(o.X, o.Y + 22, 64, 20), new Color(0.7f, 0.5f, 1f, 0.2f), new Color(0.3f, 0.8f, 1f, 0.2f)));
        Span<Vector2> bolt = stackalloc Vector2[9];
        for (var i = 0; i < bolt.Length; i++)
        {
            bolt[i] = o + new Vector2(2 + (i * 7.5f), 32 + ((i % 2 == 0 ? -1 : 1) * (3 + (i % 3 * 2))));
        }

        canvas.StrokePolyline(bolt, 3.5f, new Color(0.85f, 0.8f, 1f, 0.95f));
        canvas.StrokePolyline(bolt, 1.5f, Color.White);
    }

    // The boom: a burst of light with rays in the rainbow's colours.
    private static void Boom(PictureCanvas canvas, Vector2 o)
    {
        var centre = o + new Vector2(32, 32);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var band = s_bands[i % s_bands.Length];
            canvas.DrawLine(centre + (d * 8f), centre + (d * 30f), 4f, new Color(band.R, band.G, band.B, 0.8f));
        }

        canvas.FillCircle(centre, 20, Paint.Radial(centre, 20, new Color(1f, 1f, 1f, 0.95f), new Color(1f, 0.9f, 0.6f, 0f)));
    }

    // The sparkle of a landing rainbow: a four-pointed star.
    private static void Sparkle(PictureCanvas canvas, Vector2 o)
    {
        var centre = o + new Vector2(32, 32);
        Span<Vector2> star = stackalloc Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var a = (i * MathF.PI / 4f) - (MathF.PI / 2f);
            var r = i % 2 == 0 ? 30f : 7f;
            star[i] = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        canvas.FillPolygon(star, Paint.Radial(centre, 30, Color.White, new Color(1f, 0.95f, 0.6f, 0.4f)));
    }

    // The rainbow's burst as it spends itself: rings of its colours opening outward.
    private static void RainbowBurst(PictureCanvas canvas, Vector2 o)
    {
        var centre = o + new Vector2(32, 32);
        for (var i = 0; i < s_bands.Length; i++)
        {
            var band = s_bands[i];
            canvas.StrokeCircle(centre, 28 - (i * 3.5f), 2.5f, new Color(band.R, band.G, band.B, 0.9f));
        }
    }

    // The anchor exit: a dark well with a gold rim and an arrow pointing down into it.
    private static void AnchorExit(PictureCanvas canvas, Vector2 o)
    {
        canvas.FillRoundedRect(new Rect(o.X + 3, o.Y + 3, 58, 58), 8, new Color(0.08f, 0.12f, 0.2f, 0.85f));
        canvas.StrokeRoundedRect(new Rect(o.X + 3, o.Y + 3, 58, 58), 8, 3, new Color(0.95f, 0.78f, 0.3f, 0.95f));
        var gold = new Color(0.95f, 0.78f, 0.3f, 0.9f);
        canvas.FillPolygon([o + new Vector2(20, 40), o + new Vector2(44, 40), o + new Vector2(32, 56)], gold);
        canvas.FillRect(new Rect(o.X + 28, o.Y + 26, 8, 15), gold);
    }

    // A digit (or, for 10, the plus sign) in white with a dark edge, for the extra-move count.
    private static void Digit(PictureCanvas canvas, Vector2 o, int digit)
    {
        var text = digit == 10 ? "+" : digit.ToString(CultureInfo.InvariantCulture);
        var at = o + new Vector2(32, 32);
        foreach (var (dx, dy) in new[] { (-2, 0), (2, 0), (0, -2), (0, 2) })
        {
            canvas.DrawText(text, at + new Vector2(dx, dy), 46f, new Color(0.05f, 0.2f, 0.25f), 0.5f, 0.5f, Font.DefaultBold, bold: true);
        }

        canvas.DrawText(text, at, 46f, Color.White, 0.5f, 0.5f, Font.DefaultBold, bold: true);
    }
}
