using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>
/// A bare Raylib program drawing given pictures and texts with Raylib's own calls (DrawTexturePro,
/// DrawTextEx with a TrueType font), for comparing the engine's frame time against. It opens and closes
/// its own window; only engine types cross its surface, so nothing outside this project sees Raylib.
/// </summary>
public static unsafe class RaylibReferenceDraw
{
    /// <summary>One picture to draw: which texture, centre in pixels (top left origin), turn in degrees per second and scale.</summary>
    public readonly record struct Item(int Texture, Vector2 Centre, float Spin, float Scale);

    /// <summary>One text: its characters, top-left position in pixels and size.</summary>
    public readonly record struct TextItem(string Text, Vector2 TopLeft, float Size);

    /// <summary>Average milliseconds per frame over <paramref name="frames"/> frames after <paramref name="warmup"/>.</summary>
    public static double MeasureFrameMilliseconds(int width, int height, IReadOnlyList<Texture> textures, IReadOnlyList<Item> items, IReadOnlyList<TextItem> texts, string? fontPath, int warmup, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Raylib reference");
        var gpu = new Texture2D[textures.Count];
        for (var i = 0; i < textures.Count; i++)
        {
            fixed (byte* data = textures[i].Pixels)
            {
                var image = new Raylib_cs.Image { Data = data, Width = textures[i].Width, Height = textures[i].Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu[i] = Raylib.LoadTextureFromImage(image);
            }

            Raylib.SetTextureFilter(gpu[i], TextureFilter.Bilinear);
        }

        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(0x400, 0x100)).ToArray();
        var font = fontPath is not null ? Raylib.LoadFontEx(fontPath, 32, codepoints, codepoints.Length) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        try
        {
            var watch = new Stopwatch();
            var t = 0f;
            for (var f = 0; f < warmup + frames; f++)
            {
                if (f == warmup)
                {
                    watch.Start();
                }

                t += 1f / 60f;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(23, 19, 38, 255));
                foreach (var item in items)
                {
                    var tex = gpu[item.Texture];
                    var w = tex.Width * item.Scale;
                    var h = tex.Height * item.Scale;
                    Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(item.Centre.X, item.Centre.Y, w, h), new Vector2(w / 2, h / 2), item.Spin * t, Raylib_cs.Color.White);
                }

                foreach (var text in texts)
                {
                    Raylib.DrawTextEx(font, text.Text, text.TopLeft, text.Size, 0, Raylib_cs.Color.White);
                }

                Raylib.EndDrawing();
            }

            watch.Stop();
            return watch.Elapsed.TotalMilliseconds / frames;
        }
        finally
        {
            foreach (var tex in gpu)
            {
                Raylib.UnloadTexture(tex);
            }

            if (fontPath is not null)
            {
                Raylib.UnloadFont(font);
            }

            Raylib.CloseWindow();
        }
    }
}
