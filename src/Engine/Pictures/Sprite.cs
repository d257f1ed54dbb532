namespace Lanternmoor.Engine;

/// <summary>
/// A named picture: a rectangle of a <see cref="Texture"/> with a pivot, a scale (pixels per unit) and
/// optional nine-slice borders. World drawing places the pivot on the renderer's position and draws
/// <see cref="PixelsPerUnit"/> pixels per world unit; UI images stretch it to their rectangle.
/// Local sprite space is in world units with the pivot at the origin and y up.
/// <para>
/// Sizes, borders and pixel positions are the picture's own pixels (the size it is designed at), whatever the
/// resolution of its texture: a picture painted smaller for a smaller window (<see cref="TextureRect"/> fewer
/// texture pixels than <see cref="PixelSize"/>) lays out, slices and hit-tests as the full-size one. The texture
/// and rectangle can be swapped for a fresh painting of the same picture (<see cref="Repaint"/>); copies made by
/// <see cref="Clone"/> follow.
/// </para>
/// </summary>
public sealed class Sprite
{
    /// <summary>The scale every picture of the game is made at.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>How many picture pixels the hit outline reaches past the drawn part.</summary>
    public const int HitWidenPixels = 4;

    private Frame m_frame;
    private IReadOnlyList<Vector2[]>? m_outline;
    private IReadOnlyList<Vector2[]>? m_hitOutline;
    private Vector2? m_visibleCenter;

    /// <summary>
    /// A picture over <paramref name="textureRect"/> of the texture (pixels, origin top left; the whole texture when null).
    /// <paramref name="pivot"/> is normalised from the bottom left (0.5, 0.5 is the centre, the default).
    /// <paramref name="border"/> holds the nine-slice borders in pixels: left, bottom, right, top.
    /// <paramref name="pixelSize"/> is the picture's own size when its texture holds it at another resolution
    /// (the rectangle's size when null).
    /// </summary>
    public Sprite(string name, Texture texture, Rect? textureRect = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default, Vector2? pixelSize = null)
    {
        Name = name;
        var rect = textureRect ?? new Rect(0, 0, texture.Width, texture.Height);
        m_frame = new Frame(texture, rect);
        PixelSize = pixelSize ?? rect.Size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : DefaultPixelsPerUnit;
        Border = border;
    }

    /// <summary>The name atlases and game code look the picture up by.</summary>
    public string Name { get; set; }

    /// <summary>The texture the picture lives in (several pictures may share one).</summary>
    public Texture Texture => m_frame.Shared.Texture;

    /// <summary>The picture's texture pixels within <see cref="Texture"/>, origin at the texture's top left.</summary>
    public Rect TextureRect => m_frame.Shared.Rect;

    /// <summary>The picture's pixel rectangle with the origin at its own bottom left: (0, 0, width, height).</summary>
    public Rect Rect => new(0, 0, PixelSize.X, PixelSize.Y);

    /// <summary>Pixel size (the picture's own pixels, which its texture may hold at another resolution).</summary>
    public Vector2 PixelSize { get; }

    /// <summary>Pivot, normalised from the bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Pivot in pixels from the bottom left.</summary>
    public Vector2 PivotPixels => Pivot * PixelSize;

    /// <summary>Pixels per world unit (100 for every picture the game draws).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    /// <summary>Whether any nine-slice border is set.</summary>
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>The picture's rectangle in local sprite space (units, pivot at the origin, y up).</summary>
    public Rect Bounds
    {
        get
        {
            var min = -PivotPixels / PixelsPerUnit;
            return new Rect(min.X, min.Y, Size.X, Size.Y);
        }
    }

    /// <summary>
    /// The outline of the opaque part (alpha of at least half) as closed polygons in local sprite space,
    /// simplified to about a pixel. Holes come out as their own polygons, so an even-odd point test over
    /// all of them gives the shape. Computed on first use and kept.
    /// </summary>
    public IReadOnlyList<Vector2[]> Outline => m_outline ??= SpriteOutline.Trace(this, alphaThreshold: 128, tolerancePixels: 1f);

