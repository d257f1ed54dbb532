/*
 * Drives the boost service through its events and checks what it does to stock, level, bot and
 * animations. A typical test lays out items by name, sets the stock, presses a booster and reads
 * the outcome from the fixture's models and recorded lists. Names such as A1 and A2 belong to one
 * set, and X marks a decoy. Delayed effects need Step or StepSeconds after the press, and the end
 * of a circle hint is raised by the test itself as an event. The base class receives a new fixture
 * for each test case, so counts start afresh.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Level.Boosters;

/// <summary>The booster buttons' requests as the level answers them: what a hint points at, what it costs, the freeze and the wild card.</summary>
public sealed class LevelBoostServiceTests() : FixtureTests<BoosterFixture>(new())
{
    /// <summary>The three boosters of a level, each a case of its own.</summary>
    public static TheoryData<ConsumableLevelBoostType> EveryBooster => new()
    {
        ConsumableLevelBoostType.Hint,
        ConsumableLevelBoostType.LineHint,
        ConsumableLevelBoostType.FreezeTime,
    };

    /// <summary>
    /// With several sets free the highest one is hinted: C wins over A and B in the second case. In
    /// the third, B is passed over because the bot has already selected B1, which leaves A. In the
    /// last, a set of four gives one small and one big item, the later of each.
    /// </summary>
    [Theory]
    [InlineData("X1 A1 X2 A2 X3", "", "A1 A2")]
    [InlineData("A1 B1 C1 A2 B2 C2 X1", "", "C1 C2")]
    [InlineData("A1 B1 A2 B2", "B1", "A1 A2")]
    [InlineData("As1 Ab1 As2 Ab2 X1", "", "As2 Ab2")]
    public void A_hint_points_at_one_whole_set_in_play_and_never_at_a_decoy(string field, string botSelection, string hinted)
    {
        m_fixture.With(field);
        if (botSelection.Length > 0)
        {
            m_fixture.Active.ActiveItemBot.Add(m_fixture[botSelection]);
        }

        m_fixture.Stock[ConsumableLevelBoostType.Hint] = 1;
        // The search is case-sensitive on purpose: the small b occurs in big items such as Ab1,
        // while a set called B must still count as a pairs level.
        m_fixture.Level.TypeLevel = field.Contains('b', StringComparison.Ordinal) ? "bigsmall" : "pairs";

        m_fixture.Press(ConsumableLevelBoostType.Hint);

        Assert.Equal(hinted, m_fixture.LastHinted);
        Assert.All(hinted.Split(' '), n => Assert.True(m_fixture[n].LockByHint && m_fixture[n].IsClickable));
        Assert.DoesNotContain(m_fixture.Level.LevelItems!, i => i.ID == -1 && i.LockByHint);
    }

    /// <summary>
    /// The counter is still refreshed once although the stock stays at 2, so a refused press
    /// updates the button without charging for it.
    /// </summary>
    [Fact]
    public void A_hint_on_a_field_of_decoys_starts_nothing_and_costs_nothing()
    {
        m_fixture.With("X1 X2 X3");
        m_fixture.Stock[ConsumableLevelBoostType.Hint] = 2;

        m_fixture.Press(ConsumableLevelBoostType.Hint);

        Assert.Empty(m_fixture.Animations);
        Assert.Equal(2, m_fixture.Stock[ConsumableLevelBoostType.Hint]);
        Assert.Equal(1, m_fixture.CounterChanges);
        Assert.False(m_fixture.Boost.IsActiveHint);
    }

    /// <summary>
    /// A plan is weaker than a selection. Items in TargetBotItem may still be hinted and are then
    /// dropped from the plan, whereas an item in ActiveItemBot makes the hint choose another set.
    /// </summary>
    [Fact]
    public void The_bots_plan_on_the_hinted_set_is_taken_from_it()
    {
        m_fixture.With("A1 B1 A2 B2");
        m_fixture.Bot.TargetBotItem.AddRange(new[] { m_fixture["B1"], m_fixture["B2"] });
        m_fixture.Stock[ConsumableLevelBoostType.Hint] = 1;

        m_fixture.Press(ConsumableLevelBoostType.Hint);

        Assert.Equal("B1 B2", m_fixture.LastHinted);
        Assert.Empty(m_fixture.Bot.TargetBotItem);
    }

    /// <summary>
    /// Three presses during one hint cost a single unit, 2 to 1, and the line hint is refused as
    /// well. Only after the finish event does another press take the last unit.
    /// </summary>
    [Fact]
    public void Each_use_takes_one_from_the_stock_and_presses_while_the_hint_runs_take_nothing()
    {
        m_fixture.With("A1 A2 B1 B2");
        m_fixture.Stock[ConsumableLevelBoostType.Hint] = 2;

        m_fixture.Press(ConsumableLevelBoostType.Hint);
        m_fixture.Press(ConsumableLevelBoostType.Hint);
        m_fixture.Press(ConsumableLevelBoostType.LineHint);

        Assert.Equal(1, m_fixture.Stock[ConsumableLevelBoostType.Hint]);
        Assert.Single(m_fixture.Animations);

        // The circles end after their time; the next press is a new use.
        m_fixture.StepSeconds(0.7f);
        // Raised by hand after 0.7 s, by which time the start delay of a hint has passed; the hint
        // has to be running before it can be finished.
        m_fixture.Events.OnSetHintBoostAnimationFinish(false);
        m_fixture.Press(ConsumableLevelBoostType.Hint);

        Assert.Equal(0, m_fixture.Stock[ConsumableLevelBoostType.Hint]);
        Assert.Equal(2, m_fixture.Animations.Count);
    }

    /// <summary>
    /// StockWrites is checked besides the value, since writing 0 over 0 would otherwise go
    /// unnoticed.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryBooster))]
    public void Without_stock_a_press_opens_the_purchase_window_and_leaves_the_stock_at_zero(ConsumableLevelBoostType type)
    {
        m_fixture.With("A1 A2");
        m_fixture.Level.LevelNumber = 6;

        m_fixture.Press(type);

        Assert.Equal(new[] { type }, m_fixture.PurchaseWindows);
        Assert.Equal(0, m_fixture.Stock[type]);
        Assert.Equal(0, m_fixture.StockWrites);
        Assert.Empty(m_fixture.Animations);
        Assert.False(m_fixture.Level.IsActiveFreezTime);
    }

    /// <summary>
    /// The debit must not push an empty stock below zero: the hint runs as in a paid use, but 0
    /// stays 0 and no purchase is offered.
    /// </summary>
    [Fact]
    public void A_tutorial_hint_without_stock_runs_and_keeps_the_stock_at_zero()
    {
        m_fixture.With("A1 A2");
        m_fixture.IsTutorial = true;

        m_fixture.Press(ConsumableLevelBoostType.Hint);

        Assert.Equal("A1 A2", m_fixture.LastHinted);
        Assert.Empty(m_fixture.PurchaseWindows);
        Assert.Equal(0, m_fixture.Stock[ConsumableLevelBoostType.Hint]);
    }

    /// <summary>
    /// One free use against a stock of 3 shows the order of payment: the free count falls to 0 and
    /// the stock is untouched.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryBooster))]
    public void A_free_use_is_spent_before_the_stock(ConsumableLevelBoostType type)
    {
        m_fixture.With("A1 A2 B1 B2");
        m_fixture.Stock[type] = 3;
        AddFree(type, 1);

        m_fixture.Press(type);

        Assert.Equal(3, m_fixture.Stock[type]);
        Assert.Equal(0, FreeCount(type));
        Assert.Single(m_fixture.Animations);
    }

    /// <summary>
    /// Two free uses are granted and one is spent, so one is left when the service is disposed. The
    /// final count of 0 therefore comes from Dispose clearing the remainder, and the empty purchase
    /// list shows that a free use suffices without stock.
    /// </summary>
    [Fact]
    public void Free_uses_alone_pay_for_a_booster_and_end_with_the_level()
    {
        m_fixture.With("A1 A2");
        m_fixture.Hub.AddUnlimBoost<IUnlimFrezTime>(2);

        m_fixture.Press(ConsumableLevelBoostType.FreezeTime);
        m_fixture.Boost.Dispose();

        Assert.Empty(m_fixture.PurchaseWindows);
        Assert.True(m_fixture.Level.IsActiveFreezTime);
        Assert.Equal(0, m_fixture.Stock[ConsumableLevelBoostType.FreezeTime]);
        Assert.Equal(0, m_fixture.Hub.GetCountUnlimBoostLevel<IUnlimFrezTime>());
    }

    /// <summary>
    /// The forced hint on a player with no completed levels sets DontDebitHint. That flag covers
    /// other boosters too, which is why the freeze leaves its stock at 1.
    /// </summary>
    [Fact]
    public void The_first_levels_tutorial_hint_makes_every_later_booster_of_that_level_free()
    {
        m_fixture.With("A1 A2 B1 B2 C1 C2");
        m_fixture.CompletedLevels = 0;
        m_fixture.IsTutorial = true;
        m_fixture.Stock[ConsumableLevelBoostType.FreezeTime] = 1;

        m_fixture.Events.OnForceHintBooster();
        m_fixture.Press(ConsumableLevelBoostType.FreezeTime);

        Assert.True(m_fixture.Boost.DontDebitHint);
        Assert.Equal(1, m_fixture.Stock[ConsumableLevelBoostType.FreezeTime]);
    }

    [Theory]
    [MemberData(nameof(EveryBooster))]
    public void A_paused_level_ignores_booster_presses(ConsumableLevelBoostType type)
    {
        m_fixture.With("A1 A2");
        m_fixture.Stock[type] = 2;
        m_fixture.Level.IsPause = true;

        m_fixture.Press(type);
        // A hint starts with a delay, so checking right after the press could miss one that was
        // wrongly accepted; 30 steps let it surface.
        m_fixture.Step(30);

        Assert.Equal(2, m_fixture.Stock[type]);
        Assert.Empty(m_fixture.Animations);
        Assert.Empty(m_fixture.PurchaseWindows);
        Assert.False(m_fixture.Level.IsActiveFreezTime);
        Assert.False(m_fixture.Boost.IsActiveHint || m_fixture.Boost.IsShowTripleHint);
    }

    /// <summary>
    /// The freeze outlasts 15.7 s and is over by 16.9 s. Of the last 1.2 s the level clock runs for
    /// 1.0 to 1.2 s, which takes it from 60 to between 58.8 and 59.0.
    /// </summary>
    [Fact]
    public void A_freeze_holds_the_level_clock_for_its_length_on_the_frame_clock()
    {
        m_fixture.With("A1 A2");
        m_fixture.Stock[ConsumableLevelBoostType.FreezeTime] = 1;
        m_fixture.Level.CurrentTime = 60f;
        var timer = new LevelTimerService(new LevelDataController(m_fixture.Events, TestConfigSession.OfOutput()), m_fixture.Level, m_fixture.Events, m_fixture.NewTutorialDriver()) { FrameTime = () => Lanternmoor.Engine.Time.DeltaTime };
        // The host goes first so that the engine's delta time is current when the timer reads it.
        // The booster ticks before the timer, so a freeze that ends in a frame is already lifted
        // when the clock looks.
        void Frames(float seconds)
        {
            for (var i = 0; i < (int)MathF.Round(seconds * 30f); i++)
            {
                m_fixture.Host.StepFrame();
                m_fixture.Boost.Tick();
                timer.Tick();
            }
        }

        m_fixture.Press(ConsumableLevelBoostType.FreezeTime);

        // The frozen clock reads its seconds as it shows, before any frame has ticked (a lesson holds the ticks back).
        Assert.Equal(["15"], m_fixture.FreezeTexts);
        Frames(15.7f);

        Assert.True(m_fixture.Level.IsActiveFreezTime);
        Assert.Equal(60f, m_fixture.Level.CurrentTime);
        Assert.Equal("15", m_fixture.FreezeTexts[0]);
        Assert.Equal("0", m_fixture.FreezeTexts[^1]);

        Frames(1.2f);

        Assert.False(m_fixture.Level.IsActiveFreezTime);
        Assert.InRange(m_fixture.Level.CurrentTime, 58.8f, 59.0f);
        Assert.Contains(m_fixture.Animations, a => a is { Type: ConsumableLevelBoostType.FreezeTime, IsStart: false });
    }

    /// <summary>
    /// The first freeze has about 5 s left after 10.8 s, and a further 15.8 s makes 20.8.
    /// Restarting the freeze instead of extending it would give 15.8.
    /// </summary>
    [Fact]
    public void A_second_freeze_adds_a_full_length_to_what_is_left_of_the_first()
    {
        m_fixture.Stock[ConsumableLevelBoostType.FreezeTime] = 2;

        m_fixture.Press(ConsumableLevelBoostType.FreezeTime);
        m_fixture.StepSeconds(10.8f);
        m_fixture.Press(ConsumableLevelBoostType.FreezeTime);
        // Cleared after the second press, so the first entry is what the next tick writes. It
        // reads 20 for 20.8 s: the text drops the fraction and does not round up.
        m_fixture.FreezeTexts.Clear();
        m_fixture.Step();

        Assert.Equal(20.8f, m_fixture.Boost.CurrentFreezeTimeDuration, 2);
        Assert.Equal("20", m_fixture.FreezeTexts[0]);
        Assert.Equal(0, m_fixture.Stock[ConsumableLevelBoostType.FreezeTime]);
    }

    /// <summary>
    /// A1 is both planned and selected, and locked as the bot would lock it. Emptying the lists is
    /// not enough: the item must also become clickable again, or the player could no longer take
    /// it.
    /// </summary>
    [Fact]
    public void A_freeze_lets_the_bot_go_of_its_plan_and_its_selection()
    {
        m_fixture.With("A1 A2 B1");
        m_fixture.Stock[ConsumableLevelBoostType.FreezeTime] = 1;
        m_fixture["A1"].m_lokByBot = true;
        m_fixture["A1"].IsClickable = false;
        m_fixture.Bot.TargetBotItem.AddRange(new[] { m_fixture["A1"], m_fixture["A2"] });
        m_fixture.Active.ActiveItemBot.Add(m_fixture["A1"]);

        m_fixture.Press(ConsumableLevelBoostType.FreezeTime);

        Assert.Empty(m_fixture.Bot.TargetBotItem);
        Assert.Empty(m_fixture.Active.ActiveItemBot);
        Assert.True(m_fixture["A1"].IsClickable && !m_fixture["A1"].IsLokByBot);
    }

    /// <summary>
    /// The running hint blocks further hints but not the freeze, which is charged as usual.
    /// </summary>
    [Fact]
    public void During_a_circle_hint_a_freeze_is_accepted()
    {
        m_fixture.With("A1 A2");
        m_fixture.Stock[ConsumableLevelBoostType.Hint] = 1;
        m_fixture.Stock[ConsumableLevelBoostType.FreezeTime] = 1;

        m_fixture.Press(ConsumableLevelBoostType.Hint);
        m_fixture.Press(ConsumableLevelBoostType.FreezeTime);

        Assert.True(m_fixture.Level.IsActiveFreezTime);
        Assert.Equal(0, m_fixture.Stock[ConsumableLevelBoostType.FreezeTime]);
    }

    /// <summary>
    /// Groups are taken from the highest set down: D, C, then B, which leaves A unhinted. The count
    /// falls when a step notices that the shown group has been matched, so each Match needs a Step
    /// after it.
    /// </summary>
    [Fact]
    public void A_line_hint_shows_three_groups_one_after_the_other_and_then_ends()
    {
        m_fixture.With("A1 A2 B1 B2 C1 C2 D1 D2");
        m_fixture.Stock[ConsumableLevelBoostType.LineHint] = 1;

        m_fixture.Press(ConsumableLevelBoostType.LineHint);
        Assert.Equal("D1 D2", m_fixture.LastHinted);
        m_fixture.Step(2);
        Assert.Equal(3, m_fixture.Boost.CountTripleHint);

        m_fixture.Match("D1 D2");
        m_fixture.Step();
        Assert.Equal(2, m_fixture.Boost.CountTripleHint);
        Assert.Equal(new[] { m_fixture["C1"], m_fixture["C2"] }, m_fixture.Boost.CurrentHintObjects);

        m_fixture.Match("C1 C2");
        m_fixture.Step();
        m_fixture.Match("B1 B2");
        m_fixture.Step();

        Assert.False(m_fixture.Boost.IsShowTripleHint);
        Assert.Equal(1, m_fixture.LineHintsComplete);
        // The count is back at 3 once the run has ended, ready for the next use; IsShowTripleHint
        // is what tells that nothing is showing.
        Assert.Equal(3, m_fixture.Boost.CountTripleHint);
        Assert.Equal(0, m_fixture.Stock[ConsumableLevelBoostType.LineHint]);
    }

    /// <summary>
    /// Matching D leaves two groups of the first run, and the forced one adds three: 2 + 3 = 5. The
    /// forced booster extends the run and does not replace it.
    /// </summary>
    [Fact]
    public void A_free_line_hint_given_while_two_groups_are_left_makes_five()
    {
        m_fixture.With("A1 A2 B1 B2 C1 C2 D1 D2");
        m_fixture.Stock[ConsumableLevelBoostType.LineHint] = 1;
        m_fixture.Press(ConsumableLevelBoostType.LineHint);
        m_fixture.Step();
        m_fixture.Match("D1 D2");
        m_fixture.Step();

        m_fixture.Events.OnForceLevelBoost(ConsumableLevelBoostType.LineHint);

        Assert.Equal(5, m_fixture.Boost.CountTripleHint);
    }

    /// <summary>
    /// Each click arms the card and each use disarms it. Three uses would give six animation
    /// entries, but the last disarm sends none, so the list ends on true after five; the fourth
    /// click adds nothing either.
    /// </summary>
    [Fact]
    public void With_three_charges_the_third_use_disarms_the_wild_card_quietly_and_later_clicks_are_ignored()
    {
        m_fixture.Level.MaxWildcardActivations = 3;

        for (var use = 0; use < 3; use++)
        {
            m_fixture.Events.OnWildcardClick();
            Assert.True(m_fixture.Boost.IsWildCardClicked);
            m_fixture.Boost.IncrimentWildCard();
            Assert.False(m_fixture.Boost.IsWildCardClicked);
        }

        m_fixture.Events.OnWildcardClick();

        Assert.False(m_fixture.Boost.IsWildCardClicked);
        Assert.Equal(new[] { true, false, true, false, true }, m_fixture.WildCardAnimations);
    }

    /// <summary>
    /// The freeze goes through with the card armed, and the last animation entry is false, so the
    /// button is told about the disarm.
    /// </summary>
    [Fact]
    public void A_booster_press_disarms_the_wild_card()
    {
        m_fixture.With("A1 A2");
        m_fixture.Level.MaxWildcardActivations = 3;
        m_fixture.Stock[ConsumableLevelBoostType.FreezeTime] = 1;
        m_fixture.Events.OnWildcardClick();

        m_fixture.Press(ConsumableLevelBoostType.FreezeTime);

        Assert.False(m_fixture.Boost.IsWildCardClicked);
        Assert.False(m_fixture.WildCardAnimations[^1]);
    }

    /// <summary>
    /// The rewards act at once: 2 wild cards and 30 + 15 = 45 s. The forced hint stays pending
    /// while the paid one runs, and starts by itself after the finish event. Only the paid press
    /// touches the stock, 1 to 0.
    /// </summary>
    [Fact]
    public void Event_rewards_add_wild_cards_and_seconds_and_a_forced_hint_waits_for_the_running_one()
    {
        m_fixture.With("A1 A2 B1 B2");
        m_fixture.Level.CurrentTime = 30f;
        m_fixture.Stock[ConsumableLevelBoostType.Hint] = 1;

        m_fixture.Events.OnClaimEventReward(EventsRewardType.WildCard, 2);
        m_fixture.Events.OnClaimEventReward(EventsRewardType.HourGlass, 15);
        m_fixture.Press(ConsumableLevelBoostType.Hint);
        m_fixture.Events.OnForceLevelBoost(ConsumableLevelBoostType.Hint);
        // These steps give the pending hint the chance to start too early; the single animation
        // checked below shows that it did not.
        m_fixture.Step(3);

        Assert.Equal((2, 45f), (m_fixture.Level.MaxWildcardActivations, m_fixture.Level.CurrentTime));
        Assert.Single(m_fixture.Animations);

        m_fixture.StepSeconds(0.7f);
        m_fixture.Events.OnSetHintBoostAnimationFinish(false);
        m_fixture.Step(2);

        Assert.Equal(2, m_fixture.Animations.Count);
        Assert.Equal(0, m_fixture.Stock[ConsumableLevelBoostType.Hint]);
    }

    /// <summary>
    /// Picks the marker interface under which the hub keeps free uses of a booster. FreeCount has
    /// to use the same mapping, or a test would grant one kind and count another. Any type besides
    /// the two hints falls to the freeze.
    /// </summary>
    private void AddFree(ConsumableLevelBoostType type, int count)
    {
        switch (type)
        {
            case ConsumableLevelBoostType.Hint:
                m_fixture.Hub.AddUnlimBoost<IUnlimHint>(count);
                break;
            case ConsumableLevelBoostType.LineHint:
                m_fixture.Hub.AddUnlimBoost<IUnlimLineHint>(count);
                break;
            default:
                m_fixture.Hub.AddUnlimBoost<IUnlimFrezTime>(count);
                break;
        }
    }

    private int FreeCount(ConsumableLevelBoostType type) => type switch
    {
        ConsumableLevelBoostType.Hint => m_fixture.Hub.GetCountUnlimBoostLevel<IUnlimHint>(),
        ConsumableLevelBoostType.LineHint => m_fixture.Hub.GetCountUnlimBoostLevel<IUnlimLineHint>(),
        _ => m_fixture.Hub.GetCountUnlimBoostLevel<IUnlimFrezTime>(),
    };
}
