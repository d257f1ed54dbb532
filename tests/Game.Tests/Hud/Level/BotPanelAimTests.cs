/*
 * Checks the race against the bot: how far the two score bars fill and which figure and colour the
 * pairs counter shows. BarFill is called directly, while the other tests send the aim and the
 * scores over the bus. They put elements of their own into the view model first, because the
 * events write to whatever it holds.
 */
namespace Lanternmoor.Game.Tests.Hud.Level;

public sealed class BotPanelAimTests() : FixtureTests<HudFixture>(new())
{
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(1, 0, 0f)]
    [InlineData(3, 5, 0.6f)]
    [InlineData(5, 5, 1f)]
    public void A_bar_fills_by_score_over_aim_and_stays_empty_without_an_aim(int score, int aim, float fill) =>
        Assert.Equal(fill, BotPanelController.BarFill(score, aim), 4);

    [Fact]
    public void A_level_of_one_pair_sets_up_an_aim_of_0_without_dividing_by_it()
    {
        var vm = m_fixture.Panel.m_botModeViewModel;
        vm.m_playerScore = Bar("Player");
        vm.m_botScore = Bar("Bot");
        vm.m_vsModePairsCount = UIBuilder.Element("Figure").Text("9").GameObject.GetComponent<Label>();

        // Integer division makes the aim 0. Both bars were built half full, so the zeros below
        // must have been written.
        m_fixture.Bus.SetBotUI(0, 0, 1 / 2);
        m_fixture.Bus.OnChangePlayerScore(1);
        m_fixture.Bus.OnChangeBotScore(1);

        Assert.Equal((0f, 0f), (vm.m_playerScore.FillAmount, vm.m_botScore.FillAmount));
        Assert.Equal("0", m_fixture.Panel.m_commonLevelViewModel.m_allMatchesCount!.Text);
    }

    [Fact]
    public void The_figure_follows_the_leader_in_its_colour()
    {
        var vm = m_fixture.Panel.m_botModeViewModel;
        var figure = UIBuilder.Element("Figure").Text("9").GameObject.GetComponent<Label>()!;
        vm.m_vsModePairsCount = figure;

        // Aim 5 less the leading score: 5 - 1 = 4, then 5 - 2 = 3. At 1 to 1 the colour goes to
        // whoever scored last.
        m_fixture.Bus.SetBotUI(0, 0, 5);
        m_fixture.Bus.OnChangePlayerScore(1);
        Assert.Equal(("4", vm.m_playerColor), (figure.Text, figure.Color));
        m_fixture.Bus.OnChangeBotScore(1);
        Assert.Equal(("4", vm.m_botColor), (figure.Text, figure.Color));
        m_fixture.Bus.OnChangePlayerScore(2);
        Assert.Equal(("3", vm.m_playerColor), (figure.Text, figure.Color));
    }

    private static Image Bar(string name) => UIBuilder.Element(name).Image(null).Fill(FillMethod.Horizontal, 0.5f).GameObject.GetComponent<Image>()!;
}
