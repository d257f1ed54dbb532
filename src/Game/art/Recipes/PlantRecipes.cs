/*
 * Builds the recipes for plants and outdoor things and holds the functions that paint them;
 * PictureCatalog reads them through All. The drawings are layered from back to front, usually stem
 * or trunk first and blossom or crown over it. Rings of petals and seeds come from an angle
 * stepped around a centre, while textures come from integer loops clipped with Within. The loops
 * use no random numbers, so a picture gets the same strokes each time it is drawn. Several
 * drawings repeat a path or a point in two places, and those copies have to change together.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Plants and the other things one finds outdoors: logs, nests, feathers, a campfire.</summary>
internal static class PlantRecipes
{
    /// <summary>
    /// The fifth argument sets the English word where the name alone would give another one: "Pine"
    /// would be shown as "Pine" instead of "Fir tree". Name stays the key for the catalog, so
    /// "Daisy" is not found by PictureCatalog.Get.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Flower", Round, Ink.White, Flower, "Daisy"),
        new("Tree", Other, Ink.Green, Tree),
        new("Leaf", Other, Ink.Green, LeafPicture),
        new("Tulip", Long, Ink.Red, Tulip),
        new("Cactus", Long, Ink.Green, Cactus),
        new("Pine", Long, Ink.DarkGreen, Pine, "Fir tree"),
        new("Acorn", Other, Ink.Wood, Acorn),
        new("Sunflower", Round, Ink.Yellow, Sunflower),
        new("Clover", Other, Ink.Green, Clover),
        new("Palm", Long, Ink.Green, Palm, "Palm tree"),
        new("Rose", Other, Ink.Rose, Rose),
        new("Bouquet", Other, Ink.Pink, Bouquet),
        new("Hay", Round, Ink.Amber, Hay, "Haystack"),
        new("Log", Long, Ink.Brown, Log),
        new("Nest", Round, Ink.Brown, Nest),
        new("Feather", Long, Ink.Teal, Feather),
        new("Bone", Long, Ink.Cream, Bone),
        new("Campfire", Other, Ink.Orange, Campfire),
    ];

    private static void Flower(ArtCanvas a, Color c)
    {
        a.Rod(4, Ink.Leaf, 50, 60, 50, 96);
        a.Fill(Leaf(50, 86, 72, 72, 10), Ink.Leaf);
        for (var i = 0; i < 10; i++)
        {
            // Ten petals, 36 degrees apart, each running from the flower's centre to a tip 34
            // units away: i = 0 ends at (84, 40) and i = 5 at (16, 40). The yellow disc is painted
            // after the loop to cover the point where they all meet.
            var t = i * MathF.PI / 5;
            a.Fill(Leaf(50, 40, 50 + MathF.Cos(t) * 34, 40 + MathF.Sin(t) * 34, 13), c, 1.2f);
        }

        a.Ball(Circle(50, 40, 12), Ink.Yellow);
        a.Dot(46, 36, 2.5f, Ink.Yellow.Lighter(0.5f));
    }

    private static void Tree(ArtCanvas a, Color c)
    {
        a.Fill(Path("M42 96 L44 58 L56 58 L58 96 Z"), Ink.Brown);
        a.Fill(Path("M46 66 L34 54 L38 52 L48 60 Z"), Ink.Brown);
        // Listed from back to front: each circle overlaps those before it. The last one, centred
        // at (50, 46) with radius 22, reaches y = 68 and hides the top of the trunk at 58.
        foreach (var (x, y, r) in new[] { (28f, 50f, 18f), (72f, 50f, 18f), (34f, 30f, 20f), (66f, 30f, 20f), (50f, 20f, 20f), (50f, 46f, 22f) })
        {
            a.Ball(Circle(x, y, r), c, 1.3f);
        }

        a.Ball(Circle(36, 44, 4.5f), Ink.Red, 1.1f);
        a.Ball(Circle(64, 28, 4.5f), Ink.Red, 1.1f);
        a.Ball(Circle(58, 52, 4.5f), Ink.Red, 1.1f);
        a.Ball(Circle(42, 20, 4.5f), Ink.Red, 1.1f);
    }

    /// <summary>
    /// Not called Leaf because a method of that name in this class would be found before the Leaf
    /// shape imported from ArtShape, and calls such as Leaf(50, 86, 72, 72, 10) would no longer
    /// compile.
    /// </summary>
    private static void LeafPicture(ArtCanvas a, Color c)
    {
        var leaf = Path("M16 84 C10 48 36 16 88 10 C90 56 66 88 24 84 Z");
        a.Fill(leaf, c);
        // Begins at (8, 94), outside the blade, so the same stroke serves as stalk and as middle
        // vein.
        a.Stroke("M8 94 L24 80 C40 62 60 36 82 16", 2.4f, c.Darker(0.45f));
        foreach (var (x, y, ex, ey) in new[] { (36f, 60f, 30f, 40f), (48f, 46f, 44f, 26f), (60f, 34f, 60f, 18f), (36f, 62f, 58f, 66f), (48f, 48f, 72f, 50f), (60f, 34f, 80f, 34f) })
        {
            a.Line(1.6f, c.Darker(0.35f), x, y, ex, ey);
        }
    }

    private static void Tulip(ArtCanvas a, Color c)
    {
        a.Rod(4, Ink.Leaf, 50, 50, 50, 96);
        a.Fill(Path("M50 94 C36 80 26 66 24 50 C34 58 44 70 50 84 Z"), Ink.Leaf);
        a.Fill(Path("M50 94 C64 82 74 70 78 56 C68 62 58 72 52 84 Z"), Ink.DarkGreen.Lighter(0.2f));
        a.Ball(Path("M28 18 L38 28 L50 12 L62 28 L72 18 C78 34 74 52 62 58 C56 60 44 60 38 58 C26 52 22 34 28 18 Z"), c);
        // The front petal goes over the finished blossom in a lighter tone; painted earlier, it
        // would vanish under the blossom's fill.
        a.Fill(Path("M50 14 L60 30 C60 44 56 52 50 58 C44 52 40 44 40 30 Z"), c.Lighter(0.15f));
        a.Shine(34, 36, 2.5f, 7, 15, 0.5f);
    }

    private static void Cactus(ArtCanvas a, Color c)
    {
        a.Fill(Path("M22 78 L78 78 L72 96 L28 96 Z"), Ink.Coral);
        a.Fill(Rect(18, 74, 64, 8, 3), Ink.Coral.Darker(0.15f));
        a.Ball(Path("M30 56 C20 56 18 46 18 36 C18 30 26 30 26 36 C26 44 28 48 36 48 Z"), c);
        a.Ball(Path("M66 46 C78 46 82 36 82 24 C82 18 74 18 74 24 C74 32 72 38 64 38 Z"), c);
        a.Ball(Capsule(50, 16, 50, 74, 26), c);
        // Each point is the middle of a small cross made of two diagonals reaching 2 units each
        // way. The last two points sit on the arms, so they must move along with the arm paths.
        foreach (var (x, y) in new[] { (44f, 28f), (56f, 36f), (44f, 48f), (56f, 58f), (44f, 66f), (22f, 40f), (78f, 28f) })
        {
            a.Line(1.2f, Ink.Cream, x - 2, y - 2, x + 2, y + 2);
            a.Line(1.2f, Ink.Cream, x + 2, y - 2, x - 2, y + 2);
        }

        a.Ball(Circle(50, 10, 6), Ink.Pink, 1.2f);
        a.Line(2f, c.Darker(0.3f), 50, 24, 50, 70);
    }

    private static void Pine(ArtCanvas a, Color c)
    {
        a.Fill(Rect(44, 82, 12, 14, 2), Ink.Brown);
        // The tiers go from the bottom up, because each overlaps the one below: the middle tier
        // reaches about y = 62 while the lowest starts at 38. In reverse order the wide tiers
        // would cover the narrow ones.
        a.Fill(Path("M50 38 L86 84 C70 88 30 88 14 84 Z"), c);
        a.Fill(Path("M50 22 L78 62 C64 66 36 66 22 62 Z"), c.Lighter(0.1f));
        a.Fill(Path("M50 6 L70 40 C60 44 40 44 30 40 Z"), c.Lighter(0.2f));
        a.Fill(Star(50, 8, 8, 3.5f), Ink.Yellow, 1.2f);
        a.Dot(36, 76, 3, Ink.Red);
        a.Dot(62, 72, 3, Ink.Yellow);
        a.Dot(44, 54, 3, Ink.Sky);
        a.Dot(58, 34, 3, Ink.Red);
    }

    private static void Acorn(ArtCanvas a, Color c)
    {
        a.Ball(Sym("M50 40 C66 40 74 50 74 62 C74 78 62 90 50 96"), Ink.Wood.Lighter(0.15f));
        // Painted after the nut, whose outline starts at y = 40, so the cap overlaps its top.
        var cap = Path("M18 44 C18 26 34 18 50 18 C66 18 82 26 82 44 C70 50 30 50 18 44 Z");
        a.Fill(cap, Ink.Brown);
        a.Within(cap, l =>
        {
            // Nine crossings centred at x = 18 to 82, 8 units apart. Each is a pair of lines
            // leaning 14 units either way, which together form a lattice; for i = -4 they run
            // between x = 4 and 32. Whatever falls outside the cap is clipped.
            for (var i = -4; i <= 4; i++)
            {
                l.Line(1.3f, Ink.Brown.Darker(0.4f), 50 + i * 8 - 14, 16, 50 + i * 8 + 14, 50);
                l.Line(1.3f, Ink.Brown.Darker(0.4f), 50 + i * 8 + 14, 16, 50 + i * 8 - 14, 50);
            }
        });
        a.Rod(4, Ink.DarkBrown, 50, 18, 54, 6);
        a.Shine(40, 58, 3, 8, 15, 0.5f);
    }

    private static void Sunflower(ArtCanvas a, Color c)
    {
        a.Rod(5, Ink.Leaf, 50, 60, 50, 96);
        a.Fill(Leaf(50, 84, 78, 74, 12), Ink.Leaf);
        a.Fill(Leaf(50, 90, 22, 78, 12), Ink.Leaf);
        for (var i = 0; i < 14; i++)
        {
            // Fourteen petals about 25.7 degrees apart in two alternating tones. The count must
            // stay even: petal 13 is dark and lies next to petal 0, which is light, whereas an odd
            // count would put two light ones side by side.
            var t = i * MathF.PI / 7;
            a.Fill(Leaf(50, 40, 50 + MathF.Cos(t) * 38, 40 + MathF.Sin(t) * 38, 12), i % 2 == 0 ? c : c.Darker(0.08f), 1.2f);
        }

        a.Ball(Circle(50, 40, 16), Ink.DarkBrown);
        for (var i = 0; i < 12; i++)
        {
            // Twelve seeds, 30 degrees apart, on a circle of radius 9 inside the disc of radius
            // 16.
            var t = i * MathF.PI / 6;
            a.Dot(50 + MathF.Cos(t) * 9, 40 + MathF.Sin(t) * 9, 1.4f, Ink.Brown.Lighter(0.3f));
        }
    }

    private static void Clover(ArtCanvas a, Color c)
    {
        a.Rod(4, c.Darker(0.2f), 50, 54, 60, 96);
        foreach (var deg in new[] { 0f, 90f, 180f, 270f })
        {
            // One heart above the pivot (50, 52) is turned in quarter steps to make all four
            // leaflets. The extra 180 only changes which is painted first, since the turns 180,
            // 270, 360 and 450 still cover all four sides. The dot below sits on the pivot.
            a.Fill(Heart(50, 30, 34).Rotate(deg + 180, 50, 52), c, 1.4f);
        }

        a.Dot(50, 52, 3, c.Lighter(0.4f));
    }

    private static void Palm(ArtCanvas a, Color c)
    {
        a.Fill(Path("M44 96 C46 70 50 48 56 30 L62 32 C58 50 56 72 56 96 Z"), Ink.Wood);
        foreach (var y in new[] { 44f, 56f, 68f, 80f })
        {
            a.Line(1.4f, Ink.Wood.Darker(0.4f), 47, y, 57, y - 2);
        }

        // The fronds spread from about (58, 30), over the top of the trunk, so they are painted
        // after it. Later fronds overlap earlier ones, and the coconuts go in front of them all.
        a.Fill(Path("M58 30 C40 14 18 20 8 38 C24 30 40 30 58 34 Z"), c);
        a.Fill(Path("M58 30 C76 14 92 22 96 42 C82 32 70 30 58 34 Z"), c.Darker(0.1f));
        a.Fill(Path("M58 32 C46 30 30 40 24 56 C38 44 50 38 60 36 Z"), c.Darker(0.1f));
        a.Fill(Path("M58 32 C72 32 86 44 88 60 C78 48 68 40 58 36 Z"), c);
        a.Fill(Path("M58 30 C54 16 62 6 74 4 C66 14 62 22 60 32 Z"), c.Lighter(0.1f));
        a.Ball(Circle(54, 38, 5), Ink.Brown, 1.1f);
        a.Ball(Circle(63, 39, 5), Ink.Brown, 1.1f);
    }

    private static void Rose(ArtCanvas a, Color c)
    {
        a.Rod(4, Ink.Leaf, 50, 56, 48, 96);
        a.Fill(Leaf(49, 78, 74, 66, 12), Ink.Leaf);
        a.Fill(Leaf(48, 86, 24, 72, 11), Ink.Leaf);
        // Reaches down to y = 62 and covers the upper end of the stem, which starts at 56.
        a.Ball(Path("M22 34 C22 16 78 16 78 34 C78 52 66 62 50 62 C34 62 22 52 22 34 Z"), c);
        a.Stroke("M36 30 C36 18 64 18 64 30 C64 42 44 44 42 34 C40 26 56 24 56 32", 2.2f, c.Darker(0.45f));
        a.Stroke("M26 38 C30 52 44 58 50 58 C60 58 70 52 74 40", 2f, c.Darker(0.35f));
        a.Shine(32, 28, 3, 6, 30, 0.5f);
    }

    private static void Bouquet(ArtCanvas a, Color c)
    {
        foreach (var (x, y) in new[] { (28f, 16f), (72f, 18f), (50f, 8f) })
        {
            // Each stem ends 10 units below its listed point, exactly at the centre of a bloom in
            // the list further down: (28, 16) leads to (28, 26). Moving one of those blooms means
            // moving its stem too.
            a.Rod(2.6f, Ink.Leaf, 50, 66, x, y + 10);
        }

        a.Fill(Leaf(46, 56, 18, 40, 9), Ink.Leaf);
        a.Fill(Leaf(54, 56, 84, 42, 9), Ink.Leaf);
        foreach (var (x, y, col) in new[] { (28f, 26f, c), (72f, 28f, Ink.Yellow), (50f, 18f, Ink.Violet), (38f, 42f, Ink.White), (62f, 42f, c.Darker(0.1f)) })
        {
            for (var i = 0; i < 6; i++)
            {
                var t = i * MathF.PI / 3;
                // Six overlapping circles of radius 5.5 placed 6 units from the bloom's centre.
                // That leaves a hole of about 0.5 in the middle, which the amber dot of radius 3.5
                // covers.
                a.Ball(Circle(x + MathF.Cos(t) * 6, y + MathF.Sin(t) * 6, 5.5f), col, 1f);
            }

            a.Dot(x, y, 3.5f, Ink.Amber);
        }

        // The wrapping is painted after the stems and hides the point (50, 66) where they join.
        a.Fill(Path("M30 52 L70 52 L56 94 L44 94 Z"), Ink.Sky.Lighter(0.2f));
        a.Fill(Path("M50 66 C40 58 34 66 42 70 C36 76 44 80 50 72 C56 80 64 76 58 70 C66 66 60 58 50 66 Z"), Ink.Red);
    }

    private static void Hay(ArtCanvas a, Color c)
    {
        a.Rod(3.4f, Ink.Wood, 70, 96, 92, 10);
        foreach (var x in new[] { 84f, 90f, 96f })
        {
            // The tines start on the crossbar, at x = 80, 86 and 92, and lean 4 units to the
            // right. The fork is drawn before the stack so that the stack hides much of its
            // handle.
            a.Rod(2f, Ink.Steel, x - 4, 24, x, 4);
        }

        a.Rod(2.4f, Ink.Steel, 80, 24, 96, 26);
        var stack = Path("M6 90 C6 52 24 22 50 22 C76 22 94 52 94 90 Z");
        a.Ball(stack, c);
        a.Within(stack, l =>
        {
            for (var i = 0; i < 34; i++)
            {
                // The operators * and % have equal rank and run from left to right, so this is 6 +
                // ((i * 31) % 88). It scatters the straws over x = 6 to 93 and y = 28 to 87 in a
                // fixed pattern: i = 3 gives 93 % 88 = 5, so x = 11, and 51, so y = 79.
                var x = 6 + i * 31 % 88;
                var y = 28 + i * 17 % 60;
                // The term i % 3 * 5 is 0, 5 or 10, so the straw's lower end shifts by +6, +1 or
                // -4 and neighbouring straws lean differently.
                l.Line(1.4f, c.Darker(0.3f), x, y, x + 6 - i % 3 * 5, y + 10);
                l.Line(1.2f, c.Lighter(0.45f), x + 3, y + 2, x + 5, y + 9);
            }
        });
        a.Rim(stack, c.Darker(0.55f));
        // Start points near the stack's edge with an outward offset each: (30, 32) goes to (24,
        // 26). They are drawn unclipped and after the rim, as they have to stick out over it.
        foreach (var (x, y, dx, dy) in new[] { (30f, 32f, -6f, -6f), (44f, 24f, -2f, -9f), (56f, 24f, 3f, -9f), (68f, 30f, 6f, -7f), (16f, 56f, -7f, -3f), (84f, 58f, 7f, -3f) })
        {
            a.Line(1.6f, c.Darker(0.2f), x, y, x + dx, y + dy);
        }

        a.Fill(Rect(4, 86, 92, 8, 3), c.Darker(0.2f));
    }

    private static void Log(ArtCanvas a, Color c)
    {
        a.Fill(Path("M22 34 L80 34 C90 34 96 46 96 58 C96 70 90 82 80 82 L22 82 Z"), c);
        // Must be the same path as the fill above, or the bark lines would be cut along a
        // different edge.
        a.Within(Path("M22 34 L80 34 C90 34 96 46 96 58 C96 70 90 82 80 82 L22 82 Z"), l =>
        {
            l.Stroke("M30 46 Q50 42 70 48", 1.8f, c.Darker(0.3f));
            l.Stroke("M34 68 Q54 72 76 66", 1.8f, c.Darker(0.3f));
        });
        a.Fill(Leaf(60, 34, 76, 22, 7), Ink.Leaf);
        // Covers the log's flat left side exactly: that side runs from y = 34 to 82, which is 58 ±
        // 24.
        a.Ball(Ellipse(22, 58, 16, 24), Ink.Tan);
        a.Stroke("M22 38 C34 40 34 76 22 78 C12 76 12 42 22 42 C28 44 28 72 22 72 C16 70 16 48 22 48 C25 50 25 66 22 66", 1.6f, Ink.Tan.Darker(0.35f));
    }

    private static void Nest(ArtCanvas a, Color c)
    {
        a.Ball(Ellipse(38, 44, 11, 14, -15), Ink.Sky.Lighter(0.2f));
        a.Ball(Ellipse(60, 42, 11, 14, 12), Ink.Sky.Lighter(0.2f));
        a.Ball(Ellipse(50, 50, 11, 14), Ink.Sky.Lighter(0.3f));
        var nest = Path("M6 50 C10 48 90 48 94 50 C94 72 76 86 50 86 C24 86 6 72 6 50 Z");
        // The nest comes after the eggs and hides their lower parts, so they seem to lie in it.
        a.Fill(nest, c);
        a.Within(nest, l =>
        {
            for (var i = 0; i < 12; i++)
            {
                var y = 52 + i % 4 * 8;
                // For i = 5, y is 60 and the text reads "M44 60 Q54 68 58 58". All inserted values
                // are whole numbers; fractions would be written with the current culture's decimal
                // separator, and a comma there would change the path.
                l.Stroke($"M{4 + i * 8} {y} Q{14 + i * 8} {y + 8} {28 + i * 6} {y - 2}", 2f, i % 2 == 0 ? c.Lighter(0.3f) : c.Darker(0.3f));
            }
        });
        a.Rim(nest, c.Darker(0.55f));
        a.Shine(34, 38, 2.5f, 5, 20, 0.7f);
    }

    private static void Feather(ArtCanvas a, Color c)
    {
        var vane = Path("M82 8 C98 28 78 64 40 82 C32 86 24 84 22 78 C28 50 52 16 82 8 Z");
        a.Fill(vane, c);
        a.Within(vane, l =>
        {
            for (var i = 0; i < 8; i++)
            {
                // Walks up the quill from (30, 76) to (79, 20). Each step draws a light barb to
                // one side and a dark one to the other: i = 3 starts at (51, 52) and goes to (65,
                // 56) and (45, 40). The quill itself is stroked last, over their starting points.
                var x = 30 + i * 7;
                var y = 76 - i * 8;
                l.Line(1.4f, c.Lighter(0.35f), x, y, x + 14, y + 4);
                l.Line(1.4f, c.Darker(0.25f), x, y, x - 6, y - 12);
            }
        });
        a.Flat(Path("M60 30 C72 26 80 22 86 14 C84 30 72 40 60 30 Z"), Ink.Purple.Alpha(0.7f));
        a.Stroke("M8 94 C30 70 56 40 84 10", 2.6f, Ink.Cream.Darker(0.3f));
    }

    private static void Bone(ArtCanvas a, Color c)
    {
        // Shaft and four knobs joined into one shape as the base fill. The knobs are then painted
        // again one by one with the same circles, so their numbers have to match.
        var bone = Capsule(28, 70, 72, 30, 14)
            .Plus(Circle(18, 72, 10)).Plus(Circle(28, 84, 10))
            .Plus(Circle(72, 16, 10)).Plus(Circle(84, 28, 10));
        a.Fill(bone, c, 0);
        a.Ball(Circle(18, 72, 10), c, 0);
        a.Ball(Circle(28, 84, 10), c, 0);
        a.Ball(Circle(72, 16, 10), c, 0);
        a.Ball(Circle(84, 28, 10), c, 0);
        // Paints the shaft again over the inner parts of the knobs. The pieces pass 0 for the
        // edge, so no line is drawn across the joints.
        a.Fill(Capsule(26, 72, 74, 28, 14), c, 0);
        // Takes no shape, unlike Rim, and goes straight to the underlying canvas, so the width is
        // multiplied by a.Scale here. It has to follow the pieces it outlines.
        a.Canvas.Outline(1.6f * a.Scale, c.Darker(0.55f));
        a.Shine(40, 54, 2, 10, 48, 0.5f);
    }

    private static void Campfire(ArtCanvas a, Color c)
    {
        a.Fill(Capsule(12, 88, 82, 74, 10), Ink.Brown);
        // The first log mirrored, with x replaced by 100 - x. It lies over the first where they
        // cross, and the flames are painted over both.
        a.Fill(Capsule(18, 74, 88, 88, 10), Ink.Brown.Lighter(0.1f));
        a.Ball(Path("M50 6 C60 22 82 32 78 56 C76 72 64 80 50 80 C36 80 22 72 22 56 C22 40 36 36 40 20 C44 28 46 34 50 36 C52 26 52 16 50 6 Z"), c);
        a.Ball(Path("M50 34 C58 44 66 52 64 64 C62 74 56 78 50 78 C42 78 36 72 36 64 C36 54 44 50 50 34 Z"), Ink.Yellow);
        a.Dot(24, 22, 2, Ink.Amber);
        a.Dot(78, 16, 1.6f, Ink.Amber);
    }
}
