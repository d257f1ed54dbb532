using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The timed offers' pictures, drawn by code into one atlas: the waterfall's reward plates (lit and greyed), its
/// arrow and the cascade behind the row; the tick of a taken reward; the starter chest in the parts its rig opens, in
/// its five colours, and whole (closed and open) in red (<see cref="ChestArt"/>); the snake offer's desert and garden plates, the chain over a locked plate, the bird on a
/// taken one and the path arrow; and the crown emblem of the old royal club window.
/// </summary>
public static class TimedOfferPictures
{
    public const string AtlasPath = "SpriteAtlases/Offers/Timed";

    public const string WaterfallPlate = "waterfall_plate";
    public const string WaterfallPlateOff = "waterfall_plate_off";
    public const string WaterfallArrow = "waterfall_arrow";
    public const string WaterfallCascade = "waterfall_cascade";
    public const string Tick = "offer_tick";
    public const string SnakeChain = "snake_chain";
    public const string SnakeBird = "snake_bird";
    public const string SnakeArrow = "snake_arrow";
    public const string RoyalEmblem = "old_royal_emblem";

    private static readonly ScaledAtlas s_atlas = new(AtlasPath, Pictures);

    public const string ChestTreasure = "starter_chest_treasure";
    public const string ChestGlow = "starter_chest_glow";

    /// <summary>Width in pixels the starter chest's parts are painted at: the popup shows its body about 380 wide, which the interface's scale brings to 250 on a 720-line window.</summary>
    private const int ChestPartWidth = 340;

    public static readonly string[] Skins = ["green", "blue", "red", "pink", "violet"];

    public static string Box(string skin, bool open) => (open ? "starter_box_open_" : "starter_box_") + skin.ToLowerInvariant();

    /// <summary>The name of a part of the starter chest ("body", "lid", "open_lid") in a skin's colour.</summary>
    public static string ChestPart(string part, string skin) => "starter_chest_" + part + "_" + skin.ToLowerInvariant();

    /// <summary>The starter chest's look in a skin: painted planks of the skin's colour and golden metal.</summary>
    public static ChestArt.Look ChestLook(string skin) => new(SkinColor(skin), Ink.Gold);

    public static string SnakePlate(SnakeOfferType type) => "snake_plate_" + type.ToString().ToLowerInvariant();

    /// <summary>The colour of a box skin; a name the box does not have gives the red box.</summary>
    public static Color SkinColor(string skin) => skin.ToLowerInvariant() switch
    {
        "green" => Ink.Green,
        "blue" => Ink.Blue,
        "pink" => Ink.Pink,
        "violet" => Ink.Violet,
        _ => Ink.Red,
    };

    public static void Register() => s_atlas.Register();

    /// <summary>A picture by name; null when the atlas does not hold it.</summary>
    public static Sprite? Piece(string name) => s_atlas.Piece(name);

    public static IReadOnlyList<AtlasPicture> Pictures()
    {
        var list = new List<AtlasPicture>
        {
            new(WaterfallPlate, () => Plate(Ink.Sky, Ink.Blue)),
            new(WaterfallPlateOff, () => Plate(Ink.LightGrey, Ink.Grey)),
            new(WaterfallArrow, Arrow),
            new(WaterfallCascade, Cascade),
            new(Tick, TickMark),
            new(SnakeChain, Chain),
            new(SnakeBird, Bird),
            new(SnakeArrow, PathArrow),
            new(RoyalEmblem, Emblem),
        };
        // The whole chest, closed, in every colour the offer shows it in (the leave-the-chest question shows the one offered); open in red.
        var red = ChestLook(StarterPackOfferService.RED_REWARD_SKIN_NAME);
        list.Add(new(Box(StarterPackOfferService.RED_REWARD_SKIN_NAME, open: true), () => ChestArt.Whole(red, 300, open: true)));
        foreach (var skin in Skins)
        {
            var look = ChestLook(skin);
            list.Add(new(Box(skin, open: false), () => ChestArt.Whole(look, 300, open: false)));
            list.Add(new(ChestPart("body", skin), () => ChestArt.Body(look, ChestPartWidth)));
            list.Add(new(ChestPart("lid", skin), () => ChestArt.Lid(look, ChestPartWidth)));
            list.Add(new(ChestPart("open_lid", skin), () => ChestArt.OpenLid(look, ChestPartWidth)));
        }

        list.Add(new(ChestTreasure, () => ChestArt.Treasure(ChestLook("red"), ChestPartWidth)));
        list.Add(new(ChestGlow, () => ChestArt.Glow(360)));

        foreach (var type in Enum.GetValues<SnakeOfferType>())
        {
            list.Add(new(SnakePlate(type), () => SnakePlateOf(type)));
        }

        return list;
    }

