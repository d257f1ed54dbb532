using Microsoft.Win32.SafeHandles;

namespace Lanternmoor.Engine;

/// <summary>
/// How long one thread has waited, runnable, for a processor (Linux's scheduler statistics,
/// <c>/proc/thread-self/schedstat</c>): with its processor time this splits a frame's wall time into running, waiting
/// for a core (the machine's load) and asleep (a lock, the display server, a file). Opened on the thread it measures;
/// NaN where the system does not say.
/// </summary>
public sealed partial class RunQueueClock : IDisposable
{
    private readonly SafeFileHandle? m_file;
    private readonly byte[] m_buffer = new byte[96];

    /// <summary>Opens the statistics of the calling thread.</summary>
    public RunQueueClock()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            // The thread's own directory by number: "thread-self" names whichever thread reads it.
            m_file = File.OpenHandle($"/proc/self/task/{Gettid()}/schedstat", FileMode.Open, FileAccess.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_file = null;
        }
    }

    /// <summary>Milliseconds the thread has spent runnable but not running, so far.</summary>
    public double Milliseconds()
    {
        if (m_file is null)
        {
            return double.NaN;
        }

        int read;
        try
        {
            read = RandomAccess.Read(m_file, m_buffer, 0);
        }
        catch (IOException)
        {
            return double.NaN;
        }

        return Parse(m_buffer.AsSpan(0, read));
    }

    /// <summary>The second number of a schedstat line ("running waiting slices", nanoseconds) in milliseconds; NaN when there is none.</summary>
    internal static double Parse(ReadOnlySpan<byte> line)
    {
        var field = 0;
        long value = 0;
        var digits = false;
        foreach (var b in line)
        {
            if (b is >= (byte)'0' and <= (byte)'9')
            {
                if (field == 1)
                {
                    value = value * 10 + (b - '0');
                    digits = true;
                }

                continue;
            }

            if (field == 1 && digits)
            {
                return value / 1e6;
            }

            field++;
        }

        return field == 1 && digits ? value / 1e6 : double.NaN;
    }

    public void Dispose() => m_file?.Dispose();

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int Gettid();
}
