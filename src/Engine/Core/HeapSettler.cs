using System.Diagnostics;
using System.Runtime;

namespace Lanternmoor.Engine;

/// <summary>
/// Gives the managed heap's garbage back without holding up a frame. A settle asked for (<see cref="Ask"/>) starts a
/// background full collection, which marks and sweeps beside the running frames (the main thread stops only for
/// its short start and end); the memory it frees is decommitted by the collector a little at a time. When it has
/// ended, <see cref="Poll"/> (called once a frame by a window host) says so, and packs the heap in a blocking,
/// compacting collection only when the gaps the sweep left are large (<see cref="CompactAboveBytes"/>): packing a
/// heap with few gaps gives little back for a frame's worth of pause. Process-wide, like the collector itself.
/// </summary>
public static class HeapSettler
{
    /// <summary>Free gaps in the full-collection generations and the large-object heap above which a settle packs them.</summary>
    public const long CompactAboveBytes = 48L << 20;

    /// <summary>How long a settle waits for its background collection before it looks at the heap anyway.</summary>
    private static readonly TimeSpan s_waitAtMost = TimeSpan.FromSeconds(5);

    private const long SpareCommittedBytes = 8L << 20;
    private static readonly object s_gate = new();
    private static long s_askedAfterIndex = -1;
    private static long s_askedAt;
    private static string s_reason = string.Empty;
    private static bool s_swept;

    /// <summary>Whether a settle was asked for and its collection has not been looked at yet.</summary>
    public static bool IsSettling
    {
        get
        {
            lock (s_gate)
            {
                return s_askedAfterIndex >= 0;
            }
        }
    }

    /// <summary>Starts a settle, unless one is under way (then that one serves); <paramref name="reason"/> goes to the log.</summary>
    public static void Ask(string reason)
    {
        lock (s_gate)
        {
            if (s_askedAfterIndex >= 0)
            {
                return;
            }

            s_askedAfterIndex = GC.GetGCMemoryInfo(GCKind.Any).Index;
            s_askedAt = Stopwatch.GetTimestamp();
            s_reason = reason;
        }

        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
    }

    /// <summary>
    /// Once a frame: true in the frame a settle is over (the caller may trim its own heaps then). Once its background
    /// collection has ended, the memory it freed is handed back a slice at a time: a young-generation collection
    /// (well under a millisecond) every <see cref="s_decommitEvery"/>, each of which lets the collector decommit what
    /// the time since the last allows, until what is committed beyond the heap is small or stops shrinking. Gaps left
    /// large are packed in a blocking, compacting collection.
    /// </summary>
    public static bool Poll()
    {
        lock (s_gate)
        {
            if (s_askedAfterIndex < 0)
            {
                return false;
            }

            if (!s_swept)
            {
                var background = GC.GetGCMemoryInfo(GCKind.Background).Index;
                var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
                if (Math.Max(background, blocking) <= s_askedAfterIndex && Stopwatch.GetElapsedTime(s_askedAt) < s_waitAtMost)
                {
                    return false;
                }

                s_swept = true;
                return false;
            }

            var info = GC.GetGCMemoryInfo(GCKind.Any);
            var spare = info.TotalCommittedBytes - info.HeapSizeBytes;
            s_askedAfterIndex = -1;
            s_swept = false;
            var gaps = info.FragmentedBytes;
            if (gaps >= CompactAboveBytes || spare >= SpareCommittedBytes)
            {
                // What the sweep freed is still committed: an aggressive collection packs the heap and hands the
                // spare back at once; after the sweep it has only the live objects left to move.
                var watch = Stopwatch.StartNew();
                GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                var after = GC.GetGCMemoryInfo(GCKind.Any);
                Log.Info(FormattableString.Invariant($"[Heap] {s_reason}: swept beside the frames in {Stopwatch.GetElapsedTime(s_askedAt).TotalMilliseconds - watch.Elapsed.TotalMilliseconds:F0} ms, then {gaps >> 20} MB of gaps and {spare >> 20} MB spare packed and handed back in {watch.Elapsed.TotalMilliseconds:F1} ms: {after.HeapSizeBytes >> 20} MB in use, {after.TotalCommittedBytes >> 20} MB committed."));
            }
            else
            {
                Log.Info(FormattableString.Invariant($"[Heap] {s_reason}: settled beside the frames in {Stopwatch.GetElapsedTime(s_askedAt).TotalMilliseconds:F0} ms, {info.HeapSizeBytes >> 20} MB in use, {info.TotalCommittedBytes >> 20} MB committed, {gaps >> 20} MB of gaps left."));
            }

            return true;
        }
    }
}
