namespace Lanternmoor.Game;

/// <summary>The side state of the odd-one objectives; so far it shows its panel while entered.</summary>
public class OddOneLevelPanelController : SidePanelState
{
    public OddOneLevelPanelController(OddOneModeViewModel viewModel)
        : base(viewModel)
    {
    }
}
