namespace Lanternmoor.Game;

/// <summary>
/// The chapter map's code-drawn pictures: per chapter a landscape in its season's palette (seeded by the chapter,
/// so it looks the same every run) and the soft surround behind it; the locked chapter's fog and padlock; the
/// puzzle door. The level buttons' pictures are in <see cref="MapButtonPictures"/>. The landscape is painted at
/// 960 × 540 and shown 25.6 world units wide, which its soft shapes allow.
/// </summary>
public static class MapPictures
{
    public const string Folder = "Map/Chapters/";
    public const string LockedFog = "Map/Chapters/locked_fog";
    public const string Padlock = "Map/Chapters/padlock";
    public const string DoorClosed = "Map/Chapters/door_closed";
    public const string DoorOpen = "Map/Chapters/door_open";
    public const int ChapterCount = 36;
    public const int LandscapeWidth = 960;
    public const int LandscapeHeight = 540;

    /// <summary>
    /// Pixel rows the map's landscape adds above and below the 16:9 scene: more sky over it, more meadow under it,
    /// so a screen as tall as 4:3, which shows the scene scaled to its width, sees drawn land to its top and bottom
    /// edges instead of flat bands.
    /// </summary>
    public const int LandscapeReach = 100;

    /// <summary>World units across the landscape at scale 1 (a 2:1 screen shows it all; narrower ones are scaled down by the chapter).</summary>
    public const float LandscapeWorldWidth = 25.6f;

    /// <summary>World units from the top to the bottom of the map's landscape, its added sky and meadow included, at scale 1.</summary>
    public const float MapLandscapeWorldHeight = (LandscapeHeight + (2 * LandscapeReach)) * LandscapeWorldWidth / LandscapeWidth;

    private static readonly Once s_registered = new();

    private static readonly Color SceneCloud = new(1f, 1f, 1f, 0.55f);

    public static string Landscape(int chapter) => Folder + "landscape_" + chapter.ToString(CultureInfo.InvariantCulture);

    public static string Surround(int chapter) => Folder + "surround_" + chapter.ToString(CultureInfo.InvariantCulture);

    /// <summary>Records every recipe with the picture library; later calls do nothing.</summary>
    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        for (var c = 0; c < ChapterCount; c++)
        {
            var chapter = c;
            PictureLibrary.RegisterSprite(Landscape(chapter), () => Keep(PaintMapLandscape(chapter), "landscape_" + chapter.ToString(CultureInfo.InvariantCulture), LandscapeWidth / LandscapeWorldWidth));
            PictureLibrary.RegisterSprite(Surround(chapter), () => Keep(PaintSurround(chapter), "surround_" + chapter.ToString(CultureInfo.InvariantCulture), 5f));
        }

