/*
 * Plays the continue of a lost level through the event bus: RestoreScene.Restore raises the
 * restored event, the service listening there changes the shared level, bot and active-item
 * models, and the scene counts the events that come back. The scene starts paused with the clock
 * at 0, and LostToBot turns it into a loss against the bot with time left. Tests lay out items and
 * matched sets first, then call Restore once or twice, and compare the models and the counters.
 */
namespace Lanternmoor.Game.Tests.Level.Restore;

/// <summary>
/// xUnit makes a new instance of the class for each test case, so each one gets its own scene and
/// no pause, counter or matched set carries over.
/// </summary>
public sealed class RestoreLevelServiceTests() : FixtureTests<RestoreScene>(new())
{
    [Fact]
    public void A_level_out_of_time_gets_the_seconds_back_and_resumes_once()
    {
        var s = m_fixture;

        s.Restore(time: 30f);

        Assert.Equal(30f, s.Level.CurrentTime);
        Assert.False(s.Level.IsPause);
        Assert.Equal(1, s.Level.AditionalTimeCount);
        Assert.Equal((1, 0), (s.Resumes, s.BotResumes));
    }

    [Fact]
    public void A_level_lost_to_the_bot_keeps_its_clock_and_lets_the_bot_go_on()
    {
        var s = m_fixture.LostToBot(timeLeft: 12f);

        s.Restore(time: 0f, pairs: true);

        Assert.Equal(12f, s.Level.CurrentTime);
        Assert.Equal((1, 1), (s.Resumes, s.BotResumes));
    }

    /// <summary>
    /// The first report ends the pause, and a report that finds the level running is ignored. The
    /// clock is moved to 25 in between so that a second grant would show, and the wild card charges
    /// would read 6 instead of 3.
    /// </summary>
    [Fact]
    public void A_second_report_of_the_same_continue_and_a_report_while_the_level_runs_do_nothing()
    {
        var s = m_fixture;
        s.Restore(time: 30f, wild: true);
        s.Level.CurrentTime = 25f;

        s.Restore(time: 30f, wild: true);

        Assert.Equal(25f, s.Level.CurrentTime);
        Assert.Equal(1, s.Level.AditionalTimeCount);
        Assert.Equal(3, s.Level.MaxWildcardActivations);
        Assert.Equal(1, s.Resumes);
        Assert.Single(s.AcquiredBoosters);
    }

    [Fact]
    public void A_level_already_ended_is_not_continued()
    {
        var s = m_fixture;
        // The scene is still paused, so the ended level is the only thing that can turn the
        // continue down.
        s.Level.IsLost = true;

        s.Restore();

        Assert.True(s.Level.IsPause);
        Assert.Equal((0, 0), (s.Level.AditionalTimeCount, s.Resumes));
    }

    [Fact]
    public void Every_selection_and_the_bots_plan_go_back_to_rest_and_the_bots_lock_is_lifted()
    {
        var s = m_fixture.LostToBot();
        var mine = s.InPlay(2, -3f);
        var botTaken = s.InPlay(3, 0f);
        var botNext = s.InPlay(3, 3f);
        // Lifts the item as a selection would; the continue must put it back at the place it was
        // first laid out, (-3, 1, -1).
        mine.Transform.LocalPosition += new Vector3(0f, 0.12f, 0f);
        botTaken.LockByBot(true);
        botNext.LockByBot(true);
        s.Active.ActiveItems.Add(mine);
        s.Active.ActiveItemBot.Add(botTaken);
        // botNext is only planned, not yet taken, so its lock can be found through the plan alone.
        // The locks have to be lifted for the plan as well as for the active items.
        s.Bot.TargetBotItem.AddRange(new[] { botTaken, botNext });

        // Groups stay out because their return shuffles the whole heap, and the item could then
        // not be checked against its old place.
        s.Restore(pairs: false);

        Assert.Equal(new Vector3(-3f, 1f, -1f), mine.Transform.LocalPosition);
        Assert.Empty(s.Active.ActiveItems);
        Assert.Empty(s.Active.ActiveItemBot);
        Assert.Empty(s.Bot.TargetBotItem);
        Assert.False(botTaken.IsLokByBot || botNext.IsLokByBot);
    }

