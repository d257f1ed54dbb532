using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The shop's own pictures, painted once on first use: the Halloween backdrop (a dusk sky with a moon, bats and
/// pumpkins), the New Year backdrop (snowflakes on winter blue), the first-purchase ribbon, the lock ribbon of a
/// booster that is not open yet, the discount badge and the first-purchase ticket.
/// </summary>
public static class ShopPictures
{
    public const string HalloweenBack = "shop_halloween_back";
    public const string NewYearTile = "shop_new_year_tile";
    public const string Ribbon = "shop_first_purchase_ribbon";
    public const string LockRibbon = "shop_lock_ribbon";
    public const string Badge = "shop_discount_badge";
    public const string Ticket = "shop_first_purchase_ticket";

    private static readonly Dictionary<string, Lazy<Sprite>> s_pictures = new(StringComparer.Ordinal)
    {
        [HalloweenBack] = new(() => ArtCanvas.Picture(HalloweenBack, 480, 270, DrawHalloween, 0f)),
        [NewYearTile] = new(() => ArtCanvas.Picture(NewYearTile, 480, 270, DrawNewYear, 0f)),
        [Ribbon] = new(() => ArtCanvas.Picture(Ribbon, 300, 110, DrawRibbon, 0f)),
        [LockRibbon] = new(() => ArtCanvas.Picture(LockRibbon, 360, 90, DrawLockRibbon, 0f)),
        [Badge] = new(() => ArtCanvas.Picture(Badge, 120, 120, DrawBadge, 0f)),
        [Ticket] = new(() => ArtCanvas.Picture(Ticket, 420, 560, DrawTicket, 0f)),
    };

    public static IReadOnlyCollection<string> Names => s_pictures.Keys;

    public static Sprite? Get(string name) => s_pictures.TryGetValue(name, out var picture) ? picture.Value : null;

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

    private static void DrawTicket(ArtCanvas a)
    {
        a.Fill(Path("M4 4 L96 4 L96 60 C90 60 90 72 96 72 L96 130 L4 130 L4 72 C10 72 10 60 4 60 Z"), Color.FromHex("#FFE3A3"));
        a.Flat(Rect(10, 10, 80, 44, 4), Color.FromHex("#F7B733"));
        for (var x = 12f; x < 90f; x += 8f)
        {
            a.Flat(Rect(x, 65, 4, 1.2f), Color.FromHex("#C98A2E"));
        }

        a.Shine(30, 16, 18, 5, -20f, 0.4f);
    }
}
