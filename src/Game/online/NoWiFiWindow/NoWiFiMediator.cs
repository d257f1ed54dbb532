namespace Lanternmoor.Game;

/// <summary>The logic of the no-connection window: each button runs its callback from the runtime data, if any, and then asks to close the window (removed, HUD brought back).</summary>
public class NoWiFiMediator : WindowMediator<INoWiFiRuntimeData, INoWiFiViewModel>, INoWiFiMediator
{
    public NoWiFiMediator(INoWiFiRuntimeData runtimeData, EventHolder eventHolder)
        : base(runtimeData, eventHolder)
    {
    }

    public void OnRetryButtonClick()
    {
        m_dataModel.OnRetryAction?.Invoke();
        CloseThisWindow();
    }

    public void OnCloseButtonClick()
    {
        m_dataModel.OnCloseAction?.Invoke();
        CloseThisWindow();
    }
}
