namespace Lanternmoor.Game;

/// <summary>A task whose action runs at once when it starts; it finishes in the frame that starts it.</summary>
public sealed class GameTaskSync : GameTaskBase
{
    private readonly Action taskAction;

    private GameTaskSync(Action taskAction, EnumGameTaskPriority priority, CancellationTokenSource? cts)
        : base(priority, cts, parallel: false)
    {
        this.taskAction = taskAction;
    }

    public static GameTaskSync Create(Action taskAction, EnumGameTaskPriority priority, CancellationTokenSource? cts)
    {
        ArgumentNullException.ThrowIfNull(taskAction);
        return new GameTaskSync(taskAction, priority, cts);
    }

    public override Task ProcessTask()
    {
        try
        {
            taskAction();
        }
        catch (Exception e)
        {
            Fail(e);
            return Task.CompletedTask;
        }

        Report(false);
        isCompleted = true;
        return Task.CompletedTask;
    }
}
