/*
 * Builds the recipes for the shop's pack, bundle and offer icons and for the mystery balloons.
 * Packs and Balloons pair a picture name, a shape class and a base colour with a drawing delegate,
 * and nothing is painted until that delegate is called with a canvas and a colour. The private
 * methods do the painting, on a grid about 100 units wide with its middle at 50. They keep no
 * state between calls, but within each one the order of the steps matters, because later shapes
 * cover earlier ones.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Pictures of the shop's packs, bundles and offers, and the mystery balloons.</summary>
internal static class ShopPackIcons
{
    /// <summary>
    /// The lambdas bind a gem, star or gift count so that methods with extra parameters fit the
    /// two-argument drawing delegate; methods that need only canvas and colour are passed directly.
    /// </summary>
    public static IEnumerable<PictureRecipe> Packs() =>
    [
        new("pack_beginner", Other, Ink.Green, (a, c) => Pack(a, c, 2, stars: 1)),
        new("pack_apprentice", Other, Ink.Blue, (a, c) => Pack(a, c, 3, stars: 1)),
        new("pack_adept", Other, Ink.Teal, (a, c) => Pack(a, c, 4, stars: 2)),
        new("pack_expert", Other, Ink.Red, (a, c) => Pack(a, c, 5, stars: 2)),
        new("pack_master", Other, Ink.Purple, (a, c) => Pack(a, c, 6, stars: 3)),
        new("pack_archmage", Other, Ink.Navy, Archmage),
        new("store_bundle_icon", Other, Ink.Blue, Bundle),
        new("boost_composition", Other, Ink.Red, Composition),
        new("pumpkin_pack", Other, Ink.Orange, PumpkinPack),
        new("pack_NY", Other, Ink.Red, NewYearPack),
        new("pack_energy_boosts", Other, IconParts.Potion, EnergyBoosts),
        new("btn_offer_A", Other, Ink.Purple, (a, c) => Offer(a, c, 1)),
        new("btn_offer_B", Other, Ink.Red, (a, c) => Offer(a, c, 2)),
    ];

    /// <summary>The five balloons of the mystery balloon offer and their question marks.</summary>
    public static IEnumerable<PictureRecipe> Balloons()
    {
        (string Colour, string Question, Color Color)[] balloons =
        [
            ("balloon_red", "red_balloon_question", Ink.Red),
            ("balloon_orange", "orange_balloon_question", Ink.Orange),
            ("balloon_green", "green_balloon_question", Ink.Green),
            ("balloon_purple", "purple_balloon_question", Ink.Purple),
            ("balloon_blue", "blue_ballon_question", Ink.Blue),
        ];
        foreach (var (name, question, color) in balloons)
        {
            // A row yields two recipes with the same base colour: the balloon, and a question mark
            // that lightens whatever colour it is handed.
            yield return new PictureRecipe(name, Round, color, MysteryBalloon);
            yield return new PictureRecipe(question, Other, color, (a, c) => StrokeGlyphs.Draw(a, "?", 50, 50, 70, c.Lighter(0.75f)));
        }
    }

    private static void Pack(ArtCanvas a, Color c, int gems, int stars)
    {
        IconParts.Chest(a, c, Ink.Gold, gems);
        for (var i = 0; i < stars; i++)
        {
            // Centres the row on 50 with 18 units between stars: one star lands at 50, two at 41
            // and 59, three at 32, 50 and 68. The 2f keeps the half step; whole-number division
            // would put two stars at 50 and 68.
            var x = 50 + (i - (stars - 1) / 2f) * 18;
            a.Fill(Star(x, 92, 9, 4), Ink.Yellow, 1.2f);
        }
    }

    private static void Archmage(ArtCanvas a, Color c)
    {
        IconParts.Chest(a, c, Ink.Gold, 7, 0.9f);
        a.Fill(Path("M50 0 L68 30 C60 34 40 34 32 30 Z"), Ink.Purple);
        // The brim follows the cone so that it covers the cone's curved lower edge.
        a.Fill(Ellipse(50, 30, 24, 5), Ink.Purple.Darker(0.2f));
        a.Fill(Star(50, 16, 5, 2.2f), Ink.Yellow, 1f);
        IconParts.Sparkles(a, (88, 20, 7), (12, 26, 6), (86, 90, 5));
    }

    private static void Bundle(ArtCanvas a, Color c)
    {
        a.Fill(Rect(10, 40, 80, 54, 6), c);
        a.Fill(Rect(6, 30, 88, 16, 5), c.Lighter(0.15f));
        // The ribbon runs from the lid's top at 30 to the box's bottom at 94, so it must follow
        // both. The two bow loops mirror each other about x 50 and meet at the ribbon's top.
        a.Fill(Rect(44, 30, 12, 64), Ink.Gold, 1.2f);
        a.Fill(Path("M50 30 C38 8 16 14 24 26 C28 32 40 30 50 30 Z"), Ink.Gold);
        a.Fill(Path("M50 30 C62 8 84 14 76 26 C72 32 60 30 50 30 Z"), Ink.Gold);
        IconParts.Bolt(a, 28, 68, 30, IconParts.Energy);
        a.Fill(Star(72, 68, 12, 5), Ink.Yellow, 1.2f);
    }

    private static void Composition(ArtCanvas a, Color c)
    {
        // The three boosters overlap, so this order decides which lies on top. The pack's colour
        // reaches the magnet alone.
        a.Inset(40, 0, 60, art => BoosterIcons.Magnet(art, c));
        a.Inset(0, 8, 58, art => BoosterIcons.ExtraTime(art, Ink.Gold));
        a.Inset(22, 40, 60, art => BoosterIcons.CircleHint(art, Ink.Sky));
    }

    private static void PumpkinPack(ArtCanvas a, Color c)
    {
        a.Stroke("M22 40 C22 8 78 8 78 40", 5f, Ink.Charcoal);
        a.Ball(Path("M10 56 C10 38 30 34 50 36 C70 34 90 38 90 56 C90 80 72 94 50 94 C28 94 10 80 10 56 Z"), c);
        a.Fill(Poly(30, 56, 42, 56, 36, 46), Ink.Yellow.Lighter(0.3f), 1.2f);
        a.Fill(Poly(58, 56, 70, 56, 64, 46), Ink.Yellow.Lighter(0.3f), 1.2f);
        a.Fill(Path("M28 68 C40 76 60 76 72 68 C68 84 32 84 28 68 Z"), Ink.Yellow.Lighter(0.3f), 1.2f);
        // The dark opening hides the lower ends of the handle, which stop at y 40, and the sweets
        // come after it so that they seem to stick out.
        a.Fill(Ellipse(50, 38, 36, 6), Ink.Charcoal);
        foreach (var (x, y, col) in new[] { (30f, 30f, Ink.Pink), (50f, 26f, Ink.Purple), (68f, 30f, Ink.Lime) })
        {
            a.Ball(Ellipse(x, y, 9, 6), col, 1.2f);
        }
    }

    private static void NewYearPack(ArtCanvas a, Color c)
    {
        a.Fill(Rect(14, 42, 72, 52, 4), c);
        a.Within(Rect(14, 42, 72, 52, 4), l =>
        {
            foreach (var (x, y) in new[] { (24f, 56f), (70f, 62f), (34f, 82f), (60f, 86f) })
            {
                for (var i = 0; i < 3; i++)
                {
                    // Each line runs through the centre in both directions, so three lines at 0,
                    // 60 and 120 degrees give a flake of six arms.
                    var t = i * MathF.PI / 3;
                    l.Line(1.6f, Ink.White, x - MathF.Cos(t) * 5, y - MathF.Sin(t) * 5, x + MathF.Cos(t) * 5, y + MathF.Sin(t) * 5);
                }
            }
        });
        a.Fill(Rect(8, 30, 84, 16, 4), c.Lighter(0.15f));
        a.Fill(Rect(44, 30, 12, 64), Ink.Green, 1.2f);
        a.Fill(Leaf(50, 30, 24, 14, 10), Ink.DarkGreen);
        a.Fill(Leaf(50, 30, 76, 14, 10), Ink.DarkGreen);
        a.Ball(Circle(44, 26, 5), Ink.Red, 1.2f);
        a.Ball(Circle(56, 26, 5), Ink.Red, 1.2f);
        a.Ball(Circle(50, 20, 5), Ink.Red, 1.2f);
    }

    private static void EnergyBoosts(ArtCanvas a, Color c)
    {
        IconParts.Bottle(a, 36, 50, 84, c);
        a.Inset(46, 40, 56, art => BoosterIcons.ExtraTime(art, Ink.Gold));
        IconParts.Sparkles(a, (84, 18, 7), (60, 8, 5));
    }

    private static void Offer(ArtCanvas a, Color c, int gifts)
    {
        a.Ball(Circle(50, 50, 46), c);
        a.Rim(Circle(50, 50, 40), c.Lighter(0.4f), 2);
        for (var i = 0; i < gifts; i++)
        {
            // A single gift sits at (50, 52) in full size. Two gifts shrink to 0.72 and stand at
            // (36, 58) and (64, 46), the second partly over the first. The steps suit two at most:
            // a third would be centred at x 92, with its lid past the disc's edge at 96.
            var x = gifts == 1 ? 50f : 36 + i * 28;
            var y = gifts == 1 ? 52f : 58 - i * 12;
            var s = gifts == 1 ? 1f : 0.72f;
            // All gift measures are offsets from x and y times s. At full size the body spans y 44
            // to 76 and the lid 36 to 46, an overlap of 2 that leaves no gap between them.
            a.Fill(Rect(x - 22 * s, y - 8 * s, 44 * s, 32 * s, 3), Ink.Gold);
            a.Fill(Rect(x - 25 * s, y - 16 * s, 50 * s, 10 * s, 3), Ink.Gold.Lighter(0.2f));
            a.Fill(Rect(x - 5 * s, y - 16 * s, 10 * s, 40 * s), Ink.Red, 1.2f);
            a.Fill(Path($"M{x} {y - 16 * s} C{x - 10 * s} {y - 34 * s} {x - 26 * s} {y - 26 * s} {x - 16 * s} {y - 18 * s} Z"), Ink.Red);
            a.Fill(Path($"M{x} {y - 16 * s} C{x + 10 * s} {y - 34 * s} {x + 26 * s} {y - 26 * s} {x + 16 * s} {y - 18 * s} Z"), Ink.Red);
        }

        // The badge comes after the gifts so that they cannot cover it; it reaches out over the
        // disc's upper right edge.
        a.Ball(Circle(80, 20, 14), Ink.Red);
        StrokeGlyphs.Draw(a, "%", 80, 20, 16, Ink.White);
    }

    private static void MysteryBalloon(ArtCanvas a, Color c)
    {
        // The string starts at y 76, behind the balloon's foot and the knot drawn later, so its
        // upper end stays hidden.
        a.Stroke("M50 76 C44 84 56 88 48 98", 1.6f, Ink.Outline);
        a.Ball(Sym("M50 4 C74 4 88 22 88 42 C88 60 68 74 50 76"), c);
        a.Fill(Poly(44, 82, 56, 82, 50, 74), c.Darker(0.1f), 1.2f);
        a.Shine(32, 22, 5, 11, 30);
        a.Rim(Circle(50, 40, 24), Ink.White.Alpha(0.35f), 1.6f);
    }
}
