using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>The level preview's own pictures, painted once on first use: the difficulty labels, the advertisement mark, the booster plate and its glow, and the ticket card of a free booster.</summary>
public static class LevelPreviewPictures
{
    private static readonly Color s_plate = Color.FromHex("#3B2A55");

    private static readonly Lazy<Sprite> s_hard = new(() => ArtCanvas.Picture("preview_label_hard", 160, 96, a => Flames(a, Color.FromHex("#F0743E"), Color.FromHex("#FFD166"), 1)));
    private static readonly Lazy<Sprite> s_veryHard = new(() => ArtCanvas.Picture("preview_label_very_hard", 160, 96, a => Flames(a, Color.FromHex("#B27BFF"), Color.FromHex("#FF5A4E"), 2)));
    private static readonly Lazy<Sprite> s_adMark = new(() => ArtCanvas.Picture("preview_ad_mark", 96, 96, DrawAdMark));
    private static readonly Lazy<Sprite> s_boosterPlate = new(() => ArtCanvas.Picture("preview_booster_plate", 120, 120, a =>
    {
        a.Fill(Rect(4, 4, 92, 92, 22), s_plate);
        a.Rim(Rect(4, 4, 92, 92, 22), Color.FromHex("#F2C35B"), 4);
    }));
    private static readonly Lazy<Sprite> s_highlight = new(() => ArtCanvas.Picture("preview_booster_highlight", 120, 120, a =>
    {
        a.Rim(Rect(2, 2, 96, 96, 24), Color.FromHex("#7CFF6B"), 7);
        a.Rim(Rect(8, 8, 84, 84, 20), Color.FromHex("#D8FFB0").Alpha(0.7f), 2.5f);
    }));
    private static readonly Lazy<Sprite> s_unlimited = new(() => ArtCanvas.Picture("preview_unlimited_plate", 160, 72, a =>
    {
        a.Fill(Rect(2, 2, 96, 34, 17), Color.FromHex("#8A5BD6"));
        a.Rim(Rect(2, 2, 96, 34, 17), Color.FromHex("#F2C35B"), 3);
    }));
    private static readonly Lazy<Sprite> s_ticket = new(() => ArtCanvas.Picture("preview_ticket", 200, 260, Ticket));

    /// <summary>One flame on an ember badge: the hard level's label.</summary>
    public static Sprite HardLabel => s_hard.Value;

    /// <summary>Two flames on a violet badge: the very hard level's label.</summary>
    public static Sprite VeryHardLabel => s_veryHard.Value;

    /// <summary>The little film camera of a button that plays an advertisement.</summary>
    public static Sprite AdMark => s_adMark.Value;

    public static Sprite BoosterPlate => s_boosterPlate.Value;

    /// <summary>The green glow round a chosen booster.</summary>
    public static Sprite BoosterHighlight => s_highlight.Value;

    /// <summary>The violet plate that holds the timer of a booster running unlimited.</summary>
    public static Sprite UnlimitedPlate => s_unlimited.Value;

    /// <summary>A booster's ticket: a cream card with a scalloped edge.</summary>
    public static Sprite TicketCard => s_ticket.Value;

    private static void Flames(ArtCanvas a, Color badge, Color flame, int count)
    {
        a.Fill(Rect(2, 3, 96, 48, 24), badge);
        a.Rim(Rect(2, 3, 96, 48, 24), Color.White.Alpha(0.8f), 2.5f);
        var spacing = count == 1 ? 0f : 20f;
        for (var i = 0; i < count; i++)
        {
            var x = 50 + ((i - ((count - 1) / 2f)) * spacing);
            a.Fill(Poly(x, 7, x + 13, 26, x + 10, 44, x, 48, x - 10, 44, x - 13, 26), flame);
            a.Fill(Poly(x, 24, x + 6, 34, x + 5, 43, x, 45, x - 5, 43, x - 6, 34), Color.White.Alpha(0.85f), 0);
        }
    }

    private static void DrawAdMark(ArtCanvas a)
    {
        a.Fill(Rect(10, 28, 56, 44, 10), Color.FromHex("#E5533F"));
        a.Fill(Poly(66, 42, 88, 30, 88, 70, 66, 58), Color.FromHex("#E5533F"));
        a.Fill(Poly(30, 38, 30, 62, 48, 50), Color.White, 0);
    }

    private static void Ticket(ArtCanvas a)
    {
        var card = Rect(2, 2, 96, 128, 12).Minus(Circle(2, 66, 9)).Minus(Circle(98, 66, 9));
        a.Fill(card, Color.FromHex("#FFF1D8"));
        a.Rim(Rect(9, 9, 82, 114, 9), Color.FromHex("#F2C35B"), 2.5f);
    }
}
