using Lanternmoor.Game.Tests.Level.Clicks;

namespace Lanternmoor.Game.Tests.Level.Bots;

public sealed class BotLogicServiceTests() : FixtureTests<BotFixture>(new())
{
    // Settings of the rows: speed degradation 0.2, waiting degradation 0.3, hard steps 3, easy steps 1.
    [Theory]
    [InlineData("pairs", 1, 1, 4, 10, 3f, 2f, 2f, 4f)] // hard mode (a word level), steps of weight 3, 1, 1
    [InlineData("pairs", 0, 1, 4, 11, 3f, 2f, 3f, 2f)] // the level is already completed: the scenario's pace exactly
    [InlineData("pairs", 0, 1, 1, 10, 3f, 2f, 3f, 2f)] // fewer losses than needed
    [InlineData("pairs", 0, 1, 2, 10, 3f, 2f, 2.8f, 2.8f)] // as many losses as needed: one step
    [InlineData("pairs", 0, 1, 9, 10, 3f, 2f, 2.6f, 3.1f)] // an easy level stops at its two steps
    [InlineData("pairs", 0, 3, 9, 10, 3f, 2f, 2.2f, 3.7f)] // class 3 counts from three losses and stops at the hard four
    [InlineData("pairs", 0, 1, 9, 10, 0.3f, 2f, BotLogicService.MIN_BOT_SPEED, 3.1f)] // eased to nothing, it still moves
    public void The_pace_is_eased_by_the_settings_when_the_player_keeps_losing(string type, int word, int levelClass, int loses, int completed, float speed, float wait, float expectedSpeed, float expectedWait)
    {
        using var fixture = new BotFixture(completedLevels: completed);
        fixture.Resources.Levels.SetLoseCount(10, loses);

        var bot = fixture.Start(new LevelModel { Type = type, Word = word, LevelClass = levelClass, LevelNumber = 10, BotSpeed = speed, BotWaitTime = wait });

        Assert.Equal(expectedSpeed, bot.BotSpeed, 4);
        Assert.Equal(expectedWait, bot.BotWaitTime, 4);
        Assert.Equal(BotLogicService.State.Wait, bot.CurrentState);
    }

    [Fact]
    public void A_hard_level_allowed_no_steps_still_gets_the_extra_half_second()
    {
        const string noHardSteps = """<bot><range><s speedDegradation="0.2" waitingDegradation="0.3" hardSteps="3" minimalLosesEasy="1" maxIterationsHard="0" /></range></bot>""";
        using var fixture = new BotFixture(settings: noHardSteps);
        fixture.Resources.Levels.SetLoseCount(10, 5);

        var bot = fixture.Start(new LevelModel { Type = "halves", LevelNumber = 10, BotSpeed = 3f, BotWaitTime = 2f });

        Assert.Equal((3f, 2.5f), (bot.BotSpeed, bot.BotWaitTime));
    }

