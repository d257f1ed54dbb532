/*
 * Builds the recipes for the map's side-bar pictures, each pairing a name, a shape class and a
 * colour with a painter that takes a canvas and a colour. Painters draw back to front on a grid
 * about 100 units wide and high, with y growing downwards, so the order of calls decides what
 * covers what. Gift and Crown are shared motifs, drawn at full size and then scaled and moved,
 * which lets several icons reuse them. Nothing here keeps state between pictures.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Pictures of the map's side-bar icons: the shop's chest, the crystals, the wheel, the safe, the offers' goods and their marks.</summary>
internal static class MapEventIcons
{
    /// <summary>
    /// Painters that need more than a canvas and a colour are wrapped in lambdas that fix the rest,
    /// such as the crown's place and size; the others are passed directly.
    /// </summary>
    public static IEnumerable<PictureRecipe> All() =>
    [
        new("map_shop", Square, Ink.Brown, (a, c) => IconParts.Chest(a, c, Ink.Gold, 5)),
        new("map_free_crystals", Other, IconParts.Crystal, CrystalPile),
        new("map_wheel", Round, Ink.Red, Wheel),
        new("map_wheel_spokes", Round, Ink.Gold, WheelSpokes),
        new("map_safe", Square, Ink.Steel, Safe),
        new("map_beginner", Square, Ink.Green, BeginnerBundle),
        new("map_beginner_chest", Square, Ink.Wood, (a, c) => IconParts.Chest(a, c, Ink.Gold, 3)),
        new("map_personal_A", Square, Ink.Purple, (a, c) => Gift(a, c, Ink.Gold, 50, 1f)),
        new("map_personal_B", Square, Ink.Rose, PersonalDouble),
        new("map_royal_crown", Other, Ink.Gold, (a, c) => Crown(a, c, 50, 56, 1f)),
        new("map_royal_old", Other, IconParts.Royal, RoyalOld),
        new("map_new_year", Long, Ink.DarkGreen, NewYearTree),
        new("map_halloween", Round, Ink.Orange, Pumpkin),
        new("map_ad_mark", Square, Ink.Blue, AdMark),
        new("map_crown_mark", Other, Ink.Gold, (a, c) => Crown(a, c, 50, 54, 0.9f)),
        new("map_full_mark", Round, Ink.Green, FullMark),
        new("map_no_ads", Round, Ink.Red, NoAds),
        new("map_unlimited", Round, IconParts.Royal, (a, c) => IconParts.InfinityBadge(a, 50, 50, 34)),
        new("map_sparkle", Other, Ink.Yellow, (a, c) => IconParts.Sparkles(a, (50, 50, 40), (22, 24, 12), (80, 76, 10))),
    ];

    private static void CrystalPile(ArtCanvas a, Color c)
    {
        a.Fill(Ellipse(50, 84, 40, 10), Ink.Sand.Darker(0.1f));
        IconParts.Gem(a, 30, 64, 38, Ink.Violet, -16);
        IconParts.Gem(a, 70, 64, 38, c, 14);
        // Drawn after the two side gems, so the larger middle one stands in front where they
        // overlap.
        IconParts.Gem(a, 50, 48, 50, c.Lighter(0.15f));
        IconParts.Sparkles(a, (18, 24, 7), (84, 30, 6));
    }

    private static void Wheel(ArtCanvas a, Color c)
    {
        a.Fill(Rect(44, 82, 12, 14, 3), Ink.Wood);
        a.Fill(Rect(28, 90, 44, 8, 4), Ink.DarkBrown);
        a.Ball(Circle(50, 46, 42), Ink.Gold);
        // Four colours repeated once make eight sectors. The 45 degree step below fills the circle
        // only with eight entries (8 x 45 = 360), so change both together.
        Color[] sectors = [c, Ink.Yellow, Ink.Blue, Ink.Green, c, Ink.Yellow, Ink.Blue, Ink.Green];
        for (var i = 0; i < sectors.Length; i++)
        {
            a.Fill(Pie(50, 46, 36, i * 45f, 45f), sectors[i], 0.8f);
        }

        // Comes last because its tip at y 14 reaches over the sectors, whose top edge is at 46 -
        // 36 = 10.
        a.Fill(Poly(44, 0, 56, 0, 50, 14), Ink.Red, 1.2f);
    }

    /// <summary>The hub and spokes that turn over the wheel while a spin is ready.</summary>
    private static void WheelSpokes(ArtCanvas a, Color c)
    {
        for (var i = 0; i < 4; i++)
        {
            a.Line(3f, Ink.White.Alpha(0.85f), 50 + 34 * MathF.Cos(i * MathF.PI / 4), 50 + 34 * MathF.Sin(i * MathF.PI / 4),
                50 - 34 * MathF.Cos(i * MathF.PI / 4), 50 - 34 * MathF.Sin(i * MathF.PI / 4));
        }

        a.Ball(Circle(50, 50, 10), c);
        a.Dot(50, 50, 4, Ink.White);
    }

    private static void Safe(ArtCanvas a, Color c)
    {
        a.Fill(Rect(10, 14, 80, 74, 8), c.Darker(0.15f));
        a.Fill(Rect(16, 20, 68, 62, 6), c);
        a.Ball(Circle(50, 51, 20), Ink.DarkGrey);
        a.Ball(Circle(50, 51, 12), Ink.Silver);
        for (var i = 0; i < 8; i++)
        {
            // Eight marks, 45 degrees apart, at radius 16: midway between the knob's 12 and the
            // dial's 20, so they lie on the dark ring.
            var t = i * MathF.PI / 4;
            a.Dot(50 + 16 * MathF.Cos(t), 51 + 16 * MathF.Sin(t), 1.8f, Ink.White);
        }

        a.Fill(Rect(70, 40, 8, 22, 3), Ink.Gold);
        a.Fill(Rect(18, 88, 14, 8, 2), Ink.DarkGrey);
        a.Fill(Rect(68, 88, 14, 8, 2), Ink.DarkGrey);
        IconParts.Gem(a, 24, 12, 22, IconParts.Crystal, -10);
    }

    private static void BeginnerBundle(ArtCanvas a, Color c)
    {
        Gift(a, c, Ink.Yellow, 50, 0.95f);
        IconParts.Gem(a, 80, 26, 24, IconParts.Crystal, 12);
        a.Fill(Star(20, 24, 11, 5), Ink.Yellow, 1.2f);
    }

    private static void Gift(ArtCanvas a, Color c, Color ribbon, float x, float scale)
    {
        // Scales about (50, 60), then shifts sideways, so that point lands on (x, 60). With x 34
        // and scale 0.72 the box's left edge goes from 16 to 25.52, then to 9.52.
        ArtShape T(ArtShape s) => s.Scale(scale, scale, 50, 60).Move(x - 50, 0);
        a.Fill(T(Rect(16, 44, 68, 48, 6)), c);
        a.Fill(T(Rect(10, 34, 80, 16, 5)), c.Lighter(0.12f));
        a.Fill(T(Rect(44, 34, 12, 58, 2)), ribbon, 1.2f);
        a.Fill(T(Path("M50 34 C36 12 18 22 30 34 Z")), ribbon);
        a.Fill(T(Path("M50 34 C64 12 82 22 70 34 Z")), ribbon);
        // The shine is not a shape that T can transform, so its offset and size are scaled by
        // hand; its height stays at 56.
        a.Shine(x - 20 * scale, 56, 4 * scale, 10 * scale, 10, 0.45f);
    }

    private static void PersonalDouble(ArtCanvas a, Color c)
    {
        // The smaller gift goes first and the front one partly hides it: their boxes overlap from
        // about x 33 to 58. Only the front box takes the passed colour.
        Gift(a, Ink.Purple, Ink.Gold, 34, 0.72f);
        Gift(a, c, Ink.Yellow, 64, 0.9f);
    }

    private static void Crown(ArtCanvas a, Color c, float x, float y, float scale)
    {
        // The crown's own point (50, 56) is the pivot and ends up at (x, y) whatever the scale.
        ArtShape T(ArtShape s) => s.Scale(scale, scale, 50, 56).Move(x - 50, y - 56);
        a.Fill(T(Path("M14 78 L8 30 L32 52 L50 22 L68 52 L92 30 L86 78 Z")), c);
        a.Fill(T(Rect(12, 74, 76, 12, 4)), c.Darker(0.12f));
        // This ball and the next two sit on the crown's three tips, so their centres must follow
        // the path's points (50, 22), (8, 30) and (92, 30).
        a.Ball(T(Circle(50, 22, 6)), Ink.Red);
        a.Ball(T(Circle(8, 30, 5)), Ink.Sky);
        a.Ball(T(Circle(92, 30, 5)), Ink.Sky);
        a.Ball(T(Circle(50, 62, 7)), Ink.Red);
    }

    private static void RoyalOld(ArtCanvas a, Color c)
    {
        a.Ball(Circle(50, 50, 44), c);
        Crown(a, Ink.Gold, 50, 52, 0.72f);
    }

    private static void NewYearTree(ArtCanvas a, Color c)
    {
        a.Fill(Rect(44, 82, 12, 14, 2), Ink.Brown);
        a.Fill(Poly(50, 40, 86, 86, 14, 86), c);
        // Each higher tier is lighter and covers the tip of the one below: this one reaches down
        // to y 62, over the lowest tier's tip at 40.
        a.Fill(Poly(50, 24, 78, 62, 22, 62), c.Lighter(0.12f));
        a.Fill(Poly(50, 10, 70, 40, 30, 40), c.Lighter(0.22f));
        a.Fill(Star(50, 10, 10, 4), Ink.Yellow, 1.2f);
        a.Dot(36, 74, 4, Ink.Red);
        a.Dot(62, 56, 4, Ink.Gold);
        a.Dot(58, 78, 4, Ink.Sky);
        a.Dot(42, 48, 3.5f, Ink.Red);
    }

    private static void Pumpkin(ArtCanvas a, Color c)
    {
        a.Fill(Rect(46, 8, 8, 16, 3), Ink.DarkGreen);
        a.Ball(Ellipse(30, 58, 22, 32), c.Darker(0.08f));
        a.Ball(Ellipse(70, 58, 22, 32), c.Darker(0.08f));
        // The middle lobe follows the darker side lobes to cover their inner edges; its top, 58 -
        // 34 = 24, meets the foot of the stem.
        a.Ball(Ellipse(50, 58, 24, 34), c);
        a.Fill(Poly(34, 48, 44, 48, 39, 38), Ink.Charcoal, 0.8f);
        a.Fill(Poly(56, 48, 66, 48, 61, 38), Ink.Charcoal, 0.8f);
        a.Fill(Path("M30 66 L38 72 L44 66 L50 74 L56 66 L62 72 L70 66 C64 84 36 84 30 66 Z"), Ink.Charcoal, 0.8f);
    }

    private static void AdMark(ArtCanvas a, Color c)
    {
        a.Fill(Rect(8, 20, 84, 60, 10), c);
        a.Fill(Rect(14, 26, 72, 48, 6), c.Lighter(0.25f));
        a.Fill(Poly(42, 36, 42, 64, 64, 50), Ink.White, 1.2f);
    }

    private static void FullMark(ArtCanvas a, Color c)
    {
        a.Ball(Circle(50, 50, 42), c);
        a.Rod(9f, Ink.White, 30, 52, 45, 66, 72, 36);
    }

    private static void NoAds(ArtCanvas a, Color c)
    {
        a.Ball(Circle(50, 50, 42), Ink.White);
        // A video's play sign, struck through: no word on it.
        a.Fill(Poly(38, 30, 38, 70, 72, 50), Ink.Blue, 1.2f);
        // Ring and bar come after the play sign so that they cross it. The bar's ends lie about 34
        // units from the centre, close to the ring's radius of 36, so the two join in one colour.
        a.Rim(Circle(50, 50, 36), c, 7f);
        a.Line(7f, c, 26, 26, 74, 74);
    }
}
