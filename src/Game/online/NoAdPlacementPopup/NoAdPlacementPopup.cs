namespace Lanternmoor.Game;

/// <summary>The no-ad-placement popup the ad-charges check opens when no rewarded advertisement is loaded: refresh or close.</summary>
public class NoAdPlacementPopup : BaseWindow<NoAdPlacementViewModel, INoAdPlacementMediator>
{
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

    private void OnClose() => Mediator?.OnCloseButtonClick();

    private void OnRefresh() => Mediator?.OnRefreshButtonClick();
}
