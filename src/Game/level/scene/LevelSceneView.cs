namespace Lanternmoor.Game;

/// <summary>
/// The level scene's entry point beside the play area (the level's number and its buttons are the in-game
/// panel's; the way back to the map is the panel's menu). The level builder hands the level to the pre-level
/// series once the loading screen has finished; the view tells when that has happened.
/// </summary>
public sealed class LevelSceneView : Component
{
    private UIController? m_uiController;
    private LevelDataModel? m_levelDataModel;
    private IInGameSequenceHub? m_sequenceHub;

    public LevelDataModel? LevelDataModel => m_levelDataModel;

    /// <summary>True once the loading screen has finished and the level builder has started the pre-level series.</summary>
    public bool IsLevelStarted => m_uiController is not null && LivePanels.Loading(m_uiController) is null && PreLevelStarted();

    public static void Build() => new GameObject(nameof(LevelSceneView)).AddComponent<LevelSceneView>();

    [Inject]
    public void Construct(UIController uiController, LevelDataModel levelDataModel, IInGameSequenceHub sequenceHub)
    {
        m_uiController = uiController;
        m_levelDataModel = levelDataModel;
        m_sequenceHub = sequenceHub;
    }

    private bool PreLevelStarted()
    {
        var preLevel = m_sequenceHub?.PreLevel;
        return preLevel is not null && (preLevel.IsSequenceActive() || m_levelDataModel is { m_isPause: false });
    }
}
