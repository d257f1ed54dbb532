/*
 * Drives the in-game panel's state machine through the bus and checks which states it enters and
 * leaves, and in what order. The constructor hooks the machine's transition callback, so each step
 * becomes one text line in m_log. The tests then raise switch and level events and compare the
 * whole log, or look at the current state and the side list. Where the outcome depends on the
 * loaded scene, the scene is set before the event that reads it.
 */
namespace Lanternmoor.Game.Tests.Hud;

public sealed class InGamePanelStateMachineTests : FixtureTests<HudFixture>
{
    /// <summary>
    /// Oldest step first. The callback is attached only after the fixture has built the panel, so
    /// entering the start states leaves no lines here.
    /// </summary>
    private readonly List<string> m_log = new();

    public InGamePanelStateMachineTests()
        : base(new())
    {
        // Gives lines such as "enter BotPanel (1)". The count is read while the callback runs,
        // which is how the tests see whether the list changes before or after a step.
        m_fixture.Machine.Transition = (state, entered) =>
            m_log.Add($"{(entered ? "enter" : "exit")} {state.GetType().Name.Replace("Controller", string.Empty, StringComparison.Ordinal)} ({m_fixture.Machine.SideStates.Count})");
    }

    [Fact]
    public void The_panel_starts_on_the_map_with_the_crowns_beside_it_and_every_state_registered()
    {
        Assert.IsType<MapPanelController>(m_fixture.Machine.CurrentState);
        Assert.IsType<CrownCollectPanelController>(Assert.Single(m_fixture.Machine.SideStates));
        // The count and both ends of the list are pinned, so a state registered in the middle
        // changes only this number.
        Assert.Equal(18, m_fixture.Machine.RegisteredStates.Count);
        Assert.IsType<GamePanelTutorialController>(m_fixture.Machine.RegisteredStates[0]);
        Assert.IsType<WildCardAnimationController>(m_fixture.Machine.RegisteredStates[^1]);
    }

    [Fact]
    public void A_map_to_level_to_map_run_exits_and_enters_in_order_and_clears_the_level_side_states()
    {
        // Type and CardSpot would each bring in the card-spot side; with both set it must still be
        // entered once.
        var level = new LevelModel { BotSpeed = 1f, CardSpot = 1, Word = 2, Siluet = 3, Type = "cardspot" };

        m_fixture.Scene = SceneLoaded.Game;
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_fixture.Bus.OnLevelStart(level);
        m_fixture.Scene = SceneLoaded.Map;
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);

        // The figure in brackets is the length of the side list when the step is made.
        Assert.Equal(
        [
            "exit MapPanel (1)", "exit CrownCollectPanel (0)", "enter CommonPanelLevel (0)",
            "enter WildCardAnimation (0)", "enter BotPanel (1)", "enter CardSpotLevelPanel (2)", "enter WordsPanel (3)", "enter SiluetsLevelPanel (4)",
            "exit CommonPanelLevel (5)", "exit WildCardAnimation (0)", "exit BotPanel (0)", "exit CardSpotLevelPanel (0)", "exit WordsPanel (0)", "exit SiluetsLevelPanel (0)",
            "enter MapPanel (0)", "enter CrownCollectPanel (0)",
        ], m_log);
        Assert.IsType<MapPanelController>(m_fixture.Machine.CurrentState);
        Assert.IsType<CrownCollectPanelController>(Assert.Single(m_fixture.Machine.SideStates));
        Assert.False(m_fixture.Panel.m_botModeViewModel.m_panel!.ActiveSelf);
    }

    [Fact]
    public void A_first_generation_card_spot_enters_no_card_spot_side_of_the_panel_as_it_brings_its_own()
    {
        var level = new LevelModel { BotSpeed = 0f, FakeCount = 2, Type = "cardspot", TypeGP = "HiddenObject" };

        m_fixture.Scene = SceneLoaded.Game;
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_fixture.Bus.OnLevelStart(level);

        Assert.DoesNotContain(m_log, l => l.StartsWith("enter CardSpotLevelPanel", StringComparison.Ordinal));
        // Shows that the level did start, so the missing card-spot line above isn't just an empty
        // log.
        Assert.Contains("enter WildCardAnimation (0)", m_log);
    }

    [Fact]
    public void A_switch_to_the_current_state_exits_and_reenters_it_and_a_side_state_entered_twice_is_exited_twice()
    {
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);
        Assert.Equal(["exit MapPanel (1)", "exit CrownCollectPanel (0)", "enter MapPanel (0)", "enter CrownCollectPanel (0)"], m_log);

        m_log.Clear();
        // The crowns are already listed, and a second entry isn't merged with the first.
        // ExitMultiple then exits both and leaves the current state alone.
        m_fixture.Machine.EnterMultiple<CrownCollectPanelController>();
        m_fixture.Machine.ExitMultiple();
        Assert.Equal(["enter CrownCollectPanel (1)", "exit CrownCollectPanel (0)", "exit CrownCollectPanel (0)"], m_log);
        Assert.Empty(m_fixture.Machine.SideStates);
    }

    [Fact]
    public void A_view_switch_follows_the_scene_but_leaves_a_level_current()
    {
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_fixture.Scene = SceneLoaded.Game;
        m_fixture.Bus.OnSwitchInGameViewScene();
        Assert.IsType<CommonPanelLevelController>(m_fixture.Machine.CurrentState);

        // Only now does the view switch replace the level state, since the scene is no longer the
        // level's own.
        m_fixture.Scene = SceneLoaded.StarBuilding;
        m_fixture.Bus.OnSwitchInGameViewScene();
        Assert.IsType<StarBuildingPanelController>(m_fixture.Machine.CurrentState);
        Assert.Empty(m_fixture.Machine.SideStates);
    }
}
