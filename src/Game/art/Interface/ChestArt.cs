using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The treasure chest the offers' rigs open, in parts so a rig can lift the lid: the body (painted planks, metal
/// bands with rivets, corner plates and the lock), the closed lid (a barrel top with its bands and hasp), the lid
/// thrown back (its inside in shade, seen over the body), the treasure showing in the open chest, and the glow that
/// pours out of it. Each part is painted <c>width</c> pixels wide; the rigs place them by the heights given here.
/// </summary>
public static class ChestArt
{
    /// <summary>Height of the body against its width.</summary>
    public const float BodyAspect = 0.6f;

    /// <summary>Height of the closed lid against its width.</summary>
    public const float LidAspect = 0.36f;

    /// <summary>Height of the lid thrown back against its width.</summary>
    public const float OpenLidAspect = 0.5f;

    /// <summary>Height of the treasure piece against its width.</summary>
    public const float TreasureAspect = 0.42f;

    /// <summary>The wood, in a chest's paint, and its metal.</summary>
    public readonly record struct Look(Color Paint, Color Metal, bool Jewelled = false)
    {
        /// <summary>The planks: the paint over warm wood, so a red chest still reads as wood.</summary>
        public Color Wood => Paint.Mix(Ink.Wood, 0.22f);
    }

    /// <summary>The front of the chest's body: three planks between a rim above and a foot below, two bands, corner plates and the lock.</summary>
    public static PictureCanvas Body(Look look, int width)
    {
        var a = new ArtCanvas(width, (int)(width * BodyAspect), width * 0.03f);
        var h = a.UnitsHigh;
        var wood = look.Wood;
        var box = Rect(1, 1, 98, h - 2, 3);
        a.Fill(box, wood, 1.2f);
        a.Within(box, l =>
        {
            var plank = (h - 2) / 3f;
            for (var i = 0; i < 3; i++)
            {
                var y = 1 + (i * plank);
                l.Gradient(Rect(0, y, 100, plank, 0), wood.Lighter(0.18f), wood.Darker(0.18f), 0f);
                l.Line(1.4f, wood.Darker(0.5f), 0, y, 100, y);
                l.Line(0.8f, wood.Lighter(0.35f).Alpha(0.7f), 0, y + 1.2f, 100, y + 1.2f);
                // A little grain on each plank.
                for (var g = 0; g < 3; g++)
                {
                    var gx = 8 + (((i * 37) + (g * 29)) % 80);
                    l.Stroke($"M{F(gx)} {F(y + (plank * 0.55f))} C{F(gx + 4)} {F(y + (plank * 0.35f))} {F(gx + 10)} {F(y + (plank * 0.75f))} {F(gx + 16)} {F(y + (plank * 0.5f))}", 0.7f, wood.Darker(0.4f).Alpha(0.55f));
                }
            }

            l.Shade(Rect(0, h * 0.72f, 100, h, 0), 0.16f);
        });

        // Rim along the top and foot along the bottom.
        Metal(a, Rect(0, 0, 100, 6, 2), look.Metal);
        Metal(a, Rect(0, h - 7, 100, 7, 2), look.Metal);
        foreach (var x in new[] { 13f, 75f })
        {
            Metal(a, Rect(x, 0, 12, h, 1.5f), look.Metal);
            for (var y = 10f; y < h - 8; y += 10f)
            {
                Rivet(a, x + 6, y, look.Metal);
            }
        }

        // Corner plates.
        foreach (var flip in new[] { false, true })
        {
            var plate = Poly(0, 0, 9, 0, 0, 9);
            var lower = Poly(0, h, 9, h, 0, h - 9);
            Metal(a, flip ? plate.FlipX() : plate, look.Metal.Darker(0.08f));
            Metal(a, flip ? lower.FlipX() : lower, look.Metal.Darker(0.08f));
        }

        Lock(a, look);
        a.Finish(1.3f, shadow: false);
        return a.Canvas;
    }

