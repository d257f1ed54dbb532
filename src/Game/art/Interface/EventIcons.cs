/*
 * Yields the recipes for small event marks: flowers and bags numbered by level from 1, then a cup
 * and a chest. All is an iterator, so each pass over it makes new recipes, and their painters may
 * run long after its loops have moved on. A level changes the drawing through one number, the
 * petal count for a flower or the fill for a bag.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>
/// Pictures of the timed events' small marks: the flower of each flowers rewards level (green, blue, violet),
/// the bag of each bags rewards level (fuller with every level), the cup and the treasure chest.
/// </summary>
internal static class EventIcons
{
    public const string FlowerPrefix = "event_flower_";
    public const string BagPrefix = "event_bag_";
    public const string Cup = "event_cup";
    public const string Treasure = "event_treasure";

    /// <summary>The petal colour of each flowers rewards level, from the first.</summary>
    public static readonly Color[] FlowerColors = [Ink.Green, Ink.Blue, Ink.Violet];

    public const int BagLevels = 5;

    public static IEnumerable<PictureRecipe> All()
    {
        for (var i = 0; i < FlowerColors.Length; i++)
        {
            // The painter captures this copy because the loop has one i for all its rounds, and a
            // painter run later would see its final value. Levels 1 to 3 get 5, 6 and 7 petals.
            var petals = 5 + i;
            yield return new PictureRecipe(FlowerPrefix + (i + 1), Round, FlowerColors[i], (a, c) => Flower(a, c, petals));
        }

        for (var level = 1; level <= BagLevels; level++)
        {
            var fill = level;
            yield return new PictureRecipe(BagPrefix + level, Square, Ink.Tan, (a, c) => Bag(a, c, fill));
        }

        yield return new PictureRecipe(Cup, Long, Ink.Gold, CupPicture);
        yield return new PictureRecipe(Treasure, Square, Ink.Wood, (a, c) => IconParts.Chest(a, c, Ink.Gold, 3));
    }

    private static void Flower(ArtCanvas a, Color c, int petals)
    {
        a.Rod(5f, Ink.DarkGreen, 50, 96, 50, 60);
        a.Fill(Leaf(50, 86, 26, 72, 12), Ink.Leaf);
        a.Fill(Leaf(50, 80, 76, 66, 12), Ink.Leaf);
        for (var i = 0; i < petals; i++)
        {
            var angle = i * 360f / petals;
            var t = angle * MathF.PI / 180f;
            // Cos and Sin take radians, while the ellipse is turned in degrees, so each petal
            // points outwards. Its inner end, 5 units from the centre, is hidden by the yellow
            // disc of radius 14.
            a.Fill(Ellipse(50 + 22 * MathF.Cos(t), 40 + 22 * MathF.Sin(t), 17, 11, angle), c.Lighter(0.08f * (i % 2)));
        }

        a.Ball(Circle(50, 40, 14), Ink.Yellow);
        a.Dot(46, 36, 3, Ink.White.Alpha(0.7f));
    }

    private static void Bag(ArtCanvas a, Color c, int fill)
    {
        var bulge = 6f * fill;
        // Each side's control points move out by 2 units a level, so the lower left one goes from
        // 8 at level 1 to 0 at level 5. These values are whole numbers; a fraction would be
        // written with the current culture's decimal mark and could spoil the path text.
        var body = Path($"M30 34 C{14 - bulge / 3} 52 {10 - bulge / 3} 92 50 94 C{90 + bulge / 3} 92 {86 + bulge / 3} 52 70 34 Z");
        a.Fill(body, c);
        a.Shade(Ellipse(50, 84, 34, 8), 0.18f);
        // Levels 1 to 3 add one bar each, and levels 4 and 5 add theirs below. A higher level
        // would only widen the bag.
        for (var i = 0; i < Math.Min(fill, 3); i++)
        {
            a.Fill(Rect(30 + i * 14, 12 + (i % 2) * 4, 18, 26, 3, -14 + i * 14), Ink.Purple.Lighter(0.1f * i));
        }

        if (fill >= 4)
        {
            a.Fill(Rect(64, 8, 14, 22, 3, 16), Ink.Sky);
        }

        if (fill >= 5)
        {
            a.Fill(Rect(20, 10, 10, 26, 3, -24), Ink.Gold);
        }

        // The collar comes after the bars to cover their lower ends, so they seem to stand in the
        // bag.
        a.Fill(Path("M28 30 C40 40 60 40 72 30 L70 38 C60 46 40 46 30 38 Z"), c.Darker(0.2f));
        a.Fill(Rect(40, 34, 20, 8, 3), Ink.Red);
        a.Shine(36, 60, 5, 14, 20, 0.45f);
    }

    private static void CupPicture(ArtCanvas a, Color c)
    {
        a.Fill(Path("M22 10 L78 10 C78 46 66 62 50 62 C34 62 22 46 22 10 Z"), c);
        a.Rim(Ellipse(20, 28, 12, 14), c.Darker(0.1f), 5f);
        a.Rim(Ellipse(80, 28, 12, 14), c.Darker(0.1f), 5f);
        a.Fill(Rect(44, 60, 12, 18, 2), c.Darker(0.12f));
        a.Fill(Rect(28, 78, 44, 14, 4), Ink.Wood);
        a.Fill(Star(50, 32, 12, 5), Ink.White.Alpha(0.8f));
    }
}
