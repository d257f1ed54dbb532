using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>The booster icons of the reward, shop and level screens, under the names the game looks them up by.</summary>
internal static class BoosterIcons
{
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("circle_hint", Other, Ink.Sky, CircleHint),
        new("line_hint", Other, Ink.Violet, LineHint),
        new("timefreezing_pack", Other, Ink.Sky, TimeFreeze),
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

    /// <summary>A magnifying glass whose lens rings a glowing pair: the hint that circles two items.</summary>
    public static void CircleHint(ArtCanvas a, Color c)
    {
        a.Fill(Capsule(62, 62, 90, 90, 14), Ink.Wood);
        a.Fill(Rect(58, 54, 14, 16, 3, 45), Ink.Gold);
        a.Fill(Circle(40, 40, 30), c.Lighter(0.45f).Alpha(0.95f), 0);
        a.Within(Circle(40, 40, 30), l =>
        {
            l.Flat(Circle(40, 40, 30), Ink.Yellow.Alpha(0.25f));
            l.Fill(Star(40, 40, 16, 7), Ink.Yellow, 1.4f);
        });
        a.Rim(Circle(40, 40, 30), Ink.Gold, 6);
        a.Rim(Circle(40, 40, 33.5f), Ink.Gold.Darker(0.55f), 1.4f);
        a.Shine(28, 26, 4, 8, 40, 0.7f);
        IconParts.Sparkles(a, (80, 16, 7), (12, 80, 5));
    }

    /// <summary>A magic wand trailing a dotted line of sparkles: the hint that links items in a line.</summary>
    public static void LineHint(ArtCanvas a, Color c)
    {
        foreach (var (x, y, r) in new[] { (14f, 84f, 5f), (26f, 70f, 6f), (40f, 60f, 7f) })
        {
            a.Ball(Circle(x, y, r), c.Lighter(0.3f), 1.2f);
        }

        a.Fill(Capsule(48, 56, 86, 18, 9), Ink.Charcoal);
        a.Fill(Capsule(78, 26, 86, 18, 9), Ink.White);
        a.Fill(Star(56, 46, 22, 9), Ink.Yellow);
        a.Shine(50, 38, 2.5f, 5, 30, 0.7f);
        IconParts.Sparkles(a, (80, 60, 7), (30, 30, 6), (88, 86, 5));
    }

    /// <summary>A frozen stopwatch.</summary>
    public static void TimeFreeze(ArtCanvas a, Color c)
    {
        a.Fill(Rect(42, 6, 16, 10, 3), Ink.Steel);
        a.Fill(Rect(70, 14, 12, 10, 3, 40), Ink.Steel);
        a.Ball(Circle(50, 56, 38), c);
        a.Ball(Circle(50, 56, 29), Ink.White);
        a.Within(Circle(50, 56, 29), l =>
        {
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
        a.Ball(Star(50, 52, 46, 34, 12), Ink.Orange);
        a.Ball(Circle(50, 52, 34), c);
        a.Rim(Circle(50, 52, 28), c.Darker(0.3f), 1.6f);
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
        var glass = Sym("M50 16 L64 16 C64 34 54 42 54 50 C54 58 64 66 64 84 L50 84");
        a.Fill(glass, Ink.Glass.Alpha(0.95f));
        a.Within(glass, l =>
        {
            l.Fill(Path("M40 32 L60 32 C58 40 52 44 50 48 C48 44 42 40 40 32 Z"), c, 0);
            l.Fill(Path("M36 84 C38 72 46 66 50 64 C54 66 62 72 64 84 Z"), c, 0);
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
            a.Fill(Pie(50, 48, 33, i * 45 - 90, 45), slices[i], 0);
        }

        a.Rim(Circle(50, 48, 33), Ink.Gold.Darker(0.4f), 1.4f);
        for (var i = 0; i < 8; i++)
        {
            var t = i * MathF.PI / 4;
            a.Dot(50 + MathF.Cos(t) * 37, 48 + MathF.Sin(t) * 37, 2, Ink.White);
        }

        a.Ball(Circle(50, 48, 8), Ink.Gold);
        a.Fill(Poly(44, 4, 56, 4, 50, 18), Ink.Red, 1.2f);
    }

    /// <summary>The royal crown with crystals.</summary>
    public static void RoyalReward(ArtCanvas a, Color c) => InterfaceSkin.Crown(a, c, gems: true);
}
