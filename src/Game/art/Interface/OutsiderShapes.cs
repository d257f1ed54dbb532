using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The shapes of the odd-one-out level, drawn by code in white into one atlas so that the level tints each one in
/// the colour it draws for it: twelve plain figures that stay apart at a glance (circle, square, triangle, diamond,
/// star, heart, hexagon, cross, crescent, drop, pentagon and arrow). Each is 256 by 256 pixels, shaded light to a
/// soft grey so the tint keeps its depth, with the house outline and shadow.
/// </summary>
public static class OutsiderShapes
{
    public const string AtlasPath = "SpriteAtlases/Levels/OutsiderShapes";

    public const int PictureSize = 256;

    public static readonly IReadOnlyList<string> Names =
    [
        "shape_circle", "shape_square", "shape_triangle", "shape_diamond", "shape_star", "shape_heart",
        "shape_hexagon", "shape_cross", "shape_crescent", "shape_drop", "shape_pentagon", "shape_arrow",
    ];

    private static readonly DrawnAtlas s_atlas = new(AtlasPath, Pictures);

    /// <summary>Records the atlas with the picture library; later calls do nothing.</summary>
    public static void Register() => s_atlas.Register();

    /// <summary>Every shape of the atlas, in the order of <see cref="Names"/>; none missing when the atlas is built.</summary>
    public static List<Sprite> All() => s_atlas.Pieces(Names);

    public static IReadOnlyList<AtlasPicture> Pictures() =>
    [
        new(Names[0], () => Shape(Circle(50, 50, 44))),
        new(Names[1], () => Shape(Rect(10, 10, 80, 80, 8))),
        new(Names[2], () => Shape(Poly(50, 6, 95, 88, 5, 88))),
        new(Names[3], () => Shape(Poly(50, 4, 88, 50, 50, 96, 12, 50))),
        new(Names[4], () => Shape(Star(50, 53, 47, 20, 5, -90f))),
        new(Names[5], () => Shape(Heart(50, 52, 88))),
        new(Names[6], () => Shape(Polygon(50, 50, 46, 6, 0f))),
        new(Names[7], () => Shape(Poly(36, 6, 64, 6, 64, 36, 94, 36, 94, 64, 64, 64, 64, 94, 36, 94, 36, 64, 6, 64, 6, 36, 36, 36))),
        new(Names[8], () => Shape(Path("M62 6 C20 10 6 40 8 54 C10 78 34 96 62 94 C40 84 30 68 30 50 C30 32 40 16 62 6 Z"))),
        new(Names[9], () => Shape(Path("M50 4 C62 26 84 44 84 64 C84 84 68 96 50 96 C32 96 16 84 16 64 C16 44 38 26 50 4 Z"))),
        new(Names[10], () => Shape(Polygon(50, 53, 46, 5, -90f))),
        new(Names[11], () => Shape(Poly(50, 4, 94, 48, 68, 48, 68, 96, 32, 96, 32, 48, 6, 48))),
    ];

    // A white figure lit from the top left; the level's tint gives it its colour.
    private static PictureCanvas Shape(ArtShape shape)
    {
        var a = new ArtCanvas(PictureSize, PictureSize);
        a.Fill(shape, Ink.White.Darker(0.04f), 2.4f);
        a.Finish(2f, shadow: true);
        return a.Canvas;
    }
}
