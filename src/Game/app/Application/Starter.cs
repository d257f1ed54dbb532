using System.Diagnostics;

namespace Lanternmoor.Game;

/// <summary>
/// The component of the start scene: when the engine starts it, it opens scene "main" in place of the start scene.
/// Where the host paints ahead, it first has the pictures that building scene "main" and the splash load at once
/// (<see cref="FirstAtlases"/>, <see cref="SplashScreen.FirstPictures"/>) painted on worker threads,
/// side by side, from the end of its first frame on (the window's first frame waits for no painting), and opens scene
/// "main" when they are (at most <see cref="MaxWaitSeconds"/> later), so that the frame that builds the application does
/// not paint them one after another. What the application's build can have made off the main thread meanwhile
/// (<see cref="AlongsidePainting"/>) is started with the painting.
/// </summary>
public sealed class Starter : Component
{
    /// <summary>The longest the start waits for its pictures; past it the rest are painted when first asked for.</summary>
    public const float MaxWaitSeconds = 10f;

    /// <summary>
    /// The atlases building the application and opening the main menu load at once: the window manager's skin, the
    /// avatars, the level banner's and the tutorial's icons, the bot lamps.
    /// </summary>
    public static readonly string[] FirstAtlases =
    [
        InterfaceAtlases.Skin, InterfaceAtlases.Avatars, LevelBeginPictures.AtlasPath, TutorialPictures.AtlasPath, BotLampPictures.AtlasPath,
    ];

    /// <summary>Glyphs put on the glyph pages while the start waits: any make the first page.</summary>
    public const string FirstGlyphs = "0123456789%";

    // Real time, not the game's clock: the wait is for worker threads, whatever the host's frames say.
    private readonly Stopwatch m_waited = new();
    private Task? m_ahead;
    private Action? m_alongside;
    private bool m_loading;

    /// <summary>
    /// Records the recipes of every picture library the start's first pictures come from (nothing is painted);
    /// safe on any thread and more than once, so the window's start does it on a worker while the window opens.
    /// </summary>
    public static void RegisterFirstPictures()
    {
        GamePictures.Register();
        LevelBeginPictures.Register();
        TutorialPictures.Register();
        BotLampPictures.Register();
    }

    /// <summary>
    /// Work for another thread that the application's build will take (its window table, say), started with the
    /// painting, so only where the host paints ahead; elsewhere the build makes it itself, as it needs it.
    /// </summary>
    public Starter AlongsidePainting(Action start)
    {
        m_alongside += start ?? throw new ArgumentNullException(nameof(start));
        return this;
    }

    /// <summary>Whether the painting of the first pictures has started (in the frame after the one the starter starts in).</summary>
    public bool PaintingStarted => m_ahead is not null;

    protected override void Start()
    {
        if (GameObject.World.App.PaintsAhead)
        {
            // The first frame shows only the start card: the painting starts once it is shown, so that the workers leave
            // the cores to its drawing and the driver's swap.
            StartRoutine(PaintOnceShown());
            return;
        }

        Update();
    }

    private IEnumerator PaintOnceShown()
    {
        // In the window's first frame, the next frame starts the painting: begun at the first frame's end, its 9-15 ms
        // were the first frame's, which ends only after them. Where the window showed a frame before the start scene
        // opened (the launcher draws the start card first), it starts at once.
        if (GameObject.World.Clock.FrameCount <= 1)
        {
            yield return WaitForEndOfFrame.Instance;
            yield return null;
        }

        RegisterFirstPictures();
        m_ahead = GamePictures.Warm(GameObject.World.App, FirstAtlases, SplashScreen.FirstPictures());
        m_alongside?.Invoke();
        m_waited.Start();

        // The first glyph page, a texture of 1024 pixels square, is made now and uploaded in one of these quiet frames
        // rather than with the splash's first text (12-15 ms in the logo's first frame); later glyphs add small parts.
        // On a thread of its own: the painting workers load the faces first, and the main thread would wait for them.
        _ = new SideThread<int>("first glyphs", WarmFirstGlyphs);
    }

    private static int WarmFirstGlyphs()
    {
        try
        {
            return GlyphWarmUp.Warm(FirstGlyphs, 24f, bold: true);
        }
        catch (Exception e)
        {
            Log.Exception(e, "[Starter] putting the first glyphs on their page");
            return 0;
        }
    }

    protected override void Update()
    {
        if (m_loading || GameObject.World.App.PaintsAhead && m_ahead is null)
        {
            return;
        }

        if (m_ahead is { IsCompleted: false } && m_waited.Elapsed.TotalSeconds < MaxWaitSeconds)
        {
            return;
        }

        m_loading = true;
        if (m_ahead is not null)
        {
            Log.Info(m_ahead.IsCompleted
                ? $"[Starter] The first pictures were painted ahead in {m_waited.Elapsed.TotalMilliseconds:F0} ms; building the application."
                : $"[Starter] The first pictures were not painted within {MaxWaitSeconds:F0} s; building the application, the rest are painted when asked for.");
        }

        GameObject.World.Scenes.LoadScene(ApplicationScenes.MainScene);
    }
}
