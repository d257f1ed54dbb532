namespace Lanternmoor.Game;

/// <summary>
/// Paints the pictures of one atlas (in parallel: every recipe paints its own canvas) and packs them into a
/// single texture in rows, two pixels apart so that filtering never bleeds a neighbour in; each picture
/// becomes a sprite over its rectangle, pivot at its centre, in the order given. A canvas is turned into
/// 4 bytes a pixel as soon as it is painted and its painting buffers are freed, so an atlas never
/// holds all its canvases at once. The pictures' colours and the atlas' are kept outside the managed heap (the
/// atlas' until its upload lets them go): a level's atlases were 25 MB of large arrays left to the collector. An atlas built at a scale below 1 (the interface's, for a window smaller than
/// the design size) shrinks each painted picture to that scale; its sprites keep their design sizes and borders.
/// </summary>
public static class AtlasPacker
{
    private const int Gap = 2;
    private const int MaxWidth = 2048;

    /// <summary>
    /// Builds the atlas at <paramref name="path"/> from its pictures, held at <paramref name="scale"/> texture
    /// pixels per picture pixel (at most 1).
    /// </summary>
    public static SpriteAtlas Build(string path, IReadOnlyList<AtlasPicture> pictures, float scale = 1f)
    {
        scale = Math.Clamp(scale, 0.01f, 1f);
        var canvases = new Painted[pictures.Count];
        Parallel.For(0, pictures.Count, i =>
        {
            using var canvas = pictures[i].Paint();
            var width = Math.Max(1, (int)MathF.Round(canvas.Width * scale));
            var height = Math.Max(1, (int)MathF.Round(canvas.Height * scale));
            canvases[i] = new Painted(width, height, canvas.ToColours(width, height), new Vector2(canvas.Width, canvas.Height));
        });
        try
        {
            return Pack(path, pictures, canvases);
        }
        finally
        {
            foreach (var painted in canvases)
            {
                painted.Rgba?.Dispose();
            }
        }
    }

    private static SpriteAtlas Pack(string path, IReadOnlyList<AtlasPicture> pictures, IReadOnlyList<Painted> canvases)
    {
        var atlas = new SpriteAtlas(path);
        if (canvases.Count == 0)
        {
            return atlas;
        }

        var spots = new (int X, int Y)[canvases.Count];
        var widest = canvases.Max(c => c.Width) + Gap;
        var width = Math.Min(MaxWidth, Math.Max(widest, NextPowerOfTwo((int)MathF.Sqrt(canvases.Sum(c => (float)(c.Width + Gap) * (c.Height + Gap))))));
        int x = Gap, y = Gap, rowHeight = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (x + c.Width + Gap > width)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }

            spots[i] = (x, y);
            x += c.Width + Gap;
            rowHeight = Math.Max(rowHeight, c.Height);
        }

        var height = y + rowHeight + Gap;
        var pixels = new UnmanagedColours(width, height);
        for (var i = 0; i < canvases.Count; i++)
        {
            var rgba = canvases[i].Rgba;
            var w = canvases[i].Width;
            for (var row = 0; row < canvases[i].Height; row++)
            {
                rgba.Row(row).CopyTo(pixels.Row(spots[i].Y + row).Slice(spots[i].X * 4, w * 4));
            }
        }

        var texture = new Texture(path, width, height, pixels);
        for (var i = 0; i < canvases.Count; i++)
        {
            var rect = new Rect(spots[i].X, spots[i].Y, canvases[i].Width, canvases[i].Height);
            atlas.Add(new Sprite(pictures[i].Name, texture, rect, border: pictures[i].Border, pixelSize: canvases[i].Size));
        }

        return atlas;
    }

    private readonly record struct Painted(int Width, int Height, UnmanagedColours Rgba, Vector2 Size);

    private static int NextPowerOfTwo(int v)
    {
        var p = 64;
        while (p < v)
        {
            p *= 2;
        }

        return p;
    }
}
