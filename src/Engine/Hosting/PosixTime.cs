using System.Runtime.InteropServices;

namespace Lanternmoor.Engine;

/// <summary>The POSIX clock calls the frame wait and the thread clock share.</summary>
internal static partial class PosixTime
{
    [StructLayout(LayoutKind.Sequential)]
    internal struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    internal static partial int ClockGetTime(int clock, out TimeSpec time);
}
