namespace Lanternmoor.Game;

/// <summary>The discard window's two buttons.</summary>
public interface IDiscardStarterPackViewModel : IViewModel
{
    Button? TakeOfferButton { get; }

    Button? DiscardOfferButton { get; }

    Image? Box { get; }

    /// <summary>The "AD" mark on Take: the box opens through an advertisement.</summary>
    GameObject? AdIcon { get; }
}

/// <summary>References to the discard window's controls, set by its template.</summary>
public class DiscardStarterPackViewModel : IDiscardStarterPackViewModel
{
    public Button? m_takeOfferButton;
    public Button? m_discardOfferButton;
    public Image? m_box;
    public GameObject? m_adIcon;

    public Button? TakeOfferButton => m_takeOfferButton;

    public Button? DiscardOfferButton => m_discardOfferButton;

    public Image? Box => m_box;

    public GameObject? AdIcon => m_adIcon;

    public BaseWindow ThisWindow { get; set; } = null!;
}
