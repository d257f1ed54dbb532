using System.Runtime.ExceptionServices;

namespace Lanternmoor.Engine;

/// <summary>
/// Work run on a plain thread of its own, started at once, whose result the starting thread takes later with
/// <see cref="Take"/>, which waits for it and throws there whatever the work threw. Meant for a start's side work: it
/// neither waits for the thread pool to start (its first use costs the caller 10-15 ms) nor keeps the caller's thread.
/// </summary>
public sealed class SideThread<T>
{
    private readonly Thread m_thread;
    private T? m_result;
    private ExceptionDispatchInfo? m_failure;

    public SideThread(string name, Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        m_thread = new Thread(() =>
        {
            try
            {
                m_result = work();
            }
            catch (Exception e)
            {
                m_failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        { IsBackground = true, Name = name };
        m_thread.Start();
    }

    /// <summary>Waits for the work and gives its result, or throws what it threw (each call the same).</summary>
    public T Take()
    {
        m_thread.Join();
        m_failure?.Throw();
        return m_result!;
    }
}
