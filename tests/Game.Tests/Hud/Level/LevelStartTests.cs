/*
 * Checks what a level start puts on the panel: the matches needed, the side states, the timer, the
 * combo marks and the help button. The constructor sets the scene and switches the panel to its
 * level state but starts no level, so each test can first set the services or listeners it needs.
 * Everything then goes over the bus, and results are read from the view model and the machine's
 * side list.
 */
namespace Lanternmoor.Game.Tests.Hud.Level;

public sealed class LevelStartTests : FixtureTests<HudFixture>
{
    public LevelStartTests()
        : base(new())
    {
        m_fixture.Scene = SceneLoaded.Game;
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
    }

    private CommonPanelLevelController Level => m_fixture.Panel.CommonLevelController!;

    /// <summary>
    /// With a bot speed above zero, however small, a pairs level shows (count - 1) / 2 in whole
    /// numbers: 9 and 10 both give 4, 7 gives 3 and 0 stays 0. A speed of zero or less means no bot
    /// and the full count. A card spot keeps its full 9 even with a bot.
    /// </summary>
    [Theory]
    [InlineData("pairs", 9, 1f, 0, 0, 0, false, false, "4", "WildCardAnimation BotPanel")]
    [InlineData("pairs", 10, 1f, 0, 0, 0, false, false, "4", "WildCardAnimation BotPanel")]
    [InlineData("pairs", 0, 1f, 0, 0, 0, false, false, "0", "WildCardAnimation BotPanel")]
    [InlineData("pairs", 7, 0.01f, 0, 0, 0, false, false, "3", "WildCardAnimation BotPanel")]
    [InlineData("pairs", 7, 0f, 0, 0, 0, false, false, "7", "WildCardAnimation")]
    [InlineData("pairs", 7, -2f, 0, 0, 0, false, false, "7", "WildCardAnimation")]
    [InlineData("cardspot", 9, 1f, 0, 0, 0, false, false, "9", "WildCardAnimation BotPanel CardSpotLevelPanel")]
    [InlineData("pairs", 6, 0f, 0, 0, 1, false, false, "6", "WildCardAnimation CardSpotLevelPanel")]
    [InlineData("pairs", 9, 1f, 0, 2, 0, false, false, "4", "WildCardAnimation BotPanel WordsPanel")]
    [InlineData("associativeSeries", 5, 0f, 3, 0, 0, false, false, "5", "WildCardAnimation")]
    [InlineData("associativeSeriesTriple", 5, 0f, 3, 0, 0, false, false, "5", "WildCardAnimation")]
    [InlineData("associations", 5, 0f, 0, 0, 0, false, false, "5", "WildCardAnimation SiluetsLevelPanel")]
    [InlineData("pairs", 8, 0f, 3, 0, 0, true, false, "8", "WildCardAnimation BagsEventPanel SiluetsLevelPanel")]
    [InlineData("pairs", 8, 0f, 0, 0, 0, true, true, "8", "WildCardAnimation BagsEventPanel FlowerEventPanel")]
    public void A_level_start_writes_the_matches_needed_and_enters_the_side_states_in_order(
        string type, int pairCount, float botSpeed, int siluet, int word, int cardSpot, bool bags, bool flowers, string matchesNeeded, string sideStates)
    {
        // Set before the level starts, because the start asks these services which event panels to
        // enter.
        Level.Services.IsBagsEventActive = () => bags;
        Level.Services.IsFlowersEventActive = () => flowers;
        var level = new LevelModel { Type = type, PairCount = pairCount, BotSpeed = botSpeed, Siluet = siluet, Word = word, CardSpot = cardSpot };

        m_fixture.Bus.OnLevelStart(level);

        Assert.Equal(matchesNeeded, m_fixture.Panel.m_commonLevelViewModel.m_allMatchesCount!.Text);
        // The list keeps the order of entry. Siluet 3 brings in the siluets side for pairs but not
        // for the two associativeSeries types, while associations enters it even with 0. Event
        // panels come directly after the wild card.
        Assert.Equal(sideStates, string.Join(' ', m_fixture.Machine.SideStates.Select(s => s.GetType().Name.Replace("Controller", string.Empty, StringComparison.Ordinal))));
    }

