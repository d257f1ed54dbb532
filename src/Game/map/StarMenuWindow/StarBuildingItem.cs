namespace Lanternmoor.Game.StarMenu;

/// <summary>
/// One offer's row in the star menu window (a namesake of the scene item): the item's icon, name and progress bar
/// with its step separators, the buy button with the price, and the point where the flying star lands.
/// </summary>
public sealed class StarBuildingItem : Component
{
    public Image? m_itemIcon;
    public GameObject? m_itemProgressBar;
    public Image? m_progressBarImage;
    public Button? m_itemStarButton;
    public Label? m_textStarButton;
    public Label? m_itemTaskText;
    public GameObject? m_starEndPos;
    public GameObject?[] m_progressBarOver = new GameObject?[3];

    public Image? ItemIcon => m_itemIcon;

    public GameObject? ItemProgressBar => m_itemProgressBar;

    public Image? ProgressBarImage => m_progressBarImage;

    public Button? ItemStarButton => m_itemStarButton;

    public Label? TextStarButton => m_textStarButton;

    public Label? ItemTaskText => m_itemTaskText;

    public GameObject? StarEndPos => m_starEndPos;

    public IReadOnlyList<GameObject?> ProgressBarOver => m_progressBarOver;
}
