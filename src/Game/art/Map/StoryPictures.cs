namespace Lanternmoor.Game;

/// <summary>
/// The story scenes, one per chapter and story (72), each painted in up to three pages under the names the story
/// bundles give ("Story/chapter_4_begin_1"): the chapter's own landscape under a begin story's mist with cold lamps
/// and the lamplighter with a lantern, or an end story's night with every window and lantern lit and fireworks of
/// sparks. The pages of one story differ in how far the light has come.
/// </summary>
public static class StoryPictures
{
    public const int PagesPerStory = 3;
    private const int W = MapPictures.LandscapeWidth;
    private const int H = MapPictures.LandscapeHeight;
    /// <summary>Where the traveller stands: just above the caption band that covers the bottom third of the screen.</summary>
    private const float TravellerFeet = H * 0.63f;

    private static readonly Once s_registered = new();

    public static string Name(int chapter, bool isBegin, int page) =>
        string.Format(CultureInfo.InvariantCulture, "Story/chapter_{0}_{1}_{2}", chapter + 1, isBegin ? "begin" : "end", page + 1);

    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        for (var c = 0; c < MapPictures.ChapterCount; c++)
        {
            foreach (var begin in new[] { true, false })
            {
                for (var p = 0; p < PagesPerStory; p++)
                {
                    var (chapter, isBegin, page) = (c, begin, p);
                    PictureLibrary.RegisterSprite(Name(chapter, isBegin, page), () => MapPictures.Keep(PaintScene(chapter, isBegin, page), Name(chapter, isBegin, page), 100f));
                }
            }
        }
    }

    public static PictureCanvas PaintScene(int chapter, bool isBegin, int page)
    {
        var c = MapPictures.PaintLandscape(chapter);
        var random = new RandomSource((chapter * 31) + (isBegin ? 7 : 13) + page);
        if (isBegin)
        {
            // Dusk and mist: the further the story, the warmer the traveller's lantern glows.
            c.FillRect(new Rect(0, 0, W, H), new Color(0.12f, 0.14f, 0.24f, 0.55f - (page * 0.08f)));
            for (var i = 0; i < 18; i++)
            {
                var at = new Vector2(random.Range(0f, W), random.Range(H * 0.35f, H));
                var r = random.Range(50f, 110f);
                c.FillEllipse(at, new Vector2(r * 1.8f, r * 0.45f), Paint.Radial(at, r * 1.6f, new Color(0.85f, 0.88f, 0.95f, 0.35f), new Color(0.85f, 0.88f, 0.95f, 0f)));
            }

            Traveller(c, new Vector2(W * (0.3f + (page * 0.2f)), TravellerFeet), 0.5f + (page * 0.25f));
        }
        else
        {
            // Night with every light lit, and sparks over the roofs.
            c.FillRect(new Rect(0, 0, W, H), new Color(0.08f, 0.06f, 0.2f, 0.45f));
            for (var i = 0; i < 14 + (page * 6); i++)
            {
                var at = new Vector2(random.Range(0f, W), random.Range(H * 0.45f, H * 0.95f));
                var r = random.Range(14f, 26f);
                c.FillCircle(at, r * 2f, Paint.Radial(at, r * 2f, new Color(1f, 0.82f, 0.45f, 0.55f), new Color(1f, 0.8f, 0.4f, 0f)));
                c.FillCircle(at, r * 0.25f, Color.FromHex("#FFE9A8"));
            }

            for (var burst = 0; burst < 1 + page; burst++)
            {
                var centre = new Vector2(random.Range(W * 0.15f, W * 0.85f), random.Range(H * 0.1f, H * 0.3f));
                var hue = burst % 2 == 0 ? Color.FromHex("#FFD36A") : Color.FromHex("#F6A6C1");
                for (var k = 0; k < 14; k++)
                {
                    var a = k * MathF.PI * 2f / 14f;
                    var end = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 46f);
                    c.DrawLine(centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 12f), end, 3f, hue.WithAlpha(0.85f));
                    c.FillCircle(end, 3.5f, Color.White);
                }
            }

            Traveller(c, new Vector2(W * 0.5f, TravellerFeet), 1f);
        }

        return c;
    }

    /// <summary>
    /// The lamplighter who carries the light through the stories: a young traveller in a blue coat and red scarf,
    /// holding up a lantern whose glow is <paramref name="light"/> (0 to 1) bright, standing with the feet at
    /// <paramref name="feet"/> (picture pixels).
    /// </summary>
    private static void Traveller(PictureCanvas c, Vector2 feet, float light)
    {
        const int width = 150;
        const int height = 206;
        var art = new ArtCanvas(width, height);
        var coat = Color.FromHex("#3F73B8");
        var hair = Color.FromHex("#7A4A2A");
        var scarf = Ink.Red;

        // Legs and boots under the coat.
        art.Fill(ArtShape.Rect(37, 108, 10, 22, 4), Ink.Charcoal);
        art.Fill(ArtShape.Rect(53, 108, 10, 22, 4), Ink.Charcoal);
        art.Ball(ArtShape.Ellipse(41, 131, 9, 4.6f), Ink.DarkBrown);
        art.Ball(ArtShape.Ellipse(60, 131, 9, 4.6f), Ink.DarkBrown);

        // The arm at the side, behind the coat.
        art.Fill(ArtShape.Capsule(34, 68, 25, 96, 10), coat.Darker(0.12f));
        art.Ball(ArtShape.Circle(24, 99, 5), Ink.Skin);

        var body = ArtShape.Path("M32 68 C32 60 41 57 50 57 C59 57 68 60 68 68 L75 114 C63 120 37 120 25 114 Z");
        art.Fill(body, coat);
        art.Within(body, l =>
        {
            l.Flat(ArtShape.Rect(48.6f, 58, 2.8f, 62), coat.Darker(0.3f));
            l.Fill(ArtShape.Rect(20, 90, 60, 6), Ink.Brown, 1f);
            l.Fill(ArtShape.Rect(45, 89.5f, 10, 7, 1.5f), Ink.Gold, 0.8f);
            l.Light(ArtShape.Rect(20, 56, 22, 60), 0.18f);
            l.Shade(ArtShape.Rect(58, 56, 30, 64), 0.16f);
        });
        foreach (var y in new[] { 70f, 79f, 103f })
        {
            art.Ball(ArtShape.Circle(54.5f, y, 1.6f), Ink.Gold, 0.6f);
        }

        // The scarf round the neck, one end blowing behind.
        art.Fill(ArtShape.Path("M36 60 C32 66 30 76 33 84 L39 83 C37 76 39 68 42 63 Z"), scarf.Darker(0.1f));
        art.Fill(ArtShape.Rect(36, 53, 28, 9, 4.5f), scarf);
        art.Line(1f, scarf.Lighter(0.4f), 39, 56, 61, 56);

        // The raised arm and the lantern it holds up.
        art.Fill(ArtShape.Capsule(64, 68, 80, 46, 10), coat);
        art.Ball(ArtShape.Circle(81, 44, 5), Ink.Skin);
        art.Line(1.6f, Ink.Charcoal, 81, 40, 81, 33);
        art.Rim(ArtShape.Circle(81, 8, 2.6f), Ink.Charcoal, 1.4f);
        art.Fill(ArtShape.Path("M73 17 L89 17 L85 10 L77 10 Z"), Ink.Charcoal);
        var glass = ArtShape.Rect(74, 17, 14, 15, 3);
        art.Fill(glass, Ink.Yellow.Mix(Ink.Cream, 1f - light), 1f);
        art.Within(glass, l =>
        {
            l.Fill(ArtShape.Path("M81 20 C85 24 85 28 81 30 C77 28 77 24 81 20 Z"), Ink.Orange.Mix(Ink.Grey, 1f - light), 0.6f);
            l.Light(ArtShape.Rect(74, 17, 5, 15), 0.4f * light);
        });
        art.Line(1f, Ink.Charcoal, 78.5f, 17, 78.5f, 32);
        art.Line(1f, Ink.Charcoal, 83.5f, 17, 83.5f, 32);
        art.Fill(ArtShape.Rect(72, 31, 18, 4, 1.5f), Ink.Charcoal);

        // Head, hair and a friendly face.
        art.Ball(ArtShape.Circle(50, 38, 17), Ink.Skin);
        art.Ball(ArtShape.Circle(33.5f, 40, 3.4f), Ink.Skin, 1f);
        art.Ball(ArtShape.Circle(66.5f, 40, 3.4f), Ink.Skin, 1f);
        art.Fill(ArtShape.Path("M32 38 C30 22 40 15 51 15 C63 15 71 23 68 38 C65 31 60 27 55 28 C52 32 44 33 39 31 C36 33 34 35 32 38 Z"), hair);
        art.Fill(ArtShape.Path("M46 16 C44 9 50 6 55 9 C52 10 50 13 50 16 Z"), hair);
        art.Shine(43, 21, 5, 2.2f, -20f, 0.35f);
        art.Eye(44, 40, 2.6f);
        art.Eye(56.5f, 40, 2.6f);
        art.Smile(50.3f, 46, 8, 1.6f);
        art.Blush(40, 45.5f, 3.2f);
        art.Blush(61, 45.5f, 3.2f);
        art.Finish(1.5f);

        var lamp = feet + new Vector2(((81 - 50) * art.Scale), -((131 - 24) * art.Scale));
        c.FillCircle(lamp, 110, Paint.Radial(lamp, 110, new Color(1f, 0.86f, 0.5f, 0.65f * light), new Color(1f, 0.8f, 0.45f, 0f)));
        var feetInArt = art.Px(50, 131);
        c.DrawCanvas(art.Canvas, feet - feetInArt);
        art.Canvas.Dispose();
    }
}