    /// <summary>The closed lid: a barrel top of curved planks, the bands running over it and the hasp hanging to the lock.</summary>
    public static PictureCanvas Lid(Look look, int width)
    {
        var a = new ArtCanvas(width, (int)(width * LidAspect), width * 0.03f);
        var h = a.UnitsHigh;
        var wood = look.Wood.Lighter(0.06f);
        var dome = Path($"M1 {F(h - 1)} L1 {F(h * 0.55f)} C1 {F(h * 0.05f)} 20 0 50 0 C80 0 99 {F(h * 0.05f)} 99 {F(h * 0.55f)} L99 {F(h - 1)} Z");
        a.Fill(dome, wood, 1.2f);
        a.Within(dome, l =>
        {
            l.Gradient(Rect(0, 0, 100, h, 0), wood.Lighter(0.28f), wood.Darker(0.2f), 0f);
            foreach (var t in new[] { 0.36f, 0.66f })
            {
                var y = h * t;
                l.Stroke($"M0 {F(y + (h * 0.12f))} C20 {F(y - (h * 0.1f))} 80 {F(y - (h * 0.1f))} 100 {F(y + (h * 0.12f))}", 1.3f, wood.Darker(0.5f));
                l.Stroke($"M0 {F(y + (h * 0.12f) + 1.2f)} C20 {F(y - (h * 0.1f) + 1.2f)} 80 {F(y - (h * 0.1f) + 1.2f)} 100 {F(y + (h * 0.12f) + 1.2f)}", 0.8f, wood.Lighter(0.35f).Alpha(0.7f));
            }

            foreach (var x in new[] { 13f, 75f })
            {
                Metal(l, Rect(x, -2, 12, h + 4, 0), look.Metal);
                Rivet(l, x + 6, h * 0.3f, look.Metal);
                Rivet(l, x + 6, h * 0.62f, look.Metal);
            }

            l.Light(Ellipse(30, h * 0.18f, 26, h * 0.12f, -6f), 0.28f);
        });
        Metal(a, Rect(0, h - 7, 100, 7, 2), look.Metal);
        // The hasp that closes over the lock.
        Metal(a, Rect(44, h - 12, 12, 12, 2.5f), look.Metal.Darker(0.06f));
        a.Dot(50, h - 5, 1.8f, Ink.Outline);
        a.Finish(1.3f, shadow: false);
        return a.Canvas;
    }

    /// <summary>The lid thrown back: its inside, in the chest's shade, standing behind the body with its rim on top.</summary>
    public static PictureCanvas OpenLid(Look look, int width)
    {
        var a = new ArtCanvas(width, (int)(width * OpenLidAspect), width * 0.03f);
        var h = a.UnitsHigh;
        var inside = look.Wood.Darker(0.42f);
        var shape = Poly(6, h - 1, 94, h - 1, 99, 4, 1, 4);
        a.Gradient(shape, inside.Lighter(0.12f), inside.Darker(0.25f), 1.2f);
        a.Within(shape, l =>
        {
            foreach (var t in new[] { 0.4f, 0.7f })
            {
                l.Line(1.2f, inside.Darker(0.4f), 0, h * t, 100, h * t);
            }

            foreach (var x in new[] { 14f, 74f })
            {
                Metal(l, Poly(x, h, x + 11, h, x + 12.5f, 0, x - 1, 0), look.Metal.Darker(0.3f));
            }

            l.Shade(Rect(0, h * 0.6f, 100, h, 0), 0.25f);
        });
        Metal(a, Rect(0, 0, 100, 7, 2), look.Metal);
        a.Finish(1.3f, shadow: false);
        return a.Canvas;
    }

    /// <summary>What shows in the open chest: the dark hollow, a heap of gold coins and crystals, and sparkles over it.</summary>
    public static PictureCanvas Treasure(Look look, int width)
    {
        var a = new ArtCanvas(width, (int)(width * TreasureAspect), width * 0.03f);
        var h = a.UnitsHigh;
        a.Flat(Rect(2, h * 0.62f, 96, h * 0.38f, 2), look.Wood.Darker(0.7f));
        var heap = Path($"M4 {F(h)} C8 {F(h * 0.55f)} 26 {F(h * 0.32f)} 50 {F(h * 0.3f)} C74 {F(h * 0.32f)} 92 {F(h * 0.55f)} 96 {F(h)} Z");
        a.Fill(heap, Ink.Gold, 1f);
        a.Within(heap, l =>
        {
            for (var i = 0; i < 16; i++)
            {
                var x = 10 + ((i * 37) % 80);
                var y = (h * 0.45f) + ((i * 13) % 5 * h * 0.11f);
                l.Ball(Ellipse(x, y, 6, 3.6f), Ink.Gold.Lighter(0.1f), 0.8f);
            }
        });
        IconParts.Gem(a, 32, h * 0.42f, 24, IconParts.Crystal, -14);
        IconParts.Gem(a, 66, h * 0.38f, 26, look.Jewelled ? Ink.Violet : Ink.Rose, 12);
        IconParts.Gem(a, 50, h * 0.3f, 20, Ink.Green.Lighter(0.2f), 0);
        IconParts.Sparkles(a, (20, h * 0.22f, 5), (82, h * 0.2f, 6), (56, h * 0.08f, 4));
        a.Finish(1f, shadow: false);
        return a.Canvas;
    }

