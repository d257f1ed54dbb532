using System.Runtime.InteropServices;

namespace Lanternmoor.Bench;

/// <summary>Processor time of the calling thread (Linux), for main-thread cost apart from waits and other threads.</summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;
    private const int UsageOfThread = 1;

    /// <summary>Milliseconds of processor time the calling thread has used.</summary>
    public static double Milliseconds()
    {
        return ClockGetTime(ThreadCpuTime, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : double.NaN;
    }

    /// <summary>Page faults the calling thread has taken that needed no disk (memory handed back and asked for again).</summary>
    public static long MinorFaults() => GetUsage(UsageOfThread, out var usage) == 0 ? usage.MinorFaults : -1;

    /// <summary>
    /// How often the calling thread gave up its core so far: waiting of its own accord (a lock, the graphics driver's
    /// fence, a sleep) and taken off it by the scheduler for another runnable thread (the machine's load).
    /// </summary>
    public static (long Waited, long Preempted) Switches() => GetUsage(UsageOfThread, out var usage) == 0 ? (usage.VoluntarySwitches, usage.InvoluntarySwitches) : (-1, -1);

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetUsage(int who, out Usage usage);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    // struct rusage: two timevals, then fourteen longs, the minor faults fifth.
    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        public long MaxResident;
        public long SharedText;
        public long UnsharedData;
        public long UnsharedStack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlocksIn;
        public long BlocksOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }
}
