namespace Lanternmoor.Game;

/// <summary>References to the one-offer window's controls, set by its template.</summary>
public class OrdinarySpecialOfferViewModel : SaleOfferViewModel
{
    public Button? m_buyButton;
    public Label? m_buttonPriceText;
    public Label? m_buttonCurrencyText;
    public Label? m_discountLabelText;
    public Transform? m_offerHolder;
    public GameObject? m_noAdsBadge;

    public OrdinarySpecialOfferViewModel()
        : base(OrdinaryOfferElement.Build)
    {
    }
}
