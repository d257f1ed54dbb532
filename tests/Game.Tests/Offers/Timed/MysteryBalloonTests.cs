/*
 * Checks the balloon's reward drawing and granting, flight path, colours and recharge timer. Make
 * builds a progress controller over the fixture's saved game state and a reward controller on top
 * of it, so a second Make in one test sees what the first one stored. GenerateNextReward chooses
 * the reward, then ApplyCurrentReward grants it and raises the completed count. That count decides
 * between the guaranteed first reward and the weighted draw. Chance and time come in through Draw,
 * RandomSource and the fixture's clock, so the outcomes repeat.
 */
namespace Lanternmoor.Game.Tests.Offers.Timed;

/// <summary>The balloon's reward choice, its path, its colours and spawn sides, and a recharge that outlives a restart.</summary>
public sealed class MysteryBalloonTests() : FixtureTests<TimedOfferFixture>(new())
{
    /// <summary>
    /// The two kinds have the same numbers and differ only in status, so any difference the
    /// recharge test sees between them comes from the status alone. Called without rewards it
    /// leaves the weighted list empty, which suits tests that stop at the guaranteed reward or only
    /// need progress.
    /// </summary>
    private static MysteryBalloonConfigurationData Config(params MysteryBalloonRewardData[] rewards) =>
        new(true, 0, new MysteryBalloonRewardData(ItemRewardType.Crystal, 25),
            [new MysteryBalloonData(MysteryBalloonType.PuzzleBalloon, 60f, 30f, 2f, MysteryBalloonStatus.Active), new MysteryBalloonData(MysteryBalloonType.StarBuildingBalloon, 60f, 30f, 2f, MysteryBalloonStatus.InActive)],
            rewards);

    /// <summary>
    /// Grants, claims and the bus are the fixture's own, so a test reads what was granted from
    /// m_fixture.Grants rather than from the returned pair.
    /// </summary>
    private (MysteryBalloonProgressController Progress, MysteryBalloonRewardController Rewards) Make(MysteryBalloonConfigurationData config)
    {
        var progress = new MysteryBalloonProgressController(m_fixture.Data.m_gameState);
        progress.Initialize();
        var rewards = new MysteryBalloonRewardController(progress, m_fixture.Grants, m_fixture.Claims, new ConsoleLog(), m_fixture.Bus);
        rewards.Initialize(config);
        return (progress, rewards);
    }

    [Fact]
    public void The_first_balloon_gives_the_guaranteed_reward_and_is_counted_after_its_grant()
    {
        var (progress, rewards) = Make(Config(new MysteryBalloonRewardData(ItemRewardType.Hint, 1, 100f)));
        var counterNews = 0;
        using var heard = m_fixture.Bus.SubscribeOnInventoryCounterChangedEvent(() => counterNews++);
        // The state is new and no offer is completed, so the configured Hint is passed over for
        // the guaranteed 25 crystals.
        rewards.GenerateNextReward();
        rewards.ApplyCurrentReward();
        Assert.Equal(new[] { (ItemRewardType.Crystal, 25) }, m_fixture.Grants.Granted);
        Assert.Equal(1, progress.GetCompletedOffersCount());

        // The HUD's crystal counter hears of the grant in the town too, where nothing else refreshes it.
        Assert.Equal(1, counterNews);

        // One offer is now completed, so the weighted list is used; its only entry holds all 100
        // percent and comes whatever number is drawn.
        rewards.GenerateNextReward();
        rewards.ApplyCurrentReward();
        Assert.Equal((ItemRewardType.Hint, 1), m_fixture.Grants.Granted[^1]);
        Assert.Equal(ItemRewardType.Hint, progress.GetPreviousReward().RewardType);
    }

