using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>References to a level-complete window's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class LevelCompleteWindowViewModel : ILevelCompleteWindowViewModel
{
    public Transform? m_commonWindowTransform;
    public Button? m_buttonOk;
    public Button? m_buttonRestart;
    public Label? m_levelNumber;
    public Label? m_baseScore;
    public Label? m_comboScore;
    public Label? m_timeScore;
    public Label? m_scoreSumm;
    public Label? m_cristalFound;
    public Label? m_highcoreLable;
    public Label? m_crystalsCounter;
    public Label? m_ttcText;
    public CanvasGroup? m_ttcGroup;
    public GameObject? m_starsHolder;
    public List<GameObject>? m_starts;
    public Image? m_progressBar;
    public bool m_lose = true;

    public Transform? CommonWindowTransform => m_commonWindowTransform;

    public Button? ButtonOk => m_buttonOk;

    public Button? ButtonRestart => m_buttonRestart;

    public Label? LevelNumber => m_levelNumber;

    public Label? BaseScore => m_baseScore;

    public Label? ComboScore => m_comboScore;

    public Label? TimeScore => m_timeScore;

    public Label? ScoreSumm => m_scoreSumm;

    public Label? CristalFound => m_cristalFound;

    public Label? HighcoreLable => m_highcoreLable;

    public Label? CrystalsCounter => m_crystalsCounter;

    public Label? TtcText => m_ttcText;

    public CanvasGroup? TtcGroup => m_ttcGroup;

    public GameObject? StarsHolder => m_starsHolder;

    public IReadOnlyList<GameObject>? Starts => m_starts;

    public Image? ProgressBar => m_progressBar;

    public bool Lose => m_lose;

    public BaseWindow ThisWindow { get; set; } = null!;
}
