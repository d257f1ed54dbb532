namespace Lanternmoor.Engine;

/// <summary>
/// The headless drawing surface: nothing is rasterised, every call of the last complete frame is kept so
/// tests can ask which shapes were drawn and where (top-left pixel coordinates). Text in the built-in font
/// is measured with a fixed advance of 0.55 of the font size per character. What the engine drew and for
/// which object is better asked of <see cref="RenderSystem.LastFrame"/>.
/// </summary>
public sealed class RecordingRenderBackend(int width = 1920, int height = 1080) : IRenderBackend
{
    private List<DrawCommand> m_current = new();
    private List<DrawCommand> m_last = new();
    private readonly HashSet<int> m_textures = new();
    private int m_quads;

    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    /// <summary>The commands of the last frame that ended.</summary>
    public IReadOnlyList<DrawCommand> LastFrame => m_last;

    public Color LastClearColor { get; private set; }

    /// <summary>Quads (and triangles) drawn in the last frame; glyphs count one each.</summary>
    public int LastFrameQuads { get; private set; }

    /// <summary>The clip rectangle in force, as the engine last set it.</summary>
    public Rect? Clip { get; private set; }

    /// <summary>Whether the platform pointer would be visible.</summary>
    public bool SystemCursorVisible { get; private set; } = true;

    /// <summary>Textures drawn since the recorder was made, by id (what a window backend would have uploaded).</summary>
    public int TexturesSeen => m_textures.Count;

    public void BeginFrame(Color clear)
    {
        LastClearColor = clear;
        m_current.Clear();
        m_quads = 0;
    }

    public void EndFrame()
    {
        (m_last, m_current) = (m_current, m_last);
        LastFrameQuads = m_quads;
    }

    public void FillRect(Rect rect, Color color) => Record(new DrawCommand(DrawKind.Rect, rect, color));

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Record(new DrawCommand(DrawKind.Circle, new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2), color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Record(new DrawCommand(DrawKind.Line, Rect.MinMax(MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y), MathF.Max(from.X, to.X), MathF.Max(from.Y, to.Y)), color));

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        var measured = MeasureText(text, size);
        Record(new DrawCommand(DrawKind.Text, new Rect(topLeft.X, topLeft.Y, measured.X, measured.Y), color, text));
    }

    public Vector2 MeasureText(string text, float size)
    {
        var longest = 0;
        var lines = 1;
        var run = 0;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                run = 0;
                continue;
            }

            run++;
            longest = Math.Max(longest, run);
        }

        return new Vector2(longest * size * 0.55f, lines * size * 1.2f);
    }

    public void DrawQuads(Texture? texture, ReadOnlySpan<Vertex2D> vertices)
    {
        if (texture is not null)
        {
            m_textures.Add(texture.Id);
        }

        m_quads += vertices.Length / 4;

        // Glyph runs arrive as many quads of one texture; one command per call keeps the log readable.
        if (vertices.Length >= 4)
        {
            Record(new DrawCommand(DrawKind.Picture, BoundsOf(vertices), vertices[0].Color, Source: texture?.Name));
        }
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices)
    {
        if (texture is not null)
        {
            m_textures.Add(texture.Id);
        }

        m_quads += indices.Length / 3;
        if (vertices.Length > 0)
        {
            Record(new DrawCommand(DrawKind.Mesh, BoundsOf(vertices), vertices[0].Color, Source: texture?.Name));
        }
    }

    public void SetClip(Rect? rect) => Clip = rect;

    public void SetSystemCursorVisible(bool visible) => SystemCursorVisible = visible;

    /// <summary>Adds a command from a richer draw call that other layers record.</summary>
    public void Record(DrawCommand command) => m_current.Add(command);

    private static Rect BoundsOf(ReadOnlySpan<Vertex2D> vertices)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }

        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }
}
