namespace Lanternmoor.Game;

/// <summary>
/// The chapter puzzles' pictures: per chapter that has a puzzle, the chapter's landscape with a great lantern on its
/// post and fireflies round it, cut into eleven pieces (a 4 × 3 grid whose inner corners are jittered by the
/// chapter's seed, two neighbouring cells of one row merged), the faded board the pieces are laid on with the cut
/// lines drawn, and the sealed picture of a puzzle still to come. One atlas a chapter: "picture", "board" and
/// "piece_0" to "piece_10" (100 pixels a unit).
/// </summary>
public static class PuzzlePictures
{
    public const string Folder = "Map/Puzzles/";
    public const int Width = MapPictures.LandscapeWidth;
    public const int Height = MapPictures.LandscapeHeight;
    public const float PixelsPerUnit = 100f;
    public const int Columns = 4;
    public const int Rows = 3;
    public const int PieceCount = (Columns * Rows) - 1;
    public const int ComingSoonChapter = 23;
    public const string PictureName = "picture";
    public const string BoardName = "board";
    public const string SparkPath = Folder + "spark";
    public const string PieceIconPath = Folder + "piece_icon";

    private const int Pad = 3;
    private static readonly Dictionary<int, PuzzleCut> s_cuts = new();
    private static readonly Once s_registered = new();

    /// <summary>Whether the chapter (0-based) has a puzzle picture: not the last chapter of the first and third seasons.</summary>
    public static bool HasPicture(int chapter) => chapter is >= 0 and < MapPictures.ChapterCount && chapter != 11 && chapter != 35;

    public static string AtlasPath(int chapter) => Folder + "puzzle_" + chapter.ToString(CultureInfo.InvariantCulture);

    public static string PieceName(int index) => "piece_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The lit place of a chapter's first piece, painted the first time it is asked for.</summary>
    public static string FirstPlacePath(int chapter) => Folder + "first_place_" + chapter.ToString(CultureInfo.InvariantCulture);

    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        for (var c = 0; c < MapPictures.ChapterCount; c++)
        {
            if (HasPicture(c))
            {
                var chapter = c;
                PictureLibrary.RegisterAtlas(AtlasPath(chapter), () => PaintAtlas(chapter));
                PictureLibrary.RegisterSprite(FirstPlacePath(chapter), () => MapPictures.Keep(PaintPlace(Cut(chapter).Pieces[0]), "first_place", PixelsPerUnit));
            }
        }

