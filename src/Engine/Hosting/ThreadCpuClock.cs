using System.Runtime.InteropServices;

namespace Lanternmoor.Engine;

/// <summary>Processor time the calling thread has used, apart from its waits and from other threads; NaN where the platform does not say.</summary>
public static partial class ThreadCpuClock
{
    // CLOCK_THREAD_CPUTIME_ID: its number differs between the systems.
    private static readonly int s_threadCpuTime = OperatingSystem.IsMacOS() ? 16 : OperatingSystem.IsFreeBSD() ? 14 : 3;

    /// <summary>Milliseconds of processor time the calling thread has used so far.</summary>
    public static double Milliseconds()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            return PosixTime.ClockGetTime(s_threadCpuTime, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : double.NaN;
        }

        if (OperatingSystem.IsWindows() && GetThreadTimes(GetCurrentThread(), out _, out _, out var kernel, out var user))
        {
            // 100 ns units.
            return (kernel + user) / 10_000.0;
        }

        return double.NaN;
    }


    [LibraryImport("kernel32.dll", EntryPoint = "GetCurrentThread")]
    private static partial nint GetCurrentThread();

    [LibraryImport("kernel32.dll", EntryPoint = "GetThreadTimes")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetThreadTimes(nint thread, out long creation, out long exit, out long kernel, out long user);
}
