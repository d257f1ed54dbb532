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
internal sealed class CompilationTally : RuntimeEventTally<Dictionary<(string Tier, bool Main), List<string>>>
{

    private static readonly string[] s_tiers = ["unknown", "min-opts", "optimised", "first tier", "top tier", "ahead of time", "pre-compiled", "instrumented", "instrumented optimised"];

    /// <param name="mainThread">The operating system's id of the thread that runs the frames.</param>
    public CompilationTally(ulong mainThread)
        : base(mainThread)
    {
    }

    // The method-load event of the compiler's keyword.
    protected override long Keyword => 0x10;

    protected override int EventId => 143;

    /// <summary>The tally since the last call, as lines of the report, with a few names of each kind.</summary>
    public string Take(int names = 6)
    {
        var methods = TakeTally();

        var text = new StringBuilder();
        foreach (var ((tier, main), list) in methods.OrderBy(m => m.Key.Main ? 0 : 1).ThenByDescending(m => m.Value.Count))
        {
            text.Append(CultureInfo.InvariantCulture, $"    {(main ? "main thread" : "other threads")}, {tier}: {list.Count}");
            text.Append(": ").AppendJoin(", ", list.Take(names)).AppendLine();
        }

        return text.Length == 0 ? "    nothing compiled" : text.ToString().TrimEnd();
    }

    protected override void Add(Dictionary<(string Tier, bool Main), List<string>> methods, EventWrittenEventArgs e, bool onMainThread)
    {
        var ns = Text(e, "MethodNamespace");
        var tierIndex = (int)((Number(e, "MethodFlags") >> 7) & 0x7);
        var tier = tierIndex < s_tiers.Length ? s_tiers[tierIndex] : "?";
        var type = ns.LastIndexOf('.') is var dot and >= 0 ? ns[(dot + 1)..] : ns;
        var key = (tier, onMainThread);
        if (!methods.TryGetValue(key, out var list))
        {
            methods[key] = list = new();
        }

        list.Add(type + "." + Text(e, "MethodName"));
    }
}
