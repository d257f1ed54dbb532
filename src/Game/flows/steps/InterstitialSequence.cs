namespace Lanternmoor.Game;

/// <summary>
/// Map step: on the map an interstitial advertisement may show (the input blocker stays up meanwhile); its end
/// releases. Elsewhere it releases at once. While the advertisement plays the step waits on the player, who may
/// take their time over it, and is not reported as stuck.
/// </summary>
public class InterstitialSequence : SequenceStep, IPlayerPacedSequence
{
    private readonly EventHolder m_eventHolder;
    private readonly ADSController m_adsController;
    private readonly Lazy<IApplicationState> m_application;
    private IApplicationState? m_applicationController;

    /// <param name="applicationController">Made when the application container starts, after the sequences are.</param>
    public InterstitialSequence(EventHolder eventHolder, ADSController adsController, Lazy<IApplicationState> applicationController)
    {
        m_eventHolder = eventHolder;
        m_adsController = adsController;
        m_application = applicationController;
    }

    public bool IsWaitingForPlayer => m_adsController.IsShowingAd;

    public override void Initialize() => m_applicationController = m_application.Value;

    public override void Execute()
    {
        if (m_applicationController is { CurrentScene: SceneLoaded.Map })
        {
            m_eventHolder.OnSetRaycastBlockerActivity(true);
            m_adsController.ShowInterstitialIfNeeded(_ => OnRelease());
            return;
        }

        OnRelease();
    }
}
