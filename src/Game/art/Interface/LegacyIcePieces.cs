using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The pieces of the first-generation ice level, drawn by code into one atlas: the ice block a frozen picture sits
/// in, an ammunition piece (a small blue ice-cracker shell), the ice-break cannon of the level's corner, its cannon
/// ball and a shard of broken ice. The two sights of aim mode (red, and green over a block) are pointer pictures of
/// their own, 200 by 200 pixels with the aim point at their centre. Sizes are design pixels at 100 a world unit.
/// </summary>
public static class LegacyIcePieces
{
    public const string AtlasPath = "SpriteAtlases/Levels/LegacyIcePieces";

    public const string IceBlock = "legacy_ice_block";
    public const string Ammo = "legacy_ice_ammo";
    public const string Cannon = "legacy_ice_cannon";
    public const string CannonBall = "legacy_ice_ball";
    public const string Shard = "legacy_ice_shard";

    /// <summary>The sights' aim point in picture pixels from the top left.</summary>
    public static readonly Vector2 SightHotSpot = new(100f, 100f);

    private static readonly Color s_ice = Color.FromHex("#BFEFFF");
    private static readonly Color s_iceDeep = Color.FromHex("#6CC6EE");
    private static readonly DrawnAtlas s_atlas = new(AtlasPath, Pictures);
    private static readonly Lazy<Texture> s_red = new(() => Sight("legacy_sight_red", Color.FromHex("#FF4A3D")));
    private static readonly Lazy<Texture> s_green = new(() => Sight("legacy_sight_green", Color.FromHex("#4BE36A")));

    /// <summary>Records the atlas with the picture library; later calls do nothing.</summary>
    public static void Register() => s_atlas.Register();

    /// <summary>A piece by name; null when the atlas does not hold it.</summary>
    public static Sprite? Piece(string name) => s_atlas.Piece(name);

    /// <summary>The red sight of aim mode.</summary>
    public static Texture SightRed => s_red.Value;

    /// <summary>The green sight, over an ice block.</summary>
    public static Texture SightGreen => s_green.Value;

    public static IReadOnlyList<AtlasPicture> Pictures() =>
    [
        new(IceBlock, IceBlockPicture),
        new(Ammo, AmmoPicture),
        new(Cannon, CannonPicture),
        new(CannonBall, BallPicture),
        new(Shard, ShardPicture),
    ];

    /// <summary>The ice block, 180 by 180 pixels: a pale blue, see-through cube with frosted edges, a crack and a shine.</summary>
    private static PictureCanvas IceBlockPicture()
    {
        var a = new ArtCanvas(180, 180, 6f);
        var block = Rect(4, 4, 92, 92, 14);
        a.Flat(block, s_ice.Alpha(0.42f));
        a.Within(block, s =>
        {
            s.Flat(Rect(4, 4, 92, 18, 12), Ink.White.Alpha(0.35f));
            s.Flat(Poly(4, 70, 40, 96, 4, 96), s_iceDeep.Alpha(0.35f));
            s.Flat(Poly(96, 20, 96, 60, 70, 4, 96, 4), s_iceDeep.Alpha(0.25f));
            s.Line(1.4f, Ink.White.Alpha(0.8f), 60, 8, 52, 30, 64, 44, 56, 62);
            s.Line(1f, Ink.White.Alpha(0.6f), 52, 30, 36, 36);
        });
        a.Rim(block, s_iceDeep.Alpha(0.9f), 3f);
        a.Rim(Rect(9, 9, 82, 82, 10), Ink.White.Alpha(0.55f), 1.2f);
        a.Shine(22, 20, 12, 5, -35f, 0.7f);
        a.Dot(80, 78, 2.5f, Ink.White.Alpha(0.8f));
        return a.Canvas;
    }

