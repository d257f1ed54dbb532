/*
 * Paints the vegetables of the picture set: All pairs each name with a shape class, a colour and a
 * painting method, and each painting method draws one vegetable. The painters share no state and
 * work only on the canvas and colour they are handed. Coordinates lie on a grid of about 100 by
 * 100 units with y growing downwards. Later calls paint over earlier ones, so the order inside a
 * painter decides what lies in front.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Vegetables of the kitchen family.</summary>
internal static class VegetableRecipes
{
    /// <summary>
    /// The painters are handed over as methods, so building the list draws nothing. A new vegetable
    /// needs both a painter and an entry here.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Carrot", Long, Ink.Orange, Carrot),
        new("Tomato", Round, Ink.Red, Tomato),
        new("Broccoli", Other, Ink.Green, Broccoli),
        new("Corn", Long, Ink.Yellow, Corn),
        new("Eggplant", Long, Ink.Purple, Eggplant),
        new("Pepper", Other, Ink.Red, Pepper, "Bell pepper"),
        new("Mushroom", Other, Ink.Red, Mushroom),
        new("Potato", Round, Color.FromHex("#D8A764"), Potato),
        new("Pumpkin", Round, Ink.Orange, Pumpkin),
    ];

    private static void Carrot(ArtCanvas a, Color c)
    {
        a.Fill(Leaf(40, 26, 22, 4, 10), Ink.Leaf);
        a.Fill(Leaf(42, 24, 46, 2, 10), Ink.DarkGreen);
        a.Fill(Leaf(44, 26, 66, 8, 10), Ink.Leaf);
        // The root is turned about (40, 60) before it is moved, and the finished shape is kept so
        // that the fill and the ribs below use one outline. It comes after the leaves to cover
        // their lower ends.
        var body = Path("M30 28 C40 18 56 22 60 32 C62 40 48 70 22 96 C18 98 16 96 18 92 C26 66 24 36 30 28 Z").Rotate(-24, 40, 60).Move(14, -4);
        a.Fill(body, c);
        a.Within(body, l =>
        {
            l.Line(1.6f, c.Darker(0.4f), 40, 40, 50, 42);
            l.Line(1.6f, c.Darker(0.4f), 36, 54, 46, 57);
            l.Line(1.6f, c.Darker(0.4f), 40, 70, 48, 72);
        });
        a.Shine(43, 34, 3, 8, 30, 0.5f);
    }

    private static void Tomato(ArtCanvas a, Color c)
    {
        a.Ball(Path("M50 28 C76 24 94 40 92 60 C90 82 70 92 50 92 C30 92 10 82 8 60 C6 40 24 24 50 28 Z"), c);
        // Scaling about the star's own centre (50, 28) flattens it without shifting it: a point at
        // y 6 moves to 28 - 22 × 0.6 = 14.8.
        a.Fill(Star(50, 28, 22, 6, 5, 0).Scale(1f, 0.6f, 50, 28), Ink.Leaf);
        a.Rod(3, Ink.DarkGreen, 50, 26, 50, 14);
        a.Shine(28, 48, 5, 9, 30);
    }

    private static void Broccoli(ArtCanvas a, Color c)
    {
        a.Fill(Path("M40 56 L60 56 L58 92 C54 96 46 96 42 92 Z"), Ink.Lime.Lighter(0.35f));
        a.Fill(Path("M40 60 L26 74 C24 78 28 80 31 77 L44 66 Z"), Ink.Lime.Lighter(0.35f));
        foreach (var (x, y, r) in new[] { (28f, 46f, 14f), (72f, 46f, 14f), (50f, 52f, 15f), (38f, 30f, 15f), (62f, 30f, 15f), (50f, 22f, 12f) })
        {
            a.Ball(Circle(x, y, r), c, 1.3f);
            // The dots belong to their floret's turn in the loop, so a later floret can hide them:
            // the light dot of (62, 30) falls at (59, 27), inside the last floret's radius of 12
            // around (50, 22).
            a.Dot(x - 3, y - 3, 2.2f, c.Lighter(0.3f));
            a.Dot(x + 4, y + 2, 1.8f, c.Darker(0.2f));
        }
    }

    private static void Corn(ArtCanvas a, Color c)
    {
        var cob = Path("M50 6 C64 8 68 40 64 70 C62 86 56 94 50 94 C44 94 38 86 36 70 C32 40 36 8 50 6 Z");
        a.Fill(cob, c);
        a.Within(cob, l =>
        {
            for (var y = 8; y < 96; y += 7)
            {
                for (var x = 34; x < 68; x += 7)
                {
                    // y / 7 is a whole-number division that grows by one a row, so odd rows shift
                    // by half a step: y 8 gives 3.5, y 15 gives 0. The divisor must match the row
                    // step of 7. The grid is wider than the cob, hence the drawing through Within.
                    l.Fill(Rect(x + (y / 7 % 2) * 3.5f, y, 6, 6, 2.5f), c, 0.8f);
                }
            }
        });
        a.Fill(Path("M50 94 C36 80 24 58 26 36 C34 50 42 70 52 90 Z"), Ink.Leaf);
        a.Fill(Path("M50 94 C64 80 76 58 74 36 C66 50 58 70 48 90 Z"), Ink.DarkGreen.Lighter(0.2f));
    }

    private static void Eggplant(ArtCanvas a, Color c)
    {
        var body = Path("M38 28 C52 22 64 30 66 44 C68 56 84 64 86 78 C88 94 66 100 54 90 C40 78 40 66 32 54 C26 44 28 32 38 28 Z");
        a.Ball(body, c);
        a.Fill(Path("M26 26 C32 16 48 14 54 24 C50 30 44 32 38 34 C32 34 28 32 26 26 Z"), Ink.Leaf);
        a.Rod(4, Ink.DarkGreen, 38, 22, 30, 8);
        a.Shine(48, 48, 4, 10, -35);
    }

    private static void Pepper(ArtCanvas a, Color c)
    {
        var body = Path("M50 24 C56 20 66 20 74 26 C88 34 86 64 78 80 C72 92 62 92 58 88 C54 92 46 92 42 88 C38 92 28 92 22 80 C14 64 12 34 26 26 C34 20 44 20 50 24 Z");
        a.Ball(body, c);
        // The two folds end at (42, 88) and (58, 88), the notches between the lobes of the body
        // path; move them together.
        a.Stroke("M42 30 C36 50 38 74 42 88", 1.5f, c.Darker(0.35f));
        a.Stroke("M58 30 C64 50 62 74 58 88", 1.5f, c.Darker(0.35f));
        a.Fill(Path("M36 24 C42 18 58 18 64 24 C58 28 42 28 36 24 Z"), Ink.Leaf);
        a.Rod(5, Ink.DarkGreen, 50, 22, 54, 8);
        a.Shine(30, 44, 4, 10, 15);
    }

    private static void Mushroom(ArtCanvas a, Color c)
    {
        a.Fill(Path("M38 56 L62 56 C64 70 68 84 66 90 C60 96 40 96 34 90 C32 84 36 70 38 56 Z"), Ink.Cream);
        var cap = Path("M8 60 C8 32 28 14 50 14 C72 14 92 32 92 60 C80 66 20 66 8 60 Z");
        a.Ball(cap, c);
        a.Within(cap, l =>
        {
            l.Ball(Ellipse(30, 36, 7, 5, -20), Ink.White, 0);
            l.Ball(Circle(56, 28, 6), Ink.White, 0);
            l.Ball(Ellipse(74, 44, 6, 5, 20), Ink.White, 0);
            l.Ball(Circle(46, 48, 4), Ink.White, 0);
            l.Ball(Circle(16, 54, 4), Ink.White, 0);
        });
        // Painted after the cap because it straddles the cap's lower edge, darkening the top of
        // the stem too.
        a.Shade(Ellipse(50, 64, 18, 3), 0.25f);
    }

    private static void Potato(ArtCanvas a, Color c)
    {
        a.Ball(Path("M14 52 C10 34 30 22 50 26 C64 28 76 20 86 34 C96 50 88 76 66 82 C50 88 30 86 20 74 C14 68 16 60 14 52 Z"), c);
        foreach (var (x, y) in new[] { (30f, 44f), (56f, 40f), (70f, 58f), (44f, 64f), (26f, 64f) })
        {
            a.Flat(Ellipse(x, y, 2.6f, 1.8f, 30), c.Darker(0.35f));
        }

        a.Shine(34, 36, 6, 4, -20, 0.4f);
    }

    private static void Pumpkin(ArtCanvas a, Color c)
    {
        // The stalk goes first so that the lobes cover its foot; the middle lobe comes last and
        // overlaps both side lobes.
        a.Rod(6, Ink.Brown, 50, 30, 54, 12);
        a.Ball(Ellipse(30, 60, 22, 30), c);
        a.Ball(Ellipse(70, 60, 22, 30), c);
        a.Ball(Ellipse(50, 60, 20, 32), c);
        a.Fill(Leaf(56, 22, 78, 16, 10), Ink.Leaf);
        a.Stroke("M54 16 C60 6 70 8 72 12", 1.6f, Ink.DarkGreen);
        a.Shine(44, 46, 3.5f, 10, 10, 0.45f);
    }
}
