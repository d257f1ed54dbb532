using Lanternmoor.Engine;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// The no-ad-placement popup: close tells the requester its advertisement failed and lets the check forget it;
/// refresh closes the popup and, 300 ms of real time later, runs the check again (the advertisement shows if it has
/// loaded meanwhile, else the popup comes back). The wait outlives the popup.
/// </summary>
public class NoAdPlacementMediator : INoAdPlacementMediator
{
    public const float RefreshDelaySeconds = 0.3f;

    private readonly IAdsChargesCheckUIService m_uiAdsService;
    private readonly EventHolder m_eventHolder;
    private NoAdPlacementViewModel? m_viewModel;

    public NoAdPlacementMediator(IAdsChargesCheckUIService uiAdsService, EventHolder eventHolder)
    {
        m_uiAdsService = uiAdsService;
        m_eventHolder = eventHolder;
    }

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as NoAdPlacementViewModel;

    public void OnCloseButtonClick()
    {
        m_uiAdsService.HandleCloseRequest();
        Close();
    }

    public void OnRefreshButtonClick()
    {
        Close();
        Tweens.DelayedCall(RefreshDelaySeconds, m_uiAdsService.HandleRefreshRequest, unscaled: true);
    }

    private void Close()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }
}
