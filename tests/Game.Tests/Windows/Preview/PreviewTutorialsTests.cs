/*
 * Runs the level preview with tutorials switched on and follows the double-score tutorial through
 * two energy levels. The constructor prepares the state both tests start from, and xUnit builds a
 * new instance for each test, so recorded loads don't carry over. Each test sets the energy before
 * opening the preview, then reads the tutorial controller after stepping frames.
 */
namespace Lanternmoor.Game.Tests.Windows.Preview;

/// <summary>
/// The booster tutorials on the preview of their level: the tutorial hands the booster over, the player taps it
/// and plays, and the booster goes into the level; without enough energy the tutorial waits for it.
/// </summary>
public sealed class PreviewTutorialsTests : PreviewTest
{
    private readonly List<List<NonConsumableLevelBoostType>> m_loads = new();

    public PreviewTutorialsTests()
    {
        Run.App.m_isTutorialEnabled = true;
        Tutorial.IsTutorialEnabled = true;
        Run.Bus.OnLevelLoadEvent += (_, _, boosters, _) => m_loads.Add(boosters);
        // Scores levels 0 to 5, the six before the one the tests open: numbers count from zero, so
        // Open(6) shows the seventh level.
        for (var i = 0; i < 6; i++)
        {
            Progress.SetScore(i, 1000f);
        }
    }

    private TutorialController Tutorial => Run.App.TutorialController!;

    private EnergyController Energy => Run.App.m_energyController!;

    [Fact]
    public void On_the_seventh_level_the_double_score_tutorial_hands_the_booster_over_and_it_goes_into_the_level()
    {
        Energy.SetEnergyCount(72);
        Open(6, frames: 3);

        Assert.True(Tutorial.IsActive);
        Assert.Equal(GlobalConst.TUTORIAL_KEY_DOUBLESCORE, Tutorial.CurrentTutorialName);
        // Read once the tutorial is active, so the count includes the booster it handed over; the
        // closing check of stock - 1 then measures only what playing used up.
        var stock = Profiles.GetBoostCount(NonConsumableLevelBoostType.DoubleScore);
        Assert.True(stock > 0);

        Mediator.OnChooseBoostClick(NonConsumableLevelBoostType.DoubleScore);
        Assert.Equal(1, Tutorial.CurrentTutorialStepIndex);
        Assert.Equal([NonConsumableLevelBoostType.DoubleScore], Mediator.ChoosedBoosters);

        Run.Host.ClickButton("PlayButtonCentral");
        Run.Host.StepSeconds(1.5f);

        Assert.False(Tutorial.IsActive);
        // The default of 0 makes a missing key fail here.
        Assert.Equal(1, Run.App.DataBaseHolder.m_gameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_DOUBLESCORE, 0));
        Assert.Equal([NonConsumableLevelBoostType.DoubleScore], Assert.Single(m_loads));
        Assert.Equal(stock - 1, Profiles.GetBoostCount(NonConsumableLevelBoostType.DoubleScore));
    }

    [Fact]
    public void With_too_little_energy_the_tutorial_waits_until_energy_comes_back()
    {
        Energy.SetEnergyCount(5);
        Open(6, frames: 3);
        Assert.False(Tutorial.IsActive);

        Energy.SetEnergyCount(72);
        // Raised after the count is set, so a listener that reads the energy finds 72, not 5.
        Run.Bus.OnNewEnergyAddedTrigger();
        Run.Host.StepFrames(2);

        Assert.Equal(GlobalConst.TUTORIAL_KEY_DOUBLESCORE, Tutorial.CurrentTutorialName);
    }
}
