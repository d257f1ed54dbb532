/*
 * Builds the begin banner's sprites by joining lists of names to painting recipes, with equal name
 * strings as the only link. ModeSprites and SubModeSprites ask the shared atlas for the names of
 * one list, and the atlas takes its recipes from Recipes. Recipes looks first among the drawings
 * in Own and the kinds' BannerArt, then among the help icons. Static fields initialise in textual
 * order, so s_ownModes and SubModeNames must stay above ModeNames, which reads both at once. The
 * drawing methods keep no state and paint back to front, later shapes covering earlier ones.
 */
using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>
/// The begin banner's two picture lists, painted on first use into their own atlas: the mode pictures and the 31
/// sub-mode pictures, in the order the banner looks them up by index. The mode pictures are those the kinds name
/// (<see cref="LevelKind.BannerPicture"/>, one picture shared by a family) and the banner's own two (black and white,
/// heap). A kind paints its picture itself (<see cref="LevelKind.BannerArt"/>) or is drawn as its help icon; the
/// match-three goals and the other modifiers are drawn here.
/// </summary>
public static class LevelBeginPictures
{
    public const string AtlasPath = "SpriteAtlases/UI/LevelBeginIcons";

    /// <summary>The banner's mode pictures that no kind names: modifiers shown as a level's mode.</summary>
    private static readonly string[] s_ownModes = ["blackwhite", "heap"];

    /// <summary>The sub-mode picture names by index.</summary>
    public static readonly string[] SubModeNames =
    [
        "isBW", "isDouble", "isBomb", "isLeaves", "isColor", "isMoving", "isStaying",
        "M3_Chip_Blue", "M3_Chip_Green", "M3_Chip_Purple", "M3_Chip_Red", "M3_Chip_White", "M3_Chip_Yellow",
        "M3_Anchor", "M3_Grass_1", "M3_Gnome", "M3_Box_2", "M3_Ice_1", "M3_Slim", "M3_Darkness", "M3_Clouds", "M3_Freak", "M3_Rock_Ore_2",
        "isCard", "isBoxes", "isSiluet", "isWord", "M3_Carton_Box_1", "M3_Balloon_Target", "isFog", "isWildcard",
    ];

    /// <summary>The mode picture names by index: the kinds' pictures in the registry's order, then the banner's own.</summary>
    public static readonly IReadOnlyList<string> ModeNames = LevelKindRegistry.All
        .Select(k => k.BannerPicture).OfType<string>().Where(n => !SubModeNames.Contains(n)).Concat(s_ownModes).Distinct().ToList();

    /// <summary>Banner names of the banner's own drawn by the help page under another name.</summary>
    private static readonly Dictionary<string, string> s_helpNames = new()
    {
        ["blackwhite"] = "isBW",
        ["heap"] = "isHeap",
    };

    /// <summary>
    /// The banner picture a name shows: a kind's type names its kind's picture (none for a kind without one), any
    /// other name is a picture's own.
    /// </summary>
    public static string? PictureOf(string? name) => LevelKindRegistry.Find(name) is { } kind ? kind.BannerPicture : name;

    /// <summary>
    /// Recipes is an iterator, so its dictionaries are built only when the atlas enumerates it. It
    /// reads ModeNames and s_helpNames, so both must be initialised above this field.
    /// </summary>
    private static readonly DrawnAtlas s_atlas = DrawnAtlas.OfRecipes(AtlasPath, Recipes, LevelHelpIcons.Register);

    /// <summary>
    /// The order follows the kind registry, so reordering the kinds moves the indexes. A kind
    /// picture that is also a sub-mode name is left out here and found only through SubModeSprites.
    /// </summary>
    public static List<Sprite> ModeSprites() => Sprites(ModeNames);

    /// <summary>
    /// Indexes are positions in SubModeNames: 7 is "M3_Chip_Blue" and 23 is "isCard". Inserting a
    /// name in the middle shifts all that follow it.
    /// </summary>
    public static List<Sprite> SubModeSprites() => Sprites(SubModeNames);

