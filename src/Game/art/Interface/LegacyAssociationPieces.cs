namespace Lanternmoor.Game;

/// <summary>
/// The pieces of the first-generation associations level that are not pictures of things, drawn by code: the puff of
/// dust where two items become their product. Sizes are design pixels at 100 a world unit.
/// </summary>
public static class LegacyAssociationPieces
{
    public const string AtlasPath = "SpriteAtlases/Levels/LegacyAssociationPieces";

    public const string Dust = "legacy_association_dust";

    private static readonly Color s_dust = Color.FromHex("#FFF4D6");
    private static readonly Color s_warm = Color.FromHex("#F2C879");

    private static readonly DrawnAtlas s_atlas = new(AtlasPath, Pictures);

    /// <summary>Records the atlas with the picture library; later calls do nothing.</summary>
    public static void Register() => s_atlas.Register();

    /// <summary>A piece by name; null when the atlas does not hold it.</summary>
    public static Sprite? Piece(string name) => s_atlas.Piece(name);

    public static IReadOnlyList<AtlasPicture> Pictures() => [new(Dust, DustPicture)];

    /// <summary>The dust, 160 by 160 pixels: a ring of soft warm clouds round a bright middle, with a few sparks.</summary>
    private static PictureCanvas DustPicture()
    {
        var a = new ArtCanvas(160, 160, 0f);
        var centre = a.Px(50, 50);
        a.Canvas.FillCircle(centre, 30 * a.Scale, Paint.Radial(centre, 30 * a.Scale,
            new GradientStop(0f, Ink.White.Alpha(0.9f)), new GradientStop(1f, s_dust.Alpha(0f))));
        for (var i = 0; i < 7; i++)
        {
            var angle = i * MathF.Tau / 7f;
            var x = 50f + (30f * MathF.Cos(angle));
            var y = 50f + (30f * MathF.Sin(angle));
            var r = 13f + (3f * (i % 3));
            var puff = a.Px(x, y);
            a.Canvas.FillCircle(puff, r * a.Scale, Paint.Radial(puff, r * a.Scale,
                new GradientStop(0f, s_dust.Alpha(0.85f)), new GradientStop(0.6f, s_warm.Alpha(0.5f)), new GradientStop(1f, s_warm.Alpha(0f))));
        }

        foreach (var (x, y) in new[] { (18f, 22f), (84f, 30f), (74f, 86f), (22f, 78f) })
        {
            a.Fill(ArtShape.Star(x, y, 5, 1.6f, 4), Ink.White, 0f);
        }

        return a.Canvas;
    }
}
