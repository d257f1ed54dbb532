/*
 * Paints the safe's and the dragon's parts in code and serves them as sprites by name. Pictures
 * pairs each name with a function that calls Part, which makes a canvas of the right shape, runs
 * one painter on it and finishes it. Painters treat the canvas as 100 units wide and state heights
 * as shares of UnitsHigh, with y growing downwards. Later calls cover earlier ones, so the order
 * of drawing matters. The dragon faces left: snout, belly and throat lie towards small x.
 */
using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The painted parts the safe's rigs (<see cref="SafeArt"/>) are made of, in one interface atlas: the iron strongbox
/// (riveted body with its dial lock, the lid with the glowing crystal slot, the crystal), and the dragon who guards
/// it (tail with its spade tip, the far and near wings, the body with its belly and foot, the neck, the head with its
/// horns and a friendly eye). Each part fills the rectangle its slot gives it.
/// </summary>
public static class SafePictures
{
    public const string AtlasPath = "SpriteAtlases/Events/Safe";

    /// <summary>
    /// These names key both the entries in Pictures and the look-ups through Piece, so a new part
    /// needs a constant and an entry together.
    /// </summary>
    public const string Body = "safe_body";
    public const string Lid = "safe_lid";
    public const string Gem = "safe_gem";
    public const string Tail = "dragon_tail";
    public const string WingBack = "dragon_wing_back";
    public const string WingFront = "dragon_wing_front";
    public const string DragonBody = "dragon_body";
    public const string Neck = "dragon_neck";
    public const string Head = "dragon_head";

    private static readonly Color Iron = Color.FromHex("#5B6270");
    private static readonly Color Rivet = Color.FromHex("#C9CED8");
    private static readonly Color Crystal = Color.FromHex("#6FD3FF");
    private static readonly Color Scale = Color.FromHex("#3E9E5A");
    private static readonly Color Belly = Color.FromHex("#E9D38A");
    private static readonly Color Wing = Color.FromHex("#7C4FB8");

    /// <summary>
    /// Kept below the colours because static fields are initialised in textual order; the colours
    /// are then set before the atlas can call Pictures.
    /// </summary>
    private static readonly ScaledAtlas s_atlas = new(AtlasPath, Pictures);

    /// <summary>A part by name; null when the atlas does not hold it.</summary>
    public static Sprite? Piece(string name) => s_atlas.Piece(name);

    /// <summary>
    /// The numbers are pixel width and the slot's width over height. Both wings share one painter,
    /// and the back one is darkened to read as farther away.
    /// </summary>
    public static IReadOnlyList<AtlasPicture> Pictures() =>
    [
        new(Body, () => Part(380, 1f / 0.72f, StrongBox)),
        new(Lid, () => Part(400, 1.06f / 0.2f, StrongLid)),
        new(Gem, () => Part(80, 0.8f, GemPart)),
        new(Tail, () => Part(300, 0.72f / 0.24f, TailPart)),
        new(WingBack, () => Part(220, 0.5f / 0.34f, a => WingPart(a, Wing.Darker(0.2f)))),
        new(WingFront, () => Part(200, 0.44f / 0.3f, a => WingPart(a, Wing))),
        new(DragonBody, () => Part(280, 0.66f / 0.74f, BodyPart)),
        new(Neck, () => Part(90, 0.2f / 0.36f, NeckPart)),
        new(Head, () => Part(200, 0.46f / 0.38f, HeadPart)),
    ];

    /// <summary>A part <paramref name="width"/> pixels wide, <paramref name="aspect"/> (width over height), finished with the house outline.</summary>
    private static PictureCanvas Part(int width, float aspect, Action<ArtCanvas> draw)
    {
        // A margin of 4% of the width goes on each side, and the aspect applies only to the area
        // inside it. For the body, 380 wide, the margin is 15.2, the inside 349.6 by about 251.7,
        // and the canvas 380 by 282.
        var margin = width * 0.04f;
        var a = new ArtCanvas(width, (int)MathF.Round(((width - (2 * margin)) / aspect) + (2 * margin)), margin);
        draw(a);
        a.Finish(1.4f, shadow: false);
        return a.Canvas;
    }

