namespace Lanternmoor.Game;

/// <summary>
/// The match-three side of the level panel: the moves, the two goals and the hammer button. The level panel enters
/// it for a kind with <see cref="LevelHudSides.MatchThree"/>; on entry it asks the running level for what to show
/// (<c>OnGetMatchThreePanelEvent</c>) and then follows the level's news (<c>OnMatchThreePanelChangedEvent</c>). The
/// hammer button raises <c>OnEraseButtonClickEvent</c>, which the first-generation level controller answers.
/// </summary>
public sealed class MatchThreeLevelPanelController : SidePanelState
{
    private readonly MatchThreeModeViewModel m_viewModel;
    private readonly EventHolder m_eventHolder;
    private Legacy.MatchThreePanelState? m_shown;

    public MatchThreeLevelPanelController(MatchThreeModeViewModel viewModel, HudContext context)
        : base(viewModel)
    {
        ArgumentNullException.ThrowIfNull(context);
        m_viewModel = viewModel;
        m_eventHolder = context.Events;
    }

    /// <summary>What the side shows now; none before the level told it anything.</summary>
    public Legacy.MatchThreePanelState? Shown => m_shown;

    public override void Initialize()
    {
        Own(m_eventHolder.SubscribeOnMatchThreePanelChangedEvent(Show));
        OnClick(m_viewModel.m_hammerButton, () => m_eventHolder.OnEraseButtonClick());
    }

    public override void Enter()
    {
        base.Enter();
        HudControls.SetSpriteIfAny(m_viewModel.m_hammerIcon, Legacy.MatchThreePictures.HammerSprite());
        if (m_eventHolder.GetMatchThreePanel() is { } state)
        {
            Show(state);
        }
    }

    /// <summary>Shows the level's moves, goals and hammer.</summary>
    public void Show(Legacy.MatchThreePanelState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        m_shown = state;
        var vm = m_viewModel;
        if (vm.m_moves.IsAlive())
        {
            HudControls.SetText(vm.m_moves, vm.m_moves.Term(state.MovesLeft ? "Level/moves_left" : "Level/moves_made", state.Moves.ToString(CultureInfo.InvariantCulture)));
        }

        ShowGoal(0, state.GoalOne, state.GoalOneCount);
        ShowGoal(1, state.GoalTwo, state.GoalTwoCount);
        HudControls.SetNumber(vm.m_hammerCount, state.Hammers);
        HudControls.Interactable(vm.m_hammerButton, state.HammerClickable);
        HudControls.Show(vm.m_hammerGlow, state.HammerActive);
    }

    private void ShowGoal(int index, MatchThreeElementType type, int count)
    {
        var vm = m_viewModel;
        if (index >= vm.m_goalPlates.Count)
        {
            return;
        }

        var has = type != MatchThreeElementType.M3_None;
        HudControls.Show(vm.m_goalPlates[index], has);
        if (!has)
        {
            return;
        }

        if (index < vm.m_goalIcons.Count && vm.m_goalIcons[index].IsAlive())
        {
            vm.m_goalIcons[index].Sprite = Legacy.MatchThreePictures.PieceSprite(type);
        }

        if (index < vm.m_goalCounts.Count)
        {
            HudControls.SetNumber(vm.m_goalCounts[index], count);
        }
    }
}
