namespace Lanternmoor.Game;

/// <summary>
/// The level's exclusive HUD state. So far it shows the level panel and the top bar while current, enters the
/// level's side states at each level start, and exits them all when the level panel closes.
/// </summary>
public class CommonPanelLevelController : InGamePanelState
{
    private readonly CommonLevelViewModel m_commonLevelViewModel;
    private readonly CommonMenuViewModel m_commonMenuViewModel;
    private readonly InGamePanelStateMachine m_inGamePanelStateMachine;
    private readonly HudContext m_context;

    public CommonPanelLevelController(CommonLevelViewModel levelViewModel, CommonMenuViewModel menuViewModel, InGamePanelStateMachine machine, HudContext context)
    {
        m_commonLevelViewModel = levelViewModel;
        m_commonMenuViewModel = menuViewModel;
        m_inGamePanelStateMachine = machine;
        m_context = context;
    }

    /// <summary>Which event side states a level start enters; the events hub answers in a run.</summary>
    public Func<bool> IsBagsEventActive { get; set; } = static () => false;

    public Func<bool> IsFlowersEventActive { get; set; } = static () => false;

    public override void Initialize() => m_context.Events.OnLevelStartEvent += OnLevelStart;

    public override void Enter()
    {
        HudControls.Show(m_commonMenuViewModel.m_commonPanel, true);
        HudControls.Show(m_commonMenuViewModel.m_gamePanel, true);
        HudControls.Show(m_commonMenuViewModel.m_buttonMenu, true);
    }

    public override void Exit()
    {
        HudControls.Show(m_commonMenuViewModel.m_commonPanel, false);
        HudControls.Show(m_commonMenuViewModel.m_gamePanel, false);
        m_inGamePanelStateMachine.ExitMultiple();
    }

    public override void Dispose() => m_context.Events.OnLevelStartEvent -= OnLevelStart;

    private void OnLevelStart(LevelModel levelModel)
    {
        // Only the current level state answers: the event also comes while a first-generation level runs under another state.
        if (m_inGamePanelStateMachine.CurrentState != this)
        {
            return;
        }

        var type = levelModel.m_type ?? string.Empty;
        var isAssociation = type == "associations";
        var isOneOddMode = type is "associativeSeries" or "associativeSeriesTriple";
        m_inGamePanelStateMachine.EnterMultiple<WildCardAnimationController>();
        if (levelModel.BotSpeed > 0f)
        {
            m_inGamePanelStateMachine.EnterMultiple<BotPanelController>();
        }

        if (levelModel.CardSpot >= 1)
        {
            m_inGamePanelStateMachine.EnterMultiple<CardSpotLevelPanelController>(levelModel);
        }

        if (levelModel.Word > 0)
        {
            m_inGamePanelStateMachine.EnterMultiple<WordsPanelController>();
        }

        if (IsBagsEventActive())
        {
            m_inGamePanelStateMachine.EnterMultiple<BagsEventPanelController>(levelModel);
        }

        if (IsFlowersEventActive())
        {
            m_inGamePanelStateMachine.EnterMultiple<FlowerEventPanelController>();
        }

        if (isAssociation || (levelModel.Siluet > 0 && !isOneOddMode))
        {
            m_inGamePanelStateMachine.EnterMultiple<SiluetsLevelPanelController>(levelModel);
        }
    }
}
