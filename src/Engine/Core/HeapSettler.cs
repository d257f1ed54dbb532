using System.Diagnostics;
using System.Runtime;

namespace Lanternmoor.Engine;

/// <summary>
/// Gives the managed heap's garbage back without stopping a busy frame. A settle asked for (<see cref="Ask"/>) starts
/// a background full collection, which marks and sweeps beside the running frames (the main thread stops only for
/// its short start and end). When it has ended, <see cref="Poll"/> (called once a frame by a window host) packs a
/// heap left with large gaps (<see cref="CompactAboveBytes"/>) or much committed memory it no longer uses
/// (<see cref="SpareCommittedBytes"/>) in one blocking, aggressive collection, which hands the spare back at once,
/// in a frame that has little else to do; a heap with neither is left as the sweep left it. A pack stops every
/// thread for as long as it takes to move the live objects, which grows with the heap: its pause is foreseen from
/// the rate the last pack ran at, and one foreseen to take longer than <see cref="FrameAllowanceMilliseconds"/>
/// waits for a frame a loading screen covers (<see cref="Cover"/>), where the player waits anyway; when none comes
/// for a while the pack is not run, and the heap is left as swept.
/// Process-wide, like the collector itself.
/// </summary>
public static class HeapSettler
{
    /// <summary>Free gaps in the full-collection generations and the large-object heap above which a settle packs them.</summary>
    public const long CompactAboveBytes = 16L << 20;

    /// <summary>Committed memory beyond the heap's size above which a settle hands it back.</summary>
    public const long SpareCommittedBytes = 8L << 20;

    /// <summary>
    /// Gaps and spare committed memory together above which a settle packs behind a loading screen, where the
    /// player waits anyway: a level's build leaves less than the plain thresholds, and a level is where memory counts.
    /// Since painted pictures keep their colours outside the heap, the way back to the map leaves 6-7 MB, not 9: at
    /// 8 MB that was no longer packed, and the next level started with it and the collector's spare beside it. The
    /// castle's loading screen leaves 4 MB of gaps, which at 6 MB stayed resident all through the castle.
    /// </summary>
    public const long CoveredGiveBackBytes = 3L << 20;

    /// <summary>The longest pause a pack may be foreseen to take in a frame nothing covers.</summary>
    public const double FrameAllowanceMilliseconds = 10;

    /// <summary>
    /// Gaps and spare committed memory together above which a settle packs in the wait after a light frame that its
    /// pause fits into (<see cref="SlackShare"/>): the next frame is not due before the pack is over, so it delays
    /// nothing. The castle's windows are built with no loading screen over them and leave 3-7 MB of gaps, under the
    /// plain thresholds, which stayed resident all the while the window was open.
    /// </summary>
    public const long SlackGiveBackBytes = 2L << 20;

    /// <summary>
    /// The share of the wait before the next frame is due that a pack may be foreseen to take there: the rest is
    /// room for a pack that runs longer than its foreseen pause (the machine busy with other work).
    /// </summary>
    public const double SlackShare = 0.6;

    /// <summary>The pack's rate before any pack has run: milliseconds per megabyte of live objects it moves.</summary>
    public const double FirstMillisecondsPerMegabyte = 1.0;

    /// <summary>The bounds of the rate a measured pack may set.</summary>
    public const double MinMillisecondsPerMegabyte = 0.2;

    public const double MaxMillisecondsPerMegabyte = 5.0;

    /// <summary>How long a pack too long for a plain frame waits for a covered one before the settle ends without it.</summary>
    private static readonly TimeSpan s_waitForCover = TimeSpan.FromSeconds(20);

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
    private static int s_covers;
    private static int s_deferrals;
    private static string? s_deferredReason;
    private static double s_millisecondsPerMegabyte = FirstMillisecondsPerMegabyte;
    private static double s_wallMillisecondsPerMegabyte = FirstMillisecondsPerMegabyte;
    private static TaskCompletionSource? s_over;
    private static bool s_polled;

    /// <summary>What a settle does with the heap its sweep left, once a frame.</summary>
    public enum Plan
    {
        /// <summary>Nothing to give back that the sweep did not: the settle is over.</summary>
        Leave,

        /// <summary>Pack the heap now, in this frame.</summary>
        Pack,

        /// <summary>Worth packing, but not in this frame: look again in the next.</summary>
        Wait,

        /// <summary>Worth packing, but no frame came where its pause fits: the settle is over, the heap as swept.</summary>
        GiveUp,
    }

