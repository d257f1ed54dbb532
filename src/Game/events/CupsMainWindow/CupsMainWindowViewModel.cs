namespace Lanternmoor.Game;

public interface ICupsMainWindowViewModel : IViewModel
{
    Label? TimerText { get; }

    Button? ConfirmButton { get; }

    Button? CloseButton { get; }
}

/// <summary>The controls of the cups invite: the time left, the confirm and close buttons.</summary>
public sealed class CupsMainWindowViewModel : ICupsMainWindowViewModel
{
    public Label? m_timerText;
    public Button? m_confirmButton;
    public Button? m_closeButton;

    public Label? TimerText => m_timerText;

    public Button? ConfirmButton => m_confirmButton;

    public Button? CloseButton => m_closeButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
