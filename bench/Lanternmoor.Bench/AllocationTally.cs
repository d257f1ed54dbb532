using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;

namespace Lanternmoor.Bench;

/// <summary>
/// Tallies the runtime's allocation samples (one every 100 KB or so, by type) on the main thread and on the others,
/// for <c>hitches --allocations</c>: which types a stage's garbage is made of. The samples arrive on the listener's
/// own thread, a little behind; <see cref="Take"/> gives what has arrived since the last call.
/// </summary>
internal sealed class AllocationTally : EventListener
{
    private const int AllocationTickEvent = 10;
    private const long GcKeyword = 0x1;

    private readonly object m_gate = new();
    private readonly ulong m_mainThread;
    private Dictionary<(string Type, bool Main), long> m_bytes = new();

    /// <param name="mainThread">The operating system's id of the thread that runs the frames.</param>
    public AllocationTally(ulong mainThread) => m_mainThread = mainThread;

    /// <summary>The operating system's id of the calling thread.</summary>
    public static ulong CurrentThreadId() => (ulong)Gettid();

    /// <summary>The tally since the last call, the largest types first, as lines of the report.</summary>
    public string Take(int top = 12)
    {
        Dictionary<(string Type, bool Main), long> bytes;
        lock (m_gate)
        {
            bytes = m_bytes;
            m_bytes = new();
        }

        var text = new StringBuilder();
        foreach (var main in new[] { true, false })
        {
            var rows = bytes.Where(b => b.Key.Main == main).OrderByDescending(b => b.Value).ToList();
            text.Append(CultureInfo.InvariantCulture, $"    {(main ? "main thread" : "other threads")}: {rows.Sum(r => r.Value) / 1048576.0:F1} MB sampled");
            foreach (var row in rows.Take(top))
            {
                text.Append(CultureInfo.InvariantCulture, $"; {row.Key.Type} {row.Value / 1048576.0:F1}");
            }

            text.AppendLine();
        }

        return text.ToString().TrimEnd();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != AllocationTickEvent || e.Payload is null || e.PayloadNames is null)
        {
            return;
        }

        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload[a], CultureInfo.InvariantCulture) : 0;
        var type = e.PayloadNames.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        lock (m_gate)
        {
            var key = (type, e.OSThreadId == (long)m_mainThread);
            m_bytes[key] = m_bytes.GetValueOrDefault(key) + amount;
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int Gettid();
}
