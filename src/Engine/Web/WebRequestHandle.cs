namespace Lanternmoor.Engine.Web;

/// <summary>
/// A GET in flight. Its progress fields are updated from the transfer thread and may be read any time;
/// <see cref="Completed"/> and the task's continuation run on the main loop, once.
/// </summary>
public sealed class WebRequestHandle
{
    private readonly TaskCompletionSource<WebResponse> m_done = new();
    private long m_received;
    private long m_expected = -1;

    internal WebRequestHandle(string url)
    {
        Url = url;
    }

    public string Url { get; }

    public bool IsDone => m_done.Task.IsCompleted;

    /// <summary>Bytes of the body received so far.</summary>
    public long BytesReceived => Interlocked.Read(ref m_received);

    /// <summary>Length of the body announced by the server, or -1.</summary>
    public long BytesExpected => Interlocked.Read(ref m_expected);

    /// <summary>0..1 when the length is known, else 0 until done.</summary>
    public float Progress
    {
        get
        {
            if (IsDone)
            {
                return 1f;
            }

            var expected = BytesExpected;
            return expected > 0 ? Math.Clamp((float)BytesReceived / expected, 0f, 1f) : 0f;
        }
    }

    public WebResponse? Response => m_done.Task.IsCompletedSuccessfully ? m_done.Task.Result : null;

    public Task<WebResponse> Task => m_done.Task;

    public event Action<WebResponse>? Completed;

    internal CancellationTokenSource Cancellation { get; } = new();

    /// <summary>Stops the transfer; the request ends as a connection error ("Request aborted").</summary>
    public void Abort() => Cancellation.Cancel();

    internal void SetExpected(long bytes) => Interlocked.Exchange(ref m_expected, bytes);

    internal void AddReceived(long bytes) => Interlocked.Add(ref m_received, bytes);

    /// <summary>Runs on the main loop.</summary>
    internal void Finish(WebResponse response)
    {
        // What the answer sets off (awaits resumed at once, the handlers) is timed as one part, named by the address.
        var t = FrameSections.BeginPart();
        try
        {
            if (!m_done.TrySetResult(response))
            {
                return;
            }

            var handlers = Completed;
            if (handlers is null)
            {
                return;
            }

            try
            {
                handlers(response);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[Web] completion of {Url}");
            }
        }
        finally
        {
            FrameSections.EndPart("answer of", Url, t);
        }
    }
}
