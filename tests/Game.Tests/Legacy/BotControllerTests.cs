namespace Lanternmoor.Game.Tests.Legacy;

using Lanternmoor.Game.Legacy;

/// <summary>The first-generation bot's pace, its answers to the player and the bus, and its slowing-down rule.</summary>
public sealed class BotControllerTests : FixtureTests<BotScene>
{
    public BotControllerTests()
        : base(new BotScene())
    {
    }

    private BotScene S => m_fixture;

    [Fact]
    public void Each_click_comes_after_the_wait_the_travel_at_its_speed_and_the_click_delay()
    {
        // The pointer starts at the table's centre: the first element is 5 units away, the second 5 from the first.
        S.Group(("a1", 3f, 4f), ("a2", 3f, -1f)).Group(("b1", 3f, -1f), ("b2", -3f, -1f));
        S.Start(speed: 10f, wait: 1f);
        Assert.True(S.PointerShown);
        Assert.Equal(new Vector3(0f, 0f, BotController.POINTER_DEPTH), S.Pointer);
        Assert.True(S["a1"].IsTargetedByBot && S["a2"].IsTargetedByBot);

        S.StepTo(10);

        // 1 s wait + 0.5 s travel + 0.5 s delay each; the b pair starts where a2 was, b2 is 6 units on (0.6 s).
        Assert.Equal(new[] { ("a1", 2.0), ("a2", 4.0), ("b1", 5.5), ("b2", 7.625) }, S.Clicks.Select(c => (c.Name, Math.Round(c.At, 3))));
        Assert.Equal(new Vector3(-3f, -1f, BotController.POINTER_DEPTH), S.Pointer);
    }

    public static TheoryData<int, int, int, bool, float, float> Slowdowns => new()
    {
        // level, losses, class, hard mode (a silhouette level) -> speed, wait; speed 10 and wait 1 before.
        { 10, 1, 0, false, 10f, 1f },    // fewer losses than the easy minimum of 2
        { 5, 6, 0, false, 10f, 1f },     // a level already passed (10 completed)
        { 10, 2, 0, false, 9.8f, 1.3f }, // one easy step
        { 10, 5, 0, false, 9.6f, 1.6f }, // four steps due, two allowed on an easy level
        { 10, 5, 3, false, 9.4f, 1.9f }, // class 3: the hard minimum of 3 and the hard limit of 4
        { 10, 3, 2, true, 9.4f, 1.9f },  // hard mode: the first step weighs the hard 3
        { 10, 6, 0, true, 8.8f, 2.8f },  // hard mode, four steps: 3 + 1 + 1 + 1
    };

    [Theory]
    [MemberData(nameof(Slowdowns))]
    public void Settings_slow_the_bot_for_a_player_who_keeps_losing(int level, int losses, int levelClass, bool hard, float speed, float wait)
    {
        S.Levels.SetLoseCount(level, losses);
        S.Bot.m_botSettings = Settings(speedDegradation: 0.2f);
        var model = new LevelModel { Type = "pairs", LevelNumber = level, LevelClass = levelClass, Siluet = hard ? 1 : 0 };
        float s = 10f, w = 1f;
        S.Bot.InitBotSpeed(ref s, ref w, model);

        Assert.Equal(speed, s, 4);
        Assert.Equal(wait, w, 4);
    }

    [Fact]
    public void However_much_the_settings_slow_it_the_bot_still_moves_and_starts_at_the_slowed_pace()
    {
        S.Levels.SetLoseCount(10, 5);
        S.Bot.m_botSettings = Settings(speedDegradation: 5f);
        S.Group(("a1", 0f, 0.5f), ("a2", 3f, -1f));
        S.Start(speed: 10f, wait: 1f);

        Assert.Equal(BotController.MIN_BOT_SPEED, S.Bot.m_moveSpeed);
        Assert.Equal(1.6f, S.Bot.m_waitTime, 4);
        S.StepTo(14);
        Assert.Equal("a1", S.Clicks[0].Name);
    }

