using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The level scene's screen so far: the number of the level being played and a way back to the map. Once the
/// scene has started it does what the level builder does when a level is built: finishes the loading screen and,
/// when that is done, runs the pre-level series on the level's state.
/// </summary>
public sealed class LevelSceneView : Component
{
    public static readonly Color Background = Color.FromHex("#23405A");

    private EventHolder? m_eventHolder;
    private UIController? m_uiController;
    private LevelDataModel? m_levelDataModel;
    private TutorialLevelHandler? m_tutorialLevelHandler;
    private InGameSequenceHub? m_sequenceHub;
    private Label? m_title;

    public LevelDataModel? LevelDataModel => m_levelDataModel;

    /// <summary>True once the loading screen has finished and the pre-level series was started.</summary>
    public bool IsLevelStarted { get; private set; }

    public static void Build()
    {
        var view = new GameObject(nameof(LevelSceneView)).AddComponent<LevelSceneView>();
        SceneScreen.Build("LevelCanvas", Background, "Level", "The level is ready", out var title, out _, ("MapButton", "Map", view.ExitToMap));
        view.m_title = title;
    }

    [Inject]
    public void Construct(EventHolder eventHolder, UIController uiController, LevelDataModel levelDataModel, TutorialLevelHandler tutorialLevelHandler, InGameSequenceHub sequenceHub)
    {
        m_eventHolder = eventHolder;
        m_uiController = uiController;
        m_levelDataModel = levelDataModel;
        m_tutorialLevelHandler = tutorialLevelHandler;
        m_sequenceHub = sequenceHub;
    }

    /// <summary>Back to the map behind the loading screen, as the level's exit does.</summary>
    public void ExitToMap()
    {
        var chapter = ApplicationContainer.Instance?.DataBaseHolder?.m_sessionData.CurrentMapChapter ?? 0;
        m_eventHolder?.OnExitToMap(false, Math.Max(0, chapter), true);
    }

    protected override void Start()
    {
        var controller = ApplicationContainer.Instance?.ApplicationController;
        if (m_title is not null && controller is not null)
        {
            m_title.Text = "Level " + (controller.CurrentLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        var loading = ApplicationController.LiveLoadingScreen(m_uiController);
        if (loading is null)
        {
            StartLevel();
            return;
        }

        loading.FinalizeLoading(StartLevel);
    }

    private void StartLevel()
    {
        if (IsLevelStarted || IsDestroyed || m_levelDataModel is null || m_sequenceHub is null)
        {
            return;
        }

        IsLevelStarted = true;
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
