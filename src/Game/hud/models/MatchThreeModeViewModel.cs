namespace Lanternmoor.Game;

/// <summary>The match-three side of the level panel: the moves plate, the two goal plates (chip and count) and the hammer button with its count.</summary>
[Serializable]
public class MatchThreeModeViewModel : SidePanelViewModel
{
    public Label? m_moves;
    public List<GameObject> m_goalPlates = new();
    public List<Image> m_goalIcons = new();
    public List<Label> m_goalCounts = new();
    public Button? m_hammerButton;
    public Image? m_hammerIcon;
    public Label? m_hammerCount;
    public GameObject? m_hammerGlow;
}
