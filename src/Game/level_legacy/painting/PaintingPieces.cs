namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The painting level's pictures, painted by code: for each of the five brush colours a brush (a wooden handle, a
/// metal band and bristles dipped in the colour, leaning so that the bristles' tip is at the lower left) drawn as
/// the pointer's picture, 64 pixels a side with its hot spot at the tip, and as the palette's button, 128 pixels a
/// side; and the palette's pot behind a chosen brush.
/// </summary>
public static class PaintingPieces
{
    public const int CursorSide = 64;

    /// <summary>The pointer's hot spot: the bristles' tip, in picture pixels from the top left.</summary>
    public static readonly Vector2 CursorHotSpot = new(5f, 59f);

    private const string ButtonPathPrefix = "Legacy/Painting/brush_";
    private const string PotPath = "Legacy/Painting/pot";
    private const int ButtonSide = 128;

    private static readonly Texture?[] s_cursors = new Texture?[5];

    /// <summary>The pointer picture of brush <paramref name="index"/> (0 to 4), painted once.</summary>
    public static Texture Cursor(int index)
    {
        var k = Math.Clamp(index, 0, PaintingBuilder.COLORS.Length - 1);
        if (s_cursors[k] is { } made)
        {
            return made;
        }

        using var canvas = new PictureCanvas(CursorSide, CursorSide);
        canvas.Clear(new Color(0f, 0f, 0f, 0f));
        Brush(canvas, CursorSide, PaintingBuilder.ColorOf(k));
        var texture = canvas.ToTexture("painting_cursor_" + k.ToString(CultureInfo.InvariantCulture));
        s_cursors[k] = texture;
        return texture;
    }

    /// <summary>The palette's button picture of brush <paramref name="index"/>.</summary>
    public static Sprite? Button(int index)
    {
        var k = Math.Clamp(index, 0, PaintingBuilder.COLORS.Length - 1);
        var path = ButtonPathPrefix + k.ToString(CultureInfo.InvariantCulture);
        if (!PictureLibrary.HasSprite(path))
        {
            PictureLibrary.RegisterSprite(path, () =>
            {
                using var canvas = new PictureCanvas(ButtonSide, ButtonSide);
                canvas.Clear(new Color(0f, 0f, 0f, 0f));
                Brush(canvas, ButtonSide, PaintingBuilder.ColorOf(k));
                return canvas.ToSprite("painting_brush_" + k.ToString(CultureInfo.InvariantCulture));
            });
        }

        return PictureLibrary.LoadSprite(path);
    }

    /// <summary>The round pot that stands behind the chosen brush of the palette.</summary>
    public static Sprite? Pot()
    {
        if (!PictureLibrary.HasSprite(PotPath))
        {
            PictureLibrary.RegisterSprite(PotPath, () =>
            {
                using var canvas = new PictureCanvas(ButtonSide, ButtonSide);
                canvas.Clear(new Color(0f, 0f, 0f, 0f));
                var c = new Vector2(ButtonSide / 2f, ButtonSide / 2f);
                canvas.FillCircle(c, 60f, new Color(1f, 0.93f, 0.7f, 0.95f));
                canvas.StrokeCircle(c, 58f, 5f, new Color(1f, 0.78f, 0.3f, 1f));
                return canvas.ToSprite("painting_pot");
            });
        }

        return PictureLibrary.LoadSprite(PotPath);
    }

    // A brush leaning from the upper right (handle) to the lower left (bristles), scaled to the side.
    private static void Brush(PictureCanvas canvas, int side, Color paint)
    {
        var s = side / 64f;
        Vector2 P(float x, float y) => new(x * s, y * s);
        var wood = new Color(0.62f, 0.38f, 0.2f);
        var woodDark = new Color(0.42f, 0.24f, 0.12f);
        var band = new Color(0.78f, 0.8f, 0.84f);
        canvas.DrawLine(P(58, 6), P(30, 34), 9f * s, woodDark);
        canvas.DrawLine(P(57, 7), P(31, 33), 6f * s, wood);
        canvas.FillCircle(P(58, 6), 4.5f * s, woodDark);
        canvas.DrawLine(P(32, 32), P(24, 40), 11f * s, band);
        canvas.DrawLine(P(33, 31), P(25, 39), 3f * s, new Color(1f, 1f, 1f, 0.8f));
        ReadOnlySpan<Vector2> bristles = [P(18, 34), P(30, 46), P(16, 56), P(5, 59), P(8, 48)];
        canvas.FillPolygon(bristles, new Color(0.25f, 0.2f, 0.18f));
        ReadOnlySpan<Vector2> dipped = [P(13, 42), P(22, 50), P(15, 55), P(5, 59), P(8, 49)];
        canvas.FillPolygon(dipped, paint);
        canvas.FillCircle(P(10, 52), 2f * s, new Color(1f, 1f, 1f, 0.55f));
    }
}
