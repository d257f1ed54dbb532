/*
 * Names and paints the sprites of the chapter map's level buttons. Register gives PictureLibrary
 * one delegate per path; when a delegate runs, it paints a new PictureCanvas with one of the
 * public methods and passes it to MapPictures.Keep with a key and the scale of 100. The path lists
 * and the colour table are read-only and share one index, 0 easy, 1 hard, 2 very hard, so their
 * orders must stay in step. The painters hold no state and can be called in any order, and in each
 * of them later shapes cover earlier ones.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The level buttons of the chapter map: a round stone in three looks by difficulty (mossy for easy, ember for hard,
/// violet for very hard), the lock with its two halves that fall apart when it breaks, the gold star and its empty
/// socket, the crown and its pillow in the three difficulty colours, and the four small bonus looks (heap, pipes,
/// memory, match three). All are 100 pixels to the world unit.
/// </summary>
public static class MapButtonPictures
{
    /// <summary>
    /// Prefix of all the paths here. As a constant it is joined into the other names at compile
    /// time, so they do not depend on the order in which static fields are set.
    /// </summary>
    public const string Folder = "Map/Buttons/";
    public const string Lock = Folder + "lock";
    public const string LockLeft = Folder + "lock_left";
    public const string LockRight = Folder + "lock_right";
    public const string Star = Folder + "star";
    public const string StarSocket = Folder + "star_socket";
    public const string Crown = Folder + "crown";
    public const string Sparkle = Folder + "sparkle";

    /// <summary>The difficulty looks in the order easy, hard, very hard.</summary>
    public static readonly IReadOnlyList<string> Backs = new[] { Folder + "back_easy", Folder + "back_hard", Folder + "back_very_hard" };

    /// <summary>The crown pillows in the order easy, hard, very hard.</summary>
    public static readonly IReadOnlyList<string> Pillows = new[] { Folder + "pillow_easy", Folder + "pillow_hard", Folder + "pillow_very_hard" };

    public static readonly string BonusHo = Folder + "bonus_ho";
    public static readonly string BonusPepline = Folder + "bonus_pepline";
    public static readonly string BonusMemory = Folder + "bonus_memory";
    public static readonly string BonusMatchThree = Folder + "bonus_matchthree";

    /// <summary>
    /// One row per difficulty, in the same order as Backs and Pillows. Light and Dark are the two
    /// ends of the gradients, Rim the colour of the outline. Back and Pillow both read it, so a
    /// changed row recolours the stone and its cushion together.
    /// </summary>
    private static readonly (Color Light, Color Dark, Color Rim)[] s_difficulty =
    {
        (Color.FromHex("#9FD67A"), Color.FromHex("#3F8A45"), Color.FromHex("#22502A")),
        (Color.FromHex("#FFB070"), Color.FromHex("#C2452B"), Color.FromHex("#6E2116")),
        (Color.FromHex("#C9A2F2"), Color.FromHex("#6A3FB0"), Color.FromHex("#351B63")),
    };

    /// <summary>
    /// Holds the 17 paths that Register records, so a new picture has to be added in both places.
    /// </summary>
    public static IEnumerable<string> AllPaths =>
        Backs.Concat(Pillows).Concat(new[] { Lock, LockLeft, LockRight, Star, StarSocket, Crown, Sparkle, BonusHo, BonusPepline, BonusMemory, BonusMatchThree });

    /// <summary>
    /// The path is the name the library knows a sprite by, while the "map_" string is a separate
    /// key for Keep. Each needs to be distinct for each picture.
    /// </summary>
    internal static void Register()
    {
        for (var d = 0; d < 3; d++)
        {
            // The delegates below capture this copy because a for loop has a single d for all its
            // rounds. Had they captured d, a delegate run after the loop would read 3, which the
            // clamp turns into 2, and every button would come out violet. Backs[d] and Pillows[d]
            // are read at once and need no copy.
            var difficulty = d;
            PictureLibrary.RegisterSprite(Backs[d], () => MapPictures.Keep(Back(difficulty), "map_back_" + difficulty, 100f));
            PictureLibrary.RegisterSprite(Pillows[d], () => MapPictures.Keep(Pillow(difficulty), "map_pillow_" + difficulty, 100f));
        }

        PictureLibrary.RegisterSprite(Lock, () => MapPictures.Keep(LockPicture(0), "map_lock", 100f));
        PictureLibrary.RegisterSprite(LockLeft, () => MapPictures.Keep(LockPicture(-1), "map_lock_left", 100f));
        PictureLibrary.RegisterSprite(LockRight, () => MapPictures.Keep(LockPicture(1), "map_lock_right", 100f));
        PictureLibrary.RegisterSprite(Star, () => MapPictures.Keep(StarPicture(filled: true), "map_star", 100f));
        PictureLibrary.RegisterSprite(StarSocket, () => MapPictures.Keep(StarPicture(filled: false), "map_star_socket", 100f));
        PictureLibrary.RegisterSprite(Crown, () => MapPictures.Keep(CrownPicture(), "map_crown", 100f));
        PictureLibrary.RegisterSprite(Sparkle, () => MapPictures.Keep(SparklePicture(), "map_sparkle", 100f));
        PictureLibrary.RegisterSprite(BonusHo, () => MapPictures.Keep(Bonus(0), "map_bonus_ho", 100f));
        PictureLibrary.RegisterSprite(BonusPepline, () => MapPictures.Keep(Bonus(1), "map_bonus_pepline", 100f));
        PictureLibrary.RegisterSprite(BonusMemory, () => MapPictures.Keep(Bonus(2), "map_bonus_memory", 100f));
        PictureLibrary.RegisterSprite(BonusMatchThree, () => MapPictures.Keep(Bonus(3), "map_bonus_matchthree", 100f));
    }

    /// <summary>A round stone with a bright top, a dark rim and a soft shine.</summary>
    public static PictureCanvas Back(int difficulty)
    {
        // An index outside the table takes the nearest look instead of throwing: -1 gives easy, 7
        // gives very hard.
        var (light, dark, rim) = s_difficulty[Math.Clamp(difficulty, 0, 2)];
        var c = new PictureCanvas(130, 130);
        var centre = new Vector2(65, 65);
        // The shadow lies 5 pixels lower than the stone and ends at y 128, just inside the 130
        // pixel canvas. A larger radius or offset would cut it off.
        c.FillCircle(centre + new Vector2(0, 5), 58, new Color(0f, 0f, 0f, 0.3f));
        // A full disc of 58 under one of 51 leaves a rim 7 pixels wide.
        c.FillCircle(centre, 58, rim);
        // The gradient's centre is moved up and to the left, so the light seems to come from
        // there. The face's far edge is about 74 pixels from that point, beyond the gradient's 70,
        // so the lower right reaches the full dark colour.
        c.FillCircle(centre, 51, Paint.Radial(centre + new Vector2(-14, -18), 70, light, dark));
        c.StrokeCircle(centre, 44, 3, light.WithAlpha(0.5f));
        c.FillEllipse(centre + new Vector2(-14, -26), new Vector2(20, 9), new Color(1f, 1f, 1f, 0.45f));
        return c;
    }

    /// <summary>A plump cushion with tassels, the crown's seat.</summary>
    public static PictureCanvas Pillow(int difficulty)
    {
        var (light, dark, rim) = s_difficulty[Math.Clamp(difficulty, 0, 2)];
        var c = new PictureCanvas(150, 90);
        // Four curves through the middles of the left, top, right and bottom sides. The control
        // points mirror each other about x 75 and y 45; move them in pairs to keep the cushion
        // even.
        var body = new PicturePath().MoveTo(12, 45).QuadTo(20, 10, 75, 16).QuadTo(130, 10, 138, 45).QuadTo(130, 80, 75, 74).QuadTo(20, 80, 12, 45).Close();
        c.FillPath(body, Paint.Vertical(new Rect(12, 10, 126, 70), light, dark));
        c.StrokePath(body, 4, rim);
        foreach (var x in new[] { 14f, 136f })
        {
            // The tassels come after the outline to cover the cushion's pointed ends at x 12 and
            // 138.
            c.FillCircle(new Vector2(x, 45), 7, Color.FromHex("#F4C95D"));
        }

        return c;
    }

    /// <summary>A padlock; <paramref name="half"/> −1 or +1 keeps only the left or right half (the pieces of a breaking lock).</summary>
    public static PictureCanvas LockPicture(int half)
    {
        var c = new PictureCanvas(90, 110);
        if (half != 0)
        {
            // The clip is set before anything is painted, so both halves come from the same
            // drawing, cut at x 45. Each half keeps the full 90 by 110 canvas, and so lines up
            // with the whole lock when placed at the same spot.
            c.PushClip(half < 0 ? new Rect(0, 0, 45, 110) : new Rect(45, 0, 45, 110));
        }

        // A radius of 23 is half the width of 46, which makes the top of the shackle a half
        // circle. Its lower part, from y 44 to 68, disappears behind the body painted next.
        c.StrokeRoundedRect(new Rect(22, 8, 46, 60), 23, 10, Color.FromHex("#A9B1BA"));
        var body = new Rect(10, 44, 70, 58);
        c.FillRoundedRect(body, 12, Paint.Vertical(body, Color.FromHex("#F4C95D"), Color.FromHex("#B7792B")));
        c.StrokeRoundedRect(body, 12, 4, Color.FromHex("#6E4419"));
        c.FillCircle(new Vector2(45, 68), 8, Color.FromHex("#3B2410"));
        c.FillRect(new Rect(42, 70, 6, 18), Color.FromHex("#3B2410"));
        if (half != 0)
        {
            // The clip is removed under the same condition that set it, which keeps the two calls
            // paired. It has to go before the crack is drawn: the line is 2 pixels wide and
            // centred on the cut, so the clip would leave half of its width.
            c.PopClip();
            // The crack along the cut.
            c.DrawLine(new Vector2(45, 44), new Vector2(45, 102), 2, Color.FromHex("#6E4419"));
        }

        return c;
    }

    /// <summary>A five-pointed star: gold with a shine, or the dim socket of a star not won.</summary>
    public static PictureCanvas StarPicture(bool filled)
    {
        var c = new PictureCanvas(70, 70);
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, start straight up and alternate between the outer
            // radius 32 and the inner 14. Point 0 is (35, 5) and point 1 about (43, 26). The
            // centre is at y 37, not 35, because a star reaches 32 pixels up but only about 26
            // down.
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? 32f : 14f;
            points[i] = new Vector2(35 + (r * MathF.Cos(a)), 37 + (r * MathF.Sin(a)));
        }

        // Both looks use the same points, so a won star fits exactly over its socket.
        if (filled)
        {
            c.FillPolygon(points, Paint.Vertical(new Rect(0, 5, 70, 64), Color.FromHex("#FFF1A0"), Color.FromHex("#F0A21E")));
            c.StrokePolygon(points, 3, Color.FromHex("#8A4E0C"));
            c.FillEllipse(new Vector2(30, 28), new Vector2(6, 3), new Color(1f, 1f, 1f, 0.6f));
        }
        else
        {
            c.FillPolygon(points, new Color(0.1f, 0.1f, 0.15f, 0.45f));
            c.StrokePolygon(points, 2.5f, new Color(1f, 1f, 1f, 0.35f));
        }

        return c;
    }

    /// <summary>A golden crown with three points and red gems.</summary>
    public static PictureCanvas CrownPicture()
    {
        var c = new PictureCanvas(120, 100);
        // The corners run round the outline from the lower left to the lower right, mirrored about
        // x 60; the fill depends on this order.
        var shape = new Vector2[] { new(12, 86), new(8, 28), new(36, 52), new(60, 12), new(84, 52), new(112, 28), new(108, 86) };
        c.FillPolygon(shape, Paint.Vertical(new Rect(8, 12, 104, 74), Color.FromHex("#FFF0A0"), Color.FromHex("#E49A1A")));
        c.StrokePolygon(shape, 4, Color.FromHex("#7A4308"));
        // The band follows the outline so that it covers the stroke along the crown's base.
        c.FillRect(new Rect(12, 76, 96, 12), Color.FromHex("#C97A12"));
        foreach (var (x, y) in new[] { (60f, 14f), (9f, 28f), (111f, 28f) })
        {
            c.FillCircle(new Vector2(x, y), 6, Color.FromHex("#FFF6C8"));
        }

        foreach (var x in new[] { 35f, 60f, 85f })
        {
            c.FillCircle(new Vector2(x, 66), 6, Color.FromHex("#D8343E"));
        }

        return c;
    }

    /// <summary>A small four-pointed glint.</summary>
    public static PictureCanvas SparklePicture()
    {
        var c = new PictureCanvas(60, 60);
        // The glow's alpha falls from 0.7 to 0 at radius 28, which is also the circle's radius, so
        // no edge shows. The tips of the glint reach the same 28 pixels.
        c.FillCircle(new Vector2(30, 30), 28, Paint.Radial(new Vector2(30, 30), 28, new Color(1f, 0.95f, 0.7f, 0.7f), new Color(1f, 0.9f, 0.6f, 0f)));
        c.FillPolygon([new Vector2(30, 2), new Vector2(35, 25), new Vector2(58, 30), new Vector2(35, 35), new Vector2(30, 58), new Vector2(25, 35), new Vector2(2, 30), new Vector2(25, 25)], Color.FromHex("#FFF6D0"));
        return c;
    }

    /// <summary>A small round badge: 0 heap (three stacked things), 1 pipes, 2 memory cards, 3 match three (gems).</summary>
    public static PictureCanvas Bonus(int kind)
    {
        var c = new PictureCanvas(80, 80);
        var centre = new Vector2(40, 40);
        // This choice and the switch below must agree on each number. In both, 0 and any value
        // outside 1 to 3 fall to the last case, the heap.
        var face = kind switch { 1 => Color.FromHex("#4FA3C7"), 2 => Color.FromHex("#E27A9B"), 3 => Color.FromHex("#8C6BD8"), _ => Color.FromHex("#E8A33C") };
        c.FillCircle(centre, 36, Color.FromHex("#3A2A1E"));
        c.FillCircle(centre, 31, Paint.Radial(centre + new Vector2(-8, -10), 44, MapPalette.Shade(face, 0.35f), face));
        switch (kind)
        {
            case 1:
                // Neighbouring pieces share an end point, (48, 30) and then (48, 56), so the pipe
                // stays joined; move both ends together.
                c.DrawLine(new Vector2(20, 30), new Vector2(48, 30), 8, Color.FromHex("#E6EEF2"));
                c.DrawLine(new Vector2(48, 30), new Vector2(48, 56), 8, Color.FromHex("#E6EEF2"));
                c.DrawLine(new Vector2(48, 56), new Vector2(62, 56), 8, Color.FromHex("#E6EEF2"));
                break;
            case 2:
                // Two cards of 20 by 30 with a gap of 4, even about the badge's middle at x 40.
                // The red dot sits at the centre of the right one.
                c.FillRoundedRect(new Rect(18, 24, 20, 30), 4, Color.White);
                c.FillRoundedRect(new Rect(42, 24, 20, 30), 4, Color.FromHex("#FFD3E0"));
                c.FillCircle(new Vector2(52, 39), 5, Color.FromHex("#D8343E"));
                break;
            case 3:
                // Each gem is a diamond reaching 10 pixels from its centre; the centres (28, 32),
                // (52, 32) and (40, 50) form a triangle.
                c.FillPolygon([new Vector2(28, 22), new Vector2(38, 32), new Vector2(28, 42), new Vector2(18, 32)], Color.FromHex("#7FE0F2"));
                c.FillPolygon([new Vector2(52, 22), new Vector2(62, 32), new Vector2(52, 42), new Vector2(42, 32)], Color.FromHex("#FF8A8A"));
                c.FillPolygon([new Vector2(40, 40), new Vector2(50, 50), new Vector2(40, 60), new Vector2(30, 50)], Color.FromHex("#FFE27A"));
                break;
            default:
                // The ball and the box stand side by side, and the triangle rests above them with
                // its base at y 38.
                c.FillCircle(new Vector2(32, 50), 10, Color.FromHex("#D8343E"));
                c.FillRect(new Rect(42, 40, 18, 18), Color.FromHex("#4FA3C7"));
                c.FillPolygon([new Vector2(40, 18), new Vector2(52, 38), new Vector2(28, 38)], Color.FromHex("#7DBA5E"));
                break;
        }

        return c;
    }
}
