using static Lanternmoor.Game.ArtShape;
using static Lanternmoor.Game.PictureShapeClass;

namespace Lanternmoor.Game;

/// <summary>
/// The tutorial's own pictures, painted in code on first use: the round portrait of the guide (Hoot, the
/// lantern owl who shows new players around) and the glowing golden arrow that points at what a step means.
/// </summary>
public static class TutorialPictures
{
    public const string AtlasPath = "SpriteAtlases/UI/Tutorial";
    public const string Guide = "tutorial_guide";
    public const string Arrow = "tutorial_arrow";

    /// <summary>The share of the arrow picture's height below its tip: the glow round the point (18 of its 160 rows).</summary>
    public const float ArrowTipFromBottom = 18f / 160f;

    private static readonly DrawnAtlas s_atlas = new(AtlasPath, static () => All().Select(r => new AtlasPicture(r.Name, () => PicturePainter.Finished(r))).ToList());

    /// <summary>Records the atlas with the picture library; later calls do nothing.</summary>
    public static void Register() => s_atlas.Register();

    public static Sprite? GuideSprite()
    {
        Register();
        return UISkin.Icon(AtlasPath, Guide);
    }

    public static Sprite? ArrowSprite()
    {
        Register();
        return UISkin.Icon(AtlasPath, Arrow);
    }

    public static IEnumerable<PictureRecipe> All() =>
    [
        new(Guide, Other, Ink.Brown, GuidePortrait),
        new(Arrow, Other, Ink.Gold, GlowingArrow),
    ];

    /// <summary>The owl in a golden ring on a night sky, holding up a little lantern.</summary>
    private static void GuidePortrait(ArtCanvas a, Color feathers)
    {
        a.Fill(Circle(50, 50, 48), Ink.Gold);
        a.Gradient(Circle(50, 50, 43), Color.FromHex("#4B3C7E"), Color.FromHex("#271F47"));
        a.Within(Circle(50, 50, 43), c =>
        {
            c.Dot(22, 24, 1.6f, Ink.Cream).Dot(78, 20, 1.2f, Ink.Cream).Dot(70, 34, 1f, Ink.Yellow);
            c.Ball(Ellipse(50, 70, 27, 30), feathers);
            c.Flat(Ellipse(50, 76, 16, 18), Ink.Tan);
            c.Fill(Poly(28, 34, 34, 18, 42, 32), feathers).Fill(Poly(72, 34, 66, 18, 58, 32), feathers);
            c.Ball(Ellipse(50, 42, 24, 20), feathers);
            c.Fill(Circle(40, 42, 9), Ink.Cream).Fill(Circle(60, 42, 9), Ink.Cream);
            c.Eye(40, 43, 4.2f).Eye(60, 43, 4.2f);
            c.Fill(Poly(46, 50, 54, 50, 50, 57), Ink.Orange);
            c.Blush(33, 52, 3.2f).Blush(67, 52, 3.2f);
            c.Fill(Ellipse(79, 72, 7, 9), Ink.Amber);
            c.Flat(Ellipse(79, 72, 4, 5.5f), Ink.Yellow);
            c.Rod(1.6f, Ink.DarkBrown, 79, 63, 79, 58);
            c.Light(Circle(79, 72, 13), 0.25f);
        });
        a.Rim(Circle(50, 50, 43), Ink.Outline, 2f);
    }

    /// <summary>A fat golden arrow pointing straight down, in a soft glow.</summary>
    private static void GlowingArrow(ArtCanvas a, Color gold)
    {
        a.Flat(Ellipse(50, 50, 34, 46), Ink.Yellow.Alpha(0.22f));
        a.Flat(Ellipse(50, 52, 26, 40), Ink.Yellow.Alpha(0.28f));
        a.Gradient(Poly(38, 8, 62, 8, 62, 52, 80, 52, 50, 92, 20, 52, 38, 52), Ink.Yellow, gold);
        a.Shine(45, 24, 4, 12, 0f, 0.7f);
    }
}
