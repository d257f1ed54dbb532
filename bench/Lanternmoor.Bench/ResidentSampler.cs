using System.Diagnostics;
using System.Globalization;

namespace Lanternmoor.Bench;

/// <summary>
/// Reads another process's resident memory (<c>VmRSS</c> of <c>/proc/PID/status</c>) on a thread of its own every
/// <see cref="EveryMilliseconds"/>, from its start until it is disposed: a burst of a second or two (a screen's entry
/// behind its loading screen) shows, where a figure read when a stage ends has mostly missed it. Times are the
/// stopwatch's milliseconds, the clock the play benchmark's stages start on.
/// </summary>
internal sealed class ResidentSampler : IDisposable
{
    public const int EveryMilliseconds = 50;

    private readonly int m_pid;
    private readonly Thread m_thread;
    private readonly List<(double At, double Megabytes)> m_samples = new();
    private volatile bool m_stop;

    public ResidentSampler(int pid)
    {
        m_pid = pid;
        m_thread = new Thread(Loop) { IsBackground = true, Name = "resident sampler" };
        m_thread.Start();
    }

    /// <summary>The samples so far, oldest first.</summary>
    public List<(double At, double Megabytes)> Samples()
    {
        lock (m_samples)
        {
            return m_samples.ToList();
        }
    }

    public void Dispose()
    {
        m_stop = true;
        m_thread.Join();
    }

    private void Loop()
    {
        var next = Now();
        while (!m_stop)
        {
            var resident = Read();
            if (double.IsNaN(resident))
            {
                return;
            }

            lock (m_samples)
            {
                m_samples.Add((Now(), resident));
            }

            // Paced to the clock, not to the reading: a slow read on a loaded machine does not stretch the pace.
            next += EveryMilliseconds;
            var wait = next - Now();
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromMilliseconds(wait));
            }
            else
            {
                next = Now();
            }
        }
    }

    private double Read()
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{m_pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return double.NaN;
    }

    private static double Now() => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
}
