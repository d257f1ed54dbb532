namespace Lanternmoor.Game;

/// <summary>
/// The logic of the question dialog: fills the texts on every show and, for either answer, runs the caller's
/// callback of that answer and then asks to be closed (removed, HUD brought back).
/// </summary>
public class YesNoDialogMediator : IYesNoDialogMediator
{
    public const string YesTerm = "common/btn_yes";
    public const string NoTerm = "common/btn_no";

    private readonly YesNoDialogDataModel m_dataModel;
    private readonly EventHolder m_eventHolder;
    private IYesNoDialogViewModel? m_viewModel;

    public YesNoDialogMediator(YesNoDialogDataModel dataModel, EventHolder eventHolder)
    {
        m_dataModel = dataModel;
        m_eventHolder = eventHolder;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public YesNoDialogDataModel DataModel => m_dataModel;

    public IYesNoDialogViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = (IYesNoDialogViewModel)viewModel;

    public void ExecutShow()
    {
        if (m_viewModel is null)
        {
            return;
        }

        var hasHeader = !string.IsNullOrEmpty(m_dataModel.Header);
        if (m_viewModel.Header is { } header)
        {
            header.Text = m_dataModel.Header ?? string.Empty;
        }

        m_viewModel.HeaderPlate?.SetActive(hasHeader);
        if (m_viewModel.Message is { } message)
        {
            message.Text = m_dataModel.Message ?? string.Empty;
        }

        if (m_viewModel.YesText is { } yes)
        {
            yes.Text = string.IsNullOrEmpty(m_dataModel.YesBttonText) ? LocalizedTerm.Get(YesTerm) : m_dataModel.YesBttonText;
        }

        if (m_viewModel.NoText is { } no)
        {
            no.Text = string.IsNullOrEmpty(m_dataModel.NoButtonText) ? LocalizedTerm.Get(NoTerm) : m_dataModel.NoButtonText;
        }
    }

    public void OnYesButtonClick()
    {
        m_dataModel.OnYes?.Invoke();
        Close();
    }

    public void OnNoButtonClick()
    {
        m_dataModel.OnNo?.Invoke();
        Close();
    }

    private void Close()
    {
        if (m_viewModel is not null)
        {
            m_eventHolder.OnWindowCloseNew(m_viewModel.ThisWindow, true, true);
        }
    }
}
