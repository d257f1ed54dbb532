using System.Numerics;

namespace Lanternmoor.Engine;

/// <summary>
/// The immediate drawing surface a host provides (a window, or the headless recorder). Coordinates are
/// pixels of the window with the origin at the top left and y down; the render system converts from
/// world and UI space before calling it.
/// </summary>
public interface IRenderBackend
{
    int Width { get; }

    int Height { get; }

    void BeginFrame(Color clear);

    void EndFrame();

    void FillRect(Rect rect, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void DrawText(string text, Vector2 topLeft, float size, Color color);

    Vector2 MeasureText(string text, float size);
}
