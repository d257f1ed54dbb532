namespace Lanternmoor.Game;

/// <summary>
/// Owns the steps of one series and its status. Life of a series:
/// <list type="number">
/// <item>At start the hub calls <see cref="InitializeSequence"/> (status <c>InActive</c>, steps initialised) and
/// <see cref="RegisterSequences"/> (each step's <c>Release</c> linked to the next step).</item>
/// <item>Whoever decides the series is due calls <see cref="ActivateSequence"/> (<c>CanBeStarted</c>).</item>
/// <item>Whoever runs it calls <see cref="RunSequence"/> (<c>Active</c>); each handler decides from which status it starts.</item>
/// <item>Each step runs as its own queued task; the last step's release sets <c>InActive</c>.</item>
/// </list>
/// A step has no time limit: one that never releases leaves its handler <c>Active</c>, as the game's rules want,
/// but after <see cref="StepReportSeconds"/> of real time the handler says so in the log and lowers the input
/// blocker it raised (a step that waits on the player, <see cref="IPlayerPacedSequence"/>, is reported only once
/// it no longer does), so a window or animation that never answers cannot lock the player out of the screen. A step
/// that throws ends its series on the spot, with the series' closing actions (the input blocker lowered, the
/// level unpaused).
/// </summary>
public abstract class BaseSequenceHandler : ISequenceHandle
{
    protected SequenceStatus m_sequenceStatus = SequenceStatus.InActive;

    private readonly EventHolder? m_blockerBus;
    private ISequence? m_waitingStep;
    private CancellationTokenSource? m_watch;
    private bool m_isBlockerRaised;

    /// <param name="blockerBus">The bus on which the series raises and lowers the full-screen input blocker, when it does.</param>
    protected BaseSequenceHandler(EventHolder? blockerBus = null)
    {
        m_blockerBus = blockerBus;
    }

    public const float DefaultStepReportSeconds = 15f;

    /// <summary>Real seconds a step may take before the handler reports it in the log and lowers its input blocker.</summary>
    public static float StepReportSeconds { get; set; } = DefaultStepReportSeconds;

    public SequenceStatus SequenceStatus => m_sequenceStatus;

    /// <summary>The step executed last that has not released yet, or none.</summary>
    public ISequence? WaitingStep => m_waitingStep;

    public virtual bool IsSequenceActive() => m_sequenceStatus == SequenceStatus.Active;

    public virtual bool IsSequenceCanBeStarted() => m_sequenceStatus == SequenceStatus.CanBeStarted;

    public virtual void InitializeSequence() => m_sequenceStatus = SequenceStatus.InActive;

    public virtual void RegisterSequences()
    {
    }

    public virtual void ActivateSequence() => m_sequenceStatus = SequenceStatus.CanBeStarted;

    public virtual void RunSequence() => m_sequenceStatus = SequenceStatus.Active;

    /// <summary>What the last link does besides setting <c>InActive</c>; a failed step ends the series with it too.</summary>
    protected virtual void CloseSeries()
    {
    }

    /// <summary>True while this series has the full-screen input blocker up.</summary>
    public bool IsBlockerRaised => m_isBlockerRaised;

    /// <summary>Ends the series: <see cref="CloseSeries"/>, the blocker down if the series left it up, then <c>InActive</c>.</summary>
    protected void EndSeries()
    {
        StopWatch();
        CloseSeries();
        if (m_isBlockerRaised)
        {
            SetBlocker(false);
        }

        m_sequenceStatus = SequenceStatus.InActive;
    }

    /// <summary>Raises or lowers the full-screen input blocker for this series.</summary>
    protected void SetBlocker(bool isActive)
    {
        m_isBlockerRaised = isActive;
        m_blockerBus?.OnSetRaycastBlockerActivity(isActive);
    }

    /// <summary>Adds <paramref name="onRelease"/> to the step's release, after the handler's own bookkeeping.</summary>
    protected void Link(ISequence step, Action onRelease)
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(onRelease);
        step.Release += () =>
        {
            if (m_waitingStep == step)
            {
                StopWatch();
            }

            onRelease();
        };
    }

    /// <summary>
    /// Links the steps into a chain: each step's release hands the next one to <paramref name="run"/> (the handler's
    /// way of running a step, usually as a queued task). The last step's release is left for the caller to link.
    /// </summary>
    protected void Chain(Action<ISequence> run, params ISequence[] steps)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(steps);
        for (var i = 0; i + 1 < steps.Length; i++)
        {
            var next = steps[i + 1];
            Link(steps[i], () => run(next));
        }
    }

    /// <summary>
    /// The close the map's series share: when the popup queue releases, the input blocker goes up again and the
    /// chapter tutorial runs; the tutorial's release ends the series.
    /// </summary>
    protected void EndWithChapterTutorial(Action<ISequence> run, ISequence popupQueue, ISequence chapterTutorial)
    {
        ArgumentNullException.ThrowIfNull(run);
        Link(popupQueue, () =>
        {
            SetBlocker(true);
            run(chapterTutorial);
        });
        Link(chapterTutorial, EndSeries);
    }

    /// <summary>Runs a step: watched until it releases, and a throw ends the series instead of leaving it hanging.</summary>
    protected void ExecuteStep(ISequence step)
    {
        StopWatch();
        m_waitingStep = step;
        StartWatch(step);
        try
        {
            step.Execute();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[{GetType().Name}] {step.GetType().Name} failed; the series ends here");
            if (m_waitingStep == step)
            {
                EndSeries();
            }
        }
    }

    /// <summary>The next step as a synchronous task of the queue, priority <c>Default</c>, owned by this handler.</summary>
    protected void ScheduleStep(GameTaskManager taskManager, ISequence step) =>
        taskManager.ScheduleSyncTask(() => ExecuteStep(step), null, EnumGameTaskPriority.Default, null, this);

    private void StartWatch(ISequence step)
    {
        if (!World.HasCurrent || StepReportSeconds <= 0f)
        {
            return;
        }

        m_watch = new CancellationTokenSource();
        _ = Watch(step, StepReportSeconds, m_watch.Token);
    }

    private void StopWatch()
    {
        m_waitingStep = null;
        if (m_watch is not null)
        {
            m_watch.Cancel();
            m_watch.Dispose();
            m_watch = null;
        }
    }

    private async Task Watch(ISequence step, float seconds, CancellationToken token)
    {
        var waited = 0f;
        while (true)
        {
            try
            {
                await MainLoop.Delay(seconds, realtime: true, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            if (token.IsCancellationRequested || m_waitingStep != step)
            {
                return;
            }

            waited += seconds;

            // A popup the player is reading (or buying from) holds the step as it should; the watch waits on.
            if (step is not IPlayerPacedSequence { IsWaitingForPlayer: true })
            {
                break;
            }
        }

        Log.Warning($"[{GetType().Name}] {step.GetType().Name} has not released after {waited:0.#} s; the series waits for it.");
        if (m_isBlockerRaised)
        {
            SetBlocker(false);
        }
    }
}
