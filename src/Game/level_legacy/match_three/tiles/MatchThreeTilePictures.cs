namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The tile sheet of the match-three board, painted by code in the chip sheet's manner (dark rim, soft body, a
/// shine): 10 by 4 cells of 64 pixels. Row 0: ice 2 and 1, chains 2 and 1, grass 2, 1 and the lawn, the feather;
/// row 1: the two closed boxes, the open box empty and with its feather, carton boxes 3, 2 and 1; the gnome takes
/// the two by two cells at the right of rows 0 and 1; row 2: the break effects (ice shards, leaves, splinters,
/// carton scraps, chain links, a sparkle). Row 3 and the rest of row 2 are free.
/// </summary>
public static class MatchThreeTilePictures
{
    public const string TileSheetPath = "Legacy/MatchThree/tile_sheet";

    public const int Columns = 10;
    public const int Rows = 4;

    private const int Cell = 64;

    /// <summary>The sheet cell (column, row from the top) of each tile layer and goal picture.</summary>
    private static readonly Dictionary<MatchThreeElementType, (int X, int Y)> s_cells = new()
    {
        [MatchThreeElementType.M3_Ice_2] = (0, 0),
        [MatchThreeElementType.M3_Ice_1] = (1, 0),
        [MatchThreeElementType.M3_Chain_2] = (2, 0),
        [MatchThreeElementType.M3_Chain_1] = (3, 0),
        [MatchThreeElementType.M3_Grass_2] = (4, 0),
        [MatchThreeElementType.M3_Grass_1] = (5, 0),
        [MatchThreeElementType.M3_Grass_3] = (6, 0),
        [MatchThreeElementType.M3_Main_Feather] = (7, 0),
        [MatchThreeElementType.M3_Box_3] = (0, 1),
        [MatchThreeElementType.M3_Box_4] = (1, 1),
        [MatchThreeElementType.M3_Box_1] = (2, 1),
        [MatchThreeElementType.M3_Box_2] = (3, 1),
        [MatchThreeElementType.M3_Carton_Box_3] = (4, 1),
        [MatchThreeElementType.M3_Carton_Box_2] = (5, 1),
        [MatchThreeElementType.M3_Carton_Box_1] = (6, 1),
    };

    /// <summary>The top-left sheet cell of the gnome's two by two cells.</summary>
    public static readonly (int X, int Y) GnomeCell = (8, 0);

    private static readonly Dictionary<MatchThreeTileEffect, (int X, int Y)> s_effects = new()
    {
        [MatchThreeTileEffect.IceCrack] = (0, 2),
        [MatchThreeTileEffect.GrassLeaves] = (1, 2),
        [MatchThreeTileEffect.BoxOpenEmpty] = (2, 2),
        [MatchThreeTileEffect.BoxOpenFeather] = (2, 2),
        [MatchThreeTileEffect.BoxBreak] = (2, 2),
        [MatchThreeTileEffect.CartonTear3] = (3, 2),
        [MatchThreeTileEffect.CartonTear2] = (3, 2),
        [MatchThreeTileEffect.CartonTear1] = (3, 2),
        [MatchThreeTileEffect.ChainSnap] = (4, 2),
        [MatchThreeTileEffect.ChainBreak] = (4, 2),
        [MatchThreeTileEffect.FeatherFlies] = (7, 0),
        [MatchThreeTileEffect.CartonFlies] = (5, 2),
    };

    private static readonly Dictionary<MatchThreeElementType, Sprite?> s_goals = new();
    private static Sprite? s_cutFrom;

    public static void Register() => PictureLibrary.RegisterSprite(TileSheetPath, PaintSheet);

    /// <summary>The sheet, painted on first use when it was not registered ahead.</summary>
    public static Sprite? Load()
    {
        if (!PictureLibrary.HasSprite(TileSheetPath))
        {
            Register();
        }

        return PictureLibrary.LoadSprite(TileSheetPath);
    }

    /// <summary>The size of one sheet cell in sheet units.</summary>
    public static Vector2 Tiling => new(1f / Columns, 1f / Rows);

    /// <summary>The sheet offset (bottom-left corner in sheet units) of a tile layer's picture; false for a type the sheet has none for.</summary>
    public static bool TryOffset(MatchThreeElementType type, out Vector2 offset)
    {
        if (s_cells.TryGetValue(type, out var cell))
        {
            offset = OffsetOf(cell);
            return true;
        }

        offset = default;
        return false;
    }

