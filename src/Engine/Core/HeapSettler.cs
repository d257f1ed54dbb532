using System.Diagnostics;
using System.Runtime;

namespace Lanternmoor.Engine;

/// <summary>
/// Gives the managed heap's garbage back without stopping a busy frame. A settle asked for (<see cref="Ask"/>) starts
/// a background full collection, which marks and sweeps beside the running frames (the main thread stops only for
/// its short start and end). When it has ended, <see cref="Poll"/> (called once a frame by a window host) packs a
/// heap left with large gaps (<see cref="CompactAboveBytes"/>) or much committed memory it no longer uses
/// (<see cref="SpareCommittedBytes"/>) in one blocking, aggressive collection, which hands the spare back at once,
/// in a frame that has little else to do; a heap with neither is left as the sweep left it. Process-wide, like
/// the collector itself.
/// </summary>
public static class HeapSettler
{
    /// <summary>Free gaps in the full-collection generations and the large-object heap above which a settle packs them.</summary>
    public const long CompactAboveBytes = 16L << 20;

    /// <summary>Committed memory beyond the heap's size above which a settle hands it back.</summary>
    public const long SpareCommittedBytes = 8L << 20;

    /// <summary>How long a settle waits for its background collection before it looks at the heap anyway.</summary>
    private static readonly TimeSpan s_waitAtMost = TimeSpan.FromSeconds(5);

    /// <summary>How long a pack waits for a frame with little else to do before it runs in a busy one.</summary>
    private static readonly TimeSpan s_waitForLightFrame = TimeSpan.FromSeconds(2);

    private static readonly object s_gate = new();
    private static long s_askedAfterIndex = -1;
    private static long s_askedAt;
    private static string s_reason = string.Empty;
    private static bool s_swept;
    private static long s_sweptAt;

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
    /// Once a frame: true in the frame a settle is over (the caller may trim its own heaps then). Once the background
    /// collection has ended, a heap left with large gaps or much committed memory it no longer uses is packed and
    /// the spare handed back in one blocking, aggressive collection; it waits for a frame that has little else to
    /// do (<paramref name="frameIsLight"/>: the frame's own work so far was short), for at most
    /// <see cref="s_waitForLightFrame"/>.
    /// </summary>
    public static bool Poll(bool frameIsLight = true)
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
                s_sweptAt = Stopwatch.GetTimestamp();
                return false;
            }

            var info = GC.GetGCMemoryInfo(GCKind.Any);
            var spare = info.TotalCommittedBytes - info.HeapSizeBytes;
            var gaps = info.FragmentedBytes;
            var packs = gaps >= CompactAboveBytes || spare >= SpareCommittedBytes;
            if (packs && !frameIsLight && Stopwatch.GetElapsedTime(s_sweptAt) < s_waitForLightFrame)
            {
                return false;
            }

            s_askedAfterIndex = -1;
            s_swept = false;
            if (packs)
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
