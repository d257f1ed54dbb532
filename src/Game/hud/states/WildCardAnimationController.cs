namespace Lanternmoor.Game;

/// <summary>The side state of the wild-card animation; so far it shows its panel while entered.</summary>
public class WildCardAnimationController : SidePanelState
{
    public WildCardAnimationController(WildCardAnimationModel viewModel)
        : base(viewModel)
    {
    }
}
