namespace Lanternmoor.Game;

/// <summary>The no-ad-placement popup the ad-charges check opens when no rewarded advertisement is loaded: refresh or close.</summary>
public class NoAdPlacementPopup : BaseWindow<NoAdPlacementViewModel, INoAdPlacementMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.m_closeButton, OnClose);
        OnClick(m_viewModel.m_refreshButton, OnRefresh);
    }

    private void OnClose() => Mediator?.OnCloseButtonClick();

    private void OnRefresh() => Mediator?.OnRefreshButtonClick();
}
