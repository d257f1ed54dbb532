namespace Lanternmoor.Game;

/// <summary>The side state of the bags event, entered with the level; so far it shows its panel while entered.</summary>
public class BagsEventPanelController : SidePanelState
{
    public BagsEventPanelController(BagsEventViewModel viewModel)
        : base(viewModel)
    {
    }

    public LevelModel? Level { get; private set; }

    public override void Enter(LevelModel levelModel)
    {
        Level = levelModel;
        Enter();
    }
}
