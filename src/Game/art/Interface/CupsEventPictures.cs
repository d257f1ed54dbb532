/*
 * Supplies the drawing recipes for an event's windows, each joining a key, a shape class and a
 * colour to the method that paints it. All only builds the list; nothing is drawn until a recipe's
 * painter is run with a canvas and a colour. The painters keep no state and work in units that run
 * to about 100 with y growing downwards, so a later call lies over an earlier one. SmallCup and
 * TrophyShape are also drawn inset into two of the step pictures, so a change to either shows
 * there too.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>
/// The cups event's pictures: the trophy of its windows and map button, the small cup of the counters, the three
/// steps of its core-loop window (play, collect cups, win by place), the first place's crown, the shine behind a
/// collected reward and the hourglass of the calculating window.
/// </summary>
internal static class CupsEventPictures
{
    public const string Trophy = "cups_trophy";
    public const string Cup = "cups_cup";
    public const string StepPlay = "cups_step_play";
    public const string StepCollect = "cups_step_collect";
    public const string StepWin = "cups_step_win";
    public const string Crown = "cups_crown";
    public const string Shine = "cups_shine";
    public const string Calculating = "cups_calculating";

    public static IEnumerable<PictureRecipe> All() =>
    [
        new(Trophy, Other, Ink.Gold, (a, c) => TrophyShape(a, c, 1f)),
        new(Cup, Other, Ink.Gold, SmallCup),
        new(StepPlay, Round, Ink.Green, PlayStep),
        new(StepCollect, Other, Ink.Gold, CollectStep),
        new(StepWin, Other, Ink.Gold, WinStep),
        new(Crown, Other, Ink.Gold, CrownShape),
        new(Shine, Round, Ink.Yellow, ShineRays),
        new(Calculating, Long, Ink.Wood, Hourglass),
    ];

    private static void TrophyShape(ArtCanvas a, Color c, float scale)
    {
        // The 6-unit dark stroke goes first and the 4-unit one over it, which leaves a 1-unit
        // outline on each side. The bowl is painted after the handles so that it hides their inner
        // ends.
        a.Stroke("M28 20 C4 18 6 52 32 52", 6f, c.Darker(0.45f));
        a.Stroke("M28 20 C4 18 6 52 32 52", 4f, c);
        a.Stroke("M72 20 C96 18 94 52 68 52", 6f, c.Darker(0.45f));
        a.Stroke("M72 20 C96 18 94 52 68 52", 4f, c);
        a.Ball(Path("M22 14 L78 14 C78 46 66 62 50 64 C34 62 22 46 22 14 Z"), c);
        a.Fill(Rect(22, 12, 56, 6, 3), c.Lighter(0.2f));
        a.Fill(Star(50, 36, 12, 5.5f), Ink.Cream.Lighter(0.1f));
        a.Fill(Rect(44, 62, 12, 12, 2), c.Darker(0.12f));
        a.Fill(Rect(32, 72, 36, 8, 3), c.Darker(0.05f));
        a.Fill(Rect(24, 80, 52, 14, 4), Ink.DarkBrown);
        a.Fill(Rect(36, 84, 28, 6, 2), Ink.Gold.Darker(0.1f));
        a.Shine(32, 28, 3, 10, 10, 0.55f);
    }

    private static void SmallCup(ArtCanvas a, Color c)
    {
        a.Stroke("M30 28 C14 28 16 54 34 54", 6f, c.Darker(0.45f));
        a.Stroke("M70 28 C86 28 84 54 66 54", 6f, c.Darker(0.45f));
        a.Ball(Path("M26 22 L74 22 C74 50 64 64 50 66 C36 64 26 50 26 22 Z"), c);
        a.Fill(Rect(44, 64, 12, 12, 2), c.Darker(0.12f));
        a.Fill(Rect(30, 76, 40, 14, 4), c.Darker(0.2f));
        a.Shine(36, 34, 3, 9, 10, 0.55f);
    }

    private static void PlayStep(ArtCanvas a, Color c)
    {
        a.Ball(Circle(50, 50, 42), c);
        a.Rim(Circle(50, 50, 35), c.Lighter(0.35f), 2);
        // The corners average to x = (40 + 72 + 40) / 3, about 50.7, so the triangle looks centred
        // on the disc although its box is centred on 56.
        a.Fill(Poly(40, 30, 72, 50, 40, 70), Ink.White);
    }

    private static void CollectStep(ArtCanvas a, Color c)
    {
        a.Inset(4, 30, 52, s => SmallCup(s, c));
        a.Inset(44, 30, 52, s => SmallCup(s, c));
        a.Inset(24, 6, 56, s => SmallCup(s, c.Lighter(0.1f)));
        IconParts.Sparkles(a, (12, 18, 6), (88, 20, 5), (50, 92, 5));
    }

    private static void WinStep(ArtCanvas a, Color c)
    {
        // The podium with the trophy on its first place.
        a.Fill(Rect(6, 70, 28, 24, 3), Ink.Silver);
        // Every step ends at y = 94 (70 + 24, 58 + 36, 76 + 18), so raising one means taking from
        // its y what is added to its height.
        a.Fill(Rect(36, 58, 28, 36, 3), c);
        a.Fill(Rect(66, 76, 28, 18, 3), Color.FromHex("#C9803F"));
        a.Text("1", 50, 78, 18, Ink.DarkBrown);
        a.Text("2", 20, 84, 14, Ink.DarkGrey);
        a.Text("3", 80, 87, 12, Ink.DarkBrown);
        a.Inset(28, 4, 44, s => TrophyShape(s, c, 1f));
    }

    private static void CrownShape(ArtCanvas a, Color c)
    {
        a.Fill(Path("M14 78 L8 30 L32 52 L50 22 L68 52 L92 30 L86 78 Z"), c);
        a.Fill(Rect(12, 74, 76, 12, 4), c.Darker(0.12f));
        // These three balls sit on the upper points of the crown's path, (50, 22), (8, 30) and
        // (92, 30), and must move with them.
        a.Ball(Circle(50, 22, 6), Ink.Red);
        a.Ball(Circle(8, 30, 5), Ink.Sky);
        a.Ball(Circle(92, 30, 5), Ink.Sky);
        a.Ball(Circle(50, 62, 7), Ink.Red);
    }

    private static void ShineRays(ArtCanvas a, Color c)
    {
        for (var i = 0; i < 12; i++)
        {
            // Starting 6 degrees early centres each 12-degree ray on its multiple of 30: for i = 1
            // it runs from 24 to 36, leaving 18 degrees open before the next.
            a.Flat(Pie(50, 50, 48, (i * 30f) - 6f, 12f), c.Alpha(0.45f));
        }

        a.Flat(Circle(50, 50, 26), c.Alpha(0.35f));
        a.Flat(Circle(50, 50, 16), Ink.White.Alpha(0.4f));
    }

    private static void Hourglass(ArtCanvas a, Color c)
    {
        a.Fill(Rect(20, 4, 60, 10, 4), c);
        a.Fill(Rect(20, 86, 60, 10, 4), c);
        a.Fill(Path("M28 14 L72 14 C72 34 56 44 54 50 C56 56 72 66 72 86 L28 86 C28 66 44 56 46 50 C44 44 28 34 28 14 Z"), Ink.Glass.Alpha(0.8f));
        a.Fill(Path("M34 26 L66 26 C62 36 54 42 50 46 C46 42 38 36 34 26 Z"), Ink.Sand);
        a.Fill(Path("M32 84 C34 72 44 66 50 64 C56 66 66 72 68 84 Z"), Ink.Sand);
        a.Line(2f, Ink.Sand.Darker(0.1f), 50, 48, 50, 64);
        // The posts run from 12 to 88, 2 units into each cap, so no gap shows at their ends.
        a.Fill(Rect(22, 12, 6, 76, 2), c.Darker(0.1f));
        a.Fill(Rect(72, 12, 6, 76, 2), c.Darker(0.1f));
    }
}
