using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>
/// The window host: a resizable Raylib window, real time, mouse as touch 0, Escape as the back key.
/// Closing the window quits cleanly: components hear OnApplicationQuit, then the world is torn down.
/// </summary>
public sealed class RaylibHost : GameHost
{
    /// <summary>The stored preference that keeps the window's multisampling between runs.</summary>
    public const string MultisamplingKey = "window_msaa";

    /// <summary>The file of the data folder's settings that mirrors <see cref="MultisamplingKey"/>.</summary>
    public const string MultisamplingFile = "window_msaa.txt";

    private static readonly (KeyboardKey Raylib, Key Key)[] s_keys = BuildKeyMap();
    private static readonly Dictionary<KeyboardKey, Key> s_keyByRaylib = s_keys.ToDictionary(k => k.Raylib, k => k.Key);
    private static readonly (KeyboardKey Raylib, Key Key)[] s_repeatingKeys =
        s_keys.Where(k => k.Key is Key.Backspace or Key.Delete or Key.Left or Key.Right).ToArray();
    private bool m_focused = true;
    private bool m_minimised;

    /// <summary>What a frame may spend on the application's build, which then runs over frames while the splash plays.</summary>
    public static readonly TimeSpan StartFrameBudget = TimeSpan.FromMilliseconds(12);

    private RaylibHost(HostOptions options, RaylibRenderBackend backend, Engine.Audio.IAudioBackend audio)
        : base(new SystemClock(), backend, options)
    {
        World.App.UrlOpener = OpenInBrowser;
        World.App.PaintsAhead = true;
        PaintsAtWindowScale = true;
        PictureLibrary.SetInterfaceScale(InterfaceScaleFor(options.WindowWidth, options.WindowHeight));
        World.App.StartFrameBudget = StartFrameBudget;
        PictureLibrary.CompactsOnRelease = true;
        World.SetService(audio);
        World.Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    // A scene unloaded is a screen left: what it alone drew goes off the GPU while the next one loads.
    private void OnSceneUnloaded(Scene scene) => ((RaylibRenderBackend)Backend).NoteScreenLeft();

    /// <summary>
    /// For the window's process, before it starts threads of its own (the compilation profile's, the start's workers):
    /// they and the renderer's share the C heaps already made instead of each making one, which would keep some
    /// 10 MB of scattered free blocks (<see cref="NativeHeap"/>). <see cref="Create"/> does it too, for callers that
    /// start nothing before.
    /// </summary>
    public static void ShareNativeHeaps() => NativeHeap.ShareArenas();

    /// <summary>Opens the window; the caller registers scenes on <see cref="GameHost.World"/> and calls <see cref="Run"/>.</summary>
    /// <remarks>Benchmarks pass <paramref name="vsync"/> false so frames are not held to the display.</remarks>
    /// <param name="whileOpening">
    /// Called on a thread of its own once the window's stored settings are read (the preferences are closed again by
    /// then), as the window opens, which keeps the main thread waiting on the graphics driver for most of the start:
    /// work it does or starts on other threads (opening the preferences, say) runs meanwhile. It has run when this returns,
    /// and what it throws is thrown here.
    /// </param>
    public static RaylibHost Create(HostOptions options, string title = "Lanternmoor", bool vsync = true, Action? whileOpening = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeHeap.PinLargeBlockThreshold();
        NativeHeap.ShareArenas();
        var flags = ConfigFlags.ResizableWindow;
        if (StoredMultisampling(options) >= 2)
        {
            // The GL context offers 4x multisampling only; any asked-for level of 2 or more gets it.
            flags |= ConfigFlags.Msaa4xHint;
        }

        // The caller's work, the symbols the button queue needs and the audio device do not wait for the window: a
        // thread of their own, started first, starts them beside it. The main thread goes straight on to the window:
        // the thread pool's first use alone (starting it, compiling its generic code) cost it 10-15 ms.
        var beside = new SideThread<Engine.Audio.IAudioBackend>("Beside the window", () =>
        {
            // The first frames' code is compiled beside the window too, on a thread nothing waits for (started from
            // here: a thread's start waits for it to run, which the main thread need not).
            new Thread(FrameWarmUp.Run) { IsBackground = true, Name = "Frame warm-up" }.Start();

            // The search for the button queue's symbols goes to a worker first: the queue's install waits for it.
            MouseButtonQueue.LocateAhead();
            RenderBatchSize.LocateAhead();
            whileOpening?.Invoke();
            return Audio.RaylibAudioBackend.Create();
        });

        if (options.WindowWidth < GameArea.MinWindowWidth || options.WindowHeight < GameArea.MinWindowHeight)
        {
            Log.Warning($"[Window] --size {options.WindowWidth}x{options.WindowHeight} is below the smallest window, {GameArea.MinWindowWidth}x{GameArea.MinWindowHeight}; the window is {Math.Max(options.WindowWidth, GameArea.MinWindowWidth)}x{Math.Max(options.WindowHeight, GameArea.MinWindowHeight)}.");
            options.WindowWidth = Math.Max(options.WindowWidth, GameArea.MinWindowWidth);
            options.WindowHeight = Math.Max(options.WindowHeight, GameArea.MinWindowHeight);
        }

        // Opened hidden at its size capped to the display's, which is known only once the window system is up:
        // a size beyond the screen would allocate its drawing buffers for nothing.
        Raylib.SetConfigFlags((vsync ? flags | ConfigFlags.VSyncHint : flags) | ConfigFlags.HiddenWindow);
        StartMarks.Mark("window asked");
        Raylib.InitWindow(Math.Min(options.WindowWidth, 1280), Math.Min(options.WindowHeight, 720), title);
        StartMarks.Mark("window open");
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screenWidth > 0 && screenHeight > 0 && (options.WindowWidth > screenWidth || options.WindowHeight > screenHeight))
        {
            Log.Warning($"[Window] --size {options.WindowWidth}x{options.WindowHeight} is larger than the display; the window is {Math.Min(options.WindowWidth, screenWidth)}x{Math.Min(options.WindowHeight, screenHeight)}.");
            options.WindowWidth = Math.Min(options.WindowWidth, screenWidth);
            options.WindowHeight = Math.Min(options.WindowHeight, screenHeight);
        }

        // The host paces its frames itself (Run), from the first one on.
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowSize(options.WindowWidth, options.WindowHeight);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(GameArea.MinWindowWidth, GameArea.MinWindowHeight);
        if (!MouseButtonQueue.Install())
        {
            Log.Info($"[Window] Mouse buttons are read once a frame: {MouseButtonQueue.FailureReason}.");
        }

        if (!RenderBatchSize.Shrink())
        {
            Log.Info($"[Window] Raylib's render batch of 8,192 quads is kept: {RenderBatchSize.FailureReason}.");
        }

        Engine.Audio.IAudioBackend audio;
        try
        {
            audio = beside.Take();
        }
        catch
        {
            // No host will own the window: what the caller's work threw leaves none open.
            Raylib.CloseWindow();
            throw;
        }

        var host = new RaylibHost(options, new RaylibRenderBackend(), audio);
        StartMarks.Mark("host made");
        return host;
    }

