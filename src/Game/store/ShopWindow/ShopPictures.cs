using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The shop's own pictures, painted by the picture library on first use or ahead (<see cref="ShownFirst"/>): the
/// Halloween backdrop (a dusk sky with a moon, bats and pumpkins), the New Year backdrop (snowflakes on winter blue),
/// the first-purchase ribbon, the lock ribbon of a booster that is not open yet, the discount badge and the
/// first-purchase ticket. Kept in the library rather than here so that the map can have them painted on workers
/// before the shop opens and let go of them when it is left.
/// </summary>
public static class ShopPictures
{
    public const string HalloweenBack = "shop_halloween_back";
    public const string NewYearTile = "shop_new_year_tile";
    public const string Ribbon = "shop_first_purchase_ribbon";
    public const string LockRibbon = "shop_lock_ribbon";
    public const string Badge = "shop_discount_badge";
    public const string Ticket = "shop_first_purchase_ticket";

    /// <summary>Where the pictures are in the picture library: this folder and the picture's name.</summary>
    public const string Folder = "Sprites/Shop/";

    private static readonly Once s_registered = new();

    private static readonly (string Name, int Width, int Height, Action<ArtCanvas> Draw)[] s_recipes =
    [
        (HalloweenBack, 480, 270, DrawHalloween),
        (NewYearTile, 480, 270, DrawNewYear),
        (Ribbon, 300, 110, DrawRibbon),
        (LockRibbon, 360, 90, DrawLockRibbon),
        (Badge, 120, 120, DrawBadge),
        (Ticket, 420, 560, DrawTicket),
    ];

    public static IReadOnlyCollection<string> Names { get; } = s_recipes.Select(r => r.Name).ToArray();

    /// <summary>The picture library's path of a picture.</summary>
    public static string PathOf(string name) => Folder + name;

