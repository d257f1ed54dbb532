namespace Lanternmoor.Game.Tests.Hud.Level;

/// <summary>
/// The side of a board of its own as the in-game panel builds it: the memory board counts its pairs left in the
/// place of the matches counter, the pipeline counts nothing, and each shows only the boosters it answers; a heap
/// level afterwards has its counter, combo bar and three boosters back.
/// </summary>
public sealed class BoardPanelTests : FixtureTests<HudFixture>
{
    public BoardPanelTests()
        : base(new())
    {
    }

    private BoardViewModel Board => m_fixture.Panel.m_boardViewModel;

    private CommonLevelViewModel Level => m_fixture.Panel.m_commonLevelViewModel;

    public static TheoryData<string, bool, bool, bool, bool> Boards => new()
    {
        // type, its counter plate, hint, freeze, line hint
        { "memory", true, true, true, false },
        { "pepline", false, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_shows_its_own_counter_and_only_the_boosters_it_answers(string type, bool counter, bool hint, bool freeze, bool line)
    {
        Start(new LevelModel { Type = type, TypeGP = "All", PairCount = 6 });

        Assert.True(Board.m_panel!.ActiveSelf);
        Assert.Equal(counter, Board.m_counterPlate!.ActiveInHierarchy);
        Assert.False(Level.m_matchesObject!.ActiveSelf);
        Assert.False(Level.m_comboObject!.ActiveSelf);
        Assert.True(Level.m_timeObject!.ActiveSelf);
        Assert.Equal((hint, freeze, line), (Level.m_hintObject!.ActiveSelf, Level.m_timeFreezeHintButton!.GameObject.ActiveSelf, Level.m_lineHintButton!.GameObject.ActiveSelf));

        m_fixture.Bus.OnChangePairInIngamePanel(5);
        if (counter)
        {
            Assert.Contains("5", Board.m_counter!.Text, StringComparison.Ordinal);
            Assert.NotEqual("Level/pairs_left", Board.m_counter.Text);
        }
    }

    [Fact]
    public void A_heap_level_after_a_board_has_its_counter_combo_and_boosters_back()
    {
        Start(new LevelModel { Type = "pepline", TypeGP = "All" });
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);
        Start(new LevelModel { Type = "pairs", PairCount = 5 });

        Assert.False(Board.m_panel!.ActiveSelf);
        Assert.True(Level.m_matchesObject!.ActiveSelf);
        Assert.True(Level.m_comboObject!.ActiveSelf);
        Assert.True(Level.m_hintObject!.ActiveSelf);
        Assert.True(Level.m_timeFreezeHintButton!.GameObject.ActiveSelf);
        Assert.True(Level.m_lineHintButton!.GameObject.ActiveSelf);
    }

    private void Start(LevelModel model)
    {
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_fixture.Bus.OnLevelStart(model);
    }
}
