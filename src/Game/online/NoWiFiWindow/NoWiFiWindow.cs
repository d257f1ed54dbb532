namespace Lanternmoor.Game;

/// <summary>The no-connection window: retry and close, each bound to the mediator from creation until the window is let go.</summary>
public class NoWiFiWindow : BaseWindow<NoWiFiViewModel, NoWiFiMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.RetryButton, () => Mediator?.OnRetryButtonClick());
        OnClick(m_viewModel.CloseButton, () => Mediator?.OnCloseButtonClick());
    }
}
