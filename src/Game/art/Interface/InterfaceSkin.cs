/*
 * Builds the list of named pictures that make up the game's window and widget skin, each entry
 * pairing a name with a delegate that paints it and, for stretchable pieces, nine-slice borders.
 * Pictures() is the entry point: it registers panels, then buttons in their states, ribbons, bars,
 * badges, the Icons() recipes, avatar frames and the glow. Panels, wide buttons, bars, the count
 * badge and the glow are painted in pixels on a PictureCanvas; round buttons, ribbons, avatar
 * frames and icons use ArtCanvas coordinates, where 50 is the middle of the width. The only shared
 * state is the read-only colour and button tables, so painters can run in any order, but inside a
 * painter later calls cover earlier ones. Borders are written in Pictures() while the shapes they
 * must enclose are drawn in the painters, so the two have to be changed together.
 */
using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The window and widget pictures: night-purple panels in golden frames, cream cards, candy buttons in
/// three states (normal, pressed, disabled), ribbons, progress bars, badges, stars, crowns and locks.
/// Stretchable pieces carry nine-slice borders so that one picture serves every size.
/// </summary>
public static class InterfaceSkin
{
    /// <summary>The button colours, each with a normal, a "_pressed" and a "_disabled" picture.</summary>
    public static readonly IReadOnlyDictionary<string, Color> ButtonColors = new Dictionary<string, Color>(StringComparer.Ordinal)
    {
        ["green"] = Color.FromHex("#5DC15A"),
        ["blue"] = Color.FromHex("#4D8EE8"),
        ["orange"] = Color.FromHex("#F7A035"),
        ["red"] = Color.FromHex("#E5533F"),
        ["purple"] = Color.FromHex("#9A6BE0"),
        ["yellow"] = Color.FromHex("#FFCF45"),
    };

    /// <summary>Round icon buttons: name, colour and the symbol drawn on them.</summary>
    public static readonly IReadOnlyList<(string Name, string Color, string Symbol)> IconButtons =
    [
        ("btn_close", "red", "close"),
        ("btn_plus", "green", "plus"),
        ("btn_info", "blue", "info"),
        ("btn_settings", "purple", "gear"),
        ("btn_pause", "blue", "pause"),
        ("btn_play", "green", "play"),
        ("btn_back", "orange", "back"),
        ("btn_home", "orange", "home"),
        ("btn_tasks", "blue", "tasks"),
        ("btn_castle", "blue", "castle"),
        ("btn_map", "blue", "map"),
        ("btn_puzzle", "blue", "puzzle"),
        ("btn_season", "blue", "season"),
    ];

    /// <summary>
    /// The default window colours. WindowPanel() and HeaderPlate() pass them to the overloads that
    /// take colours, and the empty slots, the inner panel and the progress groove draw on them too,
    /// so a change here reaches well beyond the windows.
    /// </summary>
    private static readonly Color Frame = Color.FromHex("#F2C35B");
    private static readonly Color Night = Color.FromHex("#3C2F66");
    private static readonly Color DeepNight = Color.FromHex("#271F47");
    private static readonly Color Parchment = Color.FromHex("#FFF1D8");
    private static readonly Color HardFrame = Color.FromHex("#F0743E");
    private static readonly Color HardNight = Color.FromHex("#5E2538");
    private static readonly Color VeryHardFrame = Color.FromHex("#B27BFF");
    private static readonly Color VeryHardNight = Color.FromHex("#33164F");
    /// <summary>
    /// The very hard header has a colour of its own, whereas the hard header reuses HardFrame, so
    /// changing VeryHardFrame recolours the window but not its header plate.
    /// </summary>
    private static readonly Color VeryHardHeaderColor = Color.FromHex("#FF5A4E");

    /// <summary>The frame and header plate of the windows of hard and very hard levels.</summary>
    public const string HardPanel = "panel_window_hard";
    public const string HardHeader = "panel_header_hard";
    public const string VeryHardPanel = "panel_window_veryhard";
    public const string VeryHardHeader = "panel_header_veryhard";

