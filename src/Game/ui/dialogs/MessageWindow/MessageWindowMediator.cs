namespace Lanternmoor.Game;

/// <summary>
/// The logic of the message dialog: fills the texts from the runtime data on every show, and on OK runs the
/// caller's callback first and then asks the window manager to close the dialog (removed, HUD brought back).
/// </summary>
public class MessageWindowMediator : WindowMediator<MessageWindowDataModel, IMessageWindowViewModel>, IMessageWindowMediator
{
    public const string OkTerm = "common/btn_ok";

    private readonly LocalizationService m_localization;

    public MessageWindowMediator(MessageWindowDataModel messageWindowDataModel, EventHolder eventHolder, LocalizationService localization)
        : base(messageWindowDataModel, eventHolder) => m_localization = localization;

    public void ExecutShow()
    {
        if (m_viewModel is null)
        {
            return;
        }

        if (!string.IsNullOrEmpty(m_dataModel.Message) && m_viewModel.Message is { } message)
        {
            message.Text = m_dataModel.Message;
        }

        if (!string.IsNullOrEmpty(m_dataModel.Header) && m_viewModel.Header is { } header)
        {
            header.Text = m_dataModel.Header;
        }

        if (m_viewModel.Button is { } button)
        {
            button.Text = m_localization.GivenOr(m_dataModel.ButtonOk, OkTerm);
        }
    }

    public void OnOkButtonClick()
    {
        m_dataModel.OnOk?.Invoke();
        CloseThisWindow();
    }
}
