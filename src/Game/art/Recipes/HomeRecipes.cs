/*
 * Supplies picture recipes for household objects, with All as the single entry point and one
 * private method per object behind it. Each method builds its picture back to front from filled
 * shapes, lines and shaded balls, and shares nothing with the others but the canvas and colour it
 * is given. Surface patterns follow one sequence: fill a shape, draw oversized marks through
 * Within so that they are trimmed to it, then often call Rim to redraw the edge they crossed.
 * Objects that lie at an angle are laid out straight and turned piece by piece about (50, 50).
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Household things: furniture, lights, stationery, sewing and the bathroom shelf.</summary>
internal static class HomeRecipes
{
    /// <summary>
    /// Some rows add a last text that differs from the first, such as "Thread" for Spool; the rest
    /// leave that argument to its default. Each call builds the sequence afresh.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Book", Square, Ink.Blue, Book),
        new("Clock", Round, Ink.Red, Clock, "Alarm clock"),
        new("Key", Long, Ink.Gold, Key),
        new("Lamp", Other, Ink.Amber, Lamp),
        new("Chair", Other, Ink.Wood, Chair),
        new("Umbrella", Other, Ink.Purple, Umbrella),
        new("Candle", Long, Ink.Cream, Candle),
        new("Palette", Round, Ink.Wood, Palette),
        new("Glasses", Long, Ink.Red, Glasses),
        new("Scissors", Other, Ink.Blue, Scissors),
        new("Pencil", Long, Ink.Yellow, Pencil),
        new("Bell", Other, Ink.Gold, Bell),
        new("Lantern", Long, Ink.Teal, Lantern),
        new("Basket", Other, Ink.Wood, Basket),
        new("Radio", Square, Ink.Teal, Radio),
        new("Phone", Other, Ink.Red, Phone, "Telephone"),
        new("Brush", Long, Ink.Blue, Brush, "Paintbrush"),
        new("Envelope", Square, Ink.Cream, Envelope),
        new("Paper", Square, Ink.White, Paper),
        new("Needle", Long, Ink.Silver, Needle),
        new("Spool", Long, Ink.Red, Spool, "Thread"),
        new("Yarn", Round, Ink.Violet, Yarn),
        new("Button", Round, Ink.Coral, Button),
        new("Soap", Square, Ink.Pink, Soap),
        new("Sponge", Square, Ink.Yellow, Sponge),
        new("Toothbrush", Long, Ink.Sky, Toothbrush),
        new("Toothpaste", Long, Ink.White, Toothpaste),
        new("Vase", Long, Ink.Blue, Vase),
        new("Door", Long, Ink.Wood, Door),
        new("Painting", Square, Ink.Gold, Painting),
        new("Bubbles", Round, Ink.Glass, Bubbles),
        new("Jacklantern", Round, Ink.Orange, Jacklantern, "Jack-o'-lantern"),
        new("Tooth", Other, Ink.White, Tooth),
    ];

    private static void Book(ArtCanvas a, Color c)
    {
        // The pages sit 4 right of and 4 below the cover, so once the cover is painted only a
        // strip along the right and bottom edges shows.
        a.Fill(Rect(16, 14, 70, 78, 5), Ink.Cream.Darker(0.05f));
        a.Fill(Rect(12, 10, 70, 78, 5), c);
        a.Fill(Rect(12, 10, 12, 78, 4), c.Darker(0.25f));
        a.Fill(Rect(34, 26, 38, 18, 3), Ink.Gold, 1.2f);
        a.Fill(Star(53, 64, 10, 4.5f), Ink.Gold, 1.2f);
        a.Flat(Rect(24, 86, 60, 4), Ink.Cream);
    }

    private static void Clock(ArtCanvas a, Color c)
    {
        a.Rod(4, Ink.Charcoal, 30, 82, 22, 94);
        a.Rod(4, Ink.Charcoal, 70, 82, 78, 94);
        a.Ball(Ellipse(22, 20, 14, 10, -35), Ink.Gold);
        a.Ball(Ellipse(78, 20, 14, 10, 35), Ink.Gold);
        a.Rod(3, Ink.Charcoal, 50, 18, 50, 10);
        // Comes last so that the face covers the inner ends of the legs and the lower parts of the
        // two bells.
        IconParts.ClockFace(a, 54, 36, c, Ink.White, (62, 60));
    }

    private static void Key(ArtCanvas a, Color c)
    {
        // The ring, shaft and teeth are filled with 0 as their last argument, so no edge is drawn
        // where they join. The single outline below then goes round the combined key.
        a.Fill(Ring(28, 30, 20, 9), c, 0);
        a.Fill(Rect(44, 26, 50, 10, 3), c, 0);
        a.Fill(Path("M70 36 L70 48 L78 48 L78 42 L84 42 L84 48 L92 48 L92 36 Z"), c, 0);
        // This goes straight to the underlying Canvas, so the width is multiplied by a.Scale here.
        // It must follow all three pieces and precede the shine, which should not be outlined.
        a.Canvas.Outline(1.2f * a.Scale, c.Darker(0.55f));
        a.Shine(20, 20, 3, 5, 40, 0.6f);
    }

    private static void Lamp(ArtCanvas a, Color c)
    {
        a.Fill(Ellipse(50, 90, 22, 6), Ink.Wood.Darker(0.2f));
        a.Rod(5, Ink.Wood, 50, 50, 50, 88);
        a.Ball(Circle(50, 70, 9), Ink.Wood);
        var shade = Path("M30 12 L70 12 L86 52 L14 52 Z");
        a.Fill(shade, c);
        a.Within(shade, l =>
        {
            for (var x = 10; x < 92; x += 12)
            {
                // Each stripe leans 40 percent of the way to the centre at its top end, following
                // the taper of the shade: x = 10 at the bottom becomes 26 at the top, and 82
                // becomes 69.2. Both ends run 2 past the shade and are trimmed.
                l.Line(2.2f, c.Lighter(0.3f), x, 54, x + (50 - x) * 0.4f, 10);
            }
        });
        a.Rim(shade, c.Darker(0.55f));
        // Covers the lower edge of the shade at y = 52, so it has to come after the rim.
        a.Fill(Rect(12, 50, 76, 6, 3), c.Darker(0.2f));
    }

    private static void Chair(ArtCanvas a, Color c)
    {
        a.Fill(Rect(24, 8, 10, 86, 3), c.Darker(0.1f));
        a.Fill(Rect(66, 8, 10, 86, 3), c.Darker(0.1f));
        a.Fill(Rect(30, 14, 40, 10, 3), c);
        a.Fill(Rect(30, 30, 40, 8, 3), c);
        a.Fill(Rect(18, 52, 64, 12, 4), c.Lighter(0.1f));
        a.Fill(Rect(22, 46, 56, 8, 4), Ink.Red, 1.2f);
        a.Fill(Rect(34, 64, 8, 30, 3), c.Darker(0.25f));
        a.Fill(Rect(58, 64, 8, 30, 3), c.Darker(0.25f));
    }

    private static void Umbrella(ArtCanvas a, Color c)
    {
        // The shaft starts at y = 44, above the middle scallop point at y = 52, so the canopy
        // painted next hides its top and leaves no gap.
        a.RodPath("M50 44 L50 84 C50 94 36 94 36 86", 4.2f, Ink.Charcoal);
        var canopy = Path("M6 52 C6 28 26 10 50 10 C74 10 94 28 94 52 C88 46 80 46 72 52 C66 46 56 46 50 52 C44 46 34 46 28 52 C20 46 12 46 6 52 Z");
        a.Ball(canopy, c);
        a.Within(canopy, l =>
        {
            // The panels end in a straight line at y = 52, but the canopy is scalloped up to about
            // y = 47 between its points. Without Within they would show below the scallops.
            l.Fill(Path("M50 10 C40 20 32 36 28 52 L50 52 Z"), c.Lighter(0.25f), 0);
            l.Fill(Path("M50 10 C60 20 68 36 72 52 L94 52 C90 30 74 14 50 10 Z"), c.Lighter(0.25f), 0);
        });
        a.Rim(canopy, c.Darker(0.55f));
        a.Ball(Circle(50, 8, 3.5f), Ink.Charcoal, 0);
    }

    private static void Candle(ArtCanvas a, Color c)
    {
        a.Fill(Ellipse(50, 88, 30, 8), Ink.Gold);
        a.Fill(Rect(34, 36, 32, 54, 6), c);
        a.Fill(Path("M34 42 C34 36 66 36 66 42 L66 48 C62 54 60 46 58 52 C56 60 52 50 50 48 C48 46 44 56 40 50 C38 46 36 50 34 48 Z"), c.Lighter(0.4f), 1.2f);
        a.Line(2, Ink.Outline, 50, 36, 50, 28);
        // The flame is painted over the wick and reaches down to y = 34, so just the last stretch
        // of the wick above the wax stays visible.
        a.Ball(Sym("M50 6 C56 14 60 22 58 28 C56 32 52 34 50 34"), Ink.Amber);
        a.Ball(Sym("M50 16 C53 20 55 26 54 28 C53 31 51 32 50 32"), Ink.Yellow.Lighter(0.4f), 0);
        a.Shine(40, 60, 2, 12, 0, 0.5f);
    }

    private static void Palette(ArtCanvas a, Color c)
    {
        // The thumb hole is cut out of the shape rather than painted on, so whatever lies behind
        // the board shows through. The nearest paint blob, at (78, 54), is about 17 from the
        // hole's centre; the radii add up to 14.5, so the two don't touch.
        var board = Path("M50 10 C78 10 96 28 94 50 C92 66 80 66 72 62 C64 58 58 62 60 72 C62 84 56 92 44 90 C20 88 6 70 6 50 C6 28 24 10 50 10 Z").Minus(Circle(68, 40, 7));
        a.Fill(board, c);
        foreach (var (x, y, col) in new[] { (30f, 30f, Ink.Red), (48f, 22f, Ink.Yellow), (24f, 52f, Ink.Blue), (36f, 72f, Ink.Green), (78f, 54f, Ink.White) })
        {
            a.Ball(Circle(x, y, 7.5f), col, 1.2f);
        }
    }

    private static void Glasses(ArtCanvas a, Color c)
    {
        a.Line(4, c.Darker(0.2f), 10, 44, 2, 38);
        a.Line(4, c.Darker(0.2f), 90, 44, 98, 38);
        // The lenses are filled without an edge because the thick rims below serve as the frame.
        // Each fill and its rim repeat the same rectangle, so change both together.
        a.Fill(Rect(12, 34, 32, 30, 10), Ink.Glass.Alpha(0.8f), 0);
        a.Fill(Rect(56, 34, 32, 30, 10), Ink.Glass.Alpha(0.8f), 0);
        a.Rim(Rect(12, 34, 32, 30, 10), c, 5);
        a.Rim(Rect(56, 34, 32, 30, 10), c, 5);
        // The bridge spans the gap between the lenses, from the left one's right edge at x = 12 +
        // 32 = 44 to the right one's left edge at 56.
        a.Stroke("M44 44 Q50 38 56 44", 4, c);
        a.Line(2.6f, Ink.White.Alpha(0.8f), 20, 54, 30, 42);
        a.Line(2.6f, Ink.White.Alpha(0.8f), 64, 54, 74, 42);
    }

    private static void Scissors(ArtCanvas a, Color c)
    {
        a.Fill(Path("M46 52 L88 8 L92 12 L54 58 Z"), Ink.Silver);
        a.Fill(Path("M54 52 L12 8 L8 12 L46 58 Z"), Ink.Silver.Darker(0.05f));
        a.Fill(Ring(32, 76, 16, 9), c);
        a.Fill(Ring(68, 76, 16, 9), c);
        a.Fill(Rect(44, 56, 12, 10, 3), c);
        // The pivot goes on last, over the place where the blades and the handle block meet.
        a.Ball(Circle(50, 55, 3.5f), Ink.Silver, 1.2f);
    }

    private static void Pencil(ArtCanvas a, Color c)
    {
        // The pencil is laid out flat between y = 40 and y = 60, and every piece gets the same
        // turn about (50, 50). A piece with another angle or pivot would come away from the rest.
        var body = Rect(24, 40, 62, 20, 2).Rotate(-40, 50, 50);
        a.Fill(Rect(78, 40, 16, 20, 5).Rotate(-40, 50, 50), Ink.Pink);
        a.Fill(Rect(72, 40, 10, 20, 1).Rotate(-40, 50, 50), Ink.Silver);
        a.Fill(body, c);
        a.Within(body, l => l.Fill(Rect(20, 48, 70, 4).Rotate(-40, 50, 50), c.Lighter(0.35f), 0));
        a.Fill(Poly(24, 40, 24, 60, 6, 50).Rotate(-40, 50, 50), Ink.Tan);
        // The lead shares the cone's point at (6, 50). At x = 12 the cone is about 3.3 high on
        // either side of the middle, so the lead's 3.5 fills it from edge to edge.
        a.Fill(Poly(12, 46.5f, 12, 53.5f, 6, 50).Rotate(-40, 50, 50), Ink.Charcoal, 0);
    }

    private static void Bell(ArtCanvas a, Color c)
    {
        // The clapper spans y 76 to 92 and is painted first; the band across the bell's foot later
        // covers it down to y = 84, leaving the lower half hanging out.
        a.Ball(Circle(50, 84, 8), Ink.Brown);
        a.Fill(Ring(50, 12, 7, 3.5f), c.Darker(0.1f));
        var bell = Path("M50 16 C66 16 72 30 72 46 C72 60 76 70 88 78 L88 82 L12 82 L12 78 C24 70 28 60 28 46 C28 30 34 16 50 16 Z");
        a.Ball(bell, c);
        a.Fill(Rect(10, 76, 80, 8, 4), c.Darker(0.15f));
        a.Shine(38, 38, 3, 12, 8, 0.55f);
    }

    private static void Lantern(ArtCanvas a, Color c)
    {
        a.Stroke("M36 18 C36 4 64 4 64 18", 3.2f, Ink.Charcoal);
        a.Fill(Poly(30, 18, 70, 18, 78, 30, 22, 30), c);
        a.Fill(Rect(28, 30, 44, 50, 4), Ink.Yellow.Lighter(0.3f));
        // A translucent disc over the pane gives the glow, and the flame and bars come after it so
        // that they are not tinted.
        a.Flat(Circle(50, 56, 18), Ink.Yellow.Alpha(0.7f));
        a.Ball(Sym("M50 42 C56 50 58 56 56 62 C54 66 52 68 50 68"), Ink.Amber, 0);
        a.Line(3, c.Darker(0.2f), 40, 30, 40, 80);
        a.Line(3, c.Darker(0.2f), 60, 30, 60, 80);
        a.Rim(Rect(28, 30, 44, 50, 4), c.Darker(0.4f), 3);
        // The base starts at y = 78 and hides the bottom edge of the pane and the ends of the
        // bars, which stop at y = 80.
        a.Fill(Rect(24, 78, 52, 10, 3), c);
        a.Fill(Rect(30, 88, 40, 6, 2), c.Darker(0.2f));
    }

    private static void Basket(ArtCanvas a, Color c)
    {
        // The same curve is stroked twice, 6 wide in a dark shade and then 3.6 wide in the main
        // colour, which leaves a dark edge of 1.2 on either side. The two path texts must stay
        // identical.
        a.Stroke("M20 50 C20 10 80 10 80 50", 6f, c.Darker(0.5f));
        a.Stroke("M20 50 C20 10 80 10 80 50", 3.6f, c);
        a.Ball(Circle(36, 46, 10), Ink.Red, 1.2f);
        a.Ball(Circle(56, 44, 10), Ink.Orange, 1.2f);
        a.Ball(Circle(66, 50, 8), Ink.Yellow, 1.2f);
        var body = Path("M8 50 L92 50 L82 92 L18 92 Z");
        // Painted after the fruit, so everything below y = 50 is hidden and the fruit seems to sit
        // inside.
        a.Fill(body, c);
        a.Within(body, l =>
        {
            for (var y = 56; y < 92; y += 10)
            {
                for (var x = 4; x < 96; x += 12)
                {
                    // Integer division makes every other row shift by half of the 12 spacing: y =
                    // 56 gives 5 % 2 = 1 and a shift of 6, y = 66 gives 0. The pattern relies on
                    // rows being 10 apart; a step of 20 would line up all the bricks.
                    l.Fill(Rect(x + (y / 10 % 2) * 6, y, 10, 7, 3), c.Lighter(0.2f), 1f);
                }
            }
        });
        a.Rim(body, c.Darker(0.55f));
        a.Fill(Rect(6, 46, 88, 8, 4), c.Darker(0.15f));
    }

    private static void Radio(ArtCanvas a, Color c)
    {
        a.Line(2.4f, Ink.Charcoal, 66, 30, 84, 6);
        a.Dot(84, 6, 3, Ink.Red);
        a.Fill(Rect(8, 30, 84, 58, 10), c);
        var grille = Circle(32, 60, 17);
        a.Fill(grille, Ink.Cream, 1.2f);
        a.Within(grille, l =>
        {
            for (var y = 42; y < 80; y += 6)
            {
                // The lines run from y = 42 to 78 and well past the sides of the circle, which
                // spans y 43 to 77; Within cuts them to its round shape.
                l.Line(2f, Ink.Cream.Darker(0.35f), 10, y, 56, y);
            }
        });
        a.Fill(Rect(56, 42, 28, 14, 3), Ink.Cream, 1.2f);
        a.Line(1.6f, Ink.Red, 68, 44, 68, 54);
        a.Ball(Circle(62, 72, 6), Ink.Charcoal.Lighter(0.3f));
        a.Ball(Circle(78, 72, 6), Ink.Charcoal.Lighter(0.3f));
        // The feet overlap the case by 2, since it ends at y = 88, so no gap opens between them.
        a.Fill(Rect(14, 86, 10, 6, 2), Ink.Charcoal);
        a.Fill(Rect(76, 86, 10, 6, 2), Ink.Charcoal);
    }

    private static void Phone(ArtCanvas a, Color c)
    {
        a.Fill(Path("M14 56 C18 44 30 40 50 40 C70 40 82 44 86 56 L90 84 C90 90 86 92 80 92 L20 92 C14 92 10 90 10 84 Z"), c);
        a.Ball(Circle(50, 68, 16), Ink.White);
        for (var i = 0; i < 8; i++)
        {
            // Holes are 36 degrees apart, starting at -200 and ending at 52 for i = 7. Ten would
            // close the circle, so eight leave a gap at the bottom right and bottom centre of the
            // dial. For i = 0 the centre is about (40.1, 71.6). At 10.5 out with a radius of 2.6
            // the holes stay inside the dial's 16.
            var t = (i * 36 - 200) * MathF.PI / 180;
            a.Flat(Circle(50 + MathF.Cos(t) * 10.5f, 68 + MathF.Sin(t) * 10.5f, 2.6f), Ink.Charcoal.Lighter(0.2f));
        }

        a.Dot(50, 68, 3, c);
        // The handset is painted after the body and so rests across the top of it.
        a.Fill(Path("M6 30 C6 14 94 14 94 30 C94 38 84 40 78 36 L72 28 C60 26 40 26 28 28 L22 36 C16 40 6 38 6 30 Z"), c.Darker(0.1f));
        a.Shine(24, 24, 6, 2, -10, 0.5f);
    }

    private static void Brush(ArtCanvas a, Color c)
    {
        // Handle, ferrule and bristles are drawn upright and share one turn about (50, 50), so
        // they stay joined. The dab of paint at the end is placed directly and not turned.
        a.Fill(Rect(40, 34, 18, 66, 8).Rotate(40, 50, 50), Ink.Wood);
        a.Fill(Rect(41, 20, 16, 18, 2).Rotate(40, 50, 50), Ink.Silver);
        a.Fill(Path("M41 22 C40 12 44 4 49 0 C54 4 58 12 57 22 Z").Rotate(40, 50, 50), Ink.Tan);
        // The paint reuses the bristles' tip at (49, 0) but starts lower down at y = 10, so bare
        // bristle remains between it and the ferrule.
        a.Fill(Path("M42 10 C44 4 47 1 49 0 C52 2 55 6 56 10 Z").Rotate(40, 50, 50), c);
        a.Flat(Ellipse(36, 84, 4, 3), c);
    }

    private static void Envelope(ArtCanvas a, Color c)
    {
        a.Fill(Rect(8, 24, 84, 56, 6), c);
        a.Fill(Poly(8, 78, 44, 50, 56, 50, 92, 78), c.Darker(0.08f), 1.2f);
        a.Fill(Path("M10 26 L50 58 L90 26 Z"), c.Lighter(0.3f), 1.2f);
        // The seal is centred at y = 56, over the point of the flap at y = 58, and must follow the
        // flap to cover it.
        a.Fill(Heart(50, 56, 18), Ink.Red, 1.2f);
    }

    private static void Paper(ArtCanvas a, Color c)
    {
        a.Fill(Path("M20 6 L70 6 L84 20 L84 94 L20 94 Z"), c);
        // The fold fills the inner side of the cut corner: it shares the points (70, 6) and (84,
        // 20) with the sheet's outline, so both need moving together.
        a.Fill(Poly(70, 6, 70, 20, 84, 20), Ink.LightGrey, 1.2f);
        for (var y = 30; y < 90; y += 10)
        {
            // Only the first line, at y = 30, is below 40 and stops short at x = 62; the lines
            // from 40 to 80 run to 76.
            a.Line(1.6f, Ink.Sky, 28, y, y < 40 ? 62 : 76, y);
        }

        a.Line(1.6f, Ink.Rose, 30, 12, 30, 92);
    }

    private static void Needle(ArtCanvas a, Color c)
    {
        // The thread keeps a fixed red and lies under the needle, while the colour passed in
        // belongs to the needle itself.
        a.Stroke("M74 16 C96 10 96 40 80 44 C60 50 50 70 62 82 C72 92 88 84 86 72", 2.8f, Ink.Red);
        var needle = Path("M14 92 L72 22 C76 16 84 16 86 22 C88 26 86 30 84 32 Z");
        a.Fill(needle, c);
        a.Flat(Ellipse(79, 24, 2, 4.5f, 40), Ink.Outline);
    }

    private static void Spool(ArtCanvas a, Color c)
    {
        a.Fill(Rect(16, 8, 68, 12, 5), Ink.Wood);
        a.Fill(Rect(16, 80, 68, 12, 5), Ink.Wood);
        var thread = Rect(26, 18, 48, 64, 3);
        // The colour passed in is the thread's; the two wooden ends are fixed and overlap it by 2
        // at the top and bottom.
        a.Fill(thread, c);
        a.Within(thread, l =>
        {
            for (var y = 16; y < 84; y += 5)
            {
                // Each winding drops 4 over its width, which reads as thread wound at a slant.
                // Starting at y = 16, above the thread's top at 18, leaves no bare corner once the
                // lines are trimmed.
                l.Line(1.4f, c.Darker(0.25f), 20, y, 80, y + 4);
            }
        });
        // The loose end begins at (74, 50), on the right edge of the wound thread.
        a.Stroke("M74 50 C88 56 92 70 84 94", 2.2f, c);
        a.Shine(34, 30, 2.5f, 12, 0, 0.45f);
    }

    private static void Yarn(ArtCanvas a, Color c)
    {
        a.Rod(3.4f, Ink.Wood, 58, 20, 92, 88);
        a.Rod(3.4f, Ink.Wood, 78, 12, 60, 92);
        var ball = Circle(42, 54, 36);
        a.Ball(ball, c);
        a.Within(ball, l =>
        {
            for (var i = -4; i <= 4; i++)
            {
                // One strand per step, sweeping from upper left to lower right; i = 0 gives M6 20
                // Q42 54 78 90, through the ball's centre. Keep the terms whole numbers, because a
                // fraction would be formatted with the current culture's decimal separator, which
                // may be a comma.
                l.Stroke($"M{6 + i * 8} {20 - i * 2} Q{42 + i * 6} {54 + i * 4} {78 + i * 8} {90 - i * 2}", 1.8f, c.Darker(0.3f));
                // The crossing strands run from side to side and bow upward. The bow flattens
                // toward the bottom: the control point is 18 above the ends at i = -4 and 10 above
                // them at i = 4.
                l.Stroke($"M{6} {54 + i * 8} Q{42} {40 + i * 9} {78} {54 + i * 8}", 1.6f, c.Lighter(0.3f));
            }
        });
        a.Rim(ball, c.Darker(0.55f));
        a.Stroke("M18 82 C10 90 16 96 4 96", 2.2f, c);
    }

    private static void Button(ArtCanvas a, Color c)
    {
        a.Ball(Circle(50, 50, 40), c);
        a.Rim(Circle(50, 50, 31), c.Darker(0.35f), 2.4f);
        // The holes sit 9 from the centre each way and are painted as dark discs, not cut out, so
        // the background doesn't show through them.
        foreach (var (x, y) in new[] { (41f, 41f), (59f, 41f), (41f, 59f), (59f, 59f) })
        {
            a.Flat(Circle(x, y, 5), c.Darker(0.55f));
        }

        a.Shine(30, 28, 4, 7, 40, 0.5f);
    }

    private static void Soap(ArtCanvas a, Color c)
    {
        foreach (var (x, y, r) in new[] { (70f, 20f, 10f), (84f, 34f, 6f), (58f, 8f, 5f), (20f, 28f, 7f) })
        {
            a.Fill(Circle(x, y, r), Ink.Glass.Alpha(0.85f), 0);
            a.Rim(Circle(x, y, r), Ink.Sky.Darker(0.3f), 1.2f);
            // Offset and size follow the radius, so the glint keeps its place on bubbles of any
            // size: for r = 10 at (70, 20) it sits at (66.5, 16.5) and measures 2.5 by 4.
            a.Shine(x - r * 0.35f, y - r * 0.35f, r * 0.25f, r * 0.4f, 40, 0.9f);
        }

        a.Ball(Rect(10, 42, 80, 44, 18), c);
        a.Flat(Rect(20, 48, 60, 8, 4), c.Lighter(0.4f));
        // The bar's pressed oval with a bubble in it, no word.
        a.Rim(Ellipse(50, 67, 20, 9), c.Darker(0.3f), 1.6f);
        a.Rim(Circle(50, 67, 4), c.Darker(0.3f), 1.2f);
    }

    private static void Sponge(ArtCanvas a, Color c)
    {
        // The scouring layer starts at y = 62, under the sponge that ends at y = 66, so the seam
        // is hidden once the sponge is painted.
        a.Fill(Rect(12, 62, 76, 20, 6), Ink.Green);
        var sponge = Rect(12, 22, 76, 44, 8);
        a.Fill(sponge, c);
        foreach (var (x, y, r) in new[] { (26f, 34f, 4f), (44f, 30f, 3f), (62f, 36f, 4.5f), (78f, 30f, 2.5f), (34f, 52f, 3.5f), (56f, 54f, 3f), (74f, 50f, 4f), (20f, 56f, 2.5f) })
        {
            a.Flat(Circle(x, y, r), c.Darker(0.3f));
        }
    }

    private static void Toothbrush(ArtCanvas a, Color c)
    {
        a.Fill(Path("M14 94 L62 40 C64 38 68 38 70 42 C72 44 72 46 70 48 L22 98 C20 100 14 98 14 94 Z"), c);
        a.Fill(Rect(60, 26, 30, 14, 4, -48), Ink.White);
        // The clip repeats the rectangle filled just above, including its tilt of -48; if they
        // differ, the bristles no longer fit the head.
        a.Within(Rect(60, 26, 30, 14, 4, -48), l =>
        {
            for (var i = 0; i < 6; i++)
            {
                // Each line moves 4 right and 4.4 up from the one before, which matches the tilt
                // because the tangent of 48 degrees is about 1.11. They run from (56, 38) for i =
                // 0 to (76, 16) for i = 5.
                l.Line(2f, Ink.Sky.Lighter(0.3f), 56 + i * 4, 38 - i * 4.4f, 64 + i * 4, 48 - i * 4.4f);
            }
        });
        a.Fill(Capsule(60, 20, 82, 8, 10), Ink.Sky.Lighter(0.5f));
        a.Shine(36, 70, 2, 10, 42, 0.5f);
    }

    private static void Toothpaste(ArtCanvas a, Color c)
    {
        var tube = Path("M22 22 L78 22 L72 70 C72 76 60 82 56 82 L44 82 C40 82 28 76 28 70 Z").Rotate(-25, 50, 50);
        a.Fill(tube, c);
        a.Within(tube, l =>
        {
            // The bands are wider than the tube and turned by the same -25 about (50, 50), so they
            // cross it squarely and are trimmed at its sloping sides.
            l.Fill(Rect(10, 36, 80, 16).Rotate(-25, 50, 50), Ink.Blue, 0);
            l.Fill(Rect(10, 54, 80, 6).Rotate(-25, 50, 50), Ink.Red, 0);
        });
        a.Rim(tube, c.Darker(0.55f));
        a.Fill(Rect(18, 12, 64, 10, 2).Rotate(-25, 50, 50), c.Darker(0.15f));
        a.Fill(Rect(40, 80, 20, 14, 3).Rotate(-25, 50, 50), Ink.Blue);
        // The squeezed paste is placed directly, without the turn given to the tube and cap.
        a.Fill(Path("M70 90 C78 84 92 86 94 92 C90 98 76 98 70 90 Z"), Ink.Sky.Lighter(0.5f));
    }

    private static void Vase(ArtCanvas a, Color c)
    {
        // Half an outline again, starting and ending on x = 50; the straight first and last
        // segments become the flat lip and foot once mirrored.
        var vase = Sym("M50 8 L64 8 L62 14 C62 24 60 28 66 34 C84 48 86 78 70 92 L50 92");
        a.Ball(vase, c);
        a.Within(vase, l =>
        {
            l.Stroke("M20 56 Q35 46 50 56 Q65 66 80 56", 3f, Ink.White);
            l.Stroke("M20 68 Q35 58 50 68 Q65 78 80 68", 3f, Ink.White);
            l.Fill(Rect(30, 14, 40, 4), Ink.White, 0);
        });
        // The waves and the neck band run to the sides of the vase and cover its edge, so the
        // outline is drawn again before the shine.
        a.Rim(vase, c.Darker(0.55f));
        a.Shine(38, 52, 3, 10, 12, 0.5f);
    }

    private static void Door(ArtCanvas a, Color c)
    {
        // The darker slab is the frame; the arched door on top leaves 4 of it at either side and
        // more in the upper corners.
        a.Fill(Rect(20, 6, 60, 90, 4), c.Darker(0.3f));
        a.Fill(Path("M24 96 L24 30 C24 16 36 10 50 10 C64 10 76 16 76 30 L76 96 Z"), c);
        a.Fill(Path("M32 46 L32 32 C32 24 40 18 50 18 C60 18 68 24 68 32 L68 46 Z"), Ink.Sky.Lighter(0.3f), 1.4f);
        a.Fill(Rect(32, 54, 36, 34, 3), c.Lighter(0.15f), 1.4f);
        a.Line(1.6f, c.Darker(0.5f), 50, 18, 50, 46);
        a.Ball(Circle(68, 62, 4), Ink.Gold, 1.2f);
    }

    private static void Painting(ArtCanvas a, Color c)
    {
        a.Fill(Rect(6, 14, 88, 72, 4), c);
        var inner = Rect(16, 24, 68, 52, 2);
        a.Fill(inner, Ink.Sky.Lighter(0.2f), 0);
        a.Within(inner, l =>
        {
            l.Ball(Circle(68, 38, 7), Ink.Yellow, 0);
            // The hills extend beyond the picture on three sides and are trimmed by Within, which
            // saves matching their base to the frame opening.
            l.Fill(Path("M10 80 L36 44 L56 72 L66 60 L92 80 Z"), Ink.Green, 1.2f);
            // The snow cap shares the peak at (36, 44). At y = 52 the slopes lie at about x = 30.2
            // and 41.7, so its corners at 30 and 42 follow them closely; move the peak in both
            // paths.
            l.Fill(Path("M30 52 L36 44 L42 52 Z"), Ink.White, 0);
        });
        a.Rim(inner, c.Darker(0.5f), 1.5f);
        a.Rim(Rect(6, 14, 88, 72, 4), c.Darker(0.55f));
        a.Dot(12, 20, 1.8f, c.Lighter(0.5f));
        a.Dot(88, 20, 1.8f, c.Lighter(0.5f));
    }

    private static void Bubbles(ArtCanvas a, Color c)
    {
        foreach (var (x, y, r) in new[] { (38f, 58f, 30f), (74f, 28f, 16f), (76f, 72f, 14f), (20f, 18f, 9f) })
        {
            a.Fill(Circle(x, y, r), c.Alpha(0.8f), 0);
            // Tints a band along the inside of the edge, a fifth of the radius wide: for r = 30 it
            // reaches from 24 to 30. The rim follows so that its line stays crisp over both
            // translucent layers.
            a.Flat(Ring(x, y, r, r * 0.8f), Ink.Violet.Alpha(0.25f));
            a.Rim(Circle(x, y, r), Ink.Sky.Darker(0.35f), 1.4f);
            a.Shine(x - r * 0.38f, y - r * 0.38f, r * 0.18f, r * 0.32f, 40, 0.9f);
        }
    }

    private static void Jacklantern(ArtCanvas a, Color c)
    {
        a.Rod(6, Ink.Brown, 50, 26, 54, 10);
        a.Ball(Ellipse(30, 58, 24, 32), c);
        a.Ball(Ellipse(70, 58, 24, 32), c);
        // The middle lobe comes after the side ones and overlaps both, which turns three ellipses
        // into a ribbed pumpkin. Its top at y = 24 also covers the foot of the stalk at y = 26.
        a.Ball(Ellipse(50, 58, 22, 34), c);
        var glow = Ink.Yellow.Lighter(0.3f);
        a.Fill(Poly(28, 50, 42, 50, 35, 38), glow, 1.4f);
        a.Fill(Poly(58, 50, 72, 50, 65, 38), glow, 1.4f);
        a.Fill(Poly(46, 60, 54, 60, 50, 54), glow, 1.2f);
        a.Fill(Path("M22 66 C30 72 36 70 40 74 L44 68 L50 76 L56 68 L60 74 C64 70 70 72 78 66 C74 84 26 84 22 66 Z"), glow, 1.4f);
    }

    private static void Tooth(ArtCanvas a, Color c)
    {
        a.Ball(Path("M18 22 C18 10 34 8 50 16 C66 8 82 10 82 22 C84 40 78 54 74 70 C72 84 68 94 62 94 C56 94 56 78 50 78 C44 78 44 94 38 94 C32 94 28 84 26 70 C22 54 16 40 18 22 Z"), c);
        // Eyes and cheeks are mirrored about x = 50, at 40 and 60 and at 32 and 68, and the smile
        // is centred on that line; move them in pairs to keep the face straight.
        a.Eye(40, 42, 4);
        a.Eye(60, 42, 4);
        a.Blush(32, 52, 4);
        a.Blush(68, 52, 4);
        a.Smile(50, 52, 10, 1.8f);
        a.Fill(Star(78, 16, 8, 3), Ink.Yellow, 1.2f);
        a.Shine(28, 26, 3, 6, 30, 0.8f);
    }
}
