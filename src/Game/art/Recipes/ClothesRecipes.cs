/*
 * Paints the clothing pictures and lists them as recipes. All pairs a name, a shape class and a
 * colour with the method that draws the picture; the drawing methods share no state and work only
 * from the canvas a and the colour c. They paint back to front on a grid of roughly 0 to 100 with
 * y growing downward, so the order of calls decides what covers what. Patterns wider than the
 * garment go through Within, often followed by Rim to redraw the edge.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Clothes of the home family.</summary>
internal static class ClothesRecipes
{
    /// <summary>
    /// The draw methods are only handed over here, not run. A fifth argument appears where the
    /// wording differs from the name, as in Boot and "Rain boot".
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Hat", Other, Ink.Brown, Hat),
        new("Sock", Other, Ink.Red, Sock),
        new("Tshirt", Square, Ink.Blue, Tshirt, "T-shirt"),
        new("Dress", Other, Ink.Pink, Dress),
        new("Mitten", Other, Ink.Teal, Mitten),
        new("Scarf", Long, Ink.Red, Scarf),
        new("Boot", Other, Ink.Yellow, Boot, "Rain boot"),
    ];

    private static void Hat(ArtCanvas a, Color c)
    {
        a.Fill(Ellipse(50, 70, 46, 16), c.Darker(0.1f));
        a.Ball(Path("M24 70 C22 46 26 24 50 22 C74 24 78 46 76 70 C66 76 34 76 24 70 Z"), c);
        // Repeats the outline of the Ball call, so the two strings must change together.
        a.Within(Path("M24 70 C22 46 26 24 50 22 C74 24 78 46 76 70 C66 76 34 76 24 70 Z"), l => l.Fill(Rect(0, 54, 100, 10), c.Lighter(0.5f), 0));
        a.Fill(Leaf(66, 56, 82, 36, 8), Ink.Yellow, 1.2f);
        a.Stroke("M40 26 Q50 34 60 26", 2f, c.Darker(0.4f));
    }

    private static void Sock(ArtCanvas a, Color c)
    {
        var sock = Path("M30 8 L64 8 L64 56 C64 60 66 62 70 64 L84 72 C94 78 92 96 76 94 L40 88 C28 86 26 76 28 66 C30 56 30 40 30 8 Z");
        a.Fill(sock, c);
        a.Within(sock, l =>
        {
            // Cuff, stripes, toe and heel overshoot the sock, so that no gap shows at its edge.
            l.Fill(Rect(20, 4, 60, 14), Ink.White, 0);
            l.Fill(Rect(20, 30, 60, 7), Ink.White, 0);
            l.Fill(Rect(20, 44, 60, 7), Ink.White, 0);
            l.Fill(Circle(84, 86, 14), Ink.White, 0);
            l.Fill(Circle(30, 82, 10), Ink.White, 0);
        });
        a.Rim(sock, c.Darker(0.55f));
    }

    private static void Tshirt(ArtCanvas a, Color c)
    {
        var shirt = Path("M36 10 C40 18 60 18 64 10 L92 24 L82 44 L72 40 L72 92 L28 92 L28 40 L18 44 L8 24 Z");
        a.Fill(shirt, c);
        // Shares its end points with the shirt's neckline but dips to y 17.5 instead of 16, which
        // covers that edge.
        a.Fill(Path("M36 10 C40 20 60 20 64 10 C60 14 40 14 36 10 Z"), c.Darker(0.25f), 1.2f);
        a.Fill(Star(50, 56, 14, 6), Ink.Yellow, 1.2f);
        a.Shine(36, 32, 3, 8, 10, 0.35f);
    }

    private static void Dress(ArtCanvas a, Color c)
    {
        a.Fill(Path("M38 8 L44 8 L46 20 L54 20 L56 8 L62 8 L66 34 L34 34 Z"), c);
        var skirt = Path("M34 34 L66 34 L72 46 C84 62 92 78 92 90 C70 96 30 96 8 90 C8 78 16 62 28 46 Z");
        a.Fill(skirt, c);
        // Hides the seam at y 34 where bodice and skirt meet.
        a.Fill(Rect(32, 32, 36, 8, 3), Ink.White, 1.2f);
        foreach (var (x, y) in new[] { (30f, 64f), (50f, 56f), (68f, 66f), (40f, 80f), (62f, 82f), (20f, 84f), (80f, 84f) })
        {
            a.Dot(x, y, 3, Ink.White.Alpha(0.9f));
        }

        // Follows the skirt's bottom curve in reverse; a new hem needs both edited.
        a.Stroke("M8 90 C30 96 70 96 92 90", 3, Ink.White);
    }

    private static void Mitten(ArtCanvas a, Color c)
    {
        // Joins hand and thumb for the pattern only; the fills below repeat the same two path
        // strings.
        var mitt = Path("M30 74 L30 40 C30 18 42 10 54 10 C70 10 76 24 76 40 L76 74 Z").Plus(Path("M32 52 C20 46 12 52 14 60 C16 68 24 72 32 70 Z"));
        a.Fill(Path("M32 52 C20 46 12 52 14 60 C16 68 24 72 32 70 Z"), c);
        a.Fill(Path("M30 74 L30 40 C30 18 42 10 54 10 C70 10 76 24 76 40 L76 74 Z"), c);
        a.Within(mitt, l =>
        {
            // A chevron ends where the next begins: x = 30 runs 30, 35, 40, and the fifth ends at
            // 80, past the hand's edge at 76.
            for (var x = 30; x < 80; x += 10)
            {
                l.Stroke($"M{x} 42 L{x + 5} 48 L{x + 10} 42", 2f, Ink.White);
            }
        });
        a.Fill(Rect(26, 72, 54, 20, 6), Ink.White);
        a.Within(Rect(26, 72, 54, 20, 6), l =>
        {
            for (var x = 30; x < 80; x += 6)
            {
                l.Line(1.4f, Ink.LightGrey, x, 72, x, 92);
            }
        });
        a.Rim(Rect(26, 72, 54, 20, 6), Ink.Grey);
    }

    private static void Scarf(ArtCanvas a, Color c)
    {
        var tail = Path("M56 44 L78 44 L84 90 L62 92 Z");
        a.Fill(tail, c);
        a.Within(tail, l =>
        {
            l.Fill(Rect(50, 56, 40, 7), Ink.White, 0);
            l.Fill(Rect(50, 70, 40, 7), Ink.White, 0);
        });
        a.Rim(tail, c.Darker(0.55f));
        foreach (var x in new[] { 64f, 70f, 76f, 82f })
        {
            a.Line(2.4f, c.Darker(0.2f), x, 92, x + 1, 98);
        }

        // Minus cuts the neck opening out, which keeps the stripes from crossing it.
        var loop = Path("M12 30 C12 14 88 14 88 30 C88 46 70 52 50 52 C30 52 12 46 12 30 Z").Minus(Path("M26 30 C26 24 74 24 74 30 C74 36 64 40 50 40 C36 40 26 36 26 30 Z"));
        a.Fill(loop, c);
        a.Within(loop, l =>
        {
            for (var x = 4; x < 100; x += 14)
            {
                l.Fill(Rect(x, 10, 6, 50), Ink.White, 0);
            }
        });
        a.Rim(loop, c.Darker(0.55f));
    }

    private static void Boot(ArtCanvas a, Color c)
    {
        var boot = Path("M26 8 L62 8 L62 54 C62 60 70 62 80 64 C92 66 94 76 92 86 L92 92 L20 92 L20 80 C24 60 26 30 26 8 Z");
        a.Fill(boot, c);
        // Sole and top band are painted last to cover the boot's cut edges at y 92 and y 8.
        a.Fill(Rect(18, 84, 76, 10, 4), Ink.Charcoal);
        a.Fill(Rect(22, 6, 44, 10, 4), c.Darker(0.15f));
        a.Shine(34, 34, 3, 14, 0, 0.5f);
        a.Dot(70, 72, 2, c.Darker(0.4f));
        a.Dot(80, 74, 2, c.Darker(0.4f));
    }
}
