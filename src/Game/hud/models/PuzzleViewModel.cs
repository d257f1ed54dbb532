namespace Lanternmoor.Game;

/// <summary>The puzzle panel's controls: the pieces counter and its plate, the way back to the map and the star-building button.</summary>
[Serializable]
public class PuzzleViewModel
{
    public Label? m_puzzleText;
    public Button? m_puzzleStarBuildingButton;
    public Button? m_puzzleMapButton;
    public Button? m_puzzleCounterButton;
    public GameObject? m_pazzleCounter;
    public Button? m_skipPuzzleButton;

    /// <summary>The badges on the panel's buttons to star building and the puzzle.</summary>
    public List<ContentOperationsUIElement> m_contentBadges = new();

    public Label? PuzzleText { get => m_puzzleText; set => m_puzzleText = value; }

    public Button? PuzzleStarBuildingButton { get => m_puzzleStarBuildingButton; set => m_puzzleStarBuildingButton = value; }

    public Button? PuzzleCounterButton { get => m_puzzleCounterButton; set => m_puzzleCounterButton = value; }

    public GameObject? PuzzleCounter { get => m_pazzleCounter; set => m_pazzleCounter = value; }
}
