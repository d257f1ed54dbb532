namespace Lanternmoor.Game;

/// <summary>
/// A step that only waits <see cref="DelayDurationInSeconds"/> of game time, with the input blocker up. The wait is
/// a queued task with the step's own cancellation source; whether it ends or is stopped, the blocker comes down
/// and the step releases.
/// </summary>
public class DelayBetweenSequence : SequenceStep, IDisposable
{
    public float DelayDurationInSeconds;

    private readonly GameTaskManager m_gameTaskManager;
    private readonly EventHolder m_eventHolder;
    private readonly CancellationTokenSource m_cancellationTokenSource = new();

    public DelayBetweenSequence(GameTaskManager gameTaskManager, EventHolder eventHolder)
    {
        m_gameTaskManager = gameTaskManager;
        m_eventHolder = eventHolder;
    }

    /// <summary>The wait in whole milliseconds; a value exactly halfway goes to the even neighbour.</summary>
    public int DelayMilliseconds => (int)Math.Round(DelayDurationInSeconds * 1000.0, MidpointRounding.ToEven);

    public override void Execute() =>
        m_gameTaskManager.ScheduleAsyncTask(Wait, OnFinished, EnumGameTaskPriority.Default, m_cancellationTokenSource, isParallel: false);

    public void Dispose() => m_cancellationTokenSource.Dispose();

    private Task Wait()
    {
        m_eventHolder.OnSetRaycastBlockerActivity(true);
        return MainLoop.Delay(DelayMilliseconds / 1000f, realtime: false, m_cancellationTokenSource.Token);
    }

    private void OnFinished(bool stopped)
    {
        m_eventHolder.OnSetRaycastBlockerActivity(false);
        OnRelease();
    }
}
