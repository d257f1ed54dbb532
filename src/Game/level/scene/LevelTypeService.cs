using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The component of the level scene that starts the level the application controller holds: when the scene's
/// container injects it, it fills the level's shared state, sets the level borders, hands the level and its
/// difficulty record to the level builder, counts one more try of the level and reports the start to analytics.
/// Its object is the parent of the level's items. Until the scene unloads it answers the level-exit warning's
/// question for the progress and the level panel's help button.
/// <para>
/// Life: built with the level scene, injected (and so the level started) before the scene's first frame;
/// disabled when the scene unloads, which removes its two bus answers. The bus is reached through the
/// application container, so once that is gone (the application quits) there is nothing left to remove.
/// </para>
/// </summary>
public class LevelTypeService : Component
{
    private LevelDataController? m_levelDataController;
    private LevelModel? m_currentLevelModel;
    private ILevelBuilder? m_builder;
    private RandomPosForItemService? m_randomPosForItemService;
    private ItemGridService? m_itemGridService;
    private LevelDataModel? m_levelDataModel;
    private LevelItemScaleService? m_levelItemScaleService;
    private EventHolder? m_subscribedEventHolder;

    public LevelModel? CurrentLevelModel => m_currentLevelModel;

    public ItemGridService? ItemGridService => m_itemGridService;

    [Inject]
    public void Construct(
        LevelDataController levelDataController,
        ILevelBuilder builder,
        LevelDataModel levelDataModel,
        RandomPosForItemService randomPosForItemService,
        ItemGridService itemGridService,
        LevelItemScaleService levelItemScaleService)
    {
        m_levelDataController = levelDataController;
        m_builder = builder;
        m_levelDataModel = levelDataModel;
        m_randomPosForItemService = randomPosForItemService;
        m_itemGridService = itemGridService;
        m_levelItemScaleService = levelItemScaleService;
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
            m_subscribedEventHolder?.ShowLevelWindowHelp(m_currentLevelModel);
        }
    }

    protected override void OnDisable()
    {
        var container = ApplicationContainer.Instance;
        if (container is null)
        {
            return;
        }

        var eventHolder = container.EventHolder ?? m_subscribedEventHolder;
        if (eventHolder is not null)
        {
            eventHolder.OnGetLevelExitDataEvent -= GetLevelExitData;
            eventHolder.OnHelpButtonClickEvent -= SetHelpInfo;
        }

        m_subscribedEventHolder = null;
    }

    private void StartLevel()
    {
        var container = ApplicationContainer.Instance;
        var eventHolder = container?.EventHolder;
        if (eventHolder is not null)
        {
            eventHolder.OnGetLevelExitDataEvent += GetLevelExitData;
            eventHolder.OnHelpButtonClickEvent += SetHelpInfo;
            m_subscribedEventHolder = eventHolder;
        }

        var controller = container?.ApplicationController;
        var levelModel = controller?.m_currentLevelModel;
        if (levelModel is null || m_levelDataModel is null || m_levelDataController is null || m_builder is null)
        {
            // A level scene opened without a level (there is no level to build) stays empty.
            Log.Warning("[LevelTypeService] The level scene was opened without a level to start.");
            return;
        }

        m_currentLevelModel = levelModel;
        var levelNumber = levelModel.LevelNumber;
        m_levelDataModel.IsCycledLevel = controller!.m_isCycledLevel;
        m_levelDataModel.CurrentModel = levelModel;
        m_randomPosForItemService?.SetCurrentLevelBorders(levelModel);

        var difficulty = m_levelDataController.GetDifficultyModel(levelNumber);
        m_builder.Build(levelModel, difficulty);
        m_levelItemScaleService?.Initialize(levelModel, Transform);

        new LevelCompleteData(levelNumber + 1, container!.DataBaseHolder?.m_gameState).IncreaseTryCount();

        container.AnaliticsEventHolder?.LevelStart(
            levelNumber,
            m_levelDataController.GetPlaysCount(),
            m_levelDataController.GetLevelNameByNumber(levelNumber),
            levelModel.CurrentLevelDifficulty);
    }
}
