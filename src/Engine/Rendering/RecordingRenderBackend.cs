using System.Numerics;

namespace Lanternmoor.Engine;

/// <summary>
/// The headless drawing surface: nothing is rasterised, every call of the last complete frame is kept so
/// tests can ask which texts and shapes are visible and where. Text is measured with a fixed advance
/// of 0.55 of the font size per character, close to the window font's average.
/// </summary>
public sealed class RecordingRenderBackend(int width = 1920, int height = 1080) : IRenderBackend
{
    private List<DrawCommand> m_current = new();
    private List<DrawCommand> m_last = new();

    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    /// <summary>The commands of the last frame that ended.</summary>
    public IReadOnlyList<DrawCommand> LastFrame => m_last;

    public Color LastClearColor { get; private set; }

    public void BeginFrame(Color clear)
    {
        LastClearColor = clear;
        m_current.Clear();
    }

    public void EndFrame() => (m_last, m_current) = (m_current, m_last);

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

    /// <summary>Adds a command from a richer draw call (pictures, meshes) that other layers record.</summary>
    public void Record(DrawCommand command) => m_current.Add(command);
}
