namespace Lanternmoor.Game;

/// <summary>
/// Builds scene "Map": the map's camera (centred on the origin, 5.4 world units to the top, so a 16:9 screen shows
/// the 19.2 × 10.8 frame the chapters' level points are laid out in) and the <see cref="MapController"/> that shows
/// the chapter. The view itself keeps the way into the next level for the debug console and the tests.
/// </summary>
public sealed class MapSceneView : Component
{
    public const string CameraName = "MapCamera";
    public const float CameraHalfHeight = 5.4f;
    public static readonly Color Background = Color.FromHex("#22301F");

    private EventHolder? m_eventHolder;
    private LevelDataController? m_levelDataController;
    private MapController? m_controller;

    public MapController? Controller => m_controller;

    /// <summary>Whether the chapter on screen has arrived (its loading screen or slide is over and its series chosen).</summary>
    public bool IsChapterReady => m_controller?.m_currentChapterObject is { HasArrived: true };

    /// <summary>The series the chapter on screen started on arrival, or none.</summary>
    public BaseSequenceHandler? StartedHandler => m_controller?.m_currentChapterObject?.StartedHandler;

    public static void Build()
    {
        SceneCamera.Build(CameraName, Background, CameraHalfHeight);
        var root = new GameObject(nameof(MapSceneView));
        var view = root.AddComponent<MapSceneView>();
        view.m_controller = new GameObject(nameof(MapController)).AddComponent<MapController>();
    }

    [Inject]
    public void Construct(EventHolder eventHolder, LevelDataController levelDataController)
    {
        m_eventHolder = eventHolder;
        m_levelDataController = levelDataController;
    }

    /// <summary>Opens the preview of the level after the last completed one, when the scenario knows it.</summary>
    public void PlayNextLevel()
    {
        var levels = m_levelDataController;
        var next = levels?.GetLevelCountComplete() ?? 0;
        var model = levels?.GetLevelModel(next);
        if (model is null)
        {
            Log.Warning($"[MapSceneView] The scenario has no level {next + 1}.");
            return;
        }

        m_eventHolder?.ShowLevelPreview(model, null!, -1);
    }
}