    public static void Register() => s_atlas.Register();

    /// <summary>Every picture of both lists, once each.</summary>
    public static IEnumerable<PictureRecipe> Recipes()
    {
        // ToDictionary throws on a repeated name. LevelHelpIcons.Recipes drops a kind's icon that
        // repeats a painted one, but two kinds bringing the same icon name would still collide
        // here.
        var help = LevelHelpIcons.Recipes().ToDictionary(r => r.Name);
        // Kinds without art of their own are dropped by OfType. Of a family sharing one banner
        // picture only one kind may bring the art, and none may reuse a name from Own, or the
        // duplicate key throws.
        var own = Own().Concat(LevelKindRegistry.All.Select(k => k.BannerArt).OfType<PictureRecipe>()).ToDictionary(r => r.Name);
        // ModeNames come first; Distinct keeps a name from being yielded twice if both lists ever
        // hold it.
        foreach (var name in ModeNames.Concat(SubModeNames).Distinct())
        {
            // The first kind in registry order with this banner picture decides the help icon.
            // Without such a kind, or when its WindowIcon is null, the name goes through
            // s_helpNames: "heap" becomes "isHeap", while "isDouble" stays as it is.
            var drawnAs = LevelKindRegistry.All.FirstOrDefault(k => k.BannerPicture == name)?.WindowIcon ?? s_helpNames.GetValueOrDefault(name, name);
            // A drawing made for the banner wins over a help icon. A name found in neither
            // dictionary yields nothing and raises no error.
            if (own.TryGetValue(name, out var drawn))
            {
                yield return drawn;
            }
            else if (help.TryGetValue(drawnAs, out var shared))
            {
                // The help drawing is wrapped under the banner's name, because the sprites are
                // requested by that name: "heap" carries the shape, colour and drawing of
                // "isHeap".
                yield return new PictureRecipe(name, shared.Shape, shared.MainColor, shared.Draw);
            }
        }
    }

    private static List<Sprite> Sprites(IEnumerable<string> names) => s_atlas.Pieces(names, UIKit.Panel);