    /// <summary>A reward plate, 220 by 260 pixels: a rounded stone with a watery face and a foam rim.</summary>
    private static PictureCanvas Plate(Color top, Color bottom)
    {
        var a = new ArtCanvas(220, 260, 6f);
        var h = a.UnitsHigh;
        a.Gradient(Rect(2, 2, 96, h - 4, 16), top.Lighter(0.2f), bottom.Darker(0.1f), 2f);
        a.Rim(Rect(8, 8, 84, h - 16, 12), Ink.White.Alpha(0.55f), 1.4f);
        for (var i = 0; i < 4; i++)
        {
            a.Within(Rect(8, 8, 84, h - 16, 12), c => c.Line(1.2f, Ink.White.Alpha(0.18f), 16 + (i * 22), 10, 10 + (i * 22), h - 10));
        }

        a.Light(Rect(10, 10, 80, h * 0.3f, 10), 0.25f);
        a.Finish(1.6f, shadow: true);
        return a.Canvas;
    }

    /// <summary>The arrow from one plate to the next, 120 by 90 pixels, tinted by the window.</summary>
    private static PictureCanvas Arrow()
    {
        var a = new ArtCanvas(120, 90, 4f);
        var h = a.UnitsHigh;
        a.Fill(Poly(6, (h / 2) - 10, 60, (h / 2) - 10, 60, 6, 94, h / 2, 60, h - 6, 60, (h / 2) + 10, 6, (h / 2) + 10), Ink.White, 2f);
        a.Finish(1.4f, shadow: false);
        return a.Canvas;
    }

    /// <summary>The cascade behind the row, 480 by 220 pixels: falling water between two mossy rocks, foam at its foot.</summary>
    private static PictureCanvas Cascade()
    {
        var a = new ArtCanvas(480, 220, 4f);
        var h = a.UnitsHigh;
        a.Gradient(Rect(10, 0, 80, h, 0), Ink.Sky.Lighter(0.3f), Ink.Blue, 0f);
        for (var i = 0; i < 10; i++)
        {
            a.Line(1.4f, Ink.White.Alpha(0.35f), 12 + (i * 8), 0, 14 + (i * 8), h);
        }

        a.Fill(Rect(0, 0, 14, h, 4), Ink.DarkGreen, 1.4f);
        a.Fill(Rect(86, 0, 14, h, 4), Ink.DarkGreen, 1.4f);
        foreach (var x in new[] { 10f, 28f, 46f, 64f, 82f })
        {
            a.Fill(Ellipse(x, h - 6, 12, 6), Ink.White.Alpha(0.8f), 0f);
        }

        a.Finish(1.2f, shadow: false);
        return a.Canvas;
    }

    /// <summary>The green tick of a taken reward, 120 by 120 pixels.</summary>
    private static PictureCanvas TickMark()
    {
        var a = new ArtCanvas(120, 120, 5f);
        a.Fill(Circle(50, 50, 44), Ink.Green, 2f);
        a.Rod(10f, Ink.White, 28, 52, 44, 68, 74, 34);
        a.Finish(1.6f, shadow: true);
        return a.Canvas;
    }

    /// <summary>A snake plate, 260 by 260 pixels: a sandstone tile with carved corners, or a mossy wooden disc with leaves.</summary>
    private static PictureCanvas SnakePlateOf(SnakeOfferType type)
    {
        var a = new ArtCanvas(260, 260, 6f);
        if (type == SnakeOfferType.Desert)
        {
            a.Gradient(Rect(4, 4, 92, 92, 18), Ink.Sand.Lighter(0.2f), Ink.Tan, 2f);
            a.Rim(Rect(12, 12, 76, 76, 12), Ink.Brown.Alpha(0.5f), 1.6f);
            foreach (var (x, y) in new[] { (16f, 16f), (84f, 16f), (16f, 84f), (84f, 84f) })
            {
                a.Fill(Star(x, y, 5, 2f, 4), Ink.Brown.Alpha(0.6f), 0.4f);
            }
        }
        else
        {
            a.Gradient(Circle(50, 50, 46), Ink.Wood.Lighter(0.15f), Ink.Brown, 2f);
            a.Rim(Circle(50, 50, 36), Ink.DarkBrown.Alpha(0.45f), 1.2f);
            a.Fill(Leaf(8, 20, 30, 6, 9), Ink.Leaf, 1.2f);
            a.Fill(Leaf(92, 80, 70, 94, 9), Ink.Leaf, 1.2f);
        }

        a.Light(Rect(14, 10, 72, 24, 10), 0.22f);
        a.Finish(1.6f, shadow: true);
        return a.Canvas;
    }

