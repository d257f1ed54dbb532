namespace Lanternmoor.Game;

/// <summary>The side state of the versus-bot portraits; so far it shows its panel while entered.</summary>
public class BotPanelController : SidePanelState
{
    public BotPanelController(BotModeViewModel viewModel)
        : base(viewModel)
    {
    }
}
