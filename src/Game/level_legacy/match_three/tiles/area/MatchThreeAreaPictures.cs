namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The area sheet, painted by code: for each area kind (darkness, ore, slime, rays of goodness) its twenty pieces,
/// the four quarters in each of the four joins ("_N" filled, "_H" open to the side with an edge above or below,
/// "_V" open up or down with an edge at the side, "_HV" a lone rounded corner) and the four inner corners ("_C"),
/// one row a kind; below them the ore rock's own pictures by kind and the goal pictures of the kinds (a lone tile,
/// and for the rock with ore its nugget, <see cref="MatchThreeElementType.M3_Ore_Icon"/>). A quarter is drawn to the cell's edge on its
/// joined sides, so touching tiles meet without a seam.
/// </summary>
public static class MatchThreeAreaPictures
{
    public const string SheetPath = "Legacy/MatchThree/area_sheet";

    /// <summary>Pixels of one quarter piece; an ore picture is two by two of them.</summary>
    public const int Piece = 48;

    private static readonly string[] s_prefixes = [TileDarkness.Prefix, TileOre.Prefix, TileSlime.Prefix, TileClouds.Prefix];
    private static readonly string[] s_suffixes = [MatchThreeAreaTiling.Full, MatchThreeAreaTiling.Horizontal, MatchThreeAreaTiling.Vertical, MatchThreeAreaTiling.Alone, MatchThreeAreaTiling.Corner];
    private static readonly MatchThreeElementType[] s_ores = [MatchThreeElementType.M3_Rock_Ore_1, MatchThreeElementType.M3_Rock_Ore_2, MatchThreeElementType.M3_Rock_Ore_3];

    // The goals the area kinds count, by the picture each shows.
    private static readonly MatchThreeElementType[] s_goals = [MatchThreeElementType.M3_Darkness, MatchThreeElementType.M3_Slim, MatchThreeElementType.M3_Clouds, MatchThreeElementType.M3_Ore_Icon];

    private static readonly Dictionary<string, (int X, int Y, int Size)> s_cells = Layout();
    private static readonly Dictionary<MatchThreeElementType, Sprite?> s_goalSprites = new();
    private static Sprite? s_cutFrom;

    /// <summary>Sheet width and height in pixels.</summary>
    public static (int Width, int Height) Size => (Piece * 20, (Piece * 4) + (Piece * 2));

    public static void Register() => PictureLibrary.RegisterSprite(SheetPath, PaintSheet);

    /// <summary>The sheet, painted on first use when it was not registered ahead.</summary>
    public static Sprite? Load()
    {
        if (!PictureLibrary.HasSprite(SheetPath))
        {
            Register();
        }

        return PictureLibrary.LoadSprite(SheetPath);
    }

    /// <summary>Whether the sheet has a picture of that name (a piece, a corner or an ore picture).</summary>
    public static bool Has(string name) => s_cells.ContainsKey(name);

    /// <summary>The bottom-left corner and size of a named picture in sheet units (v up); false for an unknown name.</summary>
    public static bool TryUv(string name, out Vector2 offset, out Vector2 size)
    {
        if (!s_cells.TryGetValue(name, out var cell))
        {
            offset = size = Vector2.Zero;
            return false;
        }

        var (w, h) = Size;
        size = new Vector2(cell.Size / (float)w, cell.Size / (float)h);
        offset = new Vector2(cell.X / (float)w, 1f - ((cell.Y + cell.Size) / (float)h));
        return true;
    }

    private static string GoalName(MatchThreeElementType type) => "Goal_" + MatchThreeKinds.NameOf(type);

    /// <summary>
    /// The goal picture of an area kind (the in-game panel's goal mark): darkness, slime and clouds as a lone tile,
    /// a rock with ore as its nugget; none for any other type.
    /// </summary>
    public static Sprite? GoalSprite(MatchThreeElementType type)
    {
        var picture = type == MatchThreeElementType.M3_Rock_Ore_2 ? MatchThreeElementType.M3_Ore_Icon : type;
        if (Array.IndexOf(s_goals, picture) < 0 || Load() is not { } sheet)
        {
            return null;
        }

        if (!ReferenceEquals(sheet, s_cutFrom))
        {
            s_goalSprites.Clear();
            s_cutFrom = sheet;
        }

        if (!s_goalSprites.TryGetValue(picture, out var sprite))
        {
            var (x, y, size) = s_cells[GoalName(picture)];
            sprite = new Sprite("m3_goal_" + MatchThreeKinds.NameOf(picture), sheet.Texture, new Rect(x, y, size, size), pixelSize: new Vector2(size, size));
            s_goalSprites[picture] = sprite;
        }

        return sprite;
    }