    /// <summary>
    /// The multisampling the window opens with: <c>--msaa N</c> when given, which is then kept in the stored
    /// preferences for the next runs, else the stored value, else <see cref="HostOptions.DefaultMultisampling"/>.
    /// The stored value is mirrored in a small file of the data folder's settings, read before the window opens
    /// instead of the preferences database (whose first opening costs about 50 ms there); a folder without the
    /// file reads the database once and writes the file, and a folder without a database has nothing stored (the file
    /// is written with the default, so its next start reads no database either).
    /// </summary>
    public static int StoredMultisampling(HostOptions options)
    {
        var folder = options.DataDir is not null ? Path.GetFullPath(options.DataDir) : new AppEnvironment().PersistentDataPath;
        var mirror = Path.Combine(folder, "settings", MultisamplingFile);
        var database = Path.Combine(folder, "prefs.db");
        if (options.Multisampling is null)
        {
            if (ReadMirror(mirror) is { } mirrored)
            {
                return mirrored;
            }

            if (!File.Exists(database))
            {
                // A new player's folder gets the mirror too: the next start, a returning player's, would otherwise
                // open the preferences before its window (50-100 ms of the main thread) only to write it then.
                WriteMirror(mirror, HostOptions.DefaultMultisampling);
                return HostOptions.DefaultMultisampling;
            }
        }

        Directory.CreateDirectory(folder);
        int value;
        using (var prefs = new Engine.Storage.Preferences(database))
        {
            if (options.Multisampling is { } asked)
            {
                prefs.SetInt(MultisamplingKey, asked);
            }

            value = options.Multisampling ?? prefs.GetInt(MultisamplingKey, HostOptions.DefaultMultisampling);
        }

        WriteMirror(mirror, value);
        return value;
    }

