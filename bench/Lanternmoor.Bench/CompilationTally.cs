using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;

namespace Lanternmoor.Bench;

/// <summary>
/// Tallies the methods the runtime compiles, by the code it made (first-tier, optimised, promoted to the top tier,
/// on-stack replacement) and by thread, for <c>hitches --jit</c>: whether a held screen still runs code the runtime
/// is about to replace. The events arrive on the listener's own thread, a little behind; <see cref="Take"/> gives
/// what has arrived since the last call.
/// </summary>
internal sealed class CompilationTally : EventListener
{
    private const int MethodLoadVerboseEvent = 143;
    private const long JitKeyword = 0x10;

    private static readonly string[] s_tiers = ["unknown", "min-opts", "optimised", "first tier", "top tier", "ahead of time", "pre-compiled", "instrumented", "instrumented optimised"];

    private readonly object m_gate = new();
    private readonly ulong m_mainThread;
    private Dictionary<(string Tier, bool Main), List<string>> m_methods = new();

    /// <param name="mainThread">The operating system's id of the thread that runs the frames.</param>
    public CompilationTally(ulong mainThread) => m_mainThread = mainThread;

    /// <summary>The tally since the last call, as lines of the report, with a few names of each kind.</summary>
    public string Take(int names = 6)
    {
        Dictionary<(string Tier, bool Main), List<string>> methods;
        lock (m_gate)
        {
            methods = m_methods;
            m_methods = new();
        }

        var text = new StringBuilder();
        foreach (var ((tier, main), list) in methods.OrderBy(m => m.Key.Main ? 0 : 1).ThenByDescending(m => m.Value.Count))
        {
            text.Append(CultureInfo.InvariantCulture, $"    {(main ? "main thread" : "other threads")}, {tier}: {list.Count}");
            text.Append(": ").AppendJoin(", ", list.Take(names)).AppendLine();
        }

        return text.Length == 0 ? "    nothing compiled" : text.ToString().TrimEnd();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)JitKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != MethodLoadVerboseEvent || e.Payload is null || e.PayloadNames is null)
        {
            return;
        }

        var flags = e.PayloadNames.IndexOf("MethodFlags") is var f and >= 0 ? Convert.ToInt64(e.Payload[f], CultureInfo.InvariantCulture) : 0;
        var ns = e.PayloadNames.IndexOf("MethodNamespace") is var n and >= 0 ? e.Payload[n] as string ?? "?" : "?";
        var name = e.PayloadNames.IndexOf("MethodName") is var m and >= 0 ? e.Payload[m] as string ?? "?" : "?";
        var tierIndex = (int)((flags >> 7) & 0x7);
        var tier = tierIndex < s_tiers.Length ? s_tiers[tierIndex] : "?";
        var type = ns.LastIndexOf('.') is var dot and >= 0 ? ns[(dot + 1)..] : ns;
        lock (m_gate)
        {
            var key = (tier, e.OSThreadId == (long)m_mainThread);
            if (!m_methods.TryGetValue(key, out var list))
            {
                m_methods[key] = list = new();
            }

            list.Add(type + "." + name);
        }
    }
}
