namespace Lanternmoor.Game;

/// <summary>The side state of the words objectives; so far it shows its panel while entered.</summary>
public class WordsPanelController : SidePanelState
{
    public WordsPanelController(WordsModeViewModel viewModel)
        : base(viewModel)
    {
    }
}
