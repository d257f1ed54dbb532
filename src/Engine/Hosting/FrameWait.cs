using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lanternmoor.Engine;

/// <summary>
/// Waits for a frame's deadline asleep: a high-resolution sleep to just short of the deadline (on Linux an absolute
/// <c>clock_nanosleep</c> on the monotonic clock, on Windows a high-resolution waitable timer, elsewhere
/// <c>nanosleep</c>), then a spin of at most <see cref="SpinMargin"/> for the wake-up's own lateness. A wait that spun
/// its last milliseconds, as a plain millisecond sleep needs, kept a core busy for part of every on-time frame.
/// </summary>
public static partial class FrameWait
{
    /// <summary>How long before the deadline the sleep ends; what is left is spun. A sleeping thread wakes 50-100 µs late on Linux.</summary>
    public static readonly TimeSpan SpinMargin = TimeSpan.FromMicroseconds(150);

    private const int MonotonicClock = 1;
    private const int AbsoluteTime = 1;
    private const int Interrupted = 4;

    [ThreadStatic]
    private static nint t_timer;

    /// <summary>Returns once <see cref="Stopwatch.GetTimestamp"/> reads <paramref name="deadline"/> or later; at once for a deadline already past.</summary>
    public static void Until(long deadline)
    {
        var margin = (long)(SpinMargin.TotalSeconds * Stopwatch.Frequency);
        var sleepFor = deadline - margin - Stopwatch.GetTimestamp();
        if (sleepFor > 0)
        {
            Sleep(TimeSpan.FromSeconds(sleepFor / (double)Stopwatch.Frequency));
        }

        while (Stopwatch.GetTimestamp() < deadline)
        {
            Thread.SpinWait(16);
        }
    }

    // Sleeps about this long, never longer than the platform's wake-up lateness.
    private static void Sleep(TimeSpan span)
    {
        if (OperatingSystem.IsLinux())
        {
            // An absolute deadline on the monotonic clock: an interrupted sleep resumes without drifting.
            PosixTime.ClockGetTime(MonotonicClock, out var now);
            var nanoseconds = now.Nanoseconds + (long)(span.TotalSeconds * 1e9);
            var until = new PosixTime.TimeSpec { Seconds = now.Seconds + nanoseconds / 1_000_000_000, Nanoseconds = nanoseconds % 1_000_000_000 };
            while (ClockNanosleep(MonotonicClock, AbsoluteTime, in until, 0) == Interrupted)
            {
            }

            return;
        }

        if (OperatingSystem.IsWindows() && SleepOnTimer(span))
        {
            return;
        }

        if (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            var ticks = (long)(span.TotalSeconds * 1e9);
            var request = new PosixTime.TimeSpec { Seconds = ticks / 1_000_000_000, Nanoseconds = ticks % 1_000_000_000 };
            Nanosleep(in request, 0);
            return;
        }

        // A millisecond sleep overshoots by up to one of its own ticks: sleep the whole milliseconds but the last.
        var whole = (int)span.TotalMilliseconds - 1;
        if (whole > 0)
        {
            Thread.Sleep(whole);
        }
    }

    // Windows' default timer resolution is 15.6 ms; a high-resolution waitable timer (Windows 10 1803 on) wakes within
    // a fraction of a millisecond without changing the system's resolution.
    private static bool SleepOnTimer(TimeSpan span)
    {
        const uint highResolution = 0x2;
        const uint allAccess = 0x1F0003;
        if (t_timer == 0)
        {
            t_timer = CreateWaitableTimerEx(0, 0, highResolution, allAccess);
            if (t_timer == 0)
            {
                return false;
            }
        }

        // Negative: relative, in 100 ns units.
        var due = -span.Ticks;
        if (!SetWaitableTimer(t_timer, in due, 0, 0, 0, false))
        {
            return false;
        }

        WaitForSingleObject(t_timer, uint.MaxValue);
        return true;
    }


    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in PosixTime.TimeSpec request, nint remaining);

    [LibraryImport("libc", EntryPoint = "nanosleep")]
    private static partial int Nanosleep(in PosixTime.TimeSpec request, nint remaining);

    [LibraryImport("kernel32.dll", EntryPoint = "CreateWaitableTimerExW")]
    private static partial nint CreateWaitableTimerEx(nint attributes, nint name, uint flags, uint access);

    [LibraryImport("kernel32.dll", EntryPoint = "SetWaitableTimer")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetWaitableTimer(nint timer, in long due, int period, nint completion, nint argument, [MarshalAs(UnmanagedType.Bool)] bool resume);

    [LibraryImport("kernel32.dll", EntryPoint = "WaitForSingleObject")]
    private static partial uint WaitForSingleObject(nint handle, uint milliseconds);
}
