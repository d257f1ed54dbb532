/*
 * Checks what the HUD shows and does once the puzzle panel state is entered. The tests set the
 * fixture's puzzle or map index first, then raise the state switch on the bus, and read the
 * arrows, the progress text or the machine's current state.
 */
namespace Lanternmoor.Game.Tests.Hud;

public sealed class PuzzlePanelControllerTests() : FixtureTests<HudFixture>(new())
{
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(5, true, true)]
    [InlineData(11, true, false)]
    public void The_chapter_arrows_follow_the_puzzle_within_its_season(int puzzle, bool previous, bool next)
    {
        m_fixture.PuzzleIndex = puzzle;
        m_fixture.Context.PuzzlesCollectedCount = () => 4;

        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.PuzzlePanelState);

        var map = m_fixture.Panel.m_mapViewViewModel;
        Assert.Equal((previous, next), (map.m_leftMapButton!.GameObject.ActiveSelf, map.m_rightMapButton!.GameObject.ActiveSelf));
        // The 4 comes from PuzzlesCollectedCount. The text is the same in all rows, so it does not
        // depend on the puzzle index.
        Assert.Equal("4/11", m_fixture.Panel.m_puzzleViewModel.m_puzzleText!.Text);
        Assert.Empty(m_fixture.Machine.SideStates);
    }

    [Fact]
    public void The_star_building_button_keeps_the_map_slot_before_the_chapter_and_switches_at_once()
    {
        m_fixture.Context.CurrentMapIndex = () => 6;
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.PuzzlePanelState);
        m_fixture.Host.StepFrame();

        m_fixture.Host.ClickButton("Town");

        // The slot is one below the map index: 6 - 1 = 5.
        Assert.Equal(5, m_fixture.Context.Session.CurrentMapChapter);
        Assert.IsType<StarBuildingPanelController>(m_fixture.Machine.CurrentState);
    }
}
