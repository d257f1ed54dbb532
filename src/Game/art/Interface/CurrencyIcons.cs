/*
 * Builds the recipes for crystal and energy pictures in two lists, each recipe joining a key, a
 * shape class and a colour to a painter that runs only when it is called. Most of the drawing is
 * handed to the shared pieces in IconParts, while the private methods here arrange those pieces
 * and add the bag, cup, disc and crate around them. No state is kept between calls. Depth comes
 * from the order of painting alone, so moving a call changes what covers what.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>Crystal and energy icons: the currency, its packs and cup prizes, energy bottles and unlimited energy.</summary>
internal static class CurrencyIcons
{
    public static IEnumerable<PictureRecipe> Crystals() =>
    [
        new("icon_crystal", Other, IconParts.Crystal, (a, c) => IconParts.Gem(a, 50, 50, 92, c)),
        new("crystals_pile", Other, IconParts.Crystal, (a, c) => Pile(a, c, 5)),
        new("crystal_pack_1", Other, IconParts.Crystal, (a, c) => Pile(a, c, 3)),
        new("crystal_pack_2", Other, IconParts.Crystal, (a, c) => Pile(a, c, 6)),
        new("crystal_pack_3", Other, IconParts.Crystal, (a, c) => Pouch(a, c, Ink.Blue)),
        new("crystal_pack_4", Other, IconParts.Crystal, (a, c) => Pouch(a, c, Ink.Purple, pile: true)),
        new("crystal_pack_5", Other, IconParts.Crystal, (a, c) => IconParts.Chest(a, Ink.Brown, Ink.Gold, 5)),
        new("crystal_pack_6", Other, IconParts.Crystal, (a, c) => BigChest(a)),
        new("cup_big_crystal_reward", Other, Ink.Gold, (a, c) => Cup(a, c, 5)),
        new("cup_medium_crystal_reward", Other, Ink.Silver, (a, c) => Cup(a, c, 3)),
        new("cup_small_crystal_reward", Other, Color.FromHex("#C9803F"), (a, c) => Cup(a, c, 2)),
    ];

    public static IEnumerable<PictureRecipe> Energy() =>
    [
        new("icon_energy_new", Other, IconParts.Energy, (a, c) => IconParts.Bolt(a, 50, 50, 94, c)),
        new("energy_reward_display_icon", Other, IconParts.Energy, EnergyDisc),
        new("energy_pack_1", Other, IconParts.Potion, (a, c) => IconParts.Bottle(a, 50, 52, 70, c)),
        new("energy_pack_2", Other, IconParts.Potion, (a, c) => IconParts.Bottle(a, 50, 50, 96, c)),
        new("energy_pack_3", Other, IconParts.Potion, (a, c) =>
        {
            IconParts.Bottle(a, 32, 54, 74, c);
            // The larger bottle is painted second so that it stands in front where the two
            // overlap.
            IconParts.Bottle(a, 66, 48, 86, c);
        }),
        new("energy_pack_4", Other, IconParts.Potion, EnergyCrate),
        new("energy_inf_big", Other, IconParts.Energy, (a, c) =>
        {
            IconParts.Bolt(a, 46, 48, 88, c);
            IconParts.InfinityBadge(a, 74, 76, 20);
        }),
    ];

    private static void Pile(ArtCanvas a, Color c, int count)
    {
        (float X, float Y, float S, float D, Color C)[] gems =
        [
            (30, 64, 44, -14, c), (70, 64, 44, 14, Ink.Violet), (50, 52, 54, 0, c),
            (20, 78, 34, -20, Ink.Violet), (80, 78, 34, 20, c), (50, 76, 40, 6, Ink.Teal),
        ];
        // The order runs from back to front: the small outer gems 3 and 4 come first and the big
        // middle gem 2 comes last. A count of 5 leaves out the teal gem 5. Counts other than 3 and
        // 5 draw all six, so a new size needs its own case here.
        var order = count switch { 3 => new[] { 0, 1, 2 }, 5 => new[] { 3, 4, 0, 1, 2 }, _ => new[] { 3, 4, 0, 1, 5, 2 } };
        foreach (var i in order)
        {
            var g = gems[i];
            IconParts.Gem(a, g.X, g.Y, g.S, g.C, g.D);
        }

        IconParts.Sparkles(a, (82, 24, 6), (16, 34, 5));
    }

    private static void Pouch(ArtCanvas a, Color c, Color bag, bool pile = false)
    {
        var pouch = Path("M32 30 C14 44 8 66 14 80 C20 94 80 94 86 80 C92 66 86 44 68 30 Z");
        a.Ball(pouch, bag);
        a.Fill(Path("M30 30 C26 20 36 14 42 20 C46 14 54 14 58 20 C64 14 74 20 70 30 Z"), bag.Lighter(0.15f));
        a.Line(4, Ink.Gold, 30, 30, 70, 30);
        // These two gems go on after the neck and the gold tie, so they show in front of the bag's
        // mouth.
        IconParts.Gem(a, 44, 22, 26, c, -12);
        IconParts.Gem(a, 60, 20, 24, Ink.Violet, 14);
        IconParts.Gem(a, 50, 62, 34, c);
        if (pile)
        {
            IconParts.Gem(a, 16, 84, 28, Ink.Violet, -20);
            IconParts.Gem(a, 84, 84, 28, c, 20);
        }
    }

    private static void BigChest(ArtCanvas a)
    {
        // A gem count above 0 is what makes Chest draw the raised lid instead of the closed one.
        // The loose gems come afterwards, to lie in front of its lower corners.
        IconParts.Chest(a, Ink.Purple, Ink.Gold, 7);
        IconParts.Gem(a, 14, 86, 24, IconParts.Crystal, -20);
        IconParts.Gem(a, 86, 86, 24, Ink.Violet, 20);
        IconParts.Sparkles(a, (84, 12, 7), (12, 16, 6), (50, 4, 4));
    }

    private static void Cup(ArtCanvas a, Color c, int gems)
    {
        a.Stroke("M26 26 C6 26 8 56 30 56", 5.5f, c.Darker(0.5f));
        a.Stroke("M26 26 C6 26 8 56 30 56", 3.5f, c);
        a.Stroke("M74 26 C94 26 92 56 70 56", 5.5f, c.Darker(0.5f));
        a.Stroke("M74 26 C94 26 92 56 70 56", 3.5f, c);
        for (var i = 0; i < gems; i++)
        {
            // The gems spread evenly from x = 30 to 70: 5 gems stand 10 apart, 3 stand 20 apart
            // and 2 stand 40 apart. Math.Max keeps the divisor at 1 for a single gem, where 0
            // times an infinite step would give NaN. Odd gems sit 6 lower, and the tilt stays
            // between -15 and 14 degrees, for example 17 - 15 = 2 for i = 1. The bowl is painted
            // next and hides their lower parts.
            IconParts.Gem(a, 30 + i * (40f / Math.Max(1, gems - 1)), 18 + (i % 2) * 6, 24, i % 2 == 0 ? IconParts.Crystal : Ink.Violet, (i * 17 % 30) - 15);
        }

        a.Ball(Path("M22 22 L78 22 C78 52 66 66 50 68 C34 66 22 52 22 22 Z"), c);
        a.Fill(Rect(44, 66, 12, 12, 2), c.Darker(0.1f));
        a.Fill(Rect(26, 78, 48, 16, 4), Ink.Brown);
        a.Shine(32, 34, 3, 10, 10, 0.5f);
    }

    private static void EnergyDisc(ArtCanvas a, Color c)
    {
        // The disc is green whatever colour is passed in; c colours only the bolt.
        a.Ball(Circle(50, 50, 44), Ink.Green);
        a.Rim(Circle(50, 50, 37), Ink.Green.Lighter(0.4f), 2);
        IconParts.Bolt(a, 50, 50, 66, c);
    }

    private static void EnergyCrate(ArtCanvas a, Color c)
    {
        IconParts.Bottle(a, 26, 40, 56, c);
        IconParts.Bottle(a, 50, 34, 60, c);
        IconParts.Bottle(a, 74, 40, 56, c);
        // The bottles are already painted and reach down to about y = 67, so the crate, whose top
        // is at 56, covers their bases and they seem to stand inside it. The corner posts follow
        // the slat lines to cover their ends.
        var crate = Rect(8, 56, 84, 40, 4);
        a.Fill(crate, Ink.Wood);
        a.Within(crate, l =>
        {
            l.Line(2f, Ink.Wood.Darker(0.35f), 8, 70, 92, 70);
            l.Line(2f, Ink.Wood.Darker(0.35f), 8, 84, 92, 84);
        });
        a.Fill(Rect(6, 54, 10, 44, 2), Ink.Wood.Darker(0.15f));
        a.Fill(Rect(84, 54, 10, 44, 2), Ink.Wood.Darker(0.15f));
        IconParts.Bolt(a, 50, 76, 26, IconParts.Energy);
    }
}
