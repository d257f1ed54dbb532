using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>
/// The help page's icons of level modes and modifiers, painted on first use into their own atlas. The windows look
/// an icon up by its name (<see cref="IndexOf"/>): a kind's type string for the kind's own icon, an "is..." name for a
/// modifier's. Each is drawn on the 100-unit canvas the interface icons share.
/// </summary>
public static class LevelHelpIcons
{
    public const string AtlasPath = "SpriteAtlases/UI/HelpIcons";

    /// <summary>What a continue gives on a board out of moves: its moves, beside the clock's hourglass.</summary>
    public const string MovesIcon = "moves";

    private static readonly DrawnAtlas s_atlas = DrawnAtlas.OfRecipes(AtlasPath, Recipes, GamePictures.Register);

    /// <summary>The icon names in index order: the modifiers' below, then those the level kinds bring (<see cref="LevelKind.HelpIconArt"/>).</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes().Select(r => r.Name).ToList();

    /// <summary>The icons in index order.</summary>
    public static List<Sprite> Sprites() => s_atlas.Pieces(Names, UIKit.Panel);

    public static void Register() => s_atlas.Register();

    public static IEnumerable<PictureRecipe> Recipes()
    {
        var painted = Painted().ToList();
        var brought = LevelKindRegistry.All.Select(k => k.HelpIconArt).OfType<PictureRecipe>();
        return painted.Concat(brought.Where(r => !painted.Exists(p => p.Name == r.Name)));
    }

    /// <summary>The index of an icon name; -1 for a name without an icon.</summary>
    public static int IndexOf(string? name) => name is null ? -1 : IndexOfName(name);

    private static int IndexOfName(string name)
    {
        for (var i = 0; i < Names.Count; i++)
        {
            if (Names[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The modifiers' icons; every kind brings its own (<see cref="LevelKindIcons"/>).</summary>
    private static IEnumerable<PictureRecipe> Painted() =>
    [
        new("isBW", Other, Ink.Grey, (a, c) => { a.Ball(Circle(50, 50, 36), Ink.White); a.Fill(Pie(50, 50, 36, -90, 180), Ink.Charcoal); }),
        new("isDouble", Other, Ink.Sand, (a, c) => { Heap(a, 28, 62, 0.7f); Heap(a, 72, 62, 0.7f); }),
        new("isBomb", Other, Ink.Charcoal, Bomb),
        new("isLeaves", Other, Ink.Leaf, (a, c) => { a.Fill(Leaf(18, 82, 82, 18, 40), Ink.Leaf); a.Line(3, Ink.DarkGreen, 22, 78, 78, 22); }),
        new("isColor", Other, Ink.Red, (a, c) => { a.Ball(Circle(34, 38, 20), Ink.Red); a.Ball(Circle(66, 38, 20), Ink.Blue); a.Ball(Circle(50, 66, 20), Ink.Yellow); }),
        new("isHeap", Other, Ink.Sand, (a, c) => Heap(a, 50, 60, 1f)),
        new("isMoving", Other, Ink.Sky, Moving),
        new("isStaying", Other, Ink.Steel, (a, c) => { Card(a, 30, 22, 0, Ink.Cream); a.Ball(Circle(50, 24, 10), Ink.Red); a.Line(3, Ink.Steel, 50, 34, 50, 44); }),
        new("isSiluet", Other, Ink.Violet, (a, c) => { a.Fill(Star(50, 52, 40, 17), PicturePainter.SilhouetteColor); a.Rim(Star(50, 52, 40, 17), PicturePainter.SilhouetteEdge, 2.5f); }),
        new("isWord", Other, Ink.Cream, (a, c) => { a.Fill(Rect(10, 26, 80, 48, 10), Ink.Cream); a.Text("Abc", 50, 50, 34, Ink.DarkBrown); }),
        new("isBot", Other, Ink.Steel, Robot),
        new(MovesIcon, Other, Ink.Wood, LevelKindIcons.Moves),
    ];

    /// <summary>A playing card 40 by 60 units with its top left at (x, y), tilted by <paramref name="degrees"/>.</summary>
    internal static void Card(ArtCanvas a, float x, float y, float degrees, Color c)
    {
        a.Fill(Rect(x, y, 40, 60, 7, degrees), Ink.White);
        a.Flat(Rect(x + 5, y + 5, 30, 50, 5, degrees), c.Lighter(0.55f));
    }

    private static void Heap(ArtCanvas a, float x, float y, float s)
    {
        a.Fill(Rect(x - (34 * s), y - (6 * s), 30 * s, 38 * s, 5, -24), Ink.Sky.Lighter(0.3f));
        a.Fill(Rect(x + (4 * s), y - (6 * s), 30 * s, 38 * s, 5, 20), Ink.Pink.Lighter(0.2f));
        a.Fill(Rect(x - (15 * s), y - (30 * s), 30 * s, 38 * s, 5, -4), Ink.Lime.Lighter(0.2f));
        a.Fill(Rect(x - (12 * s), y - (48 * s), 26 * s, 32 * s, 5, 28), Ink.Amber.Lighter(0.2f));
    }

    private static void Bomb(ArtCanvas a, Color c)
    {
        a.Ball(Circle(46, 58, 32), c);
        a.Fill(Rect(54, 18, 16, 14, 3, 40), Ink.Steel);
        a.Line(3, Ink.Wood, 66, 20, 76, 10, 86, 14);
        a.Fill(Star(86, 12, 10, 4), Ink.Yellow, 1.2f);
        a.Shine(34, 46, 6, 10, 40, 0.5f);
    }

    private static void Moving(ArtCanvas a, Color c)
    {
        Card(a, 40, 20, 10, c);
        a.Line(5, Ink.White, 8, 34, 30, 34);
        a.Line(5, Ink.White, 4, 50, 30, 50);
        a.Line(5, Ink.White, 8, 66, 30, 66);
    }

    private static void Robot(ArtCanvas a, Color c)
    {
        a.Line(3, Ink.Steel, 50, 22, 50, 10);
        a.Ball(Circle(50, 9, 6), Ink.Red);
        a.Ball(Rect(18, 22, 64, 54, 14), c);
        a.Flat(Rect(26, 32, 48, 26, 8), Ink.Navy);
        a.Dot(38, 45, 6, Ink.Sky);
        a.Dot(62, 45, 6, Ink.Sky);
        a.Fill(Rect(36, 64, 28, 6, 3), Ink.DarkGrey, 0);
        a.Fill(Rect(8, 40, 10, 20, 4), Ink.DarkGrey);
        a.Fill(Rect(82, 40, 10, 20, 4), Ink.DarkGrey);
    }
}
