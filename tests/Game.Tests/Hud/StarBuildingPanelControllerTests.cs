/*
 * Checks the star building panel's controller: which location arrows it shows for a given
 * progress, how it works out the location on entry, and what its map button asks for. The arrow
 * tests set PuzzleIndex and Completed on the fixture and then call the controller directly. The
 * entry tests go through the bus with a panel state switch, so the controller must act on the
 * saved progress by itself.
 */
namespace Lanternmoor.Game.Tests.Hud;

public sealed class StarBuildingPanelControllerTests() : FixtureTests<HudFixture>(new())
{
    private StarBuildingViewModel View => m_fixture.Panel.m_starBuildingViewModel;

    /// <summary>
    /// The cases sit on both sides of each bound. Leaving location 0 needs puzzle 6 and 72
    /// completed together: 6 with 71 fails, and so does 5 with 500. Locations 1 and 3 turn on the
    /// completed count (144, 289), locations 2 and 4 on the puzzle (18, 30), and location 5 offers
    /// no next even at 35 and 999.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 72, true, false)]
    [InlineData(0, 6, 71, false, false)]
    [InlineData(0, 5, 500, false, false)]
    [InlineData(1, 0, 144, true, true)]
    [InlineData(1, 30, 143, false, true)]
    [InlineData(2, 18, 0, true, true)]
    [InlineData(2, 17, 999, false, true)]
    [InlineData(3, 24, 289, true, true)]
    [InlineData(3, 24, 288, false, true)]
    [InlineData(4, 30, 0, true, true)]
    [InlineData(4, 29, 999, false, true)]
    [InlineData(5, 35, 999, false, true)]
    public void The_location_arrows_follow_the_progress(int location, int puzzle, int completed, bool next, bool previous)
    {
        m_fixture.PuzzleIndex = puzzle;
        m_fixture.Completed = completed;

        m_fixture.Machine.Get<StarBuildingPanelController>()!.SetSbLocationButtonsActivity(location);

        Assert.Equal((next, previous), (View.m_SBRightButton!.GameObject.ActiveSelf, View.m_SBLeftButton!.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_location_outside_the_six_leaves_both_arrows_as_they_were(int location)
    {
        // The arrows start unequal, so a call that wrote one value to both would show. Handling -1
        // as location 0 would turn the left arrow off and fail too.
        View.m_SBRightButton!.GameObject.SetActive(false);
        View.m_SBLeftButton!.GameObject.SetActive(true);

        m_fixture.Machine.Get<StarBuildingPanelController>()!.SetSbLocationButtonsActivity(location);

        Assert.Equal((false, true), (View.m_SBRightButton.GameObject.ActiveSelf, View.m_SBLeftButton.GameObject.ActiveSelf));
    }

    [Fact]
    public void Entered_before_the_scene_answers_it_works_the_location_out_from_the_saved_progress()
    {
        m_fixture.PuzzleIndex = 12;
        m_fixture.Completed = 150;
        m_fixture.State["location_1_opened"] = 1;

        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.StarBuildingPanelState);

        // Puzzle 12 is short of the 18 that location 2 needs, so the right arrow stays off
        // although 150 are completed.
        Assert.Equal(2, m_fixture.Machine.Get<StarBuildingPanelController>()!.ResolveLocationIndex());
        Assert.Equal((false, true), (View.m_SBRightButton!.GameObject.ActiveSelf, View.m_SBLeftButton!.GameObject.ActiveSelf));
        Assert.Empty(m_fixture.Machine.SideStates);
    }

    [Fact]
    public void The_map_button_asks_the_way_back_to_the_map_from_the_town_once()
    {
        var landings = new List<MapLanding>();
        m_fixture.Bus.OnBackToMapEvent += landings.Add;
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.StarBuildingPanelState);
        m_fixture.Host.StepFrame();

        m_fixture.Host.ClickButton("Map");

        // The application controller's answer loads the map and enters the map's panel (SceneTransitionTests).
        Assert.Equal([MapLanding.FromTown], landings);
        Assert.True(landings[0].EntersMapPanel);
    }
}
