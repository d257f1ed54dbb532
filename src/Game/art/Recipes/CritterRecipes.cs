/*
 * Paints the small animals and lists them as recipes of name, shape class, colour and draw method.
 * The drawing methods keep no state and layer their shapes from back to front: limbs and wings
 * tend to come first, so that the body covers their inner ends, and faces come last. Most pictures
 * use fixed coordinates on a grid of about 0 to 100, while Octopus, Caterpillar and Starfish
 * compute theirs. Starfish builds its outline as path text and relies on F to write the numbers.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Small creatures of the garden and the sea shore.</summary>
internal static class CritterRecipes
{
    /// <summary>
    /// Shell alone passes a fifth argument, since its wording, "Sea shell", differs from its name.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Butterfly", Other, Ink.Violet, Butterfly),
        new("Ladybug", Round, Ink.Red, Ladybug),
        new("Bee", Round, Ink.Yellow, Bee),
        new("Octopus", Other, Ink.Violet, Octopus),
        new("Crab", Other, Ink.Coral, Crab),
        new("Caterpillar", Long, Ink.Lime, Caterpillar),
        new("Starfish", Other, Ink.Orange, Starfish),
        new("Shell", Other, Ink.Pink, Shell, "Sea shell"),
    ];

    private static void Butterfly(ArtCanvas a, Color c)
    {
        a.Ball(Path("M48 48 C36 16 10 8 6 24 C2 40 20 52 48 52 Z"), c);
        // The right wings mirror the left ones by x to 100 - x, so 36 becomes 64; reshape both
        // sides together.
        a.Ball(Path("M52 48 C64 16 90 8 94 24 C98 40 80 52 52 52 Z"), c);
        a.Ball(Path("M48 52 C28 54 14 66 20 80 C26 92 42 84 48 62 Z"), c.Mix(Ink.Pink, 0.5f));
        a.Ball(Path("M52 52 C72 54 86 66 80 80 C74 92 58 84 52 62 Z"), c.Mix(Ink.Pink, 0.5f));
        a.Ball(Circle(24, 28, 7), Ink.Yellow, 1.2f);
        a.Ball(Circle(76, 28, 7), Ink.Yellow, 1.2f);
        a.Dot(30, 72, 4, Ink.White.Alpha(0.8f));
        a.Dot(70, 72, 4, Ink.White.Alpha(0.8f));
        // The body comes after the wings to cover the gap between their roots at x 48 and 52.
        a.Fill(Capsule(50, 30, 50, 80, 9), Ink.Charcoal);
        a.Stroke("M48 30 C44 20 40 14 34 10", 1.8f, Ink.Charcoal);
        a.Stroke("M52 30 C56 20 60 14 66 10", 1.8f, Ink.Charcoal);
        a.Dot(34, 10, 2.4f, Ink.Charcoal);
        a.Dot(66, 10, 2.4f, Ink.Charcoal);
    }

    private static void Ladybug(ArtCanvas a, Color c)
    {
        foreach (var y in new[] { 46f, 60f, 74f })
        {
            // Legs start under the shell, which is painted later: at y 46 the shell reaches out to
            // about x 19, so the stretch from 26 to 19 is hidden.
            a.Line(2.6f, Ink.Charcoal, 26, y, 10, y + 4);
            a.Line(2.6f, Ink.Charcoal, 74, y, 90, y + 4);
        }

        a.Ball(Ellipse(50, 24, 18, 14), Ink.Charcoal);
        a.Eye(42, 22, 3);
        a.Eye(58, 22, 3);
        a.Stroke("M42 12 C38 6 34 4 30 6", 1.8f, Ink.Charcoal);
        a.Stroke("M58 12 C62 6 66 4 70 6", 1.8f, Ink.Charcoal);
        var shell = Circle(50, 60, 34);
        a.Ball(shell, c);
        a.Within(shell, l =>
        {
            l.Line(2.4f, Ink.Charcoal, 50, 24, 50, 96);
            foreach (var (x, y, r) in new[] { (34f, 46f, 6f), (66f, 46f, 6f), (30f, 68f, 5f), (70f, 68f, 5f), (42f, 84f, 4.5f), (58f, 84f, 4.5f) })
            {
                l.Dot(x, y, r, Ink.Charcoal);
            }
        });
        a.Shine(32, 40, 4, 7, 35, 0.5f);
    }

    private static void Bee(ArtCanvas a, Color c)
    {
        a.Fill(Ellipse(38, 26, 14, 18, -25), Ink.Glass.Alpha(0.9f));
        a.Fill(Ellipse(62, 26, 14, 18, 25), Ink.Glass.Alpha(0.9f));
        a.Fill(Poly(88, 62, 98, 60, 88, 68), Ink.Charcoal);
        var body = Ellipse(52, 62, 38, 28);
        a.Ball(body, c);
        a.Within(body, l =>
        {
            // The stripes run from y 30 to 100, beyond the body's 34 to 90, and stay right of the
            // face at x 28. Rim then redraws the edge they cross.
            l.Fill(Rect(46, 30, 10, 70), Ink.Charcoal, 0);
            l.Fill(Rect(66, 30, 10, 70), Ink.Charcoal, 0);
        });
        a.Rim(body, c.Darker(0.55f));
        a.Eye(28, 56, 4.5f);
        a.Blush(24, 66, 4);
        a.Smile(30, 70, 8, 1.6f);
        a.Stroke("M20 42 C16 32 14 28 10 26", 1.8f, Ink.Charcoal);
        a.Dot(10, 26, 2.4f, Ink.Charcoal);
    }

    private static void Octopus(ArtCanvas a, Color c)
    {
        foreach (var (x, bend) in new[] { (18f, -12f), (34f, -6f), (50f, 0f), (66f, 6f), (82f, 12f) })
        {
            // For x 18 and bend -12 this gives "M18 54 C6 70 24 84 6 94". The listed values all
            // yield whole numbers, so no decimal separator enters the text; fractional ones should
            // go through F.
            var path = $"M{x} 54 C{x + bend} 70 {x - bend * 0.5f} 84 {x + bend} 94";
            // A 12-wide dark stroke under a 9-wide one leaves a 1.5 edge on both sides.
            a.Stroke(path, 12f, c.Darker(0.55f));
            a.Stroke(path, 9f, c);
        }

        a.Ball(Path("M12 60 C10 30 28 8 50 8 C72 8 90 30 88 60 C80 66 20 66 12 60 Z"), c);
        a.Dot(30, 30, 4, c.Lighter(0.3f));
        a.Dot(68, 22, 3, c.Lighter(0.3f));
        a.Eye(38, 42, 5.5f);
        a.Eye(62, 42, 5.5f);
        a.Blush(28, 52, 4.5f);
        a.Blush(72, 52, 4.5f);
        a.Smile(50, 52, 10, 1.8f);
    }

    private static void Crab(ArtCanvas a, Color c)
    {
        foreach (var y in new[] { 58f, 68f, 78f })
        {
            a.Rod(3.4f, c, 26, y, 10, y + 10);
            a.Rod(3.4f, c, 74, y, 90, y + 10);
        }

        a.Rod(4f, c, 30, 50, 18, 32);
        a.Rod(4f, c, 70, 50, 82, 32);
        a.Ball(Path("M6 22 C4 8 18 4 26 10 L22 20 L30 18 C30 28 22 34 14 32 C8 30 6 26 6 22 Z"), c);
        // Mirror image of the left claw, x to 100 - x.
        a.Ball(Path("M94 22 C96 8 82 4 74 10 L78 20 L70 18 C70 28 78 34 86 32 C92 30 94 26 94 22 Z"), c);
        a.Ball(Ellipse(50, 64, 30, 22), c);
        a.Line(2.4f, c.Darker(0.5f), 42, 44, 40, 32);
        a.Line(2.4f, c.Darker(0.5f), 58, 44, 60, 32);
        // Eyeballs follow the stalks so that they cover the stalk tips at y 32.
        a.Ball(Circle(40, 30, 6), Ink.White, 1.2f);
        a.Ball(Circle(60, 30, 6), Ink.White, 1.2f);
        a.Eye(40, 31, 3.2f);
        a.Eye(60, 31, 3.2f);
        a.Smile(50, 66, 12, 1.8f);
    }

    private static void Caterpillar(ArtCanvas a, Color c)
    {
        // Counting down paints the tail, i = 0 at x 18, last, so a segment overlaps its right-hand
        // neighbour. Centres are 15 apart against a radius of 13.
        for (var i = 4; i >= 0; i--)
        {
            var x = 18 + i * 15f;
            // Arches the body: y is 62 for i = 0, about 52 for i = 2 and about 66 for i = 4.
            var y = 62 - MathF.Sin(i * 0.9f) * 10;
            a.Line(2.4f, Ink.Charcoal, x, y + 10, x, y + 20);
            a.Ball(Circle(x, y, 13), i % 2 == 0 ? c : c.Mix(Ink.Green, 0.5f));
        }

        // The head only just touches segments 3 and 4, whose centres lie about 27 away against
        // radii summing to 28. Changing the wave or the spacing can detach it.
        a.Ball(Circle(84, 40, 15), c);
        a.Stroke("M80 26 C78 18 76 14 72 12", 1.8f, Ink.Charcoal);
        a.Stroke("M88 26 C90 18 92 14 96 12", 1.8f, Ink.Charcoal);
        a.Dot(72, 12, 2.4f, Ink.Red);
        a.Dot(96, 12, 2.4f, Ink.Red);
        a.Eye(80, 38, 3.4f);
        a.Eye(90, 38, 3.4f);
        a.Smile(86, 46, 8, 1.6f);
    }

    private static void Starfish(ArtCanvas a, Color c)
    {
        // The corners are rounded by using the star's points as curve controls and the midpoints
        // of its edges as curve ends. Points (0,0), (10,0), (10,10) would give M5 0, Q10 0 10 5,
        // Q10 10 5 5 and finally Q0 0 5 0.
        var star = Star(50, 54, 44, 20, 5);
        var path = new System.Text.StringBuilder();
        var pts = star.Contours[0];
        for (var i = 0; i < pts.Length; i++)
        {
            var p = pts[i];
            // The modulo joins the last point back to the first.
            var n = pts[(i + 1) % pts.Length];
            var m = (p + n) / 2;
            if (i == 0)
            {
                path.Append($"M{F(m.X)} {F(m.Y)} ");
            }
            else
            {
                path.Append($"Q{F(p.X)} {F(p.Y)} {F(m.X)} {F(m.Y)} ");
            }
        }

        // The loop only moves to the first midpoint for i = 0, so the curve around point 0 is
        // added here and ends exactly where the path began.
        path.Append($"Q{F(pts[0].X)} {F(pts[0].Y)} {F((pts[0].X + pts[1].X) / 2)} {F((pts[0].Y + pts[1].Y) / 2)} Z");
        var body = Path(path.ToString());
        a.Ball(body, c);
        a.Within(body, l =>
        {
            for (var k = 0; k < 5; k++)
            {
                // Arm k = 0 points straight up at -90 degrees and the others follow 72 apart. With
                // d at 12, 19, 26 and 33 an arm gets four dots, the first at (50, 42).
                var t = (-90 + k * 72) * MathF.PI / 180;
                for (var d = 12; d < 40; d += 7)
                {
                    l.Dot(50 + MathF.Cos(t) * d, 54 + MathF.Sin(t) * d, 2.2f, c.Lighter(0.45f));
                }
            }
        });
        a.Eye(43, 52, 3.5f);
        a.Eye(57, 52, 3.5f);
        a.Smile(50, 60, 8, 1.6f);
    }

    private static void Shell(ArtCanvas a, Color c)
    {
        a.Fill(Path("M38 80 L62 80 L58 92 L42 92 Z"), c.Darker(0.15f));
        var fan = Path("M50 84 C30 84 8 70 8 46 C8 24 28 8 50 8 C72 8 92 24 92 46 C92 70 70 84 50 84 Z");
        a.Ball(fan, c);
        a.Within(fan, l =>
        {
            // Seven ribs spread from (50, 86) to x 5 through 95 at y 4; both ends lie outside the
            // fan, so they reach its edge.
            for (var k = -3; k <= 3; k++)
            {
                l.Line(2.2f, c.Darker(0.35f), 50, 86, 50 + k * 15, 4);
            }
        });
        a.Rim(fan, c.Darker(0.55f));
        a.Shine(30, 28, 4, 8, 40, 0.5f);
    }

    /// <summary>
    /// Writes at most two decimals, 47.128 as "47.13" and 3 as "3". The invariant culture keeps the
    /// decimal point a dot, where a locale's comma would alter the path text.
    /// </summary>
    private static string F(float v) => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
