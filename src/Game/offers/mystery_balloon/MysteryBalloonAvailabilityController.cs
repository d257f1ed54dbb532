namespace Lanternmoor.Game;

/// <summary>
/// The balloon is offered when the file turns it on, no tutorial is running (or only the waiting tutorial of the
/// puzzle, or the star-building's last-task tutorial past its first step), and the puzzle or star-building scene is
/// on screen.
/// </summary>
public class MysteryBalloonAvailabilityController : IMysteryBalloonAvailabilityController
{
    private readonly ITutorialState m_tutorialController;
    private readonly OfferClock m_clock;
    private MysteryBalloonConfigurationData? m_configuration;

    public MysteryBalloonAvailabilityController(OfferClock clock, ITutorialState tutorialController)
    {
        m_clock = clock;
        m_tutorialController = tutorialController;
    }

    public void Initialize(MysteryBalloonConfigurationData configuration) => m_configuration = configuration;

    public bool IsOfferAvailable() => m_configuration is { IsOfferAvailable: true } && IsTutorialValid() && m_clock.Scene is SceneLoaded.Pazle or SceneLoaded.StarBuilding;

    public MysteryBalloonType GetValidOfferOnThisScene() => m_clock.Scene switch
    {
        SceneLoaded.StarBuilding => MysteryBalloonType.StarBuildingBalloon,
        SceneLoaded.Pazle => MysteryBalloonType.PuzzleBalloon,
        _ => MysteryBalloonType.None,
    };

    private bool IsTutorialValid()
    {
        if (m_tutorialController is not { IsActive: true } tutorial)
        {
            return true;
        }

        return tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE
            || (tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE && tutorial.CurrentTutorialStepIndex > 0);
    }
}