    /// <summary>
    /// A recipe is yielded only if its name also stands in ModeNames or SubModeNames. Some drawings
    /// use fixed inks instead of the colour passed in: "M3_Chip_White" has light grey as its main
    /// colour but paints a white gem.
    /// </summary>
    private static IEnumerable<PictureRecipe> Own() =>
    [
        new("isBoxes", Other, Ink.Wood, (a, c) => Crate(a, 18, 22, 64, c)),
        new("isFog", Other, Ink.LightGrey, (a, c) => Cloud(a, 50, 54, Ink.LightGrey.Alpha(0.9f))),
        new("isWildcard", Other, Ink.Purple, (a, c) => { a.Fill(Rect(26, 12, 48, 72, 8), c); a.Fill(Star(50, 48, 20, 8), Ink.Yellow); a.Text("?", 50, 48, 22, c.Darker(0.4f)); }),
        new("M3_Chip_Blue", Round, Ink.Blue, (a, c) => Gem(a, 50, 50, c, 36)),
        new("M3_Chip_Green", Round, Ink.Green, (a, c) => Gem(a, 50, 50, c, 36)),
        new("M3_Chip_Purple", Round, Ink.Purple, (a, c) => Gem(a, 50, 50, c, 36)),
        new("M3_Chip_Red", Round, Ink.Red, (a, c) => Gem(a, 50, 50, c, 36)),
        new("M3_Chip_White", Round, Ink.LightGrey, (a, c) => Gem(a, 50, 50, Ink.White, 36)),
        new("M3_Chip_Yellow", Round, Ink.Yellow, (a, c) => Gem(a, 50, 50, c, 36)),
        new("M3_Anchor", Other, Ink.Steel, Anchor),
        new("M3_Grass_1", Other, Ink.Leaf, Grass),
        new("M3_Gnome", Other, Ink.Red, Gnome),
        new("M3_Box_2", Other, Ink.Wood, (a, c) => { Crate(a, 18, 22, 64, c); a.Text("2", 50, 54, 30, Ink.White); }),
        new("M3_Ice_1", Other, Ink.Sky, (a, c) => IceBlock(a, 18, 18, 64)),
        new("M3_Slim", Other, Ink.Lime, Slime),
        new("M3_Darkness", Other, Ink.Navy, (a, c) => { a.Ball(Rect(14, 14, 72, 72, 14), Ink.Navy); a.Fill(Star(34, 36, 6, 2.5f), Ink.Yellow, 0); a.Fill(Star(66, 62, 5, 2f), Ink.Yellow, 0); a.Fill(Pie(56, 38, 14, 120, 200), Ink.Cream, 0); }),
        new("M3_Clouds", Other, Ink.White, (a, c) => { Cloud(a, 40, 46, Ink.White); Cloud(a, 62, 62, Ink.LightGrey); }),
        new("M3_Freak", Other, Ink.Violet, Freak),
        new("M3_Rock_Ore_2", Other, Ink.Grey, (a, c) => { a.Ball(Polygon(50, 54, 36, 7, 10), Ink.Grey); a.Ball(Polygon(38, 46, 8, 5), Ink.Gold); a.Ball(Polygon(62, 62, 7, 5), Ink.Gold); a.Text("2", 50, 30, 22, Ink.White); }),
        new("M3_Carton_Box_1", Other, Ink.Tan, (a, c) => { a.Fill(Rect(16, 30, 68, 52, 4), c); a.Fill(Poly(16, 30, 30, 16, 70, 16, 84, 30), c.Lighter(0.2f)); a.Line(4, Ink.Brown, 50, 30, 50, 82); }),
        new("M3_Balloon_Target", Other, Ink.Red, Balloon),
    ];

    /// <summary>
    /// The centres lie 28 units apart, twice Gem's default radius of 14, so the three gems sit side
    /// by side without overlapping.
    /// </summary>
    internal static void MatchThree(ArtCanvas a, Color c)
    {
        Gem(a, 22, 50, Ink.Red);
        Gem(a, 50, 50, Ink.Red);
        Gem(a, 78, 50, Ink.Red);
    }

    /// <summary>
    /// The last piece differs in both shape and colour, so it still stands out if the passed colour
    /// is close to orange.
    /// </summary>
    internal static void OddOne(ArtCanvas a, Color c)
    {
        a.Ball(Circle(22, 50, 14), c);
        a.Ball(Circle(50, 50, 14), c);
        a.Ball(Polygon(78, 52, 17, 4, 45), Ink.Orange);
        a.Rim(Circle(78, 52, 22), Ink.Red, 4);
    }

    /// <summary>
    /// At 18 with size 64 the block ends at 82, which leaves equal margins on the 100-unit canvas.
    /// </summary>
    internal static void Ice(ArtCanvas a, Color c) => IceBlock(a, 18, 18, 64);

    /// <summary>
    /// Each slab is 16 units narrower than the one below and starts 8 further right, which keeps
    /// the pile centred on x = 50.
    /// </summary>
    internal static void Stack(ArtCanvas a, Color c)
    {
        a.Fill(Rect(14, 64, 72, 18, 5), c);
        a.Fill(Rect(22, 44, 56, 18, 5), c.Lighter(0.2f));
        a.Fill(Rect(30, 24, 40, 18, 5), c.Lighter(0.4f));
    }

