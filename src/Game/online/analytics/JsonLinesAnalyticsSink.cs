using System.Collections.Concurrent;
using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// The local stand-in for the three analytics services: every event becomes one JSON line in
/// "analytics/events.jsonl" under the data folder, {"time":UTC,"service":...,"name":...,"params":{...}}. A JSON
/// event's params are its exact compact text. Lines are written by a worker thread, never by the frame; at
/// 5 MB the file is rolled to "events.1.jsonl" (an older roll is replaced). A folder that cannot be written is
/// logged once and the events are dropped.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink, IDisposable
{
    public const string FolderName = "analytics";
    public const string FileName = "events.jsonl";
    public const string RolledFileName = "events.1.jsonl";
    public const long RollBytes = 5L * 1024 * 1024;

    private readonly BlockingCollection<string> m_lines = new(new ConcurrentQueue<string>());
    private readonly object m_gate = new();
    private Thread? m_writer;
    private readonly long m_rollBytes;
    private readonly Func<DateTime> m_utcNow;
    private bool m_toldFailure;

    public JsonLinesAnalyticsSink(string dataFolder, long rollBytes = RollBytes, Func<DateTime>? utcNow = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        FolderPath = Path.Combine(dataFolder, FolderName);
        FilePath = Path.Combine(FolderPath, FileName);
        m_rollBytes = rollBytes;
        m_utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string FolderPath { get; }

    public string FilePath { get; }

    public void Write(string service, string name, string paramsJson)
    {
        var time = m_utcNow().ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var line = new StringBuilder(96 + paramsJson.Length)
            .Append("{\"time\":").Append(AnalyticsJson.Quote(time))
            .Append(",\"service\":").Append(AnalyticsJson.Quote(service))
            .Append(",\"name\":").Append(AnalyticsJson.Quote(name))
            .Append(",\"params\":").Append(string.IsNullOrEmpty(paramsJson) ? "{}" : paramsJson)
            .Append('}').ToString();
        if (!m_lines.IsAddingCompleted)
        {
            EnsureWriter();
            Interlocked.Increment(ref m_pending);
            try
            {
                m_lines.Add(line);
            }
            catch (InvalidOperationException)
            {
                // Closed between the test and the add: the run is ending.
                Interlocked.Decrement(ref m_pending);
            }
        }
    }

    /// <summary>Waits until every line written so far is on disk (tests and the quit path).</summary>
    public void Flush(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (Volatile.Read(ref m_pending) > 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        m_lines.CompleteAdding();
        m_writer?.Join(TimeSpan.FromSeconds(2));
    }

    // The writer starts with the first event, so a run that reports nothing keeps no thread.
    private void EnsureWriter()
    {
        lock (m_gate)
        {
            if (m_writer is null)
            {
                m_writer = new Thread(WriteLoop) { IsBackground = true, Name = "Analytics sink" };
                m_writer.Start();
            }
        }
    }

    private int m_pending;

    private void WriteLoop()
    {
        foreach (var line in m_lines.GetConsumingEnumerable())
        {
            try
            {
                Directory.CreateDirectory(FolderPath);
                var info = new FileInfo(FilePath);
                if (info.Exists && info.Length + line.Length + 1 > m_rollBytes)
                {
                    File.Move(FilePath, Path.Combine(FolderPath, RolledFileName), overwrite: true);
                }

                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                var bytes = Encoding.UTF8.GetBytes(line + "\n");
                stream.Write(bytes, 0, bytes.Length);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!m_toldFailure)
                {
                    m_toldFailure = true;
                    Log.Warning($"[Analitics] The analytics file {FilePath} cannot be written ({e.Message}); events are dropped.");
                }
            }
            finally
            {
                Interlocked.Decrement(ref m_pending);
            }
        }
    }
}
