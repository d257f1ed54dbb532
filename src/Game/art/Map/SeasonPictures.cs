namespace Lanternmoor.Game;

/// <summary>
/// The season screens' pictures: a card picture per season (the landscape of its first chapter under its season's
/// sky; the fourth, whose chapters are still to come, a misty moor with a signpost) and the closing picture of the
/// first three seasons (their last chapter's night of lanterns and fireworks under a golden border).
/// </summary>
public static class SeasonPictures
{
    public const string Folder = "Map/Seasons/";
    public const int SeasonCount = 4;
    public const int EndingCount = 3;

    private static readonly Once s_registered = new();

    public static string Card(int season) => Folder + "card_" + season.ToString(CultureInfo.InvariantCulture);

    public static string Ending(int season) => Folder + "end_" + season.ToString(CultureInfo.InvariantCulture);

    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        for (var s = 1; s <= SeasonCount; s++)
        {
            var season = s;
            PictureLibrary.RegisterSprite(Card(season), () => MapPictures.Keep(PaintCard(season), "card_" + season.ToString(CultureInfo.InvariantCulture), 100f));
        }

        for (var s = 1; s <= EndingCount; s++)
        {
            var season = s;
            PictureLibrary.RegisterSprite(Ending(season), () => MapPictures.Keep(PaintEnding(season), "end_" + season.ToString(CultureInfo.InvariantCulture), 100f));
        }
    }

    public static Sprite? Load(string path)
    {
        Register();
        return PictureLibrary.LoadSprite(path);
    }

    /// <summary>A 480 × 540 card: the middle of the season's first landscape, or the unknown moor of the fourth season.</summary>
    public static PictureCanvas PaintCard(int season)
    {
        const int w = 480;
        const int h = 540;
        var card = new PictureCanvas(w, h);
        if (season <= 3)
        {
            using var landscape = MapPictures.PaintLandscape((season - 1) * 12);
            card.DrawCanvas(landscape, new Vector2(-(landscape.Width - w) / 2f, 0f));
        }
        else
        {
            card.FillRect(new Rect(0, 0, w, h), Paint.Vertical(new Rect(0, 0, w, h), Color.FromHex("#3A4660"), Color.FromHex("#1E2432")));
            var random = new RandomSource(4444);
            for (var i = 0; i < 20; i++)
            {
                var at = new Vector2(random.Range(0f, w), random.Range(h * 0.3f, h));
                var r = random.Range(30f, 70f);
                card.FillEllipse(at, new Vector2(r * 1.8f, r * 0.5f), Paint.Radial(at, r * 1.6f, new Color(0.8f, 0.84f, 0.92f, 0.3f), new Color(0.8f, 0.84f, 0.92f, 0f)));
            }

            var foot = new Vector2(w * 0.5f, h * 0.82f);
            card.FillRect(new Rect(foot.X - 8, foot.Y - 200, 16, 200), Color.FromHex("#4B3A2E"));
            card.FillPolygon([foot + new Vector2(-10, -190), foot + new Vector2(110, -190), foot + new Vector2(140, -165), foot + new Vector2(110, -140), foot + new Vector2(-10, -140)], Color.FromHex("#7A5A3C"));
            card.FillPolygon([foot + new Vector2(10, -120), foot + new Vector2(-110, -120), foot + new Vector2(-140, -95), foot + new Vector2(-110, -70), foot + new Vector2(10, -70)], Color.FromHex("#6A4C32"));
            card.DrawText("?", new Vector2(w * 0.5f, h * 0.25f), 140f, new Color(1f, 0.93f, 0.7f, 0.85f), 0.5f, 0.5f, bold: true);
        }

        card.FillRect(new Rect(0, h * 0.7f, w, h * 0.3f), Paint.Vertical(new Rect(0, h * 0.7f, w, h * 0.3f), new Color(0f, 0f, 0f, 0f), new Color(0.05f, 0.03f, 0.08f, 0.6f)));
        return card;
    }

    /// <summary>The season's closing picture: its last chapter's night of lights inside a golden border.</summary>
    public static PictureCanvas PaintEnding(int season)
    {
        var picture = StoryPictures.PaintScene((season * 12) - 1, isBegin: false, StoryPictures.PagesPerStory - 1);
        picture.StrokeRoundedRect(new Rect(6, 6, picture.Width - 12, picture.Height - 12), 24, 12, Color.FromHex("#E8B64A"));
        picture.StrokeRoundedRect(new Rect(18, 18, picture.Width - 36, picture.Height - 36), 16, 3, Color.FromHex("#FFF1B8").WithAlpha(0.8f));
        return picture;
    }
}
