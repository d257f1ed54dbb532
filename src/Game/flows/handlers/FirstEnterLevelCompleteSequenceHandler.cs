namespace Lanternmoor.Game;

/// <summary>
/// The series of the first return to the map after a won level, which introduces the crown progress bar: the
/// crown of the level, the bar's appearing and filling, the popup queue, the chapter tutorial. The blocker goes
/// down at the end as well, so the first map visit is never left without input.
/// </summary>
public class FirstEnterLevelCompleteSequenceHandler : BaseSequenceHandler
{
    private readonly GameTaskManager m_sequenceManager;
    private readonly AnimatedMapCrownSequence m_crownAnimationCheckSequence;
    private readonly MapElementStarsSequence m_mapElementStarsSequence;
    private readonly PopupQueueSequence m_popupQueueSequence;
    private readonly ChapterTutorialSequence m_chapterTutorialSequence;
    private readonly FirstAppearCrownCollectSequence m_firstAppearCrownCollectSequence;
    private readonly FirstFillCrownCollectSequence m_firstFillCrownCollectSequence;
    private readonly EventHolder m_eventHolder;

    public FirstEnterLevelCompleteSequenceHandler(
        GameTaskManager sequenceManager,
        AnimatedMapCrownSequence crownAnimationCheckSequence,
        MapElementStarsSequence mapElementStarsSequence,
        PopupQueueSequence popupQueueSequence,
        ChapterTutorialSequence chapterTutorialSequence,
        FirstAppearCrownCollectSequence firstAppearCrownCollectSequence,
        FirstFillCrownCollectSequence firstFillCrownCollectSequence,
        EventHolder eventHolder)
        : base(eventHolder)
    {
        m_sequenceManager = sequenceManager;
        m_crownAnimationCheckSequence = crownAnimationCheckSequence;
        m_mapElementStarsSequence = mapElementStarsSequence;
        m_popupQueueSequence = popupQueueSequence;
        m_chapterTutorialSequence = chapterTutorialSequence;
        m_firstAppearCrownCollectSequence = firstAppearCrownCollectSequence;
        m_firstFillCrownCollectSequence = firstFillCrownCollectSequence;
        m_eventHolder = eventHolder;
    }

    public override void InitializeSequence()
    {
        base.InitializeSequence();
        m_popupQueueSequence.Initialize();
        m_chapterTutorialSequence.Initialize();
        m_mapElementStarsSequence.Initialize();
    }

    public override void RegisterSequences()
    {
        Chain(RunNewTask, m_crownAnimationCheckSequence, m_firstAppearCrownCollectSequence, m_firstFillCrownCollectSequence);
        Link(m_firstFillCrownCollectSequence, () =>
        {
            SetBlocker(false);
            RunNewTask(m_popupQueueSequence);
        });
        EndWithChapterTutorial(RunNewTask, m_popupQueueSequence, m_chapterTutorialSequence);
    }

    /// <summary>Starts whatever the status and leaves the other flows' queued steps alone.</summary>
    public override void RunSequence()
    {
        base.RunSequence();
        SetBlocker(true);
        RunNewTask(m_crownAnimationCheckSequence);
    }

    private void RunNewTask(ISequence step) => ScheduleStep(m_sequenceManager, step);
}
