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

    /// <summary>
    /// Average milliseconds a frame over <paramref name="frames"/> frames after <paramref name="warmup"/>: of the
    /// calling thread's processor time by <paramref name="cpuClock"/>, and of the wall clock. The font is made at
    /// the size of the first text, the size it is drawn at. With <paramref name="framesPerSecond"/> above 0 the frames are
    /// paced at that rate as the window host paces its own (<see cref="FrameWait"/> to each frame's deadline), and the
    /// figures are of whole paced frames, the wait included.
    /// </summary>
    public static (double CpuMilliseconds, double WallMilliseconds) MeasureFrame(int width, int height, IReadOnlyList<Texture> textures, IReadOnlyList<Item> items, IReadOnlyList<TextItem> texts, string? fontPath, int warmup, int frames, Func<double> cpuClock, int framesPerSecond = 0)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(0);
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
        var glyphSize = texts.Count > 0 ? (int)MathF.Round(texts[0].Size) : 20;
        var font = fontPath is not null ? Raylib.LoadFontEx(fontPath, glyphSize, codepoints, codepoints.Length) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        try
        {
            var watch = new Stopwatch();
            var cpuStart = 0.0;
            var t = 0f;
            var period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
            var due = Stopwatch.GetTimestamp();
            for (var f = 0; f < warmup + frames; f++)
            {
                if (f == warmup)
                {
                    watch.Start();
                    cpuStart = cpuClock();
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
                if (period > 0)
                {
                    var now = Stopwatch.GetTimestamp();
                    due = due + period >= now ? due + period : now;
                    FrameWait.Until(due);
                }
            }

            watch.Stop();
            return ((cpuClock() - cpuStart) / frames, watch.Elapsed.TotalMilliseconds / frames);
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

    /// <summary>
    /// Opens a window and draws one empty frame, the least a Raylib program does before its first picture
    /// (the reference for the time from process start to the first frame); the window stays open until
    /// <see cref="CloseWindow"/>.
    /// </summary>
    public static void DrawBlankFrame(int width, int height, bool multisampling, out long openAt)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window host's flags: resizable, vsync asked for, multisampling as stored.
        Raylib.SetConfigFlags((multisampling ? ConfigFlags.Msaa4xHint : 0) | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Raylib reference");
        openAt = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(23, 19, 38, 255));
        Raylib.EndDrawing();
    }

    /// <summary>Closes the window <see cref="DrawBlankFrame"/> opened.</summary>
    public static void CloseWindow() => Raylib.CloseWindow();

    /// <summary>
    /// Draws a recorded frame of the window host again and again in a window of its size, with rlgl's quads
    /// as a bare program would: every recorded texture uploaded once, every draw in its order. Returns the
    /// median per frame, after <paramref name="warmup"/> frames, of <paramref name="cpuClock"/> (milliseconds of
    /// the calling thread's processor time) and of the wall clock. With <paramref name="framesPerSecond"/> above 0 the
    /// frames are paced at that rate as the window host paces its own (<see cref="FrameWait"/> to each deadline), and
    /// the figures are the means of whole paced frames, the wait included.
    /// </summary>
    public static (double CpuMilliseconds, double WallMilliseconds) Replay(RecordedFrame frame, bool multisampling, int warmup, int frames, Func<double> cpuClock, int framesPerSecond = 0)
    {
        // The C heap set as the window host sets it: otherwise the driver's blocks of each frame are handed back and
        // faulted in again here, a cost the game no longer pays, and the comparison would flatter the game.
        NativeHeap.PinLargeBlockThreshold();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Opened beside the game's window (a benchmark takes turns between the two), it leaves the focus there: a game
        // that loses it reacts as to a player's switching away, and its next screens would not be the ones measured.
        Raylib.SetConfigFlags((multisampling ? ConfigFlags.Msaa4xHint : 0) | ConfigFlags.UnfocusedWindow);
        Raylib.InitWindow(frame.Width, frame.Height, "Raylib reference");
        var gpu = new Texture2D[frame.Textures.Count];
        for (var i = 0; i < gpu.Length; i++)
        {
            var (w, h, pixels, point) = frame.Textures[i];
            fixed (byte* data = pixels)
            {
                var image = new Raylib_cs.Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu[i] = Raylib.LoadTextureFromImage(image);
            }

            Raylib.SetTextureFilter(gpu[i], point ? TextureFilter.Point : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu[i], TextureWrap.Clamp);
        }

        var cpu = new List<double>();
        var wall = new List<double>();
        try
        {
            var clear = RaylibRenderBackend.ToRl(frame.Clear);
            var period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
            var due = Stopwatch.GetTimestamp();
            var pacedCpuStart = 0.0;
            var pacedWallStart = 0L;
            for (var f = 0; f < warmup + frames; f++)
            {
                if (f == warmup)
                {
                    pacedCpuStart = cpuClock();
                    pacedWallStart = Stopwatch.GetTimestamp();
                }

                var cpuStart = cpuClock();
                var wallStart = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(clear);
                Rlgl.DisableBackfaceCulling();
                foreach (var (kind, texture, vertices) in frame.Draws)
                {
                    DrawRecorded(kind, texture < 0 ? Rlgl.GetTextureIdDefault() : gpu[texture].Id, vertices);
                }

                Raylib.EndScissorMode();
                Raylib.EndDrawing();
                if (f >= warmup)
                {
                    cpu.Add(cpuClock() - cpuStart);
                    wall.Add(Stopwatch.GetElapsedTime(wallStart).TotalMilliseconds);
                }

                if (period > 0)
                {
                    var now = Stopwatch.GetTimestamp();
                    due = due + period >= now ? due + period : now;
                    FrameWait.Until(due);
                }
            }

            if (period > 0)
            {
                return ((cpuClock() - pacedCpuStart) / frames, Stopwatch.GetElapsedTime(pacedWallStart).TotalMilliseconds / frames);
            }

            cpu.Sort();
            wall.Sort();
            return (cpu[cpu.Count / 2], wall[wall.Count / 2]);
        }
        finally
        {
            foreach (var tex in gpu)
            {
                Raylib.UnloadTexture(tex);
            }

            Raylib.CloseWindow();
        }
    }

    private static void DrawRecorded(RecordedFrame.DrawKind kind, uint textureId, Vertex2D[] v)
    {
        switch (kind)
        {
            case RecordedFrame.DrawKind.Quads:
                Rlgl.SetTexture(textureId);
                for (var q = 0; q + 3 < v.Length; q += 4)
                {
                    Rlgl.CheckRenderBatchLimit(4);
                    Rlgl.Begin((int)DrawMode.Quads);
                    for (var k = 0; k < 4; k++)
                    {
                        var c = v[q + k].Color;
                        Rlgl.Color4ub(c.RByte, c.GByte, c.BByte, c.AByte);
                        Rlgl.TexCoord2f(v[q + k].Uv.X, v[q + k].Uv.Y);
                        Rlgl.Vertex2f(v[q + k].Position.X, v[q + k].Position.Y);
                    }

                    Rlgl.End();
                }

                Rlgl.SetTexture(0);
                break;
            case RecordedFrame.DrawKind.Rect:
                Raylib.DrawRectangleRec(new Rectangle(v[0].Position.X, v[0].Position.Y, v[1].Position.X, v[1].Position.Y), RaylibRenderBackend.ToRl(v[0].Color));
                break;
            case RecordedFrame.DrawKind.Circle:
                Raylib.DrawCircleV(v[0].Position, v[1].Position.X, RaylibRenderBackend.ToRl(v[0].Color));
                break;
            case RecordedFrame.DrawKind.Line:
                Raylib.DrawLineEx(v[0].Position, v[1].Position, v[2].Position.X, RaylibRenderBackend.ToRl(v[0].Color));
                break;
            case RecordedFrame.DrawKind.Clip:
                var x = (int)MathF.Floor(v[0].Position.X);
                var y = (int)MathF.Floor(v[0].Position.Y);
                Raylib.EndScissorMode();
                Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(v[0].Position.X + v[1].Position.X) - x), Math.Max(0, (int)MathF.Ceiling(v[0].Position.Y + v[1].Position.Y) - y));
                break;
            case RecordedFrame.DrawKind.NoClip:
                Raylib.EndScissorMode();
                break;
        }
    }
}