    /// <summary>
    /// At most 15 groups come back: of 30 matched pairs 15 return and 15 stay, which leaves 30
    /// items in the matched list. The pair count grows by 10 for 12 or 30 pairs, by only 3 when
    /// just 3 were matched, and by 5 for the big and small sets of four.
    /// </summary>
    [Theory]
    [InlineData(12, false, 12, 10)]
    [InlineData(30, false, 15, 10)]
    [InlineData(8, true, 8, 5)]
    [InlineData(3, false, 3, 3)]
    public void Against_the_bot_matched_groups_come_back_and_both_sides_need_five_sets_more(int matched, bool bigSmall, int back, int pairCountGrowth)
    {
        var s = m_fixture.LostToBot();
        s.Level.TypeLevel = bigSmall ? "bigsmall" : "pairs";
        s.Matched(matched, bigSmall ? 4 : 2, bigSmall);
        // Identifier 40 lies above those of the matched sets, which run from 2 to 31 at most, so
        // the item cannot be mistaken for a returned one.
        var inPlay = s.InPlay(40, 2f);

        s.Restore(time: 0f, pairs: true);

        var returned = s.Level.LevelItems!.Where(i => i != inPlay).ToList();
        Assert.Equal(back, returned.Select(i => i.ID).Distinct().Count());
        // Groups return in the order they were matched, from identifier 2 upwards.
        Assert.Equal(Enumerable.Range(2, back), returned.Select(i => i.ID).Distinct());
        Assert.Equal((matched - back) * (bigSmall ? 4 : 2), s.Level.LevelItemsDisable.Count);
        Assert.Equal(20 + pairCountGrowth, s.Level.PairCount);
        // Both sides needed 5 sets before the continue, so five more makes 10 for each, and the
        // bot panel gets that 10 as its aim beside the turns already made, 3 and 5.
        Assert.Equal((10, 10), (s.Level.PlayerTurnCountNeed, s.Level.BotTurnCountNeed));
        Assert.Equal((3, 5, 10), s.BotPanel.Single());
        Assert.All(returned, i =>
        {
            Assert.True(i.GameObject.ActiveSelf && i.IsClickable && !i.IsMove && !i.IsLokByBot && !i.LockByHint);
            // Colliders stay off until the shuffle has ended, so a returned item cannot be tapped
            // while it is still flying.
            Assert.False(i.m_collider!.Enabled);
        });
        if (bigSmall)
        {
            // Matched left the items shrunk to 0.4, so the scale has to come from how each was
            // built: 1.5 for big, 1 for small.
            Assert.All(returned, i => Assert.Equal(i.Type == BigSmallBuilder.BIG_TYPE ? 1.5f : 1f, i.Transform.LocalScale.X));
        }

        // The whole heap, the item that stayed in play included, is shuffled to fresh places and takes taps again.
        s.StepSeconds(0.65f);
        Assert.All(s.Level.LevelItems!, i =>
        {
            Assert.True(i.m_collider!.Enabled);
            Assert.Equal(i.StartPos, i.Transform.LocalPosition);
            Assert.InRange(i.StartPos.X, s.Border.MinXSpawnArea, s.Border.MaxXSpawnArea);
            Assert.InRange(i.StartPos.Y, s.Border.MinYSpawnArea, s.Border.MaxYSpawnArea);
        });
    }

    /// <summary>
    /// Each row lacks one of the two conditions, so the four pairs, 8 items, must stay in the
    /// matched list and the panel must hear nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Groups_come_back_only_against_the_bot_and_only_when_asked(bool isBot, bool restorePairs)
    {
        var s = m_fixture;
        if (isBot)
        {
            s.LostToBot();
        }

        // LostToBot sets the same 20, but the row without the bot does not go through it.
        s.Level.PairCount = 20;
        s.Matched(4);

        s.Restore(time: 30f, pairs: restorePairs);

        Assert.Equal(8, s.Level.LevelItemsDisable.Count);
        Assert.Empty(s.Level.LevelItems!);
        Assert.Equal(20, s.Level.PairCount);
        Assert.Empty(s.BotPanel);
        Assert.Equal(isBot ? 1 : 0, s.BotResumes);
    }

    /// <summary>
    /// The bonus adds 3 charges to the 3 the level had. The booster is not listed twice in the
    /// level, yet the acquire window is still asked for once.
    /// </summary>
    [Fact]
    public void A_wild_card_bonus_in_a_level_that_had_the_wild_card_adds_its_charges_but_not_the_booster_again()
    {
        var s = m_fixture;
        s.Level.NonConsumableLevelBoostType.Add(NonConsumableLevelBoostType.TrippleWildcard);
        s.Level.MaxWildcardActivations = 3;

        s.Restore(wild: true);

        Assert.Single(s.Level.NonConsumableLevelBoostType);
        Assert.Equal(6, s.Level.MaxWildcardActivations);
        Assert.Equal(new[] { NonConsumableLevelBoostType.TrippleWildcard }, s.AcquiredBoosters);
    }

    /// <summary>
    /// The bot needed 6 sets and the player 5, so five more gives 11 and 10, and the panel aims at
    /// the bot's 11. The pair count still grows by the full 10, from 20 to 30, although all 6
    /// matched items stay away.
    /// </summary>
    [Fact]
    public void In_card_spot_against_the_bot_no_cards_come_back_and_the_bot_panel_aims_five_sets_further()
    {
        var s = m_fixture.LostToBot(turns: 2, botTurns: 6);
        s.Level.TypeLevel = "cardspot";
        s.Matched(3);

        s.Restore(time: 0f, pairs: true);

        Assert.Equal(6, s.Level.LevelItemsDisable.Count);
        Assert.Equal(30, s.Level.PairCount);
        Assert.Equal((10, 11), (s.Level.PlayerTurnCountNeed, s.Level.BotTurnCountNeed));
        Assert.Equal((2, 6, 11), s.BotPanel.Single());
    }

    [Fact]
    public void A_freeze_bonus_freezes_the_clock_at_once()
    {
        var s = m_fixture;

        s.Restore(freeze: true);

        Assert.True(s.Level.IsActiveFreezTime);
    }
}