    private static void StrongBox(ArtCanvas a)
    {
        var h = a.UnitsHigh;
        var box = Rect(1, 1, 98, h - 2, 5);
        a.Gradient(box, Iron.Lighter(0.2f), Iron.Darker(0.3f), 1.6f);
        a.Rim(Rect(6, 6, 88, h - 12, 3), Iron.Darker(0.45f), 1.2f);
        // The bands run from 0 to h, past the box's rounded edge, so they are drawn within the box
        // shape to be cut at its outline.
        a.Within(box, l =>
        {
            // The bands mirror each other about x = 50: one covers 13 to 23, the other 77 to 87.
            foreach (var x in new[] { 13f, 77f })
            {
                l.Gradient(Rect(x, 0, 10, h, 0), Iron.Darker(0.15f), Iron.Darker(0.45f), 0f);
                l.Line(0.8f, Iron.Lighter(0.35f), x + 1.5f, 0, x + 1.5f, h);
            }

            l.Light(Rect(0, 0, 100, h * 0.2f, 0), 0.18f);
        });
        // The last two rivets sit on the middle of the bands (13 + 5 = 18 and 77 + 5 = 82), so
        // they must move with them.
        foreach (var (x, y) in new[] { (6f, 6f), (94f, 6f), (6f, h - 6), (94f, h - 6), (18f, h * 0.5f), (82f, h * 0.5f) })
        {
            a.Ball(Circle(x, y, 2.6f), Rivet, 0.7f);
        }

        // The dial lock.
        a.Ball(Circle(50, h * 0.5f, 17), Rivet);
        a.Ball(Circle(50, h * 0.5f, 11), Iron.Darker(0.35f), 1f);
        // Twelve ticks, 30 degrees apart, run from radius 13 to 15.5, between the inner disc at 11
        // and the dial's edge at 17. The first points right, and i = 3 points straight down.
        for (var i = 0; i < 12; i++)
        {
            var t = i * MathF.PI / 6f;
            a.Line(0.9f, Rivet.Darker(0.3f), 50 + (MathF.Cos(t) * 13), (h * 0.5f) + (MathF.Sin(t) * 13), 50 + (MathF.Cos(t) * 15.5f), (h * 0.5f) + (MathF.Sin(t) * 15.5f));
        }

        a.Rod(2.4f, Rivet, 50, h * 0.5f, 50, (h * 0.5f) - 8);
        a.Shine(43, (h * 0.5f) - 10, 4, 2, -30f, 0.5f);
    }

    private static void StrongLid(ArtCanvas a)
    {
        var h = a.UnitsHigh;
        a.Gradient(Rect(1, 1, 98, h - 2, 4), Iron.Lighter(0.05f), Iron.Darker(0.45f), 1.4f);
        a.Line(0.8f, Iron.Lighter(0.4f), 4, 3, 96, 3);
        foreach (var x in new[] { 5f, 95f })
        {
            a.Ball(Circle(x, h * 0.5f, 1.8f), Rivet, 0.6f);
        }

        // The slot the crystals go in, glowing from inside.
        var slot = Rect(32, h * 0.25f, 36, h * 0.45f, 2);
        a.Flat(slot, Color.FromHex("#1C1F26"));
        // Drawing straight on the canvas needs pixels, hence Px for points and Scale for lengths.
        // The glow is 18 units to each side, just the slot's width of 36, but taller than the
        // slot, so the slot shape cuts it. The rim comes afterwards to keep a clean edge over the
        // glow.
        a.Within(slot, l => l.Canvas.FillEllipse(l.Px(50, h * 0.5f), new Vector2(18 * l.Scale, h * 0.3f * l.Scale), Paint.Radial(l.Px(50, h * 0.5f), 18 * l.Scale, Crystal.Alpha(0.8f), Crystal.Alpha(0f))));
        a.Rim(slot, Rivet.Darker(0.2f), 0.8f);
    }

