/*
 * Paints small sprites in code, with no image files, and keeps each for later requests. A property
 * reads its Lazy, whose first access runs Plate or Spider on a new canvas; later reads return the
 * same sprite, so callers share it. Plate draws the round background and takes the symbol as a
 * callback, so the on and off pictures differ just in plate colour and the slash.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The settings windows' own pictures, painted once on first use: the music note and the speaker on round plates,
/// each also struck through for "off", and the dangling spiders of the content-problem windows.
/// </summary>
public static class OptionsPictures
{
    /// <summary>
    /// Side of the square plate canvas in pixels. Plate, Note and Speaker place their shapes as
    /// fractions of it, but the stroke widths are fixed, so a new size needs those adjusted too.
    /// </summary>
    private const int Size = 192;
    private static readonly Lazy<Sprite> s_musicOn = new(() => Plate("music_on", Ink.Green, Note, off: false));
    private static readonly Lazy<Sprite> s_musicOff = new(() => Plate("music_off", Ink.Cherry, Note, off: true));
    private static readonly Lazy<Sprite> s_soundOn = new(() => Plate("sound_on", Ink.Green, Speaker, off: false));
    private static readonly Lazy<Sprite> s_soundOff = new(() => Plate("sound_off", Ink.Cherry, Speaker, off: true));
    private static readonly Lazy<Sprite> s_shortSpider = new(() => Spider("spider_short", 90));
    private static readonly Lazy<Sprite> s_longSpider = new(() => Spider("spider_long", 230));

    public static Sprite MusicOn => s_musicOn.Value;

    public static Sprite MusicOff => s_musicOff.Value;

    public static Sprite SoundOn => s_soundOn.Value;

    public static Sprite SoundOff => s_soundOff.Value;

    public static Sprite ShortSpider => s_shortSpider.Value;

    public static Sprite LongSpider => s_longSpider.Value;

    private static Sprite Plate(string name, Color plate, Action<PictureCanvas> symbol, bool off)
    {
        var c = new PictureCanvas(Size, Size);
        var centre = new Vector2(Size * 0.5f, Size * 0.5f);
        c.FillCircle(centre, Size * 0.44f, plate);
        c.FillEllipse(centre - new Vector2(0, Size * 0.16f), new Vector2(Size * 0.3f, Size * 0.17f), new Color(1f, 1f, 1f, 0.22f));
        symbol(c);
        // The slash goes over the symbol and stays on the disc: its ends lie about 76 pixels from
        // the centre, and the disc's radius is about 84.
        if (off)
        {
            c.DrawLine(new Vector2(Size * 0.22f, Size * 0.22f), new Vector2(Size * 0.78f, Size * 0.78f), 16f, Ink.White);
        }

        // Outline and shadow come after all the painting so that they follow the finished shape;
        // anything drawn later would lack them.
        c.Outline(6f, Ink.Outline);
        c.DropShadow(new Vector2(0, 5), 5f, Ink.Shadow);
        return c.ToSprite(name);
    }

    private static void Note(PictureCanvas c)
    {
        c.FillEllipse(new Vector2(Size * 0.38f, Size * 0.68f), new Vector2(Size * 0.1f, Size * 0.075f), Ink.White);
        c.FillEllipse(new Vector2(Size * 0.64f, Size * 0.62f), new Vector2(Size * 0.1f, Size * 0.075f), Ink.White);
        // Each stem stands just inside its head's right edge: the first head ends at 0.38 + 0.1 =
        // 0.48 of the width and the stem is at 0.465. Move head, stem and beam together.
        c.DrawLine(new Vector2(Size * 0.465f, Size * 0.68f), new Vector2(Size * 0.465f, Size * 0.3f), 11f, Ink.White);
        c.DrawLine(new Vector2(Size * 0.725f, Size * 0.62f), new Vector2(Size * 0.725f, Size * 0.24f), 11f, Ink.White);
        c.DrawLine(new Vector2(Size * 0.465f, Size * 0.3f), new Vector2(Size * 0.725f, Size * 0.24f), 18f, Ink.White);
    }

    private static void Speaker(PictureCanvas c)
    {
        Span<Vector2> cone =
        [
            new(Size * 0.24f, Size * 0.42f), new(Size * 0.36f, Size * 0.42f), new(Size * 0.52f, Size * 0.28f),
            new(Size * 0.52f, Size * 0.72f), new(Size * 0.36f, Size * 0.58f), new(Size * 0.24f, Size * 0.58f),
        ];
        c.FillPolygon(cone, Ink.White);
        // One buffer serves both arcs; the loop refills all 13 points before each stroke.
        Span<Vector2> arc = stackalloc Vector2[13];
        foreach (var radius in new[] { Size * 0.1f, Size * 0.19f })
        {
            for (var i = 0; i < arc.Length; i++)
            {
                // Spreads the points evenly from -50 to 50 degrees, then converts to radians: i =
                // 0 gives -50, 6 gives 0 and 12 gives 50. Dividing by Length - 1 makes the last
                // point land on the end.
                var a = (-50f + 100f * i / (arc.Length - 1)) * MathF.PI / 180f;
                arc[i] = new Vector2(Size * 0.56f, Size * 0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }

            c.StrokePolyline(arc, 9f, Ink.White);
        }
    }

    /// <summary>
    /// A longer thread lengthens the canvas and lowers the body by the same amount: 90 gives a 120
    /// by 200 canvas with the body at (60, 140).
    /// </summary>
    private static Sprite Spider(string name, int thread)
    {
        var width = 120;
        var c = new PictureCanvas(width, thread + 110);
        var body = new Vector2(width * 0.5f, thread + 50);
        c.DrawLine(new Vector2(width * 0.5f, 0), body, 3f, new Color(0.9f, 0.9f, 0.95f, 0.8f));
        var leg = Color.FromHex("#2B1E2E");
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 4; i++)
            {
                // The last leg (i = 3) reaches farthest: its foot is 35 + 18 = 53 to the side and
                // 18 + 28 = 46 below the body's centre, which fits the 60 pixels left on either
                // side and beneath. Longer legs need a larger canvas.
                var knee = body + new Vector2(side * (26 + (i * 3)), -18 + (i * 12));
                var foot = knee + new Vector2(side * 18, 16 + (i * 4));
                c.DrawLine(body, knee, 6f, leg).DrawLine(knee, foot, 5f, leg);
            }
        }

        // Body and head are painted after the legs and thread to cover where those meet.
        c.FillEllipse(body, new Vector2(24, 28), Color.FromHex("#3C2A40"));
        c.FillCircle(body - new Vector2(0, 24), 16, Color.FromHex("#4A3350"));
        c.FillCircle(body - new Vector2(6, 27), 5, Ink.White).FillCircle(body - new Vector2(-6, 27), 5, Ink.White);
        c.FillCircle(body - new Vector2(6, 26), 2.5f, Ink.Outline).FillCircle(body - new Vector2(-6, 26), 2.5f, Ink.Outline);
        c.Outline(3f, Ink.Outline);
        return c.ToSprite(name);
    }
}
