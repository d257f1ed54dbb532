using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The royal windows' own pictures, painted once on first use: the crown packs (a few crowns up to a heaped
/// chest), the king of the club, the unlimited reward, the tip bubble, the round question mark of a tip button and the video mark of the store's buttons.
/// </summary>
public static class RoyalClubPictures
{
    private static readonly Color s_velvet = Color.FromHex("#5B2D8E");
    private static readonly Lazy<Sprite>[] s_packs =
    [
        new(() => ArtCanvas.Picture("royal_crowns_1", 160, 160, a => Crowns(a, 1))),
        new(() => ArtCanvas.Picture("royal_crowns_2", 160, 160, a => Crowns(a, 2))),
        new(() => ArtCanvas.Picture("royal_crowns_3", 160, 160, a => Crowns(a, 3))),
        new(() => ArtCanvas.Picture("royal_crowns_4", 160, 160, a => CrownChest(a, false))),
        new(() => ArtCanvas.Picture("royal_crowns_5", 160, 160, a => CrownChest(a, true))),
    ];

    private static readonly Lazy<Sprite> s_king = new(() => ArtCanvas.Picture("royal_king", 220, 240, DrawKing));
    private static readonly Lazy<Sprite> s_unlimited = new(() => ArtCanvas.Picture("royal_unlimited", 200, 200, DrawUnlimited));
    private static readonly Lazy<Sprite> s_bubble = new(() => ArtCanvas.Picture("royal_tip_bubble", 260, 160, a => Bubble(a, 50, up: false)));
    private static readonly Lazy<Sprite> s_bubbleRight = new(() => ArtCanvas.Picture("royal_tip_bubble_right", 260, 160, a => Bubble(a, TipBubbleRightTail * 100f, up: false)));
    private static readonly Lazy<Sprite> s_bubbleUp = new(() => ArtCanvas.Picture("royal_tip_bubble_up", 260, 160, a => Bubble(a, 50, up: true)));
    private static readonly Lazy<Sprite> s_bubbleRightUp = new(() => ArtCanvas.Picture("royal_tip_bubble_right_up", 260, 160, a => Bubble(a, TipBubbleRightTail * 100f, up: true)));
    private static readonly Lazy<Sprite> s_info = new(() => ArtCanvas.Picture("royal_tip_info", 80, 80, Info));
    private static readonly Lazy<Sprite> s_video = new(() => ArtCanvas.Picture("store_video_mark", 96, 80, Video));

    /// <summary>A crown pack by its size, 0 (a single crown) to 4 (a chest heaped with crowns).</summary>
    public static Sprite CrownPack(int size) => s_packs[Math.Clamp(size, 0, s_packs.Length - 1)].Value;

    public static Sprite King => s_king.Value;

    public static Sprite Unlimited => s_unlimited.Value;

    /// <summary>Where the tail of a right-hand bubble stands, as a fraction of the bubble's width from its left.</summary>
    public const float TipBubbleRightTail = 0.85f;

    /// <summary>
    /// The cream bubble a tip's text sits on, its tail under its middle or, for a tip whose "?" stands by the window's
    /// right edge, near its right end; the tail points up for a bubble that hangs under its "?".
    /// </summary>
    public static Sprite TipBubbleOf(bool right, bool up) => (right, up) switch
    {
        (false, false) => s_bubble.Value,
        (true, false) => s_bubbleRight.Value,
        (false, true) => s_bubbleUp.Value,
        (true, true) => s_bubbleRightUp.Value,
    };

    /// <summary>The round violet question mark of a tip button.</summary>
    public static Sprite TipInfo => s_info.Value;

    /// <summary>A little screen with a play sign: the mark of a button that plays a video, or of what a video is skipped for.</summary>
    public static Sprite VideoMark => s_video.Value;

