namespace Lanternmoor.Game;

/// <summary>
/// The data source window's logic: the runtime data's header and message on show (the usual texts when it brings none); the local button runs the
/// local choice, the cloud button the cloud choice (each only when given), then the click sound and the close.
/// </summary>
public class DataSourceSelectionMediator : WindowMediator<DataSourceSelectionRuntimeData, DataSourceSelectionViewModel>, IDataSourceSelectionMediator
{
    /// <summary>The texts shown when the request brings none (the terms the cloud save's only raiser would pass).</summary>
    public const string HeaderTerm = "common/data_source_selection_header";
    public const string MessageTerm = "common/data_source_selection_body";

    private readonly AudioController m_audio;
    private readonly LocalizationService m_localization;

    public DataSourceSelectionMediator(DataSourceSelectionRuntimeData dataModel, EventHolder eventHolder, LocalizationService localization, AudioController audio)
        : base(dataModel, eventHolder)
    {
        m_localization = localization;
        m_audio = audio;
    }

    public void ExecutShow()
    {
        if (m_viewModel?.HeaderText is { } header)
        {
            header.Text = m_localization.GivenOr(m_dataModel.HeaderText, HeaderTerm);
        }

        if (m_viewModel?.MessageText is { } message)
        {
            message.Text = m_localization.GivenOr(m_dataModel.MessageText, MessageTerm);
        }
    }

    public void OnOkButtonClick()
    {
        m_dataModel.OnLocalSaveAction?.Invoke();
        ClickAndClose();
    }

    public void OnCancelButtonClick()
    {
        m_dataModel.OnSourceAction?.Invoke();
        ClickAndClose();
    }

    public void OnCloseButtonClick() => ClickAndClose();

    private void ClickAndClose()
    {
        m_audio.OnButtonClickSound();
        CloseThisWindow();
    }
}
