namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The board view's tiles, from the tile sheet (<see cref="MatchThreeTilePictures"/>), rebuilt each frame into
/// arrays sized once: under the pieces the hidden gnomes and then grass; over them boxes, carton boxes, chains and
/// the ice that rides on its piece (drawn where the piece is, falls included); in front the found gnomes turning
/// upright and the short break effects (a burst that grows and fades, a feather that flies up).
/// </summary>
public sealed partial class MatchThreeBoardView
{
    private const float EffectTime = 0.5f;
    private const int MaxEffects = 48;

    private readonly QuadBatch m_under = new();
    private readonly QuadBatch m_over = new();
    private readonly QuadBatch m_front = new();
    private readonly MatchThreeBursts<MatchThreeTileEffect> m_effects = new(MaxEffects, EffectTime);
    private Action<Vector2, MatchThreeTileEffect, float>? m_drawEffect;
    private float m_effectSide;
    private Vector2 m_effectTiling;

    /// <summary>The effect of a tile's hit or break on <paramref name="cell"/>, shown for half a second.</summary>
    public void PlayTileEffect(MatchThreeCell cell, MatchThreeTileEffect effect)
    {
        if (m_areas?.PlayBreak(cell, effect) == true)
        {
            return;
        }

        m_effects.Add(new Vector2(cell.LocalPosition.X, cell.LocalPosition.Y), effect);
    }

    /// <summary>Tile quads drawn this frame under, over and in front of the pieces, for tests.</summary>
    public (int Under, int Over, int Front) TileQuads => (m_under.Count, m_over.Count, m_front.Count);

    private void ShowTiles(MatchThreeCell[,] board)
    {
        var sheet = MatchThreeTilePictures.Load();
        m_under.Attach(Transform, "TilesUnder", 15, sheet, board.Length + 8);
        m_over.Attach(Transform, "TilesOver", 22, sheet, (board.Length * 2) + 8);
        m_front.Attach(Transform, "TilesFront", 26, sheet, MaxEffects + 16);
        m_effects.Clear();
    }

    private void RebuildTiles(float dt)
    {
        if (m_board is null)
        {
            return;
        }

        m_under.Begin();
        m_over.Begin();
        m_front.Begin();
        var side = GlobalConst.CHIP_SIZE_AND_BORDER / 100f;
        var tiling = MatchThreeTilePictures.Tiling;
        foreach (var cell in m_board)
        {
            foreach (var tile in cell.CellModel.TilesOnCell)
            {
                if (tile is TileGnomes gnome)
                {
                    DrawGnome(gnome, side);
                }
            }
        }

        foreach (var cell in m_board)
        {
            var centre = new Vector2(cell.LocalPosition.X, cell.LocalPosition.Y);
            foreach (var tile in cell.CellModel.TilesOnCell)
            {
                if (tile is TileIce or TileGnomes || !MatchThreeTilePictures.TryOffset(tile.CurrentMatchThreeType, out var offset))
                {
                    continue;
                }

                (tile.DrawnUnderPiece ? m_under : m_over).Add(centre, new Vector2(side / 2f), 0f, offset, tiling, Color.White);
            }

            // Ice rides on its piece: it is drawn where the piece is, in its fall too.
            if (cell.Item is { IceLevel: > 0 } iced && cell.CellType != TypeOfCell.Cell_Factory)
            {
                var type = iced.IceLevel >= 2 ? MatchThreeElementType.M3_Ice_2 : MatchThreeElementType.M3_Ice_1;
                MatchThreeTilePictures.TryOffset(type, out var ice);
                m_over.Add(new Vector2(iced.LocalPosition.X, iced.LocalPosition.Y), new Vector2(side * 0.47f), 0f, ice, tiling, Color.White);
            }
        }

        StepEffects(dt, side, tiling);
        m_under.End();
        m_over.End();
        m_front.End();
    }

