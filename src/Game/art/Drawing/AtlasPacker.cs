namespace Lanternmoor.Game;

/// <summary>
/// Paints the pictures of one atlas (in parallel, up to <see cref="PaintersAtOnce"/> at a time: every recipe paints its own canvas) and packs them into a
/// single texture in rows, two pixels apart so that filtering never bleeds a neighbour in (<see cref="Layout"/>);
/// each picture becomes a sprite over its rectangle, pivot at its centre, in the order given. A canvas is turned into
/// 4 bytes a pixel as soon as it is painted and its painting buffers are freed, so an atlas never
/// holds all its canvases at once. The pictures' colours and the atlas' are kept outside the managed heap (the
/// atlas' until its upload lets them go): a level's atlases were 25 MB of large arrays left to the collector. An atlas built at a scale below 1 (the interface's, for a window smaller than
/// the design size) shrinks each painted picture to that scale; its sprites keep their design sizes and borders.
/// </summary>
public static class AtlasPacker
{
    /// <summary>
    /// The most pictures of one atlas painted at once. Every canvas paints at 20 bytes a pixel with its layers beside it:
    /// on a 15-core machine the mystery balloon's ten pictures, painted ahead as a purchase's window closed, were 4 MB
    /// more resident for the 20 ms they took, on top of the screen they were painted beside.
    /// </summary>
    public const int PaintersAtOnce = 4;

    private const int Gap = 2;
    private const int MaxWidth = 2048;
    private const int WidthStep = 4;

    /// <summary>
    /// Builds the atlas at <paramref name="path"/> from its pictures, held at <paramref name="scale"/> texture
    /// pixels per picture pixel (at most 1). With <paramref name="oneAtATime"/> the pictures are painted one after the
    /// other on the calling thread: for an atlas of large canvases painted ahead beside a screen's other paintings
    /// (the location-complete pictures are 7 MB of painting buffers each), where a canvas on every core at once was a
    /// burst of a hundred megabytes.
    /// </summary>
    public static SpriteAtlas Build(string path, IReadOnlyList<AtlasPicture> pictures, float scale = 1f, bool oneAtATime = false)
    {
        scale = Math.Clamp(scale, 0.01f, 1f);
        var canvases = new Painted[pictures.Count];
        void PaintOne(int i)
        {
            using var canvas = pictures[i].Paint();
            var width = Math.Max(1, (int)MathF.Round(canvas.Width * scale));
            var height = Math.Max(1, (int)MathF.Round(canvas.Height * scale));
            canvases[i] = new Painted(width, height, canvas.ToColours(width, height), new Vector2(canvas.Width, canvas.Height));
        }

        if (oneAtATime)
        {
            for (var i = 0; i < pictures.Count; i++)
            {
                PaintOne(i);
            }
        }
        else
        {
            Parallel.For(0, pictures.Count, new ParallelOptions { MaxDegreeOfParallelism = PaintersAtOnce }, PaintOne);
        }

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

        var (width, height, spots) = Layout(canvases.Select(c => (c.Width, c.Height)).ToArray());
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

    /// <summary>
    /// Where each picture of the given sizes goes, each <see cref="Gap"/> pixels from its neighbours and the texture's
    /// edges: tallest first, each as low as it fits on the outline of those placed, then leftmost (a skyline); of the
    /// widths from the widest picture's up to <see cref="MaxWidth"/>, the one whose texture has the fewest pixels and is
    /// no taller than that. Pictures put in rows in their given order at a power-of-two width left a quarter to a half
    /// of some textures empty.
    /// </summary>
    public static (int Width, int Height, (int X, int Y)[] Spots) Layout(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var narrowest = sizes.Max(s => s.Width) + 2 * Gap;
        var best = (Width: 0, Height: 0, Taller: true, Pixels: long.MaxValue);
        var spots = new (int X, int Y)[sizes.Count];
        for (var width = narrowest; ; width = Math.Min(MaxWidth, width + WidthStep))
        {
            var height = Skyline(sizes, order, width, spots);
            var pixels = (long)width * height;

            // A texture taller than the widest allowed only where no width gives one within it.
            var taller = height > MaxWidth;
            if ((taller, pixels).CompareTo((best.Taller, best.Pixels)) < 0)
            {
                best = (width, height, taller, pixels);
            }

            if (width >= MaxWidth)
            {
                break;
            }
        }

        Skyline(sizes, order, best.Width, spots);
        return (best.Width, best.Height, spots);
    }

    // The pictures in the given order at the given width, each with its gap to the right and below, on an outline of
    // steps (left edge, top, width) kept left to right; the texture's height. The spots' corners are a gap in.
    private static int Skyline(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int width, (int X, int Y)[] spots)
    {
        var room = width - Gap;
        var steps = new List<(int X, int Y, int Width)> { (0, 0, room) };
        var bottom = 0;
        foreach (var i in order)
        {
            var (w, h) = (sizes[i].Width + Gap, sizes[i].Height + Gap);
            var (at, top) = (-1, int.MaxValue);
            for (var s = 0; s < steps.Count; s++)
            {
                var x = steps[s].X;
                if (x + w > room)
                {
                    break;
                }

                // The top of the steps the picture would span.
                var y = 0;
                for (var t = s; t < steps.Count && steps[t].X < x + w; t++)
                {
                    y = Math.Max(y, steps[t].Y);
                }

                if (y < top)
                {
                    (at, top) = (s, y);
                }
            }

            var left = steps[at].X;
            spots[i] = (left + Gap, top + Gap);
            bottom = Math.Max(bottom, top + h);

            // The picture's top becomes a step; the steps it covers go, the last one cut at its right.
            var right = left + w;
            var end = at;
            while (end < steps.Count && steps[end].X + steps[end].Width <= right)
            {
                end++;
            }

            var rest = end < steps.Count && steps[end].X < right ? (X: right, steps[end].Y, Width: steps[end].X + steps[end].Width - right) : default;
            steps.RemoveRange(at, end - at + (rest.Width > 0 ? 1 : 0));
            steps.Insert(at, (left, top + h, w));
            if (rest.Width > 0)
            {
                steps.Insert(at + 1, rest);
            }

            // Neighbouring steps of one height become one.
            for (var s = Math.Max(0, at - 1); s + 1 < steps.Count && s <= at + 1; s++)
            {
                if (steps[s].Y == steps[s + 1].Y)
                {
                    steps[s] = (steps[s].X, steps[s].Y, steps[s].Width + steps[s + 1].Width);
                    steps.RemoveAt(s + 1);
                    s--;
                }
            }
        }

        return bottom + Gap;
    }

    private readonly record struct Painted(int Width, int Height, UnmanagedColours Rgba, Vector2 Size);
}
