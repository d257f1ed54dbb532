/*
 * Draws toys and party things by stacking shapes on a field of about 100 by 100 units. All pairs
 * each picture's name, shape class and colour with a private drawing method, which paints only
 * when the recipe's holder calls it. The colour passed in tints the main part, while other parts
 * use fixed inks; in Ball it is just one of six wedges and in Blocks it is one block. Patterned
 * toys follow a set order: fill the shape, paint the pattern inside it, then draw the rim again
 * where the pattern has covered it.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Toys and party things of the home family.</summary>
internal static class ToyRecipes
{
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Ball", Round, Ink.Red, Ball, "Beach ball"),
        new("Teddy", Other, Ink.Tan, Teddy, "Teddy bear"),
        new("Kite", Other, Ink.Red, Kite),
        new("Balloon", Round, Ink.Red, Balloon),
        new("Gift", Square, Ink.Purple, Gift),
        new("Rocket", Long, Ink.Red, Rocket),
        new("Yoyo", Round, Ink.Teal, Yoyo, "Yo-yo"),
        new("Robot", Square, Ink.Steel, Robot),
        new("Dice", Square, Ink.White, Dice),
        new("Blocks", Square, Ink.Red, Blocks, "Toy blocks"),
        new("Top", Round, Ink.Blue, Top, "Spinning top"),
        new("Puzzle", Square, Ink.Green, Puzzle, "Puzzle piece"),
        new("Duck", Other, Ink.Yellow, Duck, "Rubber duck"),
        new("Flag", Other, Ink.Red, Flag),
    ];

    private static void Ball(ArtCanvas a, Color c)
    {
        var ball = Circle(50, 50, 42);
        a.Ball(ball, Ink.White);
        // The wedges start at 10, 70, 130 and so on up to 310 degrees. Their radius of 46 is
        // larger than the ball's 42, so they reach its edge everywhere and Within cuts off the
        // rest. The loop counts to 6 on its own, so the colour array must hold at least six
        // entries.
        a.Within(ball, l =>
        {
            Color[] colours = [c, Ink.Yellow, Ink.Blue, Ink.Green, Ink.Orange, Ink.Purple];
            for (var i = 0; i < 6; i++)
            {
                l.Fill(Pie(50, 50, 46, i * 60 + 10, 30), colours[i], 0);
            }
        });
        // Covers the point where the wedges meet. The shading and the rim come after it because
        // the wedges have painted over the ball's own.
        a.Flat(Circle(50, 50, 8), Ink.White);
        a.Sphere(ball);
        a.Rim(ball, Ink.Outline.Alpha(0.7f), 1.5f);
        a.Shine(32, 30, 6, 11, 40, 0.5f);
    }

    private static void Teddy(ArtCanvas a, Color c)
    {
        // Limbs come before the body and ears before the head, so that the larger shapes hide
        // where the smaller ones join.
        a.Ball(Circle(28, 84, 11), c);
        a.Ball(Circle(72, 84, 11), c);
        a.Ball(Circle(18, 58, 10), c);
        a.Ball(Circle(82, 58, 10), c);
        a.Ball(Ellipse(50, 68, 26, 26), c);
        a.Ball(Ellipse(50, 72, 14, 14), c.Lighter(0.35f), 1.2f);
        a.Ball(Circle(28, 16, 10), c);
        a.Ball(Circle(72, 16, 10), c);
        a.Ball(Circle(50, 32, 24), c);
        a.Ball(Ellipse(50, 40, 10, 8), c.Lighter(0.35f), 1.2f);
        a.Ball(Ellipse(50, 36, 4, 3), Ink.Outline, 0);
        a.Eye(41, 28, 3.6f);
        a.Eye(59, 28, 3.6f);
        a.Fill(Path("M50 56 L36 48 L36 64 Z"), Ink.Red, 1.2f);
        a.Fill(Path("M50 56 L64 48 L64 64 Z"), Ink.Red, 1.2f);
        // The knot comes last because it covers the tips of the two bow halves, which meet at 50,
        // 56. That is also the bottom of the head, so the bow hides the neck.
        a.Ball(Circle(50, 56, 4), Ink.Red, 1.2f);
    }

    private static void Kite(ArtCanvas a, Color c)
    {
        a.Stroke("M54 70 C40 78 56 84 42 90 C30 96 24 90 16 96", 1.6f, Ink.Outline);
        foreach (var (x, y) in new[] { (46f, 80f), (36f, 92f) })
        {
            // Each bow is a pair of mirrored triangles that touch at x, y. For 46, 80 the left one
            // has its outer corners at 40, 76 and 40, 84, the right one at 52, 76 and 52, 84.
            a.Fill(Path($"M{x} {y} L{x - 6} {y - 4} L{x - 6} {y + 4} Z"), Ink.Yellow, 1f);
            a.Fill(Path($"M{x} {y} L{x + 6} {y - 4} L{x + 6} {y + 4} Z"), Ink.Yellow, 1f);
        }

        a.Fill(Poly(56, 6, 90, 34, 56, 72, 22, 34), c);
        // Only the upper right and lower left quarters are painted over, so the other two keep the
        // main colour. These fills cover parts of the border, which is why Rim repeats the full
        // outline afterwards.
        a.Fill(Poly(56, 6, 90, 34, 56, 34), Ink.Yellow, 0);
        a.Fill(Poly(56, 34, 56, 72, 22, 34), Ink.Sky, 0);
        a.Rim(Poly(56, 6, 90, 34, 56, 72, 22, 34), c.Darker(0.55f));
        a.Line(1.6f, c.Darker(0.5f), 56, 6, 56, 72);
        a.Line(1.6f, c.Darker(0.5f), 22, 34, 90, 34);
    }

    private static void Balloon(ArtCanvas a, Color c)
    {
        a.Stroke("M50 74 C44 82 56 88 48 96", 1.6f, Ink.Outline);
        a.Ball(Sym("M50 6 C72 6 84 22 84 40 C84 58 66 72 50 74"), c);
        // The knot's tip at y 72 reaches 2 units into the balloon, which ends at 74, so no gap
        // opens between them. It also hides the start of the string.
        a.Fill(Poly(44, 80, 56, 80, 50, 72), c.Darker(0.1f), 1.2f);
        a.Shine(34, 26, 5, 10, 30);
    }

    private static void Gift(ArtCanvas a, Color c)
    {
        a.Fill(Rect(14, 44, 72, 50, 4), c);
        a.Fill(Rect(8, 32, 84, 16, 4), c.Lighter(0.15f));
        a.Fill(Rect(43, 32, 14, 62), Ink.Yellow, 1.2f);
        a.Fill(Path("M50 32 C36 10 14 16 22 28 C26 34 40 32 50 32 Z"), Ink.Yellow);
        a.Fill(Path("M50 32 C64 10 86 16 78 28 C74 34 60 32 50 32 Z"), Ink.Yellow);
        a.Ball(Circle(50, 32, 6), Ink.Amber, 1.2f);
        // The two shadows lie directly under the lid, which ends at y 48. They stop at x 42 and
        // start again at 58, leaving the ribbon between 43 and 57 clear.
        a.Flat(Rect(16, 48, 26, 3), c.Darker(0.3f));
        a.Flat(Rect(58, 48, 26, 3), c.Darker(0.3f));
    }

    private static void Rocket(ArtCanvas a, Color c)
    {
        // The flames start at y 78 and the hull ends at 80, so the hull must be painted later to
        // hide their flat tops. The same goes for the inner edges of the side fins.
        a.Fill(Path("M40 78 C42 90 50 98 50 98 C50 98 58 90 60 78 Z"), Ink.Orange);
        a.Fill(Path("M44 78 C46 86 50 92 50 92 C50 92 54 86 56 78 Z"), Ink.Yellow, 0);
        a.Fill(Path("M30 58 L18 80 L36 76 Z"), c);
        a.Fill(Path("M70 58 L82 80 L64 76 Z"), c);
        a.Ball(Sym("M50 4 C64 14 68 40 66 60 C66 70 64 76 62 80 L50 80"), Ink.White);
        a.Fill(Path("M38 20 C42 12 46 8 50 4 C54 8 58 12 62 20 Z"), c);
        a.Ball(Circle(50, 42, 9), Ink.Sky, 1.6f);
        a.Shine(47, 39, 2.5f, 3.5f, 30, 0.8f);
        a.Fill(Rect(46, 62, 8, 20, 3), c);
    }

    private static void Yoyo(ArtCanvas a, Color c)
    {
        // The string runs to 50, 50, but the disc painted next starts at y 22 and covers the rest.
        a.Stroke("M50 50 C52 30 44 18 50 4", 1.6f, Ink.Outline);
        a.Ball(Circle(50, 58, 36), c);
        a.Ball(Circle(50, 58, 22), c.Lighter(0.3f));
        a.Flat(Star(50, 58, 12, 5), Ink.Yellow);
        a.Dot(50, 58, 3, Ink.Outline);
        a.Shine(32, 40, 4, 8, 35, 0.5f);
    }

    private static void Robot(ArtCanvas a, Color c)
    {
        a.Rod(2.4f, Ink.DarkGrey, 50, 16, 50, 6);
        a.Ball(Circle(50, 6, 4), Ink.Red, 1.2f);
        a.Fill(Rect(14, 60, 10, 22, 4), c.Darker(0.1f));
        a.Fill(Rect(76, 60, 10, 22, 4), c.Darker(0.1f));
        a.Fill(Rect(32, 86, 12, 10, 2), Ink.DarkGrey);
        a.Fill(Rect(56, 86, 12, 10, 2), Ink.DarkGrey);
        a.Fill(Rect(24, 54, 52, 34, 8), c);
        a.Fill(Rect(22, 14, 56, 38, 10), c.Lighter(0.1f));
        a.Fill(Rect(30, 22, 40, 20, 6), Ink.Navy);
        a.Ball(Circle(40, 32, 5), Ink.Sky.Lighter(0.3f), 0);
        a.Ball(Circle(60, 32, 5), Ink.Sky.Lighter(0.3f), 0);
        a.Fill(Rect(36, 62, 28, 14, 3), Ink.DarkGrey);
        a.Dot(42, 69, 3, Ink.Red);
        a.Dot(50, 69, 3, Ink.Yellow);
        a.Dot(58, 69, 3, Ink.Green);
    }

    private static void Dice(ArtCanvas a, Color c)
    {
        // The three faces share the corner 48, 48 and, in pairs, the edges that leave it. Moving a
        // corner means changing it in each face that uses it. The growing Darker values make the
        // top look lit and the right side shaded.
        a.Fill(Poly(12, 30, 54, 14, 90, 30, 48, 48), c);
        a.Fill(Poly(12, 30, 48, 48, 48, 92, 12, 74), c.Darker(0.1f));
        a.Fill(Poly(48, 48, 90, 30, 90, 74, 48, 92), c.Darker(0.2f));
        a.Flat(Ellipse(51, 31, 5, 3), Ink.Red);
        foreach (var (x, y) in new[] { (22f, 46f), (30f, 60f), (38f, 74f) })
        {
            a.Flat(Ellipse(x, y, 3, 4), Ink.Outline);
        }

        foreach (var (x, y) in new[] { (60f, 52f), (78f, 44f), (60f, 76f), (78f, 68f) })
        {
            a.Flat(Ellipse(x, y, 3, 4), Ink.Outline);
        }
    }

    private static void Blocks(ArtCanvas a, Color c)
    {
        // Draws one block of side s with its top left corner at x, y. The panel is inset by 6 on
        // each side, so s must be larger than 12. For A, with s = 40, the panel is 28 wide and the
        // letter of size 20 is placed at 28, 77.
        void Block(float x, float y, float s, Color col, string letter)
        {
            a.Fill(Rect(x, y, s, s, 5), col);
            a.Fill(Rect(x + 6, y + 6, s - 12, s - 12, 3), col.Lighter(0.35f), 1.2f);
            a.Text(letter, x + s / 2, y + s / 2 + 1, s * 0.5f, col.Darker(0.45f));
        }

        Block(8, 56, 40, c, "A");
        Block(52, 56, 40, Ink.Blue, "B");
        Block(30, 14, 40, Ink.Yellow, "C");
    }

    private static void Top(ArtCanvas a, Color c)
    {
        a.Rod(5, Ink.Wood, 50, 4, 50, 26);
        var top = Path("M8 44 C8 30 30 22 50 22 C70 22 92 30 92 44 C92 60 66 80 52 96 L48 96 C34 80 8 60 8 44 Z");
        a.Ball(top, c);
        // The stripes run the full 100 units across and get their curved ends from the clip. They
        // cover the border at the sides, so Rim follows.
        a.Within(top, l =>
        {
            l.Fill(Rect(0, 38, 100, 10), Ink.Yellow, 0);
            l.Fill(Rect(0, 58, 100, 8), Ink.Red, 0);
        });
        a.Rim(top, c.Darker(0.55f));
        a.Shine(26, 34, 4, 6, 60, 0.5f);
    }

    private static void Puzzle(ArtCanvas a, Color c)
    {
        // One closed path makes the whole piece. The right tab sticks out 14 units, from x 84 to
        // 98, and the left notch cuts in 14, from 16 to 30; keep the two alike if either changes.
        var piece = Path("M16 30 L38 30 C34 22 36 10 50 10 C64 10 66 22 62 30 L84 30 L84 52 C92 48 98 54 98 62 C98 70 92 76 84 72 L84 92 L16 92 L16 70 C24 74 30 68 30 62 C30 56 24 50 16 54 Z");
        a.Fill(piece, c);
        a.Shine(30, 44, 4, 8, 30, 0.45f);
    }

    private static void Duck(ArtCanvas a, Color c)
    {
        a.Flat(Ellipse(50, 88, 44, 6), Ink.Sky.Alpha(0.6f));
        a.Ball(Path("M12 62 C10 48 26 46 40 52 C50 44 80 42 90 52 C98 60 92 80 74 86 C54 92 24 90 14 78 C10 72 12 66 12 62 Z"), c);
        a.Ball(Circle(36, 34, 20), c);
        a.Fill(Path("M16 36 C8 34 2 38 4 42 C8 46 14 44 20 42 Z"), Ink.Orange);
        a.Eye(34, 30, 4);
        a.Blush(42, 40, 4);
        a.Fill(Path("M54 62 C64 52 80 56 80 66 C72 74 60 72 54 62 Z"), c.Darker(0.1f), 1.2f);
    }

    private static void Flag(ArtCanvas a, Color c)
    {
        a.Rod(4, Ink.Wood, 16, 8, 16, 96);
        a.Ball(Circle(16, 8, 4), Ink.Gold, 1.2f);
        var flag = Path("M18 12 C36 4 50 20 68 12 C76 9 84 10 90 12 L90 56 C80 52 72 52 64 56 C48 64 34 48 18 56 Z");
        a.Fill(flag, c);
        a.Within(flag, l =>
        {
            // The upper edge of the stripe is the flag's top edge moved down by 14, so both follow
            // the same wave. A change to the wave has to be made in both paths.
            l.Fill(Path("M18 26 C36 18 50 34 68 26 C76 23 84 24 90 26 L90 40 C80 38 72 38 64 42 C48 50 34 34 18 42 Z"), Ink.White, 0);
        });
        a.Fill(Star(40, 33, 8, 3.5f), Ink.Yellow, 1.2f);
        // Comes after the stripe, which reaches both ends of the flag and covers the border there.
        a.Rim(flag, c.Darker(0.55f));
    }
}
