namespace Lanternmoor.Game;

/// <summary>References to the wide confirm dialog's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class ConfirmMessageWideWindowViewModel : IConfirmMessageWideWindowViewModel
{
    public Label? m_headerText;
    public Label? m_messageText;
    public Button? m_confirmButton;
    public Button? m_cancelButton;

    public Label? HeaderText => m_headerText;

    public Label? MessageText => m_messageText;

    public Button? ConfirmButton => m_confirmButton;

    public Button? CancelButton => m_cancelButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