    /// <summary>The sheet offset of an effect's picture.</summary>
    public static Vector2 EffectOffset(MatchThreeTileEffect effect) => OffsetOf(s_effects.TryGetValue(effect, out var cell) ? cell : (5, 2));

    /// <summary>The sheet offset of a cell given by column and row from the top.</summary>
    public static Vector2 OffsetOf((int X, int Y) cell) => new(cell.X / (float)Columns, (Rows - 1 - cell.Y) / (float)Rows);

    /// <summary>The goal picture of a tile goal (ice, grass, the feather of a box, carton boxes, the gnome); none for another type.</summary>
    public static Sprite? GoalSprite(MatchThreeElementType type)
    {
        var sheet = Load();
        if (!ReferenceEquals(sheet, s_cutFrom))
        {
            s_goals.Clear();
            s_cutFrom = sheet;
        }

        if (s_goals.TryGetValue(type, out var known))
        {
            return known;
        }

        var picture = type == MatchThreeElementType.M3_Box_2 ? MatchThreeElementType.M3_Main_Feather : type;
        Sprite? sprite = null;
        if (sheet is not null)
        {
            if (picture == MatchThreeElementType.M3_Gnome)
            {
                sprite = new Sprite("m3_tile_gnome", sheet.Texture, new Rect(GnomeCell.X * Cell, GnomeCell.Y * Cell, Cell * 2, Cell * 2), pixelSize: new Vector2(Cell, Cell));
            }
            else if (s_cells.TryGetValue(picture, out var cell))
            {
                sprite = new Sprite("m3_tile_" + picture, sheet.Texture, new Rect(cell.X * Cell, cell.Y * Cell, Cell, Cell), pixelSize: new Vector2(Cell, Cell));
            }
        }

        s_goals[type] = sprite;
        return sprite;
    }

    public static Sprite PaintSheet()
    {
        using var canvas = new PictureCanvas(Cell * Columns, Cell * Rows);
        canvas.Clear(new Color(0f, 0f, 0f, 0f));
        Ice(canvas, Origin(0, 0), 2);
        Ice(canvas, Origin(1, 0), 1);
        Chains(canvas, Origin(2, 0), 2);
        Chains(canvas, Origin(3, 0), 1);
        Grass(canvas, Origin(4, 0), 2);
        Grass(canvas, Origin(5, 0), 1);
        Lawn(canvas, Origin(6, 0));
        Feather(canvas, Origin(7, 0) + new Vector2(32, 32), 1f);
        ClosedBox(canvas, Origin(0, 1), false);
        ClosedBox(canvas, Origin(1, 1), true);
        OpenBox(canvas, Origin(2, 1), false);
        OpenBox(canvas, Origin(3, 1), true);
        for (var layer = 3; layer >= 1; layer--)
        {
            Carton(canvas, Origin(4 + (3 - layer), 1), layer);
        }

        Gnome(canvas, Origin(GnomeCell.X, GnomeCell.Y));
        Shards(canvas, Origin(0, 2));
        Leaves(canvas, Origin(1, 2));
        Splinters(canvas, Origin(2, 2));
        Scraps(canvas, Origin(3, 2));
        Links(canvas, Origin(4, 2));
        Sparkle(canvas, Origin(5, 2));
        return canvas.ToSprite("match_three_tiles");
    }

    private static Vector2 Origin(int column, int rowFromTop) => new(column * Cell, rowFromTop * Cell);