    /// <summary>An ammunition piece, 150 by 150 pixels: a round blue shell with a snowflake band and a brass cap.</summary>
    private static PictureCanvas AmmoPicture()
    {
        var a = new ArtCanvas(150, 150, 8f);
        a.Ball(Circle(50, 54, 38), Ink.Blue.Lighter(0.15f));
        a.Within(Circle(50, 54, 38), s => s.Flat(Rect(0, 46, 100, 16), Ink.White.Alpha(0.85f)));
        foreach (var x in new[] { 30f, 50f, 70f })
        {
            a.Fill(Star(x, 54, 6, 2, 6), s_iceDeep, 0f);
        }

        a.Fill(Rect(38, 6, 24, 14, 4), Ink.Gold, 1.2f);
        a.Shine(36, 36, 9, 5, -30f, 0.6f);
        a.Finish(1.4f, shadow: true);
        return a.Canvas;
    }

    /// <summary>The ice-break cannon, 240 by 200 pixels: a blue barrel aimed up and left on a wooden carriage with two wheels.</summary>
    private static PictureCanvas CannonPicture()
    {
        var a = new ArtCanvas(240, 200, 8f);
        var h = a.UnitsHigh;
        a.Fill(Rect(24, h * 0.62f, 62, h * 0.2f, 6), Ink.Wood, 1.6f);
        a.Fill(Rect(14, h * 0.08f, 64, 30, 14, degrees: -28f), Ink.Navy.Lighter(0.25f), 1.8f);
        a.Fill(Rect(6, h * 0.04f, 16, 34, 6, degrees: -28f), s_iceDeep, 1.4f);
        a.Flat(Rect(30, h * 0.2f, 30, 6, 3, degrees: -28f), Ink.White.Alpha(0.35f));
        foreach (var x in new[] { 36f, 74f })
        {
            a.Fill(Circle(x, h * 0.82f, 13), Ink.DarkBrown, 1.4f);
            a.Fill(Circle(x, h * 0.82f, 5), Ink.Gold, 1f);
        }

        a.Fill(Star(86, h * 0.2f, 9, 3, 6), s_ice, 0.8f);
        a.Finish(1.6f, shadow: true);
        return a.Canvas;
    }

    /// <summary>The cannon ball, 64 by 64 pixels: a frosty blue ball with a white glint.</summary>
    private static PictureCanvas BallPicture()
    {
        var a = new ArtCanvas(64, 64, 4f);
        a.Ball(Circle(50, 50, 44), s_iceDeep);
        a.Shine(36, 34, 12, 7, -30f, 0.8f);
        a.Finish(1.2f, shadow: false);
        return a.Canvas;
    }

    /// <summary>A shard of broken ice, 60 by 60 pixels.</summary>
    private static PictureCanvas ShardPicture()
    {
        var a = new ArtCanvas(60, 60, 4f);
        a.Fill(Poly(50, 4, 92, 60, 40, 96, 10, 40), s_ice.Alpha(0.85f), 1.2f);
        a.Line(1.2f, Ink.White.Alpha(0.9f), 50, 14, 44, 60);
        return a.Canvas;
    }

    // A sight, 200 by 200 pixels: a ring with four ticks and a centre dot in the given colour over a dark outline.
    private static Texture Sight(string name, Color color)
    {
        var a = new ArtCanvas(200, 200, 0f);
        var dark = Ink.Outline.Alpha(0.7f);
        a.Flat(Ring(50, 50, 30, 25), dark);
        a.Flat(Ring(50, 50, 29, 26), color);
        foreach (var (x1, y1, x2, y2) in new[] { (50f, 10f, 50f, 32f), (50f, 68f, 50f, 90f), (10f, 50f, 32f, 50f), (68f, 50f, 90f, 50f) })
        {
            a.Line(5f, dark, x1, y1, x2, y2);
            a.Line(3f, color, x1, y1, x2, y2);
        }

        a.Flat(Circle(50, 50, 4), dark);
        a.Flat(Circle(50, 50, 3), color);
        return a.Canvas.ToTexture(name);
    }
}