    private static Dictionary<string, (int X, int Y, int Size)> Layout()
    {
        var cells = new Dictionary<string, (int, int, int)>();
        for (var k = 0; k < s_prefixes.Length; k++)
        {
            for (var s = 0; s < s_suffixes.Length; s++)
            {
                for (var q = 1; q <= 4; q++)
                {
                    cells[s_prefixes[k] + s_suffixes[s] + q.ToString(CultureInfo.InvariantCulture)] = ((((s * 4) + q - 1) * Piece), k * Piece, Piece);
                }
            }
        }

        for (var i = 0; i < s_ores.Length; i++)
        {
            cells[TileOre.PictureOf(s_ores[i])] = (i * Piece * 2, Piece * 4, Piece * 2);
        }

        for (var i = 0; i < s_goals.Length; i++)
        {
            cells[GoalName(s_goals[i])] = ((s_ores.Length + i) * Piece * 2, Piece * 4, Piece * 2);
        }

        return cells;
    }

    // How each kind looks: its fill, its rim, and the specks that give it texture.
    private sealed record Look(Color Fill, Color Rim, Color Speck, Color Glow);

    private static Look LookOf(string prefix) => prefix switch
    {
        TileDarkness.Prefix => new(new Color(0.09f, 0.06f, 0.16f, 0.97f), new Color(0.45f, 0.3f, 0.7f, 1f), new Color(0.6f, 0.55f, 0.95f, 0.8f), new Color(0.2f, 0.12f, 0.35f, 0.85f)),
        TileOre.Prefix => new(new Color(0.47f, 0.42f, 0.38f, 1f), new Color(0.27f, 0.23f, 0.2f, 1f), new Color(0.62f, 0.57f, 0.52f, 1f), new Color(0.35f, 0.3f, 0.27f, 1f)),
        TileSlime.Prefix => new(new Color(0.35f, 0.75f, 0.2f, 0.78f), new Color(0.16f, 0.45f, 0.08f, 0.95f), new Color(0.75f, 0.98f, 0.55f, 0.8f), new Color(0.25f, 0.6f, 0.15f, 0.9f)),
        _ => new(new Color(1f, 0.8f, 0.35f, 0.6f), new Color(1f, 0.95f, 0.7f, 0.95f), new Color(1f, 1f, 0.88f, 0.8f), new Color(1f, 0.75f, 0.3f, 0.7f)),
    };

    public static Sprite PaintSheet()
    {
        var (w, h) = Size;
        using var canvas = new PictureCanvas(w, h);
        canvas.Clear(new Color(0f, 0f, 0f, 0f));
        foreach (var prefix in s_prefixes)
        {
            var look = LookOf(prefix);
            for (var q = 1; q <= 4; q++)
            {
                var number = q.ToString(CultureInfo.InvariantCulture);
                foreach (var suffix in s_suffixes)
                {
                    var (x, y, _) = s_cells[prefix + suffix + number];
                    if (suffix == MatchThreeAreaTiling.Corner)
                    {
                        PaintCorner(canvas, new Vector2(x, y), q, prefix, look);
                    }
                    else
                    {
                        PaintQuarter(canvas, new Vector2(x, y), q, suffix, prefix, look);
                    }
                }
            }
        }

        for (var i = 0; i < s_ores.Length; i++)
        {
            var (x, y, size) = s_cells[TileOre.PictureOf(s_ores[i])];
            PaintRock(canvas, new Rect(x, y, size, size), s_ores[i]);
        }

        foreach (var goal in s_goals)
        {
            var (x, y, size) = s_cells[GoalName(goal)];
            PaintGoal(canvas, new Rect(x, y, size, size), goal);
        }

        return canvas.ToSprite("match_three_areas");
    }

    // The quarter's outer corner is top left for quarter 1; the others are its mirror images.
    private static bool MirrorX(int quarter) => quarter is 2 or 4;

