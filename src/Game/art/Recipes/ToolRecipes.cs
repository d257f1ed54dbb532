/*
 * Draws tools and household things as layered shapes on a field of about 100 by 100 units. All
 * lists them as recipes, each holding a private drawing method that runs only when it is called
 * later. Tilted tools are mostly laid out upright and then turned part by part around 50, 50, so
 * parts that belong together must share the same angle. Details that have to stay inside a shape
 * are painted through Within, which clips them to it. Wrench alone changes the canvas blend mode,
 * and it resets the mode before it goes on.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>The workshop and the garden shed.</summary>
internal static class ToolRecipes
{
    /// <summary>
    /// The drawing methods are passed by name, not called. The list and its recipes are built anew
    /// on each call. A few entries add a second text, such as "Spanner" for Wrench, and the others
    /// leave that argument out.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Hammer", Long, Ink.Wood, Hammer),
        new("Saw", Long, Ink.Red, Saw),
        new("Shovel", Long, Ink.Green, Shovel),
        new("Bucket", Other, Ink.Blue, Bucket),
        new("Screwdriver", Long, Ink.Red, Screwdriver),
        new("Wrench", Long, Ink.Silver, Wrench, "Spanner"),
        new("Axe", Long, Ink.Red, Axe),
        new("Rake", Long, Ink.Green, Rake),
        new("Ladder", Long, Ink.Wood, Ladder),
        new("WateringCan", Other, Ink.Green, WateringCan, "Watering can"),
        new("Nail", Long, Ink.Silver, Nail),
        new("Plank", Long, Ink.Wood, Plank),
        new("Match", Long, Ink.Red, Match),
        new("Battery", Long, Ink.Orange, Battery),
        new("Bulb", Other, Ink.Yellow, Bulb, "Light bulb"),
        new("Flashlight", Long, Ink.Blue, Flashlight, "Torch"),
        new("Padlock", Square, Ink.Gold, Padlock),
        new("Horseshoe", Other, Ink.Silver, Horseshoe),
        new("Fence", Square, Ink.White, Fence),
    ];

    private static void Hammer(ArtCanvas a, Color c)
    {
        a.Fill(Rect(44, 28, 12, 68, 5).Rotate(35, 50, 50), c);
        a.Fill(Rect(42, 78, 16, 18, 5).Rotate(35, 50, 50), Ink.Red);
        a.Fill(Path("M26 8 L58 8 L58 30 L26 30 C20 30 18 26 18 19 C18 12 20 8 26 8 Z").Rotate(35, 50, 50), Ink.Steel);
        a.Fill(Path("M58 10 L78 6 C82 12 82 26 78 32 L58 28 Z").Rotate(35, 50, 50), Ink.Steel.Darker(0.1f));
        a.Shine(44, 22, 8, 2, 35, 0.6f);
    }

    private static void Saw(ArtCanvas a, Color c)
    {
        // The blade is a flat list of x, y pairs, so whatever is added must keep the pairs whole.
        // It starts with the top edge and the right end, and the loop then walks left along the
        // bottom.
        var outline = new List<float> { 30, 40, 92, 56, 92, 76 };
        // x runs from 92 down to 38, because 32 fails the test, which gives ten teeth. The first
        // adds 89, 83 and 86, 76; the last ends at 32, 76, just before the closing corner at 30,
        // 76.
        for (var x = 92f; x > 32; x -= 6)
        {
            outline.AddRange([x - 3, 83, x - 6, 76]);
        }

        a.Fill(Poly([.. outline, 30, 76]), Ink.Silver);
        // The handle covers the left end of the blade, and Minus cuts the grip hole out of it. The
        // hole ends at x 28 and the blade starts at 30, so no steel shows through.
        a.Fill(Path("M6 40 C6 30 14 26 34 30 L38 36 L38 80 C24 86 10 80 6 70 Z").Minus(Rect(14, 42, 14, 24, 6)), c);
        a.Dot(36, 48, 2, Ink.Gold);
        a.Dot(36, 68, 2, Ink.Gold);
        a.Shine(62, 60, 14, 2, 12, 0.6f);
    }

    private static void Shovel(ArtCanvas a, Color c)
    {
        a.Fill(Rect(46, 14, 8, 60, 3).Rotate(30, 50, 50), Ink.Wood);
        a.Fill(Path("M38 8 L62 8 C62 0 38 0 38 8 Z").Plus(Rect(36, 2, 28, 10, 5)).Rotate(30, 50, 50).Move(-6, -8), Ink.Wood.Darker(0.2f));
        // The blade and the silver collar share the offset 2, -6, which keeps them joined; change
        // both together.
        a.Fill(Path("M34 66 L66 66 L66 82 C66 92 56 98 50 100 C44 98 34 92 34 82 Z").Rotate(30, 50, 50).Move(2, -6), c);
        a.Fill(Rect(44, 62, 12, 8, 2).Rotate(30, 50, 50).Move(2, -6), Ink.Silver);
    }

    private static void Bucket(ArtCanvas a, Color c)
    {
        // Painted first so that the bucket hides the handle's ends, which stop at y 40, below the
        // bucket's top edge at 36.
        a.Stroke("M16 40 C16 0 84 0 84 40", 3.6f, Ink.DarkGrey);
        var bucket = Path("M12 36 L88 36 L78 92 L22 92 Z");
        a.Fill(bucket, c);
        a.Fill(Ellipse(50, 36, 38, 8), c.Darker(0.4f));
        // The water is 4 units narrower on each side than the dark opening and sits 2 lower, so a
        // strip of the inner wall stays visible above it.
        a.Fill(Ellipse(50, 38, 34, 5), Ink.Sky.Lighter(0.3f), 0);
        a.Flat(Rect(16, 60, 68, 6, 2), c.Lighter(0.3f));
        a.Shine(26, 54, 3, 10, 10, 0.5f);
    }

    private static void Screwdriver(ArtCanvas a, Color c)
    {
        a.Fill(Rect(47, 8, 6, 44, 2).Rotate(-40, 50, 50), Ink.Silver);
        a.Fill(Path("M45 4 L55 4 L53 10 L47 10 Z").Rotate(-40, 50, 50), Ink.Silver.Darker(0.2f));
        var handle = Path("M40 52 C40 46 60 46 60 52 L62 88 C62 96 38 96 38 88 Z").Rotate(-40, 50, 50);
        a.Fill(handle, c);
        // Within clips but does not turn anything, so the grooves need the same rotation as the
        // handle.
        a.Within(handle, l =>
        {
            foreach (var x in new[] { 44f, 50f, 56f })
            {
                l.Fill(Rect(x - 1.5f, 54, 3, 36, 1.5f).Rotate(-40, 50, 50), c.Darker(0.25f), 0);
            }
        });
    }

    private static void Wrench(ArtCanvas a, Color c)
    {
        a.Fill(Capsule(30, 30, 80, 80, 14), c, 0);
        a.Fill(Circle(26, 26, 20), c, 0);
        a.Fill(Circle(80, 80, 14), c, 0);
        // Cuts the jaw and the hanging hole out of the three joined parts. This must come before
        // Outline, so that the cut edges get a line as well, and Normal must be restored first or
        // the later calls would erase.
        a.Canvas.Blend = CanvasBlend.Erase;
        a.Flat(Rect(14, 6, 12, 26, 2, -45), Ink.White);
        a.Flat(Circle(80, 80, 6), Ink.White);
        a.Canvas.Blend = CanvasBlend.Normal;
        a.Canvas.Outline(1.2f * a.Scale, c.Darker(0.55f));
        a.Shine(54, 50, 2.5f, 12, -45, 0.6f);
    }

    private static void Axe(ArtCanvas a, Color c)
    {
        a.Fill(Rect(45, 10, 10, 86, 4).Rotate(25, 50, 50), Ink.Wood);
        var head = Path("M44 14 L58 12 C70 6 86 8 92 18 C92 34 84 44 70 40 L56 36 L46 36 Z").Rotate(25, 50, 50).Move(-6, 2);
        a.Fill(head, Ink.Steel);
        // The glint repeats the head's turn and move exactly; if one changes, the other must
        // follow.
        a.Within(head, l => l.Fill(Path("M80 6 C90 10 96 24 92 40 L80 40 Z").Rotate(25, 50, 50).Move(-6, 2), Ink.White.Alpha(0.7f), 0));
        a.Fill(Rect(40, 16, 20, 16, 3).Rotate(25, 50, 50).Move(-4, 4), c);
    }

    private static void Rake(ArtCanvas a, Color c)
    {
        a.Fill(Rect(46, 30, 8, 68, 3), Ink.Wood);
        a.Fill(Rect(14, 20, 72, 10, 4), c);
        // Seven tines, at x 18 to 78, since 88 ends the loop. Each is 4 wide, centred on x, and
        // reaches y 22, which is 2 units into the bar.
        for (var x = 18; x <= 82; x += 10)
        {
            a.Fill(Rect(x - 2, 4, 4, 18, 2), Ink.Silver);
        }

        a.Fill(Rect(42, 26, 16, 8, 3), c.Darker(0.2f));
    }

    private static void Ladder(ArtCanvas a, Color c)
    {
        a.Fill(Path("M24 96 L38 4 L46 4 L32 96 Z"), c);
        a.Fill(Path("M68 96 L54 4 L62 4 L76 96 Z"), c);
        // Six rungs start at y 14 and follow every 15 units. The last starts at 89 and ends at 95,
        // just above the feet of the rails at 96.
        for (var i = 0; i < 6; i++)
        {
            var y = 14 + i * 15f;
            var inset = (96 - y) * 0.15f;
            a.Fill(Rect(34 - inset + 2, y, 32 + inset * 2 - 4, 6, 2), c.Lighter(0.15f));
        }
    }

    private static void WateringCan(ArtCanvas a, Color c)
    {
        // The same curve is stroked twice, dark at 6 and then in colour at 3.4, which leaves a
        // line of 1.3 on each side. Both path texts must stay equal.
        a.Stroke("M32 30 C34 10 66 10 68 30", 6f, c.Darker(0.5f));
        a.Stroke("M32 30 C34 10 66 10 68 30", 3.4f, c);
        a.Fill(Path("M74 58 L94 26 L98 30 L80 70 Z"), c.Darker(0.1f));
        a.Fill(Rect(86, 14, 14, 16, 3, 35), c.Darker(0.2f));
        a.Ball(Path("M20 30 L80 30 L80 86 C80 92 76 94 70 94 L30 94 C24 94 20 92 20 86 Z"), c);
        a.Fill(Ellipse(50, 30, 30, 6), c.Darker(0.3f));
        a.Fill(Leaf(38, 70, 50, 54, 8), Ink.Yellow, 1.2f);
        a.Fill(Leaf(62, 70, 50, 54, 8), Ink.Yellow, 1.2f);
        foreach (var (x, y) in new[] { (96f, 8f), (90f, 4f) })
        {
            a.Dot(x, y, 1.8f, Ink.Sky);
        }
    }

    private static void Nail(ArtCanvas a, Color c)
    {
        var nail = Path("M44 20 L56 20 L54 80 L50 98 L46 80 Z").Rotate(30, 50, 50);
        a.Fill(nail, c);
        a.Fill(Ellipse(50, 14, 22, 7).Rotate(30, 50, 50), c.Darker(0.1f));
        // The slanted lines are 20 units wide, more than the shank, and Within trims them to its
        // edges.
        a.Within(nail, l =>
        {
            for (var y = 30; y < 80; y += 8)
            {
                l.Line(1.3f, c.Darker(0.35f), 40, y, 60, y + 3);
            }
        });
        a.Shine(42, 46, 1.6f, 14, 30, 0.6f);
    }

    private static void Plank(ArtCanvas a, Color c)
    {
        var board = Rect(6, 36, 88, 28, 3, -20);
        a.Fill(board, c);
        a.Within(board, l =>
        {
            l.Stroke("M4 58 C30 50 50 60 96 30", 1.6f, c.Darker(0.3f));
            l.Stroke("M8 70 C30 62 60 66 96 44", 1.6f, c.Darker(0.3f));
            l.Ball(Ellipse(44, 48, 5, 3, -20), c.Darker(0.3f), 0);
        });
        a.Dot(16, 66, 2.2f, Ink.Silver);
        a.Dot(84, 34, 2.2f, Ink.Silver);
    }

    private static void Match(ArtCanvas a, Color c)
    {
        a.Fill(Rect(46, 30, 8, 66, 2).Rotate(20, 50, 50), Ink.Sand);
        a.Ball(Ellipse(38, 24, 9, 12, 20), c);
        // Sym mirrors half an outline, so the path starts and ends on the axis at x 50. Both
        // flames use the same move, which keeps the yellow one inside the amber one.
        a.Ball(Sym("M50 2 C58 12 62 20 60 28 C58 34 54 36 50 36", 50).Move(-14, -6), Ink.Amber, 1.2f);
        a.Ball(Sym("M50 12 C54 18 56 24 55 28 C54 31 52 33 50 33", 50).Move(-14, -6), Ink.Yellow.Lighter(0.4f), 0);
    }

    private static void Battery(ArtCanvas a, Color c)
    {
        a.Fill(Rect(44, 6, 12, 8, 2), Ink.Silver);
        var body = Rect(28, 12, 44, 82, 8);
        a.Fill(body, Ink.Charcoal);
        a.Within(body, l => l.Fill(Rect(20, 12, 60, 34), c, 0));
        // The coloured top is wider than the body and clipped to it, so it paints over the inner
        // part of the border. Rim draws that border again.
        a.Rim(body, Ink.Charcoal.Darker(0.5f));
        a.Fill(Poly(52, 50, 40, 68, 50, 68, 46, 84, 60, 62, 50, 62, 54, 50), Ink.Yellow, 1.2f);
        a.Text("+", 50, 28, 16, Ink.White);
        a.Shine(36, 26, 2, 10, 0, 0.5f);
    }

    private static void Bulb(ArtCanvas a, Color c)
    {
        a.Fill(Rect(38, 68, 24, 22, 4), Ink.Silver);
        foreach (var y in new[] { 74f, 80f })
        {
            a.Line(1.6f, Ink.Silver.Darker(0.4f), 38, y, 62, y);
        }

        a.Fill(Ellipse(50, 92, 6, 3), Ink.Charcoal);
        // The glass reaches y 70 and the silver base starts at 68, so the glass has to come later
        // to cover the join.
        a.Ball(Sym("M50 6 C70 6 82 20 82 38 C82 52 64 58 62 70 L50 70"), c);
        a.Stroke("M44 68 L42 44 L48 48 L52 40 L58 44 L56 68", 1.6f, Ink.Amber.Darker(0.3f));
        a.Shine(36, 24, 4, 9, 30, 0.7f);
    }

    private static void Flashlight(ArtCanvas a, Color c)
    {
        // The translucent beam goes first, and the lamp head then covers its narrow end at 72, 28.
        a.Flat(Poly(72, 28, 98, 6, 98, 50), Ink.Yellow.Alpha(0.45f));
        a.Fill(Rect(8, 40, 52, 20, 6, -20), c);
        a.Fill(Path("M54 36 L74 24 L82 46 L60 56 Z"), c.Darker(0.15f));
        a.Ball(Ellipse(76, 34, 6, 13, -20), Ink.Yellow.Lighter(0.3f), 1.4f);
        a.Fill(Rect(24, 36, 10, 6, 2, -20), Ink.Red);
    }

    private static void Padlock(ArtCanvas a, Color c)
    {
        a.Stroke("M30 48 L30 30 C30 6 70 6 70 30 L70 48", 12f, Ink.Silver.Darker(0.55f));
        a.Stroke("M30 48 L30 30 C30 6 70 6 70 30 L70 48", 9f, Ink.Silver);
        a.Ball(Rect(16, 42, 68, 52, 10), c);
        a.Ball(Circle(50, 62, 7), Ink.Charcoal, 0);
        // Painted without an outline, like the circle above it, so that the two merge into one
        // keyhole.
        a.Fill(Poly(46, 64, 54, 64, 56, 80, 44, 80), Ink.Charcoal, 0);
    }

    private static void Horseshoe(ArtCanvas a, Color c)
    {
        // One path serves three strokes. Width 20 under 16.5 leaves a dark edge of 1.75 on each
        // side, and the stroke of 4 is the light along the middle.
        const string U = "M24 90 C10 70 8 44 18 28 C26 14 40 8 50 8 C60 8 74 14 82 28 C92 44 90 70 76 90";
        a.Stroke(U, 20, c.Darker(0.55f));
        a.Stroke(U, 16.5f, c);
        a.Stroke(U, 4, c.Lighter(0.35f));
        foreach (var (x, y) in new[] { (20f, 70f), (16f, 48f), (28f, 26f), (80f, 70f), (84f, 48f), (72f, 26f) })
        {
            a.Flat(Rect(x - 2, y - 3, 4, 6, 1.5f), Ink.Charcoal);
        }

        a.Fill(Rect(14, 86, 18, 8, 3), c.Darker(0.2f));
        a.Fill(Rect(68, 86, 18, 8, 3), c.Darker(0.2f));
    }

    private static void Fence(ArtCanvas a, Color c)
    {
        a.Fill(Rect(4, 38, 92, 10, 3), c.Darker(0.1f));
        a.Fill(Rect(4, 68, 92, 10, 3), c.Darker(0.1f));
        foreach (var x in new[] { 10f, 32f, 54f, 76f })
        {
            // Posts are 14 wide and 22 apart, which leaves gaps of 8. Keep x whole: string
            // interpolation formats numbers by the current culture, so a fraction could put a
            // decimal comma into the path text.
            a.Fill(Path($"M{x} 94 L{x} 24 L{x + 7} 12 L{x + 14} 24 L{x + 14} 94 Z"), c);
            a.Dot(x + 7, 43, 1.6f, Ink.Grey);
            a.Dot(x + 7, 73, 1.6f, Ink.Grey);
        }

        a.Fill(Leaf(18, 94, 4, 80, 6), Ink.Leaf);
        a.Fill(Leaf(86, 94, 98, 78, 6), Ink.Leaf);
    }
}
