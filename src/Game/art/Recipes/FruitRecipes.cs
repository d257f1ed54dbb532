/*
 * Supplies picture recipes for fruit: All pairs a name, a shape class and a main colour with the
 * private method that draws the fruit. The drawing methods keep no state; each paints on the
 * canvas it is handed, in coordinates of roughly 0 to 100 with y growing downward. Later calls
 * paint over earlier ones, so line order decides what is hidden, such as the lower end of a stalk
 * under the fruit. Pores and similar details take shades of the colour passed in, while leaves and
 * stalks use fixed inks.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Fruit of the kitchen family.</summary>
internal static class FruitRecipes
{
    /// <summary>
    /// The drawing methods are passed as delegates, so listing the recipes paints nothing. A method
    /// added here under the name of an imported shape helper, such as Leaf or Star, would hide that
    /// helper throughout the class.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Apple", Round, Ink.Red, Apple),
        new("Pear", Other, Ink.Lime, Pear),
        new("Banana", Long, Ink.Yellow, Banana),
        new("Cherry", Other, Ink.Cherry, Cherry),
        new("Strawberry", Other, Ink.Red, Strawberry),
        new("Grapes", Other, Ink.Purple, Grapes),
        new("Lemon", Round, Ink.Yellow, Lemon),
        new("Orange", Round, Ink.Orange, Orange),
        new("Watermelon", Other, Ink.Red, Watermelon),
        new("Pineapple", Long, Ink.Amber, Pineapple),
        new("Peach", Round, Color.FromHex("#FFA57A"), Peach),
    ];

    private static void Apple(ArtCanvas a, Color c)
    {
        a.Rod(3.4f, Ink.Brown, 50, 30, 53, 11);
        a.Fill(Leaf(55, 20, 79, 10, 11), Ink.Leaf);
        // Sym gets one half of the outline, from (50, 30) to (50, 89). Both ends must stay on the
        // centre line x = 50 so that the mirrored halves meet.
        a.Ball(Sym("M50 30 C60 18 88 20 90 48 C92 74 72 94 58 92 C54 91 52 89 50 89"), c);
        a.Shine(30, 44, 6, 11, 20);
    }

    private static void Pear(ArtCanvas a, Color c)
    {
        a.Rod(3.4f, Ink.Brown, 50, 18, 54, 3);
        a.Ball(Sym("M50 13 C60 13 64 26 66 38 C68 48 85 58 83 76 C81 92 64 96 50 96"), c);
        a.Fill(Leaf(55, 10, 77, 15, 9), Ink.Leaf);
        a.Shine(38, 62, 5, 10, 15);
        a.Dot(58, 74, 1.2f, c.Darker(0.4f));
        a.Dot(64, 66, 1f, c.Darker(0.4f));
    }

    private static void Banana(ArtCanvas a, Color c)
    {
        a.Fill(Path("M20 24 C28 66 60 86 93 72 C95 79 86 88 74 90 C40 96 8 66 12 24 Z"), c);
        a.Fill(Path("M30 36 C38 64 62 78 88 74 C70 84 44 80 30 36 Z"), c.Lighter(0.35f), 0);
        a.Fill(Rect(11, 13, 9, 13, 3, -8), Ink.Brown);
        a.Stroke("M19 36 C26 64 52 82 84 81", 1.3f, c.Darker(0.35f));
        a.Dot(93, 74, 2.2f, Ink.DarkBrown);
    }

    private static void Cherry(ArtCanvas a, Color c)
    {
        a.Stroke("M30 64 C34 40 46 22 62 10", 3.2f, Ink.DarkGreen);
        a.Stroke("M71 62 C69 40 66 26 62 10", 3.2f, Ink.DarkGreen);
        a.Fill(Leaf(62, 10, 87, 19, 11), Ink.Leaf);
        // Painted after the stalks, whose lower ends at (30, 64) and (71, 62) lie inside the two
        // circles and so disappear.
        a.Ball(Circle(30, 72, 18), c);
        a.Ball(Circle(71, 70, 18), c);
        a.Shine(24, 65, 4, 6.5f, 30);
        a.Shine(65, 63, 4, 6.5f, 30);
    }

    private static void Strawberry(ArtCanvas a, Color c)
    {
        a.Ball(Sym("M50 22 C66 18 88 24 86 44 C84 62 64 86 50 94"), c);
        foreach (var (x, y) in new[] { (36f, 40f), (50f, 36f), (64f, 40f), (30f, 54f), (44f, 52f), (58f, 52f), (72f, 54f), (40f, 66f), (54f, 66f), (66f, 64f), (48f, 78f) })
        {
            a.Flat(Ellipse(x, y, 1.6f, 2.4f), Ink.Yellow.Lighter(0.3f));
        }

        // Squashing the star about its own centre keeps it at (50, 22) while its vertical reach
        // drops from 20 to 11, which makes a flat cap of leaves.
        a.Fill(Star(50, 22, 20, 7, 6, 30).Scale(1f, 0.55f, 50, 22), Ink.Leaf);
        a.Rod(3, Ink.DarkGreen, 50, 20, 52, 8);
        a.Shine(33, 33, 4, 7, 40);
    }

    private static void Grapes(ArtCanvas a, Color c)
    {
        a.Rod(3, Ink.Brown, 50, 20, 52, 6);
        a.Fill(Leaf(52, 14, 78, 8, 12), Ink.Leaf);
        var rows = new[] { (3, 28f), (4, 41f), (3, 54f), (2, 67f), (1, 80f) };
        foreach (var (count, y) in rows)
        {
            for (var i = 0; i < count; i++)
            {
                // Centres each row on x = 50: four berries land at 29, 43, 57 and 71, three at 36,
                // 50 and 64. The 2f matters, since integer division would push the row of four 7
                // to the right.
                var x = 50 + (i - (count - 1) / 2f) * 14f;
                a.Ball(Circle(x, y, 9f), c, 1.2f);
                a.Shine(x - 3, y - 3, 2, 3, 30, 0.7f);
            }
        }
    }

    private static void Lemon(ArtCanvas a, Color c)
    {
        // Only the outline is tilted; the leaf, shine and pores below are already placed for the
        // tilted fruit.
        var lemon = Path("M10 54 C12 48 16 46 20 42 C30 24 70 22 80 42 C84 46 88 48 90 54 C88 60 84 62 80 66 C70 84 30 84 20 66 C16 62 12 60 10 54 Z").Rotate(-18, 50, 54);
        a.Ball(lemon, c);
        a.Fill(Leaf(66, 30, 82, 12, 9), Ink.Leaf);
        a.Shine(34, 42, 5, 10, 50);
        a.Dot(58, 66, 0.9f, c.Darker(0.35f));
        a.Dot(64, 58, 0.9f, c.Darker(0.35f));
        a.Dot(46, 70, 0.9f, c.Darker(0.35f));
    }

    private static void Orange(ArtCanvas a, Color c)
    {
        a.Ball(Circle(50, 56, 38), c);
        a.Fill(Leaf(52, 20, 76, 10, 11), Ink.Leaf);
        a.Flat(Star(50, 21, 5, 2, 5), Ink.DarkGreen);
        for (var i = 0; i < 9; i++)
        {
            // The remainders scatter the pores without a random source, so the picture is the same
            // on every draw. x stays within 30 to 69 and y within 44 to 77, inside the circle; i =
            // 2 gives (64, 56).
            var x = 30 + (i * 37 % 40);
            var y = 44 + (i * 23 % 34);
            a.Dot(x, y, 0.9f, c.Darker(0.25f));
        }

        a.Shine(34, 40, 6, 11, 35);
    }

    private static void Watermelon(ArtCanvas a, Color c)
    {
        var rind = Path("M6 34 L94 34 C94 62 74 86 50 86 C26 86 6 62 6 34 Z");
        // Three nested shapes share the cut edge at y = 34, each narrower than the last, so rind
        // and pale flesh remain visible as bands.
        a.Fill(rind, Ink.DarkGreen);
        a.Flat(Path("M12 34 L88 34 C88 58 70 78 50 78 C30 78 12 58 12 34 Z"), Ink.Lime.Lighter(0.4f));
        a.Fill(Path("M15 34 L85 34 C85 56 68 74 50 74 C32 74 15 56 15 34 Z"), c, 0);
        foreach (var (x, y) in new[] { (30f, 44f), (44f, 50f), (58f, 46f), (70f, 42f), (38f, 60f), (56f, 60f), (50f, 40f) })
        {
            a.Flat(Ellipse(x, y, 1.8f, 3f, 10), Ink.Outline);
        }

        a.Flat(Rect(12, 31, 76, 4, 2), c.Lighter(0.3f));
    }

    private static void Pineapple(ArtCanvas a, Color c)
    {
        for (var i = -2; i <= 2; i++)
        {
            // Tips fan out from x 28 to 72, the middle one highest at y 4 and the outer ones at y
            // 14. Testing the remainder against 0 also works for negative i, where -1 % 2 is -1.
            a.Fill(Leaf(50, 34, 50 + i * 11, 4 + MathF.Abs(i) * 5, 9), i % 2 == 0 ? Ink.Leaf : Ink.DarkGreen);
        }

        var body = Ellipse(50, 64, 25, 31);
        a.Ball(body, c);
        a.Within(body, l =>
        {
            for (var i = -4; i <= 4; i++)
            {
                // Each pass adds one line of either slant; for i = 0 they run from (28, 32) to
                // (72, 98) and from (72, 32) to (28, 98). They overshoot the body on purpose, and
                // Within trims them to it.
                l.Line(1.3f, c.Darker(0.45f), 50 + i * 10 - 22, 32, 50 + i * 10 + 22, 98);
                l.Line(1.3f, c.Darker(0.45f), 50 + i * 10 + 22, 32, 50 + i * 10 - 22, 98);
            }
        });

        // Restores the edge that the crossing lines have painted over.
        a.Rim(body, c.Darker(0.55f));
        a.Shine(38, 52, 4, 9, 20, 0.45f);
    }

    private static void Peach(ArtCanvas a, Color c)
    {
        a.Ball(Path("M50 26 C74 18 92 36 90 58 C88 80 70 92 50 92 C30 92 12 80 10 58 C8 36 28 18 50 26 Z"), c);
        a.Stroke("M50 28 C42 46 42 70 50 90", 1.6f, c.Darker(0.3f));
        a.Fill(Leaf(52, 24, 74, 10, 11), Ink.Leaf);
        a.Flat(Ellipse(66, 62, 14, 18, -20), Ink.Rose.Alpha(0.25f));
        a.Shine(30, 46, 5, 10, 25);
    }
}
