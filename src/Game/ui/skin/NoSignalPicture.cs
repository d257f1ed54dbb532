/*
 * Draws the picture on the first read of Sprite and hands out that same sprite afterwards.
 */
namespace Lanternmoor.Game;

/// <summary>The no-connection picture: the signal fan of a wireless network, greyed, struck through in red.</summary>
public static class NoSignalPicture
{
    private const int Size = 256;
    private static readonly Lazy<Sprite> s_sprite = new(Draw);

    public static Sprite Sprite => s_sprite.Value;

    private static Sprite Draw()
    {
        var c = new PictureCanvas(Size, Size);
        var centre = new Vector2(Size * 0.5f, Size * 0.74f);
        var wave = Color.FromHex("#C9C2E6");
        Span<Vector2> arc = stackalloc Vector2[33];
        foreach (var radius in new[] { 52f, 96f, 140f })
        {
            for (var i = 0; i < arc.Length; i++)
            {
                // Runs from 225 to 315 degrees in 32 steps; the middle point, i = 16, is at 270,
                // where the sine is -1, so it lies a full radius below the centre's Y value.
                var a = (225f + 90f * i / (arc.Length - 1)) * MathF.PI / 180f;
                arc[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }

            c.StrokePolyline(arc, 22f, wave);
        }

        c.FillCircle(centre, 18f, wave);
        c.DrawLine(new Vector2(46, 46), new Vector2(Size - 46, Size - 40), 26f, Ink.Red);
        // Comes after all the strokes, so fan, dot and bar share one outline.
        c.Outline(6f, Ink.Outline);
        c.DropShadow(new Vector2(0, 6), 6f, Ink.Shadow);
        return c.ToSprite("no_signal");
    }
}