        PictureLibrary.RegisterSprite(SparkPath, () => MapPictures.Keep(PaintSpark(), "spark", PixelsPerUnit));
        PictureLibrary.RegisterSprite(PieceIconPath, () => MapPictures.Keep(PaintPieceIcon(), "piece_icon", PixelsPerUnit));
    }

    public static Sprite? PieceIcon()
    {
        Register();
        return PictureLibrary.LoadSprite(PieceIconPath);
    }

    /// <summary>A golden jigsaw piece with a knob on two sides and a socket on a third.</summary>
    public static PictureCanvas PaintPieceIcon()
    {
        var c = new PictureCanvas(230, 180);
        var body = new Rect(40, 40, 130, 110);
        var gold = Paint.Vertical(new Rect(0, 0, 230, 180), Color.FromHex("#FFE08A"), Color.FromHex("#D9962E"));
        c.FillRoundedRect(body, 14, gold);
        c.FillCircle(new Vector2(body.XMax + 18, body.Y + (body.Height / 2f)), 24, gold);
        c.FillCircle(new Vector2(body.X + (body.Width / 2f), body.Y - 16), 24, gold);
        c.Blend = CanvasBlend.Erase;
        c.FillCircle(new Vector2(body.X + (body.Width / 2f), body.YMax + 6), 22, Color.White);
        c.Blend = CanvasBlend.Normal;
        c.Outline(4f, Color.FromHex("#7A4A1E"));
        c.DropShadow(new Vector2(0, 6), 6, new Color(0f, 0f, 0f, 0.35f));
        return c;
    }

    public static Sprite? FirstPlace(int chapter)
    {
        Register();
        return PictureLibrary.LoadSprite(FirstPlacePath(chapter));
    }

    /// <summary>
    /// A piece's place lit up: a warm wash inside its outline and a bright golden rim, on a canvas of the piece's own
    /// size and centre (the rim reaches a little past the outline), so it lies exactly where the piece belongs.
    /// </summary>
    public static PictureCanvas PaintPlace(PuzzleCut.Piece piece)
    {
        const int rim = 12;
        var box = piece.Box;
        var canvas = new PictureCanvas((int)box.Width + (rim * 2), (int)box.Height + (rim * 2));
        var local = piece.Outline.Select(p => p - new Vector2(box.X - rim, box.Y - rim)).ToArray();
        canvas.FillPolygon(local, new Color(1f, 0.86f, 0.5f, 0.4f));
        canvas.StrokePolygon(local, rim * 1.6f, new Color(1f, 0.8f, 0.35f, 0.35f));
        canvas.StrokePolygon(local, rim * 0.7f, Color.FromHex("#FFD66B"));
        canvas.StrokePolygon(local, 2.5f, Color.FromHex("#FFF6D8"));
        return canvas;
    }

    public static Sprite Spark()
    {
        Register();
        return PictureLibrary.LoadSprite(SparkPath) ?? throw new InvalidOperationException("[PuzzlePictures] The spark is not drawn.");
    }

    /// <summary>A warm ring of light with a bright rim.</summary>
    public static PictureCanvas PaintSpark()
    {
        var c = new PictureCanvas(200, 200);
        var centre = new Vector2(100, 100);
        c.FillCircle(centre, 96, Paint.Radial(centre, 96, new GradientStop(0f, new Color(1f, 0.95f, 0.7f, 0f)), new GradientStop(0.7f, new Color(1f, 0.9f, 0.55f, 0.55f)), new GradientStop(1f, new Color(1f, 0.85f, 0.5f, 0f))));
        c.StrokeCircle(centre, 80, 5, new Color(1f, 0.98f, 0.85f, 0.9f));
        return c;
    }

    public static SpriteAtlas Load(int chapter)
    {
        Register();
        return PictureLibrary.LoadAtlas(AtlasPath(chapter)) ?? throw new InvalidOperationException($"[PuzzlePictures] Chapter {chapter + 1} has no puzzle picture.");
    }

    /// <summary>The cut of a chapter's picture (the same every run).</summary>
    public static PuzzleCut Cut(int chapter)
    {
        lock (s_cuts)
        {
            if (!s_cuts.TryGetValue(chapter, out var cut))
            {
                cut = PuzzleCut.Make(chapter, Width, Height, Columns, Rows);
                s_cuts[chapter] = cut;
            }

            return cut;
        }
    }

    public static SpriteAtlas PaintAtlas(int chapter)
    {
        var atlas = new SpriteAtlas(AtlasPath(chapter));
        using var picture = chapter == ComingSoonChapter ? PaintComingSoon(chapter) : PaintPicture(chapter);
        var cut = Cut(chapter);
        using (var board = PaintBoard(picture, cut))
        {
            atlas.Add(board.ToSprite(BoardName, null, PixelsPerUnit));
        }

        atlas.Add(Copy(picture).ToSprite(PictureName, null, PixelsPerUnit));
        if (chapter != ComingSoonChapter)
        {
            for (var i = 0; i < cut.Pieces.Count; i++)
            {
                using var piece = PaintPiece(picture, cut.Pieces[i]);
                atlas.Add(piece.ToSprite(PieceName(i), null, PixelsPerUnit));
            }
        }

        return atlas;
    }

    /// <summary>The chapter's landscape at dusk with a great lantern on its post, its glow and the fireflies it draws.</summary>
    public static PictureCanvas PaintPicture(int chapter)
    {
        var c = MapPictures.PaintLandscape(chapter);
        var random = new RandomSource(5150 + (chapter * 613));
        c.FillRect(new Rect(0, 0, Width, Height), Paint.Linear(new Vector2(0, 0), new Vector2(0, Height), new Color(0.1f, 0.08f, 0.25f, 0.35f), new Color(0.1f, 0.08f, 0.2f, 0.05f)));
        var post = new Vector2(random.Range(Width * 0.3f, Width * 0.7f), Height * 0.93f);
        var lamp = post + new Vector2(0, -300);
        c.FillCircle(lamp, 240, Paint.Radial(lamp, 240, new Color(1f, 0.83f, 0.45f, 0.6f), new Color(1f, 0.8f, 0.4f, 0f)));
        c.FillRect(new Rect(post.X - 8, lamp.Y + 40, 16, post.Y - lamp.Y - 40), Color.FromHex("#2E2238"));
        c.FillRect(new Rect(post.X - 28, post.Y - 16, 56, 18), Color.FromHex("#2E2238"));
        c.DrawLine(lamp + new Vector2(0, -56), lamp + new Vector2(0, -76), 6, Color.FromHex("#2E2238"));
        c.FillPolygon([lamp + new Vector2(-40, -48), lamp + new Vector2(40, -48), lamp + new Vector2(0, -74)], Color.FromHex("#4A3450"));
        c.FillRoundedRect(new Rect(lamp.X - 32, lamp.Y - 48, 64, 88), 10, Paint.Radial(lamp, 60, Color.FromHex("#FFF4C2"), Color.FromHex("#FFB84A")));
        c.StrokeRoundedRect(new Rect(lamp.X - 32, lamp.Y - 48, 64, 88), 10, 5, Color.FromHex("#4A3450"));
        c.DrawLine(lamp + new Vector2(0, -48), lamp + new Vector2(0, 40), 3, Color.FromHex("#4A3450").WithAlpha(0.7f));
        c.FillRect(new Rect(lamp.X - 38, lamp.Y + 38, 76, 10), Color.FromHex("#4A3450"));
        for (var i = 0; i < 36; i++)
        {
            var a = random.Range(0f, MathF.PI * 2f);
            var r = random.Range(70f, 330f);
            var at = lamp + new Vector2(MathF.Cos(a) * r * 1.4f, MathF.Sin(a) * r * 0.7f);
            var size = random.Range(2.5f, 5f);
            c.FillCircle(at, size * 3f, Paint.Radial(at, size * 3f, new Color(1f, 0.95f, 0.55f, 0.5f), new Color(1f, 0.95f, 0.55f, 0f)));
            c.FillCircle(at, size * 0.6f, Color.FromHex("#FFF8C8"));
        }

        return c;
    }

    /// <summary>A chapter whose puzzle is still to come: its landscape veiled in mist behind a sealed gate.</summary>
    public static PictureCanvas PaintComingSoon(int chapter)
    {
        var c = MapPictures.PaintLandscape(chapter).Blur(6f);
        c.FillRect(new Rect(0, 0, Width, Height), new Color(0.2f, 0.22f, 0.3f, 0.55f));
        var centre = new Vector2(Width / 2f, Height * 0.55f);
        c.FillRoundedRect(new Rect(centre.X - 120, centre.Y - 170, 240, 300), 110, Color.FromHex("#4B3A2E"));
        c.FillRoundedRect(new Rect(centre.X - 100, centre.Y - 150, 200, 280), 95, Paint.Vertical(new Rect(centre.X - 100, centre.Y - 150, 200, 280), Color.FromHex("#7A5A3C"), Color.FromHex("#5A402A")));
        for (var i = -2; i <= 2; i++)
        {
            c.DrawLine(new Vector2(centre.X + (i * 38), centre.Y - 140), new Vector2(centre.X + (i * 38), centre.Y + 128), 4, Color.FromHex("#4B3A2E"));
        }

        c.FillRoundedRect(new Rect(centre.X - 34, centre.Y - 4, 68, 56), 10, Color.FromHex("#D9A441"));
        c.StrokeCircle(centre + new Vector2(0, -14), 24, 9, Color.FromHex("#A8A8B4"));
        c.FillCircle(centre + new Vector2(0, 22), 8, Color.FromHex("#5A402A"));
        return c;
    }

    /// <summary>The faded picture the pieces are laid on, with every cut line drawn.</summary>
    public static PictureCanvas PaintBoard(PictureCanvas picture, PuzzleCut cut)
    {
        var board = Copy(picture).Greyscale();
        board.FillRect(new Rect(0, 0, Width, Height), new Color(0.16f, 0.13f, 0.2f, 0.55f));
        foreach (var piece in cut.Pieces)
        {
            board.StrokePolygon(piece.Outline, 3f, new Color(1f, 0.95f, 0.85f, 0.45f));
        }

        board.StrokeRect(new Rect(1, 1, Width - 2, Height - 2), 4f, Color.FromHex("#3A2A1E"));
        return board;
    }

    /// <summary>One piece: the picture inside its outline, with a light edge.</summary>
    public static PictureCanvas PaintPiece(PictureCanvas picture, PuzzleCut.Piece piece)
    {
        var box = piece.Box;
        var w = (int)box.Width;
        var h = (int)box.Height;
        var canvas = new PictureCanvas(w, h);
        var local = piece.Outline.Select(p => p - new Vector2(box.X, box.Y)).ToArray();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var sx = (int)box.X + x;
                var sy = (int)box.Y + y;
                if (sx < 0 || sy < 0 || sx >= picture.Width || sy >= picture.Height || !PuzzleCut.Inside(local, new Vector2(x + 0.5f, y + 0.5f)))
                {
                    continue;
                }

                canvas.SetPixel(x, y, picture.GetPixel(sx, sy));
            }
        }

        canvas.Blend = CanvasBlend.Atop;
        canvas.StrokePolygon(local, 4f, new Color(1f, 0.96f, 0.86f, 0.75f));
        canvas.Blend = CanvasBlend.Normal;
        canvas.StrokePolygon(local, 1.5f, new Color(0.22f, 0.16f, 0.12f, 0.8f));
        return canvas;
    }

    private static PictureCanvas Copy(PictureCanvas source)
    {
        var copy = new PictureCanvas(source.Width, source.Height);
        copy.DrawCanvas(source, Vector2.Zero);
        return copy;
    }

    internal static int Padding => Pad;
}

