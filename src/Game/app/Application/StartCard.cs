namespace Lanternmoor.Game;

/// <summary>
/// What the window shows from its first frame until the splash is up: the splash's backdrop colours, and the game's
/// name once its glyphs are ready (a frame or two later), drawn with plain shapes and the text font, so nothing waits
/// for an atlas or a painted picture (the first frames were the window's bare colour for 0.7-5 s while the splash's
/// pictures were painted). It outlives the start
/// scene and goes once the application's start has finished, the splash by then over it. It is drawn once a frame,
/// first and beneath everything else.
/// </summary>
public sealed class StartCard : Renderer
{
    /// <summary>The splash backdrop's colours, top and bottom.</summary>
    public static readonly Color Top = Color.FromHex("#F7B27F");
    public static readonly Color Bottom = Color.FromHex("#C4577A");

    private static readonly int[] s_indices = [0, 1, 2, 0, 2, 3];
    private static readonly Color s_ink = Color.FromHex("#4A2347");
    private readonly TextLayout m_title = new() { Text = "Lanternmoor", FontSize = 120f, Wrap = false, Alignment = TextAnchor.UpperLeft, RichText = false, Bold = true };
    private int m_drawnInFrame = -1;

    // Set once the title's glyphs are on their page: loading the face and rasterising the title at its size cost the
    // first frame 30-40 ms of main thread, so a thread of its own does it and the title shows from the frame after.
    private volatile bool m_titleReady;

    /// <summary>Puts the card on screen in a persistent object of the world being built, and returns that object.</summary>
    public static GameObject Show()
    {
        var card = new GameObject(nameof(StartCard));
        var startCard = card.AddComponent(new StartCard { SortingOrder = int.MinValue });
        card.DontDestroyOnLoad();
        new Thread(startCard.WarmTitle) { IsBackground = true, Name = "Start card's title" }.Start();
        return card;
    }

    private void WarmTitle()
    {
        try
        {
            GlyphWarmUp.Warm(m_title.Text, m_title.FontSize, bold: true);
        }
        catch (Exception e)
        {
            Log.Exception(e, "[StartCard] putting the title's glyphs on their page");
        }

        m_titleReady = true;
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
        if (!m_titleReady)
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
