namespace Lanternmoor.Game;

/// <summary>
/// The level HUD's side state of the wild-card display, entered first at every level start. Each entry picks the
/// regular or the experimental mediator by the booster-settings experiment and readies it; from then on the bus's
/// wild-card events, the button and the card animator's time trigger go to that mediator, also after the level
/// has ended. Before the first entry they go nowhere. The state keeps nothing of the cards itself.
/// <para>
/// Lifecycle: <see cref="Initialize"/> once with the panel (subscriptions and both mediators), <see cref="Enter()"/>
/// and <see cref="Exit"/> per level, <see cref="Dispose"/> with the panel.
/// </para>
/// </summary>
public class WildCardAnimationController : InGamePanelState
{
    private readonly WildCardAnimationModel m_wildCardAnimationModel;
    private readonly Func<WildCardAnimationServices> m_servicesSource;
    private WildCardAnimationServices? m_services;
    private WildcardAnimationExperimentalMediator? m_experimentalMediator;
    private WildcardAnimationRegularMediator? m_regularMediator;
    private IWildCardAnimationMediator? m_currentMediator;

    public WildCardAnimationController(WildCardAnimationModel model, HudContext context)
        : this(model, () => WildCardAnimationServices.FromContext(context))
    {
    }

    public WildCardAnimationController(WildCardAnimationModel model, WildCardAnimationServices services)
        : this(model, () => services)
    {
    }

    // The context's services are taken once the panel initialises the state, when the context has them all.
    private WildCardAnimationController(WildCardAnimationModel model, Func<WildCardAnimationServices> servicesSource)
    {
        m_wildCardAnimationModel = model;
        m_servicesSource = servicesSource;
    }

    /// <summary>The mediator chosen at the last entry; none before the first.</summary>
    public IWildCardAnimationMediator? CurrentMediator => m_currentMediator;

    public WildcardAnimationRegularMediator? RegularMediator => m_regularMediator;

    public WildcardAnimationExperimentalMediator? ExperimentalMediator => m_experimentalMediator;

    public override void Initialize()
    {
        base.Initialize();
        m_services = m_servicesSource();
        InitializeEvents(m_services.Events);
        m_experimentalMediator = new WildcardAnimationExperimentalMediator(m_wildCardAnimationModel, m_services);
        m_regularMediator = new WildcardAnimationRegularMediator(m_wildCardAnimationModel, m_services);
    }

    public override void Enter()
    {
        base.Enter();
        if (m_services is null)
        {
            return;
        }

        // Chosen afresh every level: a configuration refresh between levels may switch the display.
        m_currentMediator = m_services.IsBoosterSettingsExperimentActive() ? m_experimentalMediator : m_regularMediator;
        OnLevelEnterAction();
    }

    public override void Exit()
    {
        base.Exit();
        m_currentMediator?.ResetWildCardController();
    }


    private void OnLevelEnterAction()
    {
        m_currentMediator?.InitWildCardPositionsForAnim();
        m_currentMediator?.InitializeWildCardAnimator();
    }

    private void InitializeEvents(EventHolder e)
    {
        Own(e.SubscribeOnPlayWildcardDefaultAnimationEvent(TriggerWildCardDefaultAnimation));
        Own(e.SubscribeOnPlayWildcartMatchAnimationEvent(PlayWildcardMatchAnimation));
        if (m_wildCardAnimationModel.WildcardAnimator is { } animator)
        {
            Hear(() => animator.OnTimeTrigger += OnCreationAnimationEnd, () => animator.OnTimeTrigger -= OnCreationAnimationEnd);
        }

        Own(e.SubscribeOnEnableDisbleAnimWildCardEvent(SetShakingRoutineActivity));
        var button = m_wildCardAnimationModel.WildcardButton;
        OnClick(button, OnWildcardClick);
        Own(e.SubscribeOnPlayWildCardEventCreationAnimationEvent(PlayWildCardEventCreationAnimation));
        Own(e.SubscribeOnPlayWildCardAddAnimationEvent(PlayWildCardAddAnimation));
    }

    private void TriggerWildCardDefaultAnimation(Action onFinish) => m_currentMediator?.TriggerWildCardDefaultAnimation(onFinish);

    private void PlayWildcardMatchAnimation(Vector3 position, Action onFinish) => m_currentMediator?.PlayWildcardMatchAnimation(position, onFinish);

    private void OnCreationAnimationEnd() => m_currentMediator?.OnCreationAnimationEnd();

    private void SetShakingRoutineActivity(bool flag) => m_currentMediator?.SetShakingRoutineActivity(flag);

    private void OnWildcardClick() => m_currentMediator?.OnWildcardClick();

    private void PlayWildCardEventCreationAnimation() => m_currentMediator?.PlayWildCardEventCreationAnimation();

    private void PlayWildCardAddAnimation(int addedCardCount, bool isEventAdd) => m_currentMediator?.PlayWildCardAddAnimation(addedCardCount, isEventAdd);
}
