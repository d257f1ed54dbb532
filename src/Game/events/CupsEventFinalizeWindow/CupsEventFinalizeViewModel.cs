/*
 * Carries the controls of the cups end window from the template, which writes the public fields,
 * to the mode controllers, which read them through the interface. The references stay null until
 * CupsEventFinalizeTemplate.Build fills them, so the controllers check them before use.
 */
namespace Lanternmoor.Game;

public interface ICupsEventFinalizeViewModel : IViewModel
{
    Button? CloseButton { get; }

    Button? ConfirmButton { get; }

    Label? TimerText { get; }

    Label? BodyText { get; }

    GameObject? DecorationObject { get; }

    GameObject? ConfirmButtonObject { get; }
}

/// <summary>The cups end window's controls: close and confirm, the countdown, the message and the calculating decoration.</summary>
public sealed class CupsEventFinalizeViewModel : ICupsEventFinalizeViewModel
{
    public Button? m_closeButton;
    public Button? m_confirmButton;
    public Label? m_timerText;
    public Label? m_bodyText;
    public GameObject? m_decorationObject;
    public GameObject? m_confirmButtonObject;

    public Button? CloseButton => m_closeButton;

    public Button? ConfirmButton => m_confirmButton;

    public Label? TimerText => m_timerText;

    public Label? BodyText => m_bodyText;

    public GameObject? DecorationObject => m_decorationObject;

    public GameObject? ConfirmButtonObject => m_confirmButtonObject;

    /// <summary>
    /// Null until it is set, despite its type; the controllers pass it to OnWindowCloseNew, so it
    /// must be set before a close.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
