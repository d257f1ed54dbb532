/*
 * Checks how level results move a timed event's rewards level and win streak, and what the event
 * then pays. A test builds its event through Active, which ties it to the fixture's hub and starts
 * it, then sends results over the fixture's bus or calls the event directly. Outcomes are read
 * from Progress, from the game state or from lists filled by bus handlers. xUnit makes a new
 * instance of the class for each case, so hub, bus and saved progress start fresh. The event has
 * to be started before its Progress is read.
 */
namespace Lanternmoor.Game.Tests.Events;

/// <summary>The flowers and bags progress rule, the bags' in-level payments, and the treasure path's win and payment.</summary>
public sealed class RewardsLevelEventTests() : FixtureTests<HubFixture>(new())
{
    /// <summary>
    /// Amounts grow with the level, so a payment tells which level it came from: level 3 gives 3
    /// wild cards and 15 of additional time. Level 0 has no entry.
    /// </summary>
    private static TimedGameEventConfig Config(int upgrade = 3, int max = 5)
    {
        var config = new TimedGameEventConfig { LevelsCountToUpgrade = upgrade, MaxRewardsLevel = max };
        for (var level = 1; level <= max; level++)
        {
            config.rewardsCount[level] = new GameEventsRewardsModel { wildcardCount = level, additionalTime = 5 * level, tripleHintsCount = 1, timeFreeze = 1 };
        }

        return config;
    }

    private T Active<T>(Func<TimedGameEventInfo, T> create, GameEventType type = GameEventType.Flowers)
        where T : TimedGameEventBase
    {
        // The ID is the type's number, which is also the key a test uses to find the event's saved
        // progress in the game state.
        var gameEvent = create(new TimedGameEventInfo { ID = (int)type, Type = type, Status = GameEventStatus.Active });
        gameEvent.Hub = m_fixture.Hub;
        gameEvent.Start();
        return gameEvent;
    }

    private GameEventFlowers Flowers(TimedGameEventConfig config) => Active(info => new GameEventFlowers(info, config));

    /// <summary>
    /// With previous left at 0 this is a first win; a replay is made by passing the stars the level
    /// already had.
    /// </summary>
    private void Win(int stars, int previous = 0) => m_fixture.Bus.OnLevelComplete(new LevelData { StarCount = stars, PrevStarCount = previous }, true);

