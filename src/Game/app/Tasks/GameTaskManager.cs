namespace Lanternmoor.Game;

/// <summary>
/// The application's one queue of small units of work, ticked every frame by the application container and
/// disposed with it at quit. It runs at most one ordinary task at a time, in priority order, and beside it any
/// number of parallel tasks, which start one a frame. Nothing starts while the application has no input focus.
/// <para>
/// Every step of a sequence runs as its own task, so consecutive steps never share a frame; a flow that starts
/// again throws away what is left of its previous run with <see cref="Clear(object)"/>, which leaves the steps
/// of other flows alone. The queue does not own a task's work: stopping a task cancels its cancellation source
/// (when it has one) and reports the stop.
/// </para>
/// Main thread only; no locks.
/// </summary>
public class GameTaskManager : ITickable, IDisposable
{
    private ITask? currentTask;
    private Task currentTaskValue = Task.CompletedTask;
    private readonly List<ITask> tasks = new();
    private readonly Queue<ITask> queuedParallelTasks = new();
    private readonly List<ITask> runningParallelTasks = new();
    private readonly World m_world;

    /// <summary>A queue ticked by <paramref name="world"/>'s frames; it waits while that world's window is not focused.</summary>
    public GameTaskManager(World world) => m_world = world;

    /// <summary>Ordinary tasks waiting to start (index 0 starts next).</summary>
    public int WaitingCount => tasks.Count;

    /// <summary>Parallel tasks not started yet.</summary>
    public int QueuedParallelCount => queuedParallelTasks.Count;

    /// <summary>Parallel tasks started and not yet seen completed.</summary>
    public int RunningParallelCount => runningParallelTasks.Count;

    /// <summary>The awaitable <paramref name="work"/> ending early, as cancelled, when <paramref name="token"/> is cancelled.</summary>
    public static Task AttachExternalCancellation(Task work, CancellationToken token) =>
        token.CanBeCanceled && !work.IsCompleted ? work.WaitAsync(token) : work;

    public void ScheduleSyncTask(Action? taskAction, Action<bool>? onFinished = null, EnumGameTaskPriority taskPriority = EnumGameTaskPriority.Default, CancellationTokenSource? cts = null) =>
        ScheduleSyncTask(taskAction, onFinished, taskPriority, cts, owner: null);

    /// <param name="owner">Who schedules the task; <see cref="Clear(object)"/> with that owner removes only such tasks.</param>
    public void ScheduleSyncTask(Action? taskAction, Action<bool>? onFinished, EnumGameTaskPriority taskPriority, CancellationTokenSource? cts, object? owner)
    {
        if (taskAction is null)
        {
            return;
        }

        var task = GameTaskSync.Create(taskAction, taskPriority, cts);
        task.Owner = owner;
        if (onFinished is not null)
        {
            task.Subscribe(onFinished);
        }

        AddTask(task, taskPriority);
    }

    public void ScheduleAsyncTask(Func<Task>? taskAction, Action<bool>? onFinished = null, EnumGameTaskPriority taskPriority = EnumGameTaskPriority.Default, CancellationTokenSource? cts = null, bool isParallel = false) =>
        ScheduleAsyncTask(taskAction, onFinished, taskPriority, cts, isParallel, owner: null);

    public void ScheduleAsyncTask(Func<Task>? taskAction, Action<bool>? onFinished, EnumGameTaskPriority taskPriority, CancellationTokenSource? cts, bool isParallel, object? owner)
    {
        if (taskAction is null)
        {
            return;
        }

        var task = GameTaskAsync.Create(taskAction, taskPriority, cts, isParallel);
        task.Owner = owner;
        if (onFinished is not null)
        {
            task.Subscribe(onFinished);
        }

        AddTask(task, taskPriority);
    }

    /// <summary>True while the ordinary task started last has not finished.</summary>
    public bool IsBusy() => (currentTask is not null && !currentTask.IsCompleted()) || !currentTaskValue.IsCompleted;

    public ITask? GetCurrentTask() => currentTask;

