/*
 * Builds the recipes for instruments and sports things and holds their drawing functions, which
 * PictureCatalog gathers through All. Each function paints from back to front on a grid of about
 * 100 units. Patterned things follow one sequence: fill a shape, draw the pattern clipped to that
 * same shape with Within, then add shading or a rim so the edge stays on top of the pattern.
 * Tilted things either turn upright shapes with a shared rotation or use coordinates worked out
 * for the tilted position, and the two kinds must be kept in step.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Musical instruments and sports things.</summary>
internal static class MusicSportRecipes
{
    /// <summary>
    /// The drawing functions are passed as delegates and don't run here. Each call creates new
    /// recipe objects; the catalog's Lazy keeps the ones it collected.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("Guitar", Long, Ink.Wood, Guitar),
        new("Drum", Round, Ink.Red, Drum),
        new("Football", Round, Ink.White, Football),
        new("Trumpet", Other, Ink.Gold, Trumpet),
        new("Medal", Round, Ink.Gold, Medal),
        new("Basketball", Round, Ink.Orange, Basketball),
        new("Violin", Long, Color.FromHex("#B4532A"), Violin),
        new("Trophy", Other, Ink.Gold, Trophy),
        new("Skateboard", Long, Ink.Purple, Skateboard),
        new("Racket", Long, Ink.Red, Racket, "Tennis racket"),
        new("Microphone", Long, Ink.Charcoal, Microphone),
        new("Headphones", Other, Ink.Blue, Headphones),
        new("Maracas", Other, Ink.Orange, Maracas),
        new("Whistle", Other, Ink.Silver, Whistle),
    ];

    private static void Guitar(ArtCanvas a, Color c)
    {
        // Lets the parts be written upright around x = 50 and then tilted together. A part that
        // skips T stays where its numbers put it. The upright body reaches y = 102, and the
        // scaling draws it in.
        static ArtShape T(ArtShape s) => s.Rotate(32, 50, 50).Scale(0.94f);
        a.Fill(T(Rect(43, 0, 14, 14, 4)), Ink.DarkBrown);
        a.Fill(T(Rect(46, 12, 8, 42, 1)), Ink.DarkBrown.Lighter(0.2f));
        // The path describes only the right half and starts and ends on x = 50, so that the two
        // halves meet on the middle line.
        var body = T(Sym("M50 48 C60 48 66 52 66 60 C66 64 63 66 63 69 C71 72 78 78 78 87 C78 97 66 102 50 102"));
        a.Ball(body, c);
        a.Ball(T(Circle(50, 72, 7)), Ink.DarkBrown, 1f);
        a.Fill(T(Rect(40, 88, 20, 5, 2)), Ink.DarkBrown);
        // The strings don't go through T, so their ends are precomputed. Turning (50, 12) by 32
        // degrees about (50, 50) and shrinking it toward that point by 0.94 gives about (68.9,
        // 19.7), midway between the two upper ends; (50, 88), the top of the bridge, gives the
        // lower ones. Changing T means recomputing both lines.
        a.Line(0.8f, Ink.Cream, 69.6f, 20.2f, 31.8f, 80.8f);
        a.Line(0.8f, Ink.Cream, 68.2f, 19.2f, 30.4f, 79.8f);
    }

    private static void Drum(ArtCanvas a, Color c)
    {
        // The sticks come first because their ends at y = 30 lie under the drum skin, which covers
        // y = 28 to 48.
        a.Rod(3.4f, Ink.Wood, 60, 30, 90, 6);
        a.Rod(3.4f, Ink.Wood, 40, 30, 12, 8);
        a.Ball(Circle(90, 6, 4), Ink.Wood, 1f);
        a.Ball(Circle(12, 8, 4), Ink.Wood, 1f);
        var body = Path("M12 38 L88 38 L88 78 C88 86 70 92 50 92 C30 92 12 86 12 78 Z");
        a.Fill(body, c);
        a.Within(body, l =>
        {
            // Draws five V shapes, at x = 12, 28, 44, 60 and 76. Each ends where the next begins,
            // so they form one zigzag: (12, 42) to (20, 86) to (28, 42). The last reaches x = 92,
            // past the body's edge at 88, and is cut by the clip.
            for (var x = 12; x < 90; x += 16)
            {
                l.Line(2, Ink.Gold, x, 42, x + 8, 86);
                l.Line(2, Ink.Gold, x + 16, 42, x + 8, 86);
            }
        });
        a.Rim(body, c.Darker(0.55f));
        a.Fill(Ellipse(50, 38, 38, 10), Ink.Cream);
        a.Fill(Rect(10, 76, 80, 6, 3), Ink.White.Darker(0.1f), 1f);
    }

    private static void Football(ArtCanvas a, Color c)
    {
        var ball = Circle(50, 50, 42);
        a.Ball(ball, c);
        a.Within(ball, l =>
        {
            l.Fill(Polygon(50, 50, 13, 5), Ink.Charcoal, 0);
            for (var i = 0; i < 5; i++)
            {
                // Starting at -90 degrees puts the first patch at the top, as y grows downward: i
                // = 0 gives (50, 14) and i = 1 about (84.2, 38.9). Multiplying by MathF.PI before
                // dividing keeps the division in floating point.
                var t = (-90 + i * 72) * MathF.PI / 180;
                var x = 50 + MathF.Cos(t) * 36;
                var y = 50 + MathF.Sin(t) * 36;
                // A patch centred 36 from the middle with radius 12 can reach 48, beyond the
                // ball's 42, so the clip cuts it at the edge.
                l.Fill(Polygon(x, y, 12, 5, i * 72 + 36), Ink.Charcoal, 0);
                // The seam runs from distance 12 to 26. It overlaps the centre patch, whose radius
                // is 13, and passes 36 - 12 = 24, the nearest point an outer patch can reach, so
                // no gap shows at either end.
                l.Line(1.8f, Ink.Charcoal, 50 + MathF.Cos(t) * 12, 50 + MathF.Sin(t) * 12, 50 + MathF.Cos(t) * 26, 50 + MathF.Sin(t) * 26);
            }
        });
        a.Sphere(ball);
        a.Rim(ball, Ink.Outline.Alpha(0.7f));
    }

    private static void Trumpet(ArtCanvas a, Color c)
    {
        a.Fill(Path("M70 30 C80 22 90 16 94 14 L94 62 C90 60 80 54 70 46 Z"), c);
        a.Fill(Ellipse(94, 38, 5, 24), c.Darker(0.25f));
        a.Fill(Rect(16, 32, 56, 12, 5), c);
        a.Stroke("M24 44 C24 62 62 62 62 44", 5.5f, c.Darker(0.5f));
        a.Stroke("M24 44 C24 62 62 62 62 44", 3.5f, c);
        a.Fill(Rect(4, 34, 14, 8, 3), c.Darker(0.2f));
        foreach (var x in new[] { 34f, 44f, 54f })
        {
            // Each valve is centred on x, and its stem ends at y = 34, two units into the tube
            // that starts at 32. The button is painted after it and covers the top of the stem.
            a.Fill(Rect(x - 3, 20, 6, 14, 2), c.Darker(0.1f));
            a.Ball(Circle(x, 18, 4), Ink.White, 1.2f);
        }

        a.Shine(40, 35, 14, 1.6f, 0, 0.7f);
    }

    private static void Medal(ArtCanvas a, Color c)
    {
        a.Fill(Poly(26, 4, 44, 4, 60, 48, 44, 52), Ink.Blue);
        a.Fill(Poly(74, 4, 56, 4, 40, 48, 56, 52), Ink.Red);
        // Hides the lower ends of both ribbons: (60, 48) is about 19 units from the centre, well
        // inside the radius of 30. Red is painted after blue and so lies on top where they cross.
        a.Ball(Circle(50, 64, 30), c);
        a.Ball(Circle(50, 64, 22), c.Lighter(0.2f));
        a.Fill(Star(50, 65, 14, 6), c.Darker(0.1f), 1.2f);
        a.Shine(36, 50, 4, 7, 40, 0.5f);
    }

    private static void Basketball(ArtCanvas a, Color c)
    {
        var ball = Circle(50, 50, 42);
        a.Ball(ball, c);
        a.Within(ball, l =>
        {
            l.Line(2.4f, Ink.Outline, 8, 50, 92, 50);
            l.Line(2.4f, Ink.Outline, 50, 8, 50, 92);
            // The ends lie about 44 units from the centre, just outside the radius of 42, so the
            // clip makes the curves run right up to the ball's edge.
            l.Stroke("M22 16 C38 32 38 68 22 84", 2.4f, Ink.Outline);
            l.Stroke("M78 16 C62 32 62 68 78 84", 2.4f, Ink.Outline);
        });
        a.Shine(32, 30, 5, 9, 40, 0.4f);
    }

    private static void Violin(ArtCanvas a, Color c)
    {
        static ArtShape T(ArtShape s) => s.Rotate(-30, 50, 50).Scale(0.94f);
        a.Fill(T(Rect(46, 2, 8, 14, 3)), Ink.DarkBrown);
        a.Fill(T(Rect(47, 12, 6, 40, 1)), Ink.Charcoal);
        var body = T(Sym("M50 44 C60 44 66 48 65 56 C64 60 60 62 61 65 C67 68 72 74 71 84 C70 94 62 100 50 100"));
        a.Ball(body, c);
        a.Stroke("M39 66 C35 71 41 73 37 79", 1.6f, Ink.Outline);
        a.Stroke("M55 57 C51 62 57 64 53 70", 1.6f, Ink.Outline);
        a.Fill(T(Rect(42, 84, 16, 5, 2)), Ink.Charcoal);
        // The bow is placed directly on the canvas and painted last, so it crosses in front of the
        // violin. A change to T moves the instrument but not the bow.
        a.Rod(2.2f, Ink.Wood, 14, 94, 94, 30);
        a.Line(1f, Ink.Cream, 16, 90, 92, 29);
    }

    private static void Trophy(ArtCanvas a, Color c)
    {
        a.Stroke("M26 22 C6 22 8 52 30 52", 5.5f, c.Darker(0.5f));
        a.Stroke("M26 22 C6 22 8 52 30 52", 3.5f, c);
        // Mirror image of the left handle, with each x replaced by 100 - x (26 becomes 74, 6
        // becomes 94). The cup is painted afterwards and covers the handles' ends.
        a.Stroke("M74 22 C94 22 92 52 70 52", 5.5f, c.Darker(0.5f));
        a.Stroke("M74 22 C94 22 92 52 70 52", 3.5f, c);
        a.Ball(Path("M22 12 L78 12 C78 44 66 60 50 62 C34 60 22 44 22 12 Z"), c);
        a.Fill(Rect(44, 60, 12, 14, 2), c.Darker(0.1f));
        a.Fill(Rect(26, 74, 48, 18, 4), Ink.Brown);
        a.Fill(Rect(36, 79, 28, 8, 2), Ink.Gold, 1f);
        a.Fill(Star(50, 32, 11, 5), c.Lighter(0.4f), 1.2f);
    }

    private static void Skateboard(ArtCanvas a, Color c)
    {
        var board = Capsule(8, 66, 92, 36, 18);
        a.Fill(board, c);
        a.Within(board, l => l.Fill(Rect(30, 20, 12, 70, 0, -20), Ink.Yellow, 0));
        a.Within(board, l => l.Fill(Rect(56, 10, 12, 70, 0, -20), Ink.Yellow, 0));
        a.Rim(board, c.Darker(0.55f));
        // Two pairs of wheels, each rising 6 units over 16, close to the board's own slope of 30
        // over 84. If the board's tilt changes, these points must follow.
        foreach (var (x, y) in new[] { (24f, 80f), (40f, 74f), (66f, 64f), (82f, 58f) })
        {
            a.Ball(Circle(x, y, 6), Ink.Amber, 1.2f);
        }
    }

    private static void Racket(ArtCanvas a, Color c)
    {
        a.Ball(Circle(84, 84, 10), Ink.Lime.Mix(Ink.Yellow, 0.4f));
        a.Stroke("M76 78 C82 82 88 84 92 88", 1.4f, Ink.White);
        a.Fill(Rect(44, 50, 10, 46, 4, 40), Ink.Charcoal);
        a.Fill(Rect(42, 78, 14, 20, 4, 40), c.Darker(0.2f));
        var head = Ellipse(40, 36, 24, 30, 40);
        a.Fill(head, Ink.White.Alpha(0.85f), 0);
        a.Within(head, l =>
        {
            // Eleven strings each way, shifted by (5, -5) or (5, 5) per step. They overshoot the
            // head and are clipped to it; the 5 unit rim drawn afterwards covers their cut ends.
            for (var i = -5; i <= 5; i++)
            {
                l.Line(1f, Ink.Grey, 10 + i * 5, 10 - i * 5, 70 + i * 5, 62 - i * 5);
                l.Line(1f, Ink.Grey, 14 + i * 5, 62 + i * 5, 68 + i * 5, 10 + i * 5);
            }
        });
        a.Rim(head, c, 5);
    }

    private static void Microphone(ArtCanvas a, Color c)
    {
        a.Fill(Path("M40 50 L60 50 L56 90 C56 96 44 96 44 90 Z").Rotate(-20, 50, 50), c);
        a.Fill(Rect(36, 46, 28, 8, 3).Rotate(-20, 50, 50), Ink.Gold);
        // Given in final coordinates, unlike the two turned parts above: (42, 28) is where (50,
        // 26.6) lands after a turn of -20 degrees about (50, 50).
        var head = Circle(42, 28, 22);
        a.Ball(head, Ink.Silver);
        a.Within(head, l =>
        {
            // The lines cover x = 14 to 68 and y = 4 to 58, which takes in the whole head at 20 to
            // 64 by 6 to 50; the clip removes the rest.
            for (var i = 0; i < 10; i++)
            {
                l.Line(1.2f, Ink.Grey, 14 + i * 6, 0, 14 + i * 6, 60);
                l.Line(1.2f, Ink.Grey, 10, 4 + i * 6, 80, 4 + i * 6);
            }
        });
        a.Sphere(head);
        a.Rim(head, Ink.Silver.Darker(0.55f));
        a.Dot(54, 64, 2, Ink.Red);
    }

    private static void Headphones(ArtCanvas a, Color c)
    {
        a.Stroke("M18 62 L18 46 C18 12 82 12 82 46 L82 62", 11f, c.Darker(0.55f));
        a.Stroke("M18 62 L18 46 C18 12 82 12 82 46 L82 62", 8f, c);
        // The cups are painted over the band's ends at (18, 62) and (82, 62), so the band seems to
        // run into them.
        a.Ball(Rect(6, 52, 26, 38, 12), c);
        a.Ball(Rect(68, 52, 26, 38, 12), c);
        a.Fill(Rect(24, 56, 8, 30, 4), Ink.Charcoal);
        a.Fill(Rect(68, 56, 8, 30, 4), Ink.Charcoal);
        a.Shine(14, 62, 2, 8, 0, 0.5f);
        a.Shine(76, 62, 2, 8, 0, 0.5f);
    }

    private static void Maracas(ArtCanvas a, Color c)
    {
        // Paints one upright maraca turned about (50, 90), near the foot of its handle. Each shape
        // needs the same turn, clip and stripes included. At 22 degrees the head's centre moves
        // from (50, 32) to about (71.7, 36.2), and at -22 to (28.3, 36.2), so the heads spread
        // while the handles cross. The second call lies in front.
        void One(float degrees, Color col)
        {
            a.Fill(Rect(46, 52, 8, 44, 3).Rotate(degrees, 50, 90), Ink.Wood);
            var head = Ellipse(50, 32, 18, 24).Rotate(degrees, 50, 90);
            a.Ball(head, col);
            a.Within(head, l =>
            {
                l.Fill(Rect(20, 26, 60, 6).Rotate(degrees, 50, 90), Ink.Yellow, 0);
                l.Fill(Rect(20, 38, 60, 6).Rotate(degrees, 50, 90), Ink.Green, 0);
            });
            a.Rim(head, col.Darker(0.55f));
        }

        One(-22, c);
        One(22, Ink.Red);
    }

    private static void Whistle(ArtCanvas a, Color c)
    {
        a.Stroke("M24 40 C10 30 12 10 28 8 C44 6 50 20 46 30", 2, Ink.Red);
        a.Fill(Rect(44, 34, 48, 18, 4), c);
        // Painted after the mouthpiece, so the round chamber covers the mouthpiece's left end.
        a.Ball(Circle(40, 58, 26), c);
        a.Ball(Circle(40, 58, 8), Ink.Charcoal, 0);
        a.Fill(Rect(54, 34, 10, 8, 2), Ink.Charcoal);
        a.Shine(28, 48, 4, 7, 40, 0.6f);
    }
}
