namespace Lanternmoor.Game;

/// <summary>Map step: on the map an interstitial advertisement may show (the input blocker stays up meanwhile); its end releases. Elsewhere it releases at once.</summary>
public class InterstitialSequence : ISequence
{
    private readonly EventHolder m_eventHolder;
    private ApplicationController? m_applicationController;

    public InterstitialSequence(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public event ISequence.ReleaseHandler? Release;

    public void Initialize() => m_applicationController = ApplicationContainer.Instance?.ApplicationController;

    public void Execute()
    {
        var ads = ApplicationContainer.Instance?.m_ADSController;
        if (m_applicationController is { m_currentScene: SceneLoaded.Map } && ads is not null)
        {
            m_eventHolder.OnSetRaycastBlockerActivity(true);
            ads.ShowInterstitialIfNeeded(_ => OnRelease());
            return;
        }

        OnRelease();
    }

    private void OnRelease() => Release?.Invoke();
}
