namespace Lanternmoor.Game;

/// <summary>The side state of the silhouettes objectives, entered with the level; so far it shows its panel while entered.</summary>
public class SiluetsLevelPanelController : SidePanelState
{
    public SiluetsLevelPanelController(SiluetsModeViewModel viewModel)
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