    private static BotSettingsModel Settings(float speedDegradation) => new()
    {
        m_speedDegradation = speedDegradation,
        m_waitingDegradation = 0.3f,
        m_easySteps = 1,
        m_hardSteps = 3,
        m_minimalLosesEasy = 2,
        m_minimalLosesHard = 3,
        m_maxIterationsEasy = 2,
        m_maxIterationsHard = 4,
    };

    [Fact]
    public void The_first_click_selects_the_whole_group_for_the_bot_so_a_tap_on_its_partner_changes_nothing()
    {
        S.Group(("a1", 3f, 4f), ("a2", 3f, -1f));
        S.Start();
        S.StepTo(2);
        Assert.True(S["a1"].IsActiveByBot && S["a2"].IsActiveByBot);

        // The element's own release ignores it; the bot passes over the news of it as well.
        S.PlayerTaps("a2");
        S.Bus.OnItemActive(S["a2"]);
        S.StepTo(5);

        Assert.Equal(new[] { "a1", "a2" }, S.Clicks.Select(c => c.Name));
        Assert.Equal(4.0, S.Clicks[1].At, 3);
    }

    [Fact]
    public void A_tap_on_a_target_the_bot_has_not_clicked_yet_sends_it_after_fresh_targets_with_a_fresh_wait()
    {
        S.Group(("a1", 3f, 4f), ("a2", 3f, -1f)).Group(("b1", 0f, 2f), ("b2", 0f, -2f));
        S.Start();
        S.StepTo(1.25);
        S.PlayerTaps("a1");

        Assert.False(S["a2"].IsTargetedByBot);
        Assert.True(S["b1"].IsTargetedByBot && S["b2"].IsTargetedByBot);
        S.StepTo(6);

        // The pointer had gone 2.5 units towards a1, to (1.5, 2): b1 is 1.5 away, so 1 s + 0.25 s + 0.5 s after the tap.
        Assert.Equal(("b1", 3.0), (S.Clicks[0].Name, Math.Round(S.Clicks[0].At, 3)));
    }

    [Fact]
    public void With_nothing_to_take_the_bot_stays_idle_where_it_is()
    {
        S.Provider = () => new List<HO_Element>();
        S.Start();
        S.StepTo(5);

        Assert.Empty(S.Clicks);
        Assert.False(S.Bot.IsMoving);
        Assert.Equal(0, S.Bot.m_index);
        Assert.Equal(new Vector3(0f, 0f, BotController.POINTER_DEPTH), S.Pointer);
    }

    [Fact]
    public void After_a_stop_a_resume_marks_fresh_targets_but_the_hidden_pointer_stays_still_until_a_restart()
    {
        S.Group(("a1", 3f, 4f), ("a2", 3f, -1f));
        S.Start();
        S.StepTo(1.25);
        S.Bus.OnBotStop();
        Assert.False(S.PointerShown);
        Assert.False(S["a1"].IsTargetedByBot);
        var stoppedAt = S.Pointer;

        S.Bus.OnBotResume();
        S.StepTo(6);
        Assert.True(S["a1"].IsTargetedByBot);
        Assert.Empty(S.Clicks);
        Assert.Equal(stoppedAt, S.Pointer);
        Assert.False(S.PointerShown);

        S.Bot.RestartBot(() => S.Provider(), 10f, 1f, new LevelModel { Type = "pairs" });
        S.StepTo(9);
        Assert.Equal(("a1", 8.0), (S.Clicks[0].Name, Math.Round(S.Clicks[0].At, 3)));
    }

