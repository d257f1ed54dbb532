using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The daily visit's pictures, drawn by code into one atlas: the tarot card backs and faces of the three tiers
/// (green for the first days of a streak, red for the middle, purple for the seventh), the shine behind an opened
/// card, the tiers' treasure chests in the parts their rig opens (<see cref="ChestArt"/>), the calendar's milestone
/// box and its opened look, the progress bar's trough and fill, and the lantern
/// keeper who greets the player beside the calendar.
/// </summary>
public static class DailyOfferPictures
{
    public const string AtlasPath = "SpriteAtlases/Offers/Daily";

    public const string CardShine = "tarot_shine";
    public const string MilestoneBox = "milestone_box";
    public const string MilestoneOpen = "milestone_open";
    public const string BarTrough = "daily_bar_trough";
    public const string BarFill = "daily_bar_fill";
    public const string Keeper = "lantern_keeper";
    public const string ChestGlow = "daily_chest_glow";

    /// <summary>Width in pixels the chests' parts are painted at: the row shows a body about 100 wide, a little more on a large window.</summary>
    private const int ChestPartWidth = 170;

    private static readonly Color Frame = Color.FromHex("#F2C35B");
    private static readonly Color Parchment = Color.FromHex("#FFF6E4");

    private static readonly ScaledAtlas s_atlas = new(AtlasPath, Pictures);

    public static string CardBack(DailyPopupTier tier) => "tarot_back_" + tier;

    public static string CardFace(DailyPopupTier tier) => "tarot_face_" + tier;

    /// <summary>The name of a part of a tier's chest ("body", "lid", "open_lid", "treasure").</summary>
    public static string ChestPart(string part, DailyPopupTier tier) => "daily_chest_" + part + "_" + tier;

    /// <summary>A tier's chest: the tier's colour on the planks; iron on the first days, gold later, crystals on the seventh.</summary>
    public static ChestArt.Look ChestLook(DailyPopupTier tier) => tier switch
    {
        DailyPopupTier.RedTier => new(TierColor(tier), Ink.Gold),
        DailyPopupTier.PurpleTier => new(TierColor(tier), Ink.Gold, Jewelled: true),
        _ => new(TierColor(tier), Ink.Steel),
    };

    /// <summary>The tier's main colour: the chests and the card backs wear it.</summary>
    public static Color TierColor(DailyPopupTier tier) => tier switch
    {
        DailyPopupTier.RedTier => Color.FromHex("#C8383E"),
        DailyPopupTier.PurpleTier => Color.FromHex("#7A4BC8"),
        _ => Color.FromHex("#3E9E58"),
    };

    public static void Register() => s_atlas.Register();

    /// <summary>A picture by name; null when the atlas does not hold it.</summary>
    public static Sprite? Piece(string name) => s_atlas.Piece(name);

    public static IReadOnlyList<AtlasPicture> Pictures()
    {
        var list = new List<AtlasPicture>();
        foreach (var tier in Enum.GetValues<DailyPopupTier>())
        {
            list.Add(new(CardBack(tier), () => Back(tier)));
            list.Add(new(CardFace(tier), () => Face(tier)));
            var look = ChestLook(tier);
            list.Add(new(ChestPart("body", tier), () => ChestArt.Body(look, ChestPartWidth)));
            list.Add(new(ChestPart("lid", tier), () => ChestArt.Lid(look, ChestPartWidth)));
            list.Add(new(ChestPart("open_lid", tier), () => ChestArt.OpenLid(look, ChestPartWidth)));
            list.Add(new(ChestPart("treasure", tier), () => ChestArt.Treasure(look, ChestPartWidth)));
        }

        list.Add(new(ChestGlow, () => ChestArt.Glow(200)));

        list.Add(new(CardShine, Shine));
        list.Add(new(MilestoneBox, () => Box(open: false)));
        list.Add(new(MilestoneOpen, () => Box(open: true)));
        list.Add(new(BarTrough, () => Bar(Color.FromHex("#4A2F5A"), Color.FromHex("#2E1B3C"))));
        list.Add(new(BarFill, () => Bar(Ink.Amber.Lighter(0.15f), Ink.Orange)));
        list.Add(new(Keeper, KeeperFigure));
        return list;
    }

