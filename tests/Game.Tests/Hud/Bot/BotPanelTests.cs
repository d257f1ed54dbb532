/*
 * Sends set-up, score, avatar and stop events over the fixture's bus, then reads the bars, figure,
 * lamp and portraits that BotPanelController changed in the view model. The figure is what the
 * leader still lacks, the aim less the higher score, in the leader's color. SetBotUI alone is
 * enough for score tests, while tests of visibility or entry first go through StartBotLevel.
 * Avatars come from m_avatars and PlayerAvatar, which a test must fill before the event that reads
 * them.
 */
namespace Lanternmoor.Game.Tests.Hud.Bot;

/// <summary>The versus panel as the in-game panel's template builds it, driven through the bus.</summary>
public sealed class BotPanelTests : FixtureTests<HudFixture>
{
    private readonly Dictionary<int, Sprite> m_avatars = new();

    public BotPanelTests()
        : base(new())
    {
        // An index missing from the dictionary gives null, which is how a test asks for an avatar
        // without a picture.
        Controller.AvatarSource = index => m_avatars.GetValueOrDefault(index);
        // Read at each call, so a test can change PlayerAvatar later and raise the change event.
        Controller.PlayerAvatarIndex = () => PlayerAvatar;
    }

    private int PlayerAvatar { get; set; }

    private BotPanelController Controller => m_fixture.Machine.Get<BotPanelController>()!;

    private BotModeViewModel Vm => m_fixture.Panel.m_botModeViewModel;

    private Label Figure => Vm.m_vsModePairsCount!;

    [Fact]
    public void A_bot_level_start_shows_the_panel_set_up_with_empty_bars_and_the_whole_aim()
    {
        StartBotLevel(pairCount: 10);
        // Fills the bar beforehand, so the zero below proves that the set-up emptied it and not
        // merely that the panel was new.
        Vm.m_playerScore!.FillAmount = 0.7f;
        m_fixture.Bus.SetBotUI(0, 0, 5);

        Assert.True(Controller.IsShown);
        Assert.Equal((0f, 0f), (Vm.m_playerScore.FillAmount, Vm.m_botScore!.FillAmount));
        Assert.Equal(("5", Vm.m_playerColor, true), (Figure.Text, Figure.Color, Figure.GameObject.ActiveSelf));
        Assert.False(Vm.m_lampImage!.GameObject.ActiveSelf);
        // The aim of 5 is shown here too, not the level's 10 pairs.
        Assert.Equal("5", m_fixture.Panel.m_commonLevelViewModel.m_allMatchesCount!.Text);
    }

    [Fact]
    public void A_restored_set_up_shows_the_leader_bot_and_fills_both_bars()
    {
        // The arguments are the player's score, the bot's score and the aim: 1/10 and 3/10 fill
        // the bars, and the bot, ahead with 3, lacks 7.
        m_fixture.Bus.SetBotUI(1, 3, 10);

        Assert.Equal((0.1f, 0.3f), (Vm.m_playerScore!.FillAmount, Vm.m_botScore!.FillAmount));
        Assert.Equal(("7", Vm.m_botColor), (Figure.Text, Figure.Color));
    }

