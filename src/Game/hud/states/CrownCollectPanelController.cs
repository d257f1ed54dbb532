namespace Lanternmoor.Game;

/// <summary>The side state of the map's crowns of the chapter; so far it shows its panel while entered.</summary>
public class CrownCollectPanelController : SidePanelState
{
    public CrownCollectPanelController(CrownCollectViewModel viewModel)
        : base(viewModel)
    {
    }
}