    /// <summary>Every skin picture.</summary>
    public static IReadOnlyList<AtlasPicture> Pictures()
    {
        // A border has to reach past the rounded corner and any ornament in it, or stretching
        // would distort them. The window is 192 pixels wide with a border of 60, which leaves 72
        // columns to stretch; its corner arc ends at 4 + 36 = 40. The hard and very hard variants
        // use the same painters and therefore need the same borders as the default pieces.
        var list = new List<AtlasPicture>
        {
            new("panel_window", WindowPanel, Border(60)),
            new("panel_parchment", ParchmentPanel, Border(44)),
            new("panel_inner", InnerPanel, Border(34)),
            new("panel_header", HeaderPlate, new Vector4(70, 40, 70, 40)),
            new(HardPanel, () => WindowPanel(HardFrame, HardNight, HardNight.Darker(0.35f)), Border(60)),
            new(HardHeader, () => HeaderPlate(HardFrame), new Vector4(70, 40, 70, 40)),
            new(VeryHardPanel, () => WindowPanel(VeryHardFrame, VeryHardNight, VeryHardNight.Darker(0.4f)), Border(60)),
            new(VeryHardHeader, () => HeaderPlate(VeryHardHeaderColor), new Vector4(70, 40, 70, 40)),
            new("tooltip", Tooltip, Border(36)),
        };

        foreach (var (name, color) in ButtonColors)
        {
            // Color and state are fresh variables on each pass, so every delegate keeps its own
            // pair even if it is run after the loops have ended. Six colours in three states give
            // 18 pictures.
            foreach (var state in new[] { ButtonState.Normal, ButtonState.Pressed, ButtonState.Disabled })
            {
                list.Add(new AtlasPicture($"btn_{name}{Suffix(state)}", () => WideButton(color, state), new Vector4(46, 44, 46, 44)));
            }
        }

        foreach (var (name, colorName, symbol) in IconButtons)
        {
            // Icon buttons share the "btn_" prefix with the wide buttons above, so an icon name
            // must not repeat a colour name such as "btn_green".
            foreach (var state in new[] { ButtonState.Normal, ButtonState.Pressed, ButtonState.Disabled })
            {
                // The colour is looked up inside the delegate, so a colour name missing from
                // ButtonColors throws only when that picture is painted, not while the list is
                // built. No border is given because a round button is not meant to stretch.
                list.Add(new AtlasPicture(name + Suffix(state), () => RoundButton(ButtonColors[colorName], symbol, state)));
            }
        }

        foreach (var (name, color) in new[] { ("red", Ink.Red), ("blue", Ink.Blue), ("green", Ink.Green), ("gold", Ink.Gold), ("purple", Ink.Purple) })
        {
            list.Add(new AtlasPicture($"ribbon_{name}", () => Ribbon(color), new Vector4(100, 40, 100, 40)));
        }

        // The top and bottom borders of 24 take up the whole 48-pixel height, so the groove
        // stretches sideways only, through the 160 - 52 = 108 columns in the middle. The fills
        // work the same way: 20 + 20 is their full height of 40, with 120 columns between.
        list.Add(new AtlasPicture("progress_bg", ProgressGroove, new Vector4(26, 24, 26, 24)));
        // These names are keys, not exact colours: "blue" is painted with Ink.Sky here but with
        // Ink.Blue in the ribbons.
        foreach (var (name, color) in new[] { ("green", Ink.Green), ("gold", Ink.Gold), ("blue", Ink.Sky), ("pink", Ink.Pink) })
        {
            list.Add(new AtlasPicture($"progress_fill_{name}", () => ProgressFill(color), new Vector4(20, 20, 20, 20)));
        }

        list.Add(new AtlasPicture("badge_count", CountBadge, new Vector4(32, 30, 32, 30)));
        // The recipes are read at once to get their names, while the drawing waits in the
        // delegate, which passes the recipe through PicturePainter.Finished instead of calling a
        // painter here directly.
        list.AddRange(Icons().Select(r => new AtlasPicture(r.Name, () => PicturePainter.Finished(r))));
        list.Add(new AtlasPicture("avatar_frame", () => AvatarFrame(Color.FromHex("#8C7BD1"))));
        list.Add(new AtlasPicture("avatar_frame_gold", () => AvatarFrame(Ink.Gold)));
        list.Add(new AtlasPicture("glow", Glow));
        return list;
    }

    /// <summary>The no-ads mark of the shop's and offers' badges.</summary>
    public const string NoAdsMark = "mark_no_ads";

    /// <summary>The winter fair's seal on a pack sold at the fair's price.</summary>
    public const string WinterSeal = "mark_winter_fair";