    // Ice: a frosted pane over the whole cell, pale and clear; the strong layer thicker, with a double rim and
    // frost in the corners; the weak one thinner and cracked.
    private static void Ice(PictureCanvas canvas, Vector2 o, int layers)
    {
        // The pane is clear enough for the piece's colour and shape to show through it.
        var rim = new Color(0.6f, 0.85f, 1f, layers == 2 ? 0.95f : 0.8f);
        var body = Paint.Radial(o + new Vector2(22, 18), 50, new Color(0.92f, 0.98f, 1f, layers == 2 ? 0.38f : 0.24f), new Color(0.55f, 0.8f, 0.97f, layers == 2 ? 0.3f : 0.16f));
        canvas.StrokeRoundedRect(new Rect(o.X + 3, o.Y + 3, 58, 58), 9, layers == 2 ? 4f : 2.5f, rim).FillRoundedRect(new Rect(o.X + 5, o.Y + 5, 54, 54), 7, body);
        if (layers == 2)
        {
            canvas.StrokeRoundedRect(new Rect(o.X + 9, o.Y + 9, 46, 46), 6, 2, new Color(1f, 1f, 1f, 0.7f));
            foreach (var corner in new[] { new Vector2(9, 9), new Vector2(55, 9), new Vector2(9, 55), new Vector2(55, 55) })
            {
                canvas.FillCircle(o + corner, 4, new Color(1f, 1f, 1f, 0.8f));
            }
        }
        else
        {
            var crack = new Color(1f, 1f, 1f, 0.85f);
            canvas.DrawLine(o + new Vector2(14, 12), o + new Vector2(30, 30), 1.6f, crack).DrawLine(o + new Vector2(30, 30), o + new Vector2(26, 50), 1.6f, crack);
            canvas.DrawLine(o + new Vector2(30, 30), o + new Vector2(50, 38), 1.6f, crack).DrawLine(o + new Vector2(50, 38), o + new Vector2(54, 52), 1.2f, crack);
        }

        canvas.FillEllipse(o + new Vector2(20, 15), new Vector2(11, 4), new Color(1f, 1f, 1f, 0.7f));
    }

    // Chains: steel links across the piece, two crossing chains for the strong layer, one for the weak.
    private static void Chains(PictureCanvas canvas, Vector2 o, int layers)
    {
        ChainLine(canvas, o + new Vector2(6, 6), o + new Vector2(58, 58));
        if (layers == 2)
        {
            ChainLine(canvas, o + new Vector2(58, 6), o + new Vector2(6, 58));
        }

        canvas.FillCircle(o + new Vector2(32, 32), 7, new Color(0.3f, 0.3f, 0.36f)).FillCircle(o + new Vector2(32, 32), 5, Paint.Radial(o + new Vector2(30, 30), 6, new Color(0.95f, 0.8f, 0.4f), new Color(0.7f, 0.5f, 0.2f)));
    }

    private static void ChainLine(PictureCanvas canvas, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var length = along.Length();
        var dir = along / length;
        var angle = MathF.Atan2(dir.Y, dir.X);
        const int links = 6;
        Span<Vector2> ring = stackalloc Vector2[12];
        for (var i = 0; i < links; i++)
        {
            var centre = from + (dir * (length * (i + 0.5f) / links));
            var flat = i % 2 == 1;
            for (var k = 0; k < ring.Length; k++)
            {
                var a = k * 2f * MathF.PI / ring.Length;
                var local = new Vector2(MathF.Cos(a) * 7.5f, MathF.Sin(a) * (flat ? 2.2f : 4.5f));
                ring[k] = centre + new Vector2((local.X * MathF.Cos(angle)) - (local.Y * MathF.Sin(angle)), (local.X * MathF.Sin(angle)) + (local.Y * MathF.Cos(angle)));
            }

            canvas.StrokePolygon(ring, 4f, new Color(0.25f, 0.26f, 0.3f)).StrokePolygon(ring, 2.2f, new Color(0.78f, 0.8f, 0.86f));
        }
    }

    // Grass: a tuft-covered patch under the piece, thick and dark for the strong layer, thinner and lighter for the weak.
    private static void Grass(PictureCanvas canvas, Vector2 o, int layers)
    {
        var ground = layers == 2 ? new Color(0.2f, 0.5f, 0.18f) : new Color(0.35f, 0.65f, 0.28f);
        canvas.FillRoundedRect(new Rect(o.X + 2, o.Y + 2, 60, 60), 8, Color.Lerp(ground, Color.Black, 0.35f));
        canvas.FillRoundedRect(new Rect(o.X + 4, o.Y + 4, 56, 56), 7, Paint.Radial(o + new Vector2(24, 20), 50, Color.Lerp(ground, Color.White, 0.2f), ground));
        var blade = Color.Lerp(ground, Color.White, layers == 2 ? 0.25f : 0.45f);
        var step = layers == 2 ? 7 : 11;
        for (var y = 12; y < 60; y += step)
        {
            for (var x = 8 + ((y / step) % 2 * 4); x < 58; x += step)
            {
                canvas.DrawLine(o + new Vector2(x, y), o + new Vector2(x - 2, y - 6), 1.6f, blade).DrawLine(o + new Vector2(x, y), o + new Vector2(x + 3, y - 5), 1.4f, blade);
            }
        }
    }

