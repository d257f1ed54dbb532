namespace Lanternmoor.Game;

/// <summary>The side state of the flowers event; it has no entry of its own, and its exit hides its panel.</summary>
public class FlowerEventPanelController : InGamePanelState
{
    private readonly FlowerEventViewModel m_viewModel;

    public FlowerEventPanelController(FlowerEventViewModel viewModel)
    {
        m_viewModel = viewModel;
    }

    public override void Exit() => HudControls.Show(m_viewModel.m_panel, false);
}