    /// <summary>The skin's icon-like pictures, drawn as recipes in the picture style.</summary>
    public static IEnumerable<PictureRecipe> Icons() =>
    [
        new("star_full", PictureShapeClass.Other, Ink.Gold, (a, c) => FullStar(a, c)),
        new("star_empty", PictureShapeClass.Other, DeepNight, (a, c) => EmptySlot(a, Star(50, 54, 46, 21, 5))),
        new("crown", PictureShapeClass.Other, Ink.Gold, (a, c) => Crown(a, c, gems: true)),
        new("crown_empty", PictureShapeClass.Other, DeepNight, (a, c) => EmptySlot(a, CrownShape())),
        new("lock", PictureShapeClass.Other, Ink.Gold, (a, c) => Lock(a, c, open: false)),
        new("lock_open", PictureShapeClass.Other, Ink.Gold, (a, c) => Lock(a, c, open: true)),
        new("badge_red", PictureShapeClass.Other, Ink.Red, (a, c) =>
        {
            // The white disc of radius 40 goes first so that the coloured one of radius 32 leaves
            // an 8-unit white ring around itself.
            a.Ball(Circle(50, 50, 40), Ink.White);
            a.Ball(Circle(50, 50, 32), c);
            a.Shine(38, 36, 6, 4, -30, 0.5f);
        }),
        new("badge_new", PictureShapeClass.Other, Ink.Green, (a, c) =>
        {
            a.Ball(Star(50, 50, 46, 36, 14), c);
            StrokeGlyphs.Draw(a, "!", 50, 50, 46, Ink.White);
        }),
        new("badge_sale", PictureShapeClass.Other, Ink.Red, (a, c) =>
        {
            // Minus cuts the string hole out of the tag, so whatever lies behind the badge shows
            // through it.
            a.Fill(Path("M14 50 L40 16 L90 16 L90 84 L40 84 Z").Minus(Circle(32, 50, 6)), c);
            StrokeGlyphs.Draw(a, "%", 64, 50, 36, Ink.White);
        }),
        new("badge_check", PictureShapeClass.Other, Ink.Green, (a, c) =>
        {
            a.Ball(Circle(50, 50, 42), c);
            Check(a, Ink.White);
        }),
        new("checkmark", PictureShapeClass.Other, Ink.Green, (a, c) => Check(a, c)),
        new("cross", PictureShapeClass.Other, Ink.Red, (a, c) =>
        {
            a.Rod(16, c, 18, 18, 82, 82);
            a.Rod(16, c, 82, 18, 18, 82);
        }),
        new("arrow_left", PictureShapeClass.Other, Ink.Gold, (a, c) => a.Fill(Poly(8, 50, 52, 12, 52, 34, 92, 34, 92, 66, 52, 66, 52, 88), c)),
        new("arrow_right", PictureShapeClass.Other, Ink.Gold, (a, c) => a.Fill(Poly(92, 50, 48, 12, 48, 34, 8, 34, 8, 66, 48, 66, 48, 88), c)),
        new("hand_pointer", PictureShapeClass.Other, Ink.Skin, HandPointer),
        new("timer_icon", PictureShapeClass.Other, Ink.Sky, (a, c) => BoosterIcons.FrozenStopwatch(a, c)),
        new("heart", PictureShapeClass.Other, Ink.Rose, (a, c) =>
        {
            a.Ball(Heart(50, 52, 90), c);
            a.Shine(30, 34, 6, 10, 40, 0.6f);
        }),
        new("level_button", PictureShapeClass.Other, Ink.Blue, (a, c) => LevelNode(a, c, locked: false)),
        new("level_button_done", PictureShapeClass.Other, Ink.Green, (a, c) => LevelNode(a, c, locked: false)),
        new("level_button_locked", PictureShapeClass.Other, Ink.Grey, (a, c) => LevelNode(a, c, locked: true)),
        new(NoAdsMark, PictureShapeClass.Other, Ink.Red, NoAds),
        new(WinterSeal, PictureShapeClass.Other, Ink.Cherry, Seal),
    ];

    /// <summary>The mark of a purchase that ends advertisements: a television playing a video, under a red "no" sign.</summary>
    private static void NoAds(ArtCanvas a, Color c)
    {
        // The aerials come before the body so that it hides their lower ends: they stop at y = 30
        // and the body starts at y = 28.
        a.Line(3f, Ink.Charcoal, 38, 20, 48, 30);
        a.Line(3f, Ink.Charcoal, 64, 16, 54, 30);
        a.Fill(Rect(10, 28, 80, 58, 10), Ink.DarkGrey);
        a.Gradient(Rect(17, 34, 58, 46, 6), Ink.Sky.Lighter(0.25f), Ink.Blue, 1.2f);
        a.Fill(Poly(38, 45, 38, 69, 58, 57), Ink.White, 1.2f);
        a.Dot(83, 44, 3, Ink.Gold);
        a.Dot(83, 56, 3, Ink.LightGrey);
        a.Fill(Rect(24, 86, 10, 6, 2), Ink.Charcoal);
        a.Fill(Rect(66, 86, 10, 6, 2), Ink.Charcoal);
        a.Fill(Ring(50, 56, 46, 38), c, 1.2f);
        // The bar is centred on (50, 56) like the ring, since 46 + 4 = 50 and 14 + 42 = 56. Its
        // half-length of 42 falls between the ring's radii of 38 and 46, so its ends merge into
        // the ring without sticking out.
        a.Fill(Rect(46, 14, 8, 84, 2, 45f), c, 1.2f);
        a.Shine(30, 24, 6, 3, -40f, 0.55f);
    }

    /// <summary>The mark of the winter fair's price: a red wax seal with a white snowflake.</summary>
    private static void Seal(ArtCanvas a, Color c)
    {
        a.Ball(Star(50, 50, 46, 40, 14), c);
        a.Rim(Circle(50, 50, 33), c.Lighter(0.35f), 1.6f);
        // Six arms stand 60 degrees apart, each 27 units long, with two 9-unit twigs leaving it 17
        // units from the centre at 0.75 radians to either side. For i = 0 the arm runs from (50,
        // 50) to (77, 50), and its twigs go from (67, 50) to about (73.6, 50 ± 6.1), just short of
        // the arm's tip.
        for (var i = 0; i < 6; i++)
        {
            var t = i * MathF.PI / 3f;
            var (dx, dy) = (MathF.Cos(t), MathF.Sin(t));
            a.Line(4.2f, Ink.White, 50, 50, 50 + (dx * 27), 50 + (dy * 27));
            foreach (var side in new[] { -1f, 1f })
            {
                var (bx, by) = (50 + (dx * 17), 50 + (dy * 17));
                var u = t + (side * 0.75f);
                a.Line(3.2f, Ink.White, bx, by, bx + (MathF.Cos(u) * 9), by + (MathF.Sin(u) * 9));
            }
        }

        // Drawn after the arms to cover the spot where all six meet.
        a.Ball(Circle(50, 50, 5), Ink.Sky.Lighter(0.5f), 1f);
        a.Shine(34, 28, 7, 4, -35f, 0.45f);
    }

