namespace Lanternmoor.Game;

/// <summary>
/// The series of every chapter the map shows when no other series is due: the removed boosters paid out, then the
/// map steps of the level-complete series. It cannot start again while it runs. The blocker is up from the start,
/// down while the popup queue shows, up again for the chapter tutorial, and down at the end.
/// </summary>
public class ChapterLoadedSequenceHandler : BaseSequenceHandler
{
    private readonly GameTaskManager m_sequenceManager;
    private readonly GameHistoryEndSequence m_historyEndSequence;
    private readonly GameHistoryStartSequence m_historyStartSequence;
    private readonly InterstitialSequence m_interstitialSequence;
    private readonly AnimatedMapCrownSequence m_crownAnimationCheckSequence;
    private readonly PopupQueueSequence m_popupQueueSequence;
    private readonly ChapterTutorialSequence m_chapterTutorialSequence;
    private readonly CrownProgressBarSequence m_crownProgressBarSequence;
    private readonly CrownCollectActivitySequence m_crownCollectActivitySequence;
    private readonly MapElementStarsSequence m_mapElementStarsSequence;
    private readonly RemovedBoostersSequence m_removedBoostersSequence;
    private readonly EventHolder m_eventHolder;

    public ChapterLoadedSequenceHandler(
        GameTaskManager sequenceManager,
        GameHistoryEndSequence historyEndSequence,
        GameHistoryStartSequence historyStartSequence,
        InterstitialSequence interstitialSequence,
        AnimatedMapCrownSequence crownAnimationCheckSequence,
        PopupQueueSequence popupQueueSequence,
        ChapterTutorialSequence chapterTutorialSequence,
        CrownProgressBarSequence crownProgressBarSequence,
        CrownCollectActivitySequence crownCollectActivitySequence,
        MapElementStarsSequence mapElementStarsSequence,
        RemovedBoostersSequence removedBoostersSequence,
        EventHolder eventHolder)
        : base(eventHolder)
    {
        m_sequenceManager = sequenceManager;
        m_historyEndSequence = historyEndSequence;
        m_historyStartSequence = historyStartSequence;
        m_interstitialSequence = interstitialSequence;
        m_crownAnimationCheckSequence = crownAnimationCheckSequence;
        m_popupQueueSequence = popupQueueSequence;
        m_chapterTutorialSequence = chapterTutorialSequence;
        m_crownProgressBarSequence = crownProgressBarSequence;
        m_crownCollectActivitySequence = crownCollectActivitySequence;
        m_mapElementStarsSequence = mapElementStarsSequence;
        m_removedBoostersSequence = removedBoostersSequence;
        m_eventHolder = eventHolder;
    }

    public override void InitializeSequence()
    {
        base.InitializeSequence();
        m_chapterTutorialSequence.Initialize();
        m_popupQueueSequence.Initialize();
        m_crownProgressBarSequence.Initialize();
        m_mapElementStarsSequence.Initialize();
        m_removedBoostersSequence.Initialize();
        m_interstitialSequence.Initialize();
    }

    public override void RegisterSequences()
    {
        Chain(
            RunNewTask,
            m_removedBoostersSequence, m_crownCollectActivitySequence, m_crownAnimationCheckSequence, m_crownProgressBarSequence,
            m_mapElementStarsSequence, m_interstitialSequence,
            m_historyEndSequence, m_historyStartSequence);
        Link(m_historyStartSequence, () =>
        {
            // Scheduled first: the popup step runs next frame, with the blocker already down.
            RunNewTask(m_popupQueueSequence);
            SetBlocker(false);
        });
        EndWithChapterTutorial(RunNewTask, m_popupQueueSequence, m_chapterTutorialSequence);
    }

    /// <summary>Starts from any status but <c>Active</c>.</summary>
    public override void RunSequence()
    {
        if (m_sequenceStatus == SequenceStatus.Active)
        {
            return;
        }

        base.RunSequence();
        m_sequenceManager.Clear(this);
        SetBlocker(true);
        RunNewTask(m_removedBoostersSequence);
    }

    private void RunNewTask(ISequence step) => ScheduleStep(m_sequenceManager, step);
}
