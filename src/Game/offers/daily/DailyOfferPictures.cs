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

    /// <summary>
    /// The lantern keeper, 300 by 440 pixels: an old wizard in a starry purple robe and a tall bent hat, with a
    /// white beard down to his belt, leaning on a staff whose crook holds a glowing lantern. Drawn in design
    /// units 100 wide and about 149 high; his feet stand on the bottom edge.
    /// </summary>
    private static PictureCanvas KeeperFigure()
    {
        var a = new ArtCanvas(300, 440, 8f);
        var robe = Color.FromHex("#5E43A8");
        var hat = Color.FromHex("#4A3590");
        var trim = Frame;
        var beard = Color.FromHex("#F4F1EA");
        var wood = Color.FromHex("#8A5A34");

        // The lantern's glow, behind everything, kept inside the picture's right edge.
        a.Flat(Circle(87, 39, 14.5f), Ink.Yellow.Alpha(0.18f));
        a.Flat(Circle(88, 39, 9.5f), Ink.Yellow.Alpha(0.22f));

        // Boots under the hem.
        a.Ball(Ellipse(35, 143, 9, 4.5f), Ink.DarkBrown);
        a.Ball(Ellipse(55, 143, 9, 4.5f), Ink.DarkBrown);

        // The staff, behind the robe's right side, and its crook.
        a.Rod(4.4f, wood, 78, 146, 78, 30);
        a.RodPath("M78 31 C78 20 90 18 90 26", 4.4f, wood);

        // The robe, flaring to a hem with a golden band and stars.
        var gown = Path("M31 70 C27 86 20 114 12 139 C30 146 60 146 76 139 C69 114 63 86 59 70 C52 66 38 66 31 70 Z");
        a.Fill(gown, robe);
        a.Within(gown, l =>
        {
            l.Fill(Path("M8 131 C30 138 60 138 80 131 L82 150 L6 150 Z"), trim, 1f);
            l.Flat(Rect(43.6f, 70, 2.8f, 62), robe.Darker(0.25f));
            l.Light(Rect(10, 66, 24, 80), 0.16f);
            l.Shade(Rect(58, 66, 30, 80), 0.18f);
        });
        foreach (var (x, y, r) in new[] { (24f, 118f, 3.2f), (36f, 104f, 2.4f), (63f, 112f, 2.8f), (55f, 126f, 2.2f), (30f, 128f, 2f) })
        {
            a.Fill(Star(x, y, r, r * 0.45f), trim, 0.5f);
        }

        // The left arm at his side in a wide sleeve.
        a.Ball(Circle(22, 112.5f, 4.6f), Ink.Skin);
        a.Fill(Path("M34 71 C27 79 20 92 13 104 C18 109 25 112 31 112 C32 100 35 88 39 80 Z"), robe.Lighter(0.1f));
        a.Fill(Path("M13 104 C18 108 25 111 31 111.5 L30.5 115.5 C24 115 17 112 11.5 108 Z"), trim, 1f);

        // The beard, over the chest down to the belt.
        var whiskers = Path("M31 58 C29 72 32 86 37 96 C39 100 42 104 45 108 C48 104 51 100 53 96 C58 86 61 72 59 58 C55 64 51 66 45 66 C39 66 35 64 31 58 Z");
        a.Fill(whiskers, beard, 1.2f);
        a.Within(whiskers, l =>
        {
            l.Line(1f, beard.Darker(0.18f), 40, 74, 41, 92);
            l.Line(1f, beard.Darker(0.18f), 50, 74, 49, 92);
            l.Line(1f, beard.Darker(0.18f), 45, 78, 45, 100);
        });

        // The right arm reaching to the staff, the hand round it.
        a.Fill(Path("M57 72 C63 76 69 82 73 88 L67 95 C63 90 59 86 55 82 Z"), robe);
        a.Fill(Ellipse(70, 92, 4, 7.5f, 40f), trim, 1f);
        a.Ball(Ellipse(78, 90, 4.6f, 5f), Ink.Skin);

        // The face: cheeks, a round nose, bushy brows and a moustache over a smile.
        a.Ball(Circle(45, 55, 13), Ink.Skin);
        a.Eye(40, 53.5f, 2.3f);
        a.Eye(50, 53.5f, 2.3f);
        a.Fill(Ellipse(38.6f, 49.2f, 4.4f, 1.8f, -10f), beard, 0.8f);
        a.Fill(Ellipse(51.4f, 49.2f, 4.4f, 1.8f, 10f), beard, 0.8f);
        a.Blush(35.5f, 59, 3f);
        a.Blush(54.5f, 59, 3f);
        a.Smile(45, 64.5f, 5, 1.4f);
        a.Fill(Ellipse(40.5f, 62.2f, 5.2f, 2.6f, 12f), beard, 1f);
        a.Fill(Ellipse(49.5f, 62.2f, 5.2f, 2.6f, -12f), beard, 1f);
        a.Ball(Circle(45, 58.5f, 3.3f), Ink.Skin.Darker(0.06f), 1f);

        // The tall hat: its tip bent back, a golden band, a moon and stars, and a wide brim.
        var cone = Path("M25 45 C31 34 36 22 42 12 C46 5 54 1 63 5 C57 7 54 12 53 18 C54 28 59 37 65 45 Z");
        a.Fill(cone, hat);
        a.Within(cone, l =>
        {
            l.Fill(Rect(20, 38, 50, 6), trim, 1f);
            l.Light(Rect(20, 0, 16, 46), 0.16f);
        });
        a.Fill(Circle(46, 23, 4.2f), trim, 0.6f);
        a.Fill(Circle(47.8f, 21.8f, 3.6f), hat, 0f);
        a.Fill(Star(38, 32, 3.4f, 1.5f), trim, 0.5f);
        a.Fill(Star(55, 30, 2.4f, 1.1f), trim, 0.5f);
        a.Fill(Star(58, 5.5f, 2.2f, 1f), trim, 0.5f);
        a.Fill(Ellipse(45, 46, 27, 5.2f), hat.Darker(0.12f), 1.4f);
        a.Light(Ellipse(40, 44.6f, 16, 2f), 0.2f);

        // The lantern hanging from the crook.
        a.Line(1.2f, Ink.Charcoal, 90, 26, 90, 30);
        a.Fill(Path("M84 33 L96 33 L93 29 L87 29 Z"), Ink.Charcoal, 1f);
        var glass = Rect(85, 33, 10, 12, 2.4f);
        a.Fill(glass, Ink.Yellow, 1f);
        a.Within(glass, l =>
        {
            l.Fill(Path("M90 35.5 C93 38.5 93 41.5 90 43 C87 41.5 87 38.5 90 35.5 Z"), Ink.Orange, 0.5f);
            l.Light(Rect(85, 33, 3.6f, 12), 0.45f);
        });
        a.Line(0.9f, Ink.Charcoal, 88.4f, 33, 88.4f, 45);
        a.Line(0.9f, Ink.Charcoal, 91.6f, 33, 91.6f, 45);
        a.Fill(Rect(83.5f, 44.5f, 13, 3.2f, 1.2f), Ink.Charcoal, 0.8f);
        a.Finish(1.6f, shadow: true);
        return a.Canvas;
    }
}
