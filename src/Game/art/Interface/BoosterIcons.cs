/*
 * Lists the booster icon recipes and holds the methods that paint them. Each recipe pairs a lookup
 * name with a main colour and a painting method; making the list paints nothing, and the strokes
 * appear only when a recipe's Draw is called with a canvas and a colour. The methods work in
 * design units, roughly a 100 by 100 box with y growing downwards, and later strokes cover earlier
 * ones, so the calls run from back to front. They keep no state between calls, which matters
 * because an atlas may paint its pictures in parallel.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>The booster icons of the reward, shop and level screens, under the names the game looks them up by.</summary>
internal static class BoosterIcons
{
    /// <summary>
    /// The "Unlim" variants run the plain icon's method and then lay the infinity badge on top, so
    /// a change to Magnet, say, alters two pictures. The extra time one gives the badge its own
    /// place, 24, 78, because its green plus already fills the corner around 80, 80.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("circle_hint", Other, Ink.Sky, CircleHint),
        new("line_hint", Other, Ink.Violet, LineHint),
        new("timefreezing_pack", Other, Ink.Sky, FrostCharm),
        new("max_combo", Other, Ink.Orange, MaxCombo),
        new("wild_cards", Other, Ink.Purple, WildCards),
        new("Single_Card", Other, Ink.Purple, SingleCard),
        new("double_score", Other, Ink.Gold, DoubleScore),
        new("extra_time_booster", Other, Ink.Gold, ExtraTime),
        new("magnet_booster", Other, Ink.Red, Magnet),
        new("hourglass", Other, Ink.Sand, Hourglass),
        new("Unlim_magnet", Other, Ink.Red, (a, c) => { Magnet(a, c); IconParts.InfinityBadge(a); }),
        new("Unlim_extra_time", Other, Ink.Gold, (a, c) => { ExtraTime(a, c); IconParts.InfinityBadge(a, 24, 78); }),
        new("Unlim_double_score", Other, Ink.Gold, (a, c) => { DoubleScore(a, c); IconParts.InfinityBadge(a); }),
        new("unlim_wildCard", Other, Ink.Purple, (a, c) => { WildCards(a, c); IconParts.InfinityBadge(a); }),
        new("free_spin_reward", Round, Ink.Red, FreeSpin),
        new("royal_reward", Other, Ink.Gold, RoyalReward),
    ];

    /// <summary>Hint Bees: a corked bottle with honey at its bottom and its bees buzzing out of it.</summary>
    public static void CircleHint(ArtCanvas a, Color c)
    {
        // One shape serves the fill, the clip and the rim, so the three edges coincide.
        var glass = Path("M40 18 L60 18 L60 34 C76 40 86 52 86 66 C86 84 70 96 50 96 C30 96 14 84 14 66 C14 52 24 40 40 34 Z");
        a.Fill(glass, c.Lighter(0.55f).Alpha(0.9f), 0);
        a.Within(glass, l =>
        {
            // Deliberately wider than the bottle, 0 to 100 against 14 to 86: the clip to the glass
            // gives the honey its sides and rounded bottom.
            l.Flat(Rect(0, 70, 100, 30), Ink.Gold);
            l.Flat(Ellipse(50, 70, 40, 5), Ink.Yellow);
        });
        // Comes after the honey, which would otherwise paint over the inner part of the outline.
        a.Rim(glass, Ink.Outline, 3);
        a.Fill(Rect(37, 6, 26, 14, 4), Ink.Wood);
        a.Shine(30, 56, 4, 12, 20, 0.7f);
        TinyBee(a, 50, 54, 1f);
        TinyBee(a, 80, 20, 0.8f);
        TinyBee(a, 18, 30, 0.7f);
    }

    /// <summary>A small bee with its two wings, drawn around (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static void TinyBee(ArtCanvas a, float x, float y, float scale)
    {
        // The wings go first so that the body covers their roots. Offsets and sizes follow the
        // scale but line widths do not: a bee at 0.7 still gets a 1.6 rim, so small bees look more
        // heavily outlined.
        a.Fill(Ellipse(x - (4 * scale), y - (8 * scale), 6 * scale, 8 * scale, -25), Ink.Glass.Alpha(0.95f), 1f);
        a.Fill(Ellipse(x + (4 * scale), y - (8 * scale), 6 * scale, 8 * scale, 25), Ink.Glass.Alpha(0.95f), 1f);
        var body = Ellipse(x, y, 11 * scale, 8 * scale);
        a.Fill(body, Ink.Yellow, 0);
        a.Within(body, l =>
        {
            // The stripes stand 9 units above and below the centre at scale 1, one more than the
            // body's 8, so the clip rounds their ends.
            l.Flat(Rect(x - (3 * scale), y - (9 * scale), 3 * scale, 18 * scale), Ink.Charcoal);
            l.Flat(Rect(x + (3 * scale), y - (9 * scale), 3 * scale, 18 * scale), Ink.Charcoal);
        });
        a.Rim(body, Ink.Outline, 1.6f);
    }

    /// <summary>A magic wand trailing a dotted line of sparkles: the hint that links items in a line.</summary>
    public static void LineHint(ArtCanvas a, Color c)
    {
        foreach (var (x, y, r) in new[] { (14f, 84f, 5f), (26f, 70f, 6f), (40f, 60f, 7f) })
        {
            a.Ball(Circle(x, y, r), c.Lighter(0.3f), 1.2f);
        }

        a.Fill(Capsule(48, 56, 86, 18, 9), Ink.Charcoal);
        // The white tip lies on the wand's own axis, from 78, 26 to the same end point and with
        // the same thickness, so it covers the last stretch exactly.
        a.Fill(Capsule(78, 26, 86, 18, 9), Ink.White);
        a.Fill(Star(56, 46, 22, 9), Ink.Yellow);
        a.Shine(50, 38, 2.5f, 5, 30, 0.7f);
        IconParts.Sparkles(a, (80, 60, 7), (30, 30, 6), (88, 86, 5));
    }

    /// <summary>Frost Charm: a six-armed snowflake charm hanging from its cord, with a glint of frost.</summary>
    public static void FrostCharm(ArtCanvas a, Color c)
    {
        a.Stroke("M50 4 C44 10 44 18 50 24", 3f, Ink.Wood);
        a.Ball(Circle(50, 26, 5), Ink.Gold);
        a.Ball(Circle(50, 62, 34), c.Darker(0.2f));
        a.Ball(Circle(50, 62, 27), c.Lighter(0.55f));
        // Each rod runs right through the centre, so three of them, 60 degrees apart, give six
        // arms. They reach 21 units, inside the pale disc's 27.
        for (var i = 0; i < 3; i++)
        {
            var t = i * MathF.PI / 3;
            var (dx, dy) = (MathF.Cos(t) * 21, MathF.Sin(t) * 21);
            a.Rod(4f, Ink.White, 50 - dx, 62 - dy, 50 + dx, 62 + dy);
        }

        // The barbs need all six directions, as each pair belongs to one arm. They start 14 units
        // out and turn 0.7 radians to either side: for the arm at angle 0, from 64, 62 to about
        // 68.6, 65.9 and 68.6, 58.1.
        for (var i = 0; i < 6; i++)
        {
            var t = i * MathF.PI / 3;
            var (ex, ey) = (50 + (MathF.Cos(t) * 14), 62 + (MathF.Sin(t) * 14));
            a.Rod(2.4f, Ink.White, ex, ey, ex + (MathF.Cos(t + 0.7f) * 6), ey + (MathF.Sin(t + 0.7f) * 6));
            a.Rod(2.4f, Ink.White, ex, ey, ex + (MathF.Cos(t - 0.7f) * 6), ey + (MathF.Sin(t - 0.7f) * 6));
        }

        a.Dot(50, 62, 4, Ink.White);
        a.Rim(Circle(50, 62, 34), Ink.Gold, 4);
        a.Shine(36, 46, 3, 7, 35, 0.7f);
        IconParts.Sparkles(a, (86, 30, 7), (14, 88, 5));
    }

    /// <summary>A frozen stopwatch: the clock of the level's time.</summary>
    public static void FrozenStopwatch(ArtCanvas a, Color c)
    {
        a.Fill(Rect(42, 6, 16, 10, 3), Ink.Steel);
        a.Fill(Rect(70, 14, 12, 10, 3, 40), Ink.Steel);
        a.Ball(Circle(50, 56, 38), c);
        a.Ball(Circle(50, 56, 29), Ink.White);
        a.Within(Circle(50, 56, 29), l =>
        {
            // Starts at the top (-90 degrees) and sweeps 120, a third of the face; painted before
            // the hands so that they stay on top.
            l.Fill(Pie(50, 56, 29, -90, 120), Ink.Sky.Lighter(0.55f), 0);
        });
        a.Line(3, Ink.Outline, 50, 56, 50, 36);
        a.Line(3, Ink.Outline, 50, 56, 64, 62);
        a.Dot(50, 56, 3, Ink.Blue);
        foreach (var (x, y, r) in new[] { (20f, 30f, 10f), (84f, 80f, 11f), (16f, 80f, 8f) })
        {
            for (var i = 0; i < 3; i++)
            {
                var t = i * MathF.PI / 3;
                a.Rod(2.2f, Ink.White, x - MathF.Cos(t) * r, y - MathF.Sin(t) * r, x + MathF.Cos(t) * r, y + MathF.Sin(t) * r);
            }
        }
    }

    /// <summary>A blazing flame with a star in its heart.</summary>
    public static void MaxCombo(ArtCanvas a, Color c)
    {
        a.Ball(Path("M50 4 C58 22 84 30 84 60 C84 82 68 96 50 96 C32 96 16 82 16 60 C16 42 28 34 32 18 C38 28 40 34 46 36 C48 26 50 16 50 4 Z"), Ink.Red);
        // Only this middle flame takes the recipe's colour; the outer one and the core are fixed.
        a.Ball(Path("M50 26 C58 40 74 48 72 66 C70 82 60 90 50 90 C40 90 28 82 28 66 C28 52 42 44 50 26 Z"), c);
        a.Ball(Path("M50 50 C56 58 62 64 60 74 C58 82 54 86 50 86 C44 86 40 82 40 74 C40 66 46 60 50 50 Z"), Ink.Yellow);
        a.Fill(Star(50, 72, 10, 4.5f), Ink.White, 1.2f);
        IconParts.Sparkles(a, (86, 20, 6), (14, 26, 5));
    }

    /// <summary>A fan of three cards, the front one a star card.</summary>
    public static void WildCards(ArtCanvas a, Color c)
    {
        IconParts.Card(a, 32, 54, -22, c, face: false);
        IconParts.Card(a, 68, 54, 22, c, face: false);
        IconParts.Card(a, 50, 48, 0, c, face: true);
        IconParts.Sparkles(a, (84, 16, 6), (14, 18, 5));
    }

    public static void SingleCard(ArtCanvas a, Color c)
    {
        IconParts.Card(a, 50, 50, -8, c, face: true);
        IconParts.Sparkles(a, (82, 18, 7), (18, 84, 5));
    }

    /// <summary>A gold star coin stamped "x2".</summary>
    public static void DoubleScore(ArtCanvas a, Color c)
    {
        // The star's inner radius equals the coin's 34, so only its twelve points show around the
        // coin.
        a.Ball(Star(50, 52, 46, 34, 12), Ink.Orange);
        a.Ball(Circle(50, 52, 34), c);
        a.Rim(Circle(50, 52, 28), c.Darker(0.3f), 1.6f);
        // StrokeGlyphs skips characters it has no strokes for, and knows only a lower-case x. At
        // height 26 the two glyphs span about 40 units, within the inner ring's 56.
        StrokeGlyphs.Draw(a, "x2", 50, 53, 26, Ink.White);
        a.Shine(32, 34, 4, 8, 40, 0.55f);
    }

    /// <summary>A pocket watch with a green plus.</summary>
    public static void ExtraTime(ArtCanvas a, Color c)
    {
        a.Fill(Ring(50, 10, 8, 4), c);
        a.Fill(Rect(44, 14, 12, 8, 2), c.Darker(0.1f));
        IconParts.ClockFace(a, 56, 38, c, Ink.Cream, (62, 50));
        a.Ball(Circle(80, 80, 16), Ink.Green);
        StrokeGlyphs.Draw(a, "+", 80, 80, 20, Ink.White);
    }

    /// <summary>A horseshoe magnet with silver tips and a spark.</summary>
    public static void Magnet(ArtCanvas a, Color c)
    {
        const string U = "M24 58 L24 40 C24 10 76 10 76 40 L76 58";
        // The same path stroked twice: the darker 26 under the 22.5 leaves an edge of 1.75 units
        // on each side.
        a.Stroke(U, 26, c.Darker(0.55f));
        a.Stroke(U, 22.5f, c);
        a.Stroke("M20 40 C22 18 38 14 48 14", 4, c.Lighter(0.4f));
        a.Fill(Rect(12, 58, 24, 24, 3), Ink.Silver);
        a.Fill(Rect(64, 58, 24, 24, 3), Ink.Silver);
        a.Flat(Rect(16, 62, 4, 16, 2), Ink.White.Alpha(0.7f));
        a.Flat(Rect(68, 62, 4, 16, 2), Ink.White.Alpha(0.7f));
        foreach (var (x1, y1, x2, y2) in new[] { (14f, 88f, 8f, 96f), (24f, 90f, 24f, 98f), (76f, 90f, 76f, 98f), (86f, 88f, 92f, 96f) })
        {
            a.Line(2.4f, Ink.Yellow, x1, y1, x2, y2);
        }
    }

    public static void Hourglass(ArtCanvas a, Color c)
    {
        a.Fill(Rect(18, 6, 64, 10, 4), Ink.Wood);
        a.Fill(Rect(18, 84, 64, 10, 4), Ink.Wood);
        a.Fill(Rect(22, 14, 6, 72, 2), Ink.Wood.Darker(0.15f));
        a.Fill(Rect(72, 14, 6, 72, 2), Ink.Wood.Darker(0.15f));
        // Only the right half is written out, starting and ending on the centre line x = 50; Sym
        // supplies the left.
        var glass = Sym("M50 16 L64 16 C64 34 54 42 54 50 C54 58 64 66 64 84 L50 84");
        a.Fill(glass, Ink.Glass.Alpha(0.95f));
        a.Within(glass, l =>
        {
            l.Fill(Path("M40 32 L60 32 C58 40 52 44 50 48 C48 44 42 40 40 32 Z"), c, 0);
            l.Fill(Path("M36 84 C38 72 46 66 50 64 C54 66 62 72 64 84 Z"), c, 0);
            // The falling sand starts at the upper heap's tip, 48, and runs 2 units into the lower
            // heap, whose top is at 64, so no gap shows.
            l.Line(1.6f, c.Darker(0.2f), 50, 48, 50, 66);
        });
        a.Rim(glass, Ink.Glass.Darker(0.55f));
    }

    /// <summary>A little wheel of fortune.</summary>
    public static void FreeSpin(ArtCanvas a, Color c)
    {
        a.Fill(Path("M40 86 L60 86 L66 96 L34 96 Z"), Ink.Wood);
        var wheel = Circle(50, 48, 40);
        a.Ball(wheel, Ink.Gold);
        Color[] slices = [c, Ink.White, Ink.Blue, Ink.White, Ink.Green, Ink.White, Ink.Purple, Ink.White];
        for (var i = 0; i < slices.Length; i++)
        {
            // Eight slices of 45 degrees close the circle, the first starting at the top. The
            // angle is tied to the number of colours: six would cover only 270 degrees.
            a.Fill(Pie(50, 48, 33, i * 45 - 90, 45), slices[i], 0);
        }

        a.Rim(Circle(50, 48, 33), Ink.Gold.Darker(0.4f), 1.4f);
        for (var i = 0; i < 8; i++)
        {
            var t = i * MathF.PI / 4;
            // The studs sit at radius 37, on the gold band between the slices' 33 and the wheel's
            // 40, each in line with a border between two slices.
            a.Dot(50 + MathF.Cos(t) * 37, 48 + MathF.Sin(t) * 37, 2, Ink.White);
        }

        a.Ball(Circle(50, 48, 8), Ink.Gold);
        // Painted last so that the pointer's tip, at y = 18, overlaps the slices, which begin at
        // 15.
        a.Fill(Poly(44, 4, 56, 4, 50, 18), Ink.Red, 1.2f);
    }

    /// <summary>The royal crown with crystals.</summary>
    public static void RoyalReward(ArtCanvas a, Color c) => InterfaceSkin.Crown(a, c, gems: true);
}