    /// <summary>
    /// Offsets and radii are fractions of r, so one drawing serves both sizes: at r = 36 the light
    /// facet has radius 18 and sits 5.4 units above the centre.
    /// </summary>
    private static void Gem(ArtCanvas a, float x, float y, Color c, float r = 14f)
    {
        a.Ball(Polygon(x, y, r, 6, 30), c);
        a.Flat(Polygon(x, y - (r * 0.15f), r * 0.5f, 6, 30), c.Lighter(0.45f));
        a.Shine(x - (r * 0.35f), y - (r * 0.4f), r * 0.15f, r * 0.3f, 40, 0.7f);
    }

    /// <summary>
    /// The gold joints are 16 units square and centred on the bends at (50, 30) and (50, 70),
    /// painted after the pipe to cover them. Moving a bend means moving its joint too.
    /// </summary>
    internal static void Pipes(ArtCanvas a, Color c)
    {
        a.Line(14, c, 10, 30, 50, 30, 50, 70, 90, 70);
        a.Line(6, c.Lighter(0.4f), 10, 27, 50, 27);
        a.Fill(Rect(42, 22, 16, 16, 3), Ink.Gold);
        a.Fill(Rect(42, 62, 16, 16, 3), Ink.Gold);
        a.Dot(90, 70, 6, Ink.Sky);
    }

    /// <summary>
    /// The white circle is painted over the board, not cut out of it, so it stays white on any
    /// background.
    /// </summary>
    internal static void Palette(ArtCanvas a, Color c)
    {
        a.Fill(Ellipse(50, 54, 40, 32), Ink.Tan);
        a.Dot(30, 44, 7, Ink.Red);
        a.Dot(46, 34, 7, Ink.Yellow);
        a.Dot(64, 38, 7, Ink.Blue);
        a.Dot(70, 58, 7, Ink.Green);
        a.Flat(Circle(40, 66, 8), Ink.White);
        a.Line(5, Ink.Wood, 76, 86, 94, 14);
    }

    /// <summary>
    /// The trail ends at x = 50, the left edge of the ball (62 - 12), so the two must move
    /// together.
    /// </summary>
    internal static void Tossing(ArtCanvas a, Color c)
    {
        a.Fill(Rect(26, 60, 48, 30, 6), Ink.Wood);
        a.Flat(Rect(30, 64, 40, 8, 3), Ink.Wood.Darker(0.3f));
        a.Ball(Circle(62, 22, 12), c);
        a.Line(3, Ink.White.Alpha(0.8f), 20, 50, 34, 30, 50, 22);
    }

    /// <summary>
    /// The first scratch has fixed offsets, while the second starts at 60% of the size and ends at
    /// a fixed inset. Only above size 40 does the second slope down to the right; at 64 it does.
    /// </summary>
    private static void IceBlock(ArtCanvas a, float x, float y, float size)
    {
        a.Fill(Rect(x, y, size, size, 10), Ink.Sky.Lighter(0.5f).Alpha(0.9f));
        a.Rim(Rect(x, y, size, size, 10), Ink.White, 3);
        a.Line(3, Ink.White.Alpha(0.8f), x + 12, y + 14, x + 26, y + 30);
        a.Line(3, Ink.White.Alpha(0.8f), x + (size * 0.6f), y + (size * 0.6f), x + size - 10, y + size - 16);
    }

    /// <summary>
    /// The frame is inset by 6 on each side, hence size - 12, and the plank by 8: a crate at (18,
    /// 22) of size 64 has its plank from (26, 30) to (74, 78).
    /// </summary>
    private static void Crate(ArtCanvas a, float x, float y, float size, Color c)
    {
        a.Fill(Rect(x, y, size, size, 4), c);
        a.Rim(Rect(x + 6, y + 6, size - 12, size - 12, 2), c.Darker(0.35f), 4);
        a.Line(5, c.Darker(0.35f), x + 8, y + 8, x + size - 8, y + size - 8);
    }

