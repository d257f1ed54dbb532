namespace Lanternmoor.Engine;

/// <summary>
/// The immediate drawing surface a host provides (a window, or the headless recorder). Coordinates are
/// pixels of the window with the origin at the top left and y down; <see cref="DrawContext"/> converts from
/// world, UI and engine screen space (y up) before calling it. Textures are engine <see cref="Texture"/>
/// objects; a backend uploads each on first use, keeps it by <see cref="Texture.Id"/> and uploads again when
/// its <see cref="Texture.Version"/> changes.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Width of the drawing surface in pixels.</summary>
    int Width { get; }

    /// <summary>Height of the drawing surface in pixels.</summary>
    int Height { get; }

    /// <summary>
    /// The part of the surface no notch or rounded corner covers, in pixels from the bottom left; the whole
    /// surface unless the platform says otherwise.
    /// </summary>
    Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Starts a frame, clearing to a colour.</summary>
    void BeginFrame(Color clear);

    /// <summary>Ends the frame and presents it.</summary>
    void EndFrame();

    /// <summary>A plain axis-aligned rectangle.</summary>
    void FillRect(Rect rect, Color color);

    /// <summary>A plain disc.</summary>
    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>A straight line.</summary>
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Text in the backend's built-in font (used only when no TrueType font is installed).</summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color);

    /// <summary>Size of text in the built-in font.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>
    /// Textured quads: every four vertices are one quad, corners in the order top left, bottom left,
    /// bottom right, top right of the texture. A null texture draws the vertex colours alone.
    /// </summary>
    void DrawQuads(Texture? texture, ReadOnlySpan<Vertex2D> vertices);

    /// <summary>Indexed triangles (meshes, radial fills).</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices);

    /// <summary>Limits drawing to a rectangle until called again with null.</summary>
    void SetClip(Rect? rect);

    /// <summary>Shows or hides the platform's own mouse pointer (hidden while a picture cursor is drawn).</summary>
    void SetSystemCursorVisible(bool visible);
}