        PictureLibrary.RegisterSprite(LockedFog, () => Keep(PaintFog(), "locked_fog", 6f));
        PictureLibrary.RegisterSprite(Padlock, () => Keep(PaintPadlock(), "padlock", 100f));
        PictureLibrary.RegisterSprite(DoorClosed, () => Keep(PaintDoor(open: false), "door_closed", 100f));
        PictureLibrary.RegisterSprite(DoorOpen, () => Keep(PaintDoor(open: true), "door_open", 100f));
        MapButtonPictures.Register();
    }

    /// <summary>
    /// The pictures the map shows first for a chapter (its landscape, surround, door and the level buttons' looks),
    /// with the pages of its opening story when a new player is about to see it; registers their recipes.
    /// </summary>
    public static IReadOnlyList<string> FirstShown(int chapter, bool withBeginStory)
    {
        Register();
        StoryPictures.Register();
        chapter = Math.Clamp(chapter, 0, ChapterCount - 1);
        var paths = new List<string> { Landscape(chapter), Surround(chapter), DoorClosed };
        paths.AddRange(MapButtonPictures.Backs);
        paths.AddRange(MapButtonPictures.Pillows);
        paths.AddRange([MapButtonPictures.Lock, MapButtonPictures.LockLeft, MapButtonPictures.LockRight, MapButtonPictures.Star, MapButtonPictures.StarSocket, MapButtonPictures.Crown, MapButtonPictures.Sparkle]);
        if (withBeginStory)
        {
            for (var page = 0; page < StoryPictures.PagesPerStory; page++)
            {
                paths.Add(StoryPictures.Name(chapter, isBegin: true, page));
            }
        }

        return paths;
    }

    public static Sprite Load(string path)
    {
        Register();
        return PictureLibrary.LoadSprite(path) ?? throw new InvalidOperationException($"[MapPictures] No picture at '{path}'.");
    }

    /// <summary>Every picture path one chapter shows, for painting ahead.</summary>
    public static IEnumerable<string> ChapterPaths(int chapter) =>
        new[] { Landscape(chapter), Surround(chapter), DoorClosed, DoorOpen }.Concat(MapButtonPictures.AllPaths);

    internal static Sprite Keep(PictureCanvas canvas, string name, float pixelsPerUnit, Vector2? pivot = null)
    {
        using (canvas)
        {
            return canvas.ToSprite(name, pivot, pixelsPerUnit);
        }
    }

    /// <summary>Sky, three ridges of hills, woods, a pond, a few cottages with lit windows and the season's touch.</summary>
    public static PictureCanvas PaintLandscape(int chapter) => PaintLandscape(chapter, null);

    /// <summary>The landscape, telling <paramref name="clouds"/> where each of its sky's clouds went and how big it is.</summary>
    private static PictureCanvas PaintLandscape(int chapter, List<(Vector2 At, float Size)>? clouds)
    {
        const int w = LandscapeWidth;
        const int h = LandscapeHeight;
        var p = MapPalette.For(chapter);
        var season = MapPalette.SeasonOf(chapter);
        var random = new RandomSource(1000 + (chapter * 7777));
        var c = new PictureCanvas(w, h);
        c.FillRect(new Rect(0, 0, w, h), Paint.Linear(new Vector2(0, 0), new Vector2(0, h * 0.55f), p.SkyTop, p.SkyLow));

        // A low sun or moon with its halo, on the side the seed picks.
        var sun = new Vector2(random.Range(w * 0.15f, w * 0.85f), random.Range(h * 0.1f, h * 0.22f));
        c.FillCircle(sun, h * 0.2f, Paint.Radial(sun, h * 0.2f, new Color(1f, 0.97f, 0.85f, 0.55f), new Color(1f, 0.95f, 0.8f, 0f)));
        c.FillCircle(sun, h * 0.045f, new Color(1f, 0.98f, 0.9f, 0.95f));
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector2(random.Range(0f, w), random.Range(h * 0.05f, h * 0.28f));
            var size = random.Range(40f, 80f);
            Cloud(c, at, size, SceneCloud);
            clouds?.Add((at, size));
        }

        Ridge(c, random, w, h, 0.38f, 0.06f, p.FarHill);
        Ridge(c, random, w, h, 0.5f, 0.05f, p.MidHill);
        Woods(c, random, w, h * 0.5f, 26, 16f, p.FoliageDark, season);
        Ridge(c, random, w, h, 0.6f, 0.04f, p.NearHill);

        // The valley floor the path runs over.
        c.FillRect(new Rect(0, h * 0.64f, w, h * 0.36f), Paint.Linear(new Vector2(0, h * 0.64f), new Vector2(0, h), p.Ground, MapPalette.Shade(p.Ground, -0.25f)));
        var pond = new Vector2(random.Range(w * 0.2f, w * 0.8f), random.Range(h * 0.7f, h * 0.78f));
        c.FillEllipse(pond, new Vector2(random.Range(60f, 110f), random.Range(14f, 22f)), Paint.Vertical(new Rect(pond.X - 100, pond.Y - 20, 200, 40), MapPalette.Shade(p.Water, 0.3f), p.Water));
        for (var i = 0; i < 3; i++)
        {
            Cottage(c, new Vector2(random.Range(w * 0.05f, w * 0.95f), random.Range(h * 0.6f, h * 0.66f)), random.Range(16f, 24f), p, season);
        }

        Woods(c, random, w, h * 0.66f, 12, 22f, p.Foliage, season);
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector2(random.Range(0f, w), random.Range(h * 0.68f, h * 0.98f));
            c.FillEllipse(at, new Vector2(random.Range(3f, 7f), random.Range(1.5f, 3f)), MapPalette.Shade(p.Ground, random.Range(-0.2f, 0.15f)));
        }

        SeasonTouch(c, random, w, h, p, season);
        return c;
    }

    /// <summary>
    /// The map's picture of a chapter: its landscape with <see cref="LandscapeReach"/> rows of sky above and of
    /// meadow below, each going on from the landscape's own edge colour and sprinkled like it. The 16:9 scene keeps
    /// its place at the middle, so the level points land where they always did.
    /// </summary>
    public static PictureCanvas PaintMapLandscape(int chapter)
    {
        const int w = LandscapeWidth;
        const int h = LandscapeHeight;
        const int r = LandscapeReach;
        var p = MapPalette.For(chapter);
        var season = MapPalette.SeasonOf(chapter);
        var random = new RandomSource(5000 + (chapter * 7777));
        var c = new PictureCanvas(w, h + (2 * r));
        var floor = MapPalette.Shade(p.Ground, -0.25f);
        c.FillRect(new Rect(0, 0, w, r + 1), Paint.Linear(new Vector2(0, 0), new Vector2(0, r), MapPalette.Shade(p.SkyTop, -0.12f), p.SkyTop));
        c.FillRect(new Rect(0, h + r - 1, w, r + 1), Paint.Linear(new Vector2(0, h + r), new Vector2(0, h + (2 * r)), floor, MapPalette.Shade(p.Ground, -0.35f)));
        var clouds = new List<(Vector2 At, float Size)>();
        using (var scene = PaintLandscape(chapter, clouds))
        {
            c.DrawCanvas(scene, new Vector2(0, r));
        }

        // A cloud high in the scene's sky was cut by its top edge: its top goes on into the sky above.
        c.PushClip(new Rect(0, 0, w, r));
        foreach (var (at, size) in clouds)
        {
            Cloud(c, at + new Vector2(0, r), size, SceneCloud);
        }

        c.PopClip();

        for (var i = 0; i < 3; i++)
        {
            Cloud(c, new Vector2(random.Range(0f, w), random.Range(r * 0.3f, r * 0.6f)), random.Range(30f, 50f), new Color(1f, 1f, 1f, 0.4f));
        }

        var bottom = h + (2 * r);
        for (var i = 0; i < 30; i++)
        {
            var at = new Vector2(random.Range(0f, w), random.Range(h + r + 4f, bottom - 4f));
            c.FillEllipse(at, new Vector2(random.Range(3f, 7f), random.Range(1.5f, 3f)), MapPalette.Shade(floor, random.Range(-0.15f, 0.2f)));
        }

        for (var i = 0; i < 26; i++)
        {
            var below = season == 1 || i % 2 == 0;
            var at = new Vector2(random.Range(0f, w), below ? random.Range(h + r, bottom) : random.Range(0f, r));
            switch (season)
            {
                case 1:
                    c.FillCircle(at, random.Range(1.8f, 3.2f), i % 3 == 0 ? p.Accent : i % 3 == 1 ? Color.FromHex("#FFF3A6") : Color.White);
                    break;
                case 2:
                    c.FillEllipse(at, new Vector2(random.Range(2.5f, 4.5f), random.Range(1.2f, 2.2f)), (i % 2 == 0 ? p.Foliage : p.Accent).WithAlpha(0.85f));
                    break;
                default:
                    c.FillCircle(at, random.Range(1f, 2.6f), new Color(1f, 1f, 1f, random.Range(0.5f, 0.95f)));
                    break;
            }
        }

        return c;
    }

    /// <summary>The blurred colours of the landscape, shown behind it where the screen is taller or wider than the art.</summary>
    public static PictureCanvas PaintSurround(int chapter)
    {
        var p = MapPalette.For(chapter);
        var c = new PictureCanvas(192, 108);
        c.FillRect(new Rect(0, 0, 192, 108), Paint.Linear(new Vector2(0, 0), new Vector2(0, 108), new GradientStop(0f, p.SkyTop), new GradientStop(0.45f, p.MidHill), new GradientStop(1f, p.Surround)));
        return c;
    }

    /// <summary>A bank of soft grey mist over a dim meadow: a chapter not reached yet.</summary>
    public static PictureCanvas PaintFog()
    {
        const int w = 240;
        const int h = 135;
        var c = new PictureCanvas(w, h);
        c.FillRect(new Rect(0, 0, w, h), Paint.Linear(new Vector2(0, 0), new Vector2(0, h), Color.FromHex("#5E6B7A"), Color.FromHex("#2E3643")));
        var random = new RandomSource(4242);
        for (var i = 0; i < 26; i++)
        {
            var at = new Vector2(random.Range(0f, w), random.Range(h * 0.2f, h));
            var r = random.Range(18f, 40f);
            c.FillEllipse(at, new Vector2(r * 1.8f, r * 0.6f), Paint.Radial(at, r * 1.6f, new Color(0.85f, 0.88f, 0.92f, 0.35f), new Color(0.85f, 0.88f, 0.92f, 0f)));
        }

        return c;
    }

    /// <summary>A heavy brass padlock with a dark keyhole.</summary>
    public static PictureCanvas PaintPadlock()
    {
        var c = new PictureCanvas(220, 260);
        c.StrokeRoundedRect(new Rect(55, 20, 110, 150), 55, 26, Color.FromHex("#9AA3AD"));
        var body = new Rect(25, 110, 170, 130);
        c.FillRoundedRect(body, 24, Paint.Vertical(body, Color.FromHex("#F4C95D"), Color.FromHex("#B7792B")));
        c.StrokeRoundedRect(body, 24, 6, Color.FromHex("#6E4419"));
        c.FillCircle(new Vector2(110, 160), 18, Color.FromHex("#3B2410"));
        c.FillPolygon([new Vector2(100, 165), new Vector2(120, 165), new Vector2(126, 205), new Vector2(94, 205)], Color.FromHex("#3B2410"));
        c.FillEllipse(new Vector2(70, 135), new Vector2(22, 8), new Color(1f, 1f, 1f, 0.4f));
        return c;
    }

    /// <summary>An arched wooden door in a stone frame, shut or ajar with warm light behind it: the way to the chapter's puzzle.</summary>
    public static PictureCanvas PaintDoor(bool open)
    {
        var c = new PictureCanvas(160, 200);
        var frame = new PicturePath().MoveTo(10, 195).LineTo(10, 80).ArcTo(80, 80, 70, 180, 360).LineTo(150, 195).Close();
        c.FillPath(frame, Paint.Vertical(new Rect(10, 10, 140, 185), Color.FromHex("#B9B2A6"), Color.FromHex("#7C756B")));
        var hole = new PicturePath().MoveTo(28, 195).LineTo(28, 84).ArcTo(80, 84, 52, 180, 360).LineTo(132, 195).Close();
        if (open)
        {
            c.FillPath(hole, Paint.Radial(new Vector2(80, 120), 90, Color.FromHex("#FFF3C4"), Color.FromHex("#F0A640")));
            c.FillPolygon([new Vector2(28, 84), new Vector2(58, 100), new Vector2(58, 190), new Vector2(28, 195)], Color.FromHex("#6B4226"));
        }
        else
        {
            c.FillPath(hole, Paint.Vertical(new Rect(28, 32, 104, 163), Color.FromHex("#9A6336"), Color.FromHex("#5E3A1E")));
            for (var x = 46f; x < 132f; x += 18f)
            {
                c.DrawLine(new Vector2(x, 50), new Vector2(x, 193), 2.5f, Color.FromHex("#4A2C15"));
            }

            c.FillCircle(new Vector2(114, 140), 6, Color.FromHex("#F4C95D"));
        }

        c.Outline(3f, Color.FromHex("#3A2A1E"));
        return c;
    }

    private static void Ridge(PictureCanvas c, RandomSource random, int w, int h, float baseY, float amplitude, Color color)
    {
        var points = new List<Vector2> { new(0, h) };
        var phase = random.Range(0f, 6.28f);
        var frequency = random.Range(1.2f, 2.6f);
        for (var i = 0; i <= 48; i++)
        {
            var x = w * i / 48f;
            var t = x / w;
            var y = h * (baseY - (amplitude * MathF.Sin((t * frequency * 6.28f) + phase)) - (amplitude * 0.4f * MathF.Sin((t * 13f) + (phase * 2f))));
            points.Add(new Vector2(x, y));
        }

        points.Add(new Vector2(w, h));
        c.FillPolygon(points.ToArray(), color);
    }

    private static void Woods(PictureCanvas c, RandomSource random, int w, float y, int count, float size, Color color, int season)
    {
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(0f, w);
            var s = size * random.Range(0.7f, 1.3f);
            var trunk = MapPalette.Shade(color, -0.45f);
            c.FillRect(new Rect(x - (s * 0.08f), y - (s * 0.3f), s * 0.16f, s * 0.4f), trunk);
            if (season == 3 || random.Value < 0.5f)
            {
                // A fir: three stacked triangles.
                for (var k = 0; k < 3; k++)
                {
                    var top = y - (s * (1.5f - (k * 0.35f)));
                    var half = s * (0.35f + (k * 0.15f));
                    c.FillPolygon([new Vector2(x, top), new Vector2(x + half, top + (s * 0.6f)), new Vector2(x - half, top + (s * 0.6f))], MapPalette.Shade(color, k * 0.06f));
                }

                if (season == 3)
                {
                    c.FillPolygon([new Vector2(x, y - (s * 1.5f)), new Vector2(x + (s * 0.18f), y - (s * 1.22f)), new Vector2(x - (s * 0.18f), y - (s * 1.22f))], Color.White);
                }
            }
            else
            {
                var crown = new Vector2(x, y - (s * 0.7f));
                c.FillCircle(crown, s * 0.55f, color);
                c.FillCircle(crown + new Vector2(-s * 0.18f, -s * 0.18f), s * 0.25f, MapPalette.Shade(color, 0.15f));
            }
        }
    }

    private static void Cottage(PictureCanvas c, Vector2 at, float s, MapPalette p, int season)
    {
        var wall = new Rect(at.X - s, at.Y - s, s * 2, s * 1.2f);
        c.FillRect(wall, season == 2 ? Color.FromHex("#E9D3A8") : Color.FromHex("#EFE6D6"));
        var roof = season == 3 ? Color.White : season == 2 ? Color.FromHex("#8E3B23") : Color.FromHex("#B5523B");
        c.FillPolygon([new Vector2(at.X - (s * 1.25f), at.Y - s), new Vector2(at.X, at.Y - (s * 1.9f)), new Vector2(at.X + (s * 1.25f), at.Y - s)], roof);
        c.FillRect(new Rect(at.X - (s * 0.55f), at.Y - (s * 0.7f), s * 0.4f, s * 0.4f), p.Accent == Color.FromHex("#F6A6C1") ? Color.FromHex("#FFD982") : p.Accent);
        c.FillRect(new Rect(at.X + (s * 0.2f), at.Y - (s * 0.55f), s * 0.45f, s * 0.75f), Color.FromHex("#6B4226"));
    }

    private static void Cloud(PictureCanvas c, Vector2 at, float r, Color color)
    {
        c.FillEllipse(at, new Vector2(r, r * 0.35f), color);
        c.FillCircle(at + new Vector2(-r * 0.3f, -r * 0.15f), r * 0.3f, color);
        c.FillCircle(at + new Vector2(r * 0.2f, -r * 0.2f), r * 0.38f, color);
    }

    private static void SeasonTouch(PictureCanvas c, RandomSource random, int w, int h, MapPalette p, int season)
    {
        for (var i = 0; i < 70; i++)
        {
            var at = new Vector2(random.Range(0f, w), season == 1 ? random.Range(h * 0.7f, h) : random.Range(0f, h));
            switch (season)
            {
                case 1:
                    // Meadow flowers.
                    var petal = i % 3 == 0 ? p.Accent : i % 3 == 1 ? Color.FromHex("#FFF3A6") : Color.White;
                    c.FillCircle(at, random.Range(1.8f, 3.2f), petal);
                    break;
                case 2:
                    // Falling leaves.
                    var leaf = i % 2 == 0 ? p.Foliage : p.Accent;
                    c.FillEllipse(at, new Vector2(random.Range(2.5f, 4.5f), random.Range(1.2f, 2.2f)), leaf.WithAlpha(0.85f));
                    break;
                default:
                    // Snowflakes.
                    c.FillCircle(at, random.Range(1f, 2.6f), new Color(1f, 1f, 1f, random.Range(0.5f, 0.95f)));
                    break;
            }
        }
    }
}
