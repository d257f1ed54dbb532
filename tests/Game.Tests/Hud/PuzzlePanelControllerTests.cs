namespace Lanternmoor.Game.Tests.Hud;

public sealed class PuzzlePanelControllerTests : IDisposable
{
    private readonly HudFixture m_hud = new();

    public void Dispose() => m_hud.Dispose();

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(5, true, true)]
    [InlineData(11, true, false)]
    public void The_chapter_arrows_follow_the_puzzle_within_its_season(int puzzle, bool previous, bool next)
    {
        m_hud.PuzzleIndex = puzzle;
        m_hud.Context.PuzzlesCollectedCount = () => 4;

        m_hud.Bus.OnSwitchInGamePanelState(InGamePanelStateType.PuzzlePanelState);

        var map = m_hud.Panel.m_mapViewViewModel;
        Assert.Equal((previous, next), (map.m_leftMapButton!.GameObject.ActiveSelf, map.m_rightMapButton!.GameObject.ActiveSelf));
        Assert.Equal("4/11", m_hud.Panel.m_puzzleViewModel.m_puzzleText!.Text);
        Assert.Empty(m_hud.Machine.SideStates);
    }

    [Fact]
    public void The_star_building_button_keeps_the_map_slot_before_the_chapter_and_switches_at_once()
    {
        m_hud.Context.CurrentMapIndex = () => 6;
        m_hud.Bus.OnSwitchInGamePanelState(InGamePanelStateType.PuzzlePanelState);
        m_hud.Host.StepFrame();

        m_hud.Host.ClickButton("Castle");

        Assert.Equal(5, m_hud.Context.Session.CurrentMapChapter);
        Assert.IsType<StarBuildingPanelController>(m_hud.Machine.CurrentState);
    }
}