    /// <summary>A royal crown; with <paramref name="gems"/> it wears crystals.</summary>
    public static void Crown(ArtCanvas a, Color c, bool gems)
    {
        a.Ball(CrownShape(), c);
        a.Fill(Rect(12, 70, 76, 16, 4), c.Darker(0.12f));
        // These positions follow the three points of CrownShape by hand, as the band above follows
        // its base, so a change to that path means moving them as well.
        foreach (var (x, y) in new[] { (14f, 22f), (50f, 10f), (86f, 22f) })
        {
            a.Ball(Circle(x, y, 7), c.Lighter(0.2f), 1.3f);
        }

        if (gems)
        {
            IconParts.Gem(a, 50, 76, 18, Ink.Red);
            IconParts.Gem(a, 28, 78, 13, IconParts.Crystal);
            IconParts.Gem(a, 72, 78, 13, Ink.Green);
        }

        a.Shine(30, 48, 3, 10, 10, 0.5f);
    }

    /// <summary>
    /// Shared by the full and the empty crown, so that an earned crown fills its empty slot
    /// exactly.
    /// </summary>
    private static ArtShape CrownShape() => Path("M12 86 L8 28 L32 50 L50 18 L68 50 L92 28 L88 86 Z");

    private static void FullStar(ArtCanvas a, Color c)
    {
        // The outer star repeats the numbers of "star_empty" in Icons(). Keep both the same, or
        // the full star will no longer cover its slot.
        var star = Star(50, 54, 46, 21, 5);
        a.Ball(star, c);
        a.Flat(Star(50, 54, 30, 14, 5), c.Lighter(0.3f));
        a.Shine(36, 36, 4, 8, 40, 0.7f);
    }

    /// <summary>
    /// Paints a sunken hollow in fixed night colours; the recipe's own colour is not passed in. The
    /// faint light is the same shape moved down by 6% of its height and shrunk to 86% around a
    /// point 4 units below its centre. For the crown, 68 units high and centred on (50, 52), that
    /// is a move of 4.08 and a scaling around (50, 56).
    /// </summary>
    private static void EmptySlot(ArtCanvas a, ArtShape shape)
    {
        var b = shape.Bounds;
        a.Gradient(shape, DeepNight.Darker(0.2f), Night, 1.4f);
        a.Light(shape.Move(0, b.Height * 0.06f).Scale(0.86f, 0.86f, b.Center.X, b.Center.Y + 4), 0.05f);
    }

    private static void Lock(ArtCanvas a, Color c, bool open)
    {
        // The closed shackle brings both legs down to y = 48, under the body that starts at y = 42
        // and is drawn later to hide the ends. The open one keeps its left leg there but lets the
        // right end stop at y = 24, clear of the body.
        var shackle = open ? "M28 48 L28 28 C28 4 68 0 70 24" : "M30 48 L30 30 C30 6 70 6 70 30 L70 48";
        // The same path is stroked twice, 13 wide and then 9.5, which leaves a dark edge of 1.75
        // units on either side.
        a.Stroke(shackle, 13, Ink.Silver.Darker(0.55f));
        a.Stroke(shackle, 9.5f, Ink.Silver);
        a.Ball(Rect(14, 42, 72, 52, 12), c);
        a.Ball(Circle(50, 62, 7), Ink.Charcoal, 0);
        a.Fill(Poly(46, 64, 54, 64, 56, 80, 44, 80), Ink.Charcoal, 0);
        a.Shine(26, 54, 3, 10, 0, 0.5f);
    }

    private static void Check(ArtCanvas a, Color c)
    {
        // The wider stroke underneath makes the outline: (20 - 14) / 2 = 3 units show on each side
        // of the tick.
        a.Stroke("M20 52 L40 72 L80 28", 20, Ink.Outline);
        a.Stroke("M20 52 L40 72 L80 28", 14, c);
    }

    private static void HandPointer(ArtCanvas a, Color c)
    {
        // The cuff goes first so that the palm, which reaches down to y = 80, covers its upper
        // part. The tip of the pointing finger is at about (46, 10.5), the top of the curve that
        // opens the hand's path.
        a.Fill(Rect(36, 72, 44, 24, 5), Ink.Sky);
        a.Ball(Path("M40 18 C40 8 52 8 52 18 L52 44 C54 38 64 38 64 46 C66 40 76 40 76 48 C78 44 88 44 88 52 L88 66 C88 76 82 80 78 80 L44 80 C38 80 32 74 30 66 L24 52 C22 44 30 40 36 48 L40 54 Z"), c);
        // The creases start at the points where neighbouring fingers meet in the path above, x =
        // 52, 64 and 76, and have to move with them.
        a.Stroke("M52 44 L52 56", 1.6f, c.Darker(0.4f));
        a.Stroke("M64 46 L64 58", 1.6f, c.Darker(0.4f));
        a.Stroke("M76 48 L76 60", 1.6f, c.Darker(0.4f));
        a.Fill(Ellipse(46, 16, 4, 4), Ink.White.Alpha(0.6f), 0);
    }

