using System.Collections.Concurrent;

namespace Lanternmoor.Engine;

/// <summary>
/// Sends every continuation back to the main loop: awaits in game code resume on the main thread
/// during the frame, whichever thread completed the awaited work.
/// </summary>
public sealed class MainLoopSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> m_queue = new();

    private volatile bool m_closed;

    public int PendingCount => m_queue.Count;

    /// <summary>True once the main loop that pumped this context has gone.</summary>
    public bool IsClosed => m_closed;

    /// <summary>
    /// Posts to the main loop; once the loop has gone, to the thread pool, so a continuation that captured this
    /// context after its world was disposed (a thread left with it as current) still runs instead of waiting forever.
    /// There it sees no current world: a later world, on its own main loop, is not its to touch.
    /// </summary>
    public override void Post(SendOrPostCallback d, object? state)
    {
        if (m_closed)
        {
            ThreadPool.QueueUserWorkItem(static s => World.RunDetached(s.d, s.state), (d, state), preferLocal: false);
            return;
        }

        m_queue.Enqueue((d, state));
    }

    /// <summary>The context that was current on the thread when a host put this one there.</summary>
    public SynchronizationContext? Replaced { get; set; }

    /// <summary>Marks the main loop gone: later posts run on the thread pool, a later send runs on the caller.</summary>
    public void Close() => m_closed = true;

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this || m_closed)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? error = null;
        m_queue.Enqueue((_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                error = e;
            }
            finally
            {
                done.Set();
            }
        }, null));
        done.Wait();
        if (error is not null)
        {
            throw new AggregateException(error);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted while running waits for the next pump.</summary>
    internal void Pump()
    {
        var count = m_queue.Count;
        for (var i = 0; i < count && m_queue.TryDequeue(out var item); i++)
        {
            try
            {
                var t = FrameSections.BeginPart();
                item.Callback(item.State);
                FrameSections.EndPart("posted work", item.State as Delegate ?? (object)item.Callback, t);
            }
            catch (Exception e)
            {
                Log.Exception(e, "[MainLoop] posted work");
            }
        }
    }
}
