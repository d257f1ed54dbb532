namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Draws a match-three board: the field (every playable cell a framed square, composed once when the board is
/// shown) and the pieces as one squash mesh over the chip sheet, rebuilt each frame from the items' positions,
/// scales, opacity, atlas cells and squash, into arrays sized once for the board (a quad a cell; the quads of cells
/// without a shown piece collapse to nothing), so a frame allocates nothing. A landing piece squashes (<see cref="MatchThreeItem.MorphRange"/> -1)
/// and springs back to its shape.
/// </summary>
public sealed partial class MatchThreeBoardView : Component
{
    private const float ChipSide = 1.3f;
    private const float SquashRecovery = 5f;
    private const float SquashAmount = 0.22f;

    private static readonly Color s_frame = new(0.12f, 0.1f, 0.2f, 0.9f);
    private static readonly Color s_cellLight = new(0.32f, 0.3f, 0.48f, 0.85f);
    private static readonly Color s_cellDark = new(0.27f, 0.25f, 0.42f, 0.85f);
    private static readonly Color s_portalIn = new(0.3f, 0.85f, 1f);
    private static readonly Color s_portalOut = new(1f, 0.65f, 0.2f);

    private Vector2[] m_positions = [];
    private Vector2[] m_uvs = [];
    private Color[] m_colours = [];
    private int[] m_triangles = [];
    private MatchThreeCell[,]? m_board;
    private MeshRenderer? m_field;
    private MeshRenderer? m_pieces;
    private Mesh? m_piecesMesh;
    private MatchThreeAreaView? m_areas;
    private Dictionary<int, float> m_columnTops = new();

    /// <summary>Shows <paramref name="board"/>: the field is composed now, the pieces follow it each frame.</summary>
    public void Show(MatchThreeCell[,] board, Sprite? chipSheet)
    {
        m_board = board;
        m_columnTops = ColumnTops(board);
        m_field ??= new GameObject("Field", Transform).AddComponent<MeshRenderer>();
        m_field.SortingOrder = 10;
        m_field.Mesh = ComposeField(board);
        m_pieces ??= new GameObject("Pieces", Transform).AddComponent<MeshRenderer>();
        m_pieces.SortingOrder = 20;
        m_pieces.Sprite = chipSheet;
        var quads = board.Length;
        m_positions = new Vector2[quads * 4];
        m_uvs = new Vector2[quads * 4];
        m_colours = new Color[quads * 4];
        m_triangles = new int[quads * 6];
        m_piecesMesh = new Mesh { Name = "match_three_pieces", Vertices = m_positions, Uv = m_uvs, Colors = m_colours, Triangles = m_triangles };
        m_pieces.Mesh = m_piecesMesh;
        m_areas ??= new MatchThreeAreaView(Transform, m_pieces.SortingOrder);
        m_areas.Show(board, MatchThreeAreaPictures.Load());
        ShowTiles(board);
        RebuildPieces(0f);
        RebuildTiles(0f);
    }

    protected override void LateUpdate()
    {
        RebuildPieces(Time.DeltaTime);
        RebuildTiles(Time.DeltaTime);
    }

    /// <summary>
    /// The top edge of each column's frame (local units): a piece coming in from the factory above is drawn only below
    /// it, so it slides out from under the frame instead of hanging over the board.
    /// </summary>
    public static Dictionary<int, float> ColumnTops(MatchThreeCell[,] board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var half = (GlobalConst.CHIP_SIZE_AND_BORDER / 100f + 0.1f) / 2f;
        var tops = new Dictionary<int, float>();
        foreach (var cell in board)
        {
            if (cell.CellType is TypeOfCell.Cell_Absent or TypeOfCell.Cell_Factory)
            {
                continue;
            }

            var top = cell.LocalPosition.Y + half;
            tops[cell.Column] = tops.TryGetValue(cell.Column, out var was) ? MathF.Max(was, top) : top;
        }

        return tops;
    }

    private static Mesh ComposeField(MatchThreeCell[,] board)
    {
        var positions = new List<Vector2>();
        var colours = new List<Color>();
        var triangles = new List<int>();
        var step = GlobalConst.CHIP_SIZE_AND_BORDER / 100f;
        foreach (var cell in board)
        {
            if (cell.CellType is TypeOfCell.Cell_Absent or TypeOfCell.Cell_Factory)
            {
                continue;
            }

            var centre = new Vector2(cell.LocalPosition.X, cell.LocalPosition.Y);
            Quad(positions, colours, triangles, centre, new Vector2(step + 0.1f), s_frame);
        }

        foreach (var cell in board)
        {
            if (cell.CellType is TypeOfCell.Cell_Absent or TypeOfCell.Cell_Factory)
            {
                continue;
            }

            var centre = new Vector2(cell.LocalPosition.X, cell.LocalPosition.Y);
            Quad(positions, colours, triangles, centre, new Vector2(step - 0.04f), (cell.Row + cell.Column) % 2 == 0 ? s_cellLight : s_cellDark);
            if (cell.CellModel.PortalOnCell is { } portal)
            {
                var entrance = portal.CurrentMatchThreeType == MatchThreeElementType.M3_Portal_IN;
                var y = centre.Y + (entrance ? -0.45f : 0.45f);
                Quad(positions, colours, triangles, new Vector2(centre.X, y), new Vector2(0.8f, 0.1f), entrance ? s_portalIn : s_portalOut);
            }
        }

        return new Mesh { Name = "match_three_field", Vertices = positions.ToArray(), Colors = colours.ToArray(), Triangles = triangles.ToArray(), Uv = new Vector2[positions.Count] };
    }

    /// <summary>The area tiles' drawing (clouds, slime, darkness, ore), for tests.</summary>
    public MatchThreeAreaView? Areas => m_areas;

    /// <summary>A square of half side <paramref name="half"/> showing the sheet cell at <paramref name="offset"/> (the hammer's highlight).</summary>
    public static Mesh CellQuad(Vector2 offset, float half)
    {
        var t = MatchThreeAtlas.Tiling;
        return new Mesh
        {
            Name = "match_three_cell_quad",
            Vertices = [new(-half, -half), new(half, -half), new(half, half), new(-half, half)],
            Uv = [offset, offset + new Vector2(t.X, 0), offset + t, offset + new Vector2(0, t.Y)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    private static void Quad(List<Vector2> positions, List<Color> colours, List<int> triangles, Vector2 centre, Vector2 size, Color colour)
    {
        var i = positions.Count;
        var h = size / 2f;
        positions.Add(centre + new Vector2(-h.X, -h.Y));
        positions.Add(centre + new Vector2(h.X, -h.Y));
        positions.Add(centre + new Vector2(h.X, h.Y));
        positions.Add(centre + new Vector2(-h.X, h.Y));
        for (var k = 0; k < 4; k++)
        {
            colours.Add(colour);
        }

        triangles.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
    }

    private void RebuildPieces(float dt)
    {
        if (m_board is null || m_piecesMesh is null)
        {
            return;
        }

        m_areas?.Rebuild(dt);

        var v = 0;
        var t = 0;
        foreach (var cell in m_board)
        {
            if (cell.Item is not { } item || item.Alpha <= 0f || item.AtlasOffset.X < 0f || item.ItemHoldType == ItemHoldType.Item_Hold_Not_Visible
                || cell.CellType == TypeOfCell.Cell_Factory && item.CurrentMatchThreeType == MatchThreeElementType.M3_Emty_Item)
            {
                continue;
            }

            if (item.MorphRange != 0f)
            {
                item.MorphRange = MatchThreeMotion.MoveTowards(new Vector3(item.MorphRange, 0, 0), Vector3.Zero, dt * SquashRecovery).X;
            }

            // Squash: -1 is wide and low, sitting on the cell's floor; 0 the plain chip.
            var grow = item.Scale.X / MatchThreeItem.RestScale.X;
            var width = ChipSide * 0.7f * grow * (1f - (SquashAmount * item.MorphRange));
            var height = ChipSide * 0.7f * grow * (1f + (SquashAmount * item.MorphRange));
            var centre = new Vector2(item.LocalPosition.X, item.LocalPosition.Y - ((ChipSide * 0.7f * grow - height) / 2f));
            var bottom = centre.Y - (height / 2f);
            var top = centre.Y + (height / 2f);

            // A piece still above its column's frame is cut at the frame's top edge, its picture cut with it.
            var shown = m_columnTops.TryGetValue(cell.Column, out var edge) && top > edge ? (edge - bottom) / height : 1f;
            if (shown <= 0f)
            {
                continue;
            }

            top = bottom + (height * shown);
            var left = centre.X - (width / 2f);
            var right = centre.X + (width / 2f);
            var tiling = MatchThreeAtlas.Tiling;
            MatchThreeQuads.Write(
                m_positions,
                m_uvs,
                m_colours,
                m_triangles,
                v,
                t,
                (new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top), new Vector2(left, top)),
                item.AtlasOffset,
                new Vector2(tiling.X, tiling.Y * shown),
                new Color(1f, 1f, 1f, item.Alpha));
            v += 4;
            t += 6;
        }

        // The quads of cells with no piece shown this frame collapse onto one vertex: nothing is drawn for them.
        Array.Clear(m_triangles, t, m_triangles.Length - t);

    }
}