    private static void LevelNode(ArtCanvas a, Color c, bool locked)
    {
        // The darker disc reaches y = 96 and the face only y = 88, so 8 units show below as a
        // thick edge, while at the top the face covers it.
        a.Ball(Circle(50, 54, 42), c.Darker(0.3f));
        a.Ball(Circle(50, 48, 40), c);
        a.Flat(Ellipse(50, 32, 26, 12), Ink.White.Alpha(0.3f));
        if (locked)
        {
            // Inset places the whole lock in a 44-unit square at (28, 24), centred across the
            // button, so Lock can keep its own full-size coordinates.
            a.Inset(28, 24, 44, art => Lock(art, Ink.Silver, open: false));
        }
    }

    private enum ButtonState
    {
        Normal,
        Pressed,
        Disabled,
    }

    /// <summary>
    /// Only Pressed and Disabled have arms of their own. A new state added without one would get
    /// the same picture name as Normal.
    /// </summary>
    private static string Suffix(ButtonState state) => state switch
    {
        ButtonState.Pressed => "_pressed",
        ButtonState.Disabled => "_disabled",
        _ => string.Empty,
    };

    private static Vector4 Border(float b) => new(b, b, b, b);

    /// <summary>
    /// The version without parameters lets Pictures() pass the default window straight in as a
    /// delegate; HeaderPlate has the same pair.
    /// </summary>
    private static PictureCanvas WindowPanel() => WindowPanel(Frame, Night, DeepNight);

    private static PictureCanvas WindowPanel(Color frame, Color night, Color deepNight)
    {
        const int S = 192;
        var c = new PictureCanvas(S, S);
        // The rectangle is 2 pixels shorter than it is wide to leave room below for the dark lip,
        // which is the same shape 4 pixels lower: the frame ends at y = 186 and the lip at y =
        // 190.
        var outer = new Rect(4, 4, S - 8, S - 10);
        c.FillRoundedRect(new Rect(4, 8, S - 8, S - 10), 36, frame.Darker(0.45f));
        c.FillRoundedRect(outer, 36, Paint.Vertical(outer, frame.Lighter(0.35f), frame.Darker(0.1f)));
        var inner = new Rect(14, 14, S - 28, S - 30);
        c.FillRoundedRect(inner, 28, Paint.Vertical(inner, night.Lighter(0.08f), deepNight));
        c.StrokeRoundedRect(inner, 28, 3, frame.Darker(0.45f));
        c.StrokeRoundedRect(new Rect(19, 19, S - 38, S - 40), 23, 1.5f, frame.Alpha(0.45f));
        c.FillRoundedRect(new Rect(24, 18, S - 48, 10), 5, Ink.White.Alpha(0.08f));
        c.StrokeRoundedRect(outer, 36, 3, Ink.Outline);
        // The studs must stay inside the 60-pixel corner slices to remain round. The furthest
        // reach is at the bottom, where they extend 28 + 5 pixels plus half the stroke, about 34,
        // from the edge.
        foreach (var (x, y) in new[] { (24f, 24f), (S - 24f, 24f), (24f, S - 28f), (S - 24f, S - 28f) })
        {
            c.FillCircle(new Vector2(x, y), 5, frame.Lighter(0.3f));
            c.StrokeCircle(new Vector2(x, y), 5, 1.5f, frame.Darker(0.5f));
        }

        c.DropShadow(new Vector2(0, 4), 4, Ink.Shadow);
        return c;
    }

    private static PictureCanvas ParchmentPanel()
    {
        const int S = 160;
        var c = new PictureCanvas(S, S);
        // The corner arc ends at 4 + 26 = 30, inside the border of 44, and the thin inner line's
        // arc ends at 10 + 20 = 30 as well.
        var r = new Rect(4, 4, S - 8, S - 8);
        c.FillRoundedRect(r, 26, Paint.Vertical(r, Parchment, Parchment.Darker(0.1f)));
        c.StrokeRoundedRect(new Rect(10, 10, S - 20, S - 20), 20, 1.5f, Ink.Wood.Alpha(0.45f));
        c.StrokeRoundedRect(r, 26, 3.5f, Ink.Wood.Darker(0.35f));
        return c;
    }

