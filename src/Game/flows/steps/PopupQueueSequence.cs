namespace Lanternmoor.Game;

/// <summary>
/// Map step: on the map, with no tutorial and no window showing, the popup queue shows its offers; the last one's
/// close releases. While one of its popups is open, or the advertisement one of them started plays, the step waits
/// on the player, however long they read, buy or watch.
/// </summary>
public class PopupQueueSequence : IPlayerPacedSequence
{
    private readonly EventHolder m_eventHolder;
    private readonly IGameState m_gameState;
    private readonly SessionDataContainer m_sessionData;
    private readonly PopupQueueController m_popupQueueController;
    private readonly TutorialController m_tutorialController;
    private readonly Lazy<IApplicationState> m_application;
    private IApplicationState? m_applicationController;
    private readonly SessionDataContainer m_sessionDataContainer;
    private readonly ADSController m_adsController;

    /// <param name="applicationController">Made when the application container starts, after the sequences are.</param>
    public PopupQueueSequence(IGameState gameState, SessionDataContainer sessionData, EventHolder eventHolder, PopupQueueController popupQueueController, TutorialController tutorialController, Lazy<IApplicationState> applicationController, ADSController adsController)
    {
        m_adsController = adsController;
        m_tutorialController = tutorialController;
        m_application = applicationController;
        m_popupQueueController = popupQueueController;
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_sessionData = sessionData;
        m_sessionDataContainer = sessionData;
    }

    public event ISequence.ReleaseHandler? Release;

    public bool IsWaitingForPlayer => m_popupQueueController.IsPopupSequenceActive && (m_popupQueueController.IsAnyWindowOpen?.Invoke() == true || m_adsController.IsShowingAd);

    public void Initialize() => m_applicationController = m_application.Value;

    public void Execute()
    {
        var mayLaunch = m_applicationController is { CurrentScene: SceneLoaded.Map }
            && m_tutorialController is not { m_isActiveTutorial: true }
            && !m_sessionDataContainer.IsShowWindow
            && !m_sessionDataContainer.IsShowPopUpWindow;

        // The wheel of fortune's spin result still waits to be shown while its state is not -1.
        if (mayLaunch && m_gameState.GetStateFloatValue(GlobalConst.WOF_ANIM_STATE, -1f) == -1f)
        {
            m_eventHolder.OnSetRaycastBlockerActivity(true);
            m_popupQueueController.ShowOffers(OnRelease);
            return;
        }

        OnRelease();
    }

    private void OnRelease() => Release?.Invoke();
}
