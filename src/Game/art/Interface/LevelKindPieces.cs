using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The pieces the card-spot, memories, train and series levels are made of, drawn by code into one atlas: the
/// playing card's face and back, the memory card's face and back and the odd card's face, the train's engine and carriage, the river
/// it runs along, and the series panel with its plates. Each is drawn at the size it is shown at on a 1280x720
/// window, so it reads without scaling up.
/// </summary>
public static class LevelKindPieces
{
    public const string AtlasPath = "SpriteAtlases/Levels/KindPieces";

    public const string CardFace = "card_face";
    public const string CardBack = "card_back";
    public const string MemoryFace = "memory_face";
    public const string MemoryBack = "memory_back";

    /// <summary>The face of a memories layer's odd card, the one without a pair: a lit lantern on the light face.</summary>
    public const string MemoryOdd = "memory_odd";
    public const string TrainEngine = "train_engine";
    public const string TrainWagon = "train_carriage";
    public const string River = "train_river";

    /// <summary>Where the bridge's rail runs on the river strip, as a share of its height from the top.</summary>
    public const float RiverRail = 0.8f;
    public const string SeriesPanel = "series_panel";
    public const string SeriesPlate = "series_plate";

    private static readonly Color Frame = Color.FromHex("#F2C35B");
    private static readonly Color Night = Color.FromHex("#3C2F66");
    private static readonly Color Parchment = Color.FromHex("#FFF6E4");

    private static readonly DrawnAtlas s_atlas = new(AtlasPath, Pictures);

    /// <summary>Records the atlas with the picture library; later calls do nothing.</summary>
    public static void Register() => s_atlas.Register();

    /// <summary>A piece by name; null when the atlas does not hold it.</summary>
    public static Sprite? Piece(string name) => s_atlas.Piece(name);

    /// <summary>
    /// A sprite renderer added to <paramref name="holder"/> showing the piece <paramref name="picture"/>
    /// <paramref name="worldWidth"/> world units wide (and <paramref name="worldHeight"/> high when given, else in
    /// proportion); without the piece the renderer stays empty and unscaled.
    /// </summary>
    public static SpriteRenderer AddRenderer(GameObject holder, string picture, float worldWidth, float? worldHeight = null)
    {
        var renderer = holder.AddComponent<SpriteRenderer>();
        if (Piece(picture) is { } sprite)
        {
            renderer.Sprite = sprite;
            renderer.Transform.LocalScale = ScaleToWidth(sprite, worldWidth, worldHeight);
        }

        return renderer;
    }

    public static IReadOnlyList<AtlasPicture> Pictures() =>
    [
        new(CardFace, () => Card(face: true)),
        new(CardBack, () => Card(face: false)),
        new(MemoryFace, () => Memory(face: true)),
        new(MemoryBack, () => Memory(face: false)),
        new(MemoryOdd, MemoryOddFace),
        new(TrainEngine, Engine),
        new(TrainWagon, Wagon),
        new(River, RiverStrip),
        new(SeriesPanel, Panel),
        new(SeriesPlate, Plate),
    ];

    /// <summary>A playing card, 220 by 360 pixels: a cream face in a golden frame, or a night-blue back with a lantern star.</summary>
    private static PictureCanvas Card(bool face)
    {
        var a = new ArtCanvas(220, 360, 6f);
        var h = a.UnitsHigh;
        var outer = Rect(1, 1, 98, h - 2, 10);
        if (face)
        {
            a.Fill(outer, Frame, 2f);
            a.Fill(Rect(5, 5, 90, h - 10, 8), Parchment, 1f);
            a.Rim(Rect(9, 9, 82, h - 18, 6), Frame.Alpha(0.55f), 1.2f);
            foreach (var (x, y) in new[] { (15f, 15f), (85f, 15f), (15f, h - 15), (85f, h - 15) })
            {
                a.Fill(Star(x, y, 5, 2.2f), Frame, 0.8f);
            }
        }
        else
        {
            a.Fill(outer, Frame, 2f);
            a.Gradient(Rect(5, 5, 90, h - 10, 8), Night.Lighter(0.15f), Night.Darker(0.25f), 1f);
            for (var i = -6; i < 12; i++)
            {
                a.Within(Rect(5, 5, 90, h - 10, 8), c => c.Line(1.4f, Frame.Alpha(0.22f), -20 + i * 14, 0, 60 + i * 14, h));
            }

            a.Fill(Circle(50, h / 2, 22), Night.Darker(0.3f), 1.5f);
            a.Fill(Star(50, h / 2, 18, 8), Frame, 1.2f);
            a.Shine(44, h / 2 - 8, 4, 6);
        }

        a.Finish(1.4f, shadow: true);
        return a.Canvas;
    }