    /// <summary>A tall cut crystal: a light crown of facets over a deeper point.</summary>
    private static void GemPart(ArtCanvas a)
    {
        var h = a.UnitsHigh;
        var gem = Poly(50, 2, 94, h * 0.36f, 50, h - 2, 6, h * 0.36f);
        a.Fill(gem, Crystal, 2f);
        // Four facets meet at (50, 0.36h) and cover the gem between them. Their shades, lightest
        // at the upper left and darkest at the lower right, make the light come from the upper
        // left.
        a.Flat(Poly(50, 2, 94, h * 0.36f, 50, h * 0.36f), Crystal.Lighter(0.35f));
        a.Flat(Poly(50, 2, 6, h * 0.36f, 50, h * 0.36f), Crystal.Lighter(0.6f));
        a.Flat(Poly(6, h * 0.36f, 50, h * 0.36f, 50, h - 2), Crystal.Lighter(0.1f));
        a.Flat(Poly(94, h * 0.36f, 50, h * 0.36f, 50, h - 2), Crystal.Darker(0.2f));
        // The facets reach the gem's edge and paint over its outline, so the rim is drawn again on
        // top.
        a.Rim(gem, Crystal.Darker(0.55f), 2f);
        a.Shine(34, h * 0.24f, 5, 9, 30f, 0.8f);
    }

    private static void TailPart(ArtCanvas a)
    {
        var h = a.UnitsHigh;
        var tail = Path($"M2 {F(h * 0.42f)} C30 {F(h * 0.2f)} 60 {F(h * 0.9f)} 84 {F(h * 0.46f)} L86 {F(h * 0.66f)} C60 {F(h * 1.05f)} 28 {F(h * 0.55f)} 2 {F(h * 0.7f)} Z");
        a.Fill(tail, Scale);
        a.Within(tail, l => l.Shade(Rect(0, h * 0.6f, 100, h, 0), 0.2f));
        // The spade starts at x = 80, before the tail ends at 86, and is drawn later so that it
        // hides the tail's blunt end.
        a.Fill(Path($"M80 {F(h * 0.56f)} L96 {F(h * 0.12f)} L99 {F(h * 0.62f)} L92 {F(h * 0.94f)} Z"), Wing, 1.2f);
        // Spines step down with the back and shrink towards the tip, as the tip's y grows faster
        // than the base's: the first rises 0.20h, the last 0.52h - 0.38h = 0.14h.
        for (var i = 0; i < 4; i++)
        {
            var x = 16 + (i * 16);
            a.Fill(Poly(x, h * (0.34f + (i * 0.06f)), x + 6, h * (0.14f + (i * 0.08f)), x + 9, h * (0.36f + (i * 0.06f))), Belly, 0.8f);
        }
    }

    private static void WingPart(ArtCanvas a, Color colour)
    {
        var h = a.UnitsHigh;
        var wing = Path($"M4 {F(h * 0.92f)} C10 {F(h * 0.4f)} 40 {F(h * 0.04f)} 96 {F(h * 0.04f)} C86 {F(h * 0.3f)} 92 {F(h * 0.5f)} 84 {F(h * 0.62f)} C72 {F(h * 0.56f)} 66 {F(h * 0.7f)} 62 {F(h * 0.84f)} C50 {F(h * 0.74f)} 40 {F(h * 0.82f)} 34 {F(h * 0.96f)} C24 {F(h * 0.86f)} 14 {F(h * 0.86f)} 4 {F(h * 0.92f)} Z");
        a.Fill(wing, colour);
        a.Within(wing, l =>
        {
            l.Line(2f, colour.Darker(0.45f), 6, h * 0.9f, 92, h * 0.08f);
            // This rib and the next end where the lower edge's curves meet, at (62, 0.84h) and
            // (84, 0.62h); change those points in the path and the ribs must follow.
            l.Line(1.4f, colour.Darker(0.35f), 30, h * 0.6f, 62, h * 0.84f);
            l.Line(1.4f, colour.Darker(0.35f), 48, h * 0.38f, 84, h * 0.62f);
            l.Light(Rect(0, 0, 100, h * 0.3f, 0), 0.2f);
        });
    }