    /// <summary>Each step: "3" a first 3-star win, "3r" a 3-star replay of a 3-star level, "2"/"1" lower wins, "R3" a third star granted afterwards, "lose", "cancel".</summary>
    [Theory]
    [InlineData(0, 0, "3 3 3", 1, 0)]
    [InlineData(0, 0, "3 3 3 2", 0, 0)]
    [InlineData(0, 0, "3 3 3 2 R3", 1, 1)]
    [InlineData(0, 0, "2", 0, 0)]
    [InlineData(0, 2, "1", 0, 0)]
    [InlineData(2, 1, "2", 1, 1)]
    [InlineData(2, 1, "1", 1, 1)]
    [InlineData(2, 1, "3r", 2, 1)]
    [InlineData(5, 0, "3 3 3 3", 5, 0)]
    [InlineData(4, 2, "3", 5, 0)]
    [InlineData(2, 1, "R3", 2, 1)]
    [InlineData(1, 0, "2 3 R3", 0, 1)]
    [InlineData(3, 2, "lose", 0, 0)]
    [InlineData(3, 2, "cancel", 0, 0)]
    public void The_progress_rule_moves_the_rewards_level_and_streak(int level, int streak, string steps, int endLevel, int endStreak)
    {
        // Three streak wins make a level here and 5 is the top. A lower win costs one level and
        // leaves the streak, as (2, 1) with "2" gives (1, 1), but at level 0 it clears the streak,
        // as (0, 2) with "1" gives (0, 0).
        var flowers = Flowers(Config());
        flowers.Progress!.RewardsLevel = level;
        flowers.Progress.WinStreakCount = streak;

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "3r": Win(3, 3); break;
                // Goes straight to the event, not over the bus. After "3 3 3 2" the state is (0,
                // 0); the granted star brings back the (1, 0) from before that win and counts it
                // as a 3-star one, giving (1, 1). If the last win already had three stars, nothing
                // changes.
                case "R3": flowers.Recalculate(3); break;
                case "lose": m_fixture.Bus.OnLevelComplete(new LevelData { StarCount = 0 }, false); break;
                case "cancel": m_fixture.Bus.OnLevelCanceled(); break;
                default: Win(int.Parse(step, System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }

        Assert.Equal((endLevel, endStreak), (flowers.Progress.RewardsLevel, flowers.Progress.WinStreakCount));
    }

    [Fact]
    public void A_win_keeps_the_values_before_it_for_the_window_and_is_saved()
    {
        // With two wins to a level, the first win gives level 0 and streak 1, and the second gives
        // level 1 and streak 0. The Last values must therefore be 0 and 1, the state just before
        // the second win.
        var flowers = Flowers(Config(upgrade: 2));
        m_fixture.Hub.AvailableTimedEvents.Add(flowers);
        Win(3);
        Win(3);

        Assert.Equal((0, 1, 1, 0), (flowers.Progress!.LastRewardsLevel, flowers.Progress.LastWinStreakCount, flowers.Progress.RewardsLevel, flowers.Progress.WinStreakCount));
        Assert.True(flowers.IsWinLevel);
        Assert.Contains("\"RewardsLevel\":1", m_fixture.GameState.TimedGameEventProgress((int)GameEventType.Flowers).DataJson.Get(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_event_that_is_not_active_or_has_gone_hears_nothing()
    {
        // One win is enough for a level here, so a rewards level still at 0 shows that the win was
        // not counted at all.
        var flowers = Flowers(Config(upgrade: 1));
        flowers.Info.Status = GameEventStatus.Scheduled;
        Win(3);
        Assert.Equal(0, flowers.Progress!.RewardsLevel);

        // Made active again first, so that only Dispose can be the reason the next win is not
        // counted.
        flowers.Info.Status = GameEventStatus.Active;
        flowers.Dispose();
        Win(3);
        Assert.Equal(0, flowers.Progress.RewardsLevel);
    }

    /// <summary>An event that goes while a level of either generation is in play and not won loses its rewards level.</summary>
    [Theory]
    [InlineData(ApplicationControllerScenes.CoreGame, 0)]
    [InlineData(ApplicationControllerScenes.CoreGameLegacy, 0)]
    [InlineData(ApplicationControllerScenes.Map, 2)]
    public void Leaving_in_the_middle_of_a_level_of_either_generation_loses_the_rewards_level(string scene, int left)
    {
        var flowers = Flowers(Config());
        flowers.Progress!.RewardsLevel = 2;
        var scenes = m_fixture.Hub.World.Scenes;
        // Registered with an empty builder, because only the scene's being loaded matters to the
        // check made in Dispose.
        scenes.Register(scene, _ => { });
        scenes.LoadNow(scene, LoadSceneMode.Additive);

        flowers.Dispose();

        Assert.Equal(left, flowers.Progress.RewardsLevel);
    }

    [Fact]
    public void Only_the_debug_switch_lets_the_two_kinds_run_and_neither_starts_beside_the_other()
    {
        var flowers = Flowers(Config());
        var bags = Active(info => new GameEventBags(info, Config()), GameEventType.Bags);
        Assert.False(flowers.IsAllowed());

        m_fixture.Hub.AllowsTimedEventsForDebug = true;
        Assert.True(flowers.IsAllowed() && bags.IsAllowed());
        // The switch does not open everything: a treasure path and a draft flowers event from the
        // hub are still refused.
        Assert.False(new GameEventTreasurePath(new TimedGameEventInfo(), Config()) { Hub = m_fixture.Hub }.IsAllowed());
        Assert.False(m_fixture.Hub.CreateDraftTimedEvent(GameEventType.Flowers)!.IsAllowed());

        Assert.True(flowers.CanBeStarted());
        // What blocks a start is the other event's place in the hub's list. The bags were already
        // active one line earlier, when the flowers could still be started.
        m_fixture.Hub.AvailableTimedEvents.Add(bags);
        Assert.False(flowers.CanBeStarted());
    }

    [Fact]
    public void The_console_switch_is_kept_in_the_game_state_until_it_is_turned_off()
    {
        var console = new ConsoleServices(m_fixture.GameState, eventsHub: m_fixture.Hub);

        console.AllowTimedEvents(true);
        Assert.True(m_fixture.Hub.AllowsTimedEventsForDebug);
        Assert.True(m_fixture.GameState.HasKey(GameEventsHub.DEBUG_ALLOW_TIMED_EVENTS_KEY));

        // Turning the switch off removes the key instead of storing a false value, so the key's
        // presence alone means "on".
        console.AllowTimedEvents(false);
        Assert.False(m_fixture.Hub.AllowsTimedEventsForDebug);
        Assert.False(m_fixture.GameState.HasKey(GameEventsHub.DEBUG_ALLOW_TIMED_EVENTS_KEY));
    }

    [Fact]
    public void Flowers_pay_their_wild_cards_at_level_start_and_the_freeze_after_its_delay()
    {
        var claims = new List<(EventsRewardType, int)>();
        m_fixture.Bus.OnClaimEventRewardEvent += (type, count) => claims.Add((type, count));
        var flowers = Flowers(Config());
        flowers.Progress!.RewardsLevel = 3;

        // Level 3 pays its 3 wild cards within this call. The freeze is still missing after 1.3
        // seconds and has come by 1.5, so its delay ends between the two.
        flowers.TryClaimLevelRewards();
        Assert.Equal([(EventsRewardType.WildCard, 3)], claims);

        m_fixture.Host.StepSeconds(1.3f);
        Assert.Single(claims);
        m_fixture.Host.StepSeconds(0.2f);
        Assert.Equal([(EventsRewardType.WildCard, 3), (EventsRewardType.FreezeTime, 1)], claims);
    }

    [Fact]
    public void A_rewards_level_without_rewards_pays_nothing_and_says_why()
    {
        using var errors = new LogCapture(LogType.Error);
        var claims = 0;
        m_fixture.Bus.OnClaimEventRewardEvent += (_, _) => claims++;
        // The configuration has no rewards entries, so level 2 finds nothing to pay; the claim
        // must log the error and not throw.
        var flowers = Flowers(new TimedGameEventConfig { MaxRewardsLevel = 5, LevelsCountToUpgrade = 1 });
        flowers.Progress!.RewardsLevel = 2;
        flowers.TryClaimLevelRewards();

        Assert.Equal(0, claims);
        Assert.Contains("Can't claim event rewards: invalid config", errors.Lines);
    }

    [Fact]
    public void Bags_against_the_bot_with_ten_pairs_pay_wild_cards_then_time_then_line_hints()
    {
        var paid = new List<string>();
        var bus = m_fixture.Bus;
        bus.OnClaimEventRewardEvent += (type, count) => paid.Add($"claim {type} {count}");
        bus.OnTriggerBagCollectAnimationEvent += (type, _) => paid.Add($"fly {type}");
        bus.OnForceDrawBoostBWEvent += () => paid.Add("lock boosters");
        var bars = new List<float>();
        bus.OnLevelEventProgressBarFillEvent += bars.Add;
        // Each turn against the bot fills 2 of the 10 pairs, so the bar moves 0.2 a turn. Wild
        // cards come at 0.4, the time rewards at 0.6 and the line hint at 0.8, each in the turn
        // that passes its threshold; the last turn has nothing left to pay.
        var bags = Active(info => new GameEventBags(info, Config()));
        bags.Progress!.RewardsLevel = 5;
        var level = new LevelDataModel { PairCount = 10, IsBot = true };

        var byTurn = new List<string[]>();
        for (var turn = 1; turn <= 5; turn++)
        {
            level.TurnCount = turn;
            bus.OnPlayerMakeTurn(level);
            // Copied before the list is cleared, so each entry holds the payments of its own turn
            // only.
            byTurn.Add(paid.ToArray());
            paid.Clear();
        }

        Assert.Empty(byTurn[0]);
        Assert.Equal(["fly WildCard", "claim WildCard 5"], byTurn[1]);
        // Only flights appear here, because this handler never calls the callback it is given, and
        // the freeze is claimed from that callback.
        Assert.Equal(["fly HourGlass", "fly FreezeTime"], byTurn[2]);
        Assert.Equal(["lock boosters", "claim LineHint 1"], byTurn[3]);
        Assert.Empty(byTurn[4]);
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f], bars);
    }

    [Fact]
    public void A_bags_turn_over_two_thresholds_pays_only_the_higher_and_the_freeze_waits_for_its_flight()
    {
        var paid = new List<string>();
        Action? freezeFlight = null;
        m_fixture.Bus.OnClaimEventRewardEvent += (type, count) => paid.Add($"claim {type}");
        m_fixture.Bus.OnTriggerBagCollectAnimationEvent += (type, done) =>
        {
            paid.Add($"fly {type}");
            if (type == EventsRewardType.FreezeTime)
            {
                // Held back so the test decides when the flight ends; until it is called, no
                // freeze may be claimed.
                freezeFlight = done;
            }
        };
        var bags = Active(info => new GameEventBags(info, Config()));
        bags.Progress!.RewardsLevel = 4;

        // The arguments are the new fill and the one before it. Going from 0.2 to 0.55 passes both
        // the wild card and the time thresholds, and the wild cards are skipped.
        bags.TryClaimLevelRewards(0.55f, 0.2f);
        Assert.Equal(["fly HourGlass", "fly FreezeTime"], paid);

        freezeFlight!();
        Assert.Equal("claim FreezeTime", paid[^1]);

        paid.Clear();
        // Neither a turn without level data nor rewards level 0 pays anything, even when the fill
        // runs from 0 to 1 over all thresholds.
        bags.OnPlayerMakeTurn(null);
        bags.Progress.RewardsLevel = 0;
        bags.TryClaimLevelRewards(1f, 0f);
        Assert.Empty(paid);
    }

    private GameEventTreasurePath TreasurePath(out TimedGameEventConfig config)
    {
        config = new TimedGameEventConfig { MaxRewardsLevel = 2 };
        // Starts at 0, unlike Config, because the path pays for level 0 too: 10, 20 and 30
        // crystals for levels 0, 1 and 2.
        for (var level = 0; level <= 2; level++)
        {
            var rewards = new GameEventsRewardsModel { levelsCountUpgrade = 0 };
            rewards.rewardTreasurePath.Add(new GameEventTreasurePathRewrdsModel(ItemRewardType.Crystal, 10 * (level + 1)));
            config.rewardsCount[level] = rewards;
        }

        // A lambda cannot capture an out parameter, so the configuration goes through a local.
        var cfg = config;
        // The crystals are paid into the current profile, so one has to exist before any reward is
        // checked.
        m_fixture.Data.m_profilesContainer.AddProfile("Test_0");
        return Active(info => new GameEventTreasurePath(info, cfg), GameEventType.TreasurePath);
    }

    [Fact]
    public void The_treasure_path_climbs_on_first_wins_only_and_paying_the_last_level_finishes_it()
    {
        var path = TreasurePath(out _);
        var finished = 0;
        path.OnEventFinished += () => finished++;
        Assert.Equal([0, 1, 2], path.Progress!.EventRewardStatuses.Select(s => s.RewardID));

        // The level had 2 stars before, so this is no first win and the path stays put, although
        // the result is better.
        Win(3, previous: 2);
        Assert.Equal(0, path.Progress.RewardsLevel);

        Win(3);
        Win(3);
        Assert.Equal(2, path.Progress.RewardsLevel);
        Assert.Equal(2, path.GetUnCollectedRewardsCount());

        var crystals = m_fixture.Data.m_profilesContainer.CurrentProfile.CristalCount;
        // Two first wins open the rewards of levels 0 and 1, so 10 + 20 = 30 crystals are paid.
        // The last reward is still open, so the event is not finished.
        path.CheckReward();
        Assert.Equal(crystals + 30, m_fixture.Data.m_profilesContainer.CurrentProfile.CristalCount);
        Assert.Equal(0, finished);

        Win(3);
        // The third win opens the last reward, worth 30, for 60 in all. Paying it sets the status
        // to Finished and raises the event once.
        path.CheckReward();
        Assert.Equal(crystals + 60, m_fixture.Data.m_profilesContainer.CurrentProfile.CristalCount);
        Assert.Equal((GameEventStatus.Finished, 1), (path.Info.Status, finished));
    }
}
