/*
 * Holds the controls that CreateProfileTemplate.Build stores in the public fields; the mediator
 * reads them through get-only properties, so it can change a control but not swap it, and must
 * allow for null.
 */
namespace Lanternmoor.Game;

/// <summary>References to the create-profile window's controls, set by its template.</summary>
public class OptionsCreateProfileViewModel : IOptionsCreateProfileViewModel
{
    public InputField? m_inputField;
    public Button? m_buttonOk;
    public Button? m_buttonCancel;
    public Label? m_limitNote;

    public InputField? InputField => m_inputField;

    public Button? ButtonOk => m_buttonOk;

    public Button? ButtonCancel => m_buttonCancel;

    public Label? LimitNote => m_limitNote;

    public BaseWindow ThisWindow { get; set; } = null!;
}
