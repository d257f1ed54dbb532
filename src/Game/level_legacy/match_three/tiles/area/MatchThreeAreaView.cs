namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Draws the board's area tiles from the area sheet as two meshes: clouds and slime under the pieces, darkness and
/// ore rocks over them. Each tile is its eight pieces at its cell (a grown tile where it is sliding, a new cloud
/// squashed while it pops in); an ore rock follows the item it rides on, also while it falls between cells. A
/// broken tile leaves a short burst of its kind over the pieces. The arrays are sized once for the board, so a
/// frame allocates nothing.
/// </summary>
public sealed class MatchThreeAreaView
{
    // Up to two area tiles a cell (one under, one over) of eight pieces, and an ore rock's own picture.
    private const int QuadsPerCell = 9;
    private const int MaxBreaks = 32;
    private const float BreakTime = 0.45f;

    private readonly Layer m_under;
    private readonly Layer m_over;
    private readonly List<TileOre> m_rocks = new();
    private readonly MatchThreeBursts<string> m_breaks = new(MaxBreaks, BreakTime);
    private Action<Vector2, string, float>? m_drawBreak;
    private MatchThreeCell[,]? m_board;

    /// <summary>Makes the two layers under <paramref name="parent"/>, around the pieces' drawing order <paramref name="piecesOrder"/>.</summary>
    public MatchThreeAreaView(Transform parent, int piecesOrder)
    {
        m_under = new Layer(parent, "AreasUnder", piecesOrder - 5);
        m_over = new Layer(parent, "AreasOver", piecesOrder + 5);
    }

    /// <summary>Quads drawn under and over the pieces in the last frame, for tests.</summary>
    public (int Under, int Over) LastQuads => (m_under.Quads, m_over.Quads);

    public void Show(MatchThreeCell[,] board, Sprite? sheet)
    {
        m_board = board;
        m_rocks.Clear();
        foreach (var cell in board)
        {
            foreach (var tile in cell.CellModel.TilesOnCell)
            {
                if (tile is TileOre rock)
                {
                    m_rocks.Add(rock);
                }
            }
        }

        m_under.Allocate(board.Length * QuadsPerCell, sheet);
        m_over.Allocate((board.Length * QuadsPerCell) + MaxBreaks, sheet);
        m_breaks.Clear();
        Rebuild(0f);
    }

    /// <summary>The burst of a broken darkness, slime or rock on <paramref name="cell"/>; false for an effect of another tile.</summary>
    public bool PlayBreak(MatchThreeCell cell, MatchThreeTileEffect effect)
    {
        var picture = effect switch
        {
            MatchThreeTileEffect.DarknessBreak => "Goal_M3_Darkness",
            MatchThreeTileEffect.SlimeBreak => "Goal_M3_Slim",
            MatchThreeTileEffect.OreBreak => TileOre.PictureOf(MatchThreeElementType.M3_Rock_Ore_1),
            _ => null,
        };
        if (picture is null)
        {
            return false;
        }

        m_breaks.Add(new Vector2(cell.LocalPosition.X, cell.LocalPosition.Y), picture);
        return true;
    }

    public void Rebuild(float dt)
    {
        if (m_board is null)
        {
            return;
        }

        m_under.Begin();
        m_over.Begin();
        foreach (var cell in m_board)
        {
            foreach (var tile in cell.CellModel.TilesOnCell)
            {
                if (tile is MatchThreeAreaTile area and not TileOre)
                {
                    var centre = area.SlideFrom ?? area.LocalPosition;
                    (area is TileDarkness ? m_over : m_under).Tile(area, new Vector2(centre.X, centre.Y), area.Appear);
                }
            }
        }

        foreach (var rock in m_rocks)
        {
            if (rock.Carrier is not { } item || !(rock.IsMoving || rock.CurrentCell?.CellModel.OreOnCell == rock))
            {
                continue;
            }

            var centre = new Vector2(item.LocalPosition.X, item.LocalPosition.Y);
            m_over.Tile(rock, centre, 1f);
            m_over.Picture(rock.OrePicture, centre, 0.78f, 1f);
        }

        // Bursts grow and fade.
        m_breaks.Step(dt, m_drawBreak ??= (at, picture, k) => m_over.Picture(picture, at, 0.9f + (0.5f * k), 1f - (k * k)));

        m_under.End();
        m_over.End();
    }

    private sealed class Layer
    {
        private static readonly float s_half = GlobalConst.CHIP_SIZE_AND_BORDER / 200f;

        private readonly MeshRenderer m_renderer;
        private readonly Mesh m_mesh;
        private Vector2[] m_positions = [];
        private Vector2[] m_uvs = [];
        private Color[] m_colours = [];
        private int[] m_triangles = [];
        private int m_quad;

        public Layer(Transform parent, string name, int order)
        {
            m_renderer = new GameObject(name, parent).AddComponent<MeshRenderer>();
            m_renderer.SortingOrder = order;
            m_mesh = new Mesh { Name = "match_three_" + name };
        }

        public int Quads { get; private set; }

        public void Allocate(int quads, Sprite? sheet)
        {
            m_positions = new Vector2[quads * 4];
            m_uvs = new Vector2[quads * 4];
            m_colours = new Color[quads * 4];
            m_triangles = new int[quads * 6];
            m_mesh.Vertices = m_positions;
            m_mesh.Uv = m_uvs;
            m_mesh.Colors = m_colours;
            m_mesh.Triangles = m_triangles;
            m_renderer.Mesh = m_mesh;
            m_renderer.Sprite = sheet;
        }

        public void Begin() => m_quad = 0;

        public void End()
        {
            Quads = m_quad;

            // Quads past the last one drawn collapse: nothing is drawn for them.
            Array.Clear(m_triangles, m_quad * 6, m_triangles.Length - (m_quad * 6));
        }

        // The eight pieces of a tile around its centre; quarter 1 is the top left (y up).
        public void Tile(MatchThreeAreaTile tile, Vector2 centre, float appear)
        {
            var h = s_half;
            var squash = Math.Clamp(appear, 0.001f, 1f);
            for (var q = 1; q <= 4; q++)
            {
                var x0 = q is 1 or 3 ? -h : 0f;
                var y0 = q is 1 or 2 ? 0f : -h;
                var min = centre + new Vector2(x0, y0 * squash);
                var max = centre + new Vector2(x0 + h, (y0 + h) * squash);
                var (quarter, angle) = tile.PiecesOf(q);
                Quad(quarter, min, max, 1f);
                Quad(angle, min, max, 1f);
            }
        }

        // One picture of side (cell step x scale) centred on a point.
        public void Picture(string name, Vector2 centre, float scale, float alpha)
        {
            var half = s_half * scale;
            Quad(name, centre - new Vector2(half), centre + new Vector2(half), alpha);
        }

        private void Quad(string name, Vector2 min, Vector2 max, float alpha)
        {
            if (name.Length == 0 || !MatchThreeAreaPictures.TryUv(name, out var o, out var s) || (m_quad + 1) * 4 > m_positions.Length)
            {
                return;
            }

            var v = m_quad * 4;
            var t = m_quad * 6;
            var corners = (min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y));
            MatchThreeQuads.Write(m_positions, m_uvs, m_colours, m_triangles, v, t, corners, o, s, new Color(1f, 1f, 1f, alpha));
            m_quad++;
        }
    }
}