/// <summary>
/// How a chapter's picture is cut: a grid of columns × rows cells whose inner corners are moved by up to a sixth of
/// a cell (the chapter is the seed), with two neighbouring cells of one row merged so the grid of twelve gives
/// eleven pieces. Each piece has its outline and its bounding box in picture pixels (y down).
/// </summary>
public sealed class PuzzleCut
{
    private PuzzleCut(IReadOnlyList<Piece> pieces, int width, int height)
    {
        Pieces = pieces;
        Width = width;
        Height = height;
    }

    public IReadOnlyList<Piece> Pieces { get; }

    public int Width { get; }

    public int Height { get; }

    public static PuzzleCut Make(int chapter, int width, int height, int columns, int rows)
    {
        var random = new RandomSource(9001 + (chapter * 131));
        var cellW = width / (float)columns;
        var cellH = height / (float)rows;
        var corners = new Vector2[columns + 1, rows + 1];
        for (var i = 0; i <= columns; i++)
        {
            for (var j = 0; j <= rows; j++)
            {
                var x = i * cellW;
                var y = j * cellH;
                if (i > 0 && i < columns)
                {
                    x += random.Range(-cellW / 6f, cellW / 6f);
                }

                if (j > 0 && j < rows)
                {
                    y += random.Range(-cellH / 6f, cellH / 6f);
                }

                corners[i, j] = new Vector2(x, y);
            }
        }

        var mergeRow = random.Range(0, rows);
        var mergeColumn = random.Range(0, columns - 1);
        var pieces = new List<Piece>();
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (r == mergeRow && c == mergeColumn + 1)
                {
                    continue;
                }

                Vector2[] outline = r == mergeRow && c == mergeColumn
                    ? [corners[c, r], corners[c + 1, r], corners[c + 2, r], corners[c + 2, r + 1], corners[c + 1, r + 1], corners[c, r + 1]]
                    : [corners[c, r], corners[c + 1, r], corners[c + 1, r + 1], corners[c, r + 1]];
                pieces.Add(new Piece(outline, BoxOf(outline)));
            }
        }

        return new PuzzleCut(pieces, width, height);
    }

    /// <summary>Whether the point is inside the closed outline (even-odd).</summary>
    public static bool Inside(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static Rect BoxOf(Vector2[] outline)
    {
        var pad = PuzzlePictures.Padding;
        var minX = MathF.Floor(outline.Min(p => p.X)) - pad;
        var minY = MathF.Floor(outline.Min(p => p.Y)) - pad;
        var maxX = MathF.Ceiling(outline.Max(p => p.X)) + pad;
        var maxY = MathF.Ceiling(outline.Max(p => p.Y)) + pad;
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>One piece: its outline and padded bounding box, in picture pixels.</summary>
    public sealed record Piece(Vector2[] Outline, Rect Box)
    {
        /// <summary>The middle of the box in pixels: where the piece's pivot sits on the picture.</summary>
        public Vector2 Centre => new(Box.X + (Box.Width / 2f), Box.Y + (Box.Height / 2f));
    }
}
