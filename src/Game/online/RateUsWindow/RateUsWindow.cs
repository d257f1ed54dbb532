using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The rate-us window's view: its close and rate buttons go to the mediator.</summary>
public class RateUsWindow : BaseWindow
{
    public RateUsWindowViewModel m_viewModel = new();
    private IRateUsWindowMediator? m_mediator;

    public IRateUsWindowMediator? Mediator => m_mediator;

    public RateUsWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(RateUsWindowMediator mediator)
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
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
        m_viewModel.RateButton?.OnClick.AddListener(OnRate);
    }

    private void DisposeButtons()
    {
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
        m_viewModel.RateButton?.OnClick.RemoveListener(OnRate);
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();

    private void OnRate() => m_mediator?.OnRateButtonClick();
}
