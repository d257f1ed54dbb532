namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Draws a match-three board: the field (every playable cell a framed square, composed once when the board is
/// shown) and the pieces as one squash mesh over the chip sheet, rebuilt each frame from the items' positions,
/// scales, opacity, atlas cells and squash. A landing piece squashes (<see cref="MatchThreeItem.MorphRange"/> -1)
/// and springs back to its shape.
/// </summary>
public sealed class MatchThreeBoardView : Component
{
    private const float ChipSide = 1.3f;
    private const float SquashRecovery = 5f;
    private const float SquashAmount = 0.22f;

    private static readonly Color s_frame = new(0.12f, 0.1f, 0.2f, 0.9f);
    private static readonly Color s_cellLight = new(0.32f, 0.3f, 0.48f, 0.85f);
    private static readonly Color s_cellDark = new(0.27f, 0.25f, 0.42f, 0.85f);
    private static readonly Color s_portalIn = new(0.3f, 0.85f, 1f);
    private static readonly Color s_portalOut = new(1f, 0.65f, 0.2f);

    private readonly List<Vector2> m_positions = new();
    private readonly List<Vector2> m_uvs = new();
    private readonly List<Color> m_colours = new();
    private readonly List<int> m_triangles = new();
    private MatchThreeCell[,]? m_board;
    private MeshRenderer? m_field;
    private MeshRenderer? m_pieces;
    private Mesh? m_piecesMesh;

    /// <summary>Shows <paramref name="board"/>: the field is composed now, the pieces follow it each frame.</summary>
    public void Show(MatchThreeCell[,] board, Sprite? chipSheet)
    {
        m_board = board;
        m_field ??= new GameObject("Field", Transform).AddComponent<MeshRenderer>();
        m_field.SortingOrder = 10;
        m_field.Mesh = ComposeField(board);
        m_pieces ??= new GameObject("Pieces", Transform).AddComponent<MeshRenderer>();
        m_pieces.SortingOrder = 20;
        m_pieces.Sprite = chipSheet;
        m_piecesMesh = new Mesh { Name = "match_three_pieces" };
        m_pieces.Mesh = m_piecesMesh;
        RebuildPieces(0f);
    }

    protected override void LateUpdate() => RebuildPieces(Time.DeltaTime);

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

        m_positions.Clear();
        m_uvs.Clear();
        m_colours.Clear();
        m_triangles.Clear();
        foreach (var cell in m_board)
        {
            if (cell.Item is not { } item || item.Alpha <= 0f || item.AtlasOffset.X < 0f || cell.CellType == TypeOfCell.Cell_Factory && item.CurrentMatchThreeType == MatchThreeElementType.M3_Emty_Item)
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
            var i = m_positions.Count;
            m_positions.Add(centre + new Vector2(-width / 2f, -height / 2f));
            m_positions.Add(centre + new Vector2(width / 2f, -height / 2f));
            m_positions.Add(centre + new Vector2(width / 2f, height / 2f));
            m_positions.Add(centre + new Vector2(-width / 2f, height / 2f));
            var o = item.AtlasOffset;
            var t = MatchThreeAtlas.Tiling;
            m_uvs.Add(o);
            m_uvs.Add(o + new Vector2(t.X, 0));
            m_uvs.Add(o + t);
            m_uvs.Add(o + new Vector2(0, t.Y));
            var colour = new Color(1f, 1f, 1f, item.Alpha);
            for (var k = 0; k < 4; k++)
            {
                m_colours.Add(colour);
            }

            m_triangles.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        }

        m_piecesMesh.Vertices = m_positions.ToArray();
        m_piecesMesh.Uv = m_uvs.ToArray();
        m_piecesMesh.Colors = m_colours.ToArray();
        m_piecesMesh.Triangles = m_triangles.ToArray();
    }
}
