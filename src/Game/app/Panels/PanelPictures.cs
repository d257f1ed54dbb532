namespace Lanternmoor.Game;

/// <summary>
/// The code-drawn pictures of the splash, the main menu and the loading screen: a twilight moor with a lit
/// village under a warm sky, the golden title, a hanging lantern, the studio's quill badge and the splash card.
/// Each is painted the first time it is loaded and kept by the picture library; the big ones are painted at
/// half the reference size and stretched, which their soft shapes allow.
/// </summary>
public static class PanelPictures
{
    public const string MenuBackground = "Texture/Menu/menu_background";
    public const string LoadingBackground = "Texture/Menu/loading_background";
    public const string TitleLogo = "Texture/Menu/title_logo";
    public const string Lantern = "Texture/Menu/lantern";
    public const string Firefly = "Texture/Menu/firefly";
    public const string StudioBadge = "Texture/Menu/quillforge_badge";
    public const string SplashBackdrop = "Texture/Menu/splash_backdrop";
    public const string SplashLogo = "Texture/Menu/splash_logo";
    public const string SplashFolder = "Texture/Splash";
    public const string PublisherCard = SplashFolder + "/1_quillforge";

    /// <summary>Width of the title picture, in pixels (its height is 300).</summary>
    public const int TitleWidth = 1240;

    private static readonly Color Night = Color.FromHex("#2A1D4E");
    private static readonly Color Plum = Color.FromHex("#6A3F7C");
    private static readonly Color Coral = Color.FromHex("#E9826A");
    private static readonly Color Peach = Color.FromHex("#FFC98C");
    private static readonly Color WindowLight = Color.FromHex("#FFD982");
    private static readonly Color Gold = Color.FromHex("#F4B642");
    private static readonly Color Outline = Color.FromHex("#3E2039");
    private static readonly Color LoadingSky = Color.FromHex("#3D2E6B");
    private static readonly Once s_registered = new();