    /// <summary>Records every recipe with the picture library; later calls do nothing.</summary>
    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        foreach (var (name, width, height, draw) in s_recipes)
        {
            PictureLibrary.RegisterSprite(PathOf(name), () => ArtCanvas.Picture(name, width, height, draw, 0f));
        }
    }

    /// <summary>The picture, painted now unless it was painted before or is being painted ahead; null for an unknown name.</summary>
    public static Sprite? Get(string name)
    {
        Register();
        return Names.Contains(name) ? PictureLibrary.LoadSprite(PathOf(name)) : null;
    }

    /// <summary>
    /// The library paths of the pictures a shop opened in <paramref name="season"/> paints as it is built: the
    /// ribbon, its cards' badge, lock ribbon and hidden winter tile, and the season's backdrop (the ticket is the
    /// first-purchase window's).
    /// </summary>
    public static IReadOnlyList<string> ShownFirst(ShopSeason season) =>
        Names.Where(n => n != Ticket && (n != HalloweenBack || season == ShopSeason.Halloween)).Select(PathOf).ToArray();

    /// <summary>The library paths of every picture the shop window shows in any season: all but the first-purchase window's ticket.</summary>
    public static IReadOnlyList<string> ShopsOwn { get; } = Names.Where(n => n != Ticket).Select(PathOf).ToArray();

    /// <summary>The backdrop's picture in a season; none out of season, when the shop's shade is plain.</summary>
    public static string? Backdrop(ShopSeason season) => season switch
    {
        ShopSeason.Halloween => HalloweenBack,
        ShopSeason.NewYear => NewYearTile,
        _ => null,
    };

    private static void DrawHalloween(ArtCanvas a)
    {
        a.Gradient(Rect(0, 0, 100, 57), Color.FromHex("#2B1746"), Color.FromHex("#E0703A"), 0f);
        a.Ball(Circle(78, 14, 8), Color.FromHex("#FFF2C4"));
        foreach (var (x, y) in new[] { (20f, 12f), (34f, 20f), (60f, 9f) })
        {
            a.Fill(Path($"M{x - 5} {y} C{x - 3} {y - 3} {x - 1} {y - 1} {x} {y + 1} C{x + 1} {y - 1} {x + 3} {y - 3} {x + 5} {y} C{x + 3} {y + 1} {x + 1} {y + 2} {x} {y + 2} C{x - 1} {y + 2} {x - 3} {y + 1} {x - 5} {y} Z"), Color.FromHex("#1B0F24"), 0f);
        }

        a.Flat(Path("M0 57 L0 46 C20 40 40 48 60 44 C80 40 90 46 100 44 L100 57 Z"), Color.FromHex("#24132F"));
        foreach (var x in new[] { 14f, 48f, 84f })
        {
            a.Ball(Ellipse(x, 48, 6, 5), Ink.Orange);
            a.Fill(Rect(x - 0.8f, 41.5f, 1.6f, 2.5f), Color.FromHex("#3F6A2B"), 0f);
        }
    }

    private static void DrawNewYear(ArtCanvas a)
    {
        a.Gradient(Rect(0, 0, 100, 57), Color.FromHex("#1F4E8C"), Color.FromHex("#7FB6E8"), 0f);
        var random = new Random(2026);
        for (var i = 0; i < 26; i++)
        {
            var x = (float)random.NextDouble() * 100f;
            var y = (float)random.NextDouble() * 57f;
            var r = 1.2f + ((float)random.NextDouble() * 1.8f);
            a.Flat(Star(x, y, r, r * 0.35f, 6), Color.White.WithAlpha(0.85f));
        }

        a.Flat(Path("M0 57 L0 50 C25 46 50 52 75 48 C88 46 95 49 100 48 L100 57 Z"), Color.White);
    }

    private static void DrawRibbon(ArtCanvas a)
    {
        a.Fill(Path("M0 8 L12 8 L12 30 L0 30 L5 19 Z"), Color.FromHex("#9E1F2C"));
        a.Fill(Path("M100 8 L88 8 L88 30 L100 30 L95 19 Z"), Color.FromHex("#9E1F2C"));
        a.Fill(Rect(8, 2, 84, 30, 4), Color.FromHex("#E0373F"));
        a.Shine(30, 8, 20, 3, 0f, 0.35f);
    }

    private static void DrawLockRibbon(ArtCanvas a)
    {
        a.Fill(Rect(2, 3, 96, 19, 5), Color.FromHex("#5A4A66"));
        a.Fill(Rect(4, 9, 8, 8, 1.5f), Color.FromHex("#C9C2CF"));
        a.Stroke("M5.5 9 L5.5 6.5 C5.5 4 10.5 4 10.5 6.5 L10.5 9", 1.4f, Color.FromHex("#C9C2CF"));
    }

    private static void DrawBadge(ArtCanvas a)
    {
        a.Ball(Star(50, 50, 48, 40, 14), Color.FromHex("#E0533D"));
        a.Shine(38, 30, 14, 6);
    }

    /// <summary>The ticket's height in drawing units, a hundred to its width.</summary>
    private const float TicketUnitsHigh = 560f * 100f / 420f;

    /// <summary>Where the ticket's orange band lies, as shares of the ticket from its top left: above the tear line, with the multiplier and the reward's words on it.</summary>
    public static readonly Engine.Rect TicketBand = Engine.Rect.MinMax(0.1f, 10f / TicketUnitsHigh, 0.9f, 58f / TicketUnitsHigh);

    private static void DrawTicket(ArtCanvas a)
    {
        a.Fill(Path("M4 4 L96 4 L96 60 C90 60 90 72 96 72 L96 130 L4 130 L4 72 C10 72 10 60 4 60 Z"), Color.FromHex("#FFE3A3"));
        a.Flat(Rect(TicketBand.XMin * 100f, TicketBand.YMin * TicketUnitsHigh, TicketBand.Width * 100f, TicketBand.Height * TicketUnitsHigh, 4), Color.FromHex("#F7B733"));
        for (var x = 12f; x < 90f; x += 8f)
        {
            a.Flat(Rect(x, 65, 4, 1.2f), Color.FromHex("#C98A2E"));
        }

        a.Shine(30, 16, 18, 5, -20f, 0.4f);
    }
}
