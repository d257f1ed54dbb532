using System.Diagnostics;

namespace Lanternmoor.Engine;

/// <summary>
/// Runs a world's frames against a platform: the window host and the headless host derive from it.
/// The host owns the world, installs the main-loop synchronisation context on its thread, and draws
/// every frame through the render system into its backend.
/// </summary>
public abstract class GameHost : IDisposable
{
    private readonly World m_world;
    private readonly FrameLog? m_frameLog;
    private readonly bool m_setSections;
    private SynchronizationContext? m_previousContext;
    private int m_mainThread = Environment.CurrentManagedThreadId;
    private bool m_disposed;

    protected GameHost(IClock clock, IRenderBackend backend, HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        m_world = new World(clock);
        Backend = backend;
        Render = new RenderSystem(m_world);
        m_world.SetService(Render);
        m_world.SetService(backend);
        m_world.SetService(Options);
        m_world.Screen.ReadFrom(backend);
        if (Options.DataDir is not null)
        {
            m_world.App.PersistentDataPath = Path.GetFullPath(Options.DataDir);
        }

        m_frameLog = Options.FrameLogPath is { } frameLog ? new FrameLog(frameLog) : null;
        if (m_frameLog is not null && FrameSections.Clock is null)
        {
            // The frame log names each frame's heaviest step and part: the steps on the main thread's processor clock,
            // the updates (many a frame) on the wall clock, which costs no system call.
            FrameSections.Clock = ThreadCpuClock.Milliseconds;
            FrameSections.UpdateClock = static () => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
            FrameSections.TallyUpdates = false;
            m_setSections = true;
        }

        m_previousContext = SynchronizationContext.Current;
        m_world.Tasks.Context.Replaced = m_previousContext;
        SynchronizationContext.SetSynchronizationContext(World.Tasks.Context);
    }

    public HostOptions Options { get; }

    /// <summary>
    /// The host's world. Reaching it on the host's own thread (the one that made it or last ran a frame) puts the
    /// main loop's context back on that thread first, should something else have replaced it since the last frame
    /// (a test runner does, around each test): an await started there then resumes in a frame of this world, never
    /// on a context that waits for a loop nobody will run again.
    /// </summary>
    public World World
    {
        get
        {
            if (!m_disposed && Environment.CurrentManagedThreadId == m_mainThread && SynchronizationContext.Current != m_world.Tasks.Context)
            {
                SynchronizationContext.SetSynchronizationContext(m_world.Tasks.Context);
            }

            return m_world;
        }
    }

    public IRenderBackend Backend { get; }

    public RenderSystem Render { get; }

    /// <summary>Frames run by this host.</summary>
    public int FramesRun { get; private set; }

    /// <summary>
    /// Whether the interface's atlases are painted at the scale the window draws them at (a window host, whose
    /// memory holds every texture; headless runs paint them at their design size).
    /// </summary>
    protected bool PaintsAtWindowScale { get; init; }

    /// <summary>Raised after each frame (tools and tests hook in).</summary>
    public event Action<GameHost>? FrameEnded;

    /// <summary>Runs one frame of the given length in seconds.</summary>
    public void Step(float deltaSeconds)
    {
        m_frameLog?.FrameStarted();
        m_mainThread = Environment.CurrentManagedThreadId;
        World.MakeCurrent();
        if (SynchronizationContext.Current != World.Tasks.Context)
        {
            SynchronizationContext.SetSynchronizationContext(World.Tasks.Context);
        }

        var t = FrameSections.Begin();
        BeforeFrame();
        FrameSections.End("input", t);
        World.Screen.ReadFrom(Backend);
        if (PaintsAtWindowScale && World.Screen.Width > 0 && World.Screen.Height > 0)
        {
            PictureLibrary.SetInterfaceScale(InterfaceScaleFor(World.Screen.Width, World.Screen.Height));
        }

        PictureLibrary.ApplyRepaints();
        World.RunFrame(deltaSeconds, () => Render.Draw(Backend));
        FramesRun++;
        m_frameLog?.FrameEnded();
        if (m_frameLog?.TakeRecordRequest() is { } record)
        {
            RecordNextFrame(record);
        }

        FrameEnded?.Invoke(this);
    }

    /// <summary>
    /// The largest scale a canvas scaled from the design resolution gets on a screen of this size, whichever
    /// side it matches: the interface's pictures painted at it never show fewer pixels than the screen has.
    /// </summary>
    public static float InterfaceScaleFor(int width, int height) =>
        MathF.Max(width / CanvasScaler.DefaultReference.X, height / CanvasScaler.DefaultReference.Y);

    /// <summary>
    /// Records the draws of the next frame into the file at <paramref name="path"/>, where the host can (a window does,
    /// for a bare program to draw them again); a host that draws nothing of its own says so in the log.
    /// </summary>
    public virtual void RecordNextFrame(string path) =>
        Log.Warning($"[GameHost] This host records no frames; {path} is not written.");

    public virtual void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        m_frameLog?.Dispose();
        if (m_setSections)
        {
            FrameSections.Clock = null;
            FrameSections.UpdateClock = null;
            FrameSections.TallyUpdates = true;
        }

        try
        {
            World.MakeCurrent();
            World.Dispose();
        }
        finally
        {
            World.Tasks.Context.Close();

            // Even when the teardown throws, the thread must not keep posting its continuations to a dead main loop;
            // and hosts can be disposed in another order than they were made, so never hand the thread back a
            // context whose main loop has gone.
            if (SynchronizationContext.Current == World.Tasks.Context || SynchronizationContext.Current is MainLoopSynchronizationContext { IsClosed: true })
            {
                var previous = m_previousContext;
                while (previous is MainLoopSynchronizationContext { IsClosed: true } closed)
                {
                    previous = closed.Replaced;
                }

                SynchronizationContext.SetSynchronizationContext(previous);
            }
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Reads the platform's input and window events into the world before a frame.</summary>
    protected virtual void BeforeFrame()
    {
    }
}
