namespace Lanternmoor.Game;

/// <summary>The old royal club window's controls.</summary>
public interface IOldRoyalClubViewModel : IViewModel
{
    Button? BuyButton { get; }

    Button? CloseButton { get; }

    Button? CloseTipButton { get; }
}

/// <summary>References to the old royal club window's controls, set by its template: the buy and close buttons, the avatar, price and bonus, and the eleven tips.</summary>
public class OldRoyalClubViewModel : IOldRoyalClubViewModel
{
    public Button? m_buyButton;
    public Button? m_closeButton;
    public Button? m_closeTipButton;
    public Image? m_avatarImage;
    public Label? m_priceText;
    public Label? m_priceCurrencyText;
    public Label? m_bonusPercentText;
    public float m_tipLifetimeDuration = 2f;
    public Dictionary<RoyalClubTipType, Button> m_tipButtons = new();
    public List<RoyalClubTipsElement> m_tips = new();

    public Button? BuyButton => m_buyButton;

    public Button? CloseButton => m_closeButton;

    public Button? CloseTipButton => m_closeTipButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