    /// <summary>Records every recipe with the picture library; later calls do nothing.</summary>
    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        PictureLibrary.RegisterSprite(MenuBackground, () => Keep(Moor(960, 540, dusk: true), "menu_background"));
        PictureLibrary.RegisterSprite(LoadingBackground, () => StandingIn(Keep(Moor(960, 540, dusk: false), "loading_background"), LoadingSky));
        PictureLibrary.RegisterSprite(TitleLogo, () => Keep(Title(), "title_logo"));
        PictureLibrary.RegisterSprite(Lantern, () => Keep(LanternPicture(), "lantern", new Vector2(0.5f, 0f)));
        PictureLibrary.RegisterSprite(Firefly, () => DrawnAhead(Keep(Glow(64, WindowLight), "firefly")));
        PictureLibrary.RegisterSprite(StudioBadge, () => Keep(Badge(420), "quillforge_badge"));
        PictureLibrary.RegisterSprite(PublisherCard, () => DrawnAhead(Keep(Card(), "1_quillforge")));
        PictureLibrary.RegisterSprite(SplashBackdrop, () => DrawnAhead(Keep(Backdrop(480, 270), "splash_backdrop")));
        PictureLibrary.RegisterSprite(SplashLogo, () => Keep(MakerLogo(), "splash_logo"));
    }

    // The loading screens come up at a press: while the backdrop, put away during a level or the map, is unpacked for
    // them, their first frame or two shows the night sky's middle colour in its place. It keeps its packed colours
    // while shown, so putting it away as the next screen shows reads nothing back.
    private static Sprite StandingIn(Sprite sprite, Color colour)
    {
        sprite.Texture.StandIn = colour;
        sprite.Texture.KeepsPackedCopy = true;
        return sprite;
    }

    // What the splash's first frame draws (its backdrop, the lights over it, its first card), painted before the
    // application is built: drawn ahead, unseen, once handed to a window backend, so the software renderer has built
    // their drawing code before that frame, which otherwise spent 15-25 ms of its flush on it.
    private static Sprite DrawnAhead(Sprite sprite)
    {
        sprite.Texture.DrawAhead = true;
        return sprite;
    }

    // The picture's pixels, its painting buffers given back.
    private static Sprite Keep(PictureCanvas canvas, string name, Vector2? pivot = null)
    {
        using (canvas)
        {
            return canvas.ToSprite(name, pivot);
        }
    }

    public static Sprite Load(string path)
    {
        Register();
        return PictureLibrary.LoadSprite(path) ?? throw new InvalidOperationException($"[PanelPictures] No picture at '{path}'.");
    }

    /// <summary>The pictures only the splash shows (its backdrop, the maker's logo and the splash folder), let go once it closes.</summary>
    public static IReadOnlyList<string> SplashOnly()
    {
        Register();
        return [SplashBackdrop, SplashLogo, .. PictureLibrary.SpritePaths().Where(p => p.StartsWith(SplashFolder + "/", StringComparison.Ordinal))];
    }

    /// <summary>The splash pictures in resource order.</summary>
    public static List<Sprite> SplashPictures()
    {
        Register();
        var list = new List<Sprite>();
        foreach (var path in PictureLibrary.SpritePaths().Where(p => p.StartsWith(SplashFolder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            if (PictureLibrary.LoadSprite(path) is { } sprite)
            {
                list.Add(sprite);
            }
        }

        return list;
    }

    /// <summary>The moor at dusk (menu) or by night under a rising moon (loading screens).</summary>
    public static PictureCanvas Moor(int w, int h, bool dusk)
    {
        var c = new PictureCanvas(w, h);
        var sky = new Rect(0, 0, w, h);
        c.FillRect(sky, dusk
            ? Paint.Linear(new Vector2(0, 0), new Vector2(0, h * 0.78f), new GradientStop(0f, Night), new GradientStop(0.45f, Plum), new GradientStop(0.78f, Coral), new GradientStop(1f, Peach))
            : Paint.Linear(new Vector2(0, 0), new Vector2(0, h * 0.8f), new GradientStop(0f, Color.FromHex("#1B1638")), new GradientStop(0.6f, LoadingSky), new GradientStop(1f, Color.FromHex("#8A5C8C"))));

        var random = new RandomSource(dusk ? 7 : 11);
        for (var i = 0; i < 90; i++)
        {
            var x = random.Range(0f, w);
            var y = random.Range(0f, h * 0.5f);
            var r = random.Range(0.6f, 1.9f);
            c.FillCircle(new Vector2(x, y), r, new Color(1f, 0.96f, 0.88f, random.Range(0.35f, 0.95f) * (1f - (y / (h * 0.55f)))));
        }

        // The low sun (or the moon) and its halo.
        var glowAt = dusk ? new Vector2(w * 0.7f, h * 0.63f) : new Vector2(w * 0.78f, h * 0.22f);
        c.FillCircle(glowAt, h * 0.42f, Paint.Radial(glowAt, h * 0.42f, new Color(1f, 0.86f, 0.55f, dusk ? 0.55f : 0.22f), new Color(1f, 0.8f, 0.5f, 0f)));
        c.FillCircle(glowAt, h * 0.075f, Paint.Radial(glowAt, h * 0.075f, new Color(1f, 0.97f, 0.85f), dusk ? Color.FromHex("#FFD08A") : Color.FromHex("#E8E2FF")));

        Hills(c, w, h, 0.62f, 0.035f, 1.3f, dusk ? Color.FromHex("#8B5B8E") : Color.FromHex("#4A3A72"), 0.9f);
        Hills(c, w, h, 0.7f, 0.05f, 2.1f, dusk ? Color.FromHex("#5E3C70") : Color.FromHex("#372B5C"), 1f);
        Village(c, w, h, dusk);
        Hills(c, w, h, 0.83f, 0.06f, 1.7f, dusk ? Color.FromHex("#3A2953") : Color.FromHex("#271F45"), 1f);

        // A path of little lanterns winding down to the front.
        var path = new Vector2[24];
        for (var i = 0; i < path.Length; i++)
        {
            var t = i / (float)(path.Length - 1);
            path[i] = new Vector2(w * (0.18f + (0.5f * t)) + (w * 0.05f * MathF.Sin(t * 7f)), h * (0.99f - (0.2f * t)));
        }

        c.StrokePolyline(path, h * 0.018f, new Color(0.98f, 0.78f, 0.52f, 0.35f));
        for (var i = 2; i < path.Length; i += 4)
        {
            c.FillCircle(path[i], h * 0.03f, Paint.Radial(path[i], h * 0.03f, new Color(1f, 0.85f, 0.5f, 0.8f), new Color(1f, 0.8f, 0.4f, 0f)));
            c.FillCircle(path[i], h * 0.006f, WindowLight);
        }

        Hills(c, w, h, 0.95f, 0.03f, 3.1f, dusk ? Color.FromHex("#241A3B") : Color.FromHex("#17122C"), 1f);
        return c;
    }

    /// <summary>"Lanternmoor" in warm gold with a dark rim, a soft shadow and a few twinkles.</summary>
    public static PictureCanvas Title()
    {
        const int w = TitleWidth;
        const int h = 300;
        var c = new PictureCanvas(w, h);
        var gold = Paint.Linear(new Vector2(0, 70), new Vector2(0, 220), new GradientStop(0f, Color.FromHex("#FFF6C8")), new GradientStop(0.45f, Color.FromHex("#FFD36A")), new GradientStop(1f, Color.FromHex("#E58A2E")));
        c.DrawText("Lanternmoor", new Vector2(w / 2f, (h / 2f) + 6f), 150f, gold, 0.5f, 0.5f, Font.DefaultBold, bold: true);
        c.Outline(11f, Outline);
        c.DropShadow(new Vector2(0f, 9f), 7f, new Color(0.12f, 0.04f, 0.14f, 0.55f));
        foreach (var (x, y, r) in new[] { (150f, 56f, 16f), (1085f, 70f, 22f), (1150f, 200f, 12f), (95f, 220f, 10f) })
        {
            Twinkle(c, new Vector2(x, y), r);
        }

        return c;
    }

    /// <summary>A hanging lantern with a warm flame; its pivot is the top of its ring, so it swings from there.</summary>
    public static PictureCanvas LanternPicture()
    {
        const int w = 150;
        const int h = 230;
        var c = new PictureCanvas(w, h);
        var bronze = Color.FromHex("#7A4A2A");
        var body = new Rect(38, 70, 74, 104);
        c.FillCircle(new Vector2(75, 122), 70, Paint.Radial(new Vector2(75, 122), 70, new Color(1f, 0.82f, 0.45f, 0.55f), new Color(1f, 0.75f, 0.35f, 0f)));
        c.StrokeCircle(new Vector2(75, 22), 12, 6, bronze);
        c.FillPolygon([new Vector2(44, 70), new Vector2(106, 70), new Vector2(92, 40), new Vector2(58, 40)], Paint.Vertical(new Rect(44, 40, 62, 30), Color.FromHex("#B97A45"), bronze));
        c.FillRoundedRect(body, 14, Paint.Radial(new Vector2(75, 128), 60, new GradientStop(0f, Color.FromHex("#FFF4C4")), new GradientStop(0.45f, Color.FromHex("#FFC65A")), new GradientStop(1f, Color.FromHex("#E0762E"))));
        c.FillEllipse(new Vector2(75, 132), new Vector2(11, 19), Paint.Radial(new Vector2(75, 138), 20, Color.White, new Color(1f, 0.9f, 0.6f, 0.2f)));
        foreach (var x in new[] { 52f, 75f, 98f })
        {
            c.DrawLine(new Vector2(x, 72), new Vector2(x, 172), 5, bronze);
        }

        c.StrokeRoundedRect(body, 14, 6, bronze);
        c.FillRoundedRect(new Rect(34, 170, 82, 20), 8, Paint.Vertical(new Rect(34, 170, 82, 20), Color.FromHex("#B97A45"), bronze));
        c.FillEllipse(new Vector2(60, 98), new Vector2(7, 14), new Color(1f, 1f, 1f, 0.45f));
        c.Outline(3.5f, Outline);
        return c;
    }

    /// <summary>A round soft light: the fireflies and motes drifting over the menu.</summary>
    public static PictureCanvas Glow(int size, Color color)
    {
        var c = new PictureCanvas(size, size);
        var centre = new Vector2(size / 2f, size / 2f);
        c.FillCircle(centre, size / 2f, Paint.Radial(centre, size / 2f, new GradientStop(0f, Color.White), new GradientStop(0.18f, color), new GradientStop(1f, color.Alpha(0f))));
        return c;
    }

    /// <summary>The studio's badge: a golden quill over a little flame in a round plum seal.</summary>
    public static PictureCanvas Badge(int size)
    {
        var c = new PictureCanvas(size, size);
        var s = size / 100f;
        var centre = new Vector2(50 * s, 50 * s);
        c.FillCircle(centre, 44 * s, Paint.Radial(new Vector2(40 * s, 36 * s), 60 * s, Color.FromHex("#8C5AA8"), Color.FromHex("#3E2556")));
        c.StrokeCircle(centre, 44 * s, 4 * s, Gold);
        c.StrokeCircle(centre, 38 * s, 1.2f * s, Gold.Alpha(0.6f));
        var flame = new PicturePath().MoveTo(50 * s, 56 * s).CubicTo(40 * s, 66 * s, 40 * s, 78 * s, 50 * s, 82 * s).CubicTo(60 * s, 78 * s, 60 * s, 66 * s, 50 * s, 56 * s).Close();
        c.FillPath(flame, Paint.Vertical(new Rect(40 * s, 56 * s, 20 * s, 26 * s), Color.FromHex("#FFF1B0"), Color.FromHex("#F07A2C")));
        var quill = new PicturePath().MoveTo(30 * s, 74 * s)
            .CubicTo(38 * s, 48 * s, 56 * s, 26 * s, 76 * s, 18 * s)
            .CubicTo(70 * s, 38 * s, 54 * s, 58 * s, 30 * s, 74 * s).Close();
        c.FillPath(quill, Paint.Linear(new Vector2(30 * s, 74 * s), new Vector2(76 * s, 18 * s), Color.FromHex("#FFF6D8"), Gold));
        c.DrawLine(new Vector2(28 * s, 77 * s), new Vector2(70 * s, 25 * s), 1.4f * s, Color.FromHex("#B5782A"));
        c.Outline(2.2f * s, Outline);
        c.DropShadow(new Vector2(0f, 2f * s), 3f * s, new Color(0.1f, 0.04f, 0.12f, 0.45f));
        return c;
    }

    /// <summary>The first splash picture: the studio's badge and name on a warm card.</summary>
    public static PictureCanvas Card()
    {
        const int w = 960;
        const int h = 540;
        var c = new PictureCanvas(w, h);
        c.DrawCanvas(Badge(300), new Vector2((w - 300) / 2f, 40));
        var ink = Paint.Vertical(new Rect(0, 350, w, 100), Color.FromHex("#FFF3D6"), Color.FromHex("#FFD08A"));
        c.DrawText("Quillforge", new Vector2(w / 2f, 392), 86f, ink, 0.5f, 0.5f, Font.DefaultBold, bold: true);
        c.DrawText("presents", new Vector2(w / 2f, 470), 40f, Color.FromHex("#FFE9C2"), 0.5f, 0.5f, Font.Default);
        c.Outline(5f, Outline);
        return c;
    }

    /// <summary>The warm glow behind the splash: peach at the centre, deepening to rose at the edges.</summary>
    public static PictureCanvas Backdrop(int w, int h)
    {
        var c = new PictureCanvas(w, h);
        c.FillRect(new Rect(0, 0, w, h), Paint.Vertical(new Rect(0, 0, w, h), Color.FromHex("#F7B27F"), Color.FromHex("#C4577A")));
        var centre = new Vector2(w / 2f, h * 0.45f);
        c.FillCircle(centre, w * 0.6f, Paint.Radial(centre, w * 0.6f, new Color(1f, 0.93f, 0.75f, 0.9f), new Color(1f, 0.85f, 0.65f, 0f)));
        return c;
    }

    /// <summary>The maker's logo of the splash: the lantern above the golden title.</summary>
    public static PictureCanvas MakerLogo()
    {
        var c = new PictureCanvas(TitleWidth, 560);
        var lantern = LanternPicture();
        c.DrawCanvas(lantern, new Vector2((TitleWidth - lantern.Width) / 2f, 10));
        c.DrawCanvas(Title(), new Vector2(0, 250));
        return c;
    }

    private static void Hills(PictureCanvas c, int w, int h, float baseline, float amplitude, float frequency, Color color, float alpha)
    {
        const int steps = 48;
        var points = new Vector2[steps + 3];
        for (var i = 0; i <= steps; i++)
        {
            var x = w * i / (float)steps;
            var t = i / (float)steps;
            var y = h * (baseline - (amplitude * (MathF.Sin((t * MathF.PI * frequency) + baseline * 9f) + (0.45f * MathF.Sin((t * MathF.PI * frequency * 2.7f) + 1.3f)))));
            points[i] = new Vector2(x, y);
        }

        points[steps + 1] = new Vector2(w, h);
        points[steps + 2] = new Vector2(0, h);
        c.FillPolygon(points, Paint.Vertical(new Rect(0, h * (baseline - amplitude * 1.5f), w, h * (1 - baseline)), color.Lighter(0.08f).Alpha(alpha), color.Darker(0.2f).Alpha(alpha)));
    }

    private static void Village(PictureCanvas c, int w, int h, bool dusk)
    {
        var wall = dusk ? Color.FromHex("#3B2950") : Color.FromHex("#2A2148");
        var roof = dusk ? Color.FromHex("#2C1E3E") : Color.FromHex("#1F1836");
        var random = new RandomSource(23);
        var x = w * 0.52f;
        for (var i = 0; i < 7; i++)
        {
            var bw = random.Range(34f, 58f);
            var bh = random.Range(34f, 64f);
            var ground = h * (0.7f + (0.012f * MathF.Sin(i * 1.7f)));
            var top = ground - bh;
            c.FillRect(new Rect(x, top, bw, bh + 8), wall);
            c.FillPolygon([new Vector2(x - 6, top), new Vector2(x + (bw / 2f), top - (bw * 0.55f)), new Vector2(x + bw + 6, top)], roof);
            for (var k = 0; k < 2; k++)
            {
                var wx = x + 8 + (k * (bw - 26));
                var wy = top + 12 + random.Range(0f, 10f);
                var centre = new Vector2(wx + 5, wy + 6);
                c.FillCircle(centre, 16, Paint.Radial(centre, 16, new Color(1f, 0.82f, 0.45f, 0.45f), new Color(1f, 0.8f, 0.45f, 0f)));
                c.FillRoundedRect(new Rect(wx, wy, 10, 12), 2, WindowLight);
            }

            x += bw + random.Range(4f, 16f);
        }

        // The tower of the old lighthouse on the left hill.
        var towerX = w * 0.18f;
        var towerBase = h * 0.66f;
        c.FillPolygon([new Vector2(towerX - 16, towerBase), new Vector2(towerX - 10, towerBase - 110), new Vector2(towerX + 10, towerBase - 110), new Vector2(towerX + 16, towerBase)], wall);
        var lamp = new Vector2(towerX, towerBase - 122);
        c.FillCircle(lamp, 46, Paint.Radial(lamp, 46, new Color(1f, 0.88f, 0.5f, 0.6f), new Color(1f, 0.85f, 0.5f, 0f)));
        c.FillRect(new Rect(towerX - 9, towerBase - 130, 18, 18), WindowLight);
        c.FillPolygon([new Vector2(towerX - 14, towerBase - 130), new Vector2(towerX, towerBase - 146), new Vector2(towerX + 14, towerBase - 130)], roof);
    }

    private static void Twinkle(PictureCanvas c, Vector2 at, float r)
    {
        c.FillCircle(at, r * 1.6f, Paint.Radial(at, r * 1.6f, new Color(1f, 0.95f, 0.7f, 0.6f), new Color(1f, 0.9f, 0.6f, 0f)));
        c.FillPolygon([at + new Vector2(0, -r), at + new Vector2(r * 0.22f, -r * 0.22f), at + new Vector2(r, 0), at + new Vector2(r * 0.22f, r * 0.22f), at + new Vector2(0, r), at + new Vector2(-r * 0.22f, r * 0.22f), at + new Vector2(-r, 0), at + new Vector2(-r * 0.22f, -r * 0.22f)], Color.FromHex("#FFF8DC"));
    }
}
