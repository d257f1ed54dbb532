namespace Lanternmoor.Engine;

/// <summary>
/// Triangles with settable vertex positions (local units, y up), texture coordinates (0..1, v up as in
/// picture space, (0,0) the bottom left) and optional vertex colours; code that squashes a picture rebuilds
/// the positions every frame.
/// </summary>
public sealed class Mesh
{
    private Vector2[] m_positions = [];
    private Vector2[] m_uvs = [];
    private Color[] m_colors = [];
    private int[] m_triangles = [];
    private Vector2[] m_textureUvs = [];

    /// <summary>A name for logs.</summary>
    public string Name { get; set; } = "Mesh";

    /// <summary>Vertex positions.</summary>
    public Vector2[] Vertices
    {
        get => m_positions;
        set => m_positions = value;
    }

    /// <summary>Texture coordinates per vertex, (0,0) at the picture's bottom left.</summary>
    public Vector2[] Uv
    {
        get => m_uvs;
        set => m_uvs = value;
    }

    /// <summary>Colours per vertex; empty for white.</summary>
    public Color[] Colors
    {
        get => m_colors;
        set => m_colors = value;
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles
    {
        get => m_triangles;
        set => m_triangles = value;
    }

    /// <summary>A quad grid over a rectangle, uv spanning 0..1; the usual start for deforming a picture.</summary>
    public static Mesh Grid(Rect rect, int columns, int rows)
    {
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        var positions = new Vector2[(columns + 1) * (rows + 1)];
        var uvs = new Vector2[positions.Length];
        for (var y = 0; y <= rows; y++)
        {
            for (var x = 0; x <= columns; x++)
            {
                var u = x / (float)columns;
                var v = y / (float)rows;
                positions[y * (columns + 1) + x] = new Vector2(rect.X + u * rect.Width, rect.Y + v * rect.Height);
                uvs[y * (columns + 1) + x] = new Vector2(u, v);
            }
        }

        var tris = new int[columns * rows * 6];
        var t = 0;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var i = y * (columns + 1) + x;
                tris[t++] = i;
                tris[t++] = i + 1;
                tris[t++] = i + columns + 2;
                tris[t++] = i;
                tris[t++] = i + columns + 2;
                tris[t++] = i + columns + 1;
            }
        }

        return new Mesh { Vertices = positions, Uv = uvs, Triangles = tris };
    }

    /// <summary>Texture coordinates in backend form (v down) within a picture's part of its texture.</summary>
    internal ReadOnlySpan<Vector2> TextureUvs(Sprite? sprite)
    {
        if (m_textureUvs.Length != m_uvs.Length)
        {
            m_textureUvs = new Vector2[m_uvs.Length];
        }

        var (min, max) = sprite?.Uv ?? (Vector2.Zero, Vector2.One);
        for (var i = 0; i < m_uvs.Length; i++)
        {
            m_textureUvs[i] = new Vector2(min.X + (max.X - min.X) * m_uvs[i].X, max.Y - (max.Y - min.Y) * m_uvs[i].Y);
        }

        return m_textureUvs;
    }
}
