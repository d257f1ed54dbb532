using Lanternmoor.Engine;

namespace Lanternmoor.Tests.Support;

/// <summary>
/// The log lines written by the test that made the capture: on its own thread and on the work that flowed from it
/// (tasks, awaits, threads it started), never those of a test running beside it in the same process. Tests that
/// run in parallel with others listen through this rather than to <see cref="Log.MessageReceived"/> directly,
/// where another test's warning could pass for their own.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly AsyncLocal<bool> m_mine = new();
    private readonly List<(string Message, string Stack, LogType Type)> m_lines = new();
    private readonly LogType[] m_only;
    private readonly Action<string, string, LogType>? m_hear;
    private bool m_disposed;

    /// <param name="only">Keeps only lines of these types (errors, say); none keeps every line.</param>
    public LogCapture(params LogType[] only)
    {
        m_only = only;
        m_mine.Value = true;
        Log.MessageReceived += Record;
    }

    /// <summary>Also hands each line of this flow (its text, stack trace and type) to <paramref name="hear"/> as it is written, on the writing thread.</summary>
    public LogCapture(Action<string, string, LogType> hear)
        : this()
    {
        m_hear = hear;
    }

    /// <summary>A copy of the lines caught so far, in the order they were written.</summary>
    public List<string> Lines
    {
        get
        {
            lock (m_lines)
            {
                return m_lines.Select(l => l.Message).ToList();
            }
        }
    }

    /// <summary>The stack traces written with the lines caught so far, in the same order.</summary>
    public List<string> Stacks
    {
        get
        {
            lock (m_lines)
            {
                return m_lines.Select(l => l.Stack).ToList();
            }
        }
    }

    /// <summary>Forgets the lines caught so far.</summary>
    public void Clear()
    {
        lock (m_lines)
        {
            m_lines.Clear();
        }
    }

    public void Dispose()
    {
        if (!m_disposed)
        {
            m_disposed = true;
            Log.MessageReceived -= Record;
        }
    }

    private void Record(string message, string stack, LogType type)
    {
        if (!m_mine.Value || (m_only.Length > 0 && Array.IndexOf(m_only, type) < 0))
        {
            return;
        }

        lock (m_lines)
        {
            m_lines.Add((message, stack, type));
        }

        m_hear?.Invoke(message, stack, type);
    }
}