    [Fact]
    public void A_reward_the_balloon_cannot_grant_is_refused_before_it_is_counted()
    {
        // A new state serves the guaranteed reward without a draw, so putting UnlimitedEnergy
        // there makes certain that the refused kind is the current reward.
        var config = Config() with { FirstGuaranteedReward = new MysteryBalloonRewardData(ItemRewardType.UnlimitedEnergy, 15) };
        var (progress, rewards) = Make(config);
        rewards.GenerateNextReward();
        var counterNews = 0;
        using var heard = m_fixture.Bus.SubscribeOnInventoryCounterChangedEvent(() => counterNews++);
        // Generating succeeds and only applying throws. The refusal must come before any side
        // effect: were the count raised first, the guaranteed reward would be used up with nothing
        // granted.
        Assert.Throws<ArgumentOutOfRangeException>(rewards.ApplyCurrentReward);
        Assert.Equal(0, counterNews);
        Assert.Equal(0, progress.GetCompletedOffersCount());
        Assert.Empty(m_fixture.Grants.Granted);
    }

    /// <summary>
    /// The draw is a fraction and the weights are percents, so 0.5 means 50. A running total of 50
    /// reaches 50 and gives index 0, while 51 needs the second total of 100 and gives index 1. With
    /// 40 and 40 the totals are 40 and 80; 95 is beyond both and falls to the last entry.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 50f, 50f, 0)]
    [InlineData(0.51f, 50f, 50f, 1)]
    [InlineData(0.95f, 40f, 40f, 1)]
    [InlineData(0f, 30f, 70f, 0)]
    public void The_draw_takes_the_first_entry_whose_running_total_reaches_it_and_a_short_total_leaves_the_rest_to_the_last(float draw, float first, float second, int expected)
    {
        var rewards = new[] { new MysteryBalloonRewardData(ItemRewardType.Crystal, 10, first), new MysteryBalloonRewardData(ItemRewardType.Hint, 1, second) };
        Assert.Equal(expected, MysteryBalloonRewardController.WeightedIndex(rewards, draw));
    }

    [Fact]
    public void A_repeat_of_the_previous_reward_moves_on_and_a_single_reward_comes_back()
    {
        var (progress, rewards) = Make(Config(new MysteryBalloonRewardData(ItemRewardType.Crystal, 10, 50f), new MysteryBalloonRewardData(ItemRewardType.Hint, 1, 50f)));
        // Without a completed offer the guaranteed reward would come and the draw below would not
        // be used.
        progress.IncreaseCompletedOffersCount();
        progress.SetNewPreviousRewards(new MysteryBalloonRewardData(ItemRewardType.Crystal, 10, 50f));
        // 0.2 means 20, which falls in the first entry's 0 to 50. That entry is Crystal, the same
        // kind as the previous reward, so the choice moves on to Hint.
        rewards.Draw = () => 0.2f;
        rewards.GenerateNextReward();
        Assert.Equal(ItemRewardType.Hint, rewards.CurrentReward.RewardType);

        // The shared state still holds one completed offer and Crystal as the previous reward.
        // With a single entry there is nothing to move on to, so the repeat is allowed.
        var (_, single) = Make(Config(new MysteryBalloonRewardData(ItemRewardType.Crystal, 10, 100f)));
        single.Draw = () => 0.2f;
        single.GenerateNextReward();
        single.GenerateNextReward();
        Assert.Equal(ItemRewardType.Crystal, single.CurrentReward.RewardType);
    }

    [Fact]
    public void Ten_moves_make_a_path_of_twenty_two_points_on_the_edges_ending_at_the_top_right_corner()
    {
        // The corners go in as bottom left, bottom right, top left, top right; the last one is
        // where the path must end.
        var corners = (new Vector2(-800, -400), new Vector2(800, -400), new Vector2(-800, 400), new Vector2(800, 400));
        var path = MysteryBalloonPopupMediator.BuildPath(new RandomSource(3), 10, corners);
        Assert.Equal(22, path.Count);
        Assert.Equal(new Vector3(800, 400, 0), path[^1]);
        // The two points before the final corner are the same point.
        Assert.Equal(path[^3], path[^2]);
        foreach (var p in path)
        {
            // A point is on an edge when its X is 800 from the centre or its Y is 400 from it,
            // within 0.01. So (-800, 120) and (250, 400) pass, and (250, 120) fails.
            Assert.True(MathF.Abs(MathF.Abs(p.X) - 800) < 0.01f || MathF.Abs(MathF.Abs(p.Y) - 400) < 0.01f, $"{p} is on no edge");
        }
    }

