namespace Lanternmoor.Game;

/// <summary>The side state of the card-spot level, entered with the level; so far it shows its panel while entered.</summary>
public class CardSpotLevelPanelController : SidePanelState
{
    public CardSpotLevelPanelController(CardSpotModeViewModel viewModel)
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
