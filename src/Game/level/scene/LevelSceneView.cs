using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The level scene's entry point beside the play area (the level's number and its buttons are the in-game
/// panel's; the way back to the map is the panel's menu).
/// <para>
/// When the scene has no level builder to hand the level to the pre-level series (a scene opened without a
/// level), the view does that part itself once the loading screen has finished, so the scene never stays
/// behind a loading screen or paused for good.
/// </para>
/// </summary>
public sealed class LevelSceneView : Component
{
    private EventHolder? m_eventHolder;
    private UIController? m_uiController;
    private LevelDataModel? m_levelDataModel;
    private TutorialLevelHandler? m_tutorialLevelHandler;
    private InGameSequenceHub? m_sequenceHub;
    private bool m_hasBuilder;
    private bool m_isStartedHere;

    public LevelDataModel? LevelDataModel => m_levelDataModel;

    /// <summary>True once the loading screen has finished and the pre-level series was started (by the level builder or here).</summary>
    public bool IsLevelStarted => m_isStartedHere || (m_hasBuilder && ApplicationController.LiveLoadingScreen(m_uiController) is null && PreLevelStarted());

    public static void Build() => new GameObject(nameof(LevelSceneView)).AddComponent<LevelSceneView>();

    [Inject]
    public void Construct(EventHolder eventHolder, UIController uiController, LevelDataModel levelDataModel, TutorialLevelHandler tutorialLevelHandler, InGameSequenceHub sequenceHub, ILevelBuilder? levelBuilder = null)
    {
        m_eventHolder = eventHolder;
        m_uiController = uiController;
        m_levelDataModel = levelDataModel;
        m_tutorialLevelHandler = tutorialLevelHandler;
        m_sequenceHub = sequenceHub;
        m_hasBuilder = levelBuilder is not null;
    }

    protected override void Start()
    {
        if (m_hasBuilder)
        {
            return;
        }

        var loading = ApplicationController.LiveLoadingScreen(m_uiController);
        if (loading is null)
        {
            StartLevel();
            return;
        }

        loading.FinalizeLoading(StartLevel);
    }

    private bool PreLevelStarted()
    {
        var preLevel = m_sequenceHub?.GetSequence<PreLevelSequenceHandler>();
        return preLevel is not null && (preLevel.IsSequenceActive() || m_levelDataModel is { m_isPause: false });
    }

    private void StartLevel()
    {
        if (m_isStartedHere || IsDestroyed || m_levelDataModel is null || m_sequenceHub is null)
        {
            return;
        }

        m_isStartedHere = true;
        var preLevel = m_sequenceHub.GetSequence<PreLevelSequenceHandler>();
        if (preLevel is null)
        {
            return;
        }

        preLevel.RegisterLevelData(m_levelDataModel);
        if (m_tutorialLevelHandler is not null)
        {
            preLevel.RegisterCurrentTutorial(m_tutorialLevelHandler);
        }

        preLevel.ActivateSequence();
        preLevel.RunSequence();
    }
}