    public void Tick()
    {
        if (!m_world.App.IsFocused)
        {
            return;
        }

        UpdateParallel();
        RunParallel();
        if (!IsBusy())
        {
            RunNext();
        }
    }

    /// <summary>Stops everything and empties the queue. Parallel tasks that had not started are dropped without a word.</summary>
    public void Clear()
    {
        StopAll();
        tasks.Clear();
        queuedParallelTasks.Clear();
        runningParallelTasks.Clear();
    }

    /// <summary>
    /// Stops and removes only the tasks scheduled by <paramref name="owner"/>: the running one, the waiting ones
    /// and its parallel ones. A flow that restarts thus drops its own leftover steps without dropping the next
    /// step of another flow, which would leave that flow active for ever.
    /// </summary>
    public void Clear(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        UpdateParallel();
        if (currentTask is GameTaskBase { } running && running.Owner == owner)
        {
            StopCurrent();
        }

        var mine = tasks.Where(t => IsOwnedBy(t, owner)).ToList();
        tasks.RemoveAll(t => IsOwnedBy(t, owner));
        foreach (var task in mine)
        {
            task.Stop();
        }

        var started = runningParallelTasks.Where(t => IsOwnedBy(t, owner)).ToList();
        runningParallelTasks.RemoveAll(t => IsOwnedBy(t, owner));
        foreach (var task in started)
        {
            task.Stop();
        }

        if (queuedParallelTasks.Any(t => IsOwnedBy(t, owner)))
        {
            var keep = queuedParallelTasks.Where(t => !IsOwnedBy(t, owner)).ToList();
            queuedParallelTasks.Clear();
            foreach (var task in keep)
            {
                queuedParallelTasks.Enqueue(task);
            }
        }
    }

    public void Dispose() => Clear();

    private static bool IsOwnedBy(ITask task, object owner) => task is GameTaskBase { } t && t.Owner == owner;

    private void AddTask(ITask task, EnumGameTaskPriority priority)
    {
        if (task.IsParallel())
        {
            queuedParallelTasks.Enqueue(task);
            return;
        }

        switch (priority)
        {
            case EnumGameTaskPriority.Interrupt:
                if (currentTask is not null && currentTask.GetPriority() != EnumGameTaskPriority.Interrupt)
                {
                    StopCurrent();
                }

                tasks.Insert(0, task);
                break;
            case EnumGameTaskPriority.High:
                tasks.Insert(0, task);
                break;
            case EnumGameTaskPriority.Default:
                tasks.Add(task);
                break;
            default:
                // Not one of the three priorities: the task is dropped.
                break;
        }
    }

    private void RunNext()
    {
        currentTask = GetNextTask();
        if (currentTask is null)
        {
            currentTaskValue = Task.CompletedTask;
            return;
        }

        currentTaskValue = AttachExternalCancellation(currentTask.ProcessTask(), currentTask.GetCancellationToken());
    }

    private void RunParallel()
    {
        if (queuedParallelTasks.Count == 0)
        {
            return;
        }

        var task = queuedParallelTasks.Dequeue();
        runningParallelTasks.Add(task);
        _ = AttachExternalCancellation(task.ProcessTask(), task.GetCancellationToken());
    }

    private void UpdateParallel() => runningParallelTasks.RemoveAll(static t => t.IsCompleted());

    private ITask? GetNextTask()
    {
        if (tasks.Count == 0)
        {
            return null;
        }

        var next = tasks[0];
        tasks.RemoveAt(0);
        return next;
    }

    /// <summary>
    /// Stops the running ordinary task. Its awaitable runs on unobserved: with a cancellation source it ends at
    /// once and the queue is free next frame; without one the queue stays busy until the task's own work ends.
    /// </summary>
    private void StopCurrent()
    {
        if (currentTask is null)
        {
            return;
        }

        var stopping = currentTask;
        currentTask = null;
        stopping.Stop();
    }

    private void StopAll()
    {
        UpdateParallel();
        StopCurrent();
        foreach (var task in tasks.ToArray())
        {
            task.Stop();
        }

        foreach (var task in runningParallelTasks.ToArray())
        {
            task.Stop();
        }
    }
}