    [Fact]
    public void The_colour_never_repeats_and_the_balloon_comes_from_the_other_side()
    {
        var (progress, _) = Make(Config());
        var colours = new MysteryBalloonColorController(progress) { Random = new RandomSource(5) };
        for (var i = 0; i < 20; i++)
        {
            // The old colour must be read before PrepareNextColor, which replaces it in the
            // progress.
            var before = progress.GetCurrentBalloonColor();
            var side = progress.GetPreviousBalloonSpawnPosition();
            colours.PrepareNextColor();
            Assert.NotEqual(before, progress.GetCurrentBalloonColor());
            var next = colours.GetNextSpawnPosition();
            // Only left or right has to change; the height is free. After TopRight, either of the
            // left positions is accepted.
            var wasRight = side is MysteryBalloonSpawnPosition.TopRight or MysteryBalloonSpawnPosition.BottomRight;
            Assert.Equal(!wasRight, next is MysteryBalloonSpawnPosition.TopRight or MysteryBalloonSpawnPosition.BottomRight);
        }
    }

    /// <summary>Every colour the balloon may take has its balloon and its question mark in the balloon's atlas.</summary>
    [Fact]
    public void Every_colour_has_both_its_pictures_in_the_atlas()
    {
        GamePictures.Register();
        var atlas = PictureLibrary.LoadAtlas(MysteryBalloonColorController.SPRITE_ATLAS_PATH);
        Assert.NotNull(atlas);
        // Runs over the enum itself, so a colour added later is checked here without a change to
        // the test.
        foreach (var colour in Enum.GetValues<MysteryBalloonColorType>())
        {
            var (balloon, question) = MysteryBalloonColorController.ImagesOf(colour);
            Assert.True(atlas.GetSprite(balloon) is not null, $"{colour}: no {balloon}");
            Assert.True(atlas.GetSprite(question) is not null, $"{colour}: no {question}");
        }
    }

    [Fact]
    public void A_recharge_survives_a_restart_and_an_inactive_kind_never_recharges()
    {
        var royal = new Store.RoyalClub.FakeRoyal();
        var (progress, _) = Make(Config());
        var config = Config();
        var recharge = new MysteryBalloonRechargeController(royal, progress, m_fixture.Clock);
        recharge.Initialize(config);
        recharge.StartRecharging(MysteryBalloonType.PuzzleBalloon);
        // This kind is InActive in Config, so the call must leave no recharge behind.
        recharge.StartRecharging(MysteryBalloonType.StarBuildingBalloon);
        Assert.True(recharge.IsCurrentBalloonRecharging(MysteryBalloonType.PuzzleBalloon));
        Assert.False(recharge.IsCurrentBalloonRecharging(MysteryBalloonType.StarBuildingBalloon));

        // The next start, half a minute later: still recharging; after the minute it is back.
        m_fixture.Now = m_fixture.Now.AddSeconds(30);
        // The restart is played by new controllers and a new configuration over the same game
        // state, so the recharge can only be known from what was saved.
        var (again, _) = Make(Config());
        var restarted = new MysteryBalloonRechargeController(royal, again, m_fixture.Clock);
        var fresh = Config();
        restarted.Initialize(fresh);
        Assert.True(restarted.IsCurrentBalloonRecharging(MysteryBalloonType.PuzzleBalloon));

        // 30 and 31 seconds make 61 since the recharge began, just past the minute.
        m_fixture.Now = m_fixture.Now.AddSeconds(31);
        var (later, _) = Make(Config());
        var third = new MysteryBalloonRechargeController(royal, later, m_fixture.Clock);
        third.Initialize(Config());
        Assert.False(third.IsCurrentBalloonRecharging(MysteryBalloonType.PuzzleBalloon));
    }
}
