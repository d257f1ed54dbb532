namespace Lanternmoor.Game;

/// <summary>
/// What both kinds of task share: priority, finish callbacks, the optional cancellation source (owned by whoever
/// scheduled the task, not by the queue) and the parallel and completed flags. Subclasses implement only
/// <see cref="ProcessTask"/>.
/// <para>
/// The finish callbacks run at most once per task. A task whose action throws is logged and counted as
/// completed, so the queue is never left busy behind it; its callbacks hear true, as for a stop, because its
/// work did not finish.
/// </para>
/// </summary>
public abstract class GameTaskBase : ITask
{
    protected EnumGameTaskPriority taskPriority;
    protected Action<bool>? onFinished;
    protected CancellationTokenSource? cts;
    protected bool isParallel;
    protected bool isCompleted;

    private bool m_isReported;

    protected GameTaskBase(EnumGameTaskPriority priority, CancellationTokenSource? cancellationSource, bool parallel)
    {
        taskPriority = priority;
        cts = cancellationSource;
        isParallel = parallel;
    }

    /// <summary>Who scheduled the task (a sequence handler clears only its own); none for the rest.</summary>
    public object? Owner { get; internal set; }

    /// <summary>True once the finish callbacks have run.</summary>
    public bool IsReported => m_isReported;

    Task ITask.ProcessTask() => ProcessTask();

    public void Subscribe(Action<bool> on_finished) => onFinished += on_finished;

    public void Unsubscribe(Action<bool> on_finished) => onFinished -= on_finished;

    public void Stop()
    {
        if (cts is not null && !cts.IsCancellationRequested)
        {
            cts.Cancel();
        }

        // A task that has already told how it ended does not tell again: a step's release must run once.
        Report(true);
    }

    public bool IsParallel() => isParallel;

    public bool IsCompleted() => isCompleted;

    public EnumGameTaskPriority GetPriority() => taskPriority;

    public CancellationToken GetCancellationToken() => cts?.Token ?? CancellationToken.None;

    public CancellationToken GetToken() => GetCancellationToken();

    public abstract Task ProcessTask();

    protected void Report(bool stopped)
    {
        if (m_isReported)
        {
            return;
        }

        m_isReported = true;
        try
        {
            onFinished?.Invoke(stopped);
        }
        catch (Exception e)
        {
            Log.Exception(e, "[GameTaskManager] a task's finish callback");
        }
    }

    protected void Fail(Exception exception)
    {
        Log.Exception(exception, $"[GameTaskManager] A {GetType().Name} failed; the queue goes on");
        isCompleted = true;
        Report(true);
    }
}