    private static PictureCanvas InnerPanel()
    {
        const int S = 128;
        var c = new PictureCanvas(S, S);
        var r = new Rect(3, 3, S - 6, S - 6);
        // The gradient runs from dark at the top to lighter at the bottom, the reverse of the
        // raised panels, and with the shaded strip beneath the upper edge it makes the panel look
        // sunken.
        c.FillRoundedRect(r, 22, Paint.Vertical(r, DeepNight.Darker(0.3f), DeepNight.Lighter(0.05f)));
        c.FillRoundedRect(new Rect(6, 6, S - 12, 10), 5, new Color(0, 0, 0, 0.18f));
        c.StrokeRoundedRect(r, 22, 2, Night.Lighter(0.35f).Alpha(0.7f));
        return c;
    }

    private static PictureCanvas HeaderPlate() => HeaderPlate(Frame);

    private static PictureCanvas HeaderPlate(Color frame)
    {
        var c = new PictureCanvas(256, 96);
        // The radius of 35 is half the height of 70, which makes the ends full half-circles. They
        // finish at x = 41, inside the side border of 70, so only the straight part stretches.
        var body = new Rect(6, 10, 244, 70);
        c.FillRoundedRect(new Rect(6, 16, 244, 70), 35, frame.Darker(0.45f));
        c.FillRoundedRect(body, 35, Paint.Vertical(body, frame.Lighter(0.4f), frame.Darker(0.05f)));
        c.FillRoundedRect(new Rect(24, 16, 208, 14), 7, Ink.White.Alpha(0.35f));
        c.StrokeRoundedRect(body, 35, 3, Ink.Outline);
        c.DropShadow(new Vector2(0, 3), 3, Ink.Shadow);
        return c;
    }

    private static PictureCanvas Tooltip()
    {
        var c = new PictureCanvas(128, 128);
        // The body stops at y = 122, leaving 6 pixels below it against 4 above, as room for the
        // shadow that falls 3 pixels lower.
        var r = new Rect(4, 4, 120, 118);
        c.FillRoundedRect(r, 24, Ink.White);
        c.StrokeRoundedRect(r, 24, 3, Ink.Outline);
        c.DropShadow(new Vector2(0, 3), 3, Ink.Shadow);
        return c;
    }

    private static PictureCanvas WideButton(Color color, ButtonState state)
    {
        const int W = 192;
        const int H = 96;
        var c = new PictureCanvas(W, H);
        // Pressing moves the face down without moving the button's foot. Normal: top 4, lip 8,
        // body 96 - 8 - 8 - 0 = 80, so the face ends at 84 and the lip at 92. Pressed: top 10, lip
        // 2, body 96 - 8 - 2 - 6 = 80, so the face ends at 90 and the lip again at 92. A label
        // placed on the face should move by the same 6 pixels.
        var lip = state == ButtonState.Pressed ? 2f : 8f;
        var top = state == ButtonState.Pressed ? 10f : 4f;
        var body = new Rect(4, top, W - 8, H - 8 - lip - (top - 4));
        var tone = state == ButtonState.Pressed ? color.Darker(0.12f) : color;
        c.FillRoundedRect(new Rect(4, top + lip, W - 8, body.Height), 30, tone.Darker(0.45f));
        c.FillRoundedRect(body, 30, Paint.Vertical(body, tone.Lighter(0.3f), tone.Darker(0.08f)));
        // The gloss is 27.2 pixels high with half that as its radius, which gives a pill. Even
        // when pressed it ends at 16 + 27.2 = 43.2, still inside the top border of 44, so a taller
        // button does not stretch it.
        c.FillRoundedRect(new Rect(18, body.Y + 6, W - 36, body.Height * 0.34f), body.Height * 0.17f, Ink.White.Alpha(state == ButtonState.Pressed ? 0.18f : 0.32f));
        c.StrokeRoundedRect(new Rect(4, top, W - 8, body.Height + lip), 30, 3, Ink.Outline);
        // Disabled shares the normal geometry, since the choices above test only for Pressed. Its
        // look comes from this pass over the painted pixels, so it has to come after all the
        // drawing.
        if (state == ButtonState.Disabled)
        {
            c.Greyscale();
            c.Tint(new Color(1, 1, 1, 0.75f));
        }

        return c;
    }

