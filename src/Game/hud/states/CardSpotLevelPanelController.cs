namespace Lanternmoor.Game;

/// <summary>
/// The side state of a card-spot level: the fake-card stack and the skip button for levels with fake cards, the
/// skip press, the line-hint ring on the button when a line hint finds nothing, and the owl of the skip hint
/// when a hint finds nothing. The owl shows, idles for <see cref="GlobalConst.CIRCLEHINT_DURATION"/> seconds and
/// goes, ending the booster's hint; a press while it shows ends it at once. Entered with the level model at level
/// start; its handlers run from initialisation to disposal whether or not it is entered. Leaving the level stops
/// and hides a running hint.
/// </summary>
public class CardSpotLevelPanelController : SidePanelState
{
    private readonly CardSpotModeViewModel m_cardSpotModeViewModel;
    private readonly EventHolder m_eventHolder;
    private readonly Func<Component?> m_coroutineRunner;
    private bool m_isHintAnimationActive;
    private Routine? m_hintAnimationRoutine;

    public CardSpotLevelPanelController(CardSpotModeViewModel viewModel, HudContext context)
        : base(viewModel)
    {
        ArgumentNullException.ThrowIfNull(context);
        m_cardSpotModeViewModel = viewModel;
        m_eventHolder = context.Events;
        m_coroutineRunner = () => context.RoutineRunner() ?? RoutineHost;
    }

    /// <summary>Where the hint runs when the application has no shared runner (the in-game panel).</summary>
    public Component? RoutineHost { get; set; }

    public LevelModel? Level { get; private set; }

    /// <summary>Whether a hint mark (the line-hint ring or the owl) shows on the skip button.</summary>
    public bool IsHintAnimationActive => m_isHintAnimationActive;

    public override void Initialize()
    {
        OnClick(m_cardSpotModeViewModel.m_buttonSkipCard, OnSkipCardButtonClick);
        Own(m_eventHolder.SubscribeOnSetCardSpotSkipButtonAnimationStatusEvent(SetLineHintAnimationStatus));
        Own(m_eventHolder.SubscribeOnEnableCardSpotHintSkipButtonEvent(TriggerHintAnimation));
    }

    public override void Enter(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        Level = levelModel;
        base.Enter();
        var vm = m_cardSpotModeViewModel;
        // Against the bot the card-spot kind is dealt without fake cards, and its skip does nothing: no stack, no button
        // over the bot's plate.
        var fakes = (levelModel.FalseCard >= 1 || levelModel.FakeCount > 0) && !(levelModel.Kind.PlaysOnCards && levelModel.HasBot);
        HudControls.Show(vm.m_fakePanel, fakes);
        HudControls.Show(vm.m_buttonSkipCard, fakes);
        m_isHintAnimationActive = false;
        HudControls.Show(vm.m_lineHintAnimationHolder, false);
        HudControls.Show(vm.m_hintAnimationHolder, false);
    }

    public override void Exit()
    {
        var vm = m_cardSpotModeViewModel;
        HudControls.Show(vm.m_buttonSkipCard, false);
        HudControls.Show(vm.m_fakePanel, false);

        // The level's end also ends its hint, without a finish: the booster service goes with the level.
        StopHintRoutine();
        HudControls.Show(vm.m_hintAnimationHolder, false);
        HudControls.Show(vm.m_lineHintAnimationHolder, false);
        m_isHintAnimationActive = false;
        base.Exit();
    }

    /// <summary>Skips the current card whatever the level panel's buttons are doing, and ends a hint shown on the button.</summary>
    public void OnSkipCardButtonClick()
    {
        m_eventHolder.OnSkipCardButtonClick();
        m_eventHolder.OnAllItemsDeactivate();
        if (m_isHintAnimationActive)
        {
            StopHintAnimation();
            SetLineHintAnimationStatus(false);
        }
    }

    public void SetLineHintAnimationStatus(bool isActive)
    {
        m_isHintAnimationActive = isActive;
        HudControls.Show(m_cardSpotModeViewModel.m_lineHintAnimationHolder, isActive);
    }

    public void TriggerHintAnimation()
    {
        m_isHintAnimationActive = true;
        var runner = m_coroutineRunner();
        if (runner.IsAlive())
        {
            m_hintAnimationRoutine = runner.StartRoutine(HintAnimationRoutine());
        }
    }

    public void StopHintAnimation()
    {
        StopHintRoutine();
        HudControls.Show(m_cardSpotModeViewModel.m_hintAnimationHolder, false);
        m_eventHolder.OnSetHintBoostAnimationFinish(false);
    }

    private void StopHintRoutine()
    {
        var runner = m_coroutineRunner();
        if (m_hintAnimationRoutine is { IsRunning: true } routine && runner.IsAlive())
        {
            runner.StopRoutine(routine);
        }
    }

    private IEnumerator HintAnimationRoutine()
    {
        var vm = m_cardSpotModeViewModel;
        HudControls.Show(vm.m_hintAnimationHolder, true);
        vm.m_hintAnimator?.SetAnimation(0, vm.m_hintShowAnimClip, false);
        yield return null;
        vm.m_hintAnimator?.SetAnimation(0, vm.m_hintIdleAnimClip, true);
        yield return new WaitForSeconds(GlobalConst.CIRCLEHINT_DURATION);

        // Ending on its own clears the mark too, so a later press does not end the booster's hint a second time.
        m_hintAnimationRoutine = null;
        m_isHintAnimationActive = false;
        HudControls.Show(vm.m_lineHintAnimationHolder, false);
        StopHintAnimation();
    }
}
