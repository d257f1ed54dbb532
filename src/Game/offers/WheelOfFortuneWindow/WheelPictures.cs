using System.Text;
using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The wheel of fortune's pictures, painted once on first use: the wheel of eight 45° sectors in alternating
/// colours around a golden hub (sector 0 at the top, the others following clockwise, so a turn of 45 × k degrees
/// brings sector k under the pointer), and the pointer that stands over the wheel's top.
/// </summary>
public static class WheelPictures
{
    public static readonly Color[] SectorColors =
    [
        Color.FromHex("#F2C230"), Color.FromHex("#7E4FD1"), Color.FromHex("#38A3D8"), Color.FromHex("#F08A2C"),
        Color.FromHex("#5BC0EB"), Color.FromHex("#E2543F"), Color.FromHex("#4CAF6A"), Color.FromHex("#D94F9A"),
    ];

    private static readonly Lazy<Sprite> s_wheel = new(() => ArtCanvas.Picture("wof_wheel", 512, 512, DrawWheel));
    private static readonly Lazy<Sprite> s_pointer = new(() => ArtCanvas.Picture("wof_pointer", 120, 150, DrawPointer));

    public static Sprite Wheel => s_wheel.Value;

    public static Sprite Pointer => s_pointer.Value;

    /// <summary>The outline of sector <paramref name="index"/>, clockwise from the top, in design units around (50, 50).</summary>
    public static string SectorPath(int index, float radius = 46f)
    {
        var from = (index * 45f) - 22.5f;
        var b = new StringBuilder(FormattableString.Invariant($"M50 50"));
        for (var step = 0; step <= 6; step++)
        {
            var degrees = from + (step * 7.5f);
            var (x, y) = Point(degrees, radius);
            b.Append(FormattableString.Invariant($" L{x:0.###} {y:0.###}"));
        }

        return b.Append(" Z").ToString();
    }

    /// <summary>Where on the wheel picture (design units) the middle of a sector lies, <paramref name="radius"/> from the hub.</summary>
    public static (float X, float Y) Point(float degreesClockwiseFromTop, float radius)
    {
        var rad = degreesClockwiseFromTop * MathF.PI / 180f;
        return (50f + (radius * MathF.Sin(rad)), 50f - (radius * MathF.Cos(rad)));
    }

    private static void DrawWheel(ArtCanvas a)
    {
        a.Ball(Circle(50, 50, 50), Color.FromHex("#7A3E12"));
        for (var i = 0; i < 8; i++)
        {
            a.Fill(Path(SectorPath(i)), SectorColors[i], 0.6f);
        }

        for (var i = 0; i < 16; i++)
        {
            var (x, y) = Point(i * 22.5f, 48f);
            a.Ball(Circle(x, y, 1.4f), i % 2 == 0 ? Color.FromHex("#FFF4C2") : Color.FromHex("#FFD24A"));
        }

        a.Ball(Circle(50, 50, 9), Ink.Gold);
        a.Shine(46, 46, 4, 2);
    }

    private static void DrawPointer(ArtCanvas a)
    {
        a.Ball(Path("M50 120 L20 40 C20 10 80 10 80 40 Z"), Color.FromHex("#E2543F"));
        a.Ball(Circle(50, 38, 12), Ink.Gold);
    }
}