    private static PictureCanvas RoundButton(Color color, string symbol, ButtonState state)
    {
        var a = new ArtCanvas(112, 112, 6);
        var pressed = state == ButtonState.Pressed;
        var tone = pressed ? color.Darker(0.12f) : color;
        // Only the face, its gloss and the symbol move down by 4; the dark base stays. The visible
        // edge below the face thus shrinks from 98 - 90 = 8 units to 4.
        var dy = pressed ? 4f : 0f;
        a.Ball(Circle(50, 52, 46), tone.Darker(0.45f), 0);
        a.Ball(Circle(50, 46 + dy, 44), tone, 0);
        a.Flat(Ellipse(50, 26 + dy, 28, 12), Ink.White.Alpha(pressed ? 0.15f : 0.3f));
        var ink = Ink.White;
        // Symbols are placed relative to y, never to a fixed height, so that they sink with the
        // face. Details inside a symbol use tone, the face's own colour, and so look like holes.
        var y = 46 + dy;
        // A symbol without a case here raises no error: the button comes out as a plain disc. A
        // new entry in IconButtons therefore needs its case as well.
        switch (symbol)
        {
            case "close":
                a.Rod(11, ink, 32, y - 18, 68, y + 18);
                a.Rod(11, ink, 68, y - 18, 32, y + 18);
                break;
            case "plus":
                StrokeGlyphs.Draw(a, "+", 50, y, 44, ink);
                break;
            case "info":
                a.Rod(11, ink, 50, y - 4, 50, y + 20);
                a.Ball(Circle(50, y - 18, 7), ink, 1.4f);
                break;
            case "gear":
                a.Fill(Star(50, y, 30, 22, 8).Minus(Circle(50, y, 9)), ink, 2.4f);
                break;
            case "pause":
                a.Fill(Rect(34, y - 20, 12, 40, 4), ink, 2.4f);
                a.Fill(Rect(54, y - 20, 12, 40, 4), ink, 2.4f);
                break;
            case "play":
                a.Fill(Poly(38, y - 22, 70, y, 38, y + 22), ink, 2.4f);
                break;
            case "back":
                a.Fill(Poly(24, y, 50, y - 24, 50, y - 10, 76, y - 10, 76, y + 10, 50, y + 10, 50, y + 24), ink, 2.4f);
                break;
            case "home":
                a.Fill(Poly(50, y - 26, 78, y, 70, y, 70, y + 22, 30, y + 22, 30, y, 22, y), ink, 2.4f);
                a.Fill(Rect(44, y + 6, 12, 16, 2), tone, 0);
                break;
            case "tasks":
                // A clipboard with three ticked lines.
                a.Fill(Rect(29, y - 24, 42, 50, 6), ink, 2.4f);
                a.Fill(Rect(40, y - 30, 20, 11, 4), tone.Darker(0.3f), 1.6f);
                for (var row = 0; row < 3; row++)
                {
                    // The rows lie 13 units apart at y - 8, y + 5 and y + 18, inside the board,
                    // which spans y - 24 to y + 26.
                    var ry = y - 8 + (row * 13);
                    a.Ball(Circle(37, ry, 3.6f), tone, 0);
                    a.Fill(Rect(44, ry - 2.5f, 20, 5, 2.5f), tone, 0);
                }

                break;
            case "castle":
                // Two crenellated towers on either side of a lower wall, with an arched gate.
                a.Fill(Poly(24, y + 24, 24, y - 24, 30, y - 24, 30, y - 18, 34, y - 18, 34, y - 24, 40, y - 24, 40, y - 10, 45, y - 10, 45, y - 5,
                    55, y - 5, 55, y - 10, 60, y - 10, 60, y - 24, 66, y - 24, 66, y - 18, 70, y - 18, 70, y - 24, 76, y - 24, 76, y + 24), ink, 2.4f);
                // The corner radius of 7 is half the gate's width, which rounds its top into an
                // arch.
                a.Fill(Rect(43, y + 6, 14, 18, 7), tone, 0);
                break;
            case "map":
                // A map folded in three, its folds showing.
                a.Fill(Poly(22, y - 20, 40, y - 26, 60, y - 20, 78, y - 26, 78, y + 20, 60, y + 26, 40, y + 20, 22, y + 26), ink, 2.4f);
                // The fold lines stand at x = 40 and x = 60, where the map's outline changes
                // direction, and stop 2 units short of its peaks.
                a.Rod(3, tone, 40, y - 24, 40, y + 20);
                a.Rod(3, tone, 60, y - 20, 60, y + 24);
                break;
            case "puzzle":
                // A puzzle piece with a knob on its top and on its right.
                a.Fill(Rect(28, y - 14, 38, 38, 5), ink, 2.4f);
                // Each knob's centre lies 4 units outside the body with a radius of 8, so it
                // overlaps the body by 4 units and reads as one piece with it.
                a.Ball(Circle(47, y - 18, 8), ink, 2.4f);
                a.Ball(Circle(70, y + 5, 8), ink, 2.4f);
                break;
            case "season":
                // A sun with eight rays, apart from its disc so it does not read as the settings' gear.
                a.Ball(Circle(50, y, 14), ink, 2.4f);
                for (var ray = 0; ray < 8; ray++)
                {
                    var (sin, cos) = MathF.SinCos(ray * MathF.PI / 4f);
                    a.Rod(6, ink, 50 + (21 * cos), y + (21 * sin), 50 + (32 * cos), y + (32 * sin));
                }

                break;
        }

        // The outline is added to the finished canvas, and before the grey pass, so that a
        // disabled button's outline fades with the rest.
        a.Canvas.Outline(2.4f, Ink.Outline);
        if (state == ButtonState.Disabled)
        {
            a.Canvas.Greyscale();
            a.Canvas.Tint(new Color(1, 1, 1, 0.75f));
        }

        return a.Canvas;
    }