    /// <summary>The chain over a locked plate, 260 by 260 pixels: two crossed chains and a padlock.</summary>
    private static PictureCanvas Chain()
    {
        var a = new ArtCanvas(260, 260, 5f);
        for (var i = 0; i < 7; i++)
        {
            var t = 10 + (i * 13);
            a.Rim(Ellipse(t, t, 7, 4, 45f), Ink.Steel, 2.6f);
            a.Rim(Ellipse(100 - t, t, 7, 4, -45f), Ink.Steel, 2.6f);
        }

        a.Fill(Rect(36, 48, 28, 24, 4), Ink.Gold, 1.6f);
        a.Rim(Ellipse(50, 46, 9, 11), Ink.Steel, 3f);
        a.Fill(Circle(50, 58, 3.4f), Ink.DarkBrown, 0f);
        a.Finish(1.4f, shadow: true);
        return a.Canvas;
    }

    /// <summary>The bird that lands on a taken plate, 160 by 140 pixels: a round blue bird with a yellow beak.</summary>
    private static PictureCanvas Bird()
    {
        var a = new ArtCanvas(160, 140, 5f);
        var h = a.UnitsHigh;
        a.Fill(Ellipse(50, h * 0.55f, 32, 26), Ink.Sky, 2f);
        a.Fill(Ellipse(36, h * 0.6f, 16, 10, -20f), Ink.Blue, 1.4f);
        a.Fill(Circle(66, h * 0.38f, 16), Ink.Sky, 2f);
        a.Fill(Poly(80, h * 0.36f, 94, h * 0.4f, 80, h * 0.44f), Ink.Amber, 1f);
        a.Eye(70, h * 0.34f, 2.6f);
        a.Line(2f, Ink.Amber, 44, h * 0.8f, 42, h * 0.95f);
        a.Line(2f, Ink.Amber, 56, h * 0.8f, 58, h * 0.95f);
        a.Finish(1.5f, shadow: true);
        return a.Canvas;
    }

    /// <summary>The path arrow from a plate to the next one, 120 by 120 pixels: a curved chevron of dots.</summary>
    private static PictureCanvas PathArrow()
    {
        var a = new ArtCanvas(120, 120, 4f);
        foreach (var (x, y) in new[] { (14f, 70f), (28f, 58f), (44f, 50f), (60f, 48f) })
        {
            a.Fill(Circle(x, y, 5), Ink.White, 1.2f);
        }

        a.Fill(Poly(70, 30, 94, 48, 70, 66), Ink.White, 1.6f);
        a.Finish(1.4f, shadow: true);
        return a.Canvas;
    }

    /// <summary>The old royal club window's emblem, 300 by 260 pixels: a golden crown on a purple shield with a ribbon.</summary>
    private static PictureCanvas Emblem()
    {
        var a = new ArtCanvas(300, 260, 7f);
        var h = a.UnitsHigh;
        a.Gradient(Path($"M20 10 L80 10 L80 {h * 0.5f} C80 {h * 0.75f} 60 {h * 0.9f} 50 {h - 4} C40 {h * 0.9f} 20 {h * 0.75f} 20 {h * 0.5f} Z"), Ink.Purple.Lighter(0.2f), Ink.Violet.Darker(0.3f), 2f);
        a.Fill(Poly(28, 46, 28, 22, 40, 34, 50, 16, 60, 34, 72, 22, 72, 46), Ink.Gold, 1.6f);
        a.Fill(Rect(26, 44, 48, 8, 2), Ink.Gold.Darker(0.1f), 1.2f);
        foreach (var x in new[] { 28f, 50f, 72f })
        {
            a.Fill(Circle(x, x == 50f ? 16 : 22, 3.2f), Ink.Red, 0.8f);
        }

        a.Fill(Star(50, h * 0.55f, 10, 4.2f), Ink.Yellow, 1f);
        a.Shine(36, 30, 5, 10);
        a.Finish(1.6f, shadow: true);
        return a.Canvas;
    }
}
