namespace Lanternmoor.Game;

/// <summary>
/// The component of the level scene that starts the level of its session (<see cref="LevelSession"/>): when the scene's
/// container injects it, it fills the level's shared state, sets the level borders, hands the level and its
/// difficulty record to the level builder, counts one more try of the level and reports the start to analytics.
/// Its object is the parent of the level's items. Until the scene unloads it answers the level-exit warning's
/// question for the progress and the level panel's help button.
/// <para>
/// Life: built with the level scene, injected (and so the level started) before the scene's first frame;
/// disabled when the scene unloads, which disposes the tokens of its two bus answers.
/// </para>
/// </summary>
public class LevelTypeService : Component
{
    private readonly Subscriptions m_subscriptions = new();
    private LevelDataController? m_levelDataController;
    private LevelModel? m_currentLevelModel;
    private ILevelBuilder? m_builder;
    private RandomPosForItemService? m_randomPosForItemService;
    private ItemGridService? m_itemGridService;
    private LevelDataModel? m_levelDataModel;
    private LevelItemScaleService? m_levelItemScaleService;
    private EventHolder? m_eventHolder;
    private LevelSession? m_session;
    private IGameState? m_gameState;
    private AnaliticsEventHolder? m_analytics;
    private (int Width, int Height) m_screenSize;
    private StagedStart m_steps = StagedStart.Immediate();

    public LevelModel? CurrentLevelModel => m_currentLevelModel;

    public ItemGridService? ItemGridService => m_itemGridService;

    /// <param name="gameState">The stored game state the level's try count is kept in.</param>
    [Inject]
    public void Construct(
        LevelDataController levelDataController,
        ILevelBuilder builder,
        LevelDataModel levelDataModel,
        RandomPosForItemService randomPosForItemService,
        ItemGridService itemGridService,
        LevelItemScaleService levelItemScaleService,
        EventHolder eventHolder,
        LevelSession session,
        IGameState gameState,
        AnaliticsEventHolder analytics,
        StagedStart steps)
    {
        m_steps = steps;
        m_levelDataController = levelDataController;
        m_builder = builder;
        m_levelDataModel = levelDataModel;
        m_randomPosForItemService = randomPosForItemService;
        m_itemGridService = itemGridService;
        m_levelItemScaleService = levelItemScaleService;
        m_eventHolder = eventHolder;
        m_session = session;
        m_gameState = gameState ?? throw new ArgumentNullException(nameof(gameState));
        m_analytics = analytics;
        StartLevel();
    }

    /// <summary>The progress the level-exit warning shows: against a bot the player needs only half the sets.</summary>
    public virtual LevelExitDataContainer GetLevelExitData()
    {
        var model = m_currentLevelModel;
        var overall = model?.PairCount ?? 0;
        if (model is { HasBot: true })
        {
            overall /= 2;
        }

        return new LevelExitDataContainer
        {
            LevelType = model?.Type ?? string.Empty,
            CurrentProgress = m_levelDataModel?.TurnCount ?? 0,
            OverallProgress = overall,
            CurrentLevelDifficulty = (LevelDifficulty)(model?.CurrentLevelDifficulty ?? 0),
            LevelModel = m_levelDataModel,
        };
    }

    public void SetHelpInfo()
    {
        if (m_currentLevelModel is not null)
        {
            m_eventHolder?.ShowLevelWindowHelp(m_currentLevelModel);
        }
    }

    protected override void OnDisable() => m_subscriptions.Dispose();

    /// <summary>
    /// A window resized during the level changes what the camera shows and where the HUD's rows stand: the
    /// borders are worked out again for the new shape, and every item lying on the field is moved the least way
    /// so that it is whole inside them again.
    /// </summary>
    protected override void Update()
    {
        var screen = GameObject.World.Screen;
        var size = (screen.Width, screen.Height);
        if (size == m_screenSize)
        {
            return;
        }

        var started = m_screenSize != default;
        m_screenSize = size;
        if (!started || m_randomPosForItemService is not { } placement || m_levelDataModel?.LevelItems is not { } items)
        {
            return;
        }

        placement.Initialize();
        foreach (var item in items)
        {
            if (item.IsAlive() && item.Transform.Parent == Transform && item.GameObject.ActiveInHierarchy
                && !item.IsMove && !item.InPanel && !item.IsCarriage && !item.IsHide)
            {
                placement.KeepWhole(item);
            }
        }
    }

    private void StartLevel()
    {
        if (m_eventHolder is { } eventHolder)
        {
            m_subscriptions.Add(
                eventHolder.SubscribeOnGetLevelExitDataEvent(GetLevelExitData),
                eventHolder.SubscribeOnHelpButtonClickEvent(SetHelpInfo));
        }

        var session = m_session;
        var levelModel = session?.Model;
        if (levelModel is null || m_levelDataModel is null || m_levelDataController is null || m_builder is null)
        {
            // A level scene opened without a level (there is no level to build) stays empty.
            Log.Warning("[LevelTypeService] The level scene was opened without a level to start.");
            return;
        }

        m_currentLevelModel = levelModel;
        var levelNumber = levelModel.LevelNumber;
        m_levelDataModel.IsCycledLevel = session!.IsCycledLevel;
        m_levelDataModel.CurrentModel = levelModel;
        session.Attach(m_levelDataModel);
        m_randomPosForItemService?.SetCurrentLevelBorders(levelModel);
        m_screenSize = GameObject is { } go ? (go.World.Screen.Width, go.World.Screen.Height) : default;

        var difficulty = m_levelDataController.GetDifficultyModel(levelNumber);
        m_builder.Build(levelModel, difficulty);

        // After the build's last step where it is spread over frames.
        m_steps.AddOrRun("level started", () =>
        {
            m_levelItemScaleService?.Initialize(levelModel, Transform);

            new LevelCompleteData(levelNumber + 1, m_gameState!).IncreaseTryCount();

            m_analytics!.LevelStartAppmetrica(
                levelNumber,
                m_levelDataController.GetPlaysCount(),
                m_levelDataController.GetLevelNameByNumber(levelNumber),
                (LevelDifficulty)levelModel.CurrentLevelDifficulty);
        });
    }
}