    [Fact]
    public void A_wait_lets_go_of_the_targets_and_forgets_them_and_a_resume_starts_again_with_a_fresh_wait()
    {
        S.Group(("a1", 3f, 4f), ("a2", 3f, -1f));
        S.Start();
        S.StepTo(2.5);
        S.Bus.OnBotWait();

        Assert.Empty(S.Bot.m_hoElements);
        Assert.All(new[] { S["a1"], S["a2"] }, e => Assert.False(e.IsActive || e.IsActiveByBot || e.IsTargetedByBot));
        S.StepTo(5);
        Assert.Single(S.Clicks);

        S.Bus.OnBotResume();
        S.StepTo(9);

        // The pointer rests on a1: 1 s wait, no travel, the 0.5 s delay.
        Assert.Equal(new[] { "a1", "a1", "a2" }, S.Clicks.Select(c => c.Name));
        Assert.Equal(6.5, S.Clicks[1].At, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(40f, -25f)]
    public void A_bomb_sends_the_bot_after_fresh_targets_wherever_it_went_off(float x, float y)
    {
        S.Group(("a1", 3f, 4f), ("a2", 3f, -1f));
        S.Start();
        S.StepTo(1.25);
        S.Bot.RestartAfterBomb(new Vector3(x, y, 0f));
        S.StepTo(6);

        // From (1.5, 2): a1 is 2.5 away, so 1 s + 0.25 s + 0.5 s after the blast.
        Assert.Equal(3.0, S.Clicks[0].At, 3);
    }

    [Fact]
    public void Resumes_and_restarts_during_a_move_never_run_a_second_move_beside_it()
    {
        S.Group(("a1", 3f, 4f), ("a2", 3f, -1f)).Group(("b1", 3f, -1f), ("b2", -3f, -1f));
        S.Start();
        S.StepTo(1.25);
        S.Bus.OnBotResume();
        S.Bus.OnBotResume();
        S.Bot.RestartBot(() => S.Provider(), 10f, 1f, new LevelModel { Type = "pairs" });
        S.StepTo(12);

        // One cadence from the restart at 1.25 s: every element clicked once, each a whole step after the last.
        Assert.Equal(new[] { "a1", "a2", "b1", "b2" }, S.Clicks.Select(c => c.Name));
        Assert.Equal(new[] { 3.25, 5.25, 6.75, 8.875 }, S.Clicks.Select(c => Math.Round(c.At, 3)));
    }

    [Fact]
    public void A_click_whose_news_makes_the_bot_wait_ends_the_cycle_there()
    {
        S.Group(("a1", 3f, 4f), ("a2", 3f, -1f)).Group(("b1", 3f, -1f), ("b2", -3f, -1f));

        // The second click wins the race for the bot: the level makes it wait for the lose window.
        S.Bus.OnBotClickEvent += item =>
        {
            if (item.GameObject.Name == "a2")
            {
                S.Bus.OnBotWait();
            }
        };
        S.Start();
        S.StepTo(10);

        Assert.Equal(new[] { "a1", "a2" }, S.Clicks.Select(c => c.Name));
        Assert.False(S.Bot.IsMoving);
        Assert.Empty(S.Bot.m_hoElements);
    }

    [Fact]
    public void In_a_card_spot_level_the_player_never_disturbs_the_bot_targets_stay_unmarked_and_it_rests_after_the_list()
    {
        S.Group(("a1", 3f, 4f), ("a2", 3f, -1f)).Group(("b1", 0f, 2f), ("b2", 0f, -2f));
        S.Start(model: new LevelModel { Type = "cardspot", CardSpot = 6 });
        Assert.False(S["a1"].IsTargetedByBot);
        S.StepTo(1.25);
        S.PlayerTaps("a1");
        S.StepTo(2);

        // Only the clicked card is the bot's at each click.
        Assert.True(S["a1"].IsActiveByBot);
        Assert.False(S["a2"].IsActiveByBot);
        S.StepTo(10);
        Assert.Equal(new[] { ("a1", 2.0), ("a2", 4.0) }, S.Clicks.Select(c => (c.Name, Math.Round(c.At, 3))));
        Assert.False(S.Bot.IsMoving);
    }
}
