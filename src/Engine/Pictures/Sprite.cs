using System.Numerics;

namespace Lanternmoor.Engine;

/// <summary>
/// A named picture: a rectangle of a <see cref="Texture"/> with a pivot, a scale (pixels per unit) and
/// optional nine-slice borders. World drawing places the pivot on the renderer's position and draws
/// <see cref="PixelsPerUnit"/> pixels per world unit; UI images stretch it to their rectangle.
/// Local sprite space is in world units with the pivot at the origin and y up.
/// </summary>
public sealed class Sprite
{
    /// <summary>The scale every picture of the game is made at.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>How many picture pixels the hit outline reaches past the drawn part.</summary>
    public const int HitWidenPixels = 4;

    private IReadOnlyList<Vector2[]>? m_outline;
    private IReadOnlyList<Vector2[]>? m_hitOutline;
    private Vector2? m_visibleCenter;

    /// <summary>
    /// A picture over <paramref name="textureRect"/> of the texture (pixels, origin top left; the whole texture when null).
    /// <paramref name="pivot"/> is normalised from the bottom left (0.5, 0.5 is the centre, the default).
    /// <paramref name="border"/> holds the nine-slice borders in pixels: left, bottom, right, top.
    /// </summary>
    public Sprite(string name, Texture texture, Rect? textureRect = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        TextureRect = textureRect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : DefaultPixelsPerUnit;
        Border = border;
    }

    /// <summary>The name atlases and game code look the picture up by.</summary>
    public string Name { get; set; }

    /// <summary>The texture the picture lives in (several pictures may share one).</summary>
    public Texture Texture { get; }

    /// <summary>The picture's pixels within <see cref="Texture"/>, origin at the texture's top left.</summary>
    public Rect TextureRect { get; }

    /// <summary>The picture's pixel rectangle with the origin at its own bottom left: (0, 0, width, height).</summary>
    public Rect Rect => new(0, 0, TextureRect.Width, TextureRect.Height);

    /// <summary>Pixel size.</summary>
    public Vector2 PixelSize => TextureRect.Size;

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
    public (Vector2 Min, Vector2 Max) Uv => (
        new Vector2(TextureRect.X / Texture.Width, TextureRect.Y / Texture.Height),
        new Vector2(TextureRect.XMax / Texture.Width, TextureRect.YMax / Texture.Height));

    /// <summary>A copy sharing the texture under another name (loaded copies of atlas pictures carry "(Clone)").</summary>
    public Sprite Clone(string name) => new(name, Texture, TextureRect, Pivot, PixelsPerUnit, Border)
    {
        m_outline = m_outline,
        m_hitOutline = m_hitOutline,
        m_visibleCenter = m_visibleCenter,
    };

    /// <summary>Alpha (0..255) of a pixel of the picture, x from the left and y from the top of the picture.</summary>
    public byte AlphaAt(int x, int y) =>
        x < 0 || y < 0 || x >= TextureRect.Width || y >= TextureRect.Height ? (byte)0 : Texture.AlphaAt((int)TextureRect.X + x, (int)TextureRect.Y + y);

    /// <summary>Converts a pixel position (from the picture's top left) into local sprite space.</summary>
    public Vector2 PixelToLocal(Vector2 pixel) =>
        new((pixel.X - PivotPixels.X) / PixelsPerUnit, (TextureRect.Height - pixel.Y - PivotPixels.Y) / PixelsPerUnit);

    public override string ToString() => $"Sprite '{Name}' {PixelSize.X}x{PixelSize.Y}";
}