    private static bool MirrorY(int quarter) => quarter is 3 or 4;

    // A rectangle given in quarter-1 terms (u right, v down from the outer corner) placed in quarter q's square.
    private static Rect Place(Vector2 o, int quarter, float u0, float v0, float u1, float v1)
    {
        var (a, b) = MirrorX(quarter) ? (Piece - u1, Piece - u0) : (u0, u1);
        var (c, d) = MirrorY(quarter) ? (Piece - v1, Piece - v0) : (v0, v1);
        return new Rect(o.X + a, o.Y + c, b - a, d - c);
    }

    private static Vector2 PlacePoint(Vector2 o, int quarter, float u, float v) =>
        new(o.X + (MirrorX(quarter) ? Piece - u : u), o.Y + (MirrorY(quarter) ? Piece - v : v));

    private static void PaintQuarter(PictureCanvas canvas, Vector2 o, int quarter, string suffix, string prefix, Look look)
    {
        const float inset = Piece * 0.1f;
        const float beyond = Piece * 0.6f;
        const float radius = Piece * 0.42f;
        const float rim = Piece * 0.09f;

        // The shape runs past the quarter on every joined side, so only its outer edges show inside the clip.
        var left = suffix is MatchThreeAreaTiling.Vertical or MatchThreeAreaTiling.Alone ? inset : -beyond;
        var top = suffix is MatchThreeAreaTiling.Horizontal or MatchThreeAreaTiling.Alone ? inset : -beyond;
        var shape = Place(o, quarter, left, top, Piece + beyond, Piece + beyond);
        canvas.PushClip(new Rect(o.X, o.Y, Piece, Piece));
        canvas.FillRoundedRect(shape, radius, look.Fill);
        var inner = new Rect(shape.X + (rim / 2f), shape.Y + (rim / 2f), shape.Width - rim, shape.Height - rim);
        canvas.StrokeRoundedRect(inner, radius - (rim / 2f), rim, look.Rim);
        Specks(canvas, o, quarter, prefix, look);
        canvas.PopClip();
    }

    // The inner corner where a quarter meets its diagonal neighbour: for darkness a wisp reaching toward it, for the
    // others the edge along the missing side.
    private static void PaintCorner(PictureCanvas canvas, Vector2 o, int quarter, string prefix, Look look)
    {
        canvas.PushClip(new Rect(o.X, o.Y, Piece, Piece));
        if (prefix == TileDarkness.Prefix)
        {
            var at = PlacePoint(o, quarter, 0f, 0f);
            canvas.FillCircle(at, Piece * 0.45f, Paint.Radial(at, Piece * 0.45f, look.Glow, new Color(look.Glow.R, look.Glow.G, look.Glow.B, 0f)));
        }
        else
        {
            canvas.FillRect(Place(o, quarter, 0f, 0f, Piece * 0.09f, Piece), look.Rim);
        }

        canvas.PopClip();
    }

    // Texture inside a piece, kept away from its inner sides so neighbouring pieces meet cleanly.
    private static void Specks(PictureCanvas canvas, Vector2 o, int quarter, string prefix, Look look)
    {
        switch (prefix)
        {
            case TileDarkness.Prefix:
                canvas.FillCircle(PlacePoint(o, quarter, Piece * 0.62f, Piece * 0.55f), 1.6f, look.Speck);
                canvas.FillCircle(PlacePoint(o, quarter, Piece * 0.35f, Piece * 0.78f), 1.1f, look.Speck);
                break;
            case TileSlime.Prefix:
                canvas.StrokeCircle(PlacePoint(o, quarter, Piece * 0.6f, Piece * 0.6f), Piece * 0.08f, 1.5f, look.Speck);
                canvas.FillCircle(PlacePoint(o, quarter, Piece * 0.38f, Piece * 0.8f), Piece * 0.04f, look.Speck);
                break;
            case TileOre.Prefix:
                canvas.DrawLine(PlacePoint(o, quarter, Piece * 0.4f, Piece * 0.55f), PlacePoint(o, quarter, Piece * 0.7f, Piece * 0.72f), 1.5f, look.Rim);
                canvas.FillCircle(PlacePoint(o, quarter, Piece * 0.65f, Piece * 0.35f), Piece * 0.05f, look.Speck);
                break;
            default:
                // Rays from the cell's middle (the quarter's inner corner) outward.
                foreach (var (u, v) in new[] { (0.3f, 0.3f), (0.18f, 0.62f), (0.62f, 0.18f) })
                {
                    canvas.DrawLine(PlacePoint(o, quarter, Piece * u, Piece * v), PlacePoint(o, quarter, Piece * 0.9f, Piece * 0.9f), 2.2f, look.Speck);
                }

                break;
        }
    }

