namespace Lanternmoor.Game;

/// <summary>
/// The series between a built level and play: bot preview, pre-level boosters, the events' spawn animation, the
/// level's tutorial. The level builder drives it once the level scene's loading screen has finished
/// (<see cref="RegisterLevelData"/>, <see cref="RegisterCurrentTutorial"/>, <see cref="BaseSequenceHandler.ActivateSequence"/>,
/// <see cref="RunSequence"/>). From the start to the tutorial step's release the level is paused and its buttons
/// take no input; the input blocker is up from the bot preview's release to the events step's release.
/// </summary>
public class PreLevelSequenceHandler : BaseSequenceHandler, IPreLevelSequence
{
    private readonly GameTaskManager m_gameTaskManager;
    private readonly BotPreviewLevelSequence m_botPreviewLevelSequence;
    private readonly DoubleScoreWindowSequence m_doubleScoreWindowSequence;
    private readonly GameEventsLevelSequence m_gameEventsLevelSequence;
    private readonly PreLevelTutorialSequence m_preLevelTutorialSequence;
    private readonly WildCardPreviewSequence m_wildCardPreviewSequence;
    private readonly PreLevelBoostersSequence m_preLevelBoostersSequence;
    private LevelDataModel? m_levelDataModel;
    private readonly EventHolder m_eventHolder;

    public PreLevelSequenceHandler(
        GameTaskManager gameTaskManager,
        BotPreviewLevelSequence botPreviewLevelSequence,
        DoubleScoreWindowSequence doubleScoreWindowSequence,
        GameEventsLevelSequence gameEventsLevelSequence,
        PreLevelTutorialSequence preLevelTutorialSequence,
        WildCardPreviewSequence wildCardPreviewSequence,
        PreLevelBoostersSequence preLevelBoostersSequence,
        EventHolder eventHolder)
        : base(eventHolder)
    {
        m_gameTaskManager = gameTaskManager;
        m_botPreviewLevelSequence = botPreviewLevelSequence;
        m_doubleScoreWindowSequence = doubleScoreWindowSequence;
        m_gameEventsLevelSequence = gameEventsLevelSequence;
        m_preLevelTutorialSequence = preLevelTutorialSequence;
        m_wildCardPreviewSequence = wildCardPreviewSequence;
        m_preLevelBoostersSequence = preLevelBoostersSequence;
        m_eventHolder = eventHolder;
    }

    public LevelDataModel? LevelDataModel => m_levelDataModel;

    public override void InitializeSequence()
    {
        base.InitializeSequence();
        m_botPreviewLevelSequence.Initialize();
        m_doubleScoreWindowSequence.Initialize();
        m_gameEventsLevelSequence.Initialize();
        m_preLevelTutorialSequence.Initialize();
        m_wildCardPreviewSequence.Initialize();
        m_preLevelBoostersSequence.Initialize();
    }

    public override void RegisterSequences()
    {
        Link(m_botPreviewLevelSequence, () =>
        {
            SetBlocker(true);
            RunNewTask(m_preLevelBoostersSequence);
        });
        Link(m_preLevelBoostersSequence, () => RunNewTask(m_gameEventsLevelSequence));
        Link(m_gameEventsLevelSequence, () =>
        {
            SetBlocker(false);
            RunNewTask(m_preLevelTutorialSequence);
        });
        Link(m_preLevelTutorialSequence, EndSeries);
    }

    public void RegisterLevelData(LevelDataModel levelDataModel)
    {
        ArgumentNullException.ThrowIfNull(levelDataModel);
        m_levelDataModel = levelDataModel;
        m_botPreviewLevelSequence.RegisterLevelData(levelDataModel);
        m_doubleScoreWindowSequence.RegisterLevelData(levelDataModel);
        m_gameEventsLevelSequence.RegisterLevelData(levelDataModel);
        m_preLevelTutorialSequence.RegisterLevelData(levelDataModel);
        m_wildCardPreviewSequence.RegisterLevelData(levelDataModel);
        m_preLevelBoostersSequence.RegisterLevelData(levelDataModel);
    }

    /// <summary>
    /// The level ended (its builder is disposed with its scene): this application-wide series and its steps let go of
    /// its state, which holds every item, object and picture of the level, so that none of it stays on the map. A level
    /// registered since is kept.
    /// </summary>
    public void ForgetLevelData(LevelDataModel levelDataModel)
    {
        if (!ReferenceEquals(m_levelDataModel, levelDataModel))
        {
            return;
        }

        m_levelDataModel = null;
        m_botPreviewLevelSequence.ForgetLevelData();
        m_doubleScoreWindowSequence.ForgetLevelData();
        m_gameEventsLevelSequence.ForgetLevelData();
        m_preLevelTutorialSequence.ForgetLevelData();
        m_wildCardPreviewSequence.ForgetLevelData();
        m_preLevelBoostersSequence.ForgetLevelData();
    }

    public void RegisterCurrentTutorial(TutorialLevelHandler tutorialLevelHandler) => m_preLevelTutorialSequence.RegisterCurrentTutorial(tutorialLevelHandler);

    /// <summary>Starts only when due: a run while inactive or already running does nothing.</summary>
    public override void RunSequence()
    {
        if (m_sequenceStatus != SequenceStatus.CanBeStarted)
        {
            return;
        }

        base.RunSequence();
        m_gameTaskManager.Clear(this);
        SetLevelTimer(false);
        m_eventHolder.OnSwitchLevelButtonActivity(false);
        RunNewTask(m_botPreviewLevelSequence);
    }

    /// <summary>Runs or stops the level's clock.</summary>
    public void SetLevelTimer(bool active)
    {
        if (m_levelDataModel is not null)
        {
            m_levelDataModel.m_isPause = !active;
        }
    }

    protected override void CloseSeries()
    {
        SetLevelTimer(true);
        m_eventHolder.OnSwitchLevelButtonActivity(true);
    }

    private void RunNewTask(ISequence step) => ScheduleStep(m_gameTaskManager, step);
}
