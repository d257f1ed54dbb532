namespace Lanternmoor.Game;

/// <summary>References to the two-offer window's controls, set by its template.</summary>
public class SpecialEventOfferViewModel : SaleOfferViewModel
{
    public Transform? m_leftOfferHolder;
    public Transform? m_rightOfferHolder;

    public SpecialEventOfferViewModel()
        : base(PersonalOfferElement.Build)
    {
    }
}
