using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The no-ad-placement popup the ad-charges check opens when no rewarded advertisement is loaded: refresh or close.</summary>
public class NoAdPlacementPopup : BaseWindow
{
    public NoAdPlacementViewModel m_viewModel = new();
    private INoAdPlacementMediator? m_mediator;

    public INoAdPlacementMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(INoAdPlacementMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_closeButton?.OnClick.AddListener(OnClose);
        m_viewModel.m_refreshButton?.OnClick.AddListener(OnRefresh);
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.m_closeButton?.OnClick.RemoveListener(OnClose);
        m_viewModel.m_refreshButton?.OnClick.RemoveListener(OnRefresh);
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();

    private void OnRefresh() => m_mediator?.OnRefreshButtonClick();
}
