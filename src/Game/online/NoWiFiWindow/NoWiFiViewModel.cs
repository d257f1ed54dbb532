namespace Lanternmoor.Game;

/// <summary>References to the no-connection window's buttons, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class NoWiFiViewModel : INoWiFiViewModel
{
    public Button? m_retryButton;
    public Button? m_closeButton;

    public Button? RetryButton => m_retryButton;

    public Button? CloseButton => m_closeButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