    private static int? ReadMirror(string path)
    {
        try
        {
            // Plain digits, without the culture: its first use would load the globalisation library before the window.
            return File.Exists(path) && HostOptions.TryParseCount(File.ReadAllText(path).Trim(), out var value) ? value : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void WriteMirror(string path, int value)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, value.ToString(System.Globalization.NumberFormatInfo.InvariantInfo));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Window] The multisampling setting could not be mirrored to '{path}': {e.Message}; the next start reads the preferences.");
        }
    }

    /// <summary>
    /// Draws a frame now, before <see cref="Run"/>: the launcher shows its first picture this way as soon as the window
    /// is open, and makes the rest of its start after it is shown. It counts towards the frame limit.
    /// </summary>
    public void ShowFirstFrame() => Step(0f);

    /// <summary>Runs frames until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run()
    {
        // The host paces the frames itself, after each frame's work: Raylib's own cap waits inside EndDrawing, where the
        // end of a frame (the heap's settle asks whether the frame was light) would count the wait as the frame's work.
        Raylib.SetTargetFPS(0);
        var watch = Stopwatch.StartNew();
        var last = watch.Elapsed.TotalSeconds;
        var due = last;
        while (!(Options.Frames > 0 && FramesRun >= Options.Frames) && !Raylib.WindowShouldClose() && !World.App.QuitRequested)
        {
            var now = watch.Elapsed.TotalSeconds;
            var dt = (float)Math.Min(now - last, 0.25);
            last = now;
            ((RaylibRenderBackend)Backend).NextFrameDueAt = Stopwatch.GetTimestamp() + (long)((due + FramePeriod - now) * Stopwatch.Frequency);
            Step(dt);
            if (Options.Frames > 0 && FramesRun >= Options.Frames)
            {
                break;
            }

            due = NextFrameDue(due, FramePeriod, watch.Elapsed.TotalSeconds);
            WaitUntil(watch, due);
        }

        if (Options.ScreenshotPath is not null)
        {
            SaveScreenshot(Options.ScreenshotPath);
        }
    }

    // The time from one frame's start to the next one's, at the world's frame rate (60 a second where it sets none).
    private double FramePeriod => 1.0 / (World.Clock.TargetFrameRate > 0 ? World.Clock.TargetFrameRate : 60);

    /// <summary>
    /// When the next frame is due: one period after the last one was due, or at once when a slow frame went past that,
    /// the pace then counted from now, so a long frame is not followed by a burst of unpaced ones to catch up.
    /// </summary>
    internal static double NextFrameDue(double lastDue, double period, double now) =>
        lastDue + period >= now ? lastDue + period : now;

    // Asleep to the frame's deadline: the high-resolution sleep ends a fraction of a millisecond short of it and only
    // that is spun (a millisecond sleep's overshoot had the wait spin the last 2 ms of every on-time frame).
    private static void WaitUntil(Stopwatch watch, double due) =>
        FrameWait.Until(Stopwatch.GetTimestamp() + (long)((due - watch.Elapsed.TotalSeconds) * Stopwatch.Frequency));

    /// <summary>
    /// Records what the next frame draws into the file at <paramref name="path"/> as it is drawn (benchmarks replay it in a
    /// bare Raylib program: <see cref="RecordedFrame.Load"/>).
    /// </summary>
    public override void RecordNextFrame(string path) => ((RaylibRenderBackend)Backend).RecordNextFrame(path);

    /// <summary>What the GPU holds of a texture, read back on the drawing thread (tools and tests); null when it holds none.</summary>
    public byte[]? GpuPixelsOf(Texture texture) => ((RaylibRenderBackend)Backend).GpuPixelsOf(texture);

    /// <summary>What the frame recorded after <see cref="RecordNextFrame"/> drew, once it has been drawn; null before.</summary>
    public (int Draws, int Quads, int Textures)? TakeRecordedFrame() => ((RaylibRenderBackend)Backend).TakeRecordedFrame();

    /// <summary>GPU textures held and their bytes (benchmarks).</summary>
    public (int Count, long Bytes) Textures => (((RaylibRenderBackend)Backend).TextureCount, ((RaylibRenderBackend)Backend).TextureBytes);

    /// <summary>The GPU textures held, by name and size, largest first, and how long ago each was last drawn (benchmarks).</summary>
    public IEnumerable<(string Name, int Width, int Height, TimeSpan Idle)> HeldTextures => ((RaylibRenderBackend)Backend).HeldTextures;

    /// <summary>Textures parked while not drawn (their GPU copies freed), the bytes their packed colours take and the bytes they would take on the GPU (benchmarks).</summary>
    public (int Count, long PackedBytes, long Bytes) ParkedTextures => ((RaylibRenderBackend)Backend).ParkedTextures;

    /// <summary>
    /// When the first frame was shown (its buffers swapped), on <see cref="Stopwatch"/>'s clock; 0 before. What the frame
    /// does after that (its end-of-frame routines) no longer keeps the player from seeing it.
    /// </summary>
    public long FirstFrameShownAt => ((RaylibRenderBackend)Backend).FirstShownAt;

    /// <summary>Painted pictures still waiting for their upload.</summary>
    public int PendingUploads => ((RaylibRenderBackend)Backend).PendingUploads;

    public override void Dispose()
    {
        World.Scenes.SceneUnloaded -= OnSceneUnloaded;
        base.Dispose();
        World.GetService<Engine.Audio.IAudioBackend>()?.Dispose();
        ((RaylibRenderBackend)Backend).Dispose();
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }

    protected override void BeforeFrame()
    {
        var backend = (RaylibRenderBackend)Backend;
        backend.FrameStartedAt = Stopwatch.GetTimestamp();
        backend.FrameStartedCpu = ThreadCpuClock.Milliseconds();
        var input = World.Input;
        var mouse = Raylib.GetMousePosition();
        // Screen space is bottom-left based in the engine, and starts at the game area's corner inside any bars.
        var area = RaylibRenderBackend.Area;
        var pointer = new Vector2(mouse.X - area.X, area.Y + area.Height - mouse.Y);

        // Every press and release since the last poll, in order, so a click within one frame is seen; then the
        // state as Raylib reads it, which only differs when the queue is not installed.
        while (MouseButtonQueue.TryTake(out var button, out var pressed))
        {
            if (button == (int)MouseButton.Left)
            {
                input.SetPointer(pointer, pressed);
            }
            else if (button == (int)MouseButton.Right)
            {
                input.SetSecondary(pressed);
            }
        }

        input.SetPointer(pointer, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetSecondary(Raylib.IsMouseButtonDown(MouseButton.Right));
        input.AddWheel(Raylib.GetMouseWheelMove());
        // The window queues every key press since the last poll, so a tap released within the frame still counts.
        for (var rl = (KeyboardKey)Raylib.GetKeyPressed(); rl != KeyboardKey.Null; rl = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (s_keyByRaylib.TryGetValue(rl, out var pressed))
            {
                input.QueueKeyPress(pressed);
            }
        }

        foreach (var (rl, key) in s_keys)
        {
            input.SetKey(key, Raylib.IsKeyDown(rl));
        }

        // A held Backspace, Delete or arrow repeats at the desktop's rate, as in any text field.
        foreach (var (rl, key) in s_repeatingKeys)
        {
            if (Raylib.IsKeyPressedRepeat(rl))
            {
                input.RepeatKey(key);
            }
        }

        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
        {
            input.Type((char)ch);
        }

        var focused = Raylib.IsWindowFocused();
        if (focused != m_focused)
        {
            m_focused = focused;
            World.SendFocus(focused);
        }

        var minimised = Raylib.IsWindowMinimized();
        if (minimised != m_minimised)
        {
            m_minimised = minimised;
            World.SendPause(minimised);
        }

        World.Screen.ReadFrom(Backend);
        InputFrame.BeforeUpdate(World);
    }

    /// <summary>The last drawn frame's pixels, RGBA rows from the top (tools and benchmarks comparing pictures).</summary>
    public static unsafe byte[] ReadScreen()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes a PNG of the last drawn frame (tools and benchmarks; the game's own is --screenshot).</summary>
    public static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                Log.Error($"[Raylib] Could not write the screenshot '{full}'.");
            }
            else
            {
                Log.Info($"[Raylib] Screenshot written to {full}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void OpenInBrowser(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"[Application] Refused to open '{url}': only http and https links open in the browser.");
            return;
        }

        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        Process.Start(info)?.Dispose();
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Grave, Key.BackQuote), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals),
        };
        for (var i = 0; i < 26; i++)
        {
            map.Add((KeyboardKey.A + i, Key.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, Key.D0 + i));
        }

        for (var i = 0; i < 12; i++)
        {
            map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }

        return map.ToArray();
    }
}
