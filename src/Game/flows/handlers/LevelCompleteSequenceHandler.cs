namespace Lanternmoor.Game;

/// <summary>
/// The series of every return to the map after a won level: crown progress, the crown and stars of the level
/// just completed, an interstitial, the end and start stories, the popup queue, the chapter tutorial. The
/// level-complete window makes it due, the map's chapter runs it once its loading screen has finished. The input
/// blocker is up from the start to the last step's release, except while a story screen shows and until the
/// popup step raises it again.
/// </summary>
public class LevelCompleteSequenceHandler : BaseSequenceHandler
{
    private readonly GameTaskManager m_sequenceManager;
    private readonly GameHistoryEndSequence m_historyEndSequence;
    private readonly GameHistoryStartSequence m_historyStartSequence;
    private readonly AnimatedMapCrownSequence m_crownAnimationCheckSequence;
    private readonly MapElementStarsSequence m_mapElementStarsSequence;
    private readonly CrownProgressBarSequence m_crownProgressBarSequence;
    private readonly CrownCollectActivitySequence m_crownCollectActivitySequence;
    private readonly PopupQueueSequence m_popupQueueSequence;
    private readonly ChapterTutorialSequence m_chapterTutorialSequence;
    private readonly InterstitialSequence m_interstitialSequence;
    private readonly EventHolder m_eventHolder;
    private readonly CoroutineRunner m_coroutineRunner;

    public LevelCompleteSequenceHandler(
        GameTaskManager sequenceManager,
        GameHistoryEndSequence historyEndSequence,
        GameHistoryStartSequence historyStartSequence,
        AnimatedMapCrownSequence crownAnimationCheckSequence,
        MapElementStarsSequence mapElementStarsSequence,
        CrownProgressBarSequence crownProgressBarSequence,
        CrownCollectActivitySequence crownCollectActivitySequence,
        PopupQueueSequence popupQueueSequence,
        ChapterTutorialSequence chapterTutorialSequence,
        InterstitialSequence interstitialSequence,
        EventHolder eventHolder,
        CoroutineRunner coroutineRunner)
        : base(eventHolder)
    {
        m_sequenceManager = sequenceManager;
        m_historyEndSequence = historyEndSequence;
        m_historyStartSequence = historyStartSequence;
        m_crownAnimationCheckSequence = crownAnimationCheckSequence;
        m_mapElementStarsSequence = mapElementStarsSequence;
        m_crownProgressBarSequence = crownProgressBarSequence;
        m_crownCollectActivitySequence = crownCollectActivitySequence;
        m_popupQueueSequence = popupQueueSequence;
        m_chapterTutorialSequence = chapterTutorialSequence;
        m_interstitialSequence = interstitialSequence;
        m_eventHolder = eventHolder;
        m_coroutineRunner = coroutineRunner;
    }

    public override void InitializeSequence()
    {
        base.InitializeSequence();
        m_crownProgressBarSequence.Initialize();
        m_chapterTutorialSequence.Initialize();
        m_popupQueueSequence.Initialize();
        m_mapElementStarsSequence.Initialize();
        m_interstitialSequence.Initialize();
    }

    public override void RegisterSequences()
    {
        Chain(
            RunNewTask,
            m_crownCollectActivitySequence, m_crownAnimationCheckSequence, m_crownProgressBarSequence,
            m_mapElementStarsSequence, m_interstitialSequence,
            m_historyEndSequence, m_historyStartSequence, m_popupQueueSequence);
        EndWithChapterTutorial(RunNewTask, m_popupQueueSequence, m_chapterTutorialSequence);
    }

    /// <summary>Starts whatever the status (the map's chapter asks whether it is due first).</summary>
    public override void RunSequence()
    {
        base.RunSequence();
        m_sequenceManager.Clear(this);
        SetBlocker(true);
        RunNewTask(m_crownCollectActivitySequence);
    }

    /// <summary>Lowers the input blocker after <paramref name="delayTime"/> seconds of real time.</summary>
    public void DeactivateRaycastBlockWithDelay(float delayTime) => m_coroutineRunner.StartRoutine(LowerBlockerAfter(delayTime));

    private IEnumerator LowerBlockerAfter(float delayTime)
    {
        yield return new WaitForSecondsRealtime(delayTime);
        m_eventHolder.OnSetRaycastBlockerActivity(false);
    }

    private void RunNewTask(ISequence step) => ScheduleStep(m_sequenceManager, step);
}
