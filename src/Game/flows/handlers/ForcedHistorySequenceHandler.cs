namespace Lanternmoor.Game;

/// <summary>
/// Shows the story screens due at the current point of the game (end of chapter, then start of chapter) without
/// the task queue: each step calls the next directly. With nothing to show the whole series runs and ends inside
/// <see cref="RunSequence"/>; with a story screen open it stays <c>Active</c> until the screen closes.
/// </summary>
public class ForcedHistorySequenceHandler : BaseSequenceHandler
{
    private readonly GameHistoryEndSequence m_historyEndSequence;
    private readonly GameHistoryStartSequence m_historyStartSequence;

    public ForcedHistorySequenceHandler(GameHistoryEndSequence historyEndSequence, GameHistoryStartSequence historyStartSequence)
    {
        m_historyEndSequence = historyEndSequence;
        m_historyStartSequence = historyStartSequence;
    }

    public override void InitializeSequence() => base.InitializeSequence();

    public override void RegisterSequences()
    {
        Chain(RunNewTask, m_historyEndSequence, m_historyStartSequence);
        Link(m_historyStartSequence, EndSeries);
    }

    /// <summary>Starts whatever the status; neither clears the queue nor touches the blocker.</summary>
    public override void RunSequence()
    {
        base.RunSequence();
        RunNewTask(m_historyEndSequence);
    }

    private void RunNewTask(ISequence step) => ExecuteStep(step);
}
