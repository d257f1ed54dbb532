namespace Lanternmoor.Game;

/// <summary>References to the choose-avatar window's controls, set by its template.</summary>
public class ChooseAvatarWindowViewModel : IChooseAvatarWindowViewModel
{
    public Label? m_inputField;
    public Button? m_okButton;
    public Transform? m_avatarsContainer;

    public Label? InputField => m_inputField;

    public Button? ConfirmButton => m_okButton;

    public Transform? AvatarsContainer => m_avatarsContainer;

    public BaseWindow ThisWindow { get; set; } = null!;
}
