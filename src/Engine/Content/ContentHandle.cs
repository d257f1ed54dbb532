namespace Lanternmoor.Engine.Content;

/// <summary>
/// An asynchronous content operation. Status, progress and failure are updated on the main loop;
/// <see cref="Completed"/> fires there once, and awaiting <see cref="Task"/> resumes there.
/// </summary>
public class ContentHandle
{
    private readonly TaskCompletionSource<ContentHandle> m_done = new();
    private readonly ContentService m_owner;

    internal ContentHandle(ContentService owner, string debugName)
    {
        m_owner = owner;
        DebugName = debugName;
    }

    public string DebugName { get; }

    public ContentStatus Status { get; private set; } = ContentStatus.Running;

    public bool IsDone => Status is ContentStatus.Succeeded or ContentStatus.Failed;

    /// <summary>0..1 of the bytes to download (1 when nothing needed downloading).</summary>
    public float PercentComplete => IsDone ? 1f : TotalBytes > 0 ? Math.Clamp((float)DownloadedBytes / TotalBytes, 0f, 1f) : 0f;

    public long DownloadedBytes { get; internal set; }

    public long TotalBytes { get; internal set; }

    public ContentFailure FailureCause { get; private set; }

    /// <summary>The failure as the transfer reported it ("Cannot connect to destination host", "HTTP/1.1 404 Not Found", ...).</summary>
    public string? Error { get; private set; }

    public bool IsReleased { get; private set; }

    public Task<ContentHandle> Task => m_done.Task;

    public event Action<ContentHandle>? Completed;

    /// <summary>Lets go of what the operation loaded; a released handle must not be used further.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        m_owner.OnReleased(this);
    }

    public override string ToString() => $"{DebugName}: {Status}{(FailureCause != ContentFailure.None ? $" ({FailureCause}: {Error})" : string.Empty)}";

    internal void Succeed() => Finish(ContentStatus.Succeeded, ContentFailure.None, null);

    internal void Fail(ContentFailure cause, string error) => Finish(ContentStatus.Failed, cause, error);

    private void Finish(ContentStatus status, ContentFailure cause, string? error)
    {
        if (IsDone)
        {
            return;
        }

        Status = status;
        FailureCause = cause;
        Error = error;
        m_done.TrySetResult(this);
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[Content] completion of {DebugName}");
        }
    }
}
