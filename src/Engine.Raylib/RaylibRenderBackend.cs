using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Raylib_cs;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>
/// Draws into the Raylib window through rlgl's batched quads and triangles. Engine textures are uploaded on
/// first use and kept by id; a texture whose version changed is uploaded again in place, and released
/// textures are freed. Pictures the library paints ahead are queued as they are painted and uploaded a
/// few milliseconds' worth at the start of each frame, so that their first draw finds them on the GPU;
/// a texture whose colours were dropped after the upload gets them back by a read from the GPU. A painted
/// picture nothing drew for a while is parked: its copy is read back, packed small on a worker and freed, and
/// the next draw unpacks and uploads it again (a level holds the menu's, the map's and the other tools' atlases
/// it never draws). Text normally arrives as glyph quads from the engine's own TrueType rasteriser; the
/// Raylib font here serves only the built-in-font fallback, loaded when first needed. A grey view (the
/// black-and-white material) is drawn from its source's own copy: every frame draws through one shader of the
/// backend's, the default one's sums with a grey step for corners whose texture coordinate is moved two widths right
/// (<see cref="GreyShift"/>), so grey and plain runs share a batch and no grey copy is kept (the skin's alone was
/// 2.4 MB of a level's memory; switching shaders for each grey run had drawn out the batch twice a run). Where the
/// shader does not load, a grey view is uploaded with its own grey colours like any picture (as grey and alpha, two
/// bytes a pixel, like a glyph page).
/// A run of quads goes to rlgl as one primitive, its corners through calls that skip the runtime's transition.
/// </summary>
internal sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private const int FontBaseSize = 64;

    /// <summary>How far right a grey view's corners move their texture coordinate: the shader draws those grey.</summary>
    internal const float GreyShift = 2f;

    // Raylib's default shader with a grey step: a texture coordinate past 1.5 is a grey view's, moved back and greyed by
    // luminance as Texture.Luminance greys (bilinear filtering and greying commute, both being weighted sums).
    private const string FrameVertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp*vec4(vertexPosition, 1.0);
        }
        """;

    private const string FrameFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        void main()
        {
            float grey = step(1.5, fragTexCoord.x);
            vec4 texel = texture(texture0, vec2(fragTexCoord.x - 2.0*grey, fragTexCoord.y));
            float luminance = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            texel.rgb = mix(texel.rgb, vec3(luminance), grey);
            finalColor = texel*colDiffuse*fragColor;
        }
        """;

    /// <summary>Upload time a frame may spend on pictures painted ahead.</summary>
    private const double UploadBudgetMilliseconds = 4.0;

    /// <summary>Pictures uploaded after which, once painting and uploads are done, the managed heap is settled.</summary>
    private const long SettleAfterBytes = 4L << 20;

    /// <summary>
    /// Pictures uploaded after which, once uploads are done, the C heap's free pages are handed back and the heap is
    /// settled even when its growth asks for no settle: the driver's blocks for a few uploads (a window's icons and
    /// pictures) stay resident as free pages in the heap's kept top, and the window's build as committed garbage,
    /// 3-4 MB with the castle's tasks window, until some later settle.
    /// </summary>
    private const long TrimAfterBytes = 512L << 10;

    // The C heap keeps freed blocks up to 16 MB at its top between trims (NativeHeap): the castle's windows and tasks
    // left 2-3 MB of them resident for as long as the castle was open. Looked at in a light frame every so often, and
    // trimmed when that much is free. glibc goes on counting the blocks a trim handed back as free, so in the castle
    // (2.6-6.4 MB free at each look) it is trimmed at every look: trimming only once 2 MB more were free than the least
    // seen since the last trim left 1 MB more resident at star building's peak (228-229 MB against 227-228).
    private static readonly TimeSpan s_idleTrimEvery = TimeSpan.FromSeconds(2);
    private const long IdleTrimAboveBytes = 2L << 20;
    private long m_idleTrimLookedAt;

    /// <summary>
    /// Growth of the managed heap since it was last settled after which, once nothing paints, it is settled again
    /// (building a level leaves 7-10 MB behind once its pictures are up; a level played allocates almost nothing). The
    /// castle's tasks window leaves 3-5 MB, which at 6 MB stayed in the young generation as long as the window was
    /// open: its frames allocate some 40 KB a second, minutes before the collector's budget for it fills.
    /// </summary>
    private const long SettleAfterGrowth = 3L << 20;

    /// <summary>
    /// After a screen's settle, the heap is settled once more this much later: the first may have run while the
    /// screen's build still held its garbage (a level's last steps, the painting of its last atlases), which no
    /// growth would ever ask to collect again. Soon after, so a level entered a moment ago holds little of it.
    /// </summary>
    private static readonly TimeSpan SettleAgainAfter = TimeSpan.FromSeconds(1);

    /// <summary>What the runtime's cheap count of bytes allocated may lag behind the heap's growth.</summary>
    private const long AllocationCountAllowance = 1L << 20;

    /// <summary>A frame whose work before drawing took less than this may also pack the heap.</summary>
    private const double LightFrameMilliseconds = 12.0;


    /// <summary>Quads sent to rlgl between two checks that its batch has room for them.</summary>
    private const int QuadsPerRun = 1024;

    /// <summary>Smaller pictures are not worth the round trip.</summary>
    private const long ParkAtLeastBytes = 64 * 1024;

    private readonly Dictionary<int, GpuCopy> m_textures = new();
    private readonly Dictionary<int, WeakReference<Texture>> m_parked = new();
    private readonly Dictionary<int, Task> m_unpacking = new();
    private readonly List<int> m_releasedIds = new();
    private readonly Queue<Texture> m_painted = new();
    private readonly Queue<Texture> m_drawAhead = new();
    private readonly Func<Texture, byte[]?> m_readBack;
    private readonly Func<Texture, byte[]?> m_readAlpha;
    private readonly int m_mainThread = Environment.CurrentManagedThreadId;
    private string? m_recordTo;
    private RecordedFrameWriter? m_recording;
    private (int Draws, int Quads, int Textures)? m_recorded;
    private Raylib_cs.Font m_font;
    private bool m_fontLoaded;
    private bool m_ownFont;
    private bool m_scissor;
    private bool m_cursorHidden;
    private bool m_drewAhead;
    private long m_uploadedSinceSettle;
    private long m_uploadedSinceTrim;
    private long m_heapAfterSettle;
    private long m_allocatedAtSettle;
    private long m_committedAfterSettle;
    private long m_committedLookedAt;
    private long m_settleAgainAt;
    private long m_frameStamp = Stopwatch.GetTimestamp();
    private readonly HashSet<int> m_keepingColours = new();
    private readonly List<int> m_keptGone = new();
    private long m_lastParkScan;
    private readonly List<Parking> m_parkings = new();
    private long m_leftAt;
    private GameArea m_area;
    private Shader m_frameShader;
    private bool m_greyByShader;

    public RaylibRenderBackend()
    {
        // The start's own heap is counted as settled: growth is measured from here, so the first frame, which only
        // asks for the first pictures, does not pause for a full collection of what the start just made.
        NoteHeapSettled();
        m_readBack = ReadBack;
        m_readAlpha = ReadAlphaBack;
        Texture.Released += OnTextureReleased;
        PictureLibrary.Painted += OnPainted;
        LoadFrameShader();
        AlphaTextures.Probe();
    }

    /// <summary>
    /// Whether grey views are drawn from their source's copy through the frame's shader (none of their own is kept);
    /// set false, they keep grey copies of their own, as where the shader does not load (tests of that way). Set
    /// between frames.
    /// </summary>
    internal bool DrawsGreyFromSource
    {
        get => m_greyByShader;
        set
        {
            m_greyByShader = value && m_frameShader.Id != 0 && m_frameShader.Id != Rlgl.GetShaderIdDefault();
            PictureLibrary.GreyDrawnFromSource = m_greyByShader;
        }
    }

    private void LoadFrameShader()
    {
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        m_frameShader = Raylib.LoadShaderFromMemory(FrameVertexShader, FrameFragmentShader);
        m_greyByShader = m_frameShader.Id != 0 && m_frameShader.Id != Rlgl.GetShaderIdDefault();
        if (!m_greyByShader)
        {
            Log.Warning("[Raylib] The frame shader did not load: grey pictures keep grey copies of their own.");
        }

        PictureLibrary.GreyDrawnFromSource = m_greyByShader;
    }

    /// <summary>The part of the window the game lays out on (all of it between 4:3 and 21:9; bars around it otherwise).</summary>
    public static GameArea Area => GameArea.Of(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public int Width => Area.Width;

    public int Height => Area.Height;

    /// <summary>A desktop window has no notch or rounded corner: the whole game area is safe.</summary>
    public Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>GPU textures currently held.</summary>
    public int TextureCount => m_textures.Count;

    /// <summary>Bytes of the GPU textures currently held, at 4 bytes a pixel.</summary>
    public long TextureBytes
    {
        get
        {
            var total = 0L;
            foreach (var held in m_textures.Values)
            {
                total += (long)held.Gpu.Width * held.Gpu.Height * held.Gpu.Format switch
                {
                    PixelFormat.UncompressedGrayscale => 1,
                    PixelFormat.UncompressedGrayAlpha => 2,
                    _ => 4,
                };
            }

            return total;
        }
    }

    /// <summary>The GPU textures held, by name and size, largest first, and how long ago each was last drawn (benchmarks).</summary>
    public IEnumerable<(string Name, int Width, int Height, TimeSpan Idle)> HeldTextures =>
        m_textures.Values.Select(t => (t.Name, t.Gpu.Width, t.Gpu.Height, Stopwatch.GetElapsedTime(t.LastDrawn, m_frameStamp))).OrderByDescending(t => (long)t.Width * t.Height);

    /// <summary>Textures parked (their GPU copy freed until drawn again) and the bytes their packed colours take.</summary>
    public (int Count, long PackedBytes, long Bytes) ParkedTextures
    {
        get
        {
            var (count, packed, bytes) = (0, 0L, 0L);
            foreach (var weak in m_parked.Values)
            {
                if (weak.TryGetTarget(out var texture) && texture.IsParked)
                {
                    count++;
                    packed += texture.ParkedBytes;
                    bytes += (long)texture.Width * texture.Height * 4;
                }
            }

            return (count, packed, bytes);
        }
    }

    /// <summary>Textures parked from the packed colours they kept (<see cref="Texture.KeepsPackedCopy"/>), with no read-back.</summary>
    internal int ParkedFromKeptColours { get; private set; }

    /// <summary>A painted picture not drawn for this long is parked (its GPU copy packed and freed).</summary>
    internal TimeSpan ParkAfter { get; set; } = TimeSpan.FromSeconds(1.5);

    /// <summary>
    /// A picture parked before and drawn again waits this long instead: it is one a screen shows now and then (the
    /// loading screen's, the boosters'), and unpacking it costs the frame that shows it.
    /// </summary>
    internal TimeSpan ParkAgainAfter { get; set; } = TimeSpan.FromSeconds(4);

    /// <summary>
    /// A picture with a stand-in colour (<see cref="Texture.StandIn"/>) not drawn for this long is parked: bringing it
    /// back costs its next frames no unpacking, and the screen that shows it (a loading screen) is gone once it is idle.
    /// </summary>
    internal TimeSpan ParkStandInsAfter { get; set; } = TimeSpan.FromSeconds(0.5);

    /// <summary>How often the textures are looked over for one to park, in light frames.</summary>
    internal TimeSpan ParkScanEvery { get; set; } = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// After a screen is left (<see cref="NoteScreenLeft"/>), a picture it drew that no frame has drawn since is parked
    /// once the next screen has gone this long without it: a picture the next screen shows is drawn within a few of
    /// its frames, a loading screen's among them.
    /// </summary>
    internal TimeSpan ParkLeftAfter { get; set; } = TimeSpan.FromSeconds(0.25);

    /// <summary>How many of a left screen's pictures are packed on workers at once (a picture left idle: one).</summary>
    internal int ParkLeftAtOnce { get; set; } = 4;

    /// <summary>How many bytes of a left screen's pictures one frame reads back from the GPU to park, beyond the first.</summary>
    internal long ParkLeftBytesAFrame { get; set; } = 4L << 20;

    /// <summary>
    /// The screen drawn so far is left (its scene unloaded): what it drew and no frame draws from now on is parked
    /// together, a few at a time, once the next screen has gone <see cref="ParkLeftAfter"/> without it. Call between
    /// frames, after the left screen's last one.
    /// </summary>
    public void NoteScreenLeft() => m_leftAt = Stopwatch.GetTimestamp();

    /// <summary>How many draws went out in a stand-in colour while their parked picture was unpacked on a worker.</summary>
    internal int StandInDraws { get; private set; }

    /// <summary>How many pictures were drawn ahead, unseen (<see cref="Texture.DrawAhead"/>).</summary>
    internal int DrawnAhead { get; private set; }

    /// <summary>How many grey views were made by reading their source's GPU copy back (each waits for the renderer).</summary>
    internal int GreyedFromGpuCopies { get; private set; }

    /// <summary>Painted pictures waiting for their upload.</summary>
    public int PendingUploads
    {
        get
        {
            lock (m_painted)
            {
                return m_painted.Count;
            }
        }
    }

    /// <summary>When the first frame was shown (its buffers swapped), on <see cref="Stopwatch"/>'s clock; 0 before.</summary>
    public long FirstShownAt { get; private set; }

    /// <summary>When the host began the frame (its input and update come before the drawing).</summary>
    public long FrameStartedAt { get; set; } = Stopwatch.GetTimestamp();

    /// <summary>The main thread's processor time when the host began the frame (<see cref="ThreadCpuClock"/>; NaN where the platform does not say).</summary>
    public double FrameStartedCpu { get; set; } = double.NaN;

    /// <summary>When the host begins the next frame, on <see cref="Stopwatch"/>'s clock, at the earliest; 0 where it does not pace them.</summary>
    public long NextFrameDueAt { get; set; }

    /// <summary>Records the draws of the next frame into the file at <paramref name="path"/> (<see cref="RecordedFrame.Load"/> reads it).</summary>
    public void RecordNextFrame(string path) => m_recordTo = path;

    /// <summary>What the last frame recorded drew, once; null when none was.</summary>
    public (int Draws, int Quads, int Textures)? TakeRecordedFrame()
    {
        var frame = m_recorded;
        m_recorded = null;
        return frame;
    }

    public void BeginFrame(Color clear)
    {
        m_frameStamp = Stopwatch.GetTimestamp();
        FreeReleased();
        ParkKept(undrawn: false);
        var uploaded = UploadPainted();
        ParkIdle();
        if (m_recordTo is { } path)
        {
            m_recordTo = null;
            m_recording = new RecordedFrameWriter(path, Width, Height, clear);
        }

        Raylib.BeginDrawing();
        m_area = Area;
        if (m_area.HasBars(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            // Black bars, and everything of the frame drawn into the centred game area.
            Raylib.ClearBackground(ToRl(Color.Black));
            Rlgl.Translatef(m_area.X, m_area.Y, 0f);
            Raylib.DrawRectangle(0, 0, m_area.Width, m_area.Height, ToRl(clear));
        }
        else
        {
            Raylib.ClearBackground(ToRl(clear));
        }

        // Mirrored sprites reverse their winding; nothing in 2D wants faces culled.
        Rlgl.DisableBackfaceCulling();
        if (m_greyByShader)
        {
            Raylib.BeginShaderMode(m_frameShader);
        }

        m_drewAhead = uploaded == 0 && DrawOneAhead();
    }

    public void EndFrame()
    {
        if (m_scissor)
        {
            Raylib.EndScissorMode();
            m_scissor = false;
        }

        if (m_greyByShader)
        {
            Raylib.EndShaderMode();
        }

        Raylib.EndDrawing();
        ParkKept(undrawn: true);
        if (FirstShownAt == 0)
        {
            FirstShownAt = Stopwatch.GetTimestamp();
            StartMarks.Mark("first frame shown");
        }

        if (m_recording is { } recording)
        {
            m_recording = null;
            recording.Dispose();
            m_recorded = (recording.Draws, recording.Quads, recording.Textures);
        }

        SettleHeap();
    }

    public void FillRect(Rect rect, Color color)
    {
        Record(RecordedFrame.DrawKind.Rect, null, [new(rect.Min, default, color), new(rect.Size, default, color)]);
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), ToRl(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        Record(RecordedFrame.DrawKind.Circle, null, [new(center, default, color), new(new Vector2(radius, 0), default, color)]);
        Raylib.DrawCircleV(center, radius, ToRl(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Record(RecordedFrame.DrawKind.Line, null, [new(from, default, color), new(to, default, color), new(new Vector2(thickness, 0), default, color)]);
        Raylib.DrawLineEx(from, to, thickness, ToRl(color));
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        EnsureFont();
        Raylib.DrawTextEx(m_font, text, topLeft, size, size / 20f, ToRl(color));
    }

    public Vector2 MeasureText(string text, float size)
    {
        EnsureFont();
        return Raylib.MeasureTextEx(m_font, text, size, size / 20f);
    }

    public void DrawQuads(Texture? texture, ReadOnlySpan<Vertex2D> vertices)
    {
        var view = texture;
        var shift = GreyFromSource(ref texture);
        if (IsGone(texture))
        {
            return;
        }

        if (texture is not null && StandsIn(texture, out var standIn))
        {
            DrawQuads(null, Tinted(vertices, standIn));
            return;
        }

        var id = texture is null ? Rlgl.GetTextureIdDefault() : Upload(texture).Id;
        Record(RecordedFrame.DrawKind.Quads, view, vertices);
        Rlgl.SetTexture(id);
        var quads = vertices.Length / 4;
        for (var first = 0; first < quads; first += QuadsPerRun)
        {
            var count = Math.Min(QuadsPerRun, quads - first);
            BeginRun(count);
            var last = default(Color);
            for (var i = first * 4; i < (first + count) * 4; i++)
            {
                Send(in vertices[i], ref last, i == first * 4, shift);
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices)
    {
        // rlgl keeps a texture only for quads (a change of mode resets it), so the triangles go out as quads, the way
        // Raylib draws its own textured shapes: two that split a quad as rlgl splits one (a, b, c then a, c, d: a
        // line's segments, a fan's neighbours) as that quad, any other as a quad whose last corner repeats.
        var view = texture;
        var shift = GreyFromSource(ref texture);
        if (IsGone(texture) || vertices.Length == 0)
        {
            return;
        }

        if (texture is not null && StandsIn(texture, out var standIn))
        {
            DrawTriangles(null, Tinted(vertices, standIn), indices);
            return;
        }

        var recorded = m_recording is not null ? new List<Vertex2D>(indices.Length / 3 * 4) : null;
        var id = texture is null ? Rlgl.GetTextureIdDefault() : Upload(texture).Id;
        Rlgl.SetTexture(id);
        Span<int> corners = stackalloc int[4];
        var triangles = indices.Length / 3;
        for (var first = 0; first < triangles; first += QuadsPerRun)
        {
            // A run never sends more quads than it has triangles, which is what it makes room for.
            var end = Math.Min(first + QuadsPerRun, triangles);
            BeginRun(end - first);
            var last = default(Color);
            for (var t = first; t < end;)
            {
                var start = t == first;
                t += QuadCorners(indices, t, end, corners);
                for (var k = 0; k < 4; k++)
                {
                    var index = corners[k];
                    ref readonly var v = ref vertices[(uint)index < (uint)vertices.Length ? index : 0];
                    Send(in v, ref last, start && k == 0, shift);
                    recorded?.Add(v);
                }
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
        if (recorded is not null)
        {
            Record(RecordedFrame.DrawKind.Quads, view, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(recorded));
        }
    }

    // A parked picture with a stand-in colour is unpacked on a worker once something draws it, and drawn in that colour
    // until the worker is done; the colours unpacked are then uploaded as a painting is (the upload frees them), or,
    // where they could not be unpacked there, the next draw unpacks them itself as for any parked picture.
    private bool StandsIn(Texture texture, out Color colour)
    {
        colour = texture.StandIn.GetValueOrDefault();
        if (texture.StandIn is null)
        {
            return false;
        }

        if (m_unpacking.TryGetValue(texture.Id, out var unpacking))
        {
            if (unpacking.IsCompleted)
            {
                m_unpacking.Remove(texture.Id);
                if (unpacking.IsFaulted)
                {
                    Log.Warning($"[Raylib] '{texture.Name}' could not be unpacked ahead ({unpacking.Exception?.InnerException?.Message}); it is unpacked where it is drawn.");
                }

                return false;
            }
        }
        else if (texture.IsParked && !m_textures.ContainsKey(texture.Id))
        {
            m_unpacking[texture.Id] = UnpackAhead(texture);
        }
        else
        {
            return false;
        }

        StandInDraws++;
        return true;
    }

    // Handed over like a fresh painting once unpacked: uploaded at the start of a frame even if nothing draws it then.
    // A method of its own, so the closure is made only here and not on every draw that asks for a stand-in.
    private Task UnpackAhead(Texture texture) => Task.Run(() =>
    {
        if (texture.UnpackAhead())
        {
            OnPainted(texture);
        }
    });

    // The corners in the stand-in colour, each times its own (a picture fading in fades its stand-in too).
    private static Vertex2D[] Tinted(ReadOnlySpan<Vertex2D> vertices, Color colour)
    {
        var tinted = vertices.ToArray();
        for (var i = 0; i < tinted.Length; i++)
        {
            tinted[i].Color *= colour;
        }

        return tinted;
    }

    /// <summary>
    /// The corners of the quad that triangle <paramref name="t"/> goes out as, and how many triangles it covers: two,
    /// when the next one (before <paramref name="end"/>) completes a quad rlgl splits the same way, else one.
    /// </summary>
    internal static int QuadCorners(ReadOnlySpan<int> indices, int t, int end, Span<int> corners)
    {
        var i = t * 3;
        corners[0] = indices[i];
        corners[1] = indices[i + 1];
        corners[2] = indices[i + 2];
        if (t + 1 < end && indices[i + 3] == indices[i] && indices[i + 4] == indices[i + 2])
        {
            corners[3] = indices[i + 5];
            return 2;
        }

        corners[3] = indices[i + 2];
        return 1;
    }

    // Makes room in rlgl's batch for a run of quads (with a quad to spare, so that no corner of the run finds the
    // batch full and flushes it) and starts the run; the run's corners then only store vertices.
    private static void BeginRun(int quads)
    {
        Rlgl.CheckRenderBatchLimit(4 * quads + 4);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    // One corner of a run: its colour only when it differs from the corner before (rlgl keeps the last one).
    private static void Send(in Vertex2D v, ref Color last, bool first, float shift = 0f)
    {
        if (first || v.Color != last)
        {
            last = v.Color;
            QuadCalls.Color4ub(v.Color.RByte, v.Color.GByte, v.Color.BByte, v.Color.AByte);
        }

        QuadCalls.TexCoord2f(v.Uv.X + shift, v.Uv.Y);
        QuadCalls.Vertex2f(v.Position.X, v.Position.Y);
    }

    public void SetClip(Rect? rect)
    {
        if (m_scissor)
        {
            Raylib.EndScissorMode();
            m_scissor = false;
        }

        if (rect is { } clip)
        {
            Record(RecordedFrame.DrawKind.Clip, null, [new(clip.Min, default, Color.White), new(clip.Size, default, Color.White)]);
        }
        else
        {
            Record(RecordedFrame.DrawKind.NoClip, null, []);
        }

        if (rect is { } r)
        {
            var x = (int)MathF.Floor(r.X);
            var y = (int)MathF.Floor(r.Y);
            Raylib.BeginScissorMode(x + m_area.X, y + m_area.Y, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), Math.Max(0, (int)MathF.Ceiling(r.YMax) - y));
            m_scissor = true;
        }
    }

    public void SetSystemCursorVisible(bool visible)
    {
        if (visible == !m_cursorHidden)
        {
            return;
        }

        m_cursorHidden = !visible;
        if (visible)
        {
            Raylib.ShowCursor();
        }
        else
        {
            Raylib.HideCursor();
        }
    }

    public void Dispose()
    {
        Texture.Released -= OnTextureReleased;
        PictureLibrary.Painted -= OnPainted;
        foreach (var held in m_textures.Values)
        {
            Raylib.UnloadTexture(held.Gpu);
        }

        m_textures.Clear();
        m_parked.Clear();
        if (m_frameShader.Id != 0 && m_frameShader.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib.UnloadShader(m_frameShader);
        }

        m_frameShader = default;
        m_greyByShader = false;
        PictureLibrary.GreyDrawnFromSource = false;

        if (m_ownFont)
        {
            Raylib.UnloadFont(m_font);
            m_ownFont = false;
        }
    }

    internal static Raylib_cs.Color ToRl(Color c) => new(c.RByte, c.GByte, c.BByte, c.AByte);

    private Texture2D Upload(Texture texture, bool ahead = false)
    {
        if (m_textures.TryGetValue(texture.Id, out var held))
        {
            held.LastDrawn = m_frameStamp;
            held.Drawn = true;
            if (held.Version == texture.Version)
            {
                return held.Gpu;
            }

            UploadChanged(held.Gpu, texture);
            held.Version = texture.Version;
            return held.Gpu;
        }

        texture.TakeChanged();
        var parked = texture.IsParked;
        var fromGpu = parked ? null : LoadGreyOfGpuCopy(texture);
        var gpu = default(Texture2D);
        var sent = fromGpu is null && !parked && !texture.HasPixels && texture.HasOwnerColours && TrySendHeld(texture, out gpu);
        var copied = !sent && fromGpu is null && (parked || !texture.HasPixels && texture.HasOwnerColours);
        if (sent)
        {
            m_parked.Remove(texture.Id);
        }
        else
        {
            gpu = fromGpu ?? (copied ? LoadCopy(texture) : Load(texture, texture.Pixels));
        }

        Raylib.SetTextureFilter(gpu, texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        // A picture uploaded ahead is for a screen still loading behind its cover (the splash, a loading screen, a grey
        // view handed over by PictureLibrary.WarmGrey): it waits as long as a picture parked before, so the wait for
        // that screen does not park it undrawn and leave its first frame to unpack it.
        m_textures[texture.Id] = new GpuCopy(gpu, texture, m_frameStamp) { WaitsLonger = parked || ahead, HasStandIn = texture.StandIn is not null, Drawn = !ahead };
        if (texture.KeepsPackedCopy)
        {
            // Up again for a screen that shows it: what the last one said of it is over.
            texture.TakeShownNoMore();
            m_keepingColours.Add(texture.Id);
        }

        if (!sent)
        {
            texture.Uploaded(m_readBack, m_readAlpha);
        }

        m_uploadedSinceTrim += (long)texture.Width * texture.Height * 4;
        if (!sent && fromGpu is null)
        {
            // Colours given to the GPU leave an array behind, or, for a parked texture unpacked or colours copied out
            // of the heap, freed blocks in the C heap that stay resident until it is trimmed: a burst of either is
            // followed by a settle, which trims it. A grey view made from its source's GPU copy left neither.
            m_uploadedSinceSettle += (long)texture.Width * texture.Height * 4;
        }

        return gpu;
    }

    // White with alpha (a glyph page) or grey with alpha (a grey view): the GPU keeps grey and alpha, two bytes a pixel,
    // drawn the same (the grey is swizzled to RGB); white with alpha keeps the alpha alone where the GPU can draw it
    // white (AlphaTextures).
    private static bool IsGreyAlpha(Texture texture) => texture.WhiteOnly && !AlphaTextures.Available || texture.GreyOf is not null;

    private static bool IsAlphaOnly(Texture texture) => texture.WhiteOnly && AlphaTextures.Available;

    // A white texture from its alpha, a byte a pixel: a one-channel texture drawn white with that channel as alpha.
    private static Texture2D FromAlpha(Texture texture, void* alpha)
    {
        var gpu = FromImage(texture, alpha, PixelFormat.UncompressedGrayscale);
        AlphaTextures.DrawWhite(gpu.Id);
        return gpu;
    }

    private static Texture2D Load(Texture texture, ReadOnlySpan<byte> pixels)
    {
        if (IsAlphaOnly(texture))
        {
            var size = texture.Width * texture.Height;
            var alpha = System.Runtime.InteropServices.NativeMemory.Alloc((nuint)size);
            try
            {
                AlphaTextures.Narrow(pixels, new Span<byte>(alpha, size));
                return FromAlpha(texture, alpha);
            }
            finally
            {
                System.Runtime.InteropServices.NativeMemory.Free(alpha);
            }
        }

        if (IsGreyAlpha(texture))
        {
            var size = texture.Width * texture.Height * 2;
            var grey = System.Runtime.InteropServices.NativeMemory.Alloc((nuint)size);
            try
            {
                ToGreyAlpha(pixels, new Span<byte>(grey, size));
                return FromImage(texture, grey, PixelFormat.UncompressedGrayAlpha);
            }
            finally
            {
                System.Runtime.InteropServices.NativeMemory.Free(grey);
            }
        }

        fixed (byte* data = pixels)
        {
            return FromImage(texture, data, PixelFormat.UncompressedR8G8B8A8);
        }
    }

    // Kept apart from Upload, which every draw passes through: the closure is made only for an upload of held colours.
    private bool TrySendHeld(Texture texture, out Texture2D gpu)
    {
        var loaded = default(Texture2D);
        var sent = texture.UploadHeldColours(rgba => loaded = LoadInPlace(texture, rgba), m_readBack, m_readAlpha);
        gpu = loaded;
        return sent;
    }

    // Colours held outside the managed heap and freed with this upload are sent from where they are: a grey view's are
    // narrowed to grey and alpha over themselves first, where a copy had cost the frame a fresh mapping of their size,
    // written page by page, and another for the grey.
    private static Texture2D LoadInPlace(Texture texture, Span<byte> rgba)
    {
        if (IsAlphaOnly(texture))
        {
            AlphaTextures.Narrow(rgba, rgba);
            fixed (byte* alpha = rgba)
            {
                return FromAlpha(texture, alpha);
            }
        }

        var greyAlpha = IsGreyAlpha(texture);
        if (greyAlpha)
        {
            ToGreyAlpha(rgba, rgba);
        }

        fixed (byte* data = rgba)
        {
            return FromImage(texture, data, greyAlpha ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8);
        }
    }

    // A grey view whose source gave its colours to the GPU: its grey is made from the source's GPU copy outside the
    // managed heap, instead of reading those colours back into an array and greying them into another (for the skin
    // atlas 10 MB at once, a full collection in the frame that first draws a greyed button). Null where the source
    // is not here as colours, or the view holds colours of its own (made with the source's painting, unpacked ahead).
    private Texture2D? LoadGreyOfGpuCopy(Texture texture)
    {
        if (texture.GreyOf is not { } source || texture.HasPixels || texture.HasOwnerColours || source.HasPixels || source.HasOwnerColours || source.IsParked || !m_textures.TryGetValue(source.Id, out var held)
            || held.Gpu.Format != PixelFormat.UncompressedR8G8B8A8 || held.Gpu.Width != texture.Width || held.Gpu.Height != texture.Height)
        {
            return null;
        }

        GreyedFromGpuCopies++;
        var image = Raylib.LoadImageFromTexture(held.Gpu);
        try
        {
            if (image.Data is null || image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width != texture.Width || image.Height != texture.Height)
            {
                return null;
            }

            var rgba = new Span<byte>(image.Data, texture.Width * texture.Height * 4);
            LuminanceAndAlpha(rgba, rgba);
            return FromImage(texture, image.Data, PixelFormat.UncompressedGrayAlpha);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // RGBA to grey by luminance and alpha, as Texture.GreyPixels greys them, front to back so the two may share a buffer.
    private static void LuminanceAndAlpha(ReadOnlySpan<byte> rgba, Span<byte> greyAlpha)
    {
        for (int i = 0, o = 0; i + 3 < rgba.Length; i += 4, o += 2)
        {
            var a = rgba[i + 3];
            greyAlpha[o] = Texture.Luminance(rgba[i], rgba[i + 1], rgba[i + 2]);
            greyAlpha[o + 1] = a;
        }
    }

    // A GPU texture of the texture's size from pixels in the given layout; the pixels stay the caller's.
    private static Texture2D FromImage(Texture texture, void* data, PixelFormat format) =>
        Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = format });

    // A parked texture drawn again, or one whose owner keeps its colours: they are unpacked or filled in outside the
    // managed heap for the upload.
    private Texture2D LoadCopy(Texture texture)
    {
        m_parked.Remove(texture.Id);
        if ((IsGreyAlpha(texture) || IsAlphaOnly(texture)) && texture.OwnerGreyAlpha is not null)
        {
            var pairs = texture.Width * texture.Height * 2;
            var grey = System.Runtime.InteropServices.NativeMemory.Alloc((nuint)pairs);
            try
            {
                if (texture.CopyGreyAlphaTo(new Span<byte>(grey, pairs)))
                {
                    if (!IsAlphaOnly(texture))
                    {
                        return FromImage(texture, grey, PixelFormat.UncompressedGrayAlpha);
                    }

                    // The alpha of each pair, front to back over the pairs themselves.
                    var pairsRead = new Span<byte>(grey, pairs);
                    for (var i = 0; i < pairs / 2; i++)
                    {
                        pairsRead[i] = pairsRead[i * 2 + 1];
                    }

                    return FromAlpha(texture, grey);
                }
            }
            finally
            {
                System.Runtime.InteropServices.NativeMemory.Free(grey);
            }
        }

        var size = texture.Width * texture.Height * 4;
        var buffer = System.Runtime.InteropServices.NativeMemory.Alloc((nuint)size);
        try
        {
            var pixels = new Span<byte>(buffer, size);
            texture.CopyPixelsTo(pixels);
            return Load(texture, pixels);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(buffer);
        }
    }

    // Sends only the rectangle that changed since the last upload (a new glyph on a page is a few hundred bytes,
    // not the page's 4 MB); the whole texture when all of it changed.
    private static void UploadChanged(Texture2D gpu, Texture texture)
    {
        var (x, y, width, height) = texture.TakeChanged();
        if (width <= 0 || height <= 0)
        {
            return;
        }

        if (width == texture.Width && height == texture.Height && texture.HasPixels && !IsGreyAlpha(texture) && !IsAlphaOnly(texture))
        {
            fixed (byte* data = texture.Pixels)
            {
                Raylib.UpdateTexture(gpu, data);
            }

            return;
        }

        // The rectangle is copied out (from the held colours, or filled in by their owner) outside the managed heap.
        var size = width * height * 4;
        var buffer = System.Runtime.InteropServices.NativeMemory.Alloc((nuint)size);
        try
        {
            var rgba = new Span<byte>(buffer, size);
            texture.CopyRect(x, y, width, height, rgba);
            if (IsAlphaOnly(texture))
            {
                AlphaTextures.Narrow(rgba, rgba);
            }
            else if (IsGreyAlpha(texture))
            {
                ToGreyAlpha(rgba, rgba);
            }

            Raylib.UpdateTextureRec(gpu, new Rectangle(x, y, width, height), buffer);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(buffer);
        }
    }

    // Grey and alpha, two bytes a pixel, to RGBA with the grey in each colour (what a grey-and-alpha copy stands for).
    private static void WidenGreyAlpha(ReadOnlySpan<byte> greyAlpha, Span<byte> rgba)
    {
        for (int i = 0, o = 0; i + 1 < greyAlpha.Length; i += 2, o += 4)
        {
            rgba[o] = rgba[o + 1] = rgba[o + 2] = greyAlpha[i];
            rgba[o + 3] = greyAlpha[i + 1];
        }
    }

    // RGBA to grey and alpha (the red channel and alpha), front to back, so the two may share a buffer: four pixels at a
    // time where the processor shuffles bytes (the skin's grey view, 1.2 million pixels, in the frame of its upload), each
    // four read before their eight bytes are written, which lands no further on than what was read.
    internal static void ToGreyAlpha(ReadOnlySpan<byte> rgba, Span<byte> greyAlpha)
    {
        var i = 0;
        var o = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var redAndAlpha = Vector128.Create((byte)0, 3, 4, 7, 8, 11, 12, 15, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80);
            for (; i + 16 <= rgba.Length && o + 8 <= greyAlpha.Length; i += 16, o += 8)
            {
                var four = Vector128.Shuffle(Vector128.Create(rgba.Slice(i, 16)), redAndAlpha);
                MemoryMarshal.Write(greyAlpha.Slice(o, 8), four.AsUInt64().ToScalar());
            }
        }

        for (; i + 3 < rgba.Length; i += 4, o += 2)
        {
            greyAlpha[o] = rgba[i];
            greyAlpha[o + 1] = rgba[i + 3];
        }
    }

    private void Record(RecordedFrame.DrawKind kind, Texture? texture, ReadOnlySpan<Vertex2D> vertices)
    {
        if (m_recording is not { } frame)
        {
            return;
        }

        var index = -1;
        if (texture is not null && !frame.HasTexture(texture.Id, out index))
        {
            index = frame.BeginTexture(texture.Id, texture.Width, texture.Height, texture.PointFilter);
            WriteRecordedColours(frame, texture);
        }

        frame.Draw(kind, index, vertices);
    }

    // A draw is recorded after its texture's upload, so the GPU holds it: colours the texture gave away are read from
    // there outside the managed heap and go straight to the file, as RGBA (a grey-and-alpha copy is widened).
    private void WriteRecordedColours(RecordedFrameWriter frame, Texture texture)
    {
        if (texture.HasPixels)
        {
            frame.WriteColours(texture.Pixels);
            return;
        }

        if (texture.GreyOf is { } source && !m_textures.ContainsKey(texture.Id))
        {
            // Drawn grey from its source's copy: the recording holds the grey colours, as a bare program draws them.
            frame.WriteColours(Texture.GreyPixels(source.HasPixels ? source.Pixels : ReadBack(source) ?? source.Pixels));
            return;
        }

        var image = Raylib.LoadImageFromTexture(m_textures[texture.Id].Gpu);
        try
        {
            var count = texture.Width * texture.Height;
            if (image.Data is null || image.Width != texture.Width || image.Height != texture.Height
                || image.Format is not (PixelFormat.UncompressedR8G8B8A8 or PixelFormat.UncompressedGrayAlpha or PixelFormat.UncompressedGrayscale))
            {
                throw new InvalidOperationException($"The GPU copy of '{texture.Name}' could not be read back for the recording.");
            }

            if (image.Format == PixelFormat.UncompressedR8G8B8A8)
            {
                frame.WriteColours(new ReadOnlySpan<byte>(image.Data, count * 4));
                return;
            }

            const int PixelsAPiece = 4096;
            Span<byte> rgba = stackalloc byte[PixelsAPiece * 4];
            var alphaOnly = image.Format == PixelFormat.UncompressedGrayscale;
            var read = new ReadOnlySpan<byte>(image.Data, count * (alphaOnly ? 1 : 2));
            for (var first = 0; first < count; first += PixelsAPiece)
            {
                var n = Math.Min(PixelsAPiece, count - first);
                if (alphaOnly)
                {
                    AlphaTextures.Widen(read.Slice(first, n), rgba);
                }
                else
                {
                    WidenGreyAlpha(read.Slice(first * 2, n * 2), rgba);
                }

                frame.WriteColours(rgba[..(n * 4)]);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // A released texture whose colours were given to the GPU has nothing left to draw from.
    private static bool IsGone(Texture? texture) => texture is { IsReleased: true, HasPixels: false };

    // A grey view drawn through the frame's shader is its source's copy with the grey shift: the texture to draw, and
    // the shift for its corners' texture coordinates (0 for any other texture).
    private float GreyFromSource(ref Texture? texture)
    {
        if (!m_greyByShader || texture?.GreyOf is not { } source)
        {
            return 0f;
        }

        texture = source;
        return GreyShift;
    }

    private void OnPainted(Texture texture)
    {
        lock (m_painted)
        {
            m_painted.Enqueue(texture);
        }
    }

    // Uploads pictures painted ahead for up to the frame's budget; how many it uploaded.
    private int UploadPainted()
    {
        var uploaded = 0;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < UploadBudgetMilliseconds)
        {
            Texture? next;
            lock (m_painted)
            {
                if (!m_painted.TryDequeue(out next))
                {
                    break;
                }
            }

            if (m_greyByShader && next.GreyOf is { } source)
            {
                // A grey view handed over ahead is drawn from its source: that one is what must be up.
                next = source;
            }

            if (!next.IsReleased && !m_textures.ContainsKey(next.Id))
            {
                Upload(next, ahead: true);
                uploaded++;
                if (next.DrawAhead)
                {
                    m_drawAhead.Enqueue(next);
                }
            }
        }

        return uploaded;
    }

    // One picture uploaded ahead for drawing ahead, in a frame that uploads nothing (the first frames after the window
    // opens upload the first pictures): a clear pixel of it in the corner, under everything the frame draws. Drawing it makes the software renderer build its kind's drawing code now (a new kind
    // costs the frame that first draws one the build, which is why there is one a frame, and why that frame neither
    // asks for a settle nor packs the heap), and counts as a draw, so it is not parked. Whether one was drawn.
    private bool DrawOneAhead()
    {
        while (m_drawAhead.TryDequeue(out var texture))
        {
            if (texture.IsReleased || !m_textures.ContainsKey(texture.Id))
            {
                continue;
            }

            Rlgl.SetTexture(Upload(texture).Id);
            BeginRun(1);
            var last = default(Color);
            Send(new Vertex2D(Vector2.Zero, Vector2.Zero, Color.Clear), ref last, first: true);
            Send(new Vertex2D(Vector2.UnitY, Vector2.UnitY, Color.Clear), ref last, first: false);
            Send(new Vertex2D(Vector2.One, Vector2.One, Color.Clear), ref last, first: false);
            Send(new Vertex2D(Vector2.UnitX, Vector2.UnitX, Color.Clear), ref last, first: false);
            Rlgl.End();
            Rlgl.SetTexture(0);
            DrawnAhead++;
            return true;
        }

        return false;
    }

    // Called once the frame is drawn and shown: the whole frame's work is known then, so a pack waits for a frame
    // that was light all through, not one whose first drawing of a new screen's pictures (the splash's) is still to come.
    private void SettleHeap()
    {
        // Building a screen leaves garbage too (a scene's data, the pictures' painting): once it is done, a heap that
        // grew by much since it was last settled is settled again.
        // The frame is shown: until the next one is due the main thread would only wait, and a pack that ends by then
        // delays nothing.
        var slack = NextFrameDueAt == 0 ? double.NaN : Math.Max(0, Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), NextFrameDueAt).TotalMilliseconds);
        if (HeapSettler.Poll(frameIsLight: !m_drewAhead && IsLightFrame(), slackMilliseconds: slack))
        {
            NativeHeap.Trim();
            m_uploadedSinceTrim = 0;
            NoteHeapSettled();
        }

        if (PendingUploads == 0 && !PictureLibrary.IsPainting && !HeapSettler.IsSettling && !m_drewAhead)
        {
            if (m_uploadedSinceSettle >= SettleAfterBytes || HeapGrewSinceSettle())
            {
                Settle();
            }
            else if (m_settleAgainAt != 0 && m_frameStamp >= m_settleAgainAt)
            {
                m_settleAgainAt = 0;
                HeapSettler.Ask("screen settled again");
            }
            else if (m_uploadedSinceTrim >= TrimAfterBytes && IsLightFrame())
            {
                // What built the pictures (a window's own objects, their layout) is garbage by now too: a settle
                // follows, and trims the C heap again once its collection has ended.
                m_uploadedSinceTrim = 0;
                NativeHeap.Trim();
                HeapSettler.Ask("pictures uploaded");
            }
            else if (Stopwatch.GetElapsedTime(m_idleTrimLookedAt, m_frameStamp) >= s_idleTrimEvery && IsLightFrame())
            {
                m_idleTrimLookedAt = m_frameStamp;
                if (NativeHeap.FreeBytes() >= IdleTrimAboveBytes)
                {
                    NativeHeap.Trim();
                }
            }
        }
    }

    private void NoteHeapSettled()
    {
        m_heapAfterSettle = GC.GetTotalMemory(forceFullCollection: false);
        m_allocatedAtSettle = GC.GetTotalAllocatedBytes(precise: false);
        m_committedAfterSettle = GC.GetGCMemoryInfo().TotalCommittedBytes;
        m_committedLookedAt = m_allocatedAtSettle;
    }

    // The heap cannot have grown by more than every thread allocated since it was settled, a count the runtime keeps at
    // hand; the heap's own size, which it adds up over its regions, is asked for only once that much was allocated. The
    // allowance covers what the count leaves out (the threads' allocation buffers not yet used up).
    // The young generation's budget is small (the executable's runtime settings): a screen's build is collected as it
    // goes and the heap in use hardly grows, but the memory its garbage took stays committed after those collections
    // until a settle hands it back, which is looked at once a megabyte more was allocated.
    private bool HeapGrewSinceSettle()
    {
        var allocated = GC.GetTotalAllocatedBytes(precise: false);
        if (allocated - m_allocatedAtSettle < SettleAfterGrowth - AllocationCountAllowance)
        {
            return false;
        }

        if (GC.GetTotalMemory(forceFullCollection: false) - m_heapAfterSettle >= SettleAfterGrowth)
        {
            return true;
        }

        if (allocated - m_committedLookedAt < AllocationCountAllowance)
        {
            return false;
        }

        m_committedLookedAt = allocated;
        return GC.GetGCMemoryInfo().TotalCommittedBytes - m_committedAfterSettle >= SettleAfterGrowth;
    }

    // A frame's own work is the main thread's processor time where the clock counts it finely: on a machine busy with
    // other work a frame's wall time is mostly waiting for a core, and no frame was light there, so packs and parking
    // never ran and a level kept 13-18 MB of spare heap and its last screen's pictures. Windows counts a thread's time
    // in 15.6 ms steps: wall time there.
    private bool IsLightFrame()
    {
        if (!OperatingSystem.IsWindows() && ThreadCpuClock.Milliseconds() - FrameStartedCpu is var cpu && !double.IsNaN(cpu))
        {
            return cpu < LightFrameMilliseconds;
        }

        return Stopwatch.GetElapsedTime(FrameStartedAt).TotalMilliseconds < LightFrameMilliseconds;
    }

    // Once in a while, in a light frame, the painted picture drawn longest ago, if it is idle, is read back and packed
    // on a worker; a later frame frees its GPU copy unless it was drawn since. A texture dropped without being released
    // (nothing can draw it again) loses its copy then too. A settle's sweep holds parking up, but not its pack waiting
    // for a frame to run in: that wait lasts up to 20 s when the pack is too long for a plain frame, and a level's
    // first 20 s kept the last screen's pictures on the GPU (27 MB, not 19). Once a screen is left (NoteScreenLeft),
    // what it drew and the next one does not are parked together, as soon as the next one has gone ParkLeftAfter
    // without them: one at a time after ParkAfter, the map's 10-12 MB stayed on the GPU for the castle's first 3-7 s,
    // beside the castle's own uploads.
    private void ParkIdle()
    {
        for (var i = m_parkings.Count - 1; i >= 0; i--)
        {
            if (m_parkings[i].Packed.IsCompleted)
            {
                // The next idle one is looked for at once: a screen change leaves a dozen to park.
                FinishParking(m_parkings[i]);
                m_parkings.RemoveAt(i);
                m_lastParkScan = 0;
            }
        }

        var leaving = m_leftAt != 0 && Stopwatch.GetElapsedTime(m_leftAt, m_frameStamp) >= ParkLeftAfter;
        if (m_parkings.Count >= (leaving ? ParkLeftAtOnce : 1))
        {
            return;
        }

        if ((!leaving && Stopwatch.GetElapsedTime(m_lastParkScan, m_frameStamp) < ParkScanEvery) || !IsLightFrame()
            || HeapSettler.IsSweeping || m_recording is not null)
        {
            return;
        }

        // While the next screen paints or its pictures wait for their upload, only the pictures a screen drew and left
        // are parked, not those handed over ahead for the screen being prepared: the map's stayed on the GPU through
        // the castle's painting, some 25 MB on top of the castle's own for its first 2-5 s.
        var preparing = PendingUploads > 0 || PictureLibrary.IsPainting;

        m_lastParkScan = m_frameStamp;
        var idleSince = m_frameStamp - (long)(ParkAfter.TotalSeconds * Stopwatch.Frequency);
        var idleAgainSince = m_frameStamp - (long)(ParkAgainAfter.TotalSeconds * Stopwatch.Frequency);
        var standInIdleSince = m_frameStamp - (long)(ParkStandInsAfter.TotalSeconds * Stopwatch.Frequency);
        List<(int Id, GpuCopy Copy)>? chosen = null;
        var leftOnes = 0;
        List<int>? orphans = null;
        foreach (var (id, held) in m_textures)
        {
            if (!held.Texture.TryGetTarget(out var texture))
            {
                (orphans ??= new()).Add(id);
                continue;
            }

            if (!held.Parkable || (long)held.Gpu.Width * held.Gpu.Height * 4 < ParkAtLeastBytes || !texture.CanPark || IsBeingParked(id))
            {
                continue;
            }

            var left = leaving && held.Drawn && held.LastDrawn < m_leftAt;
            var idle = (held.Drawn || !preparing) && held.LastDrawn < (held.HasStandIn ? standInIdleSince : held.WaitsLonger ? idleAgainSince : idleSince);
            if (left || idle)
            {
                leftOnes += left ? 1 : 0;
                (chosen ??= new()).Add((id, held));
            }
        }

        foreach (var id in orphans ?? [])
        {
            Raylib.UnloadTexture(m_textures[id].Gpu);
            m_textures.Remove(id);
        }

        if (leaving && leftOnes == 0 && m_parkings.Count == 0)
        {
            m_leftAt = 0;
        }

        if (chosen is null)
        {
            return;
        }

        // The one drawn longest ago first; a left screen's, up to ParkLeftAtOnce at a time, the read-backs of one frame
        // within ParkLeftBytesAFrame.
        chosen.Sort((a, b) => a.Copy.LastDrawn.CompareTo(b.Copy.LastDrawn));
        var readBack = 0L;
        foreach (var (id, held) in chosen)
        {
            if (held.Texture.TryGetTarget(out var keeping) && ParkFromKeptColours(id, held, keeping))
            {
                continue;
            }

            if (m_parkings.Count >= (leftOnes > 0 ? ParkLeftAtOnce : 1) || (readBack > 0 && readBack + ((long)held.Gpu.Width * held.Gpu.Height * 4) > ParkLeftBytesAFrame))
            {
                break;
            }

            if (StartParking(id, held) is { } parking)
            {
                m_parkings.Add(parking);
                readBack += (long)held.Gpu.Width * held.Gpu.Height * 4;
            }
        }
    }

    // A picture that keeps the packed colours it was brought back from (a loading screen's backdrop) is parked at the
    // end of the first frame that did not draw it (undrawn), or before anything of the frame is uploaded or drawn once
    // its screen has said it is gone (Texture.ShownNoMore): that costs no read-back, and it frees 2 MB before the next
    // screen's pictures come up, where waiting for the idle scan held both for half a second, and the end of the frame
    // that brings up the HUD held both for that frame. Its first parking reads back as any other's.
    private void ParkKept(bool undrawn)
    {
        if (m_keepingColours.Count == 0)
        {
            return;
        }

        foreach (var id in m_keepingColours)
        {
            if (!m_textures.TryGetValue(id, out var held) || !held.Texture.TryGetTarget(out var texture))
            {
                m_keptGone.Add(id);
            }
            else if ((undrawn ? held.Drawn && held.LastDrawn < m_frameStamp : texture.TakeShownNoMore())
                && !IsBeingParked(id) && ParkFromKeptColours(id, held, texture))
            {
                m_keptGone.Add(id);
            }
        }

        foreach (var id in m_keptGone)
        {
            m_keepingColours.Remove(id);
        }

        m_keptGone.Clear();
    }

    // Parks a texture from the packed colours it kept (Texture.ParkKept): its GPU copy goes with nothing read back.
    private bool ParkFromKeptColours(int id, GpuCopy held, Texture texture)
    {
        if (!texture.ParkKept())
        {
            return false;
        }

        Raylib.UnloadTexture(held.Gpu);
        m_textures.Remove(id);
        m_parked[id] = held.Texture;
        ParkedFromKeptColours++;
        return true;
    }

    private bool IsBeingParked(int id)
    {
        foreach (var parking in m_parkings)
        {
            if (parking.Id == id)
            {
                return true;
            }
        }

        return false;
    }

    // The GPU copy read back and packed on a worker; none when it cannot be read back as it was uploaded.
    private Parking? StartParking(int id, GpuCopy held)
    {
        var image = Raylib.LoadImageFromTexture(held.Gpu);
        var pixels = image.Width * image.Height;
        var greyAlpha = image.Format == PixelFormat.UncompressedGrayAlpha;
        if (image.Data is null || !greyAlpha && image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width != held.Gpu.Width || image.Height != held.Gpu.Height)
        {
            Raylib.UnloadImage(image);
            held.Parkable = false;
            return null;
        }

        var data = (nint)image.Data;
        return new Parking(id, held.Version, held.LastDrawn, Task.Run(() =>
        {
            byte* rgba = null;
            try
            {
                if (!greyAlpha)
                {
                    return PackedColours.Pack(new ReadOnlySpan<byte>((void*)data, pixels * 4));
                }

                // A grey view kept as grey and alpha is packed as the RGBA colours it is made of, widened outside the heap.
                rgba = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)pixels * 4);
                var from = new ReadOnlySpan<byte>((void*)data, pixels * 2);
                var to = new Span<byte>(rgba, pixels * 4);
                WidenGreyAlpha(from, to);
                return PackedColours.Pack(to);
            }
            finally
            {
                System.Runtime.InteropServices.NativeMemory.Free(rgba);
                Raylib.MemFree((void*)data);
            }
        }));
    }

    private void FinishParking(Parking parking)
    {
        if (!m_textures.TryGetValue(parking.Id, out var held))
        {
            return;
        }

        if (parking.Packed.IsFaulted)
        {
            Log.Warning($"[Raylib] '{held.Name}' could not be packed ({parking.Packed.Exception?.InnerException?.Message}); its copy stays on the GPU.");
            held.Parkable = false;
            return;
        }

        // Drawn or changed while it was packed: it stays, and is looked at again once idle.
        if (held.LastDrawn != parking.LastDrawn || held.Version != parking.Version
            || !held.Texture.TryGetTarget(out var texture) || !texture.Park(parking.Packed.Result, parking.Version))
        {
            return;
        }

        Raylib.UnloadTexture(held.Gpu);
        m_textures.Remove(parking.Id);
        m_parked[parking.Id] = held.Texture;
    }

    // A screen's pictures are painted and on the GPU: the large arrays painting leaves (the canvases' buffers, the
    // colours given to the GPU) go back to the system while the next frames run, rather than stay resident until
    // some later collection; the C heap is trimmed once the collection has ended.
    private void Settle()
    {
        m_uploadedSinceSettle = 0;
        m_settleAgainAt = m_frameStamp + (long)(SettleAgainAfter.TotalSeconds * Stopwatch.Frequency);
        HeapSettler.Ask("screen built");
    }

    /// <summary>What the GPU holds of a texture, read back (tools and tests; the drawing thread only): null when it holds none.</summary>
    public byte[]? GpuPixelsOf(Texture texture) => ReadBack(texture);

    // The GPU copy read back, for a texture that dropped its colours; only the drawing thread can read it.
    private byte[]? ReadBack(Texture texture) => ReadGpuCopy(texture, alphaOnly: false);

    // The GPU copy's alpha alone, a byte a pixel, for a hit test of a texture that dropped its colours.
    private byte[]? ReadAlphaBack(Texture texture) => ReadGpuCopy(texture, alphaOnly: true);

    private byte[]? ReadGpuCopy(Texture texture, bool alphaOnly)
    {
        if (Environment.CurrentManagedThreadId != m_mainThread || !m_textures.TryGetValue(texture.Id, out var held))
        {
            return null;
        }

        var image = Raylib.LoadImageFromTexture(held.Gpu);
        try
        {
            var count = texture.Width * texture.Height;
            if (image.Data is null || image.Width != texture.Width || image.Height != texture.Height)
            {
                return null;
            }

            if (image.Format == PixelFormat.UncompressedGrayscale)
            {
                // A white texture's alpha (AlphaTextures).
                var alphaRead = new ReadOnlySpan<byte>(image.Data, count);
                if (alphaOnly)
                {
                    return alphaRead.ToArray();
                }

                var white = new byte[count * 4];
                AlphaTextures.Widen(alphaRead, white);
                return white;
            }

            if (image.Format == PixelFormat.UncompressedGrayAlpha)
            {
                var greyAlpha = new ReadOnlySpan<byte>(image.Data, count * 2);
                var read = new byte[alphaOnly ? count : count * 4];
                if (!alphaOnly)
                {
                    WidenGreyAlpha(greyAlpha, read);
                    return read;
                }

                for (var i = 0; i < count; i++)
                {
                    read[i] = greyAlpha[i * 2 + 1];
                }

                return read;
            }

            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                return null;
            }

            var rgba = new ReadOnlySpan<byte>(image.Data, count * 4);
            if (!alphaOnly)
            {
                return rgba.ToArray();
            }

            var alpha = new byte[count];
            for (var i = 0; i < count; i++)
            {
                alpha[i] = rgba[i * 4 + 3];
            }

            return alpha;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void OnTextureReleased(int id)
    {
        lock (m_releasedIds)
        {
            m_releasedIds.Add(id);
        }
    }

    private void FreeReleased()
    {
        lock (m_releasedIds)
        {
            var freed = 0;
            foreach (var id in m_releasedIds)
            {
                m_parked.Remove(id);
                m_unpacking.Remove(id);
                if (m_textures.Remove(id, out var held))
                {
                    Raylib.UnloadTexture(held.Gpu);
                    freed++;
                }
            }

            m_releasedIds.Clear();
            if (freed > 0)
            {
                // The driver's copies of those textures leave gaps in the C heap: its free pages go back now.
                NativeHeap.Trim();
            }
        }
    }

    private void EnsureFont()
    {
        if (m_fontLoaded)
        {
            return;
        }

        m_fontLoaded = true;
        var path = FindSystemFont("DejaVu Sans");
        if (path is not null && File.Exists(path))
        {
            var codepoints = Enumerable.Range(32, 95)
                .Concat(Enumerable.Range(0xA0, 0x180 - 0xA0))
                .Concat(Enumerable.Range(0x400, 0x100))
                .ToArray();
            m_font = Raylib.LoadFontEx(path, FontBaseSize, codepoints, codepoints.Length);
            if (m_font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(m_font.Texture, TextureFilter.Bilinear);
                m_ownFont = true;
                return;
            }
        }

        m_font = Raylib.GetFontDefault();
    }

    private static string? FindSystemFont(string family)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(family);
            using var p = Process.Start(info);
            if (p is null)
            {
                return null;
            }

            var output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(5000);
            return output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    // What the GPU holds of a texture: its copy, the version uploaded and when it was last drawn.
    private sealed class GpuCopy(Texture2D gpu, Texture texture, long drawnAt)
    {
        public Texture2D Gpu { get; } = gpu;

        public string Name { get; } = texture.Name;

        public WeakReference<Texture> Texture { get; } = new(texture);

        public int Version { get; set; } = texture.Version;

        public long LastDrawn { get; set; } = drawnAt;

        public bool Parkable { get; set; } = true;

        public bool WaitsLonger { get; init; }

        public bool HasStandIn { get; init; }

        /// <summary>Whether a frame drew it since its upload (one handed over ahead waits for the screen it is for).</summary>
        public bool Drawn { get; set; }
    }

    private sealed record Parking(int Id, int Version, long LastDrawn, Task<PackedColours> Packed);
}