    /// <summary>A card back, 200 by 320 pixels: the tier's colour in a golden frame, rays and a crescent moon over a star.</summary>
    private static PictureCanvas Back(DailyPopupTier tier)
    {
        var a = new ArtCanvas(200, 320, 6f);
        var h = a.UnitsHigh;
        var colour = TierColor(tier);
        a.Fill(Rect(1, 1, 98, h - 2, 10), Frame, 2f);
        var inner = Rect(6, 6, 88, h - 12, 8);
        a.Gradient(inner, colour.Lighter(0.2f), colour.Darker(0.35f), 1f);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6f;
            a.Within(inner, c => c.Line(1.2f, Frame.Alpha(0.25f), 50, h / 2, 50 + (MathF.Cos(angle) * 80), (h / 2) + (MathF.Sin(angle) * 80)));
        }

        a.Rim(Rect(11, 11, 78, h - 22, 6), Frame.Alpha(0.7f), 1.2f);
        a.Fill(Circle(50, h / 2, 20), colour.Darker(0.45f), 1.4f);
        a.Fill(Circle(46, (h / 2) - 3, 13), Frame, 0.8f);
        a.Fill(Circle(52, (h / 2) - 6, 11), colour.Darker(0.45f), 0f);
        a.Fill(Star(56, (h / 2) + 8, 6, 2.6f), Frame, 0.6f);
        foreach (var (x, y) in new[] { (20f, 20f), (80f, 20f), (20f, h - 20), (80f, h - 20) })
        {
            a.Fill(Star(x, y, 5, 2f), Frame, 0.6f);
        }