    private static void Crowns(ArtCanvas a, int count)
    {
        (float X, float Y, float Size)[] places = count switch
        {
            1 => [(18, 18, 64)],
            2 => [(4, 30, 56), (40, 14, 56)],
            _ => [(0, 36, 50), (50, 36, 50), (25, 8, 54)],
        };
        foreach (var (x, y, size) in places)
        {
            a.Inset(x, y, size, art => InterfaceSkin.Crown(art, Ink.Gold, gems: true));
        }

        IconParts.Sparkles(a, (88, 14, 6), (10, 16, 5));
    }

    private static void CrownChest(ArtCanvas a, bool heaped)
    {
        IconParts.Chest(a, s_velvet, Ink.Gold, heaped ? 6 : 3);
        a.Inset(26, heaped ? -4 : 6, heaped ? 48 : 40, art => InterfaceSkin.Crown(art, Ink.Gold, gems: true));
        if (heaped)
        {
            a.Inset(4, 12, 34, art => InterfaceSkin.Crown(art, Ink.Gold, gems: false));
            a.Inset(62, 12, 34, art => InterfaceSkin.Crown(art, Ink.Gold, gems: false));
        }

        IconParts.Sparkles(a, (90, 20, 6), (8, 40, 5), (84, 86, 4));
    }

    /// <summary>A kindly king: round face, white beard, the club's crown and a violet robe with a gold collar.</summary>
    private static void DrawKing(ArtCanvas a)
    {
        a.Ball(Path("M14 108 C16 82 32 72 50 72 C68 72 84 82 86 108 Z"), s_velvet);
        a.Fill(Path("M30 80 L50 96 L70 80 L66 76 L50 86 L34 76 Z"), Ink.Gold, 1f);
        a.Ball(Circle(50, 52, 22), Color.FromHex("#F5C9A0"));
        a.Ball(Path("M28 54 C30 86 70 86 72 54 C64 66 36 66 28 54 Z"), Color.FromHex("#F4F1EA"));
        a.Eye(42, 48, 2.6f).Eye(58, 48, 2.6f);
        a.Dot(50, 56, 3.2f, Color.FromHex("#E59A7A"));
        a.Inset(24, 0, 52, art => InterfaceSkin.Crown(art, Ink.Gold, gems: true));
    }

    private static void DrawUnlimited(ArtCanvas a)
    {
        a.Ball(Circle(50, 54, 40), s_velvet);
        a.Rim(Circle(50, 54, 40), Ink.Gold, 4);
        StrokeGlyphs.Draw(a, "∞", 50, 56, 52, Ink.Gold);
        a.Inset(34, 0, 32, art => InterfaceSkin.Crown(art, Ink.Gold, gems: false));
        IconParts.Sparkles(a, (86, 18, 6), (14, 84, 5));
    }

    /// <summary>The bubble's body with its tail under it, or over it when <paramref name="up"/>.</summary>
    private static void Bubble(ArtCanvas a, float tail, bool up)
    {
        var top = up ? 8f : 2f;
        a.Fill(Rect(2, top, 96, 50, 12), Color.FromHex("#FFF6E4"), 1.5f);
        a.Fill(up ? Poly(tail - 6, 10, tail + 6, 10, tail, 0) : Poly(tail - 6, 50, tail + 6, 50, tail, 60), Color.FromHex("#FFF6E4"), 0);
        a.Rim(Rect(5, top + 3, 90, 44, 10), Color.FromHex("#F2C35B"), 1.5f);
    }

    private static void Info(ArtCanvas a)
    {
        a.Ball(Circle(50, 50, 44), IconParts.Royal);
        a.Rim(Circle(50, 50, 44), Ink.Gold, 4);
        StrokeGlyphs.Draw(a, "?", 50, 52, 56, Ink.White);
    }

    private static void Video(ArtCanvas a)
    {
        a.Ball(Rect(6, 8, 88, 62, 12), Color.FromHex("#3A86D4"));
        a.Rim(Rect(6, 8, 88, 62, 12), Color.White, 3);
        a.Fill(Poly(40, 24, 40, 56, 66, 40), Color.White, 0);
    }
}
