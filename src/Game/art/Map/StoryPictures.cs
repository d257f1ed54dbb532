namespace Lanternmoor.Game;

/// <summary>
/// The story scenes, one per chapter and story (72), each painted in up to three pages under the names the story
/// bundles give ("Story/chapter_4_begin_1"): the chapter's own landscape under a begin story's mist with cold lamps
/// and a traveller with a lantern, or an end story's night with every window and lantern lit and fireworks of
/// sparks. The pages of one story differ in how far the light has come.
/// </summary>
public static class StoryPictures
{
    public const int PagesPerStory = 3;
    private const int W = MapPictures.LandscapeWidth;
    private const int H = MapPictures.LandscapeHeight;
    private static readonly Once s_registered = new();

    public static string Name(int chapter, bool isBegin, int page) =>
        string.Format(CultureInfo.InvariantCulture, "Story/chapter_{0}_{1}_{2}", chapter + 1, isBegin ? "begin" : "end", page + 1);

    public static void Register()
    {
        using var once = s_registered.Enter();
        if (!once.First)
        {
            return;
        }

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

            Traveller(c, new Vector2(W * (0.3f + (page * 0.2f)), H * 0.86f), 0.5f + (page * 0.25f));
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

            Traveller(c, new Vector2(W * 0.5f, H * 0.88f), 1f);
        }

        return c;
    }

    /// <summary>A cloaked figure holding up a lantern whose glow is <paramref name="light"/> (0 to 1) bright.</summary>
    private static void Traveller(PictureCanvas c, Vector2 feet, float light)
    {
        var lamp = feet + new Vector2(26, -92);
        c.FillCircle(lamp, 90, Paint.Radial(lamp, 90, new Color(1f, 0.85f, 0.5f, 0.6f * light), new Color(1f, 0.8f, 0.45f, 0f)));
        c.FillPolygon([feet + new Vector2(-24, 0), feet + new Vector2(24, 0), feet + new Vector2(12, -70), feet + new Vector2(-12, -70)], Color.FromHex("#3B2A4E"));
        c.FillCircle(feet + new Vector2(0, -84), 15, Color.FromHex("#3B2A4E"));
        c.DrawLine(feet + new Vector2(8, -62), lamp + new Vector2(0, 8), 5, Color.FromHex("#3B2A4E"));
        c.FillRoundedRect(new Rect(lamp.X - 9, lamp.Y - 12, 18, 24), 5, Color.FromHex("#FFD36A").WithAlpha(0.5f + (0.5f * light)));
        c.StrokeRoundedRect(new Rect(lamp.X - 9, lamp.Y - 12, 18, 24), 5, 3, Color.FromHex("#7A4A2A"));
    }
}
