using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>References to the profile settings window's controls, set by its template.</summary>
public class OptionsProfileViewModel : IOptionsProfileViewModel
{
    public BaseWindow? m_thisWindow;
    public Label? m_inputField;
    public Button? m_closeButton;
    public Button? m_confirmButton;
    public Button? m_inputtext;
    public Transform? m_avatarsContainer;

    public BaseWindow ThisWindow
    {
        get => m_thisWindow!;
        set => m_thisWindow = value;
    }

    public Label? InputField => m_inputField;

    public Button? CloseButton => m_closeButton;

    public Button? ConfirmButton => m_confirmButton;

    public Button? InputFieldButton => m_inputtext;

    public Transform? AvatarsContainer => m_avatarsContainer;
}