    /// <summary>Whether a loading screen covers the frames now (<see cref="Cover"/>).</summary>
    public static bool IsCovered => Volatile.Read(ref s_covers) > 0;

    /// <summary>Whether settles wait for a build spread over the frames to end (<see cref="Defer"/>).</summary>
    public static bool IsDeferred => Volatile.Read(ref s_deferrals) > 0;

    /// <summary>The rate the last pack ran at, which foresees the next one's pause.</summary>
    public static double MillisecondsPerMegabyte => Volatile.Read(ref s_millisecondsPerMegabyte);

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

    /// <summary>
    /// Whether a settle's background collection is under way (asked for, not yet ended): work that makes garbage of
    /// its own waits for it; a pack that waits for a frame to run in (<see cref="Plan.Wait"/>, up to 20 s for a
    /// loading screen) does not hold that work up.
    /// </summary>
    public static bool IsSweeping
    {
        get
        {
            lock (s_gate)
            {
                return s_askedAfterIndex >= 0 && !s_swept;
            }
        }
    }

    /// <summary>
    /// Starts a settle, unless one is under way (then that one serves); <paramref name="reason"/> goes to the log.
    /// While settles are deferred (<see cref="Defer"/>) the ask waits, and starts when the last deferral ends.
    /// </summary>
    public static void Ask(string reason)
    {
        lock (s_gate)
        {
            if (s_deferrals > 0)
            {
                s_deferredReason ??= reason;
                return;
            }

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
    /// Starts a settle (<see cref="Ask"/>) and hands back a task that completes once it is over, packed or left as swept:
    /// for a loading screen about to lift, which holds on until the scene it covered has left its garbage behind, so
    /// that the pack runs in a frame it covers rather than wait for one that never comes (a pack foreseen longer than a
    /// plain frame allows gave up after 20 s, and the castle then kept 10 MB of spare heap). Completed at once where no
    /// host polls settles (a host without a window) or while settles are deferred.
    /// </summary>
    public static Task Settle(string reason)
    {
        Ask(reason);
        lock (s_gate)
        {
            return s_polled && s_askedAfterIndex >= 0 ? (s_over ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task : Task.CompletedTask;
        }
    }

    /// <summary>
    /// Defers settles until the token is disposed: a build spread over the frames (the application's, while the splash
    /// plays) fills each frame with its own work, and the collection a settle asks for there is not the background
    /// one it asks for (the collector packs a small, gappy heap in a blocking collection instead), nor is there a light
    /// frame for a pack, so a pause of 15-25 ms lands on top of a frame that already ran 15-20. A settle asked for
    /// meanwhile starts once the last deferral ends, and one under way does not pack before then.
    /// </summary>
    public static IDisposable Defer()
    {
        lock (s_gate)
        {
            s_deferrals++;
        }

        return new DeferToken();
    }

    /// <summary>
    /// Says the frames are covered (a loading screen is up: the player waits anyway, and only its bar moves) until the
    /// token is disposed; a pack too long for a plain frame runs in such a frame.
    /// </summary>
    public static IDisposable Cover()
    {
        Interlocked.Increment(ref s_covers);
        return new CoverToken();
    }

    /// <summary>
    /// What a settle does once its sweep has ended, given the heap it left: packs worth running (large gaps or much
    /// committed memory unused, or behind a loading screen some of both) whose foreseen pause (the live objects' size at <paramref name="millisecondsPerMegabyte"/>)
    /// fits the frame: light and within <see cref="FrameAllowanceMilliseconds"/>, or light and covered; otherwise it
    /// waits, a short pack at most <see cref="s_waitForLightFrame"/> for a light frame (then it runs anyway), a longer
    /// one at most <see cref="s_waitForCover"/> for a covered frame (then it gives up). Fewer gaps and spare
    /// (<see cref="SlackGiveBackBytes"/>) are packed in a light frame whose wait for the next one,
    /// <paramref name="slackMilliseconds"/> (NaN where the host does not pace its frames), the pause fits into (<see cref="SlackShare"/>); for such a frame they wait
    /// as long as a short pack waits for a light one, and are left as swept after that: while a settle waits, no other
    /// starts, and on a busy machine, where no frame has that room, a wait of 20 s held back the next screen's settle. What must end before the
    /// next frame is foreseen at the slower of <paramref name="millisecondsPerMegabyte"/> and the wall-clock rate of the
    /// last pack, <paramref name="wallMillisecondsPerMegabyte"/>, which a machine busy with other work stretches.
    /// </summary>
    public static Plan Decide(long liveBytes, long gapBytes, long spareBytes, bool frameIsLight, bool frameIsCovered, TimeSpan sinceSwept, double millisecondsPerMegabyte, double slackMilliseconds = double.NaN, double wallMillisecondsPerMegabyte = 0)
    {
        var worthIt = gapBytes >= CompactAboveBytes || spareBytes >= SpareCommittedBytes
            || (frameIsCovered && gapBytes + spareBytes >= CoveredGiveBackBytes);
        var paced = !double.IsNaN(slackMilliseconds);
        var worthInSlack = paced && gapBytes + spareBytes >= SlackGiveBackBytes;
        if (!worthIt && !worthInSlack)
        {
            return Plan.Leave;
        }

        var pause = ForeseenPause(liveBytes, millisecondsPerMegabyte);
        if (paced && frameIsLight && ForeseenPause(liveBytes, Math.Max(millisecondsPerMegabyte, wallMillisecondsPerMegabyte)) <= slackMilliseconds * SlackShare)
        {
            return Plan.Pack;
        }

        if (!worthIt)
        {
            return sinceSwept >= s_waitForLightFrame ? Plan.Leave : Plan.Wait;
        }

        if (pause <= FrameAllowanceMilliseconds)
        {
            return frameIsLight || sinceSwept >= s_waitForLightFrame ? Plan.Pack : Plan.Wait;
        }

        if (frameIsCovered && frameIsLight)
        {
            return Plan.Pack;
        }

        return sinceSwept >= s_waitForCover ? Plan.GiveUp : Plan.Wait;
    }

    /// <summary>The pause a pack of <paramref name="liveBytes"/> of live objects is foreseen to take, in milliseconds.</summary>
    public static double ForeseenPause(long liveBytes, double millisecondsPerMegabyte) =>
        Math.Max(1.0, liveBytes / (double)(1L << 20)) * millisecondsPerMegabyte;

    /// <summary>
    /// Once a frame: true in the frame a settle is over (the caller may trim its own heaps then). Once the background
    /// collection has ended, a heap left with large gaps or much committed memory it no longer uses is packed and
    /// the spare handed back in one blocking, aggressive collection; it waits for a frame that has little else to
    /// do (<paramref name="frameIsLight"/>: the frame's own work so far was short), for at most
    /// <see cref="s_waitForLightFrame"/>. <paramref name="slackMilliseconds"/> is how long the host waits from now
    /// before it begins the next frame (NaN where it does not say): a pack that fits there delays no frame.
    /// </summary>
    public static bool Poll(bool frameIsLight = true, double slackMilliseconds = double.NaN)
    {
        lock (s_gate)
        {
            s_polled = true;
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

            if (s_deferrals > 0)
            {
                return false;
            }

            var info = GC.GetGCMemoryInfo(GCKind.Any);
            var spare = info.TotalCommittedBytes - info.HeapSizeBytes;
            var gaps = info.FragmentedBytes;
            var live = Math.Max(0, info.HeapSizeBytes - gaps);
            var plan = Decide(live, gaps, spare, frameIsLight, IsCovered, Stopwatch.GetElapsedTime(s_sweptAt), s_millisecondsPerMegabyte, slackMilliseconds, s_wallMillisecondsPerMegabyte);
            if (plan == Plan.Wait)
            {
                return false;
            }

            s_askedAfterIndex = -1;
            s_swept = false;
            s_over?.TrySetResult();
            s_over = null;
            switch (plan)
            {
                case Plan.Pack:
                    {
                        // What the sweep freed is still committed: an aggressive collection packs the heap and hands the
                        // spare back at once; after the sweep it has only the live objects left to move.
                        var watch = Stopwatch.StartNew();
                        var cpu = PackerCpuMilliseconds();
                        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
                        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                        var took = watch.Elapsed.TotalMilliseconds;
                        var worked = PackerCpuMilliseconds() - cpu;
                        var after = GC.GetGCMemoryInfo(GCKind.Any);

                        // The next pack is foreseen from this one's rate: the processor time it took, not its wall time,
                        // which a machine busy with other work stretches.
                        var rate = Math.Clamp(worked / Math.Max(1.0, live / (double)(1L << 20)), MinMillisecondsPerMegabyte, MaxMillisecondsPerMegabyte);
                        Volatile.Write(ref s_millisecondsPerMegabyte, (s_millisecondsPerMegabyte + rate) / 2);
                        var wallRate = Math.Clamp(took / Math.Max(1.0, live / (double)(1L << 20)), MinMillisecondsPerMegabyte, MaxMillisecondsPerMegabyte);
                        Volatile.Write(ref s_wallMillisecondsPerMegabyte, (s_wallMillisecondsPerMegabyte + wallRate) / 2);
                        Log.Info(FormattableString.Invariant($"[Heap] {s_reason}: swept beside the frames in {Stopwatch.GetElapsedTime(s_askedAt).TotalMilliseconds - took:F0} ms, then {gaps >> 20} MB of gaps and {spare >> 20} MB spare packed and handed back in {took:F1} ms{(IsCovered ? " behind a loading screen" : !double.IsNaN(slackMilliseconds) ? $" with {slackMilliseconds:F0} ms to the next frame" : string.Empty)}: {after.HeapSizeBytes >> 20} MB in use, {after.TotalCommittedBytes >> 20} MB committed."));
                        break;
                    }

                case Plan.GiveUp:
                    Log.Info(FormattableString.Invariant($"[Heap] {s_reason}: swept beside the frames; {gaps >> 20} MB of gaps and {spare >> 20} MB spare left unpacked, since packing {live >> 20} MB would stop a frame for about {ForeseenPause(live, s_millisecondsPerMegabyte):F0} ms."));
                    break;
                default:
                    Log.Info(FormattableString.Invariant($"[Heap] {s_reason}: settled beside the frames in {Stopwatch.GetElapsedTime(s_askedAt).TotalMilliseconds:F0} ms, {info.HeapSizeBytes >> 20} MB in use, {info.TotalCommittedBytes >> 20} MB committed, {gaps >> 20} MB of gaps left."));
                    break;
            }

            return true;
        }
    }

    // The processor time of the thread that packs: the collector packs on it while the game's own threads stand
    // still. The whole process's time counted the renderer's threads, which go on drawing the frames before, and at a
    // busy machine's load foresaw 25 ms for a 20 MB pack, which then never ran and left a level 10-17 MB of spare heap.
    // Where the thread's clock counts coarsely (Windows, in 15.6 ms steps) or not at all, the process's time.
    private static double PackerCpuMilliseconds() =>
        !OperatingSystem.IsWindows() && ThreadCpuClock.Milliseconds() is var thread && !double.IsNaN(thread)
            ? thread
            : Environment.CpuUsage.TotalTime.TotalMilliseconds;

    private static void EndDeferral()
    {
        string? reason;
        lock (s_gate)
        {
            if (--s_deferrals > 0)
            {
                return;
            }

            // A settle that swept while deferred waited for the build, not for a frame: its waits start now.
            if (s_swept)
            {
                s_sweptAt = Stopwatch.GetTimestamp();
            }

            reason = s_deferredReason;
            s_deferredReason = null;
        }

        if (reason is not null)
        {
            Ask(reason);
        }
    }

    private sealed class DeferToken : IDisposable
    {
        private int m_disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_disposed, 1) == 0)
            {
                EndDeferral();
            }
        }
    }

