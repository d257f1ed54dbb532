using System.Diagnostics.Tracing;
using System.Globalization;

namespace Lanternmoor.Bench;

/// <summary>
/// Listens to one event of the runtime's own event source and adds each to a tally, split by whether the main
/// thread raised it. The events arrive on the listener's own thread, a little behind; <see cref="TakeTally"/> gives
/// what has arrived since the last call.
/// </summary>
internal abstract class RuntimeEventTally<TTally> : EventListener
    where TTally : new()
{
    private readonly object m_gate = new();
    private readonly ulong m_mainThread;
    private TTally m_tally = new();

    /// <param name="mainThread">The operating system's id of the thread that runs the frames.</param>
    protected RuntimeEventTally(ulong mainThread) => m_mainThread = mainThread;

    // Read while the base listener is still being made (it names the sources already there): constants only.
    protected abstract long Keyword { get; }

    protected abstract int EventId { get; }

    /// <summary>Adds one event to the tally; called under the tally's lock.</summary>
    protected abstract void Add(TTally tally, EventWrittenEventArgs e, bool onMainThread);

    protected TTally TakeTally()
    {
        lock (m_gate)
        {
            var taken = m_tally;
            m_tally = new();
            return taken;
        }
    }

    protected static long Number(EventWrittenEventArgs e, string name) =>
        e.PayloadNames!.IndexOf(name) is var i and >= 0 ? Convert.ToInt64(e.Payload![i], CultureInfo.InvariantCulture) : 0;

    protected static string Text(EventWrittenEventArgs e, string name) =>
        e.PayloadNames!.IndexOf(name) is var i and >= 0 ? e.Payload![i] as string ?? "?" : "?";

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)Keyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != EventId || e.Payload is null || e.PayloadNames is null)
        {
            return;
        }

        lock (m_gate)
        {
            Add(m_tally, e, e.OSThreadId == (long)m_mainThread);
        }
    }
}