    /// <summary>The light pouring out of an opened chest: soft rays round a warm centre, fading to nothing at the edge.</summary>
    public static PictureCanvas Glow(int size)
    {
        var a = new ArtCanvas(size, size, 0f);
        var c = a.Canvas;
        var centre = new Vector2(size / 2f, size / 2f);
        for (var i = 0; i < 12; i++)
        {
            a.Flat(Pie(50, 50, 50, (i * 30) - 6, 12), Ink.Yellow.Alpha(0.22f));
        }

        c.FillCircle(centre, size / 2f, Paint.Radial(centre, size / 2f, new Color(1f, 0.95f, 0.7f, 0.85f), new Color(1f, 0.85f, 0.4f, 0f)));
        c.FillCircle(centre, size * 0.2f, Paint.Radial(centre, size * 0.2f, new Color(1f, 1f, 0.92f, 0.9f), new Color(1f, 0.95f, 0.7f, 0f)));
        return c;
    }

    /// <summary>
    /// The whole chest in one square picture <paramref name="size"/> pixels wide, its parts where the rig puts them:
    /// closed, or open with the lid thrown back, the treasure showing and the glow behind.
    /// </summary>
    public static PictureCanvas Whole(Look look, int size, bool open)
    {
        var c = new PictureCanvas(size, size);
        var bodyWidth = (int)(size * 0.9f);
        var lidWidth = (int)(size * 0.94f);
        var bodyTop = size * 0.4f;
        if (open)
        {
            using var glow = Glow(size);
            c.DrawCanvas(glow, new Vector2(0, -size * 0.12f));
            using var back = OpenLid(look, lidWidth);
            c.DrawCanvas(back, new Vector2((size - lidWidth) / 2f, bodyTop + (size * 0.03f) - back.Height));
            var treasureWidth = (int)(bodyWidth * 0.92f);
            using var treasure = Treasure(look, treasureWidth);
            c.DrawCanvas(treasure, new Vector2((size - treasureWidth) / 2f, bodyTop + (treasure.Height * 0.4f) - treasure.Height));
        }

        using (var body = Body(look, bodyWidth))
        {
            c.DrawCanvas(body, new Vector2((size - bodyWidth) / 2f, bodyTop));
        }

        if (!open)
        {
            using var lid = Lid(look, lidWidth);
            c.DrawCanvas(lid, new Vector2((size - lidWidth) / 2f, bodyTop + (size * 0.025f) - lid.Height));
        }

        c.DropShadow(new Vector2(size * 0.006f, size * 0.016f), size * 0.02f, Ink.Shadow);
        return c;
    }

    private static void Metal(ArtCanvas a, ArtShape shape, Color metal)
    {
        a.Fill(shape, metal, 1f);
        var b = shape.Bounds;
        a.Within(shape, l => l.Light(Rect(b.X, b.Y, b.Width, b.Height * 0.35f, 0), 0.35f));
    }

    private static void Rivet(ArtCanvas a, float x, float y, Color metal)
    {
        a.Ball(Circle(x, y, 1.9f), metal.Lighter(0.2f), 0.6f);
        a.Dot(x - 0.6f, y - 0.6f, 0.6f, Ink.White.Alpha(0.8f));
    }

    /// <summary>The lock on the body's front: a shield plate under the rim, a keyhole, and on a jewelled chest a crystal above it.</summary>
    private static void Lock(ArtCanvas a, Look look)
    {
        var plate = Path("M38 2 L62 2 L62 22 C62 30 56 34 50 37 C44 34 38 30 38 22 Z");
        a.Fill(plate, look.Metal, 1.3f);
        a.Within(plate, l => l.Light(Rect(36, 0, 30, 10, 0), 0.35f));
        a.Rim(Path("M41 5 L59 5 L59 22 C59 28 55 31 50 33.5 C45 31 41 28 41 22 Z"), look.Metal.Darker(0.35f), 0.8f);
        if (look.Jewelled)
        {
            IconParts.Gem(a, 50, 12, 12, Ink.Violet, 0);
        }

        var hole = look.Jewelled ? 24f : 17f;
        a.Dot(50, hole, 3.2f, Ink.Outline);
        a.Flat(Poly(48, hole + 1, 52, hole + 1, 53.5f, hole + 8, 46.5f, hole + 8), Ink.Outline);
        foreach (var (x, y) in new[] { (41.5f, 6f), (58.5f, 6f) })
        {
            Rivet(a, x, y, look.Metal);
        }
    }

    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
