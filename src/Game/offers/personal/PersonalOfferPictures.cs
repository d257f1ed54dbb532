using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The offer windows' own pictures, drawn by code into one atlas: the sale bar's trough and its body, start and end
/// in the calm green, the orange of the last quarter hour and the red of the last five minutes; the offer plates
/// (the single offer's teal, the two-offer window's blue left and purple right), the discount star, the bought
/// stamp and the beginner offer's golden frame.
/// </summary>
public static class PersonalOfferPictures
{
    public const string AtlasPath = "SpriteAtlases/Offers/Personal";

    public const string BarTrough = "po_bar_trough";
    public const string PlateSingle = "po_plate_single";
    public const string PlateLeft = "po_plate_left";
    public const string PlateRight = "po_plate_right";
    public const string DiscountStar = "po_discount_star";
    public const string BoughtStamp = "po_bought_stamp";
    public const string BeginnerFrame = "po_beginner_frame";
    public const string Strike = "po_strike";

    private static readonly ScaledAtlas s_atlas = new(AtlasPath, Pictures);

    /// <summary>The bar's piece (line, start or finish) in the colour state.</summary>
    public static string BarPiece(string piece, SaleColorType colour) => "po_bar_" + piece + "_" + colour;

    public static void Register() => s_atlas.Register();

    public static Sprite? Piece(string name) => s_atlas.Piece(name);

    public static IReadOnlyList<AtlasPicture> Pictures()
    {
        var list = new List<AtlasPicture>
        {
            new(BarTrough, () => Bar(Color.FromHex("#3A2347"), Color.FromHex("#22142C"), 100)),
            new(PlateSingle, () => Plate(Color.FromHex("#2FA7A0"), Color.FromHex("#1C6F78"))),
            new(PlateLeft, () => Plate(Color.FromHex("#3F86D8"), Color.FromHex("#24508F"))),
            new(PlateRight, () => Plate(Color.FromHex("#9155D0"), Color.FromHex("#5B2E8F"))),
            new(DiscountStar, DiscountBurst),
            new(BoughtStamp, Stamp),
            new(BeginnerFrame, Frame),
            new(Strike, StrikeLine),
        };
        foreach (var colour in new[] { SaleColorType.JustColor, SaleColorType.OrangeColor, SaleColorType.RedColor })
        {
            var (top, bottom) = BarColours(colour);
            list.Add(new(BarPiece("line", colour), () => Bar(top, bottom, 100)));
            list.Add(new(BarPiece("start", colour), () => Cap(top, bottom)));
            list.Add(new(BarPiece("finish", colour), () => Cap(top.Lighter(0.2f), bottom)));
        }

        return list;
    }

    private static (Color Top, Color Bottom) BarColours(SaleColorType colour) => colour switch
    {
        SaleColorType.OrangeColor => (Ink.Amber.Lighter(0.1f), Ink.Orange),
        SaleColorType.RedColor => (Ink.Coral, Ink.Red.Darker(0.1f)),
        _ => (Ink.Lime, Ink.Green),
    };

    private static PictureCanvas Bar(Color top, Color bottom, float width)
    {
        var a = new ArtCanvas(240, 48, 2f);
        var h = a.UnitsHigh;
        a.Gradient(Rect(0, 0, width, h, h / 2), top, bottom, 0.6f);
        a.Light(Rect(3, 1, width - 6, (h / 2) - 1, (h / 2) - 1), 0.3f);
        return a.Canvas;
    }

    private static PictureCanvas Cap(Color top, Color bottom)
    {
        var a = new ArtCanvas(48, 48, 2f);
        a.Gradient(Circle(50, 50, 48), top, bottom, 2f);
        a.Shine(38, 32, 16, 9);
        return a.Canvas;
    }

    /// <summary>A plate of 300 by 360 pixels: a rounded card in two shades with a pale rim and a soft shine across its top.</summary>
    private static PictureCanvas Plate(Color top, Color bottom)
    {
        var a = new ArtCanvas(300, 360, 3f);
        var h = a.UnitsHigh;
        a.Gradient(Rect(1, 1, 98, h - 2, 9), top, bottom, 1.4f);
        a.Rim(Rect(3.5f, 3.5f, 93, h - 7, 7), Ink.White.Alpha(0.35f), 1.2f);
        a.Light(Rect(6, 4, 88, h * 0.22f, 6), 0.22f);
        return a.Canvas;
    }

    /// <summary>The discount's red star, 160 pixels: sixteen points around a bright centre.</summary>
    private static PictureCanvas DiscountBurst()
    {
        var a = new ArtCanvas(160, 160, 3f);
        a.Gradient(Star(50, 50, 49, 40, 16), Ink.Coral, Ink.Cherry, 1.6f);
        a.Fill(Circle(50, 50, 34), Ink.Red, 0.8f);
        a.Shine(40, 34, 18, 9);
        return a.Canvas;
    }

    /// <summary>The bought stamp, 220 pixels: a green seal with a white tick.</summary>
    private static PictureCanvas Stamp()
    {
        var a = new ArtCanvas(220, 220, 4f);
        a.Gradient(Star(50, 50, 48, 43, 24), Ink.Lime, Ink.DarkGreen, 1.6f);
        a.Rim(Circle(50, 50, 36), Ink.White.Alpha(0.8f), 2.2f);
        a.Rod(9f, Ink.White, 32, 52, 45, 65, 70, 36);
        return a.Canvas;
    }

    /// <summary>The beginner offer's frame, 600 by 420 pixels: a deep violet card in a double golden border with corner studs.</summary>
    private static PictureCanvas Frame()
    {
        var a = new ArtCanvas(600, 420, 4f);
        var h = a.UnitsHigh;
        a.Gradient(Rect(1, 1, 98, h - 2, 6), Ink.Gold.Lighter(0.2f), Ink.Gold.Darker(0.25f), 1.4f);
        a.Gradient(Rect(3.5f, 3.5f, 93, h - 7, 4.5f), Color.FromHex("#5A3A8C"), Color.FromHex("#2C1B4E"), 0.8f);
        a.Rim(Rect(5.5f, 5.5f, 89, h - 11, 3.5f), Ink.Gold.Alpha(0.7f), 0.6f);
        foreach (var (x, y) in new[] { (4.5f, 4.5f), (95.5f, 4.5f), (4.5f, h - 4.5f), (95.5f, h - 4.5f) })
        {
            a.Ball(Circle(x, y, 3.2f), Ink.Gold, 0.6f);
        }

        a.Light(Rect(8, 6, 84, h * 0.18f, 4), 0.12f);
        return a.Canvas;
    }

    private static PictureCanvas StrikeLine()
    {
        // A flat line through the middle of an old price, sized to the price: the digits stay readable above and below it.
        var a = new ArtCanvas(200, 12, 1f);
        a.Rod(4f, Ink.Red, 3, a.UnitsHigh * 0.55f, 97, a.UnitsHigh * 0.45f);
        return a.Canvas;
    }
}