    /// <summary>A memory card, 170 by 170 pixels: a light face for the picture, or a violet back with a question moon.</summary>
    private static PictureCanvas Memory(bool face)
    {
        var a = new ArtCanvas(170, 170, 6f);
        var outer = Rect(1, 1, 98, 98, 12);
        if (face)
        {
            a.Fill(outer, Frame, 2f);
            a.Fill(Rect(6, 6, 88, 88, 9), Parchment, 1f);
        }
        else
        {
            a.Fill(outer, Frame, 2f);
            a.Gradient(Rect(6, 6, 88, 88, 9), Ink.Violet.Lighter(0.1f), Ink.Violet.Darker(0.35f), 1f);
            a.Fill(Circle(50, 50, 22), Frame, 1.2f);
            a.Fill(Circle(58, 44, 18), Ink.Violet.Darker(0.1f), 0f);
            a.Dot(30, 26, 2.5f, Frame);
            a.Dot(72, 74, 2f, Frame);
            a.Dot(26, 70, 1.6f, Frame);
        }

        a.Finish(1.4f, shadow: true);
        return a.Canvas;
    }

    /// <summary>The odd memory card's face, 170 by 170 pixels: the light face with a lit lantern glowing in its middle.</summary>
    private static PictureCanvas MemoryOddFace()
    {
        var a = new ArtCanvas(170, 170, 6f);
        a.Fill(Rect(1, 1, 98, 98, 12), Frame, 2f);
        a.Fill(Rect(6, 6, 88, 88, 9), Parchment, 1f);
        a.Within(Rect(6, 6, 88, 88, 9), l =>
        {
            for (var i = 0; i < 12; i++)
            {
                l.Flat(Pie(50, 54, 60, (i * 30) - 5, 10), Ink.Amber.Alpha(0.16f));
            }
        });
        a.Canvas.FillCircle(a.Px(50, 54), 36 * a.Scale, Paint.Radial(a.Px(50, 54), 36 * a.Scale, Ink.Yellow.Alpha(0.8f), Ink.Yellow.Alpha(0f)));
        a.Inset(17, 18, 66, Lantern);
        IconParts.Sparkles(a, (24, 28, 4), (76, 30, 5), (74, 78, 4), (26, 76, 3.5f));
        a.Finish(1.4f, shadow: true);
        return a.Canvas;
    }

    /// <summary>A lit lantern filling the drawing area's height: ring, cap, glowing glass with a flame, frame and base.</summary>
    private static void Lantern(ArtCanvas a)
    {
        a.Rim(Circle(50, 7, 6), Ink.Charcoal, 4f);
        a.Fill(Path("M28 30 L72 30 L62 14 L38 14 Z"), Ink.Charcoal);
        var glass = Rect(30, 30, 40, 52, 8);
        a.Fill(glass, Ink.Amber.Lighter(0.35f), 2f);
        a.Within(glass, l =>
        {
            l.Canvas.FillCircle(l.Px(50, 58), 26 * l.Scale, Paint.Radial(l.Px(50, 58), 26 * l.Scale, Ink.White, Ink.Amber.Alpha(0f)));
            l.Fill(Path("M50 40 C62 54 62 66 50 74 C38 66 38 54 50 40 Z"), Ink.Orange, 1.4f);
            l.Fill(Path("M50 54 C56 61 56 67 50 71 C44 67 44 61 50 54 Z"), Ink.Yellow.Lighter(0.4f), 0f);
        });
        a.Line(3f, Ink.Charcoal, 40, 30, 40, 82);
        a.Line(3f, Ink.Charcoal, 60, 30, 60, 82);
        a.Fill(Rect(24, 80, 52, 12, 4), Ink.Charcoal);
        a.Shine(36, 40, 3, 9, 0f, 0.7f);
    }

    /// <summary>The engine, 300 by 200 pixels, facing right: a red boiler, a cab and a chimney with a puff.</summary>
    private static PictureCanvas Engine()
    {
        var a = new ArtCanvas(300, 200, 6f);
        var h = a.UnitsHigh;
        a.Fill(Rect(4, h - 24, 92, 8, 2), Ink.Charcoal);
        a.Fill(Rect(4, h * 0.3f, 30, h * 0.5f, 4), Ink.Red.Darker(0.15f));
        a.Fill(Rect(8, h * 0.36f, 20, h * 0.16f, 2), Ink.Sky.Lighter(0.3f));
        a.Fill(Rect(30, h * 0.44f, 60, h * 0.36f, 12), Ink.Red);
        a.Fill(Rect(70, h * 0.18f, 10, h * 0.3f, 2), Ink.Charcoal);
        a.Fill(Circle(80, h * 0.12f, 7), Ink.White.Alpha(0.85f), 0.8f);
        a.Fill(Circle(90, h * 0.06f, 5), Ink.White.Alpha(0.7f), 0.8f);
        a.Fill(Poly(90, h * 0.8f, 99, h * 0.92f, 90, h * 0.92f), Ink.Gold);
        return OnWheels(a, 18f, 46f, 72f);
    }