    /// <summary>
    /// The point is an anchor inside the cloud, not its corner: the shape reaches from x - 32 to x
    /// + 35 and from y - 28 to y + 20.
    /// </summary>
    private static void Cloud(ArtCanvas a, float x, float y, Color c)
    {
        a.Fill(Circle(x - 16, y + 4, 16), c);
        a.Fill(Circle(x + 2, y - 8, 20), c);
        a.Fill(Circle(x + 20, y + 4, 15), c);
        a.Fill(Rect(x - 30, y + 2, 62, 18, 9), c);
    }

    /// <summary>
    /// The shank starts at y = 26, the bottom of the ring (18 + 8), and ends at 84, just short of
    /// the arms' lowest point, so the strokes join.
    /// </summary>
    private static void Anchor(ArtCanvas a, Color c)
    {
        a.Rim(Circle(50, 18, 8), c, 5);
        a.Line(7, c, 50, 26, 50, 84);
        a.Line(6, c, 34, 38, 66, 38);
        a.Line(7, c, 16, 62, 30, 80, 50, 86, 70, 80, 84, 62);
    }

    private static void Grass(ArtCanvas a, Color c)
    {
        a.Fill(Rect(12, 70, 76, 16, 6), Ink.Brown);
        // Each blade is rooted at y = 74, inside the soil that starts at 70, and lean moves only
        // its tip: the first runs from x = 22 to 12.
        foreach (var (x, lean) in new[] { (22f, -10f), (38f, 4f), (54f, -4f), (70f, 10f), (84f, 2f) })
        {
            a.Fill(Leaf(x, 74, x + lean, 24, 12), c);
        }
    }

    /// <summary>
    /// The order matters: the face covers the hat's brim, the beard covers the chin, and the nose
    /// goes on top of the beard.
    /// </summary>
    private static void Gnome(ArtCanvas a, Color c)
    {
        a.Fill(Poly(50, 6, 74, 46, 26, 46), c);
        a.Ball(Circle(50, 54, 14), Ink.Skin);
        a.Fill(Poly(34, 58, 66, 58, 60, 86, 50, 92, 40, 86), Ink.White);
        a.Ball(Circle(50, 58, 5), Ink.Rose);
        a.Eye(44, 50, 2.5f);
        a.Eye(56, 50, 2.5f);
    }

    /// <summary>
    /// The two drips straddle the body's flat bottom at y = 80 in the same colour, so they seem to
    /// run out of it.
    /// </summary>
    private static void Slime(ArtCanvas a, Color c)
    {
        a.Ball(Path("M 14 80 C 14 40 30 24 50 24 C 70 24 86 40 86 80 Z"), c);
        a.Fill(Circle(26, 82, 8), c, 0);
        a.Fill(Circle(70, 84, 7), c, 0);
        a.Eye(40, 50, 4);
        a.Eye(60, 50, 4);
        a.Smile(50, 62, 12);
    }

    /// <summary>
    /// The horns' base points fall just inside the body's radius of 32, so no gap shows between
    /// them.
    /// </summary>
    private static void Freak(ArtCanvas a, Color c)
    {
        a.Ball(Circle(50, 52, 32), c);
        a.Fill(Poly(30, 28, 26, 8, 40, 22), c.Darker(0.2f));
        a.Fill(Poly(70, 28, 74, 8, 60, 22), c.Darker(0.2f));
        a.Eye(50, 46, 9);
        a.Line(3, Ink.Charcoal, 38, 66, 44, 62, 50, 66, 56, 62, 62, 66);
    }

    /// <summary>
    /// The knot begins at y = 72, the bottom of the ellipse (40 + 32), and the string begins at the
    /// knot's tip, 78.
    /// </summary>
    private static void Balloon(ArtCanvas a, Color c)
    {
        a.Ball(Ellipse(50, 40, 26, 32), c);
        a.Fill(Poly(46, 72, 54, 72, 50, 78), c.Darker(0.2f), 0);
        a.Line(2.5f, Ink.Grey, 50, 78, 44, 88, 52, 96);
        a.Rim(Circle(50, 40, 12), Ink.White, 3);
        a.Dot(50, 40, 4, Ink.White);
    }
}