    [Theory]
    [InlineData(1f, 1f, 0)]
    [InlineData(2f, 3f, 0)]
    [InlineData(0.5f, 0.5f, 0)]
    [InlineData(1f, 1f, 3)] // two easing steps: 0.6 units a second and 1.6 s + 0.5 s of pause
    public void The_bot_takes_its_items_at_the_pace_of_its_pause_and_speed(float speed, float wait, int loses)
    {
        m_fixture.Resources.Levels.SetLoseCount(10, loses);
        m_fixture.With("A1 A2");
        var bot = m_fixture.Start(new LevelModel { Type = "pairs", LevelNumber = 10, BotSpeed = speed, BotWaitTime = wait });

        // A1 lies one unit from the pointer's start, A2 one further.
        var first = m_fixture.StepUntil(() => m_fixture.BotSelection.Count == 1);
        var second = m_fixture.StepUntil(() => m_fixture.Level.BotTurnCount == 1);

        var oneUnit = 1.0 / bot.BotSpeed;
        Assert.InRange(first, bot.BotWaitTime + oneUnit, bot.BotWaitTime + oneUnit + 6 * BotFixture.Frame);
        Assert.InRange(second, bot.BotWaitTime + oneUnit, bot.BotWaitTime + oneUnit + 6 * BotFixture.Frame);
        Assert.Equal("A1 A2", ClickFixture.Names(m_fixture.Clicks.Matched.LevelItemBot));
        var pointer = m_fixture.Pointer.Transform.Position;
        Assert.Equal((2f, 0f, BotLogicService.POINTER_DEPTH), (MathF.Round(pointer.X, 4), MathF.Round(pointer.Y, 4), MathF.Round(pointer.Z, 4)));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("freeze")]
    [InlineData("hint")]
    public void Nothing_moves_the_bot_while_the_level_is_paused_time_frozen_or_a_hint_showing(string hold)
    {
        m_fixture.With("A1 A2");
        var bot = m_fixture.Start();
        SetHold(hold, true);

        m_fixture.Step(200);

        Assert.Empty(m_fixture.BotSelection);
        Assert.Equal(BotLogicService.State.Wait, bot.CurrentState);
        Assert.Equal(new Vector3(0f, 0f, BotLogicService.POINTER_DEPTH), m_fixture.Pointer.Transform.Position);

        // A paused level has not begun for the bot, so its pointer is not shown yet.
        Assert.Equal(hold != "pause", m_fixture.Pointer.GameObject.ActiveSelf);

        SetHold(hold, false);
        var taken = m_fixture.StepUntil(() => m_fixture.BotSelection.Count == 1);

        // The pause clock did not run during the hold: the whole pause is waited afterwards.
        Assert.True(taken >= bot.BotWaitTime, taken.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(m_fixture.Pointer.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("C1", "", "B")] // the player has started the highest set
    [InlineData("", "2", "A")] // the panel asks for A only
    [InlineData("", "", "C")]
    [InlineData("A1", "", "C")] // the player's set is not the one the bot would take anyway
    public void The_bot_goes_for_the_highest_set_the_player_has_not_started_and_the_panel_allows(string playerTaps, string panel, string expected)
    {
        m_fixture.With("A1 C1 B1 A2 C2 B2");
        m_fixture.Level.EnableItem.AddRange(panel.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse));
        m_fixture.Start();
        m_fixture.Clicks.Run(playerTaps);

        m_fixture.StepUntil(() => m_fixture.Bot.CurrentState == BotLogicService.State.Move);

        Assert.Equal($"{expected}1 {expected}2", ClickFixture.Names(m_fixture.Targets));
    }

    [Fact]
    public void Items_held_by_a_hint_and_decoys_are_never_targets()
    {
        m_fixture.With("X1 B1 A1 B2 A2");
        m_fixture["B1"].LockByHint = true;
        m_fixture.Start();

        m_fixture.StepUntil(() => m_fixture.Bot.CurrentState == BotLogicService.State.Move);

        Assert.Equal("B2", ClickFixture.Names(m_fixture.Targets));
    }

    [Fact]
    public void The_bot_blocked_by_the_players_last_set_waits_and_plays_it_once_the_player_lets_go()
    {
        m_fixture.With("A1 A2");
        m_fixture.Start();
        m_fixture.Clicks.Run("A1");
        m_fixture.Step(100);
        Assert.Empty(m_fixture.Targets);

        // The second tap on A1 drops the player's selection.
        m_fixture.Clicks.Run("A1");
        m_fixture.StepUntil(() => m_fixture.Level.BotTurnCount == 1);

        Assert.Equal("A1 A2", ClickFixture.Names(m_fixture.Clicks.Matched.LevelItemBot));
    }

    [Fact]
    public void A_wrong_tap_of_the_player_on_the_bots_set_cancels_its_plan_and_the_bot_plans_anew()
    {
        m_fixture.With("A1 B1 A2 B2");
        m_fixture.Start();
        m_fixture.StepUntil(() => m_fixture.BotSelection.Count == 1);
        Assert.Equal("B1", ClickFixture.Names(m_fixture.BotSelection));

        // Holding A1, the player taps B2: the bot's B is released and the player's B2 starts a new selection.
        m_fixture.Clicks.Run("A1 B2");

        Assert.Empty(m_fixture.BotSelection);
        Assert.Empty(m_fixture.Targets);
        Assert.Equal(string.Empty, m_fixture.Clicks.Locked);
        m_fixture.StepUntil(() => m_fixture.Level.BotTurnCount == 1);
        Assert.Equal("A1 A2", ClickFixture.Names(m_fixture.Clicks.Matched.LevelItemBot));
        Assert.Equal("B2", ClickFixture.Names(m_fixture.Clicks.Active.ActiveItems));
    }

    [Fact]
    public void The_bot_reaching_a_set_the_player_started_on_its_way_gives_it_up_and_takes_another()
    {
        m_fixture.With("A1 B1 A2 B2");
        m_fixture.Start();
        m_fixture.StepUntil(() => m_fixture.Bot.CurrentState == BotLogicService.State.Move);
        m_fixture.Clicks.Run("B2");

        m_fixture.StepUntil(() => m_fixture.Level.BotTurnCount == 1);

        Assert.Equal("A1 A2", ClickFixture.Names(m_fixture.Clicks.Matched.LevelItemBot));
        Assert.Equal("B2", ClickFixture.Names(m_fixture.Clicks.Active.ActiveItems));
        Assert.False(m_fixture["B1"].IsLokByBot);
    }

    /// <summary>The bot leaves the first big item and takes a big and a small one first, however the heap lists them.</summary>
    [Theory]
    [InlineData("Ab1 As1 Ab2 As2", "As1 Ab2 As2")]
    [InlineData("As1 As2 Ab1 Ab2", "As1 Ab2 As2")]
    [InlineData("Ab1 Ab2 As1 As2", "Ab2 As1 As2")]
    public void On_a_big_and_small_level_the_bot_takes_three_of_the_four_items_of_a_set(string items, string targets)
    {
        m_fixture.Level.TypeLevel = "bigsmall";
        m_fixture.With(items);
        m_fixture.Start();

        m_fixture.StepUntil(() => m_fixture.Bot.CurrentState == BotLogicService.State.Move);

        Assert.Equal(targets, ClickFixture.Names(m_fixture.Targets));
    }

    [Fact]
    public void A_card_match_stops_the_bot_until_the_cards_have_shifted_and_a_lost_level_continued_resumes_it()
    {
        m_fixture.With("A1 A2");
        var bot = m_fixture.Start();
        m_fixture.StepUntil(() => bot.CurrentState == BotLogicService.State.Move);

        m_fixture.Clicks.Events.OnCardsMatchComplete();
        m_fixture.Step(100);
        Assert.Equal(BotLogicService.State.Nope, bot.CurrentState);
        Assert.Empty(m_fixture.BotSelection);

        m_fixture.Clicks.Events.OnCardShiftFinish();
        Assert.Equal(BotLogicService.State.Wait, bot.CurrentState);
        Assert.Empty(m_fixture.Targets);

        m_fixture.Clicks.Events.OnCardsMatchComplete();
        m_fixture.Clicks.Events.OnResumeBotAfterLose();
        Assert.Equal(BotLogicService.State.Wait, bot.CurrentState);
        m_fixture.StepUntil(() => m_fixture.Level.BotTurnCount == 1);
    }

    [Fact]
    public void A_disposed_bot_no_longer_listens_to_the_level()
    {
        var bot = m_fixture.Start();

        bot.Dispose();
        m_fixture.Clicks.Events.OnCardsMatchComplete();

        Assert.Equal(BotLogicService.State.Wait, bot.CurrentState);
    }

    private void SetHold(string hold, bool on)
    {
        switch (hold)
        {
            case "pause":
                m_fixture.Level.IsPause = on;
                break;
            case "freeze":
                m_fixture.Level.IsActiveFreezTime = on;
                break;
            default:
                m_fixture.Clicks.Bot.IsBoostActive = on;
                break;
        }
    }
}
