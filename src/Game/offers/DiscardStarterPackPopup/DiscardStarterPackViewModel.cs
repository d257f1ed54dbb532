namespace Lanternmoor.Game;

/// <summary>The discard window's two buttons.</summary>
public interface IDiscardStarterPackViewModel : IViewModel
{
    Button? TakeOfferButton { get; }

    Button? DiscardOfferButton { get; }

    Image? Box { get; }
}

/// <summary>References to the discard window's controls, set by its template.</summary>
public class DiscardStarterPackViewModel : IDiscardStarterPackViewModel
{
    public Button? m_takeOfferButton;
    public Button? m_discardOfferButton;
    public Image? m_box;

    public Button? TakeOfferButton => m_takeOfferButton;

    public Button? DiscardOfferButton => m_discardOfferButton;

    public Image? Box => m_box;

    public BaseWindow ThisWindow { get; set; } = null!;
}
