namespace Lanternmoor.Game;

/// <summary>Map step: on the map an interstitial advertisement may show (the input blocker stays up meanwhile); its end releases. Elsewhere it releases at once.</summary>
public class InterstitialSequence : ISequence
{
    private readonly EventHolder m_eventHolder;
    private readonly ADSController m_adsController;
    private ApplicationController? m_applicationController;

    public InterstitialSequence(EventHolder eventHolder, ADSController adsController)
    {
        m_eventHolder = eventHolder;
        m_adsController = adsController;
    }

    public event ISequence.ReleaseHandler? Release;

    public void Initialize() => m_applicationController = ApplicationContainer.Instance?.ApplicationController;

    public void Execute()
    {
        if (m_applicationController is { m_currentScene: SceneLoaded.Map })
        {
            m_eventHolder.OnSetRaycastBlockerActivity(true);
            m_adsController.ShowInterstitialIfNeeded(_ => OnRelease());
            return;
        }

        OnRelease();
    }

    private void OnRelease() => Release?.Invoke();
}
