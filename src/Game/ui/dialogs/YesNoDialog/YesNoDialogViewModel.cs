namespace Lanternmoor.Game;

/// <summary>References to the question dialog's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class YesNoDialogViewModel : IYesNoDialogViewModel
{
    public Button? m_yesButton;
    public Button? m_noButton;
    public Label? m_header;
    public GameObject? m_headerPlate;
    public Label? m_message;
    public Label? m_yesText;
    public Label? m_noText;

    public Button? YesButton => m_yesButton;

    public Button? NoButton => m_noButton;

    public Label? Header => m_header;

    public GameObject? HeaderPlate => m_headerPlate;

    public Label? Message => m_message;

    public Label? YesText => m_yesText;

    public Label? NoText => m_noText;

    public BaseWindow ThisWindow { get; set; } = null!;
}