    // A gnome lies over its columns and rows from its anchor cell, turned by its rotation; found, it is in front.
    private void DrawGnome(TileGnomes gnome, float side)
    {
        if (gnome.CurrentCell is not { } anchor)
        {
            return;
        }

        var size = new Vector2(gnome.Columns * side, gnome.Rows * side);
        var centre = new Vector2(anchor.LocalPosition.X + ((gnome.Columns - 1) * side / 2f), anchor.LocalPosition.Y - ((gnome.Rows - 1) * side / 2f));
        var turned = MathF.Abs(gnome.StartRotation) > 45f;
        if (turned)
        {
            // A gnome laid on its side spans its rows across: the picture is drawn in the unturned size, then turned.
            size = new Vector2(size.Y, size.X);
        }

        var offset = MatchThreeTilePictures.OffsetOf((MatchThreeTilePictures.GnomeCell.X, MatchThreeTilePictures.GnomeCell.Y + 1));
        var batch = gnome.IsFound ? m_front : m_under;
        batch.Add(centre, size / 2f * 0.96f, gnome.Rotation * MathF.PI / 180f, offset, MatchThreeTilePictures.Tiling * 2f, Color.White);
    }

    private void StepEffects(float dt, float side, Vector2 tiling)
    {
        m_effectSide = side;
        m_effectTiling = tiling;
        m_effects.Step(dt, m_drawEffect ??= DrawEffect);
    }

    // An effect, k of its life gone: it grows and turns (a feather drifts up) and fades.
    private void DrawEffect(Vector2 at, MatchThreeTileEffect effect, float k)
    {
        var side = m_effectSide;
        var tiling = m_effectTiling;
        var offset = MatchThreeTilePictures.EffectOffset(effect);
        var alpha = 1f - (k * k);
        if (effect == MatchThreeTileEffect.FeatherFlies)
        {
            m_front.Add(at + new Vector2(MathF.Sin(k * 6f) * 0.12f, k * side * 1.5f), new Vector2(side * 0.4f), MathF.Sin(k * 5f) * 0.4f, offset, tiling, new Color(1f, 1f, 1f, alpha));
            return;
        }

        m_front.Add(at, new Vector2(side * (0.35f + (0.35f * k))), k * 0.6f, offset, tiling, new Color(1f, 1f, 1f, alpha));
    }

    // Quads over one sheet in arrays sized once; the quads not used in a frame collapse to nothing.
    private sealed class QuadBatch
    {
        private Vector2[] m_positions = [];
        private Vector2[] m_uvs = [];
        private Color[] m_colours = [];
        private int[] m_triangles = [];
        private Mesh? m_mesh;
        private MeshRenderer? m_renderer;

        public int Count { get; private set; }

        public void Attach(Transform parent, string name, int order, Sprite? sheet, int capacity)
        {
            m_renderer ??= new GameObject(name, parent).AddComponent<MeshRenderer>();
            m_renderer.SortingOrder = order;
            m_renderer.Sprite = sheet;
            m_positions = new Vector2[capacity * 4];
            m_uvs = new Vector2[capacity * 4];
            m_colours = new Color[capacity * 4];
            m_triangles = new int[capacity * 6];
            m_mesh = new Mesh { Name = "match_three_" + name, Vertices = m_positions, Uv = m_uvs, Colors = m_colours, Triangles = m_triangles };
            m_renderer.Mesh = m_mesh;
            Count = 0;
        }

        public void Begin() => Count = 0;

        public void Add(Vector2 centre, Vector2 half, float turn, Vector2 uv, Vector2 uvSize, Color colour)
        {
            if (m_mesh is null || (Count + 1) * 6 > m_triangles.Length)
            {
                return;
            }

            var v = Count * 4;
            var t = Count * 6;
            var (sin, cos) = MathF.SinCos(turn);
            Vector2 Corner(float x, float y) => centre + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));
            var corners = (Corner(-half.X, -half.Y), Corner(half.X, -half.Y), Corner(half.X, half.Y), Corner(-half.X, half.Y));
            MatchThreeQuads.Write(m_positions, m_uvs, m_colours, m_triangles, v, t, corners, uv, uvSize, colour);
            Count++;
        }

        public void End()
        {
            if (m_mesh is not null)
            {
                Array.Clear(m_triangles, Count * 6, m_triangles.Length - (Count * 6));
            }
        }
    }
}
