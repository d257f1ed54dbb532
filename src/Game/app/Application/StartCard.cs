using System.Runtime.InteropServices;

namespace Lanternmoor.Game;

/// <summary>
/// What the window shows from its first frame until the splash is up: the splash's backdrop colours and the game's
/// name, drawn with plain shapes and the text font, so nothing waits for an atlas or a painted picture (the first
/// frames were the window's bare colour for 0.7-5 s while the splash's pictures were painted). The name's glyphs are
/// put on their page at the size they are drawn at on a thread of its own from the launch on (<see cref="WarmTitleAhead"/>),
/// while the window opens, so the first frame has them; should they not be ready by then, the first frame waits for them a little
/// (<see cref="FirstFrameWait"/>) and past that the name shows from the frame they are. It outlives the start
/// scene and goes once the application's start has finished, the splash by then over it. It is drawn once a frame,
/// first and beneath everything else.
/// </summary>
public sealed class StartCard : Renderer
{
    /// <summary>The splash backdrop's colours, top and bottom.</summary>
    public static readonly Color Top = Color.FromHex("#F7B27F");
    public static readonly Color Bottom = Color.FromHex("#C4577A");

    /// <summary>The game's name as the card shows it, and its size in a 1080-pixel-high window.</summary>
    public const string Title = "Lanternmoor";
    public const float TitleSize = 120f;

    /// <summary>The longest the first frame waits for the title's glyphs when they are not ready by then.</summary>
    public static readonly TimeSpan FirstFrameWait = TimeSpan.FromMilliseconds(150);

    private static readonly int[] s_indices = [0, 1, 2, 0, 2, 3];
    private static readonly Color s_ink = Color.FromHex("#4A2347");
    private static readonly object s_warmLock = new();

    // The title's glyphs at the size last asked for, put on their page on a thread of its own (loading the faces and
    // rasterising the title takes 30-40 ms, which the first frames spent on the main thread when the card drew it at a
    // size not warmed).
    private static (int Pixels, Task Done)? s_titleWarmed;
    private readonly TextLayout m_title = new() { Text = Title, FontSize = TitleSize, Wrap = false, Alignment = TextAnchor.UpperLeft, RichText = false, Bold = true };
    private int m_drawnInFrame = -1;
    private bool m_waitedOnce;

    /// <summary>
    /// Loads the text faces and puts the title's glyphs for a window <paramref name="windowHeight"/> pixels high on
    /// their page, on a thread of its own; a later call for the same size does nothing. The window's launch calls it
    /// before the window opens; the card calls it for the size it draws at.
    /// </summary>
    public static Task WarmTitleAhead(float windowHeight)
    {
        var pixels = (int)MathF.Round(TitleSize * windowHeight / 1080f);
        lock (s_warmLock)
        {
            if (s_titleWarmed is { } warmed && warmed.Pixels == pixels)
            {
                return warmed.Done;
            }

            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            new Thread(() =>
            {
                WarmTitle(pixels);
                done.SetResult();
                WarmDraw(windowHeight);
            })
            { IsBackground = true, Name = "Start card's title" }.Start();
            s_titleWarmed = (pixels, done.Task);
            return done.Task;
        }
    }

    /// <summary>Puts the card on screen in a persistent object of the world being built, and returns that object.</summary>
    public static GameObject Show()
    {
        var card = new GameObject(nameof(StartCard));
        card.AddComponent(new StartCard { SortingOrder = int.MinValue });
        card.DontDestroyOnLoad();
        return card;
    }

    private static void WarmTitle(int pixels)
    {
        try
        {
            // Both faces: the card's text is placed by the regular face's metrics and drawn in the bold one.
            _ = Font.Default;
            GlyphWarmUp.Warm(Title, pixels, bold: true);
            StartMarks.Mark("title's glyphs ready");
        }
        catch (Exception e)
        {
            Log.Exception(e, "[StartCard] putting the title's glyphs on their page");
        }
    }

    // The card drawn once in a world of its own into a recording backend of the window's height, once its title is on
    // its page: the code of the first frame's drawing (the corners' spans, the title's layout and text passes, which
    // ahead-of-time code cannot hold) is then compiled here rather than in the first frame, 15-25 methods.
    private static void WarmDraw(float windowHeight)
    {
        var callers = World.HasCurrent ? World.Current : null;
        try
        {
            var height = (int)MathF.Round(windowHeight);
            var backend = new RecordingRenderBackend(height * 16 / 9, height);
            using var scratch = new World();
            var render = new RenderSystem(scratch);
            scratch.SetService(render);
            scratch.SetService<IRenderBackend>(backend);
            scratch.MakeCurrent();
            Show();
            scratch.RunFrame(1f / 60f, () => render.Draw(backend));

            // Compiled here too, and kept nowhere: the span code the glyph page's first upload runs to fill its empty
            // rows as grey and alpha, two bytes a pixel.
            MemoryMarshal.Cast<byte, ushort>(stackalloc byte[64]).Fill(0x00FF);
        }
        catch (Exception e)
        {
            Log.Exception(e, "[StartCard] drawing the card ahead");
        }
        finally
        {
            callers?.MakeCurrent();
            StartMarks.Mark("start card's drawing warmed");
        }
    }

    private bool TitleReady(float height)
    {
        var warmed = WarmTitleAhead(height);
        if (warmed.IsCompleted || m_waitedOnce)
        {
            return warmed.IsCompleted;
        }

        m_waitedOnce = true;
        return warmed.Wait(FirstFrameWait);
    }

    public override void Draw(DrawContext context)
    {
        // Every camera draws the renderers again: only the first, lowest, pass of the frame draws the card.
        var frame = GameObject.World.Clock.FrameCount;
        if (m_drawnInFrame == frame)
        {
            return;
        }

        m_drawnInFrame = frame;
        var (w, h) = ((float)context.Width, (float)context.Height);
        Span<Vector2> corners = [new(0, 0), new(w, 0), new(w, h), new(0, h)];
        Span<Vector2> uvs = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero];
        // Screen space has y up: the bottom two corners first.
        Span<Color> colours = [Bottom, Bottom, Top, Top];
        context.Triangles(null, corners, uvs, s_indices, Matrix4x4.Identity, Color.White, colours);
        if (!TitleReady(h))
        {
            return;
        }

        // The name centred a little above the middle, at its size in a 1080-pixel-high window.
        m_title.Update();
        var scale = h / 1080f;
        var size = m_title.ContentSize * scale;
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation((w - size.X) / 2f, h * 0.55f + size.Y / 2f, 0);
        context.DrawText(m_title, Vector2.Zero, m, s_ink, GameObject);
    }
}
