/*
 * Draws sky and winter weather pictures from simple shapes, in coordinates that run roughly from 0
 * to 100 with 50, 50 as the middle. All returns one recipe per picture, and each recipe holds a
 * private method to be called later, so building the list paints nothing. Such a method gets a
 * canvas and a main colour and paints from back to front, so the order of its calls decides what
 * covers what. Rainbow also switches the canvas blend mode and has to put it back.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>The sky and the weather.</summary>
internal static class SkyRecipes
{
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Sun", Round, Ink.Yellow, Sun),
        new("Moon", Other, Color.FromHex("#FFE9A8"), Moon),
        new("Star", Other, Ink.Yellow, StarPicture),
        new("Cloud", Other, Ink.White, Cloud),
        new("Rainbow", Other, Ink.Red, Rainbow),
        new("Snowflake", Round, Ink.Sky, Snowflake),
        new("Lightning", Long, Ink.Yellow, Lightning),
        new("Snowman", Long, Ink.White, Snowman),
    ];

    private static void Sun(ArtCanvas a, Color c)
    {
        // Rays sit 30 degrees apart, with tips alternating between 47 and 40 from the centre. For
        // i = 0 the leaf runs from 74, 50 to 97, 50. Its root, at 24, is hidden by the disc of
        // radius 28 painted afterwards.
        for (var i = 0; i < 12; i++)
        {
            var t = i * MathF.PI / 6;
            var tip = i % 2 == 0 ? 47f : 40f;
            a.Fill(Leaf(50 + MathF.Cos(t) * 24, 50 + MathF.Sin(t) * 24, 50 + MathF.Cos(t) * tip, 50 + MathF.Sin(t) * tip, 11), Ink.Orange, 1.2f);
        }

        a.Ball(Circle(50, 50, 28), c);
        a.Eye(41, 46, 4);
        a.Eye(59, 46, 4);
        a.Blush(34, 56, 4.5f);
        a.Blush(66, 56, 4.5f);
        a.Smile(50, 58, 14, 2f);
    }

    private static void Moon(ArtCanvas a, Color c)
    {
        var moon = Path("M62 6 C30 8 10 32 12 56 C14 80 36 96 60 94 C76 92 88 82 92 70 C80 78 60 76 46 64 C30 48 34 20 62 6 Z");
        a.Ball(moon, c);
        a.Flat(Circle(30, 40, 4), c.Darker(0.12f));
        a.Flat(Circle(26, 62, 3), c.Darker(0.12f));
        a.Flat(Circle(44, 80, 5), c.Darker(0.12f));
        a.Stroke("M30 52 Q34 56 38 52", 2f, Ink.Outline);
        a.Blush(36, 62, 4);
        a.Fill(Star(80, 30, 9, 4), Ink.Yellow, 1.2f);
        a.Fill(Star(70, 50, 5, 2.2f), Ink.Yellow, 1f);
    }

    /// <summary>
    /// Must not be named Star: that would hide the imported Star shape, which is called here and in
    /// Moon.
    /// </summary>
    private static void StarPicture(ArtCanvas a, Color c)
    {
        var star = Star(50, 54, 46, 20, 5);
        a.Ball(star, c);
        a.Flat(Star(50, 54, 32, 14, 5), c.Lighter(0.25f));
        a.Shine(36, 42, 3, 6, 40, 0.6f);
    }

    private static void Cloud(ArtCanvas a, Color c)
    {
        a.Ball(Circle(30, 58, 20), c, 0);
        a.Ball(Circle(74, 56, 20), c, 0);
        a.Ball(Circle(52, 44, 26), c, 0);
        a.Flat(Rect(24, 54, 56, 24, 12), c);
        // Outline takes no shape, so it rims everything painted so far as one silhouette. It must
        // follow the puffs and the bar that fills the gaps between them, and come before the face.
        // Its width is multiplied by Scale by hand because the call goes straight to the canvas.
        a.Canvas.Outline(1.5f * a.Scale, Ink.Sky.Darker(0.45f));
        a.Flat(Rect(20, 70, 64, 8, 4), Ink.Sky.Lighter(0.6f));
        a.Eye(42, 54, 3.6f);
        a.Eye(62, 54, 3.6f);
        a.Blush(36, 62, 4);
        a.Blush(68, 62, 4);
        a.Smile(52, 62, 8, 1.6f);
    }

    private static void Rainbow(ArtCanvas a, Color c)
    {
        Color[] bands = [c, Ink.Orange, Ink.Yellow, Ink.Green, Ink.Sky, Ink.Purple];
        for (var i = 0; i < bands.Length; i++)
        {
            // Radii fall from 44 to 14 in steps of 6, so the inner edge of one band is the outer
            // edge of the next.
            var r = 44 - i * 6;
            a.Fill(Ring(50, 72, r, r - 6), bands[i], 0);
        }

        // Erasing from y 72 downwards turns the full rings into an arch. White is only a filler
        // colour here. Without the return to Normal, the rim and the clouds would erase too.
        a.Canvas.Blend = CanvasBlend.Erase;
        a.Flat(Rect(-10, 72, 120, 40), Ink.White);
        a.Canvas.Blend = CanvasBlend.Normal;
        a.Rim(Path("M6 72 C6 44 26 28 50 28 C74 28 94 44 94 72 L58 72 C58 66 54 62 50 62 C46 62 42 66 42 72 Z"), Ink.Outline.Alpha(0.6f), 1.2f);
        var puff = Color.FromHex("#FFFFFF");
        a.Ball(Circle(14, 74, 12), puff, 1.2f);
        a.Ball(Circle(28, 78, 10), puff, 1.2f);
        a.Ball(Circle(86, 74, 12), puff, 1.2f);
        a.Ball(Circle(72, 78, 10), puff, 1.2f);
    }

    private static void Snowflake(ArtCanvas a, Color c)
    {
        for (var i = 0; i < 6; i++)
        {
            var t = i * MathF.PI / 3;
            var ex = 50 + MathF.Cos(t) * 42;
            var ey = 50 + MathF.Sin(t) * 42;
            a.Rod(5, c, 50, 50, ex, ey);
            // Twigs leave the arm at 20 and 31 from the centre, 0.9 radians to either side. On the
            // arm at angle 0 the first runs from 70, 50 to about 76.8, 58.6.
            foreach (var d in new[] { 20f, 31f })
            {
                var bx = 50 + MathF.Cos(t) * d;
                var by = 50 + MathF.Sin(t) * d;
                var len = d < 25 ? 11f : 8f;
                a.Rod(3.4f, c, bx, by, bx + MathF.Cos(t + 0.9f) * len, by + MathF.Sin(t + 0.9f) * len);
                a.Rod(3.4f, c, bx, by, bx + MathF.Cos(t - 0.9f) * len, by + MathF.Sin(t - 0.9f) * len);
            }
        }

        a.Ball(Polygon(50, 50, 10, 6, 30), c.Lighter(0.4f), 1.4f);
    }

    private static void Lightning(ArtCanvas a, Color c)
    {
        var bolt = Path("M60 4 L22 54 L46 54 L34 96 L80 40 L54 40 L70 4 Z");
        a.Fill(bolt, c);
        a.Flat(Path("M58 10 L30 50 L36 50 L62 12 Z"), Ink.White.Alpha(0.6f));
    }

    private static void Snowman(ArtCanvas a, Color c)
    {
        a.Rod(2.6f, Ink.Brown, 22, 56, 6, 44);
        a.Rod(2.6f, Ink.Brown, 78, 56, 94, 44);
        a.Ball(Circle(50, 72, 24), c);
        a.Ball(Circle(50, 36, 18), c);
        // The scarf spans y 48 to 56 and so covers the overlap of head and body, which runs from
        // 48 to 54.
        a.Fill(Rect(34, 48, 32, 8, 4), Ink.Red);
        a.Fill(Rect(56, 50, 8, 20, 3, -10), Ink.Red);
        a.Fill(Rect(36, 8, 28, 14, 3), Ink.Charcoal);
        a.Fill(Rect(30, 20, 40, 5, 2), Ink.Charcoal);
        a.Eye(44, 32, 3);
        a.Eye(56, 32, 3);
        a.Fill(Poly(50, 36, 64, 40, 50, 42), Ink.Orange, 1f);
        a.Dot(50, 66, 2.6f, Ink.Charcoal);
        a.Dot(50, 78, 2.6f, Ink.Charcoal);
    }
}
