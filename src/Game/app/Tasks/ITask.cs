namespace Lanternmoor.Game;

/// <summary>
/// One unit of work of the <see cref="GameTaskManager"/>. The queue starts it with <see cref="ProcessTask"/>;
/// the finish callbacks hear once how it ended: false when its work finished, true when it was stopped
/// (or failed, so that whoever waits for it can go on).
/// </summary>
public interface ITask
{
    Task ProcessTask();

    void Subscribe(Action<bool> on_finished);

    void Unsubscribe(Action<bool> on_finished);

    void Stop();

    bool IsParallel();

    bool IsCompleted();

    EnumGameTaskPriority GetPriority();

    /// <summary>The token of the task's cancellation source; the never-cancelled token when it has none.</summary>
    CancellationToken GetCancellationToken();
}