    private static void BodyPart(ArtCanvas a)
    {
        var h = a.UnitsHigh;
        a.Ball(Ellipse(50, h * 0.46f, 47, h * 0.45f), Scale);
        var belly = Ellipse(38, h * 0.52f, 27, h * 0.33f);
        a.Fill(belly, Belly, 1.2f);
        a.Within(belly, l =>
        {
            // Five creases from 0.33h to 0.77h. They span x 10 to 66, slightly wider than the
            // belly's 11 to 65, and are cut at its edge.
            for (var i = 1; i < 6; i++)
            {
                l.Line(1f, Belly.Darker(0.3f), 10, h * (0.22f + (i * 0.11f)), 66, h * (0.22f + (i * 0.11f)));
            }
        });
        a.Ball(Ellipse(35, h * 0.9f, 20, h * 0.08f), Scale.Darker(0.25f), 1.2f);
        // The claws start inside the foot, which covers x 15 to 55, and point down to 0.99h.
        foreach (var x in new[] { 20f, 28f, 36f })
        {
            a.Fill(Poly(x - 2.5f, h * 0.93f, x + 2.5f, h * 0.93f, x, h * 0.99f), Ink.Cream, 0.6f);
        }

        a.Shine(70, h * 0.2f, 7, 4, -30f, 0.35f);
    }

    private static void NeckPart(ArtCanvas a)
    {
        var h = a.UnitsHigh;
        var neck = Rect(8, 2, 84, h - 4, 40);
        a.Fill(neck, Scale);
        a.Within(neck, l =>
        {
            // The throat strip starts at 0, but the neck begins at x = 8, so only 8 to 34 shows.
            // Its five creases divide the height into sixths.
            l.Flat(Rect(0, 0, 34, h, 0), Belly);
            for (var i = 1; i < 6; i++)
            {
                l.Line(1.2f, Belly.Darker(0.3f), 0, h * i / 6f, 34, h * i / 6f);
            }

            l.Shade(Rect(66, 0, 40, h, 0), 0.2f);
        });
    }

    private static void HeadPart(ArtCanvas a)
    {
        var h = a.UnitsHigh;
        // Horns behind the head.
        a.Fill(Path($"M72 {F(h * 0.42f)} C76 {F(h * 0.24f)} 82 {F(h * 0.1f)} 90 {F(h * 0.02f)} C88 {F(h * 0.18f)} 84 {F(h * 0.32f)} 82 {F(h * 0.46f)} Z"), Belly, 1.2f);
        a.Fill(Path($"M62 {F(h * 0.36f)} C64 {F(h * 0.2f)} 68 {F(h * 0.08f)} 74 {F(h * 0.01f)} C74 {F(h * 0.16f)} 72 {F(h * 0.28f)} 72 {F(h * 0.4f)} Z"), Belly.Lighter(0.1f), 1.2f);
        // The skull is drawn after the horns to cover their bases, and the lighter snout after the
        // skull so that it comes forward.
        a.Ball(Ellipse(61, h * 0.56f, 34, h * 0.3f), Scale);
        a.Ball(Ellipse(27, h * 0.66f, 23, h * 0.19f), Scale.Lighter(0.1f));
        a.Dot(11, h * 0.6f, 2.6f, Scale.Darker(0.5f));
        a.Smile(24, h * 0.76f, 16, 1.6f);
        a.Flat(Ellipse(57, h * 0.45f, 10, h * 0.12f), Ink.White);
        a.Rim(Ellipse(57, h * 0.45f, 10, h * 0.12f), Scale.Darker(0.5f), 1f);
        // The pupil is placed 3 units left of the white's centre at 57, so the dragon looks the
        // way its snout points.
        a.Eye(54, h * 0.46f, 5);
        a.Blush(66, h * 0.62f, 5);
        a.Shine(68, h * 0.36f, 6, 3, -20f, 0.35f);
    }

    /// <summary>
    /// Writes path numbers with a point and at most two decimals, such as 7 or 12.3, whatever the
    /// machine's culture; a decimal comma would break the path text.
    /// </summary>
    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
