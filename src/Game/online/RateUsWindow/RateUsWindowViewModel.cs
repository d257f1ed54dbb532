namespace Lanternmoor.Game;

/// <summary>References to the rate-us window's controls, set by its template.</summary>
public class RateUsWindowViewModel : IRateUsWindowViewModel
{
    public Button? m_closeButton;
    public Button? m_rateButton;

    public Button? CloseButton => m_closeButton;

    public Button? RateButton => m_rateButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
