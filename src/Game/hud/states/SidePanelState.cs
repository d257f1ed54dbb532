namespace Lanternmoor.Game;

/// <summary>A HUD side state that so far shows its panel on entry and hides it on exit.</summary>
public abstract class SidePanelState : InGamePanelState
{
    private readonly SidePanelViewModel m_viewModel;

    protected SidePanelState(SidePanelViewModel viewModel)
    {
        m_viewModel = viewModel;
    }

    public bool IsShown => m_viewModel.m_panel is { ActiveSelf: true };

    public override void Enter() => HudControls.Show(m_viewModel.m_panel, true);

    public override void Exit() => HudControls.Show(m_viewModel.m_panel, false);
}
