using System.Globalization;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The map scene's screen so far: the chapter the player is in, with the ways to the next level, the puzzles and
/// the star-building scene. Once the scene has started it does what the map's chapter does when it is set up: it
/// finishes the loading screen and then starts the series that is due (forced story, first entry after a level,
/// level complete) or, with none due and none running, the chapter-loaded series.
/// </summary>
public sealed class MapSceneView : Component
{
    public static readonly Color Background = Color.FromHex("#3E5B3A");

    private EventHolder? m_eventHolder;
    private UIController? m_uiController;
    private InGameSequenceHub? m_sequenceHub;
    private DataBaseHolder? m_dataBaseHolder;
    private GlobalConst? m_globalConst;
    private Label? m_title;
    private Label? m_subtitle;

    /// <summary>The handler this chapter started, or none (for logs and tests).</summary>
    public BaseSequenceHandler? StartedHandler { get; private set; }

    public bool IsChapterReady { get; private set; }

    public static void Build()
    {
        var view = new GameObject(nameof(MapSceneView)).AddComponent<MapSceneView>();
        SceneScreen.Build(
            "MapCanvas",
            Background,
            "Chapter",
            "The map",
            out view.m_title,
            out view.m_subtitle,
            ("PlayButton", "Play", view.PlayNextLevel),
            ("PuzzleButton", "Puzzles", () => view.m_eventHolder?.OnPuzzleButtonClick(0)),
            ("StarBuildingButton", "Star building", () => view.m_eventHolder?.OnStarBuildingOpen(true)));
    }

    [Inject]
    public void Construct(EventHolder eventHolder, UIController uiController, InGameSequenceHub sequenceHub, DataBaseHolder dataBaseHolder, GlobalConst globalConst)
    {
        m_eventHolder = eventHolder;
        m_uiController = uiController;
        m_sequenceHub = sequenceHub;
        m_dataBaseHolder = dataBaseHolder;
        m_globalConst = globalConst;
    }

    /// <summary>Opens the preview of the level after the last completed one, when the scenario knows it.</summary>
    public void PlayNextLevel()
    {
        var levels = m_dataBaseHolder?.m_levelDataController;
        var next = levels?.GetLevelCountComplete() ?? 0;
        var model = levels?.GetLevelModel(next);
        if (model is null)
        {
            Log.Warning($"[MapSceneView] The scenario has no level {next + 1}.");
            return;
        }

        m_eventHolder?.ShowLevelPreview(model, null!, -1);
    }

    protected override void Start()
    {
        var chapter = m_dataBaseHolder?.m_levelDataController.GetCurrentMapIndex() ?? 0;
        if (m_title is not null)
        {
            m_title.Text = "Chapter " + (chapter + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (m_subtitle is not null && m_dataBaseHolder is not null)
        {
            var completed = m_dataBaseHolder.m_levelDataController.GetLevelCountComplete();
            m_subtitle.Text = LocalizedTerm.Plural("Map/levels_completed", completed);
        }

        var loading = ApplicationController.LiveLoadingScreen(m_uiController);
        if (loading is null)
        {
            ChapterReady();
            return;
        }

        loading.FinalizeLoading(ChapterReady);
    }

    /// <summary>The map's chapter's choice of series, once its loading screen has finished.</summary>
    public void ChapterReady()
    {
        if (IsChapterReady || IsDestroyed || m_sequenceHub is null || m_dataBaseHolder is null || m_globalConst is null)
        {
            return;
        }

        IsChapterReady = true;
        var hub = m_sequenceHub;
        var firstEntry = hub.GetSequence<FirstEnterLevelCompleteSequenceHandler>();
        var levelComplete = hub.GetSequence<LevelCompleteSequenceHandler>();
        var forced = hub.GetSequence<ForcedHistorySequenceHandler>();
        var chapterLoaded = hub.GetSequence<ChapterLoadedSequenceHandler>();
        var completed = m_dataBaseHolder.m_levelDataController.GetLevelCountComplete();
        if (firstEntry is not null && !m_dataBaseHolder.m_gameState.HasKey(m_globalConst.ANIM_CROWN_BAR_PLAYED) && completed >= 1 && !firstEntry.IsSequenceCanBeStarted())
        {
            firstEntry.ActivateSequence();
        }

        foreach (var due in new BaseSequenceHandler?[] { forced, firstEntry, levelComplete })
        {
            if (due is not null && due.IsSequenceCanBeStarted())
            {
                StartedHandler = due;
                due.RunSequence();
                return;
            }
        }

        if (levelComplete?.IsSequenceActive() != true && chapterLoaded is { } loaded && !loaded.IsSequenceActive())
        {
            StartedHandler = loaded;
            loaded.RunSequence();
        }
    }
}