    /// <summary>
    /// Both halves end at 2 to 2 with an aim of 5, so the figure is 3 each time. In the first the
    /// bot led and keeps its color; in the second the player was ahead 2 to 1 and the bot's
    /// catching up takes the color. A set-up at 0 to 0 shows the player's color instead, so the
    /// color depends on how the tie came about.
    /// </summary>
    [Fact]
    public void A_tie_reached_by_the_bot_turns_the_figure_to_the_bot_but_one_reached_by_the_player_leaves_it()
    {
        m_fixture.Bus.SetBotUI(0, 0, 5);
        m_fixture.Bus.OnChangeBotScore(2);
        m_fixture.Bus.OnChangePlayerScore(2);
        Assert.Equal(("3", Vm.m_botColor), (Figure.Text, Figure.Color));

        m_fixture.Bus.SetBotUI(2, 1, 5);
        m_fixture.Bus.OnChangeBotScore(2);
        Assert.Equal(("3", Vm.m_botColor), (Figure.Text, Figure.Color));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_side_that_reaches_the_aim_lights_its_lamp_until_the_next_set_up(bool bot)
    {
        // Both sides stand one short of the aim, so a single score event decides the level for
        // either case.
        m_fixture.Bus.SetBotUI(4, 4, 5);
        if (bot)
        {
            m_fixture.Bus.OnChangeBotScore(5);
        }
        else
        {
            m_fixture.Bus.OnChangePlayerScore(5);
        }

        var lamp = Vm.m_lampImage!;
        Assert.True(lamp.GameObject.ActiveSelf);
        Assert.Same(bot ? Vm.m_botLamp : Vm.m_playerLamp, lamp.Sprite);
        // Without this, the check above would also pass if the lamp and the expected picture were
        // both null.
        Assert.NotNull(lamp.Sprite);
        Assert.False(Figure.GameObject.ActiveSelf);
        Assert.Equal(1f, (bot ? Vm.m_botScore : Vm.m_playerScore)!.FillAmount, 4);

        // A continue bought in the lose window sets the panel up again with a higher aim.
        m_fixture.Bus.SetBotUI(4, 5, 10);
        // At 5 of 10 the bot is below the aim again, so the lamp goes out and the figure returns.
        Assert.Equal((false, true), (lamp.GameObject.ActiveSelf, Figure.GameObject.ActiveSelf));
    }

    /// <summary>
    /// If both lamps shared one picture, the lamp test above could not tell which side had won.
    /// </summary>
    [Fact]
    public void The_two_lamps_are_different_pictures()
    {
        Assert.NotNull(Vm.m_playerLamp);
        Assert.NotNull(Vm.m_botLamp);
        Assert.NotSame(Vm.m_playerLamp, Vm.m_botLamp);
    }

    [Fact]
    public void A_bot_stop_hides_the_panel_while_the_level_state_stays_current()
    {
        StartBotLevel(pairCount: 10);
        m_fixture.Bus.SetBotUI(0, 0, 5);

        m_fixture.Bus.OnBotStop();

        Assert.False(Controller.IsShown);
        Assert.IsType<CommonPanelLevelController>(m_fixture.Machine.CurrentState);
        // The panel runs as a side state next to the level's current state, and stopping the bot
        // hides it without removing it from there.
        Assert.Contains(Controller, m_fixture.Machine.SideStates);
    }

    [Fact]
    public void The_portraits_show_the_players_avatar_on_entry_and_the_bots_when_named()
    {
        m_avatars[4] = UIKit.Circle;
        m_avatars[11] = UIKit.Panel;
        // Set before the level starts because the player's portrait is read on entry; the bot's
        // waits for its own event.
        PlayerAvatar = 4;
        StartBotLevel(pairCount: 6);
        m_fixture.Bus.OnSetBotAvatar(11);

        Assert.Same(UIKit.Circle, Portrait(Vm.m_playerPortrait).Sprite);
        Assert.Same(UIKit.Panel, Portrait(Vm.m_botPortrait).Sprite);
        Assert.True(Portrait(Vm.m_botPortrait).Enabled);
    }

    [Fact]
    public void A_changed_player_avatar_shows_at_once_and_an_index_without_a_picture_leaves_the_frame_empty()
    {
        m_avatars[2] = UIKit.Circle;
        PlayerAvatar = 2;
        // No level is started here: the event alone must refresh the portrait.
        m_fixture.Bus.OnPlayerAvatarChanged();
        Assert.Same(UIKit.Circle, Portrait(Vm.m_playerPortrait).Sprite);

        PlayerAvatar = 99;
        m_fixture.Bus.OnPlayerAvatarChanged();
        m_fixture.Bus.OnSetBotAvatar(-1);

        Assert.Equal((null, false), (Portrait(Vm.m_playerPortrait).Sprite, Portrait(Vm.m_playerPortrait).Enabled));
        Assert.Equal((null, false), (Portrait(Vm.m_botPortrait).Sprite, Portrait(Vm.m_botPortrait).Enabled));
    }

    [Fact]
    public void The_handlers_are_gone_once_the_panel_is_disposed()
    {
        m_fixture.Bus.SetBotUI(0, 0, 5);
        m_fixture.Machine.DisposeAllStates();

        // A handler still attached would turn 3 of 5 into a bar of 0.6 and a figure of 2; the
        // values from the set-up must stand instead.
        m_fixture.Bus.OnChangeBotScore(3);
        m_fixture.Bus.OnSetBotAvatar(0);

        Assert.Equal(0f, Vm.m_botScore!.FillAmount);
        Assert.Equal("5", Figure.Text);
    }

    [Fact]
    public void The_bot_portrait_is_the_right_hand_one_and_both_sit_in_the_right_half()
    {
        // One frame is stepped before the positions are read, so they come from a panel that has
        // been through an update.
        m_fixture.Host.StepFrame();
        var player = m_fixture.Panel.PlayerPortraitPosition;
        var bot = m_fixture.Panel.BotPortraitPosition;

        Assert.True(bot.X > player.X, $"{player} {bot}");
        // The matches count serves as the dividing mark: the player's portrait lies right of it,
        // and the bot's further right still.
        Assert.True(player.X > m_fixture.Panel.m_commonLevelViewModel.m_currentMatchesCount!.Transform.Position.X, $"{player}");
    }

    /// <summary>
    /// The panel state is switched first, so the level panel is already current when the level
    /// start is announced.
    /// </summary>
    private void StartBotLevel(int pairCount)
    {
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_fixture.Bus.OnLevelStart(new LevelModel { Type = "pairs", PairCount = pairCount, BotSpeed = 1f });
    }

    private static Image Portrait(Transform? portrait) => portrait!.GameObject.GetComponent<Image>()!;
}
