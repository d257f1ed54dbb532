using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// Builds a chapter's puzzle picture from its puzzle bundle: the faded board (the picture's sprite display, which
/// the swipe moves) and, over it, the eleven pieces in index order, each with its place on the board, its outline
/// as collider and a spark for the moment it is placed, and the first piece's lit place the drag lesson shows. The
/// picture lays its loose pieces beside itself when it opens (<see cref="MapPuzzles.LayLoosePiecesAside"/>). The chapter whose puzzle is still to come gets its sealed picture and no
/// pieces. The bundle's description gives the grid (4 × 3, the one the pictures are cut in).
/// </summary>
public static class PuzzleTemplate
{
    public const float TrueDepth = -1f;
    public const string BackdropPath = "Prefabs/Application/Levels/Puzzles/PuzzleSwipePrefabs/BackgroundPrefab";

    public static readonly Color BackdropColor = Color.FromHex("#1E1626");

    /// <summary>Registers the backdrop's template (the dark ground behind the picture).</summary>
    public static void Register() => TemplateRegistry.RegisterShared(BackdropPath, BuildBackdrop);

    public static MapPuzzles Build(int chapter, JsonElement description, Transform? parent)
    {
        var columns = ReadInt(description, "columns", PuzzlePictures.Columns);
        var rows = ReadInt(description, "rows", PuzzlePictures.Rows);
        if (columns != PuzzlePictures.Columns || rows != PuzzlePictures.Rows)
        {
            Log.Warning($"[PuzzleTemplate] The puzzle of chapter {chapter + 1} asks for a {columns} × {rows} grid; its picture is cut in {PuzzlePictures.Columns} × {PuzzlePictures.Rows}.");
        }

        var atlas = PuzzlePictures.Load(chapter);
        var root = new GameObject("Puzzle_" + (chapter + 1).ToString(CultureInfo.InvariantCulture), parent);
        var board = root.AddComponent<SpriteRenderer>();
        board.Sprite = atlas.GetSprite(PuzzlePictures.BoardName);
        board.SortingOrder = -5;
        var puzzles = root.AddComponent<MapPuzzles>();
        puzzles.Picture = board;
        puzzles.m_emptyMap.Add(board);
        puzzles.m_isComingSoon = chapter == PuzzlePictures.ComingSoonChapter;
        if (puzzles.m_isComingSoon)
        {
            var sealedPicture = new GameObject("ComingSoon", root.Transform);
            sealedPicture.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
            var shown = sealedPicture.AddComponent<SpriteRenderer>();
            shown.Sprite = atlas.GetSprite(PuzzlePictures.PictureName);
            shown.SortingOrder = -4;
            puzzles.m_sprites.Add(shown);
            return puzzles;
        }

        var cut = PuzzlePictures.Cut(chapter);
        var count = cut.Pieces.Count;
        var random = new RandomSource(777 + (chapter * 37));
        var order = Enumerable.Range(0, count).ToArray();
        for (var i = count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        var starts = new Vector2[count];
        for (var k = 0; k < count; k++)
        {
            // Round the shuffled order, every piece starts on the next one's place, a little off its centre.
            starts[order[k]] = ToLocal(cut.Pieces[order[(k + 1) % count]].Centre) + new Vector2(random.Range(-0.3f, 0.3f), random.Range(-0.3f, 0.3f));
        }

        for (var i = 0; i < count; i++)
        {
            var item = BuildPiece(root.Transform, i, cut.Pieces[i], atlas.GetSprite(PuzzlePictures.PieceName(i)));
            item.Transform.LocalPosition = new Vector3(starts[i], MapPuzzles.PUZZLE_START_DEPTH);
            puzzles.m_puzzles.Add(item);
            var size = new Vector2(cut.Pieces[i].Box.Width, cut.Pieces[i].Box.Height) / PuzzlePictures.PixelsPerUnit;
            puzzles.m_pieceBounds.Add(item.m_spriteRenderer?.Sprite?.Bounds ?? new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y));
        }

        var first = cut.Pieces[0].Box;
        puzzles.m_firstPieceSize = new Vector2(first.Width, first.Height) / PuzzlePictures.PixelsPerUnit;
        puzzles.m_firstPlace = PuzzlePlaceGlow.Attach(root.Transform, chapter, puzzles.m_puzzles[0].m_truePosition, new Vector2(first.Width, first.Height) / PuzzlePictures.PixelsPerUnit);

        return puzzles;
    }

    /// <summary>A picture point in pixels (y down, origin top left) in the picture's local units (y up, origin in the middle).</summary>
    public static Vector2 ToLocal(Vector2 pixels) =>
        new((pixels.X - (PuzzlePictures.Width / 2f)) / PuzzlePictures.PixelsPerUnit, ((PuzzlePictures.Height / 2f) - pixels.Y) / PuzzlePictures.PixelsPerUnit);

    private static PuzzleItem BuildPiece(Transform parent, int index, PuzzleCut.Piece piece, Sprite? sprite)
    {
        var go = new GameObject(PuzzlePictures.PieceName(index), parent);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 0;

        // The collider is the cut's own outline, given before the piece has its picture: a collider added beside a
        // picture traces that picture's outline from its colours as it wakes, 3 ms a piece, which the chapter
        // picture's first opening paid for eleven pieces in one frame (35 ms) only to set the cut's outline after.
        var collider = go.AddComponent<PolygonCollider2D>();
        var centre = piece.Centre;
        collider.SetPath(0, piece.Outline.Select(p => new Vector2(p.X - centre.X, centre.Y - p.Y) / PuzzlePictures.PixelsPerUnit).ToArray());
        renderer.Sprite = sprite;
        var item = go.AddComponent<PuzzleItem>();
        item.m_spriteRenderer = renderer;
        item.m_collider = collider;
        item.m_currentCollider = collider;
        item.m_truePosition = new Vector3(ToLocal(centre), TrueDepth);
        item.m_particle = PuzzleSpark.Attach(go);
        return item;
    }

    private static GameObject BuildBackdrop()
    {
        var go = new GameObject("BackgroundPrefab");
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.Rectangle;
        shape.Size = new Vector2(60f, 34f);
        shape.Color = BackdropColor;
        shape.SortingOrder = -20;
        return go;
    }

    private static int ReadInt(JsonElement description, string name, int fallback) =>
        description.ValueKind == JsonValueKind.Object && description.TryGetProperty(name, out var v) && v.TryGetInt32(out var n) ? n : fallback;
}
