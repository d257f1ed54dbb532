/*
 * Carries the star-building panel's controls, badges and one delay to the states that use them.
 * InGamePanel creates the instance and gives the same object to the tutorial controller and to
 * StarBuildingPanelController, so a control replaced through one is replaced for both.
 */
namespace Lanternmoor.Game;

/// <summary>The star-building panel's controls: location arrows, map, puzzle and star-buy buttons, the location's name.</summary>
[Serializable]
public class StarBuildingViewModel
{
    public Button? m_SBRightButton;
    public Button? m_SBLeftButton;
    public Button? m_SBMapButton;
    public Button? m_SBPuzzleButton;
    public Button? m_starBuyButton;
    public GameObject? m_sbNotificationImage;
    public Label? m_locationNameText;
    public float m_delayBetweenSbScrollTaps = 3f;

    /// <summary>The badges on the panel's buttons to star building and the puzzle.</summary>
    public List<ContentOperationsUIElement> m_contentBadges = new();

    /// <summary>
    /// Reads and writes the public field directly, with no copy or check, so field and property
    /// cannot differ and null is accepted.
    /// </summary>
    public Button? SbRightButton { get => m_SBRightButton; set => m_SBRightButton = value; }

    public Button? SbLeftButton { get => m_SBLeftButton; set => m_SBLeftButton = value; }

    public Button? SbMapButton { get => m_SBMapButton; set => m_SBMapButton = value; }

    public Button? SbPuzzleButton { get => m_SBPuzzleButton; set => m_SBPuzzleButton = value; }

    public Button? StarBuyButton { get => m_starBuyButton; set => m_starBuyButton = value; }

    public GameObject? SbNotificationImage { get => m_sbNotificationImage; set => m_sbNotificationImage = value; }

    public Label? LocationNameText { get => m_locationNameText; set => m_locationNameText = value; }

    /// <summary>
    /// Has no setter, so a different delay has to be written to the field; left alone it is 3.
    /// </summary>
    public float DelayBetweenSbScrollButtons => m_delayBetweenSbScrollTaps;
}