    /// <summary>
    /// Where a tap takes the picture: the outline of every drawn pixel (alpha of at least an eighth) widened by
    /// <see cref="HitWidenPixels"/>, so thin parts and small holes between drawn parts count too. Computed on first
    /// use and kept.
    /// </summary>
    public IReadOnlyList<Vector2[]> HitOutline => m_hitOutline ??= SpriteOutline.TraceWidened(this, alphaThreshold: 32, HitWidenPixels, tolerancePixels: 1f);

    /// <summary>The centre of the bounding box of the opaque pixels in local sprite space (the centre of the rectangle when fully clear).</summary>
    public Vector2 VisibleCenter => m_visibleCenter ??= SpriteOutline.VisibleCenter(this, alphaThreshold: 128);

    /// <summary>Texture coordinates (0..1, v down) of the picture's corners: min is top left.</summary>
    public (Vector2 Min, Vector2 Max) Uv
    {
        get => m_frame.Uv;
    }

    /// <summary>A copy sharing the texture under another name (loaded copies of atlas pictures carry "(Clone)"); it follows a repaint of this one.</summary>
    public Sprite Clone(string name) => new(name, Texture, TextureRect, Pivot, PixelsPerUnit, Border, PixelSize)
    {
        m_frame = m_frame,
        m_outline = m_outline,
        m_hitOutline = m_hitOutline,
        m_visibleCenter = m_visibleCenter,
    };

    /// <summary>
    /// Moves the picture, and every copy of it, onto a fresh painting of itself: another texture, perhaps at
    /// another resolution. Its own size, borders and outlines stay.
    /// </summary>
    public void Repaint(Texture texture, Rect textureRect) => m_frame.Shared = (texture, textureRect);

    /// <summary>Alpha (0..255) of a pixel of the picture, x from the left and y from the top of the picture.</summary>
    public byte AlphaAt(int x, int y)
    {
        if (x < 0 || y < 0 || x >= PixelSize.X || y >= PixelSize.Y)
        {
            return 0;
        }

        // The texture pixel under the centre of the picture's pixel (the same pixel at full resolution).
        var (texture, rect) = m_frame.Shared;
        var tx = Math.Min((int)((x + 0.5f) * rect.Width / PixelSize.X), (int)rect.Width - 1);
        var ty = Math.Min((int)((y + 0.5f) * rect.Height / PixelSize.Y), (int)rect.Height - 1);
        return texture.AlphaAt((int)rect.X + tx, (int)rect.Y + ty);
    }

    /// <summary>Converts a pixel position (from the picture's top left) into local sprite space.</summary>
    public Vector2 PixelToLocal(Vector2 pixel) =>
        new((pixel.X - PivotPixels.X) / PixelsPerUnit, (PixelSize.Y - pixel.Y - PivotPixels.Y) / PixelsPerUnit);

    // The texture and rectangle a picture and its copies share: swapped whole, so a reader never sees one
    // painting's texture with another's rectangle.
    private sealed class Frame(Texture texture, Rect rect)
    {
        private volatile Painting m_painting = new(texture, rect);

        public (Texture Texture, Rect Rect) Shared
        {
            get
            {
                var painting = m_painting;
                return (painting.Texture, painting.Rect);
            }
            set => m_painting = new Painting(value.Texture, value.Rect);
        }

        public (Vector2 Min, Vector2 Max) Uv => m_painting.Uv;
    }

    // A painting's texture coordinates are worked out with it: every frame draws them, for every picture on screen.
    private sealed record Painting(Texture Texture, Rect Rect)
    {
        public (Vector2 Min, Vector2 Max) Uv { get; } = (
            new Vector2(Rect.X / Texture.Width, Rect.Y / Texture.Height),
            new Vector2(Rect.XMax / Texture.Width, Rect.YMax / Texture.Height));
    }

    public override string ToString() => $"Sprite '{Name}' {PixelSize.X}x{PixelSize.Y}";
}
