using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The no-connection window: retry and close, each bound to the mediator from creation until the window is let go.</summary>
public class NoWiFiWindow : BaseWindow
{
    public NoWiFiViewModel m_viewModel = new();
    private NoWiFiMediator? m_mediator;

    public NoWiFiMediator? Mediator => m_mediator;

    public NoWiFiViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(NoWiFiMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        InitializeButtons();
    }

    public override void Dispose()
    {
        base.Dispose();
        DisposeButtons();
    }

    private void InitializeButtons()
    {
        m_viewModel.RetryButton?.OnClick.AddListener(OnRetry);
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
    }

    private void DisposeButtons()
    {
        m_viewModel.RetryButton?.OnClick.RemoveListener(OnRetry);
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
    }

    private void OnRetry() => m_mediator?.OnRetryButtonClick();

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}
