namespace Lanternmoor.Game;

/// <summary>
/// The ad-charges check: with a rewarded advertisement loaded, it runs the valid actions and forgets every
/// subscription; without one, it asks for a load and opens the no-ad-placement popup, keeping the subscriptions
/// for the popup's refresh (which checks again) or close (which reports failure and forgets them).
/// Subscriptions live only while one request is open.
/// </summary>
public sealed class AdsChargesCheckService : IAdsChargesCheckService, IAdsChargesCheckUIService
{
    private readonly Stack<Action> disposables = new();
    private readonly EventHolder m_eventHolder;
    private readonly ADSController m_adsController;
    private static readonly Action Empty = static () => { };
    private Action m_onRequestValidAction = Empty;
    private Action m_onRequestRefreshAction = Empty;
    private Action m_onRequestCloseAction = Empty;

    public AdsChargesCheckService(EventHolder eventHolder, ADSController adsController)
    {
        m_eventHolder = eventHolder;
        m_adsController = adsController;
    }

    /// <summary>Subscriptions still held (tests read it).</summary>
    public int SubscriptionCount => disposables.Count;

    public void SubscribeOnValidRequest(Action action)
    {
        m_onRequestValidAction += action;
        disposables.Push(() => m_onRequestValidAction = (m_onRequestValidAction - action) ?? Empty);
    }

    public void SubscribeOnRefreshRequest(Action action)
    {
        m_onRequestRefreshAction += action;
        disposables.Push(() => m_onRequestRefreshAction = (m_onRequestRefreshAction - action) ?? Empty);
    }

    public void SubscribeOnCloseRequest(Action action)
    {
        m_onRequestCloseAction += action;
        disposables.Push(() => m_onRequestCloseAction = (m_onRequestCloseAction - action) ?? Empty);
    }

    public void HandleAdsChargesRequest()
    {
        if (m_adsController.IsAdAvailable())
        {
            var valid = m_onRequestValidAction;
            Dispose();
            valid();
            return;
        }

        Log.Info("[AdsChargesCheckService] No rewarded advertisement is loaded: asking for one and showing the no-ad popup");
        m_adsController.LoadRewardedAd();
        m_eventHolder.OnShowNoAdsPopup();
    }

    public void HandleRefreshRequest() => m_onRequestRefreshAction();

    public void HandleCloseRequest()
    {
        var close = m_onRequestCloseAction;
        Dispose();
        close();
    }

    public void ShowNoAdsWindow() => m_eventHolder.OnShowNoAdsPopup();

    public void Dispose()
    {
        while (disposables.Count > 0)
        {
            disposables.Pop()();
        }
    }
}
