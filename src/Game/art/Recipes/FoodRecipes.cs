/*
 * Paints the food and drink pictures and lists them as recipes of name, shape class, colour and
 * draw method. The methods are independent and share only the three fixed colours at the top. They
 * layer shapes from back to front on a grid of about 0 to 100, so moving a call changes what is
 * hidden. In many of them c tints just one part, such as a label, topping or stripe, while the
 * rest takes set colours. Repeated detail such as stripes, lattices and sprinkles comes from loops
 * that overshoot the shape and depend on Within to confine them.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Baked things, sweets, dishes and drinks of the kitchen family.</summary>
internal static class FoodRecipes
{
    /// <summary>
    /// Serves as recipe colour for Bread, Croissant, Pie and Toast, and is also used directly for
    /// the rim of the Pizza, so a change shows in five pictures.
    /// </summary>
    private static readonly Color Crust = Color.FromHex("#D9904A");
    /// <summary>
    /// Used inside Donut and Hotdog, whose recipe colours tint the icing and the sausage instead.
    /// </summary>
    private static readonly Color Dough = Color.FromHex("#F2C97E");
    /// <summary>
    /// Reaches Cake, Cupcake and Donut only through their recipe entries, as c.
    /// </summary>
    private static readonly Color Icing = Color.FromHex("#F7A8C8");

    /// <summary>
    /// Evaluating the list runs no drawing; it passes the methods as delegates. The extra text is
    /// given for Icecream and Hotdog, whose wording has a space that the name lacks.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Egg", Round, Ink.White, Egg),
        new("Cheese", Other, Ink.Yellow, Cheese),
        new("Bread", Long, Crust, Bread),
        new("Cake", Square, Icing, Cake),
        new("Cupcake", Other, Icing, Cupcake),
        new("Donut", Round, Icing, Donut),
        new("Pizza", Other, Ink.Red, Pizza),
        new("Icecream", Long, Ink.Pink, Icecream, "Ice cream"),
        new("Lollipop", Round, Ink.Red, Lollipop),
        new("Candy", Other, Ink.Purple, Candy),
        new("Croissant", Other, Crust, Croissant),
        new("Pretzel", Other, Ink.Brown, Pretzel),
        new("Hotdog", Long, Ink.Red, Hotdog, "Hot dog"),
        new("Fries", Square, Ink.Red, Fries),
        new("Popcorn", Square, Ink.Red, Popcorn),
        new("Honey", Round, Ink.Amber, Honey),
        new("Milk", Long, Ink.Sky, Milk),
        new("Flour", Square, Ink.Tan, Flour),
        new("Sausage", Long, Color.FromHex("#C2553A"), Sausage),
        new("Pie", Round, Crust, Pie),
        new("Jam", Square, Ink.Cherry, Jam),
        new("Sushi", Other, Ink.Coral, Sushi),
        new("Toast", Square, Crust, Toast),
        new("Juice", Square, Ink.Orange, Juice),
        new("Lemonade", Other, Ink.Yellow, Lemonade),
        new("Butter", Square, Color.FromHex("#FFE27A"), Butter),
        new("Rice", Other, Ink.White, Rice),
        new("Sugar", Square, Ink.White, Sugar),
    ];

    private static void Egg(ArtCanvas a, Color c)
    {
        // Sym receives only the right-hand half of the outline, which starts and ends on the
        // middle line x = 50. Keep both ends there when reshaping.
        a.Ball(Sym("M50 8 C70 8 84 40 84 60 C84 82 68 94 50 94"), c.Mix(Ink.Cream, 0.3f));
        a.Shine(36, 36, 6, 12, 25);
    }

    private static void Cheese(ArtCanvas a, Color c)
    {
        a.Fill(Poly(8, 70, 92, 70, 92, 86, 8, 86), c.Darker(0.15f));
        var top = Path("M8 70 L60 26 C72 30 84 40 92 70 Z");
        a.Fill(top, c);
        // The shaded side starts from the same tip, (60, 26), as the top, so moving the tip means
        // editing the top, this face and the rim below.
        a.Fill(Poly(60, 26, 92, 70, 92, 86, 60, 40), c.Darker(0.05f), 0);
        a.Flat(Ellipse(46, 80, 5, 3.4f), c.Darker(0.4f));
        a.Flat(Ellipse(24, 79, 3.4f, 2.6f), c.Darker(0.4f));
        a.Flat(Ellipse(74, 78, 4, 3), c.Darker(0.4f));
        a.Flat(Ellipse(56, 56, 5, 3), c.Darker(0.3f));
        a.Flat(Ellipse(70, 46, 3.5f, 2.5f), c.Darker(0.3f));
        a.Flat(Ellipse(38, 62, 3.5f, 2.3f), c.Darker(0.3f));
        // Comes after the holes and faces to tie the separate pieces into one silhouette.
        a.Rim(Poly(8, 70, 60, 26, 92, 70, 92, 86, 8, 86), c.Darker(0.55f));
    }

    private static void Bread(ArtCanvas a, Color c)
    {
        var loaf = Path("M10 62 C8 40 24 30 50 30 C76 30 92 40 90 62 C90 74 84 80 74 80 L26 80 C16 80 10 74 10 62 Z");
        a.Ball(loaf, c);
        a.Fill(Path("M10 66 C10 76 16 82 26 82 L74 82 C84 82 90 76 90 66 C80 74 20 74 10 66 Z"), c.Darker(0.25f), 0);
        // A score mark is 12 wide and the starts are 16 apart, which leaves gaps of 4: 30 to 42,
        // 46 to 58, 62 to 74.
        foreach (var x in new[] { 30f, 46f, 62f })
        {
            a.Stroke($"M{x} 44 Q{x + 6} 38 {x + 12} 40", 2.6f, c.Lighter(0.45f));
        }

        a.Shine(26, 42, 5, 3, -20, 0.4f);
    }

    private static void Cake(ArtCanvas a, Color c)
    {
        a.Fill(Rect(14, 48, 72, 40, 6), Color.FromHex("#F3D6A4"));
        a.Flat(Rect(14, 64, 72, 6), c.Darker(0.1f));
        // The icing has to follow the sponge, as its wavy lower edge hides the sponge's top at y
        // 48.
        a.Fill(Path("M12 48 C12 38 24 34 50 34 C76 34 88 38 88 48 L88 52 C84 60 80 52 76 56 C72 62 68 54 62 58 C58 64 54 54 48 58 C44 64 38 54 34 58 C30 62 26 54 22 58 C18 62 14 56 12 52 Z"), c);
        // The candle ends at y 36, two units below the top of the icing at 34, so it looks
        // planted; the flame likewise dips two units below the candle's top.
        a.Fill(Rect(46, 14, 8, 22, 2), Ink.Sky);
        a.Fill(Leaf(50, 2, 50, 16, 7), Ink.Amber, 1f);
        a.Ball(Circle(30, 40, 4), Ink.Red, 1f);
        a.Ball(Circle(70, 40, 4), Ink.Red, 1f);
        a.Shine(24, 42, 4, 2, -10, 0.5f);
    }

    private static void Cupcake(ArtCanvas a, Color c)
    {
        var wrap = Path("M20 54 L80 54 L72 92 L28 92 Z");
        a.Fill(wrap, Ink.Sky);
        a.Within(wrap, l =>
        {
            for (var x = 16; x < 86; x += 8)
            {
                // Pleats lean toward the middle to suit the tapering wrapper: the lower end moves
                // 15 percent of the way to x 50, so 16 becomes 21.1 and 80 becomes 75.5.
                l.Line(3, Ink.Sky.Darker(0.2f), x, 54, x + (50 - x) * 0.15f, 92);
            }
        });
        // Painted after the wrapper so that the frosting overhangs its upper edge at y 54.
        a.Ball(Path("M14 56 C8 44 20 34 30 36 C30 22 44 14 56 20 C68 16 80 26 76 38 C88 40 92 54 86 58 C70 64 30 64 14 56 Z"), c);
        a.Ball(Circle(56, 16, 7), Ink.Cherry, 1.2f);
        a.Stroke("M56 9 Q60 2 66 3", 1.8f, Ink.DarkGreen);
        foreach (var (x, y, col) in new[] { (30f, 46f, Ink.Yellow), (44f, 36f, Ink.Sky), (64f, 42f, Ink.Lime), (52f, 52f, Ink.White), (74f, 50f, Ink.Yellow) })
        {
            a.Flat(Rect(x, y, 6, 2.4f, 1.2f, 35), col);
        }
    }

    private static void Donut(ArtCanvas a, Color c)
    {
        a.Ball(Ring(50, 54, 40, 13), Dough);
        // Two roughly mirrored halves meet along x = 50 and run in to the ring's centre. Filling
        // them inside the ring, as the next step does, is what keeps the hole open.
        var icing = Path("M50 18 C70 16 86 28 88 46 C90 56 84 58 80 54 C76 62 70 56 66 62 C62 66 58 60 52 64 L50 54 Z").Plus(Path("M50 18 C30 16 14 28 12 46 C10 56 16 60 20 56 C24 62 30 58 34 62 C38 66 44 62 50 64 L50 54 Z"));
        a.Within(Ring(50, 54, 40, 13), l => l.Fill(icing, c, 0));
        // The icing covers part of the ring's edge, so the edge is drawn again.
        a.Rim(Ring(50, 54, 40, 13), Dough.Darker(0.55f));
        foreach (var (x, y, d, col) in new[] { (30f, 32f, 20f, Ink.Yellow), (46f, 26f, -30f, Ink.Sky), (66f, 30f, 60f, Ink.White), (76f, 44f, 10f, Ink.Lime), (22f, 46f, -60f, Ink.Sky), (64f, 52f, -20f, Ink.Yellow), (36f, 52f, 40f, Ink.Lime) })
        {
            // Subtracting half of the 6 by 2.4 size centres the sprinkle on its listed point: (30,
            // 32) gives x 27 to 33 and y 30.8 to 33.2.
            a.Flat(Rect(x - 3, y - 1.2f, 6, 2.4f, 1.2f, d), col);
        }

        a.Shine(28, 36, 4, 8, 40, 0.4f);
    }

    private static void Pizza(ArtCanvas a, Color c)
    {
        var slice = Path("M50 94 L14 22 C36 10 64 10 86 22 Z");
        a.Fill(slice, Ink.Yellow.Mix(Ink.Amber, 0.4f));
        a.Fill(Path("M12 24 C34 8 66 8 88 24 C88 30 84 32 80 30 C60 20 40 20 20 30 C16 32 12 30 12 24 Z"), Crust);
        // The toppings are confined to the slice because the one at (32, 50) crosses its left
        // edge.
        a.Within(slice, l =>
        {
            l.Ball(Circle(44, 38, 7), c, 1.2f);
            l.Ball(Circle(62, 48, 6.5f), c, 1.2f);
            l.Ball(Circle(48, 66, 6), c, 1.2f);
            l.Ball(Circle(32, 50, 4.5f), c, 1.2f);
            l.Flat(Leaf(56, 30, 66, 36, 4), Ink.Leaf);
            l.Flat(Leaf(38, 56, 44, 60, 4), Ink.Leaf);
        });
        // This drip of cheese stays outside Within on purpose of its position: it spans x 40 to 46
        // at the slice's left edge, which is at x 44 for y 82.
        a.Flat(Path("M40 72 C42 80 46 82 46 86 C44 88 42 84 40 80 Z"), Ink.Yellow);
    }

    private static void Icecream(ArtCanvas a, Color c)
    {
        var cone = Poly(28, 52, 72, 52, 50, 96);
        a.Fill(cone, Ink.Tan);
        a.Within(cone, l =>
        {
            // Two families of nine slanted lines cross to form the waffle. The first runs 22 to
            // the right on its way down, the second 22 to the left, and both start above and end
            // below the cone.
            for (var i = -4; i <= 4; i++)
            {
                l.Line(1.3f, Ink.Tan.Darker(0.4f), 30 + i * 9, 50, 52 + i * 9, 100);
                l.Line(1.3f, Ink.Tan.Darker(0.4f), 70 + i * 9, 50, 48 + i * 9, 100);
            }
        });
        a.Ball(Circle(50, 26, 18), Ink.Brown.Lighter(0.2f));
        // The front scoop is painted over both the brown scoop and the cone's top edge at y 52.
        a.Ball(Path("M22 54 C16 44 24 32 36 34 C44 28 58 28 64 34 C76 32 84 44 78 54 C70 60 30 60 22 54 Z"), c);
        a.Ball(Circle(54, 10, 6), Ink.Cherry, 1.2f);
        a.Shine(36, 40, 5, 3, -20, 0.5f);
    }

    private static void Lollipop(ArtCanvas a, Color c)
    {
        // The stick starts at y 56, inside the disc, which is painted next and hides it down to y
        // 70.
        a.Rod(6, Ink.White, 50, 56, 50, 96);
        var disc = Circle(50, 38, 32);
        a.Ball(disc, c);
        a.Within(disc, l =>
        {
            var pts = new List<float>();
            // Builds a spiral of about two turns as a flat list of alternating x and y. The radius
            // grows from 2 to 30.6 at t = 13, just under the disc's 32; the half width of the line
            // carries it past the edge, hence Within and the later Rim.
            for (var t = 0f; t < 4.2f * MathF.PI; t += 0.2f)
            {
                var r = 2 + t * 2.2f;
                pts.Add(50 + MathF.Cos(t) * r);
                pts.Add(38 + MathF.Sin(t) * r);
            }

            l.Line(5.5f, Ink.White.Alpha(0.9f), pts.ToArray());
        });
        a.Rim(disc, c.Darker(0.55f));
        a.Shine(34, 24, 5, 8, 40, 0.5f);
    }

    private static void Candy(ArtCanvas a, Color c)
    {
        a.Fill(Path("M26 50 L8 32 C6 44 6 56 8 68 Z"), c.Lighter(0.2f));
        a.Fill(Path("M74 50 L92 32 C94 44 94 56 92 68 Z"), c.Lighter(0.2f));
        // The body spans x 24 to 76 and so covers the wrapper tips at 26 and 74.
        var body = Ellipse(50, 50, 26, 20);
        a.Ball(body, c);
        a.Within(body, l =>
        {
            // Stripes start at y 76 and end at y 24, past the body's 30 to 70, and shift 24 to the
            // right on the way up.
            for (var x = 14; x < 90; x += 12)
            {
                l.Line(4, Ink.White.Alpha(0.85f), x, 76, x + 24, 24);
            }
        });
        a.Rim(body, c.Darker(0.55f));
    }

    private static void Croissant(ArtCanvas a, Color c)
    {
        a.Fill(Path("M12 70 C4 60 10 48 22 50 C26 58 30 64 36 66 C28 74 18 76 12 70 Z"), c.Darker(0.1f));
        a.Fill(Path("M88 70 C96 60 90 48 78 50 C74 58 70 64 64 66 C72 74 82 76 88 70 Z"), c.Darker(0.1f));
        a.Fill(Path("M20 50 C22 38 32 32 40 34 C42 48 40 60 36 68 C28 64 22 58 20 50 Z"), c);
        a.Fill(Path("M80 50 C78 38 68 32 60 34 C58 48 60 60 64 68 C72 64 78 58 80 50 Z"), c);
        // The middle piece goes last so that it overlaps its neighbours; the pieces to its left
        // and right are mirrored around x = 50.
        a.Ball(Path("M38 34 C44 24 56 24 62 34 C66 48 62 64 56 72 C52 74 48 74 44 72 C38 64 34 48 38 34 Z"), c.Lighter(0.1f));
        a.Shine(46, 38, 3, 6, 10, 0.45f);
    }

    private static void Pretzel(ArtCanvas a, Color c)
    {
        string[] strokes =
        [
            "M50 36 C40 14 12 18 12 46 C12 70 32 82 50 82 C68 82 88 70 88 46 C88 18 60 14 50 36",
            "M28 90 C36 72 56 58 62 40",
            "M72 90 C64 72 44 58 38 40",
        ];
        // Both strokes of a strand are finished before the next strand starts, so a later strand's
        // dark edge shows where it crosses an earlier one. Painting the dark strokes all at once
        // would lose the crossings. The widths 14 and 11 leave an edge of 1.5.
        foreach (var p in strokes)
        {
            a.Stroke(p, 14f, c.Darker(0.5f));
            a.Stroke(p, 11f, c);
        }

        a.Stroke("M20 40 C24 30 32 26 38 28", 2.4f, c.Lighter(0.35f));
        a.Stroke("M66 28 C72 26 78 30 80 36", 2.4f, c.Lighter(0.35f));
        foreach (var (x, y) in new[] { (16f, 56f), (34f, 24f), (68f, 24f), (84f, 54f), (50f, 76f), (30f, 74f), (70f, 74f) })
        {
            a.Flat(Rect(x - 1.8f, y - 1.2f, 3.6f, 2.4f, 1f, 30), Ink.White);
        }
    }

    private static void Hotdog(ArtCanvas a, Color c)
    {
        a.Ball(Capsule(14, 64, 86, 64, 26), Dough);
        // The sausage runs from x 8 to 92 against the bun's 14 to 86, so its ends stick out.
        a.Ball(Capsule(8, 54, 92, 54, 16), c);
        a.Stroke("M18 50 Q26 44 34 50 Q42 56 50 50 Q58 44 66 50 Q74 56 82 50", 3f, Ink.Yellow);
        // The front of the bun must follow sausage and mustard, since it covers the sausage's
        // lower side and makes it sit inside.
        a.Fill(Path("M12 58 C20 70 80 70 88 58 C90 66 88 76 74 78 L26 78 C12 76 10 66 12 58 Z"), Dough.Lighter(0.1f));
        a.Shine(26, 64, 6, 2, -5, 0.4f);
    }

    private static void Fries(ArtCanvas a, Color c)
    {
        foreach (var (x, d) in new[] { (30f, -14f), (40f, -6f), (50f, 2f), (60f, -4f), (70f, 10f), (36f, 6f), (56f, 14f), (64f, -12f) })
        {
            // x is the centre of a fry and d its tilt; a stronger tilt starts lower. A tilt of 2
            // puts the top at y 13, one of -14 at y 19. The lower ends pass y 44 and disappear
            // behind the box painted next.
            a.Fill(Rect(x - 4, 12 + MathF.Abs(d) * 0.5f, 8, 50, 2, d), Ink.Yellow);
        }

        var box = Path("M20 44 L80 44 L72 94 L28 94 Z");
        a.Fill(box, c);
        a.Fill(Path("M20 44 C34 56 66 56 80 44 L79 50 C66 62 34 62 21 50 Z"), c.Darker(0.2f), 0);
        a.Fill(Star(50, 74, 9, 4.5f), Ink.Yellow, 1.2f);
    }

    private static void Popcorn(ArtCanvas a, Color c)
    {
        foreach (var (x, y, r) in new[] { (30f, 28f, 10f), (46f, 20f, 11f), (62f, 24f, 10f), (74f, 34f, 9f), (24f, 40f, 9f), (52f, 34f, 10f), (38f, 36f, 9f) })
        {
            a.Ball(Circle(x, y, r), Ink.Cream, 1.2f);
        }

        var box = Path("M18 38 L82 38 L74 94 L26 94 Z");
        a.Fill(box, Ink.White);
        a.Within(box, l =>
        {
            for (var x = 16; x < 86; x += 16)
            {
                // A stripe is 8 wide at top and bottom, but its foot is drawn toward the middle to
                // match the tapering box: x = 16 goes from 16-24 to 17.4-25.4, and x = 80 from
                // 80-88 to 75-83.
                l.Fill(Poly(x, 38, x + 8, 38, x + 6 + (50 - x) * 0.1f, 96, x - 2 + (50 - x) * 0.1f, 96), c, 0);
            }
        });
        a.Rim(box, c.Darker(0.5f));
        // The collar comes last to cover the box's top edge at y 38 and the lower kernels behind
        // it.
        a.Fill(Rect(16, 34, 68, 8, 3), c.Darker(0.1f));
    }

    private static void Honey(ArtCanvas a, Color c)
    {
        var pot = Path("M24 36 C10 46 12 80 30 88 C42 94 58 94 70 88 C88 80 90 46 76 36 Z");
        a.Ball(pot, Ink.Wood);
        a.Fill(Rect(20, 28, 60, 12, 5), Ink.Wood.Darker(0.15f));
        // The honey has to follow the pot and its collar, because it runs down over both. It takes
        // c, while the pot is plain wood.
        a.Fill(Path("M20 32 L80 32 L80 38 C74 38 74 50 70 50 C66 50 66 40 60 40 C56 40 56 56 50 56 C44 56 46 40 40 40 C34 40 34 48 30 48 C26 48 26 38 20 38 Z"), c);
        a.Fill(Rect(26, 58, 48, 18, 4), Ink.Cream, 1.2f);
        // The label carries a honeycomb cell with a drop of honey in it, no word.
        a.Fill(Poly(50, 59.5f, 57, 63.2f, 57, 70.8f, 50, 74.5f, 43, 70.8f, 43, 63.2f), c, 1.2f);
        a.Flat(Ellipse(50, 68.5f, 2.6f, 3.2f), Ink.Brown);
        a.Rod(4, Ink.Wood, 60, 30, 80, 6);
        a.Fill(Ellipse(82, 6, 5, 4, -40), c);
    }

    private static void Milk(ArtCanvas a, Color c)
    {
        // A half outline from x = 50 back to x = 50, as Sym expects here. The bottle stays white,
        // and c colours the cap and the label.
        var bottle = Sym("M50 6 L60 6 L60 18 C60 26 74 32 74 46 L74 88 C74 92 70 94 66 94 L50 94");
        a.Fill(bottle, Ink.White);
        a.Fill(Rect(38, 4, 24, 10, 3), c);
        a.Fill(Rect(30, 50, 40, 28, 5), c, 1.2f);
        // The drop spans y 54 to 76 and has to stay within the label's 50 to 78.
        a.Ball(Sym("M50 54 C54 60 58 64 58 68 C58 74 54 76 50 76"), Ink.White, 1f);
        a.Shine(34, 36, 3, 8, 10, 0.55f);
    }

    private static void Flour(ArtCanvas a, Color c)
    {
        var sack = Path("M22 30 C18 50 14 70 18 88 C30 94 70 94 82 88 C86 70 82 50 78 30 Z");
        a.Fill(sack, Ink.Sand.Lighter(0.3f));
        a.Fill(Path("M22 30 C30 22 36 28 40 20 C46 26 54 26 60 20 C64 28 70 22 78 30 C70 34 30 34 22 30 Z"), Ink.Sand.Lighter(0.3f));
        // The string lies over the place where the sack and its gathered top meet.
        a.Line(4, Ink.Brown, 24, 34, 76, 34);
        a.Fill(Rect(30, 48, 40, 28, 4), c, 1.2f);
        // Both ears share the point (50, 52), from which they spread to x 42 and 58.
        a.Fill(Leaf(42, 70, 50, 52, 7), Ink.Amber, 1f);
        a.Fill(Leaf(58, 70, 50, 52, 7), Ink.Amber, 1f);
        a.Dot(72, 20, 2.2f, Ink.White);
        a.Dot(26, 18, 1.8f, Ink.White);
    }

    private static void Sausage(ArtCanvas a, Color c)
    {
        a.Ball(Path("M14 50 C10 30 30 22 40 36 C46 44 44 58 36 66 C26 74 16 66 14 50 Z"), c);
        a.Ball(Path("M40 60 C50 44 70 44 80 54 C90 64 86 82 70 82 C56 82 46 74 40 60 Z"), c);
        // The short link is drawn after both sausages, so it stays visible across the gap between
        // them.
        a.Rod(2.4f, Ink.Tan, 38, 62, 44, 56);
        a.Stroke("M12 36 L8 30", 2.2f, c.Darker(0.4f));
        a.Stroke("M84 82 L90 88", 2.2f, c.Darker(0.4f));
        a.Shine(22, 40, 3, 7, 30, 0.5f);
        a.Shine(62, 54, 7, 3, 20, 0.5f);
    }

    private static void Pie(ArtCanvas a, Color c)
    {
        a.Fill(Ellipse(50, 66, 42, 20), Ink.Sky.Lighter(0.3f));
        var top = Ellipse(50, 56, 38, 24);
        a.Fill(top, Color.FromHex("#B8344A"));
        a.Within(top, l =>
        {
            // Six upright bars at x 18 to 78 come first and four level ones at y 38 to 74 go over
            // them, so the level bars are on top at the crossings. Subtracting 3 centres a bar of
            // width 6 on its line.
            for (var x = 18; x <= 82; x += 12)
            {
                l.Fill(Rect(x - 3, 28, 6, 60, 2), c, 1f);
            }

            for (var y = 38; y <= 78; y += 12)
            {
                l.Fill(Rect(10, y - 3, 80, 6, 2), c, 1f);
            }
        });
        // Follows the front of the pie from x 12 to 88 and sinks to y 77 in the middle, since a
        // cubic curve covers three quarters of the distance to its controls.
        a.Stroke("M12 56 C12 84 88 84 88 56", 6, c);
        a.Rim(top, c.Darker(0.55f));
    }

    private static void Jam(ArtCanvas a, Color c)
    {
        var jar = Path("M24 30 L76 30 C82 34 84 42 84 50 L84 84 C84 90 80 94 74 94 L26 94 C20 94 16 90 16 84 L16 50 C16 42 18 34 24 30 Z");
        a.Fill(jar, Ink.Glass.Alpha(0.9f));
        // The jam begins at y 40 and the jar at y 30, which leaves a strip of bare glass under the
        // lid.
        a.Within(jar, l => l.Fill(Rect(10, 40, 80, 60), c, 0));
        a.Rim(jar, Ink.Glass.Darker(0.5f));
        var cloth = Path("M16 30 C14 20 22 14 50 14 C78 14 86 20 84 30 L80 36 C74 32 70 40 64 34 C58 40 54 32 50 38 C46 32 42 40 36 34 C30 40 26 32 20 36 Z");
        a.Fill(cloth, Ink.Red);
        a.Within(cloth, l =>
        {
            // Upright stripes are 5 wide with gaps of 5, and the level ones below repeat that from
            // y 12. Both are translucent, so the crossings come out whiter and give a checked
            // cloth.
            for (var x = 10; x < 90; x += 10)
            {
                l.Flat(Rect(x, 10, 5, 40), Ink.White.Alpha(0.8f));
            }

            for (var y = 12; y < 40; y += 10)
            {
                l.Flat(Rect(10, y, 80, 5), Ink.White.Alpha(0.5f));
            }
        });
        a.Rim(cloth, Ink.Red.Darker(0.55f));
        // The band is drawn after the cloth's edge so that it appears to tie the cloth down.
        a.Line(3, Ink.Amber, 18, 32, 82, 32);
        a.Fill(Rect(30, 52, 40, 28, 5), Ink.Cream, 1.2f);
        a.Ball(Sym("M50 58 C56 56 62 60 60 66 C58 70 54 74 50 76"), Ink.Red, 1f);
        a.Flat(Star(50, 58, 6, 2.5f, 5), Ink.Leaf);
        a.Shine(24, 56, 2.5f, 10, 0, 0.55f);
    }

    private static void Sushi(ArtCanvas a, Color c)
    {
        a.Ball(Path("M14 62 C12 48 30 44 50 44 C70 44 88 48 86 62 C86 76 70 80 50 80 C30 80 14 76 14 62 Z"), Ink.White);
        a.Fill(Path("M8 52 C10 36 32 26 54 28 C76 30 94 40 92 52 C88 60 76 58 64 56 C44 54 18 62 8 52 Z"), c);
        // Repeats the outline of the topping filled above; edit the two strings together or the
        // stripes will no longer fit.
        a.Within(Path("M8 52 C10 36 32 26 54 28 C76 30 94 40 92 52 C88 60 76 58 64 56 C44 54 18 62 8 52 Z"), l =>
        {
            for (var x = 20; x < 90; x += 14)
            {
                // For x = 20 this gives "M20 30 Q14 44 18 58", a stripe that bows to the left.
                // Five of them fit before x reaches 90.
                l.Stroke($"M{x} 30 Q{x - 6} 44 {x - 2} 58", 2.6f, Ink.White.Alpha(0.7f));
            }
        });
        // Painted last because the band wraps around both the topping and the rice.
        a.Fill(Rect(44, 40, 12, 42, 2), Ink.DarkGreen.Darker(0.3f));
    }

    private static void Toast(ArtCanvas a, Color c)
    {
        var slice = Path("M22 90 L22 40 C10 36 10 14 28 12 C40 8 60 8 72 12 C90 14 90 36 78 40 L78 90 Z");
        a.Fill(slice, c);
        // The crumb is the same kind of outline drawn smaller, so c stays visible around it as
        // crust, for instance 6 units on the left side.
        a.Fill(Path("M28 86 L28 36 C20 32 20 20 30 18 C42 14 58 14 70 18 C80 20 80 32 72 36 L72 86 Z"), Color.FromHex("#F7DDA8"), 0);
        a.Fill(Rect(36, 42, 28, 20, 4, -6), Color.FromHex("#FFE27A"), 1.2f);
        a.Shine(40, 46, 5, 2, -6, 0.6f);
    }

    private static void Juice(ArtCanvas a, Color c)
    {
        // The straw goes first: its foot at (58, 26) is covered by the sloping top of the carton,
        // and it emerges at about y 18.
        a.Rod(4, Ink.Rose, 58, 26, 62, 10, 74, 4);
        var box = Rect(24, 26, 52, 68, 5);
        a.Fill(box, c);
        a.Fill(Poly(24, 26, 50, 14, 76, 26), c.Lighter(0.25f));
        a.Fill(Rect(30, 44, 40, 36, 4), Ink.White, 1.2f);
        a.Ball(Circle(50, 62, 12), Ink.Orange, 1.2f);
        a.Fill(Leaf(52, 50, 64, 44, 6), Ink.Leaf, 1f);
    }

    private static void Lemonade(ArtCanvas a, Color c)
    {
        var jug = Path("M26 20 L76 20 L72 30 C80 44 82 70 76 90 C64 96 36 96 24 90 C18 70 20 44 28 30 Z");
        // The handle is a 6-wide dark stroke under a 3.4-wide light one, leaving an edge of 1.3.
        // It precedes the jug, whose body is then painted over the joints.
        a.Stroke("M74 34 C96 36 96 72 74 74", 6f, Ink.Glass.Darker(0.45f));
        a.Stroke("M74 34 C96 36 96 72 74 74", 3.4f, Ink.Glass);
        a.Fill(jug, Ink.Glass.Alpha(0.9f));
        a.Within(jug, l =>
        {
            // The drink is filled before the lemon slices and the ice so that they show on top; it
            // starts at y 40, below the jug's rim at 20.
            l.Flat(Rect(10, 40, 80, 60), c.Alpha(0.85f));
            l.Ball(Circle(40, 62, 9), Ink.Yellow.Lighter(0.2f), 1f);
            l.Ball(Circle(60, 74, 8), Ink.Yellow.Lighter(0.2f), 1f);
            l.Flat(Rect(56, 46, 8, 8, 1.5f, 20), Ink.White.Alpha(0.7f));
        });
        a.Rim(jug, Ink.Glass.Darker(0.5f));
        a.Shine(32, 36, 3, 10, 8, 0.6f);
    }

    private static void Butter(ArtCanvas a, Color c)
    {
        a.Fill(Ellipse(50, 76, 44, 14), Ink.Sky.Lighter(0.35f));
        // Fills the whole block first. The two faces painted next leave its left part uncovered,
        // and that part serves as the third face.
        a.Fill(Poly(20, 46, 64, 36, 82, 48, 82, 66, 38, 78, 20, 66), c.Darker(0.1f));
        a.Fill(Poly(20, 46, 64, 36, 82, 48, 38, 58), c.Lighter(0.2f));
        a.Fill(Poly(38, 58, 82, 48, 82, 66, 38, 78), c.Darker(0.15f), 0);
        a.Rim(Poly(20, 46, 64, 36, 82, 48, 82, 66, 38, 78, 20, 66), c.Darker(0.55f));
        // The corner (38, 58) is shared by the top face, the right face and these two edge lines,
        // so move it in all of them.
        a.Line(1.5f, c.Darker(0.5f), 38, 58, 38, 78);
        a.Line(1.5f, c.Darker(0.5f), 38, 58, 82, 48);
        a.Fill(Capsule(62, 30, 92, 20, 6), Ink.Silver);
    }

    private static void Rice(ArtCanvas a, Color c)
    {
        a.Rod(3.4f, Ink.Wood, 54, 44, 92, 8);
        a.Rod(3.4f, Ink.Wood, 62, 46, 96, 18);
        // The rice covers the lower ends of the chopsticks, and the bowl in turn hides what hangs
        // below y 50, leaving a heap above the rim.
        foreach (var (x, y, r) in new[] { (30f, 46f, 12f), (46f, 38f, 13f), (62f, 42f, 12f), (74f, 50f, 9f), (22f, 52f, 8f) })
        {
            a.Ball(Circle(x, y, r), c, 1.2f);
        }

        var bowl = Path("M8 50 L92 50 C92 74 74 90 50 90 C26 90 8 74 8 50 Z");
        a.Fill(bowl, Ink.Red);
        // The band is 100 wide and is cut to the bowl's curved sides by Within.
        a.Within(bowl, l => l.Fill(Rect(0, 64, 100, 6), Ink.Yellow, 0));
        a.Fill(Ellipse(50, 92, 16, 4), Ink.Red.Darker(0.2f));
        a.Shine(22, 60, 3, 6, 30, 0.5f);
    }

    private static void Sugar(ArtCanvas a, Color c)
    {
        // Draws one cube with a and c taken from the enclosing method. The point (x, y) is the
        // left corner of the top face, not the top of the cube: Cube(30, 26) fills x 30 to 70 and
        // y 18 to 58. The darker factors 0.12 and 0.22 set the side faces apart.
        void Cube(float x, float y)
        {
            a.Fill(Poly(x, y, x + 22, y - 8, x + 40, y, x + 18, y + 8), c);
            a.Fill(Poly(x, y, x + 18, y + 8, x + 18, y + 32, x, y + 24), c.Darker(0.12f));
            a.Fill(Poly(x + 18, y + 8, x + 40, y, x + 40, y + 24, x + 18, y + 32), c.Darker(0.22f));
            // Grains are offsets from the same corner: two land on the left face, two on the
            // right, and (30, -2) on the top, which reaches up to y - 8.
            foreach (var (dx, dy) in new[] { (10f, 14f), (28f, 12f), (24f, 20f), (6f, 6f), (30f, -2f) })
            {
                a.Dot(x + dx, y + dy, 0.9f, Ink.LightGrey);
            }
        }

        // The upper cube's lowest corner, (48, 58), comes down beside (50, 58), where the tops of
        // the two lower cubes touch, so it seems to rest on both.
        Cube(30, 26);
        Cube(10, 58);
        Cube(50, 58);
    }
}
