namespace Lanternmoor.Game;

/// <summary>
/// The logic of the wide confirm dialog: fills the header and message on every show; confirm runs the confirm
/// callback, clicks and closes with the HUD brought back, cancel runs the cancel callback, clicks and closes
/// without. The callbacks are taken (and cleared) only when a button runs, never when the dialog is shown.
/// </summary>
public class ConfirmMessageWideWindowMediator : WindowMediator<ConfirmMessageWideWindowDataModel, IConfirmMessageWideWindowViewModel>, IConfirmMessageWideWindowMediator
{
    private readonly AudioController m_audio;

    public ConfirmMessageWideWindowMediator(ConfirmMessageWideWindowDataModel dataModel, EventHolder eventHolder, AudioController audio)
        : base(dataModel, eventHolder)
    {
        m_audio = audio;
    }

    public void ExecutShow()
    {
        if (m_viewModel?.HeaderText is { } header)
        {
            header.Text = m_dataModel.Header ?? string.Empty;
        }

        if (m_viewModel?.MessageText is { } message)
        {
            message.Text = m_dataModel.Message ?? string.Empty;
        }
    }

    public void OnOkButtonClick()
    {
        var confirm = TakeCallbacks().Confirm;
        confirm?.Invoke();
        Click();
        Close(isShowPanel: true);
    }

    public void OnCancelButtonClick()
    {
        var cancel = TakeCallbacks().Cancel;
        cancel?.Invoke();
        Click();
        Close(isShowPanel: false);
    }

    private (Action? Confirm, Action? Cancel) TakeCallbacks()
    {
        var taken = (m_dataModel.ConfirmAction, m_dataModel.CancelAction);
        m_dataModel.ConfirmAction = null;
        m_dataModel.CancelAction = null;
        return taken;
    }

    private void Click()
    {
        m_audio.PlaySound(GlobalConst.BUTTON_CLICK);
    }

    private void Close(bool isShowPanel)
    {
        if (m_viewModel is not null)
        {
            m_eventHolder.OnWindowCloseNew(m_viewModel.ThisWindow, true, isShowPanel);
        }
    }
}
