namespace Lanternmoor.Game;

/// <summary>The ad-trigger window's message and its watch, shop and close buttons; the view sets <see cref="ThisWindow"/>.</summary>
public class AdsTriggerViewModel : IViewModel
{
    public Label? m_message;
    public Button? m_adButton;
    public Button? m_shopButton;
    public Button? m_closeButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
