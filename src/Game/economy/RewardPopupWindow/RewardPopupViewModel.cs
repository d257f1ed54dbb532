namespace Lanternmoor.Game;

/// <summary>References to the reward popup's controls, set by its template.</summary>
public class RewardPopupViewModel : IViewModel
{
    public Label? m_titleText;
    public Label? m_rewardText;
    public GameObject? m_energyObject;
    public GameObject? m_crystalObject;

    /// <summary>How many crystals the gift gives, on the crystals' picture.</summary>
    public Label? m_crystalAmountText;
    public Button? m_showAdButton;
    public Button? m_closeButton;
    public Label? m_energyCount;
    public Image? m_infinityEnergySign;
    public RectTransform? m_energyBarRect;
    public Button? m_energyButton;
    public Label? m_crystalCount;
    public Button? m_crystalsButton;
    public Button? m_getFreeCrystalsButton;
    public GameObject? m_crystalsAdLabel;
    public Label? m_crystalsAdTimerText;
    public Material m_bwMaterial = Material.Greyscale;
    public GameObject? m_adIcon;
    public AnimatedRoyalElement? m_animatedRoyalElement;

    public BaseWindow ThisWindow { get; set; } = null!;
}
