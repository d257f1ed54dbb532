using System.Diagnostics;

namespace Lanternmoor.Bench;

/// <summary>
/// Keeps a disk busy beside what is measured, as another program copying files would: a thread writes a file in a
/// folder of that disk in 1 MB blocks, over and over within 256 MB, and syncs it to the disk after each block, with a
/// pause of a few milliseconds between blocks (back to back it wrote 400 MB/s on the shared development machine,
/// which the other users of its disk need too), until stopped; the file is removed then. What it wrote and how long
/// its syncs took say how busy the disk was.
/// </summary>
public sealed class BusyDisk : IDisposable
{
    private const int BlockBytes = 1024 * 1024;
    private const int PauseMilliseconds = 4;
    private const long FileBytes = 256L * 1024 * 1024;

    private readonly string m_path;
    private readonly Thread m_thread;
    private readonly List<double> m_syncs = [];
    private readonly Stopwatch m_clock = new();
    private volatile bool m_stop;
    private long m_written;

    public BusyDisk(string folder)
    {
        Directory.CreateDirectory(folder);
        m_path = Path.Combine(folder, $"busy-disk-{Environment.ProcessId}.bin");
        m_thread = new Thread(Write) { IsBackground = true, Name = "busy disk" };
        m_clock.Start();
        m_thread.Start();
    }

    /// <summary>What was written and how long the syncs took, from the start to now.</summary>
    public string Summary()
    {
        lock (m_syncs)
        {
            var seconds = m_clock.Elapsed.TotalSeconds;
            var sorted = m_syncs.Order().ToList();
            return sorted.Count == 0
                ? "the busy-disk writer synced nothing"
                : FormattableString.Invariant($"the busy-disk writer wrote {m_written / 1048576.0:F0} MB in {seconds:F0} s ({m_written / 1048576.0 / seconds:F1} MB/s) in {sorted.Count} synced blocks of 1 MB; a block's write and sync took {Figures.Median(sorted):F0} ms (median), {sorted[(int)(sorted.Count * 0.9)]:F0} ms (p90), {sorted[^1]:F0} ms (longest)");
        }
    }

    public void Dispose()
    {
        m_stop = true;
        m_thread.Join();
        try
        {
            File.Delete(m_path);
        }
        catch (IOException)
        {
            // Left in the benchmark's temporary folder.
        }
    }

    private void Write()
    {
        var block = new byte[BlockBytes];
        new Random(98).NextBytes(block);
        using var file = new FileStream(m_path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        var watch = new Stopwatch();
        while (!m_stop)
        {
            if (file.Position + BlockBytes > FileBytes)
            {
                file.Position = 0;
            }

            watch.Restart();
            file.Write(block);
            file.Flush(flushToDisk: true);
            lock (m_syncs)
            {
                m_syncs.Add(watch.Elapsed.TotalMilliseconds);
                m_written += BlockBytes;
            }

            Thread.Sleep(PauseMilliseconds);
        }
    }
}
