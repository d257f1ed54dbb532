namespace Lanternmoor.Game;

/// <summary>
/// References to one offer row's controls (set by the row's template) and, once the row is constructed, its
/// offer, its booster kind, its advertisement trigger and its position.
/// </summary>
public class BoosterLandingElementViewModel
{
    public Label? m_boosterHeaderText;
    public Image? m_boosterImage;
    public Label? m_boosterCountText;
    public Button? m_puchaseButton;
    public Label? m_puchaseButtonText;

    /// <summary>The black-and-white look of an advertisement button without charges.</summary>
    public Material? m_bwMaterial;

    /// <summary>Everything of the advertisement offer.</summary>
    public GameObject? m_adViewContainer;
    public Button? m_watchAdButton;
    public Label? m_adCountText;
    public GameObject? m_adCounterObject;

    /// <summary>The recharge label with its countdown.</summary>
    public GameObject? m_adLabelObject;
    public Image? m_adLabelImage;
    public Label? m_adTimerText;

    /// <summary>The crystal purchase inside the advertisement view.</summary>
    public Button? m_adPurchaseButton;
    public Label? m_adPuchaseButtonText;
    public GameObject? m_adIcon;
    public AnimatedRoyalElement? m_animatedRoyalElement;

    /// <summary>The row's seasonal decorations; the row asks for the variant of its position.</summary>
    public SpecialEventDecorationHandler? m_specialEventDecorHandler;

    public BoosterLandingModel? CurrentModel { get; set; }

    public BoosterLandingElement? LandingElement { get; set; }

    public ConsumableLevelBoostType? ConsumableLevelBoostType { get; set; }

    public NonConsumableLevelBoostType? NonConsumableLevelBoostType { get; set; }

    public MotivationTriggerType MotivationTriggerType { get; set; }

    public int ElementIndex { get; set; }
}
