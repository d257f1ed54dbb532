namespace Lanternmoor.Game;

/// <summary>The logic of the no-connection window: each button runs its callback from the runtime data, if any, and then asks to close the window (removed, HUD brought back).</summary>
public class NoWiFiMediator : INoWiFiMediator
{
    private readonly INoWiFiRuntimeData m_runtimeData;
    private readonly EventHolder m_eventHolder;
    private INoWiFiViewModel? m_viewModel;

    public NoWiFiMediator(INoWiFiRuntimeData runtimeData, EventHolder eventHolder)
    {
        m_runtimeData = runtimeData;
        m_eventHolder = eventHolder;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public INoWiFiRuntimeData DataModel => m_runtimeData;

    public INoWiFiViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = (INoWiFiViewModel)viewModel;

    public void OnRetryButtonClick()
    {
        m_runtimeData.OnRetryAction?.Invoke();
        Close();
    }

    public void OnCloseButtonClick()
    {
        m_runtimeData.OnCloseAction?.Invoke();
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
