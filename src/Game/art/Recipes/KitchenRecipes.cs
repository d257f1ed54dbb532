/*
 * Builds the kitchen picture recipes and holds the functions that paint them.
 * PictureCatalog.Collect calls All once and stores each recipe by name; a drawing function runs
 * only when something invokes the recipe's Draw with a canvas and a main colour. The functions
 * share no state and place their shapes on a grid of roughly 100 by 100 units with y growing
 * downward. Later calls paint over earlier ones, so the order of statements decides what lies in
 * front.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Kitchen things: tableware, pots and utensils.</summary>
internal static class KitchenRecipes
{
    /// <summary>
    /// Names must be free of spaces, or the PictureRecipe constructor throws, and unique across all
    /// groups, or Collect throws. Without a fifth argument the English word is spelled out from the
    /// name, so "RollingPin" becomes "Rolling pin"; "Pan" would stay "Pan", hence its explicit
    /// text.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Cup", Other, Ink.Sky, Cup),
        new("Spoon", Long, Ink.Silver, Spoon),
        new("Teapot", Other, Ink.Teal, Teapot),
        new("Fork", Long, Ink.Silver, Fork),
        new("Pan", Long, Ink.Charcoal, Pan, "Frying pan"),
        new("Pot", Other, Ink.Red, Pot),
        new("Knife", Long, Ink.Silver, Knife),
        new("RollingPin", Long, Ink.Wood, RollingPin),
        new("Toaster", Square, Ink.Coral, Toaster),
        new("Glass", Long, Ink.Glass, Glass),
    ];

    private static void Cup(ArtCanvas a, Color c)
    {
        a.Fill(Ellipse(48, 84, 40, 9), c.Lighter(0.3f));
        a.Stroke("M74 44 C92 42 92 70 72 70", 9f, c.Darker(0.5f));
        // Repeats the path above with a narrower line, which leaves (9 - 5.5) / 2 = 1.75 units of
        // the dark colour on each side as an edge. Both strings must stay equal.
        a.Stroke("M74 44 C92 42 92 70 72 70", 5.5f, c);
        var cup = Path("M16 34 L80 34 C80 62 70 82 48 82 C26 82 16 62 16 34 Z");
        a.Fill(cup, c);
        // Spans x = 48 ± 32, so 16 to 80, the same as the top edge of the cup path.
        a.Fill(Ellipse(48, 34, 32, 7), Ink.Brown, 1.2f);
        a.Fill(Heart(48, 58, 16), Ink.White.Alpha(0.9f), 0);
        a.Stroke("M38 24 C34 18 42 14 38 6", 2.4f, Ink.White.Alpha(0.8f));
        a.Stroke("M56 24 C52 18 60 14 56 6", 2.4f, Ink.White.Alpha(0.8f));
    }

    private static void Spoon(ArtCanvas a, Color c)
    {
        // Bowl and handle joined, used only for the rim at the end, which then follows the whole
        // spoon. The same numbers are painted separately below, so change both places together.
        var spoon = Ellipse(38, 30, 17, 24, 35).Plus(Capsule(44, 42, 80, 92, 9));
        a.Fill(Capsule(44, 42, 80, 92, 9), c);
        a.Ball(Ellipse(38, 30, 17, 24, 35), c);
        a.Fill(Ellipse(38, 30, 11, 17, 35), c.Darker(0.12f), 0);
        a.Shine(32, 24, 3, 8, 35, 0.7f);
        a.Rim(spoon, c.Darker(0.55f));
    }

    private static void Teapot(ArtCanvas a, Color c)
    {
        a.Stroke("M24 50 C6 40 8 72 26 70", 8f, c.Darker(0.5f));
        a.Stroke("M24 50 C6 40 8 72 26 70", 4.6f, c);
        // The spout's base lies inside the body, which is painted next and hides the joint.
        a.Fill(Path("M70 62 C80 58 84 44 94 36 L96 40 C90 50 88 66 74 76 Z"), c);
        a.Ball(Path("M18 62 C18 40 34 30 50 30 C66 30 82 40 82 62 C82 80 68 90 50 90 C32 90 18 80 18 62 Z"), c);
        a.Fill(Ellipse(50, 32, 22, 6), c.Darker(0.15f));
        a.Ball(Circle(50, 22, 6), c);
        a.Flat(Rect(20, 58, 60, 8), Ink.White.Alpha(0.85f));
        a.Dot(36, 62, 2, c);
        a.Dot(50, 62, 2, c);
        a.Dot(64, 62, 2, c);
        a.Shine(32, 44, 4, 8, 30);
    }

    private static void Fork(ArtCanvas a, Color c)
    {
        var head = Path("M24 10 L30 10 L30 30 L36 30 L36 10 L42 10 L42 30 L48 30 L48 10 L54 10 L54 36 C54 44 48 48 44 48 L34 48 C28 48 24 44 24 36 Z").Rotate(30, 40, 40);
        a.Fill(Capsule(43, 46, 74, 94, 9), c);
        a.Fill(head, c);
        a.Shine(66, 78, 2, 8, -30, 0.6f);
    }

    private static void Pan(ArtCanvas a, Color c)
    {
        // Starts 27.8 units from the pan's centre, inside its radius of 34, so the pan covers that
        // end.
        a.Fill(Capsule(64, 58, 96, 86, 10), Ink.Wood);
        a.Ball(Circle(40, 44, 34), c);
        a.Fill(Circle(40, 44, 27), c.Lighter(0.15f), 1f);
        a.Ball(Path("M26 40 C20 28 36 22 44 28 C56 24 62 36 56 46 C58 58 40 62 32 54 C22 54 22 46 26 40 Z"), Ink.White, 1.2f);
        a.Ball(Circle(42, 42, 8), Ink.Amber, 1.2f);
        a.Shine(38, 39, 2.4f, 1.6f, -30, 0.8f);
    }

    private static void Pot(ArtCanvas a, Color c)
    {
        a.Fill(Capsule(6, 48, 20, 48, 8), Ink.Charcoal);
        a.Fill(Capsule(80, 48, 94, 48, 8), Ink.Charcoal);
        a.Fill(Path("M16 40 L84 40 L80 84 C80 90 74 92 68 92 L32 92 C26 92 20 90 20 84 Z"), c);
        // The lid runs from 12 to 88 and overhangs the body's 16 to 84 by 4 units on each side.
        a.Fill(Path("M12 40 C12 28 30 24 50 24 C70 24 88 28 88 40 Z"), c.Darker(0.1f));
        a.Fill(Rect(42, 14, 16, 10, 4), Ink.Charcoal);
        a.Flat(Rect(16, 40, 68, 4), c.Darker(0.35f));
        a.Shine(28, 60, 3, 12, 0, 0.45f);
    }

    private static void Knife(ArtCanvas a, Color c)
    {
        a.Fill(Path("M44 4 C60 8 62 34 60 58 L44 58 Z").Rotate(35, 50, 50), c);
        a.Fill(Rect(42, 56, 18, 40, 6).Rotate(35, 50, 50), Ink.Wood);
        // The dots are given in already turned coordinates. Turned back by 35 degrees about (50,
        // 50), (40, 66) is about (51, 69), on the handle's middle line at 42 + 18 / 2 = 51. A new
        // angle above means new numbers here.
        a.Dot(40, 66, 1.8f, Ink.Silver);
        a.Dot(32, 78, 1.8f, Ink.Silver);
        a.Shine(63, 34, 2, 11, 35, 0.6f);
    }

    private static void RollingPin(ArtCanvas a, Color c)
    {
        a.Fill(Capsule(6, 88, 22, 72, 10), c.Darker(0.1f));
        a.Fill(Capsule(78, 28, 94, 12, 10), c.Darker(0.1f));
        a.Ball(Capsule(20, 76, 80, 24, 24), c);
        a.Shine(40, 50, 3, 16, 48, 0.45f);
    }

    private static void Toaster(ArtCanvas a, Color c)
    {
        a.Fill(Rect(28, 12, 16, 30, 3, -6), Ink.Tan);
        a.Fill(Rect(54, 16, 16, 26, 3, 5), Ink.Tan);
        // Starts at y = 32 while both slices reach down to 42, so it hides their lowest 10 units.
        a.Fill(Rect(12, 32, 76, 54, 14), c);
        a.Fill(Rect(24, 30, 20, 6, 3), Ink.Charcoal);
        a.Fill(Rect(56, 30, 20, 6, 3), Ink.Charcoal);
        a.Fill(Rect(84, 48, 10, 6, 3), Ink.Charcoal);
        a.Flat(Rect(16, 56, 68, 6, 3), c.Lighter(0.35f));
        a.Fill(Rect(18, 84, 12, 8, 3), Ink.Charcoal);
        a.Fill(Rect(70, 84, 12, 8, 3), Ink.Charcoal);
        a.Shine(24, 44, 4, 6, 0, 0.5f);
    }

    private static void Glass(ArtCanvas a, Color c)
    {
        var glass = Path("M24 14 L76 14 L68 90 C68 93 64 94 60 94 L40 94 C36 94 32 93 32 90 Z");
        a.Fill(glass, c.Alpha(0.75f), 0);
        a.Within(glass, l =>
        {
            // Wider and deeper than the glass on purpose of the clip: Within trims it to the glass
            // outline, and the rim is drawn afterwards so the water can't cover it.
            l.Flat(Rect(10, 40, 80, 60), Ink.Sky.Alpha(0.75f));
            l.Flat(Ellipse(50, 40, 30, 4), Ink.Sky.Lighter(0.4f));
            l.Dot(44, 60, 2.2f, Ink.White.Alpha(0.8f));
            l.Dot(56, 72, 1.6f, Ink.White.Alpha(0.8f));
            l.Dot(48, 82, 1.4f, Ink.White.Alpha(0.8f));
        });
        a.Rim(glass, c.Darker(0.5f), 1.8f);
        a.Flat(Rect(30, 18, 4, 60, 2, -5), Ink.White.Alpha(0.65f));
    }
}
