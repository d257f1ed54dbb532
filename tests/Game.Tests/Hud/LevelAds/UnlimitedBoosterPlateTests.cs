/*
 * Checks that a booster button's free plate takes the place of its regular counter while that
 * booster has unlimited time. The constructor points the panel's service callbacks at a dictionary
 * owned by the test. A test fills it, starts a level over the bus, then raises the update event
 * and reads the active flags of plate and counter.
 */
namespace Lanternmoor.Game.Tests.Hud.LevelAds;

/// <summary>The free plates of the level's booster buttons while unlimited boosters run, one plate per booster.</summary>
public sealed class UnlimitedBoosterPlateTests : FixtureTests<HudFixture>
{
    /// <summary>
    /// Read live through the UnlimitedCount callback. A missing key reads as 0, so a booster has no
    /// unlimited time until a test writes it here.
    /// </summary>
    private readonly Dictionary<ConsumableLevelBoostType, int> m_unlimited = new();

    public UnlimitedBoosterPlateTests()
        : base(new())
    {
        m_fixture.Panel.CommonLevelController!.Services.BoostCount = _ => 4;
        m_fixture.Panel.CommonLevelController.Services.UnlimitedCount = type => m_unlimited.GetValueOrDefault(type);
        m_fixture.Scene = SceneLoaded.Game;
    }

    private void StartLevel()
    {
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_fixture.Bus.OnLevelStart(new LevelModel { Type = "pairs", PairCount = 10 });
    }

    private UnlimitedGameBoosterView Plate(ConsumableLevelBoostType type) =>
        m_fixture.Panel.m_commonLevelViewModel.m_unlimitedBoosterModels.Single(v => v.BoosterType == type);

    [Fact]
    public void Each_booster_runs_its_own_plate_and_gets_its_counter_back_when_its_unlimited_time_ends()
    {
        m_unlimited[ConsumableLevelBoostType.FreezeTime] = 3;
        m_unlimited[ConsumableLevelBoostType.Hint] = 1;
        StartLevel();

        var freeze = Plate(ConsumableLevelBoostType.FreezeTime);
        var hint = Plate(ConsumableLevelBoostType.Hint);
        var line = Plate(ConsumableLevelBoostType.LineHint);
        // A count of 3 is written in front of the label key, while a count of 1 gives the label
        // alone.
        Assert.Equal(("3 common/free_label_text", "common/free_label_text"), (freeze.FreeText!.Text, hint.FreeText!.Text));
        Assert.False(freeze.RegularCounterObject!.ActiveSelf || hint.RegularCounterObject!.ActiveSelf);
        Assert.False(line.FreePlateObject!.ActiveSelf);
        Assert.False(line.WasPreviouslyActive);

        m_unlimited[ConsumableLevelBoostType.FreezeTime] = 0;
        // Changing the dictionary notifies nobody; this event makes the plates follow the new
        // counts.
        m_fixture.Bus.OnUpdateLevelUnlimBoostersView();

        Assert.Equal((false, true), (freeze.FreePlateObject!.ActiveSelf, freeze.RegularCounterObject.ActiveSelf));
        Assert.Equal((true, false), (hint.FreePlateObject!.ActiveSelf, hint.RegularCounterObject.ActiveSelf));
    }

    [Fact]
    public void A_booster_that_never_ran_unlimited_leaves_its_counter_as_it_is()
    {
        StartLevel();
        var line = Plate(ConsumableLevelBoostType.LineHint);
        // The counter is hidden by hand so that a wrong restore would show: an update that turned
        // on the counter of a booster without unlimited time would make it active again.
        line.RegularCounterObject!.SetActive(false);

        m_fixture.Bus.OnUpdateLevelUnlimBoostersView();

        Assert.False(line.RegularCounterObject.ActiveSelf);
        Assert.False(line.FreePlateObject!.ActiveSelf);
    }
}