    private sealed class CoverToken : IDisposable
    {
        private int m_disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_disposed, 1) == 0)
            {
                Interlocked.Decrement(ref s_covers);
            }
        }
    }
}

/// <summary>Covers the frames for the heap's packs (<see cref="HeapSettler.Cover"/>) while its object is active: a screen the player waits behind.</summary>
public sealed class HeapCover : Component
{
    private IDisposable? m_cover;

    protected override void OnEnable() => m_cover ??= HeapSettler.Cover();

    protected override void OnDisable()
    {
        m_cover?.Dispose();
        m_cover = null;
    }
}

/// <summary>
/// Defers the heap's settles (<see cref="HeapSettler.Defer"/>) from <see cref="Begin"/> until <see cref="End"/> or
/// until its object is destroyed: for a build spread over the frames, which ends the deferral when it is done and
/// never leaves it behind if its scene goes first.
/// </summary>
public sealed class HeapDeferral : Component
{
    private IDisposable? m_deferral;
    private bool m_ended;

    /// <summary>Starts deferring, unless this deferral has already ended.</summary>
    public HeapDeferral Begin()
    {
        if (!m_ended)
        {
            m_deferral ??= HeapSettler.Defer();
        }

        return this;
    }

    /// <summary>Ends the deferral, for good.</summary>
    public void End()
    {
        m_ended = true;
        m_deferral?.Dispose();
        m_deferral = null;
    }

    protected override void OnDestroy() => End();
}
