/*
 * Supplies the help page's icons as a list whose positions match Names. Names is computed once
 * from Recipes, which joins the icons painted here with those the level kinds bring. Sprites
 * registers the recipes, loads the atlas and fetches each name in that order, and IndexOf turns a
 * mode or modifier name into a position in the list. The private methods draw single icons, with y
 * growing downwards and later shapes covering earlier ones.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>
/// The help page's icons of level modes and modifiers, painted on first use into their own atlas, in the order
/// the page looks them up by index (pairs first, the train last). Each is drawn on the 100-unit canvas the
/// interface icons share.
/// </summary>
public static class LevelHelpIcons
{
    public const string AtlasPath = "SpriteAtlases/UI/HelpIcons";

    private static readonly Once s_registered = new();

    /// <summary>The icon names in index order: the painted ones below, then those the level kinds bring (<see cref="LevelKind.HelpIconArt"/>).</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes().Select(r => r.Name).ToList();

    /// <summary>The icons in index order.</summary>
    public static List<Sprite> Sprites()
    {
        // The recipes have to be registered before the atlas is loaded, since they are what it is
        // painted from.
        Register();
        var atlas = PictureLibrary.LoadAtlas(AtlasPath);
        var sprites = new List<Sprite>(Names.Count);
        foreach (var name in Names)
        {
            // A missing picture gets a plain panel instead of being skipped; skipping would shift
            // each later icon away from the index IndexOf returns for it.
            sprites.Add(atlas?.GetSprite(name) ?? UIKit.Panel);
        }

        return sprites;
    }

    /// <summary>
    /// Makes the atlas path known to the picture system; repeated calls return early, so callers
    /// need not track whether it has run.
    /// </summary>
    public static void Register()
    {
        using var once = s_registered.Enter();
        if (!once.First)
        {
            return;
        }

        GamePictures.Register();
        // Passes the method itself, not its result, so the atlas code can ask for the recipes when
        // it needs them.
        InterfaceAtlases.RegisterRecipes(AtlasPath, Recipes);
    }

    /// <summary>
    /// Painted icons come first and keep indexes 0 (pairs) to 21 (train); icons brought by level
    /// kinds follow from 22, in registry order. Kinds without an icon are dropped by OfType, and a
    /// brought icon whose name is already painted is left out, so the painted one wins.
    /// </summary>
    public static IEnumerable<PictureRecipe> Recipes()
    {
        var painted = Painted().ToList();
        var brought = LevelKindRegistry.All.Select(k => k.HelpIconArt).OfType<PictureRecipe>();
        return painted.Concat(brought.Where(r => !painted.Exists(p => p.Name == r.Name)));
    }

    /// <summary>The index of an icon name; -1 for a name without an icon.</summary>
    public static int IndexOf(string? name) => name is null ? -1 : IndexOfName(name);

    /// <summary>
    /// Compares names exactly, including case, and returns the first match.
    /// </summary>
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

    /// <summary>
    /// The order here sets the index of each icon. The names, odd spellings included, are the
    /// lookup keys: the modifier ones must equal the tag constants in LevelHelpMediator, or that
    /// modifier gets no icon.
    /// </summary>
    private static IEnumerable<PictureRecipe> Painted() =>
    [
        new("pairs", Other, Ink.Sky, (a, c) => { Card(a, 12, 20, -8, c); Card(a, 52, 20, 8, c); Mark(a, 30, 50, Ink.Gold); Mark(a, 70, 50, Ink.Gold); }),
        new("tripples", Other, Ink.Violet, (a, c) => { Card(a, 4, 26, -12, c); Card(a, 56, 26, 12, c); Card(a, 30, 14, 0, c); Heart3(a); }),
        new("tripplespairs", Other, Ink.Teal, TriplesOfPairs),
        new("bigsmall", Other, Ink.Orange, (a, c) => { a.Ball(Star(36, 56, 32, 14), Ink.Gold); a.Ball(Star(78, 34, 16, 7), Ink.Gold); }),
        new("transformation", Other, Ink.Purple, Transformation),
        new("cardspot", Other, Ink.Red, (a, c) => { Card(a, 30, 14, 0, Ink.Cream); a.Rim(Circle(50, 50, 18), Ink.Red, 5); a.Dot(50, 50, 6, Ink.Red); }),
        new("halves", Other, Ink.Coral, (a, c) => { a.Ball(Pie(44, 50, 30, 90, 180), Ink.Coral); a.Ball(Pie(56, 50, 30, -90, 180), Ink.Coral.Lighter(0.3f)); }),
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
        new("associations", Other, Ink.Gold, (a, c) => { a.Rim(Circle(36, 50, 22), Ink.Gold, 8); a.Rim(Circle(64, 50, 22), Ink.Silver, 8); }),
        new("memories", Other, Ink.Purple, (a, c) => { Card(a, 30, 14, 0, Ink.Purple); a.Text("?", 50, 50, 52, Ink.White); }),
        new("associativeSeries", Other, Ink.Green, (a, c) => { a.Ball(Circle(20, 50, 14), Ink.Green); a.Ball(Circle(50, 50, 14), Ink.Green); a.Ball(Polygon(80, 52, 17, 3, -90), Ink.Red); }),
        new("train", Other, Ink.Red, Train),
    ];

    /// <summary>A playing card 40 by 60 units with its top left at (x, y), tilted by <paramref name="degrees"/>.</summary>
    private static void Card(ArtCanvas a, float x, float y, float degrees, Color c)
    {
        a.Fill(Rect(x, y, 40, 60, 7, degrees), Ink.White);
        // The face is inset by 5 on each side (30 by 50 inside 40 by 60), so both rectangles share
        // a centre and take the same tilt.
        a.Flat(Rect(x + 5, y + 5, 30, 50, 5, degrees), c.Lighter(0.55f));
    }

    private static void Mark(ArtCanvas a, float x, float y, Color c) => a.Fill(Star(x, y, 12, 5), c, 1.2f);

    /// <summary>
    /// Places one heart on each card of the triples icon, so it must run after the cards are drawn.
    /// The hearts follow the card centres: cards at x 4, 56 and 30 are 40 wide, giving 24, 76 and
    /// 50.
    /// </summary>
    private static void Heart3(ArtCanvas a)
    {
        a.Fill(Heart(24, 58, 11), Ink.Red, 1.2f);
        a.Fill(Heart(76, 58, 11), Ink.Red, 1.2f);
        a.Fill(Heart(50, 44, 11), Ink.Red, 1.2f);
    }

    private static void TriplesOfPairs(ArtCanvas a, Color c)
    {
        for (var i = 0; i < 3; i++)
        {
            // Columns start at 6, 36 and 66; each is 26 wide, which leaves gaps of 4 and ends the
            // last at 92.
            var x = 6 + (i * 30);
            a.Fill(Rect(x, 18, 26, 30, 5), Ink.White);
            a.Fill(Rect(x, 52, 26, 30, 5), Ink.White);
            a.Dot(x + 13, 33, 6, c);
            a.Dot(x + 13, 67, 6, Ink.Gold);
        }
    }

    private static void Transformation(ArtCanvas a, Color c)
    {
        a.Ball(Circle(30, 38, 16), Ink.Sky);
        a.Ball(Polygon(70, 64, 18, 4, 45), Ink.Orange);
        a.Line(5, c, 48, 26, 70, 26, 70, 40);
        // The arrowhead's base at y 38 overlaps the line's end at 40, so no gap shows; its tip
        // points down at the square. The second arrow runs back up to the circle, closing the
        // loop.
        a.Fill(Poly(62, 38, 78, 38, 70, 48), c, 0);
        a.Line(5, c, 52, 76, 30, 76, 30, 62);
        a.Fill(Poly(22, 62, 38, 62, 30, 52), c, 0);
    }

    /// <summary>
    /// Draws four overlapping cards around (x, y), with offsets and sizes scaled by s but the
    /// corner radius fixed at 5. At s = 1 and x = 50 the untilted cards span 16 to 84; at 0.7 two
    /// heaps centred on 28 and 72 fit side by side.
    /// </summary>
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
        // The spark is drawn after the fuse and covers its end at (86, 14).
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
        // The antenna comes first, so the head, whose top edge is at y 22, and the red knob cover
        // its two ends.
        a.Line(3, Ink.Steel, 50, 22, 50, 10);
        a.Ball(Circle(50, 9, 6), Ink.Red);
        a.Ball(Rect(18, 22, 64, 54, 14), c);
        a.Flat(Rect(26, 32, 48, 26, 8), Ink.Navy);
        a.Dot(38, 45, 6, Ink.Sky);
        a.Dot(62, 45, 6, Ink.Sky);
        a.Fill(Rect(36, 64, 28, 6, 3), Ink.DarkGrey, 0);
        // The ears touch the head on both sides: it spans x 18 to 82, and they fill 8 to 18 and 82
        // to 92.
        a.Fill(Rect(8, 40, 10, 20, 4), Ink.DarkGrey);
        a.Fill(Rect(82, 40, 10, 20, 4), Ink.DarkGrey);
    }

    private static void Train(ArtCanvas a, Color c)
    {
        a.Fill(Rect(10, 40, 56, 34, 6), c);
        a.Fill(Rect(46, 20, 26, 54, 5), c.Darker(0.2f));
        a.Flat(Rect(51, 26, 16, 14, 3), Ink.Sky);
        a.Fill(Rect(18, 24, 12, 18, 3), Ink.Charcoal);
        a.Fill(Rect(72, 54, 18, 20, 4), Ink.Gold);
        // The wheels are drawn last, over the body's lower edge at y 74. The front one is smaller
        // and set lower, so all three stand on the same line: 78 + 10 and 80 + 8 both give 88.
        a.Ball(Circle(24, 78, 10), Ink.Charcoal);
        a.Ball(Circle(56, 78, 10), Ink.Charcoal);
        a.Ball(Circle(82, 80, 8), Ink.Charcoal);
        a.Dot(24, 12, 6, Ink.LightGrey);
        a.Dot(34, 6, 4, Ink.LightGrey);
    }
}