        a.Shine(30, 24, 6, 10);
        a.Finish(1.4f, shadow: true);
        return a.Canvas;
    }

    /// <summary>A card face, 200 by 320 pixels: parchment in the tier's frame, a round plate for the reward and a ribbon for its count.</summary>
    private static PictureCanvas Face(DailyPopupTier tier)
    {
        var a = new ArtCanvas(200, 320, 6f);
        var h = a.UnitsHigh;
        var colour = TierColor(tier);
        a.Fill(Rect(1, 1, 98, h - 2, 10), colour, 2f);
        a.Fill(Rect(6, 6, 88, h - 12, 8), Parchment, 1f);
        a.Rim(Rect(10, 10, 80, h - 20, 6), Frame, 1.4f);
        a.Fill(Circle(50, h * 0.42f, 30), Frame.Lighter(0.35f), 1f);
        a.Rim(Circle(50, h * 0.42f, 30), Frame, 1.2f);
        a.Fill(Rect(14, h * 0.72f, 72, 20, 6), colour.Lighter(0.1f), 1f);
        a.Fill(Star(50, 17, 6, 2.6f), Frame, 0.6f);
        a.Finish(1.4f, shadow: true);
        return a.Canvas;
    }

    /// <summary>A soft golden burst, 320 by 320 pixels, behind the card just opened.</summary>
    private static PictureCanvas Shine()
    {
        var a = new ArtCanvas(320, 320, 4f);
        for (var i = 0; i < 16; i++)
        {
            a.Fill(Pie(50, 50, 48, (i * 22.5f) - 4, 8), Ink.Yellow.Alpha(0.35f), 0f);
        }

        a.Fill(Circle(50, 50, 30), Ink.Yellow.Alpha(0.35f), 0f);
        a.Fill(Circle(50, 50, 20), Ink.White.Alpha(0.45f), 0f);
        return a.Canvas;
    }

    /// <summary>The milestone box, 160 by 160 pixels: a wrapped gift, or its open box with the lid aside and a glow.</summary>
    private static PictureCanvas Box(bool open)
    {
        var a = new ArtCanvas(160, 160, 6f);
        var body = Ink.Purple;
        if (open)
        {
            a.Fill(Circle(50, 40, 30), Ink.Yellow.Alpha(0.45f), 0f);
            a.Fill(Rect(16, 46, 68, 44, 6), body, 2f);
            a.Fill(Rect(44, 46, 12, 44, 2), Frame, 1f);
            a.Fill(Rect(8, 24, 40, 16, 5, -28f), body.Lighter(0.15f), 2f);
            a.Fill(Star(72, 24, 8, 3.4f), Ink.White, 0.6f);
        }
        else
        {
            a.Fill(Rect(16, 44, 68, 46, 6), body, 2f);
            a.Fill(Rect(10, 30, 80, 18, 6), body.Lighter(0.15f), 2f);
            a.Fill(Rect(44, 30, 12, 60, 2), Frame, 1f);
            a.Fill(Ellipse(38, 22, 12, 8, 20f), Frame, 1.2f);
            a.Fill(Ellipse(62, 22, 12, 8, -20f), Frame, 1.2f);
            a.Shine(26, 52, 4, 8);
        }

        a.Finish(1.6f, shadow: true);
        return a.Canvas;
    }

    /// <summary>A rounded bar, 240 by 48 pixels, sliced in the window.</summary>
    private static PictureCanvas Bar(Color top, Color bottom)
    {
        var a = new ArtCanvas(240, 48, 3f);
        var h = a.UnitsHigh;
        a.Gradient(Rect(1, 1, 98, h - 2, (h - 2) / 2), top, bottom, 1f);
        a.Light(Rect(4, 2, 92, (h / 2) - 2, (h / 2) - 2), 0.25f);
        return a.Canvas;
    }

    /// <summary>The lantern keeper, 300 by 440 pixels: a kind old figure in a blue cloak and pointed hat, raising a glowing lantern.</summary>
    private static PictureCanvas KeeperFigure()
    {
        var a = new ArtCanvas(300, 440, 8f);
        var h = a.UnitsHigh;
        var cloak = Ink.Navy;
        a.Fill(Circle(76, h * 0.24f, 22), Ink.Yellow.Alpha(0.3f), 0f);
        a.Fill(Poly(22, h - 4, 78, h - 4, 66, h * 0.42f, 34, h * 0.42f), cloak, 2f);
        a.Fill(Poly(34, h * 0.42f, 66, h * 0.42f, 60, h * 0.7f, 40, h * 0.7f), cloak.Lighter(0.18f), 0f);
        a.Rod(5f, cloak.Darker(0.1f), 64, h * 0.48f, 76, h * 0.34f);
        a.Fill(Circle(50, h * 0.34f, 14), Ink.Skin, 1.6f);
        a.Fill(Poly(38, h * 0.38f, 62, h * 0.38f, 50, h * 0.5f), Ink.White, 1.2f);
        a.Eye(45, h * 0.33f, 2f);
        a.Eye(55, h * 0.33f, 2f);
        a.Smile(50, h * 0.37f, 6f);
        a.Blush(42, h * 0.36f, 3f);
        a.Blush(58, h * 0.36f, 3f);
        a.Fill(Poly(30, h * 0.28f, 70, h * 0.28f, 56, h * 0.04f), cloak.Darker(0.15f), 2f);
        a.Fill(Ellipse(50, h * 0.28f, 24, 4), cloak.Darker(0.25f), 1.4f);
        a.Fill(Star(54, h * 0.16f, 4, 1.8f), Frame, 0.5f);
        a.Line(1.6f, Ink.Charcoal, 76, h * 0.2f, 76, h * 0.26f);
        a.Fill(Rect(70, h * 0.26f, 12, 14, 3), Frame, 1.6f);
        a.Fill(Rect(72.5f, h * 0.275f, 7, 9, 2), Ink.Yellow.Lighter(0.3f), 0.6f);
        a.Fill(Rect(68, h * 0.26f + 13, 16, 3, 1), Ink.DarkBrown, 1f);
        a.Finish(1.6f, shadow: true);
        return a.Canvas;
    }
}
