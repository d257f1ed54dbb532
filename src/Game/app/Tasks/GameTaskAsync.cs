namespace Lanternmoor.Game;

/// <summary>
/// A task whose action starts work and hands back its awaitable; the task finishes when that work does. Its
/// cancellation source, when it has one, ends the wait at once on a stop (the work itself is the action's to end);
/// a cancelled wait reports nothing more and leaves the task not completed.
/// </summary>
public sealed class GameTaskAsync : GameTaskBase
{
    private readonly Func<Task> taskAction;

    private GameTaskAsync(Func<Task> taskAction, EnumGameTaskPriority priority, CancellationTokenSource? cts, bool isParallel)
        : base(priority, cts, isParallel)
    {
        this.taskAction = taskAction;
    }

    public static GameTaskAsync Create(Func<Task> taskAction, EnumGameTaskPriority priority, CancellationTokenSource? cts, bool isParallel)
    {
        ArgumentNullException.ThrowIfNull(taskAction);
        return new GameTaskAsync(taskAction, priority, cts, isParallel);
    }

    public override async Task ProcessTask()
    {
        var token = GetCancellationToken();
        Task work;
        try
        {
            work = taskAction() ?? Task.CompletedTask;
        }
        catch (Exception e)
        {
            Fail(e);
            return;
        }

        try
        {
            await GameTaskManager.AttachExternalCancellation(work, token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception e)
        {
            Fail(e);
            return;
        }

        Report(false);
        isCompleted = true;
    }
}
