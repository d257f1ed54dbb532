/*
 * Carries the profile settings window's controls from the template that fills the fields to the
 * view and mediator that read the properties.
 */
namespace Lanternmoor.Game;

/// <summary>References to the profile settings window's controls, set by its template.</summary>
public class OptionsProfileViewModel : IOptionsProfileViewModel
{
    public Label? m_inputField;
    public Button? m_closeButton;
    public Button? m_confirmButton;
    /// <summary>
    /// The plate around the m_inputField label, exposed as InputFieldButton; a tap opens renaming.
    /// </summary>
    public Button? m_inputtext;
    public Transform? m_avatarsContainer;

    public BaseWindow ThisWindow { get; set; } = null!;

    public Label? InputField => m_inputField;

    public Button? CloseButton => m_closeButton;

    public Button? ConfirmButton => m_confirmButton;

    public Button? InputFieldButton => m_inputtext;

    public Transform? AvatarsContainer => m_avatarsContainer;
}