    [Fact]
    public void The_bot_set_up_replaces_the_figure_with_its_aim_and_leaving_the_level_exits_every_side_state()
    {
        m_fixture.Bus.OnLevelStart(new LevelModel { Type = "pairs", PairCount = 10, BotSpeed = 1f });
        Assert.Equal("4", m_fixture.Panel.m_commonLevelViewModel.m_allMatchesCount!.Text);

        // The bot's set-up arrives after the level start and has the last word: its aim of 5
        // replaces the 4 worked out from ten pairs.
        m_fixture.Bus.SetBotUI(0, 0, 5);
        Assert.Equal("5", m_fixture.Panel.m_commonLevelViewModel.m_allMatchesCount.Text);

        m_fixture.Scene = SceneLoaded.Map;
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);
        // The list isn't expected to be empty, as the map brings its crowns panel along; only the
        // level's own states must be gone.
        Assert.DoesNotContain(m_fixture.Machine.SideStates, s => s is BotPanelController or WildCardAnimationController);
        Assert.False(m_fixture.Panel.m_botModeViewModel.m_panel!.ActiveSelf);
    }

    [Fact]
    public void The_timer_and_both_counters_show_what_the_level_services_send()
    {
        var vm = m_fixture.Panel.m_commonLevelViewModel;
        m_fixture.Bus.OnLevelStart(new LevelModel { Type = "pairs", PairCount = 12 });
        m_fixture.Bus.OnChangePairInIngamePanel(0);
        // 95 s is one minute and 35 seconds. The 3 sent next replaces the 0 in the current count,
        // while the 12 needed stays untouched.
        m_fixture.Bus.OnChangeTimInIngamePanel(LevelTimerService.FormatTime(95f));
        m_fixture.Bus.OnChangePairInIngamePanel(3);

        Assert.Equal("1:35", vm.m_time!.Text);
        Assert.Equal("3", vm.m_currentMatchesCount!.Text);
        Assert.Equal("12", vm.m_allMatchesCount!.Text);
        Assert.True(vm.m_matchesObject!.ActiveInHierarchy);
        Assert.True(vm.m_timeObject!.ActiveInHierarchy);
    }

    /// <summary>
    /// Each mark needs the start value to be above its step, not on it: x2 above 0, x3 above 0.2
    /// and x6 above 0.8. So 0.2 shows only x2, and 0.21 adds x3.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(0.2f, "x2")]
    [InlineData(0.21f, "x2 x3")]
    [InlineData(0.81f, "x2 x3 x4 x5 x6")]
    public void The_combo_marks_follow_the_start_value_of_a_bar_refresh(float start, string shown)
    {
        // No frame is stepped afterwards, so the bar still stands at its start value when it is
        // read.
        m_fixture.Bus.RefreshComboCounter(start, 0f, 2f);

        var marks = m_fixture.Panel.m_commonLevelViewModel.m_comboFactors;
        Assert.Equal(5, marks.Count);
        Assert.Equal(shown, string.Join(' ', marks.Where(m => m.GameObject.ActiveSelf).Select(m => m.Text)));
        Assert.Equal(start, m_fixture.Panel.m_commonLevelViewModel.m_comboProgressBar!.FillAmount, 3);
    }

    [Fact]
    public void The_help_button_asks_for_help_only_between_the_pre_level_sequence_and_the_level_end()
    {
        var asked = 0;
        m_fixture.Bus.OnHelpButtonClickEvent += () => asked++;
        var help = m_fixture.Panel.m_commonLevelViewModel.m_helpButton!;

        // Pressed before, during and after the active span; only the middle press may count.
        help.Press();
        m_fixture.Bus.OnSwitchLevelButtonActivity(true);
        help.Press();
        m_fixture.Bus.OnSwitchLevelButtonActivity(false);
        help.Press();

        Assert.Equal(1, asked);
    }
}