    private static PictureCanvas Ribbon(Color color)
    {
        var a = new ArtCanvas(320, 112, 6);
        // The tails and the dark folds go first, because the band has to lie over their inner
        // ends. The right side mirrors the left at 100 - x (2 becomes 98, 30 becomes 70), so
        // change both sides together.
        a.Fill(Poly(2, 30, 30, 30, 30, 74, 2, 74, 14, 52), color.Darker(0.25f));
        a.Fill(Poly(98, 30, 70, 30, 70, 74, 98, 74, 86, 52), color.Darker(0.25f));
        a.Fill(Poly(14, 66, 24, 66, 24, 76), color.Darker(0.55f), 0);
        a.Fill(Poly(86, 66, 76, 66, 76, 76), color.Darker(0.55f), 0);
        var band = Path("M12 16 C36 10 64 10 88 16 L88 64 C64 58 36 58 12 64 Z");
        a.Gradient(band, color.Lighter(0.25f), color.Darker(0.1f));
        a.Flat(Path("M14 20 C38 14 62 14 86 20 L86 26 C62 20 38 20 14 26 Z"), Ink.White.Alpha(0.3f));
        a.Canvas.Outline(2.2f, Ink.Outline);
        a.Canvas.DropShadow(new Vector2(0, 3), 3, Ink.Shadow);
        return a.Canvas;
    }

    private static PictureCanvas ProgressGroove()
    {
        var c = new PictureCanvas(160, 48);
        var r = new Rect(3, 3, 154, 42);
        c.FillRoundedRect(r, 21, Frame.Darker(0.2f));
        // The groove sits 5 pixels inside the frame on every side, and both radii are half their
        // heights (21 of 42, 16 of 32), which keeps the ends round.
        var groove = new Rect(8, 8, 144, 32);
        c.FillRoundedRect(groove, 16, Paint.Vertical(groove, DeepNight.Darker(0.4f), DeepNight.Lighter(0.1f)));
        c.StrokeRoundedRect(r, 21, 2.5f, Ink.Outline);
        return c;
    }

    private static PictureCanvas ProgressFill(Color color)
    {
        var c = new PictureCanvas(160, 40);
        var r = new Rect(2, 2, 156, 36);
        c.FillRoundedRect(r, 18, Paint.Vertical(r, color.Lighter(0.35f), color.Darker(0.15f)));
        c.FillRoundedRect(new Rect(12, 7, 136, 9), 4.5f, Ink.White.Alpha(0.45f));
        c.StrokeRoundedRect(r, 18, 2, color.Darker(0.5f));
        return c;
    }

    private static PictureCanvas CountBadge()
    {
        var c = new PictureCanvas(112, 64);
        var r = new Rect(4, 4, 104, 56);
        c.FillRoundedRect(r, 28, Ink.White);
        // An inset of 5 pixels leaves a white rim around the red. The side borders of 32 leave 48
        // columns to stretch when the count needs more room.
        var inner = new Rect(9, 9, 94, 46);
        c.FillRoundedRect(inner, 23, Paint.Vertical(inner, Ink.Red.Lighter(0.25f), Ink.Red.Darker(0.1f)));
        c.StrokeRoundedRect(r, 28, 2.5f, Ink.Outline);
        return c;
    }

    private static PictureCanvas AvatarFrame(Color color)
    {
        var a = new ArtCanvas(160, 160);
        // A ring, not a disc: the middle, up to radius 42, stays empty so that the avatar shows
        // through. The bright rim at 45.5 runs inside the 8-unit band.
        var ring = Ring(50, 50, 50, 42);
        a.Gradient(ring, color.Lighter(0.35f), color.Darker(0.2f));
        a.Rim(Circle(50, 50, 45.5f), color.Lighter(0.5f).Alpha(0.7f), 1);
        a.Canvas.Outline(2.2f, Ink.Outline);
        return a.Canvas;
    }

    private static PictureCanvas Glow()
    {
        var c = new PictureCanvas(256, 256);
        // The last stop has no opacity, so the light fades out before the picture's edge instead
        // of ending in a visible circle.
        c.FillCircle(new Vector2(128, 128), 126, Paint.Radial(new Vector2(128, 128), 126, new GradientStop(0, Ink.Yellow.Lighter(0.5f).Alpha(0.9f)), new GradientStop(0.4f, Ink.Yellow.Alpha(0.45f)), new GradientStop(1, Ink.Yellow.Alpha(0f))));
        for (var i = 0; i < 12; i++)
        {
            // Twelve thin triangles stand 30 degrees apart, each 20 pixels wide at the centre and
            // coming to a point 124 pixels out, just inside the glow's radius of 126. For i = 0
            // the corners are (128, 138), (252, 128) and (128, 118); side is the ray's direction
            // turned by a right angle.
            var t = i * MathF.PI / 6;
            var tip = new Vector2(128 + MathF.Cos(t) * 124, 128 + MathF.Sin(t) * 124);
            var side = new Vector2(-MathF.Sin(t), MathF.Cos(t)) * 10;
            c.Opacity = 0.25f;
            c.FillPolygon([new Vector2(128, 128) + side, tip, new Vector2(128, 128) - side], Ink.White);
        }

        // Opacity is a setting of the canvas and outlasts the loop, so it is put back before the
        // canvas is handed to the caller.
        c.Opacity = 1f;
        return c;
    }
}
