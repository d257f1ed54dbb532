namespace Lanternmoor.Game;

/// <summary>The map panel's controls: chapter arrows, tasks, star building, puzzle, season and the cups corner.</summary>
[Serializable]
public class MapViewModel
{
    public Button? m_leftMapButton;
    public Button? m_rightMapButton;
    public Button? m_mapTasksButton;
    public Button? m_mapStarBuildingButton;
    public Button? m_mapPuzzleButton;
    public Button? m_seasonBtn;
    public Button? m_cupEventEntryButton;
    public Button? m_cupPlayButton;
    public Button? m_cupScoreFinalizeButton;
    public Label? m_cupsEventTimerText;
    public Label? m_cupsEventScoreCountTimerText;
    public Label? m_cupsCurrentLevelText;
    public Label? m_seasonNumberText;
    public Transform? m_topLeftPanel;

    /// <summary>The map's row over the top bar (the crown bar's), scaled with the top bar on tablets.</summary>
    public RectTransform? m_topRow;
    public GameObject? m_currentChapterObject;
    public RectTransform? m_leftEventsPanelHolder;
    public RectTransform? m_rightEventsPanelHolder;
    public CrownCollectViewModel m_crownCollectViewModel = new();

    /// <summary>The badges on the panel's buttons to star building and the puzzle.</summary>
    public List<ContentOperationsUIElement> m_contentBadges = new();

    public Button? LeftMapButton { get => m_leftMapButton; set => m_leftMapButton = value; }

    public Button? RightMapButton { get => m_rightMapButton; set => m_rightMapButton = value; }

    public Button? SeasonBtn { get => m_seasonBtn; set => m_seasonBtn = value; }

    public CrownCollectViewModel CrownCollectViewModel => m_crownCollectViewModel;
}
