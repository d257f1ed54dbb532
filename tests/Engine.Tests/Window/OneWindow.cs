using System.Collections.Concurrent;
using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

/// <summary>
/// The one real window the in-process window tests share, opened once for the test process on a thread of its own
/// and left open until the process ends. The graphics driver now and then crashed opening a second window in one
/// process (raylib's start-up upload of its default texture called into code the first window's closed context had
/// left behind), and a window's context belongs to the thread that opened it, so every test body runs there.
/// </summary>
internal static class OneWindow
{
    private static readonly BlockingCollection<Action> s_work = new();
    private static readonly Lazy<RaylibHost> s_host = new(Open, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly string s_data = Path.Combine(Path.GetTempPath(), "lanternmoor-window-" + Guid.NewGuid().ToString("N"));
    private static Thread? s_thread;

    /// <summary>Runs <paramref name="body"/> on the window's thread with its host, and rethrows what it threw.</summary>
    public static void Run(Action<RaylibHost> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        Start();
        Exception? thrown = null;
        using var done = new ManualResetEventSlim();
        s_work.Add(() =>
        {
            try
            {
                body(s_host.Value);
            }
            catch (Exception e)
            {
                thrown = e;
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        if (thrown is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(thrown);
        }
    }

    /// <summary>
    /// Runs <paramref name="body"/> on the window's thread over a canvas of its own named <paramref name="name"/>,
    /// made after a first frame and destroyed after the body, with one more frame so the next test starts clean.
    /// </summary>
    public static void RunOnCanvas(string name, Action<RaylibHost, UIBuilder> body) =>
        Run(host =>
        {
            host.Step(1f / 60f);
            var canvas = UIBuilder.Canvas(name);
            try
            {
                body(host, canvas);
            }
            finally
            {
                EngineObject.Destroy(canvas.GameObject);
                host.Step(1f / 60f);
            }
        });

    private static void Start()
    {
        lock (s_work)
        {
            if (s_thread is not null)
            {
                return;
            }

            s_thread = new Thread(() =>
            {
                foreach (var work in s_work.GetConsumingEnumerable())
                {
                    work();
                }
            })
            { IsBackground = true, Name = "test window" };
            s_thread.Start();
        }
    }

    private static RaylibHost Open()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            TempFolders.TryDelete(s_data);
        };
        return RaylibHost.Create(new HostOptions { DataDir = s_data, WindowWidth = 480, WindowHeight = 270 }, "Window tests", vsync: false);
    }
}