    // The lawn: a mown patch in light stripes that no match changes.
    private static void Lawn(PictureCanvas canvas, Vector2 o)
    {
        var ground = new Color(0.45f, 0.7f, 0.3f);
        canvas.FillRoundedRect(new Rect(o.X + 2, o.Y + 2, 60, 60), 8, Color.Lerp(ground, Color.Black, 0.35f));
        for (var i = 0; i < 4; i++)
        {
            var stripe = i % 2 == 0 ? ground : Color.Lerp(ground, Color.White, 0.2f);
            canvas.FillRect(new Rect(o.X + 4 + (i * 14), o.Y + 4, 14, 56), stripe);
        }
    }

    // The feather: a curved quill with a teal-and-white vane, the goal picture of the feather boxes.
    private static void Feather(PictureCanvas canvas, Vector2 centre, float scale)
    {
        Span<Vector2> vane = stackalloc Vector2[16];
        for (var i = 0; i < 8; i++)
        {
            var t = i / 7f;
            var y = -24f + (t * 44f);
            var bend = MathF.Sin(t * MathF.PI) * 5f;
            var width = MathF.Sin(MathF.Min(1f, t * 1.15f) * MathF.PI) * 11f;
            vane[i] = centre + (new Vector2(bend - width, y) * scale);
            vane[15 - i] = centre + (new Vector2(bend + width, y) * scale);
        }

        canvas.FillPolygon(vane, new Color(0.1f, 0.35f, 0.45f));
        for (var i = 0; i < vane.Length; i++)
        {
            vane[i] = centre + ((vane[i] - centre) * 0.85f);
        }

        canvas.FillPolygon(vane, Paint.Linear(centre + new Vector2(-10, -20), centre + new Vector2(10, 20), new Color(0.95f, 1f, 1f), new Color(0.3f, 0.75f, 0.8f)));
        canvas.DrawLine(centre + (new Vector2(0, -24) * scale), centre + (new Vector2(1, 28) * scale), 2f * scale, new Color(0.95f, 0.9f, 0.7f));
        for (var k = 0; k < 4; k++)
        {
            var y = -14 + (k * 9);
            canvas.DrawLine(centre + (new Vector2(2, y) * scale), centre + (new Vector2(9, y - 5) * scale), 1f, new Color(0.2f, 0.5f, 0.6f, 0.7f));
        }
    }

    // A closed wooden crate: planks in a frame with a brace; the feather box shows a feather's tip at the lid.
    private static void ClosedBox(PictureCanvas canvas, Vector2 o, bool feather)
    {
        var wood = new Color(0.7f, 0.45f, 0.22f);
        var dark = Color.Lerp(wood, Color.Black, 0.5f);
        if (feather)
        {
            canvas.DrawLine(o + new Vector2(40, 10), o + new Vector2(52, 0), 5f, new Color(0.3f, 0.75f, 0.8f)).DrawLine(o + new Vector2(40, 10), o + new Vector2(52, 0), 2f, new Color(0.9f, 1f, 1f));
        }

        canvas.FillRoundedRect(new Rect(o.X + 3, o.Y + 3, 58, 58), 6, dark);
        canvas.FillRoundedRect(new Rect(o.X + 6, o.Y + 6, 52, 52), 4, Paint.Radial(o + new Vector2(24, 20), 50, Color.Lerp(wood, Color.White, 0.25f), wood));
        for (var y = 20; y < 56; y += 14)
        {
            canvas.DrawLine(o + new Vector2(8, y), o + new Vector2(56, y), 1.5f, Color.Lerp(wood, Color.Black, 0.3f));
        }

        canvas.StrokeRect(new Rect(o.X + 9, o.Y + 9, 46, 46), 4, Color.Lerp(wood, Color.Black, 0.25f));
        canvas.DrawLine(o + new Vector2(11, 53), o + new Vector2(53, 11), 5, Color.Lerp(wood, Color.Black, 0.25f)).DrawLine(o + new Vector2(11, 53), o + new Vector2(53, 11), 2.5f, Color.Lerp(wood, Color.White, 0.15f));
        foreach (var nail in new[] { new Vector2(11, 11), new Vector2(53, 11), new Vector2(11, 53), new Vector2(53, 53) })
        {
            canvas.FillCircle(o + nail, 2.2f, new Color(0.3f, 0.3f, 0.32f));
        }

        if (feather)
        {
            canvas.FillCircle(o + new Vector2(44, 8), 2.5f, new Color(0.9f, 1f, 1f));
        }
    }

