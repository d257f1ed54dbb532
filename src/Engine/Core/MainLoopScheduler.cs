namespace Lanternmoor.Engine;

/// <summary>
/// Awaitable waits on the main loop (delays in scaled or real seconds, next frame, end of frame,
/// wait-until) and work posted from other threads. Completions run on the main thread, after the
/// frame's updates and routines; awaiting code then continues there.
/// </summary>
public sealed class MainLoopScheduler
{
    private readonly World m_world;
    private readonly List<Waiter> m_waiters = new();
    private readonly List<Waiter> m_endOfFrame = new();
    private readonly PassBuffer<Waiter> m_buffer = new();

    internal MainLoopScheduler(World world)
    {
        m_world = world;
        Context = new MainLoopSynchronizationContext();
    }

    /// <summary>The context hosts install on the main thread while the world runs.</summary>
    public MainLoopSynchronizationContext Context { get; }

    public int PendingCount => m_waiters.Count + m_endOfFrame.Count + Context.PendingCount;

    /// <summary>Queues work to run on the main loop; safe from any thread.</summary>
    public void Post(Action action) => Context.Post(static s => ((Action)s!)(), action);

    public Task Delay(float seconds, bool realtime = false, CancellationToken token = default)
    {
        var clock = m_world.Clock;
        var until = realtime ? clock.UnscaledTime + seconds : clock.Time + seconds;
        return Add(new Waiter(WaitKind.Until, realtime, until, null, token), endOfFrame: false);
    }

    public Task NextFrame(CancellationToken token = default) =>
        Add(new Waiter(WaitKind.Frame, false, m_world.Clock.FrameCount, null, token), endOfFrame: false);

    public Task EndOfFrame(CancellationToken token = default) =>
        Add(new Waiter(WaitKind.Frame, false, -1, null, token), endOfFrame: true);

    /// <summary>Completes in the first frame the condition holds, tested once per frame from the next frame.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken token = default) =>
        Add(new Waiter(WaitKind.Condition, false, 0, condition, token), endOfFrame: false);

    /// <summary>Runs work on a worker thread and hands its result back to the main loop.</summary>
    public async Task<T> RunOnWorker<T>(Func<T> work, CancellationToken token = default)
    {
        var result = await Task.Run(work, token).ConfigureAwait(false);
        var tcs = new TaskCompletionSource<T>();
        Post(() => tcs.TrySetResult(result));
        return await tcs.Task.ConfigureAwait(false);
    }

    internal void RunAfterUpdate()
    {
        Context.Pump();
        Drain(m_waiters);
    }

    internal void RunEndOfFrame()
    {
        Drain(m_endOfFrame);
        Context.Pump();
    }

    internal void CancelAll()
    {
        foreach (var w in m_waiters.Concat(m_endOfFrame))
        {
            w.Source.TrySetCanceled();
        }

        m_waiters.Clear();
        m_endOfFrame.Clear();
    }

    private Task Add(Waiter waiter, bool endOfFrame)
    {
        if (waiter.Token.IsCancellationRequested)
        {
            return Task.FromCanceled(waiter.Token);
        }

        (endOfFrame ? m_endOfFrame : m_waiters).Add(waiter);
        return waiter.Source.Task;
    }

    private void Drain(List<Waiter> list)
    {
        var count = m_buffer.Fill(list);
        if (count == 0)
        {
            return;
        }

        list.Clear();
        var clock = m_world.Clock;
        for (var i = 0; i < count; i++)
        {
            var w = m_buffer.Take(i);
            if (w.Token.IsCancellationRequested)
            {
                w.Source.TrySetCanceled(w.Token);
                continue;
            }

            bool done;
            switch (w.Kind)
            {
                case WaitKind.Until:
                    done = (w.Realtime ? clock.UnscaledTime : clock.Time) >= w.Target;
                    break;
                case WaitKind.Frame:
                    done = w.Target < 0 || clock.FrameCount > w.Target;
                    break;
                default:
                    try
                    {
                        done = w.Condition!();
                    }
                    catch (Exception e)
                    {
                        w.Source.TrySetException(e);
                        continue;
                    }

                    break;
            }

            if (done)
            {
                w.Source.TrySetResult();
            }
            else
            {
                list.Add(w);
            }
        }
    }

    private enum WaitKind
    {
        Until,
        Frame,
        Condition,
    }

    private sealed class Waiter(WaitKind kind, bool realtime, double target, Func<bool>? condition, CancellationToken token)
    {
        public WaitKind Kind { get; } = kind;

        public bool Realtime { get; } = realtime;

        public double Target { get; } = target;

        public Func<bool>? Condition { get; } = condition;

        public CancellationToken Token { get; } = token;

        // Continuations run inline on the main thread, or on the awaiting code's context.
        public TaskCompletionSource Source { get; } = new();
    }
}
