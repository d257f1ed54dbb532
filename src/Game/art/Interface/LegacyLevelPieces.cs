using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The pieces of the first-generation heap levels that are not pictures of things (the dynamite also lies in the
/// heaps of the current levels), drawn by code into one atlas:
/// the crystal hidden in a heap, the dynamite bundle, a leaf of the leaves cover, the hint ring, the glowing hint
/// line and its end glow. Sizes are design pixels at 100 a world unit, the first-generation level camera showing
/// 10.8 units from top to bottom: the crystal and the dynamite are a little smaller than a heap item, so they hide
/// among the items; a leaf covers about one cell of the leaves grid.
/// </summary>
public static class LegacyLevelPieces
{
    public const string AtlasPath = "SpriteAtlases/Levels/LegacyPieces";

    public const string Crystal = "legacy_crystal";
    public const string Dynamite = "legacy_dynamite";
    public const string Leaf = "legacy_leaf";
    public const string HintRing = "legacy_hint_ring";

    /// <summary>The hint line, sliced: its rounded ends keep their size however long the line is drawn.</summary>
    public const string GlowLine = "legacy_hint_line";
    public const string LineGlow = "legacy_hint_glow";

    /// <summary>The hint line's thickness in world units.</summary>
    public const float HintLineThickness = 0.22f;

    private static readonly Color s_glow = Color.FromHex("#FFE07A");
    private static readonly Color s_warm = Color.FromHex("#FFB347");

    private static readonly DrawnAtlas s_atlas = new(AtlasPath, Pictures);

    /// <summary>Records the atlas with the picture library; later calls do nothing.</summary>
    public static void Register() => s_atlas.Register();

    /// <summary>A piece by name; null when the atlas does not hold it.</summary>
    public static Sprite? Piece(string name) => s_atlas.Piece(name);

    public static IReadOnlyList<AtlasPicture> Pictures() =>
    [
        new(Crystal, CrystalPicture),
        new(Dynamite, DynamitePicture),
        new(Leaf, LeafPicture),
        new(HintRing, Ring),
        new(GlowLine, Line, new Vector4(12f, 10f, 12f, 10f)),
        new(LineGlow, Glow),
    ];

    /// <summary>The hidden crystal, 96 by 110 pixels: the game's blue gem standing upright, with two sparkles.</summary>
    private static PictureCanvas CrystalPicture()
    {
        var a = new ArtCanvas(96, 110, 5f);
        var h = a.UnitsHigh;
        IconParts.Gem(a, 50, h * 0.55f, 118, IconParts.Crystal);
        IconParts.Sparkles(a, (14, h * 0.2f, 7), (84, h * 0.82f, 5));
        a.Finish(1.4f, shadow: true);
        return a.Canvas;
    }

    /// <summary>The dynamite, 120 by 150 pixels: three red sticks tied with a rope, the middle one's fuse lit.</summary>
    private static PictureCanvas DynamitePicture()
    {
        var a = new ArtCanvas(120, 150, 6f);
        var h = a.UnitsHigh;
        var top = h * 0.3f;
        var height = h * 0.66f;
        foreach (var x in new[] { 20f, 50f, 80f })
        {
            var stick = Rect(x - 14, top + (x == 50f ? -4f : 0f), 28, height, 6);
            a.Fill(stick, Ink.Red, 1.6f);
            a.Within(stick, s => s.Flat(Rect(x - 14, top - 6, 9, height + 12), Ink.White.Alpha(0.28f)));
            a.Flat(Rect(x - 14, top + (x == 50f ? -4f : 0f), 28, 7, 4), Ink.Cream.Darker(0.12f));
        }

        a.Fill(Rect(4, top + (height * 0.55f), 92, 9, 3), Ink.Tan, 1.2f);
        a.Line(1.2f, Ink.Brown, 8, top + (height * 0.55f) + 4.5f, 92, top + (height * 0.55f) + 4.5f);
        a.Stroke("M50 " + Fmt(top - 4) + " C52 " + Fmt(top - 14) + " 64 " + Fmt(top - 16) + " 66 " + Fmt(top - 24), 3f, Ink.Charcoal);
        a.Canvas.FillCircle(a.Px(67, top - 26), 12 * a.Scale, Paint.Radial(a.Px(67, top - 26), 12 * a.Scale, Ink.Yellow, Ink.Orange.Alpha(0f)));
        a.Fill(Star(67, top - 26, 8, 3, 6), Ink.Yellow.Lighter(0.3f), 0.8f);
        a.Finish(1.5f, shadow: true);
        return a.Canvas;
    }

    /// <summary>A leaf of the cover, 300 by 220 pixels: broad, leaning, with its veins and a short stem.</summary>
    private static PictureCanvas LeafPicture()
    {
        var a = new ArtCanvas(300, 220, 6f);
        var h = a.UnitsHigh;
        var blade = ArtShape.Leaf(6, h * 0.62f, 94, h * 0.36f, h * 0.82f);
        a.Gradient(blade, Ink.Green.Lighter(0.1f), Ink.DarkGreen, 1.8f);
        a.Within(blade, l =>
        {
            l.Line(1.6f, Ink.Lime.Alpha(0.8f), 8, h * 0.62f, 92, h * 0.37f);
            // Veins leave the midrib towards the tip, on both sides.
            for (var i = 1; i < 6; i++)
            {
                var t = i / 6f;
                var x = 8 + (84 * t);
                var y = (h * 0.62f) - (h * 0.25f * t);
                l.Line(1f, Ink.Lime.Alpha(0.6f), x, y, x + 12, y - (h * 0.22f));
                l.Line(1f, Ink.Lime.Alpha(0.6f), x, y, x + 14, y + (h * 0.18f));
            }
        });
        a.Rod(3f, Ink.DarkBrown, 2, h * 0.66f, 10, h * 0.61f);
        a.Finish(1.4f, shadow: true);
        return a.Canvas;
    }

    /// <summary>The hint ring, 180 by 180 pixels: a warm glowing band with a soft halo on both sides and four small stars.</summary>
    private static PictureCanvas Ring()
    {
        var a = new ArtCanvas(180, 180, 0f);
        var centre = a.Px(50, 50);
        a.Canvas.FillCircle(centre, 50 * a.Scale, Paint.Radial(centre, 50 * a.Scale,
            new GradientStop(0f, s_glow.Alpha(0f)), new GradientStop(0.62f, s_glow.Alpha(0f)), new GradientStop(0.8f, s_glow.Alpha(0.75f)), new GradientStop(1f, s_glow.Alpha(0f))));
        a.Flat(ArtShape.Ring(50, 50, 42, 36), s_glow);
        a.Flat(ArtShape.Ring(50, 50, 40.5f, 37.5f), Ink.White.Alpha(0.9f));
        foreach (var (x, y) in new[] { (50f, 9f), (91f, 50f), (50f, 91f), (9f, 50f) })
        {
            a.Fill(Star(x, y, 6, 2, 4), Ink.White, 0f);
        }

        return a.Canvas;
    }

    /// <summary>The hint line, 64 by 24 pixels: a white core in a warm glow, rounded at both ends; drawn sliced along its length.</summary>
    private static PictureCanvas Line()
    {
        var a = new ArtCanvas(64, 24, 0f);
        var h = a.UnitsHigh;
        a.Flat(Capsule(8, h / 2, 92, h / 2, h * 0.95f), s_warm.Alpha(0.35f));
        a.Flat(Capsule(10, h / 2, 90, h / 2, h * 0.6f), s_glow.Alpha(0.9f));
        a.Flat(Capsule(12, h / 2, 88, h / 2, h * 0.25f), Ink.White);
        return a.Canvas;
    }

    /// <summary>The glow at a hint line's end, 96 by 96 pixels: a bright round light fading out, with a four-pointed sparkle.</summary>
    private static PictureCanvas Glow()
    {
        var a = new ArtCanvas(96, 96, 0f);
        var centre = a.Px(50, 50);
        a.Canvas.FillCircle(centre, 50 * a.Scale, Paint.Radial(centre, 50 * a.Scale,
            new GradientStop(0f, Ink.White), new GradientStop(0.35f, s_glow.Alpha(0.9f)), new GradientStop(1f, s_warm.Alpha(0f))));
        a.Fill(Star(50, 50, 30, 6, 4), Ink.White.Alpha(0.9f), 0f);
        return a.Canvas;
    }

    private static string Fmt(float value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