    // An opened crate seen from above: the dark inside, the lid's edge, and the feather lying in it when it has one.
    private static void OpenBox(PictureCanvas canvas, Vector2 o, bool feather)
    {
        var wood = new Color(0.7f, 0.45f, 0.22f);
        canvas.FillRoundedRect(new Rect(o.X + 3, o.Y + 3, 58, 58), 6, Color.Lerp(wood, Color.Black, 0.5f));
        canvas.FillRoundedRect(new Rect(o.X + 6, o.Y + 6, 52, 52), 4, Color.Lerp(wood, Color.White, 0.1f));
        canvas.FillRect(new Rect(o.X + 12, o.Y + 12, 40, 40), Paint.Radial(o + new Vector2(32, 32), 30, new Color(0.22f, 0.13f, 0.06f), new Color(0.35f, 0.22f, 0.1f)));
        canvas.StrokeRect(new Rect(o.X + 12, o.Y + 12, 40, 40), 2, Color.Lerp(wood, Color.Black, 0.35f));
        if (feather)
        {
            Feather(canvas, o + new Vector2(32, 32), 0.75f);
        }
    }

    // A carton box: brown card with a tape cross; each layer lost tears more of it away.
    private static void Carton(PictureCanvas canvas, Vector2 o, int layer)
    {
        var card = new Color(0.8f, 0.62f, 0.4f);
        var edge = Color.Lerp(card, Color.Black, 0.45f);
        canvas.FillRoundedRect(new Rect(o.X + 3, o.Y + 3, 58, 58), 5, edge);
        canvas.FillRoundedRect(new Rect(o.X + 5, o.Y + 5, 54, 54), 4, Paint.Radial(o + new Vector2(24, 20), 50, Color.Lerp(card, Color.White, 0.25f), card));
        var tape = new Color(0.92f, 0.85f, 0.62f, 0.95f);
        canvas.FillRect(new Rect(o.X + 27, o.Y + 5, 10, 54), tape);
        if (layer >= 2)
        {
            canvas.FillRect(new Rect(o.X + 5, o.Y + 27, 54, 10), tape);
        }

        canvas.DrawLine(o + new Vector2(5, 5), o + new Vector2(27, 27), 1.2f, Color.Lerp(card, Color.Black, 0.25f));
        canvas.DrawLine(o + new Vector2(59, 5), o + new Vector2(37, 27), 1.2f, Color.Lerp(card, Color.Black, 0.25f));
        if (layer <= 2)
        {
            // A torn corner shows the dark inside.
            Span<Vector2> tear = [o + new Vector2(59, 40), o + new Vector2(59, 59), o + new Vector2(38, 59), o + new Vector2(46, 52), o + new Vector2(50, 46)];
            canvas.FillPolygon(tear, new Color(0.3f, 0.2f, 0.12f));
        }

        if (layer == 1)
        {
            Span<Vector2> tear = [o + new Vector2(5, 5), o + new Vector2(26, 5), o + new Vector2(18, 12), o + new Vector2(14, 22), o + new Vector2(5, 26)];
            canvas.FillPolygon(tear, new Color(0.3f, 0.2f, 0.12f));
            canvas.DrawLine(o + new Vector2(12, 40), o + new Vector2(24, 48), 1.5f, edge).DrawLine(o + new Vector2(40, 14), o + new Vector2(50, 22), 1.5f, edge);
        }

        canvas.FillEllipse(o + new Vector2(18, 14), new Vector2(8, 3), new Color(1f, 1f, 1f, 0.35f));
    }