    /// <summary>A flat wagon, 260 by 200 pixels, whose cargo stands on its wooden bed.</summary>
    private static PictureCanvas Wagon()
    {
        var a = new ArtCanvas(260, 200, 6f);
        var h = a.UnitsHigh;
        a.Fill(Rect(2, h - 24, 96, 8, 2), Ink.Charcoal);
        a.Fill(Rect(4, h * 0.62f, 92, h * 0.16f, 3), Ink.Wood);
        a.Rim(Rect(4, h * 0.62f, 92, h * 0.16f, 3), Ink.DarkBrown, 1f);
        a.Fill(Rect(4, h * 0.22f, 4, h * 0.42f, 1), Ink.DarkBrown);
        a.Fill(Rect(92, h * 0.22f, 4, h * 0.42f, 1), Ink.DarkBrown);
        return OnWheels(a, 22f, 78f);
    }

    /// <summary>The engine's and the wagon's wheels at <paramref name="xs"/>, grey with a gold hub, on the rail line; then the outline, without a shadow.</summary>
    private static PictureCanvas OnWheels(ArtCanvas a, params float[] xs)
    {
        var h = a.UnitsHigh;
        foreach (var x in xs)
        {
            a.Ball(Circle(x, h - 14, 10), Ink.DarkGrey);
            a.Dot(x, h - 14, 3, Ink.Gold);
        }

        a.Finish(1.4f, shadow: false);
        return a.Canvas;
    }

    /// <summary>
    /// The river the train crosses, 512 by 200 pixels, stretched across the screen: a grassy far bank, the water
    /// with its ripples, and the bridge whose rail (at <see cref="RiverRail"/> of its height) the wheels roll on,
    /// standing on stone piers.
    /// </summary>
    private static PictureCanvas RiverStrip()
    {
        var a = new ArtCanvas(512, 200, 0f);
        var h = a.UnitsHigh;
        a.Flat(Rect(0, 0, 100, h * 0.1f), Ink.Leaf.Darker(0.2f));
        a.Flat(Rect(0, h * 0.1f, 100, h * 0.03f), Ink.Sand.Darker(0.15f));
        a.Flat(Rect(0, h * 0.13f, 100, h * 0.87f), Ink.Blue.Darker(0.1f));
        for (var row = 0; row < 5; row++)
        {
            for (var i = 0; i < 9; i++)
            {
                var x = (i * 11.5f) + (row % 2 * 5f);
                var y = h * (0.2f + (0.13f * row));
                a.Line(0.5f, Ink.Sky.Lighter(0.4f).Alpha(0.6f), x, y, x + 4f, y);
            }
        }

        for (var i = 0; i < 8; i++)
        {
            var x = 3f + (i * 13.5f);
            a.Flat(Rect(x, h * (RiverRail + 0.06f), 5f, h * 0.3f), Ink.Grey.Darker(0.15f));
            a.Flat(Rect(x, h * (RiverRail + 0.06f), 1.2f, h * 0.3f), Ink.LightGrey.Alpha(0.5f));
        }

        a.Flat(Rect(0, h * RiverRail, 100, h * 0.07f), Ink.Wood.Darker(0.25f));
        for (var i = 0; i < 34; i++)
        {
            a.Flat(Rect(i * 3f, h * (RiverRail + 0.01f), 1.2f, h * 0.05f), Ink.DarkBrown);
        }

        a.Flat(Rect(0, h * (RiverRail - 0.01f), 100, h * 0.02f), Ink.Steel);
        return a.Canvas;
    }

    /// <summary>The series panel, 640 by 170 pixels: a night-blue board in a golden frame.</summary>
    private static PictureCanvas Panel()
    {
        var a = new ArtCanvas(640, 170, 6f);
        var h = a.UnitsHigh;
        a.Fill(Rect(1, 1, 98, h - 2, 5), Frame, 1.5f);
        a.Gradient(Rect(2, 4, 96, h - 8, 4), Night.Lighter(0.1f), Night.Darker(0.3f), 0.8f);
        a.Finish(1.2f, shadow: true);
        return a.Canvas;
    }

    /// <summary>One plate of the series panel, 140 by 140 pixels: a cream plate with a golden rim.</summary>
    private static PictureCanvas Plate()
    {
        var a = new ArtCanvas(140, 140, 6f);
        a.Fill(Rect(2, 2, 96, 96, 14), Frame, 2f);
        a.Fill(Rect(8, 8, 84, 84, 10), Parchment, 1f);
        a.Finish(1.2f, shadow: false);
        return a.Canvas;
    }

    /// <summary>The world scale that shows a piece <paramref name="worldWidth"/> units wide.</summary>
    public static Vector3 ScaleToWidth(Sprite? sprite, float worldWidth, float? worldHeight = null)
    {
        if (sprite is null || sprite.Size.X <= 0f)
        {
            return Vector3.One;
        }

        var sx = worldWidth / sprite.Size.X;
        var sy = worldHeight is { } wh && sprite.Size.Y > 0f ? wh / sprite.Size.Y : sx;
        return new Vector3(sx, sy, 1f);
    }
}
