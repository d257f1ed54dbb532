using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;

namespace Lanternmoor.Bench;

/// <summary>
/// Tallies the runtime's allocation samples (one every 100 KB or so, by type) on the main thread and on the others,
/// for <c>hitches --allocations</c>: which types a stage's garbage is made of. The samples arrive on the listener's
/// own thread, a little behind; <see cref="Take"/> gives what has arrived since the last call.
/// </summary>
internal sealed class AllocationTally : RuntimeEventTally<Dictionary<(string Type, bool Main), long>>
{

    /// <param name="mainThread">The operating system's id of the thread that runs the frames.</param>
    public AllocationTally(ulong mainThread)
        : base(mainThread)
    {
    }

    // The allocation-tick event of the collector's keyword.
    protected override long Keyword => 0x1;

    protected override int EventId => 10;

    /// <summary>The operating system's id of the calling thread.</summary>
    public static ulong CurrentThreadId() => (ulong)Gettid();

    /// <summary>The tally since the last call, the largest types first, as lines of the report.</summary>
    public string Take(int top = 12)
    {
        var bytes = TakeTally();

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

    protected override void Add(Dictionary<(string Type, bool Main), long> bytes, EventWrittenEventArgs e, bool onMainThread)
    {
        var key = (Text(e, "TypeName"), onMainThread);
        bytes[key] = bytes.GetValueOrDefault(key) + Number(e, "AllocationAmount64");
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int Gettid();
}