    // A goal mark: a lone tile of the kind (its four corner quarters) or the ore nugget.
    private static void PaintGoal(PictureCanvas canvas, Rect r, MatchThreeElementType goal)
    {
        if (goal == MatchThreeElementType.M3_Ore_Icon)
        {
            var centre = r.Center;
            var gold = new Color(1f, 0.78f, 0.18f);
            Span<Vector2> nugget = stackalloc Vector2[7];
            for (var i = 0; i < nugget.Length; i++)
            {
                var a = i * MathF.PI * 2f / nugget.Length;
                var reach = (i % 2 == 0 ? 0.36f : 0.28f) * r.Width;
                nugget[i] = centre + new Vector2(MathF.Cos(a) * reach, MathF.Sin(a) * reach * 0.85f);
            }

            canvas.FillPolygon(nugget, Color.Lerp(gold, Color.Black, 0.45f));
            for (var i = 0; i < nugget.Length; i++)
            {
                nugget[i] = centre + ((nugget[i] - centre) * 0.85f);
            }

            canvas.FillPolygon(nugget, Paint.Radial(centre - new Vector2(10, 12), r.Width * 0.4f, Color.Lerp(gold, Color.White, 0.6f), gold));
            canvas.FillCircle(centre + new Vector2(-9, -10), 5, new Color(1f, 1f, 1f, 0.7f));
            return;
        }

        var prefix = MatchThreeAreaTile.PrefixOf(goal);
        var look = LookOf(prefix);
        for (var q = 1; q <= 4; q++)
        {
            var o = new Vector2(r.X + (q is 2 or 4 ? Piece : 0), r.Y + (q is 3 or 4 ? Piece : 0));
            PaintQuarter(canvas, o, q, MatchThreeAreaTiling.Alone, prefix, look);
        }
    }

    // The rock's own face: cracks for a plain rock, gold nuggets for a rock with ore.
    private static void PaintRock(PictureCanvas canvas, Rect r, MatchThreeElementType kind)
    {
        var centre = r.Center;
        var stone = new Color(0.55f, 0.5f, 0.45f);
        canvas.FillEllipse(centre, new Vector2(r.Width * 0.36f, r.Height * 0.32f), Paint.Radial(centre - new Vector2(10, 10), r.Width * 0.45f, Color.Lerp(stone, Color.White, 0.35f), stone));
        canvas.DrawLine(centre + new Vector2(-22, -6), centre + new Vector2(-4, 4), 2.5f, new Color(0.3f, 0.26f, 0.22f));
        canvas.DrawLine(centre + new Vector2(-4, 4), centre + new Vector2(6, -12), 2.5f, new Color(0.3f, 0.26f, 0.22f));
        canvas.DrawLine(centre + new Vector2(8, 10), centre + new Vector2(22, 16), 2f, new Color(0.3f, 0.26f, 0.22f));
        switch (kind)
        {
            case MatchThreeElementType.M3_Rock_Ore_2:
                var gold = new Color(1f, 0.8f, 0.2f);
                foreach (var (dx, dy, s) in new[] { (-12f, 12f, 8f), (10f, -4f, 7f), (16f, 18f, 5f), (-2f, -16f, 5f) })
                {
                    var at = centre + new Vector2(dx, dy);
                    canvas.FillCircle(at, s, Paint.Radial(at - new Vector2(2, 2), s, Color.Lerp(gold, Color.White, 0.5f), gold));
                }

                break;
            case MatchThreeElementType.M3_Rock_Ore_3:
                canvas.FillEllipse(centre, new Vector2(r.Width * 0.36f, r.Height * 0.32f), new Color(0.1f, 0.08f, 0.06f, 0.35f));
                break;
        }
    }
}
