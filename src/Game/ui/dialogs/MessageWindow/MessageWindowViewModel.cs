namespace Lanternmoor.Game;

/// <summary>References to the message dialog's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class MessageWindowViewModel : IMessageWindowViewModel
{
    public Button? m_okButton;
    public Label? m_header;
    public Label? m_message;
    public Label? m_button;

    public Button? OkButton => m_okButton;

    public Label? Header => m_header;

    public Label? Message => m_message;

    public Label? Button => m_button;

    public BaseWindow ThisWindow { get; set; } = null!;
}
