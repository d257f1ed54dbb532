namespace Lanternmoor.Game;

/// <summary>
/// The no-ad-placement popup: close tells the requester its advertisement failed and lets the check forget it;
/// refresh closes the popup and, 300 ms of real time later, runs the check again (the advertisement shows if it has
/// loaded meanwhile, else the popup comes back). The wait outlives the popup.
/// </summary>
public class NoAdPlacementMediator : WindowMediator<NoAdPlacementViewModel>, INoAdPlacementMediator
{
    public const float RefreshDelaySeconds = 0.3f;

    private readonly IAdsChargesCheckUIService m_uiAdsService;

    public NoAdPlacementMediator(IAdsChargesCheckUIService uiAdsService, EventHolder eventHolder)
        : base(eventHolder)
    {
        m_uiAdsService = uiAdsService;
    }

    public void OnCloseButtonClick()
    {
        m_uiAdsService.HandleCloseRequest();
        CloseThisWindow();
    }

    public void OnRefreshButtonClick()
    {
        CloseThisWindow();
        Tweens.DelayedCall(RefreshDelaySeconds, m_uiAdsService.HandleRefreshRequest, unscaled: true);
    }
}
