/*
 * Draws vehicles, camping gear and treasure hunt things from layered shapes on a field of about
 * 100 by 100 units. All builds the recipes, and each one carries a private method that paints its
 * picture when called with a canvas and a main colour. Painting goes from back to front, so parts
 * that join are overlapped by a few units and the one in front comes later. Car, Bus, Train and
 * Truck share Wheel, which they call after the bodywork so that the tyres cover its lower edge.
 * Several methods repeat a shape to clip details or redraw a border, and such copies must stay
 * equal.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Vehicles, camping and treasure hunting.</summary>
internal static class TravelRecipes
{
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Car", Other, Ink.Red, Car),
        new("Boat", Other, Ink.White, Boat, "Sailboat"),
        new("Plane", Other, Ink.Sky, Plane, "Aeroplane"),
        new("Bicycle", Other, Ink.Teal, Bicycle),
        new("Anchor", Other, Ink.Navy, Anchor),
        new("Bus", Square, Ink.Yellow, Bus),
        new("Train", Other, Ink.Red, Train),
        new("Airballoon", Round, Ink.Red, Airballoon, "Hot-air balloon"),
        new("Helicopter", Other, Ink.Orange, Helicopter),
        new("Truck", Square, Ink.Blue, Truck),
        new("Tent", Other, Ink.Orange, Tent),
        new("Suitcase", Square, Ink.Brown, Suitcase),
        new("Tractor", Other, Ink.Green, Tractor),
        new("Map", Square, Ink.Sand, Map),
        new("Compass", Round, Ink.Gold, Compass),
        new("Chest", Square, Ink.Brown, Chest, "Treasure chest"),
        new("Kennel", Square, Ink.Red, Kennel, "Dog house"),
    ];

    /// <summary>
    /// Paints a tyre with a hub of half its radius, so r = 13 gives a hub of 6.5. The inks are
    /// fixed and the caller's main colour plays no part.
    /// </summary>
    private static void Wheel(ArtCanvas a, float x, float y, float r)
    {
        a.Ball(Circle(x, y, r), Ink.Charcoal);
        a.Ball(Circle(x, y, r * 0.5f), Ink.LightGrey, 1.2f);
    }

    private static void Car(ArtCanvas a, Color c)
    {
        a.Fill(Path("M6 70 L6 56 C6 50 12 46 20 46 L28 46 L38 28 C40 24 44 22 50 22 L66 22 C72 22 76 26 78 30 L86 46 C92 48 94 54 94 60 L94 70 Z"), c);
        a.Fill(Path("M40 44 L46 30 L58 30 L58 44 Z"), Ink.Glass, 1.2f);
        a.Fill(Path("M64 44 L64 30 L70 30 L78 44 Z"), Ink.Glass, 1.2f);
        a.Fill(Rect(84, 52, 10, 6, 2), Ink.Yellow, 1f);
        a.Fill(Rect(4, 56, 8, 6, 2), Ink.Red.Darker(0.3f), 1f);
        // Both wheels share the centre height 72 and the radius 13, so they stand on one line at y
        // 85. A different radius needs a different y to keep that.
        Wheel(a, 28, 72, 13);
        Wheel(a, 72, 72, 13);
        a.Shine(30, 52, 8, 2, 0, 0.5f);
    }

    private static void Boat(ArtCanvas a, Color c)
    {
        a.Fill(Path("M54 8 L54 62 L92 62 Z"), c);
        a.Fill(Path("M50 16 L50 62 L18 62 C28 46 40 30 50 16 Z"), Ink.Red);
        // The mast stands between the inner edges of the sails, at x 50 and 54. It follows them so
        // that their outlines do not cut into it.
        a.Line(3, Ink.Brown, 52, 6, 52, 66);
        a.Fill(Poly(52, 6, 66, 10, 52, 14), Ink.Yellow, 1f);
        a.Fill(Path("M6 66 L94 66 L82 86 L18 86 Z"), Ink.Wood);
        a.Fill(Rect(12, 66, 76, 6, 2), Ink.Blue, 1f);
        a.Stroke("M4 92 Q14 86 24 92 Q34 98 44 92 Q54 86 64 92 Q74 98 84 92 Q90 88 96 92", 2.6f, Ink.Sky);
    }

    private static void Plane(ArtCanvas a, Color c)
    {
        // The far wing and the tail come before the body and the near wing after it. That order,
        // with the far wing darker, gives the depth.
        a.Fill(Path("M44 46 L20 12 L32 10 L64 44 Z"), c.Darker(0.15f));
        a.Fill(Path("M8 40 L16 26 L24 28 L28 42 Z"), Ink.Red);
        var body = Path("M6 46 C20 38 60 36 82 40 C94 42 98 50 94 56 C88 62 60 62 20 58 C10 56 6 52 6 46 Z");
        a.Ball(body, c);
        a.Fill(Path("M40 54 L68 86 L80 86 L60 52 Z"), c.Darker(0.05f));
        foreach (var x in new[] { 40f, 52f, 64f })
        {
            a.Ball(Circle(x, 46, 3.5f), Ink.White, 1f);
        }

        a.Fill(Path("M80 42 C86 42 92 46 92 50 L80 50 Z"), Ink.Navy, 1f);
    }

    private static void Bicycle(ArtCanvas a, Color c)
    {
        foreach (var x in new[] { 22f, 78f })
        {
            a.Rim(Circle(x, 64, 18), Ink.Charcoal, 5);
            a.Rim(Circle(x, 64, 10), Ink.LightGrey, 1.2f);
            a.Dot(x, 64, 3, Ink.DarkGrey);
        }

        // The frame starts and ends at the wheel hubs, 22, 64 and 78, 64, and its tubes share the
        // joints 40, 40 and 68, 40 and 50, 64. Moving a joint means changing it in each line that
        // names it, including the handlebar and the seat post.
        a.Line(4, c, 22, 64, 40, 40, 68, 40, 78, 64);
        a.Line(4, c, 22, 64, 50, 64, 40, 40);
        a.Line(4, c, 50, 64, 68, 40);
        a.Line(3.4f, Ink.Charcoal, 68, 40, 64, 26, 74, 24);
        a.Fill(Path("M32 32 C36 28 48 28 50 32 C48 36 36 36 32 32 Z"), Ink.Charcoal);
        a.Line(3, Ink.Charcoal, 40, 40, 42, 34);
        // Covers the frame joint at 50, 64, so it has to follow the tubes.
        a.Ball(Circle(50, 64, 5), Ink.Silver, 1.2f);
    }

    private static void Anchor(ArtCanvas a, Color c)
    {
        a.Rim(Circle(50, 14, 8), c, 5);
        a.Fill(Rect(45, 20, 10, 64, 3), c);
        a.Fill(Rect(28, 28, 44, 9, 4), c);
        // A dark stroke of 9.5 under one of 7 leaves an edge of 1.25 on each side. The two
        // triangles painted next cover the ends of the curve at 12, 58 and 88, 58.
        a.Stroke("M12 58 C14 82 36 92 50 92 C64 92 86 82 88 58", 9.5f, c.Darker(0.5f));
        a.Stroke("M12 58 C14 82 36 92 50 92 C64 92 86 82 88 58", 7, c);
        a.Fill(Poly(4, 60, 20, 50, 20, 66), c);
        a.Fill(Poly(96, 60, 80, 50, 80, 66), c);
        a.Shine(48, 50, 1.6f, 14, 0, 0.4f);
    }

    private static void Bus(ArtCanvas a, Color c)
    {
        a.Fill(Rect(6, 20, 88, 58, 10), c);
        // Windows start at x 12, 30, 48 and 66 and are 14 wide, which leaves gaps of 4. The last
        // ends at 80, just before the tall pane at 82, so a fifth would run into it.
        for (var i = 0; i < 4; i++)
        {
            a.Fill(Rect(12 + i * 18, 28, 14, 18, 3), Ink.Glass, 1.2f);
        }

        a.Fill(Rect(82, 28, 8, 40, 3), Ink.Glass, 1.2f);
        // Painted after the glass on purpose of order: the stripe crosses the tall pane, which
        // reaches down to y 68.
        a.Fill(Rect(6, 52, 88, 6), c.Darker(0.3f), 0);
        a.Fill(Rect(88, 64, 6, 6, 2), Ink.White, 1f);
        Wheel(a, 26, 80, 11);
        Wheel(a, 72, 80, 11);
    }

    private static void Train(ArtCanvas a, Color c)
    {
        // The chimney reaches y 38 and the boiler starts at 36, so the boiler is painted later and
        // hides its foot.
        a.Fill(Rect(14, 12, 14, 26, 3), Ink.Charcoal);
        a.Fill(Rect(10, 8, 22, 8, 3), Ink.Charcoal);
        a.Ball(Circle(8, 4, 5), Ink.LightGrey, 1f);
        a.Fill(Rect(6, 36, 56, 36, 8), c);
        a.Fill(Rect(54, 16, 40, 56, 6), c.Darker(0.1f));
        a.Fill(Rect(62, 24, 24, 18, 3), Ink.Glass, 1.2f);
        a.Fill(Rect(50, 10, 48, 10, 4), Ink.Charcoal);
        a.Ball(Circle(10, 54, 6), Ink.Yellow, 1.2f);
        a.Fill(Poly(2, 76, 14, 62, 14, 76), Ink.Charcoal);
        Wheel(a, 24, 78, 10);
        Wheel(a, 48, 78, 10);
        Wheel(a, 76, 76, 14);
    }

    private static void Airballoon(ArtCanvas a, Color c)
    {
        // The ropes run from y 62 to 80. The basket, from 78, and the envelope, down to 72, are
        // painted over their ends, so only the middle stays visible.
        a.Line(1.6f, Ink.Brown, 34, 62, 40, 80);
        a.Line(1.6f, Ink.Brown, 66, 62, 60, 80);
        a.Fill(Rect(38, 78, 24, 18, 4), Ink.Wood);
        a.Line(1.6f, Ink.Wood.Darker(0.4f), 38, 86, 62, 86);
        var envelope = Sym("M50 4 C74 4 90 20 90 40 C90 56 70 64 62 72 L50 72");
        a.Ball(envelope, c);
        a.Within(envelope, l =>
        {
            l.Fill(Path("M50 4 C40 20 38 50 44 74 L56 74 C62 50 60 20 50 4 Z"), Ink.Yellow, 0);
            l.Fill(Path("M50 4 C20 10 14 46 30 70 L36 70 C28 46 32 16 50 4 Z"), Ink.Yellow, 0);
            // Mirrors the stripe before it around x 50: each x becomes 100 - x, so 20 turns into
            // 80 and 30 into 70. Change the two together.
            l.Fill(Path("M50 4 C80 10 86 46 70 70 L64 70 C72 46 68 16 50 4 Z"), Ink.Yellow, 0);
        });
        // Shading and rim come last because the stripes have covered those of the envelope.
        a.Sphere(envelope, 0.8f);
        a.Rim(envelope, c.Darker(0.55f));
    }

    private static void Helicopter(ArtCanvas a, Color c)
    {
        a.Line(4, Ink.DarkGrey, 6, 14, 94, 14);
        a.Fill(Rect(46, 14, 8, 14, 2), Ink.DarkGrey);
        a.Fill(Path("M60 50 L92 42 L94 50 L64 62 Z"), c.Darker(0.1f));
        a.Fill(Rect(88, 32, 6, 20, 3), Ink.DarkGrey);
        a.Ball(Path("M14 52 C14 34 30 26 48 26 C66 26 74 40 72 54 C70 68 58 74 44 74 C26 74 14 66 14 52 Z"), c);
        a.Fill(Path("M18 50 C18 40 26 34 38 34 L40 52 Z"), Ink.Glass, 1.2f);
        a.Line(3.4f, Ink.DarkGrey, 26, 74, 22, 88);
        a.Line(3.4f, Ink.DarkGrey, 58, 74, 62, 88);
        // The skid follows the struts and covers their lower ends at y 88.
        a.Fill(Capsule(10, 88, 74, 88, 6), Ink.DarkGrey);
    }

    private static void Truck(ArtCanvas a, Color c)
    {
        a.Fill(Rect(4, 18, 60, 56, 5), Ink.White.Darker(0.05f));
        a.Fill(Rect(10, 26, 48, 6, 2), c.Lighter(0.3f), 0);
        // The cab starts at x 62, 2 units inside the cargo box, which ends at 64, so no gap shows
        // between them.
        a.Fill(Path("M62 34 L82 34 C86 34 88 36 90 40 L96 54 L96 74 L62 74 Z"), c);
        a.Fill(Path("M68 40 L82 40 L88 54 L68 54 Z"), Ink.Glass, 1.2f);
        a.Fill(Rect(90, 62, 6, 6, 2), Ink.Yellow, 1f);
        Wheel(a, 22, 78, 11);
        Wheel(a, 46, 78, 11);
        Wheel(a, 80, 78, 11);
    }

    private static void Tent(ArtCanvas a, Color c)
    {
        a.Fill(Path("M50 8 L94 88 L6 88 Z"), c);
        // Shades the right part without an outline of its own, so no line appears down the middle
        // of the canvas. It covers the tent's right border, which Rim redraws below.
        a.Fill(Path("M50 8 L94 88 L62 88 Z"), c.Darker(0.15f), 0);
        a.Fill(Path("M50 40 L66 88 L34 88 Z"), Ink.DarkBrown, 1.2f);
        // The flap shares the top at 50, 40 and the corner at 34, 88 with the dark opening, so it
        // looks like one side of it folded back.
        a.Fill(Path("M50 40 L34 88 L44 88 C44 70 46 56 50 40 Z"), c.Lighter(0.2f), 1.2f);
        a.Rim(Path("M50 8 L94 88 L6 88 Z"), c.Darker(0.55f));
        a.Line(2.4f, Ink.Brown, 50, 8, 50, 2);
        a.Fill(Poly(50, 2, 62, 5, 50, 8), Ink.Red, 1f);
        a.Line(2f, Ink.Brown, 6, 88, 2, 94);
        a.Line(2f, Ink.Brown, 94, 88, 98, 94);
    }

    private static void Suitcase(ArtCanvas a, Color c)
    {
        // The ends of the handle stop at y 28, and the case, which starts at 26, covers them.
        a.Stroke("M38 28 L38 16 C38 12 62 12 62 16 L62 28", 6f, Ink.Charcoal);
        a.Ball(Rect(8, 26, 84, 62, 8), c);
        a.Fill(Rect(24, 26, 8, 62), c.Darker(0.3f), 0);
        a.Fill(Rect(68, 26, 8, 62), c.Darker(0.3f), 0);
        // The straps run the full height of the case and cross its border at top and bottom, so
        // the border is drawn again from the same rectangle.
        a.Rim(Rect(8, 26, 84, 62, 8), c.Darker(0.55f));
        a.Fill(Circle(46, 50, 8), Ink.Yellow, 1.2f);
        a.Fill(Rect(48, 62, 16, 12, 2, -12), Ink.Sky, 1.2f);
        a.Fill(Rect(12, 86, 10, 6, 2), Ink.Charcoal);
        a.Fill(Rect(78, 86, 10, 6, 2), Ink.Charcoal);
    }

    private static void Tractor(ArtCanvas a, Color c)
    {
        a.Fill(Rect(62, 22, 6, 20, 2), Ink.Charcoal);
        a.Fill(Path("M44 16 L70 16 L70 48 L44 48 Z"), c);
        a.Fill(Rect(50, 22, 16, 16, 2), Ink.Glass, 1.2f);
        a.Fill(Path("M6 48 L90 48 C94 48 96 52 96 56 L96 70 L6 70 Z"), c);
        a.Fill(Rect(74, 30, 6, 20, 2), Ink.Charcoal);
        // Wheel is not used here because its hub is light grey and these are yellow. The rear
        // wheel ends at y 92 and the front one at 91, so a new radius needs a new centre.
        a.Ball(Circle(30, 70, 22), Ink.Charcoal);
        a.Ball(Circle(30, 70, 11), Ink.Yellow, 1.2f);
        a.Ball(Circle(82, 78, 13), Ink.Charcoal);
        a.Ball(Circle(82, 78, 6), Ink.Yellow, 1.2f);
    }

    private static void Map(ArtCanvas a, Color c)
    {
        var map = Poly(6, 18, 34, 10, 66, 18, 94, 10, 94, 82, 66, 90, 34, 82, 6, 90);
        a.Fill(map, c);
        // The middle panel uses the outline's own corners at x 34 and 66, so the shading lines up
        // with the folds. Move a fold in both polygons.
        a.Fill(Poly(34, 10, 66, 18, 66, 90, 34, 82), c.Darker(0.1f), 0);
        a.Within(map, l =>
        {
            l.Fill(Path("M14 40 C20 28 36 30 40 40 C46 52 30 62 20 58 C12 54 10 48 14 40 Z"), Ink.Green.Lighter(0.2f), 1.2f);
            l.Fill(Path("M60 54 C64 44 80 44 84 54 C88 66 74 74 66 70 C60 66 58 60 60 54 Z"), Ink.Green.Lighter(0.2f), 1.2f);
            l.Stroke("M22 74 Q40 60 52 66 Q64 72 70 38", 2f, Ink.Red.Alpha(0.8f));
        });
        a.Rim(map, c.Darker(0.55f));
        // The cross comes after the clipped layer, so it lies on top of the route. Its arms meet
        // at 72, 36, close to the route's end at 70, 38.
        a.Line(4, Ink.Red, 66, 30, 78, 42);
        a.Line(4, Ink.Red, 78, 30, 66, 42);
    }

    private static void Compass(ArtCanvas a, Color c)
    {
        a.Fill(Ring(50, 10, 7, 3.5f), c);
        a.Ball(Circle(50, 54, 40), c);
        a.Ball(Circle(50, 54, 32), Ink.Cream);
        // Both needle halves stand on the base from 42, 54 to 58, 54 and reach 28 units from it,
        // to y 26 and y 82. The gold dot covers the middle of that base.
        a.Fill(Poly(50, 26, 58, 54, 42, 54), Ink.Red, 1.2f);
        a.Fill(Poly(50, 82, 58, 54, 42, 54), Ink.Steel, 1.2f);
        a.Dot(50, 54, 3.4f, Ink.Gold);
        // The letter and the lowest dot lie on top of the needle, so they must be painted after
        // it.
        a.Text("N", 50, 34, 8, Ink.Outline);
        foreach (var (x, y) in new[] { (24f, 54f), (76f, 54f), (50f, 78f) })
        {
            a.Dot(x, y, 1.6f, Ink.Outline);
        }

        a.Shine(30, 36, 4, 8, 40, 0.4f);
    }

    private static void Chest(ArtCanvas a, Color c)
    {
        a.Fill(Rect(8, 46, 84, 44, 6), c);
        a.Fill(Path("M8 48 L8 38 C8 20 24 12 50 12 C76 12 92 20 92 38 L92 48 Z"), c.Lighter(0.12f));
        // Repeats the lid's path so that the groove, which runs the full width, stays inside the
        // lid.
        a.Within(Path("M8 48 L8 38 C8 20 24 12 50 12 C76 12 92 20 92 38 L92 48 Z"), l =>
        {
            l.Stroke("M8 34 C20 22 80 22 92 34", 2f, c.Darker(0.3f));
        });
        a.Fill(Rect(6, 44, 88, 8, 3), Ink.Gold);
        // The bands run from y 14 to 90 across lid and box, so they come after both and after the
        // gold seam. At x 18 and 74, with a width of 8, they sit evenly around the middle.
        foreach (var x in new[] { 18f, 74f })
        {
            a.Fill(Rect(x, 14, 8, 76, 2), Ink.Gold, 1.2f);
        }

        a.Fill(Rect(41, 42, 18, 22, 4), Ink.Gold);
        a.Ball(Circle(50, 50, 3), Ink.Outline, 0);
        a.Fill(Poly(48, 52, 52, 52, 53, 58, 47, 58), Ink.Outline, 0);
        a.Fill(Polygon(50, 28, 6, 6), Ink.Sky, 1.2f);
        a.Shine(34, 26, 6, 2, -10, 0.4f);
    }

    private static void Kennel(ArtCanvas a, Color c)
    {
        a.Fill(Rect(12, 44, 76, 50, 3), Ink.Wood);
        a.Within(Rect(12, 44, 76, 50, 3), l =>
        {
            // Draws board lines at y 54, 64, 74 and 84. The value 94 is left out because it is the
            // bottom edge of the wall, 44 + 50.
            for (var y = 54; y < 94; y += 10)
            {
                l.Line(1.4f, Ink.Wood.Darker(0.35f), 12, y, 88, y);
            }
        });
        a.Fill(Path("M32 94 L32 70 C32 56 68 56 68 70 L68 94 Z"), Ink.DarkBrown.Darker(0.2f));
        // The roof follows the wall and covers its upper corners, which start at y 44.
        a.Fill(Path("M4 48 L50 10 L96 48 L88 54 L50 22 L12 54 Z"), c);
        a.Fill(Rect(38, 30, 24, 10, 3), Ink.White, 1.2f);
        // The bar and the two balls at its ends have no outline, so they merge into a single bone
        // shape.
        a.Fill(Capsule(44, 35, 56, 35, 4), Ink.Cream, 0);
        a.Ball(Circle(44, 35, 3), Ink.Cream, 0);
        a.Ball(Circle(56, 35, 3), Ink.Cream, 0);
    }
}