    // The gnome, on two by two cells: a red pointed hat, a round face, a white beard and bright eyes.
    private static void Gnome(PictureCanvas canvas, Vector2 o)
    {
        var hat = new Color(0.85f, 0.15f, 0.15f);
        Span<Vector2> cone = [o + new Vector2(64, 6), o + new Vector2(100, 58), o + new Vector2(28, 58)];
        canvas.FillPolygon(cone, Color.Lerp(hat, Color.Black, 0.4f));
        Span<Vector2> inner = [o + new Vector2(64, 12), o + new Vector2(95, 56), o + new Vector2(33, 56)];
        canvas.FillPolygon(inner, Paint.Linear(o + new Vector2(40, 20), o + new Vector2(90, 56), Color.Lerp(hat, Color.White, 0.3f), hat));
        canvas.FillRoundedRect(new Rect(o.X + 24, o.Y + 54, 80, 10), 5, new Color(0.95f, 0.95f, 0.9f));
        var skin = new Color(0.98f, 0.8f, 0.65f);
        canvas.FillCircle(o + new Vector2(64, 76), 20, Color.Lerp(skin, Color.Black, 0.3f)).FillCircle(o + new Vector2(64, 76), 18, skin);
        Span<Vector2> beard = [o + new Vector2(42, 80), o + new Vector2(86, 80), o + new Vector2(80, 104), o + new Vector2(64, 124), o + new Vector2(48, 104)];
        canvas.FillPolygon(beard, new Color(0.85f, 0.85f, 0.88f));
        for (var i = 0; i < beard.Length; i++)
        {
            beard[i] = o + new Vector2(64, 96) + ((beard[i] - o - new Vector2(64, 96)) * 0.88f);
        }

        canvas.FillPolygon(beard, Paint.Radial(o + new Vector2(60, 92), 30, Color.White, new Color(0.88f, 0.88f, 0.92f)));
        canvas.FillCircle(o + new Vector2(64, 82), 6, new Color(0.95f, 0.55f, 0.5f));
        canvas.FillCircle(o + new Vector2(56, 72), 3.2f, new Color(0.15f, 0.12f, 0.2f)).FillCircle(o + new Vector2(72, 72), 3.2f, new Color(0.15f, 0.12f, 0.2f));
        canvas.FillCircle(o + new Vector2(57, 71), 1.1f, Color.White).FillCircle(o + new Vector2(73, 71), 1.1f, Color.White);
    }

    private static void Shards(PictureCanvas canvas, Vector2 o)
    {
        var random = new Random(3);
        for (var i = 0; i < 9; i++)
        {
            var a = i * 2f * MathF.PI / 9f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var c = o + new Vector2(32, 32) + (d * (14 + random.Next(12)));
            Span<Vector2> shard = [c + (d * 7), c + new Vector2(-d.Y, d.X) * 3, c - new Vector2(-d.Y, d.X) * 3];
            canvas.FillPolygon(shard, new Color(0.85f, 0.95f, 1f, 0.95f));
        }
    }

    private static void Leaves(PictureCanvas canvas, Vector2 o)
    {
        for (var i = 0; i < 7; i++)
        {
            var a = i * 2f * MathF.PI / 7f;
            var c = o + new Vector2(32, 32) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20);
            canvas.FillEllipse(c, new Vector2(6, 3), i % 2 == 0 ? new Color(0.3f, 0.7f, 0.25f) : new Color(0.5f, 0.82f, 0.3f));
        }
    }

    private static void Splinters(PictureCanvas canvas, Vector2 o)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = (i * 2f * MathF.PI / 8f) + 0.3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            canvas.DrawLine(o + new Vector2(32, 32) + (d * 12), o + new Vector2(32, 32) + (d * 27), 3f, i % 2 == 0 ? new Color(0.6f, 0.38f, 0.18f) : new Color(0.8f, 0.55f, 0.3f));
        }
    }

    private static void Scraps(PictureCanvas canvas, Vector2 o)
    {
        for (var i = 0; i < 6; i++)
        {
            var a = i * 2f * MathF.PI / 6f;
            var c = o + new Vector2(32, 32) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20);
            Span<Vector2> scrap = [c + new Vector2(-6, -4), c + new Vector2(5, -6), c + new Vector2(7, 3), c + new Vector2(-3, 6)];
            canvas.FillPolygon(scrap, new Color(0.8f, 0.62f, 0.4f));
        }
    }

    private static void Links(PictureCanvas canvas, Vector2 o)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = i * 2f * MathF.PI / 5f;
            var c = o + new Vector2(32, 32) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 19);
            canvas.StrokeEllipse(c, new Vector2(6, 3.5f), 3f, new Color(0.25f, 0.26f, 0.3f)).StrokeEllipse(c, new Vector2(6, 3.5f), 1.6f, new Color(0.8f, 0.82f, 0.88f));
        }
    }

    private static void Sparkle(PictureCanvas canvas, Vector2 o)
    {
        Span<Vector2> star = stackalloc Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            star[i] = o + new Vector2(32, 32) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 26 : 6));
        }

        canvas.FillPolygon(star, new Color(1f, 0.95f, 0.6f, 0.95f)).FillCircle(o + new Vector2(32, 32), 5, Color.White);
    }
}
