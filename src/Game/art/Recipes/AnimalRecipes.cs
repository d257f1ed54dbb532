/*
 * Paints animals out of simple shapes and lists them as recipes for the picture library's use. All
 * pairs each name with a painter method, and a painter gets a canvas and a main colour and leaves
 * its result on that canvas. The painters share no state, so they can run in any order, but inside
 * one the order of calls is the stacking order: later shapes cover earlier ones. Coordinates are
 * literals in a space about 100 units wide and high, with y growing downwards and x = 50 as the
 * middle line. Fur, shell and feather shades derive from the passed colour, while features such as
 * beaks and noses mostly use fixed inks.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Animals of the garden family: friendly faces, and whole bodies where the body is what one knows them by.</summary>
internal static class AnimalRecipes
{
    /// <summary>
    /// The last argument of an entry is the painter itself, not a call to it, so building the list
    /// draws nothing. The list is built anew on each call. A new animal needs both a painter and an
    /// entry here, as this is where the private painters are handed out.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Cat", Other, Color.FromHex("#A7A2B8"), Cat),
        new("Dog", Other, Color.FromHex("#C8935B"), Dog),
        new("Fish", Long, Ink.Orange, Fish),
        new("Bird", Round, Ink.Sky, Bird),
        new("Snail", Round, Ink.Amber, Snail),
        new("Frog", Other, Ink.Green, Frog),
        new("Owl", Other, Ink.Brown, Owl),
        new("Turtle", Other, Ink.Green, Turtle),
        new("Rabbit", Long, Color.FromHex("#EDE6F0"), Rabbit),
        new("Mouse", Other, Color.FromHex("#B2AEBF"), Mouse),
        new("Cow", Other, Ink.White, Cow),
        new("Sheep", Round, Ink.White, Sheep),
        new("Chick", Round, Ink.Yellow, Chick),
        new("Hen", Other, Ink.White, Hen),
        new("Pig", Round, Ink.Pink, Pig),
        new("Fox", Other, Ink.Orange, Fox),
        new("Bear", Round, Ink.Brown, Bear),
        new("Penguin", Long, Ink.Navy, Penguin),
        new("Whale", Other, Ink.Blue, Whale),
        new("Horse", Other, Color.FromHex("#B07042"), Horse),
    ];

    private static void Cat(ArtCanvas a, Color c)
    {
        // The path traces only the right half, from x = 50 back to x = 50, and Sym supplies the
        // left. The ear tip at (82, 8) thus has its twin at (18, 8), which is why the pink ear
        // triangles below are mirrored by hand as 100 - x.
        var head = Sym("M50 24 C56 24 62 24 66 26 L82 8 C86 22 88 32 87 44 C90 72 72 90 50 90");
        a.Ball(head, c);
        a.Flat(Poly(24, 20, 31, 30, 22, 33), Ink.Pink);
        a.Flat(Poly(76, 20, 69, 30, 78, 33), Ink.Pink);
        a.Within(head, l =>
        {
            l.Line(2.6f, c.Darker(0.3f), 50, 26, 50, 36);
            l.Line(2.6f, c.Darker(0.3f), 42, 28, 44, 36);
            l.Line(2.6f, c.Darker(0.3f), 58, 28, 56, 36);
        });
        a.Flat(Ellipse(50, 72, 16, 11), Ink.White.Alpha(0.9f));
        a.Eye(37, 56, 6);
        a.Eye(63, 56, 6);
        a.Flat(Poly(45, 66, 55, 66, 50, 71), Ink.Rose);
        // The two curves meet at (50, 72), one unit under the tip of the nose at y = 71, so moving
        // the nose means moving the mouth as well.
        a.Stroke("M42 74 Q46 78 50 72 Q54 78 58 74", 1.8f, Ink.Outline);
        a.Line(1.2f, Ink.Outline, 28, 68, 10, 65);
        a.Line(1.2f, Ink.Outline, 28, 72, 11, 76);
        a.Line(1.2f, Ink.Outline, 72, 68, 90, 65);
        a.Line(1.2f, Ink.Outline, 72, 72, 89, 76);
    }

    private static void Dog(ArtCanvas a, Color c)
    {
        a.Ball(Sym("M50 16 C72 16 84 30 84 52 C84 76 70 90 50 90"), c);
        // The ears go on after the head because they hang over its sides; painted earlier, their
        // inner edges would vanish under it.
        a.Fill(Path("M22 24 C10 24 4 40 8 60 C10 70 18 72 22 64 C26 54 30 36 30 28 Z"), c.Darker(0.35f));
        a.Fill(Path("M78 24 C90 24 96 40 92 60 C90 70 82 72 78 64 C74 54 70 36 70 28 Z"), c.Darker(0.35f));
        // This light patch surrounds the right eye only, and has to come before the eye to stay
        // behind it.
        a.Flat(Ellipse(62, 44, 11, 12), Ink.White.Alpha(0.85f));
        a.Ball(Ellipse(50, 72, 18, 13), Ink.Cream);
        a.Eye(38, 48, 5.5f);
        a.Eye(62, 48, 5.5f);
        a.Ball(Ellipse(50, 64, 7, 5), Ink.Outline, 0);
        a.Fill(Capsule(50, 80, 50, 88, 8), Ink.Rose, 1f);
        a.Stroke("M40 74 Q45 80 50 70 Q55 80 60 74", 1.8f, Ink.Outline);
    }

    private static void Fish(ArtCanvas a, Color c)
    {
        // The tail and back fin come before the body, which hides their roots: the tail starts at
        // x = 72 while the body reaches x = 80.
        a.Fill(Path("M72 50 L96 28 C94 42 94 58 96 72 Z"), c.Darker(0.1f));
        a.Fill(Path("M40 30 C44 16 58 14 64 26 Z"), c.Darker(0.1f));
        var body = Path("M6 50 C14 28 40 22 58 28 C70 32 78 42 80 50 C78 58 70 68 58 72 C40 78 14 72 6 50 Z");
        a.Ball(body, c);
        a.Within(body, l =>
        {
            foreach (var x in new[] { 40f, 52f, 64f })
            {
                // The x values are whole numbers, so the path text holds no decimal separator. A
                // fractional value would be written with the current culture's separator, which
                // may be a comma. For x = 40 the text is "M40 36 Q46 50 40 64", a scale line
                // bulging towards the tail.
                l.Stroke($"M{x} 36 Q{x + 6} 50 {x} 64", 2f, c.Darker(0.25f));
            }
        });
        // The side fin follows the scale lines so that it lies on top of them.
        a.Fill(Path("M44 58 C50 66 58 66 60 74 C52 74 46 68 44 58 Z"), c.Darker(0.1f), 1.2f);
        a.Ball(Circle(24, 44, 7), Ink.White, 1.2f);
        a.Eye(25, 45, 4);
        a.Stroke("M10 56 Q14 58 16 54", 1.8f, Ink.Outline);
    }

    private static void Bird(ArtCanvas a, Color c)
    {
        a.Fill(Path("M74 52 L96 44 C94 56 90 62 80 66 Z"), c.Darker(0.2f));
        a.Ball(Circle(48, 54, 34), c);
        a.Flat(Ellipse(46, 70, 20, 14), Ink.White.Alpha(0.8f));
        a.Fill(Path("M56 50 C70 44 84 52 82 62 C76 70 62 70 56 62 Z"), c.Darker(0.2f));
        a.Fill(Path("M42 14 C44 6 52 8 50 20 C56 12 62 16 54 24 Z"), c.Darker(0.2f));
        a.Eye(36, 44, 5);
        // The bird is seen from the side, with one eye. The beak's root at x = 16 to 18 lies just
        // inside the body circle, whose left edge is 48 - 34 = 14, so no gap shows between them.
        a.Fill(Poly(16, 48, 6, 54, 18, 56), Ink.Amber, 1.2f);
        a.Blush(30, 56, 4);
        a.Line(2.6f, Ink.Amber.Darker(0.3f), 40, 86, 38, 94);
        a.Line(2.6f, Ink.Amber.Darker(0.3f), 54, 86, 56, 94);
    }

    private static void Snail(ArtCanvas a, Color c)
    {
        var skin = Color.FromHex("#B7D980");
        a.Fill(Path("M8 86 C8 72 18 66 30 68 L76 68 C88 68 94 76 94 86 Z"), skin);
        a.Ball(Path("M70 70 C66 50 72 30 82 30 C92 30 94 44 90 56 C88 64 86 72 84 76 Z"), skin);
        a.Line(2f, skin.Darker(0.5f), 78, 32, 72, 14);
        a.Line(2f, skin.Darker(0.5f), 86, 32, 90, 14);
        a.Dot(72, 14, 3, skin.Darker(0.3f));
        a.Dot(90, 14, 3, skin.Darker(0.3f));
        a.Eye(80, 44, 3.4f);
        a.Smile(84, 54, 8, 1.6f);
        a.Ball(Circle(40, 50, 30), c);
        var spiral = new List<float>();
        // The angle runs a little over two turns (4.6π is 2.3 turns) in steps of 0.15 radians,
        // small enough for straight segments to look round.
        for (var t = 0f; t < 4.6f * MathF.PI; t += 0.15f)
        {
            // The radius shrinks from 24, inside the shell's 30, to about 1.7 at the last step
            // near t = 14.4. It would reach zero at about t = 15.5, so a longer loop needs a
            // smaller factor or the line would cross the centre and grow again.
            var r = 24 - t * 1.55f;
            spiral.Add(40 + MathF.Cos(t) * r);
            spiral.Add(50 + MathF.Sin(t) * r);
        }

        // The list holds x and y in turn, the flat order in which Line takes its points, so both
        // values must be added together.
        a.Line(2.6f, c.Darker(0.45f), spiral.ToArray());
        a.Shine(26, 34, 4, 7, 40, 0.5f);
    }

    private static void Frog(ArtCanvas a, Color c)
    {
        a.Ball(Path("M10 62 C10 44 26 36 50 36 C74 36 90 44 90 62 C90 80 72 90 50 90 C28 90 10 80 10 62 Z"), c);
        a.Ball(Circle(30, 34, 14), c);
        a.Ball(Circle(70, 34, 14), c);
        // Each eye is stacked from a bump in the skin colour, a white and a pupil. The pupils sit
        // at x = 31 and 69, one unit nearer the middle than the whites.
        a.Ball(Circle(30, 33, 9), Ink.White, 1.2f);
        a.Ball(Circle(70, 33, 9), Ink.White, 1.2f);
        a.Eye(31, 34, 5);
        a.Eye(69, 34, 5);
        a.Stroke("M26 64 Q50 82 74 64", 2.6f, c.Darker(0.55f));
        a.Blush(22, 66, 5);
        a.Blush(78, 66, 5);
        a.Dot(44, 54, 1.5f, c.Darker(0.4f));
        a.Dot(56, 54, 1.5f, c.Darker(0.4f));
    }

    private static void Owl(ArtCanvas a, Color c)
    {
        var body = Path("M22 30 L18 8 L36 20 C44 18 56 18 64 20 L82 8 L78 30 C88 44 88 74 78 86 C66 96 34 96 22 86 C12 74 12 44 22 30 Z");
        a.Ball(body, c);
        a.Fill(Ellipse(50, 70, 20, 20), Ink.Tan);
        // The clip repeats the belly ellipse of the line above, so both must change together. It
        // is needed because the last feather in a row runs from x = 63 to 71, past the belly's
        // edge at x = 70.
        a.Within(Ellipse(50, 70, 20, 20), l =>
        {
            // The rows fall at y = 58, 66, 74 and 82 and the columns at x = 36, 45, 54 and 63,
            // giving sixteen small arcs, each 8 wide with a gap of 1.
            for (var y = 58; y < 90; y += 8)
            {
                for (var x = 36; x < 66; x += 9)
                {
                    l.Stroke($"M{x} {y} Q{x + 4} {y + 4} {x + 8} {y}", 1.4f, Ink.Tan.Darker(0.4f));
                }
            }
        });
        a.Ball(Circle(36, 40, 12), Ink.White, 1.2f);
        a.Ball(Circle(64, 40, 12), Ink.White, 1.2f);
        a.Eye(37, 41, 6);
        a.Eye(63, 41, 6);
        a.Fill(Poly(44, 50, 56, 50, 50, 60), Ink.Amber, 1.2f);
        a.Fill(Path("M20 50 C8 60 10 78 20 84 Z"), c.Darker(0.25f), 1.2f);
        a.Fill(Path("M80 50 C92 60 90 78 80 84 Z"), c.Darker(0.25f), 1.2f);
    }

    private static void Turtle(ArtCanvas a, Color c)
    {
        var skin = Color.FromHex("#9CCB6A");
        a.Ball(Ellipse(22, 82, 8, 6), skin);
        a.Ball(Ellipse(70, 82, 8, 6), skin);
        a.Ball(Path("M76 56 C82 44 96 44 96 56 C96 66 88 70 78 68 Z"), skin);
        a.Eye(88, 54, 3);
        a.Smile(90, 62, 6, 1.4f);
        a.Fill(Poly(8, 70, 2, 74, 10, 76), skin);
        var shell = Path("M8 72 C8 44 26 28 46 28 C66 28 82 44 82 72 Z");
        a.Ball(shell, c);
        // Clipping trims the plates to the shell. The two upper ones need it most: they are
        // centred at y = 32, where the shell's edge is already near y = 30.
        a.Within(shell, l =>
        {
            l.Fill(Polygon(45, 50, 11, 6, 30), c.Lighter(0.2f), 1.4f);
            l.Fill(Polygon(24, 62, 10, 6, 30), c.Lighter(0.2f), 1.4f);
            l.Fill(Polygon(66, 62, 10, 6, 30), c.Lighter(0.2f), 1.4f);
            l.Fill(Polygon(34, 32, 9, 6, 30), c.Lighter(0.2f), 1.4f);
            l.Fill(Polygon(58, 32, 9, 6, 30), c.Lighter(0.2f), 1.4f);
        });
        // The rim spans y = 68 to 76 and so covers the shell's flat lower edge at y = 72 along
        // with the bottoms of the plates.
        a.Fill(Rect(4, 68, 82, 8, 4), c.Darker(0.25f));
    }

    private static void Rabbit(ArtCanvas a, Color c)
    {
        // The ears reach down to about y = 50 and the head begins at y = 40, so the head, painted
        // later, hides their lower ends. The pink insides carry the same tilts of -8 and 8 to stay
        // in line with them.
        a.Ball(Ellipse(34, 26, 9, 24, -8), c);
        a.Ball(Ellipse(66, 26, 9, 24, 8), c);
        a.Flat(Ellipse(34, 28, 4.5f, 17, -8), Ink.Pink);
        a.Flat(Ellipse(66, 28, 4.5f, 17, 8), Ink.Pink);
        a.Ball(Ellipse(50, 68, 32, 28), c);
        a.Eye(38, 64, 5);
        a.Eye(62, 64, 5);
        a.Flat(Ellipse(50, 74, 4, 3), Ink.Rose);
        a.Stroke("M44 80 Q47 84 50 78 Q53 84 56 80", 1.6f, Ink.Outline);
        a.Fill(Rect(46, 82, 8, 6, 1.5f), Ink.White, 1f);
        a.Blush(30, 74, 5);
        a.Blush(70, 74, 5);
    }

    private static void Mouse(ArtCanvas a, Color c)
    {
        a.Ball(Circle(24, 32, 20), c);
        a.Ball(Circle(76, 32, 20), c);
        a.Flat(Circle(24, 32, 13), Ink.Pink);
        a.Flat(Circle(76, 32, 13), Ink.Pink);
        a.Ball(Sym("M50 34 C72 34 82 50 80 64 C78 80 60 92 50 92"), c);
        a.Eye(40, 60, 5);
        a.Eye(60, 60, 5);
        a.Ball(Circle(50, 78, 5), Ink.Rose, 1f);
        a.Line(1.2f, Ink.Outline, 40, 78, 24, 74);
        a.Line(1.2f, Ink.Outline, 40, 82, 25, 85);
        a.Line(1.2f, Ink.Outline, 60, 78, 76, 74);
        a.Line(1.2f, Ink.Outline, 60, 82, 75, 85);
    }

    private static void Cow(ArtCanvas a, Color c)
    {
        a.Fill(Path("M24 28 C16 24 10 14 14 8 C18 16 26 18 30 20 Z"), Ink.Cream.Darker(0.1f));
        a.Fill(Path("M76 28 C84 24 90 14 86 8 C82 16 74 18 70 20 Z"), Ink.Cream.Darker(0.1f));
        a.Ball(Ellipse(12, 40, 12, 7, 20), c);
        a.Ball(Ellipse(88, 40, 12, 7, -20), c);
        // The half outline ends in a straight chin at y = 76. The muzzle ellipse, centred on that
        // height and wider than the chin, covers the hard edge.
        var head = Sym("M50 18 C70 18 76 30 76 50 C76 62 72 70 70 76 L50 76");
        a.Ball(head, c);
        a.Within(head, l =>
        {
            // This spot reaches x = 20, beyond the head's left edge at x = 24, and relies on the
            // clip to follow the outline.
            l.Flat(Path("M24 20 C40 20 44 34 36 44 C30 50 20 46 20 36 Z"), Ink.Charcoal);
            l.Flat(Ellipse(66, 30, 9, 7, 20), Ink.Charcoal);
        });
        a.Ball(Ellipse(50, 76, 26, 17), Ink.Pink);
        a.Flat(Ellipse(41, 76, 3.5f, 5), Ink.Rose.Darker(0.3f));
        a.Flat(Ellipse(59, 76, 3.5f, 5), Ink.Rose.Darker(0.3f));
        a.Eye(38, 46, 5);
        a.Eye(62, 46, 5);
    }

    private static void Sheep(ArtCanvas a, Color c)
    {
        for (var i = 0; i < 12; i++)
        {
            // Dividing by 12f keeps the fraction; whole-number division would put every tuft at
            // angle zero. The step is 30 degrees, so i = 3 gives a tuft at (50, 82). Neighbours
            // are about 17 apart with a radius of 15, so they overlap into a closed fringe.
            var t = i / 12f * MathF.PI * 2;
            a.Ball(Circle(50 + MathF.Cos(t) * 34, 50 + MathF.Sin(t) * 32, 15), c, 1.3f);
        }

        // This disc fills the middle of the ring and covers the tufts' inner parts, leaving only
        // their outer bulges as wool.
        a.Ball(Circle(50, 50, 34), c, 0);
        a.Fill(Ellipse(14, 50, 10, 6, 25), Ink.Charcoal);
        a.Fill(Ellipse(86, 50, 10, 6, -25), Ink.Charcoal);
        a.Ball(Sym("M50 30 C64 30 70 42 68 58 C66 74 58 82 50 82"), Ink.Charcoal.Lighter(0.1f));
        foreach (var (x, y) in new[] { (42f, 26f), (52f, 22f), (60f, 28f) })
        {
            a.Ball(Circle(x, y, 8), c, 1.2f);
        }

        a.Ball(Circle(43, 52, 5), Ink.White, 0);
        a.Ball(Circle(57, 52, 5), Ink.White, 0);
        a.Eye(43, 53, 3);
        a.Eye(57, 53, 3);
        a.Stroke("M45 70 Q50 74 55 70", 1.8f, Ink.White);
    }

    private static void Chick(ArtCanvas a, Color c)
    {
        a.Ball(Circle(50, 42, 28), c);
        a.Fill(Path("M44 16 C42 8 48 6 50 14 C52 6 58 8 56 16 Z"), c);
        a.Eye(40, 38, 4.5f);
        a.Eye(60, 38, 4.5f);
        a.Fill(Poly(44, 48, 56, 48, 50, 56), Ink.Orange, 1.2f);
        a.Blush(32, 50, 4);
        a.Blush(68, 50, 4);
        // The eggshell comes after the body and hides its lower part, so the chick needs no feet.
        // Its broken edge zigzags between y = 50 and y = 58.
        a.Fill(Path("M14 56 L24 50 L32 58 L42 50 L50 58 L58 50 L68 58 L76 50 L86 56 C88 78 72 94 50 94 C28 94 12 78 14 56 Z"), Ink.Cream);
        a.Shine(26, 70, 3, 8, 20, 0.5f);
    }

    private static void Hen(ArtCanvas a, Color c)
    {
        a.Fill(Path("M74 50 C80 30 94 26 96 36 C92 38 90 44 92 50 C96 50 96 58 90 60 Z"), c.Darker(0.1f));
        a.Ball(Path("M14 44 C20 30 34 36 38 48 C48 42 70 44 78 56 C84 70 74 88 52 88 C30 88 18 76 18 62 C14 56 12 50 14 44 Z"), c);
        a.Fill(Path("M20 32 C18 24 24 20 26 26 C28 18 34 20 32 28 C36 24 40 28 36 34 Z"), Ink.Red);
        a.Fill(Poly(14, 42, 2, 46, 14, 50), Ink.Amber, 1.2f);
        a.Fill(Ellipse(18, 54, 3.5f, 5), Ink.Red, 1f);
        a.Eye(24, 42, 3.5f);
        a.Fill(Path("M38 58 C50 50 68 54 72 66 C64 78 46 76 38 58 Z"), Ink.Cream, 1.2f);
        a.Stroke("M46 62 Q56 64 62 70", 1.4f, Ink.Tan);
        a.Stroke("M44 66 Q52 70 58 74", 1.4f, Ink.Tan);
        a.Line(2.6f, Ink.Amber.Darker(0.3f), 44, 88, 42, 96);
        a.Line(2.6f, Ink.Amber.Darker(0.3f), 58, 88, 60, 96);
    }

    private static void Pig(ArtCanvas a, Color c)
    {
        // The ears' base corners lie about 38 and 34 units from the head's centre, at or within
        // its radius of 38, so the head painted next hides the joins.
        a.Fill(Poly(20, 30, 24, 8, 40, 22), c.Darker(0.1f));
        a.Fill(Poly(80, 30, 76, 8, 60, 22), c.Darker(0.1f));
        a.Ball(Circle(50, 54, 38), c);
        a.Ball(Ellipse(50, 66, 16, 11), c.Lighter(0.25f));
        a.Flat(Ellipse(44, 66, 3, 4.5f), c.Darker(0.45f));
        a.Flat(Ellipse(56, 66, 3, 4.5f), c.Darker(0.45f));
        a.Eye(36, 46, 5);
        a.Eye(64, 46, 5);
        a.Blush(24, 62, 6);
        a.Blush(76, 62, 6);
        a.Smile(50, 82, 12, 1.8f);
    }

    private static void Fox(ArtCanvas a, Color c)
    {
        var head = Path("M10 36 L14 6 L38 26 C46 24 54 24 62 26 L86 6 L90 36 C92 52 74 70 50 92 C26 70 8 52 10 36 Z");
        a.Ball(head, c);
        a.Flat(Poly(18, 14, 32, 26, 20, 32), Ink.Charcoal);
        a.Flat(Poly(82, 14, 68, 26, 80, 32), Ink.Charcoal);
        // The white mask is not clipped: its points keep it just inside the head, and both shapes
        // share the chin at (50, 92). Reshaping the head means checking this curve too.
        a.Fill(Path("M12 44 C24 44 40 54 50 64 C60 54 76 44 88 44 C82 60 64 76 50 92 C36 76 18 60 12 44 Z"), Ink.White, 1.2f);
        a.Eye(34, 44, 5);
        a.Eye(66, 44, 5);
        a.Ball(Ellipse(50, 84, 6, 4.5f), Ink.Outline, 0);
    }

    private static void Bear(ArtCanvas a, Color c)
    {
        a.Ball(Circle(20, 26, 14), c);
        a.Ball(Circle(80, 26, 14), c);
        // The inner ears are painted before the head on purpose, as its circle overlaps their
        // lower corners and makes the ears sit behind it.
        a.Flat(Circle(20, 26, 7), c.Lighter(0.3f));
        a.Flat(Circle(80, 26, 7), c.Lighter(0.3f));
        a.Ball(Circle(50, 56, 38), c);
        a.Ball(Ellipse(50, 70, 17, 13), Ink.Tan);
        a.Ball(Ellipse(50, 64, 7, 5), Ink.Outline, 0);
        a.Stroke("M44 74 Q47 78 50 72 Q53 78 56 74", 1.8f, Ink.Outline);
        a.Eye(36, 50, 5);
        a.Eye(64, 50, 5);
    }

    private static void Penguin(ArtCanvas a, Color c)
    {
        // The feet come first, so the body, which ends at y = 94, covers their tops and leaves the
        // lower edges showing down to y = 97.
        a.Fill(Ellipse(38, 92, 10, 5), Ink.Orange);
        a.Fill(Ellipse(62, 92, 10, 5), Ink.Orange);
        a.Ball(Sym("M50 6 C68 6 76 24 76 44 C76 64 82 80 74 88 C66 94 56 94 50 94"), c);
        a.Fill(Path("M26 40 C14 50 10 64 14 72 C20 66 24 60 28 54 Z"), c.Darker(0.2f));
        a.Fill(Path("M74 40 C86 50 90 64 86 72 C80 66 76 60 72 54 Z"), c.Darker(0.2f));
        a.Ball(Sym("M50 26 C58 20 68 28 66 40 C64 50 70 70 64 82 C60 88 54 90 50 90"), Ink.White);
        a.Eye(42, 32, 4);
        a.Eye(58, 32, 4);
        a.Fill(Poly(44, 40, 56, 40, 50, 48), Ink.Orange, 1.2f);
        a.Blush(36, 44, 3.5f);
        a.Blush(64, 44, 3.5f);
    }

    private static void Whale(ArtCanvas a, Color c)
    {
        a.Stroke("M30 30 C28 20 22 14 16 16", 3f, Ink.Sky);
        a.Stroke("M30 30 C32 18 38 14 44 16", 3f, Ink.Sky);
        a.Fill(Path("M76 58 C84 50 90 34 98 30 C98 40 96 46 92 50 C98 54 98 60 96 66 C88 62 84 62 78 66 Z"), c);
        var body = Path("M6 60 C6 38 24 30 42 30 C62 30 80 46 82 62 C84 78 70 86 48 86 C24 86 6 80 6 60 Z");
        a.Ball(body, c);
        // The belly shape runs straight down to y = 90, below the body's lowest point at y = 86,
        // and the clip gives it the body's curve.
        a.Within(body, l => l.Fill(Path("M6 62 C20 70 50 72 84 64 L84 90 L6 90 Z"), Ink.Sky.Lighter(0.4f), 0));
        // The grooves at y = 70, 75, 80 and 85 must follow the belly fill, which would otherwise
        // cover them.
        a.Within(body, l =>
        {
            for (var y = 70; y < 86; y += 5)
            {
                l.Line(1.3f, Ink.Sky.Darker(0.2f), 14, y, 70, y);
            }
        });
        a.Eye(26, 52, 4);
        a.Blush(20, 60, 4);
        a.Fill(Path("M40 66 C48 64 56 70 52 78 C46 76 42 72 40 66 Z"), c.Darker(0.2f), 1.2f);
    }

    private static void Horse(ArtCanvas a, Color c)
    {
        var head = Path("M36 20 L40 6 L48 18 C64 18 72 32 76 50 C80 62 86 72 84 82 C82 92 66 94 58 86 C52 80 50 70 42 64 C32 58 26 48 28 36 C28 30 32 24 36 20 Z");
        // The mane goes behind the head and the forelock after it, so hair shows on both sides of
        // the brow.
        a.Fill(Path("M34 20 C20 26 16 44 20 62 C24 74 30 80 36 84 C34 70 36 56 40 46 C36 36 36 28 40 22 Z"), Ink.DarkBrown);
        a.Ball(head, c);
        a.Fill(Path("M40 12 C48 10 52 16 50 22 C46 20 42 18 40 12 Z"), Ink.DarkBrown);
        a.Ball(Ellipse(72, 82, 14, 11, -20), c.Lighter(0.25f));
        a.Flat(Ellipse(74, 84, 3, 2, -20), Ink.Outline);
        a.Eye(54, 40, 4.5f);
        a.Flat(Leaf(52, 20, 62, 34, 5), Ink.White);
    }
}
