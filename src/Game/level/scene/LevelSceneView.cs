using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The level scene's own screen shell over the play area: the level's number in the top left corner and a way
/// back to the map in the top right, until the in-game panel's level state carries the level's buttons. Its
/// canvas sorts under the window manager's, so loading screens and windows cover it.
/// <para>
/// When the scene has no level builder to hand the level to the pre-level series (a scene opened without a
/// level), the view does that part itself once the loading screen has finished, so the scene never stays
/// behind a loading screen or paused for good.
/// </para>
/// </summary>
public sealed class LevelSceneView : Component
{
    public const string CanvasName = "LevelCanvas";
    public const string MapButtonName = "MapButton";

    private static readonly UIStyle s_style = UIStyle.Default;

    private EventHolder? m_eventHolder;
    private UIController? m_uiController;
    private LevelDataModel? m_levelDataModel;
    private TutorialLevelHandler? m_tutorialLevelHandler;
    private InGameSequenceHub? m_sequenceHub;
    private bool m_hasBuilder;
    private bool m_isStartedHere;
    private Label? m_title;

    public LevelDataModel? LevelDataModel => m_levelDataModel;

    /// <summary>True once the loading screen has finished and the pre-level series was started (by the level builder or here).</summary>
    public bool IsLevelStarted => m_isStartedHere || (m_hasBuilder && ApplicationController.LiveLoadingScreen(m_uiController) is null && PreLevelStarted());

    public static void Build()
    {
        var view = new GameObject(nameof(LevelSceneView)).AddComponent<LevelSceneView>();
        Label title = null!;
        var canvas = UIBuilder.Canvas(CanvasName, SceneScreen.SortingOrder);
        canvas.Child("LevelNumber", l => l.Anchor(AnchorPreset.TopLeft).Size(420, 90).Position(250, -70)
            .Text("Level", 54, s_style.Title, TextAnchor.MiddleLeft, bold: true)
            .Keep(out title));
        canvas.Child("Buttons", row =>
        {
            row.Anchor(AnchorPreset.TopRight).Size(300, 100).Position(-190, -70);
            row.TextButton(MapButtonName, "Map", view.ExitToMap, new Vector2(260, 90));
        });
        view.m_title = title;
    }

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
