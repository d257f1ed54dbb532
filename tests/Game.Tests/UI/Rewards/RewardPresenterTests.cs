/*
 * Drives the chest, cup, leaderboard and gift presenters through spawning, initializing, animating
 * and the closing tap. The constructor subscribes to the bus and writes each event into one shared
 * list, which the chest tests read to check what was sent and in which order. Timing tests step
 * the world frame by frame, note the clock when an animation first appears or the tap is let
 * through, and compare that with sums of the timeline's parts. The remaining tests check item
 * counts, skins and count texts.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.UI.Rewards;

/// <summary>The reward presenters from their templates on the window layer, stepped on the headless host's clock.</summary>
public sealed class RewardPresenterTests : WindowRunTests
{
    /// <summary>
    /// One line per bus event in the order of arrival; the test framework builds a new instance for
    /// each test case, so it starts empty.
    /// </summary>
    private readonly List<string> m_events = new();

    public RewardPresenterTests()
    {
        var bus = m_run.Bus;
        bus.OnSetActiveStarBuildingControlsEvent += v => m_events.Add($"sb controls {v}");
        bus.OnCameraTouchHandlerSetActiveEvent += v => m_events.Add($"camera {v}");
        bus.OnSetMainTaskButtonsActivityEvent += v => m_events.Add($"task buttons {v}");
        bus.OnIngamePanelElementsMoveEvent += v => m_events.Add($"panel away {v}");
        bus.OnCloseMainTasksWindowAnimatedEvent += v => m_events.Add("close tasks");
        bus.OnChestRewardSpawnedEvent += (rewards, _) => m_events.Add($"chest rewards {rewards.Count}");
    }

    /// <summary>
    /// Alternates crystals and hints with amounts rising from 10, so no two rewards are alike:
    /// Rewards(3) gives 10 crystals, 11 hints and 12 crystals.
    /// </summary>
    private static List<AchievementRewardModel> Rewards(int count) =>
        Enumerable.Range(0, count).Select(i => new AchievementRewardModel(i % 2 == 0 ? AchievementRewardType.Crystal : AchievementRewardType.Hint, 10 + i)).ToList();

    /// <summary>
    /// The world's own clock, not real time, so measured spans depend only on the frames stepped.
    /// </summary>
    private float Seconds => (float)m_run.World.Clock.Time;

    /// <summary>
    /// A part that is zero is left out: 45 has no hours, 60 and 120 have no minutes, and 61 = 60 +
    /// 1 shows both.
    /// </summary>
    [Theory]
    [InlineData(45, "45 m")]
    [InlineData(59, "59 m")]
    [InlineData(60, "1 h")]
    [InlineData(61, "1 h 1 m")]
    [InlineData(90, "1 h 30 m")]
    [InlineData(120, "2 h")]
    public void Unlimited_energy_counts_in_hours_and_minutes(int minutes, string text) =>
        Assert.Equal(text, FlyingRewardItem.CountTextOf(LocalizationService.For(m_run.World), false, minutes));

    [Fact]
    public void The_chest_begins_after_its_delay_opens_on_its_timeline_and_lets_the_tap_through_when_its_items_land()
    {
        // ShowChest also sets the sequence going; the presenters spawned by hand for the timing
        // and gift tests need StartRewardAnimationSequence.
        var chest = RewardPresenters.ShowChest(m_run.UI, m_run.Bus, new Vector3(-400, -300, 0), Rewards(3), null)!;
        var rig = chest.m_graphicAnimator!;
        // Pins the rig's durations first, since the time windows below are sums that include them.
        Assert.Equal((0.6f, 0.8f, 0.8f, 0.7f), (rig.DurationOf("begin"), rig.DurationOf("move"), rig.DurationOf("idle"), rig.DurationOf("open")));
        Assert.Equal(3, chest.FlyingItems.Count);
        Assert.False(chest.IsTapEnabled);

        var seen = new Dictionary<string, float>();
        var start = Seconds;
        // The cap of 150 frames ends the loop when the tap never comes; the checks after it then
        // fail instead of the test hanging.
        for (var i = 0; i < 150 && !chest.IsTapEnabled; i++)
        {
            m_run.Step();
            var current = rig.State!.GetCurrent(1)?.Animation?.Name;
            // Keeps only the first frame an animation is seen on, which is its start time.
            if (current is not null && !seen.ContainsKey(current))
            {
                seen[current] = Seconds - start;
            }
        }

        // delay 1.0, begin 0.6, move 0.8, offset 0.8, pause 0.6, idle 0.8: begin at 1.0, move at 1.6, idle and open at 2.2.
        Assert.InRange(seen["begin"], 0.95f, 1.1f);
        Assert.InRange(seen["move"], 1.55f, 1.7f);
        Assert.InRange(seen["open"], 2.15f, 2.3f);
        Assert.InRange(Seconds - start, 3.85f, 4.05f);
        Assert.Contains("panel away True", m_events);
        Assert.Contains("close tasks", m_events);
        Assert.True(chest.m_fadeBackground!.ActiveSelf);
        Assert.All(chest.FlyingItems, i => Assert.True(i.HasLanded));
        Assert.Equal(Vector3.Zero, chest.m_rewardTransform!.LocalPosition);
    }

    // Leaderboard: delay 0.4, begin 0.5, move 0.8, offset 0.4, pause 0.6, idle 0.6 open at 2.1; its items leave as it
    // opens, and the tap comes half its 0.6 open later. Cup: open at 2.2 as the chest's; its items leave the 0.8 offset
    // after, and the tap half its 0.7 open after that.
    [Theory]
    [InlineData("leaderboard", 2.1f, 2.4f)]
    [InlineData("cup", 2.2f, 3.35f)]
    public void A_timed_prize_opens_on_its_timeline_and_lets_the_tap_through_half_its_open_after_its_items_leave(string kind, float openAt, float tapAt)
    {
        TimedRewardPresenter prize;
        if (kind == "cup")
        {
            // The cup has its own Initialize that takes the place won, so it needs its concrete
            // type before it is held as the shared base.
            var cup = RewardPresenters.Spawn<AnimatedCupsReward>(RewardPresenterTemplates.CupsPath, m_run.UI, m_run.Bus)!;
            cup.Initialize(CupsEventGiftType.FirstPlace, Vector3.Zero, Rewards(1), null);
            prize = cup;
        }
        else
        {
            prize = RewardPresenters.Spawn<LeaderboardAnimationReward>(RewardPresenterTemplates.LeaderboardPath, m_run.UI, m_run.Bus)!;
            prize.Initialize(Vector3.Zero, Rewards(1), null);
        }

        prize.StartRewardAnimationSequence();
        var start = Seconds;
        float? opened = null;
        for (var i = 0; i < 200 && !prize.IsTapEnabled; i++)
        {
            m_run.Step();
            if (opened is null && prize.m_graphicAnimator!.State!.GetCurrent(1)?.Animation?.Name == "open")
            {
                opened = Seconds - start;
            }
        }

        // The sum for the leaderboard is 0.4 + 0.5 + 0.6 + 0.6 = 2.1, so 2.05 to 2.2 passes; the
        // wider upper side leaves room for whole frames.
        Assert.InRange(opened!.Value, openAt - 0.05f, openAt + 0.1f);
        // The leaderboard's tap is due at 2.1 + 0.3 = 2.4, the cup's at 2.2 + 0.8 + 0.35 = 3.35.
        Assert.InRange(Seconds - start, tapAt - 0.05f, tapAt + 0.1f);
    }

    [Fact]
    public void The_chest_tap_gives_the_controls_back_in_order_hands_the_rewards_to_the_hud_and_goes()
    {
        var played = 0;
        var chest = RewardPresenters.Spawn<ChestAnimatedRewardController>(RewardPresenterTemplates.ChestPath, m_run.UI, m_run.Bus)!;
        chest.InitializeForMapAnimation(Vector3.Zero, Rewards(2), null, () => played++);
        m_run.Step(140);
        // Drops what the opening sent, so the exact list below holds only what follows the tap.
        m_events.Clear();

        chest.OnTapToContinueButtonClicked();
        m_run.Step();

        Assert.Equal(["sb controls True", "camera True", "task buttons True", "panel away False", "chest rewards 2"], m_events);
        Assert.Equal(1, played);
        Assert.True(chest.GameObject.IsDestroyed || chest.GameObject.IsPendingDestroy);
    }

    [Fact]
    public void Four_rewards_take_the_single_preset_and_no_more_items_fly_than_rewards()
    {
        var chest = RewardPresenters.Spawn<ChestAnimatedRewardController>(RewardPresenterTemplates.ChestPath, m_run.UI, m_run.Bus)!;
        chest.Initialize(Vector3.Zero, Rewards(4), null);
        // Four rewards still give one flying item, so the item count is not simply the reward
        // count.
        Assert.Single(chest.FlyingItems);

        var few = RewardPresenters.Spawn<LeaderboardAnimationReward>(RewardPresenterTemplates.LeaderboardPath, m_run.UI, m_run.Bus)!;
        // Repeats the preset's first entry to make it one longer; with five rewards there must
        // still be five items, not one per entry.
        few.m_fiveRewardsPreset.Add(few.m_fiveRewardsPreset[0]);
        few.Initialize(Vector3.Zero, Rewards(5), null);
        Assert.Equal(5, few.FlyingItems.Count);
    }

    [Fact]
    public void A_green_gift_with_three_rewards_flies_three_tiles_and_the_first_landing_lets_the_tap_through()
    {
        var finished = 0;
        var gift = RewardPresenters.Spawn<GiftAnimatedRewardController>(RewardPresenterTemplates.GiftPath, m_run.UI, m_run.Bus)!;
        gift.Initialize(RewardGiftType.GiftGreen, new Vector3(300, -200, 0), Rewards(3), () => finished++);
        Assert.Equal("Green", gift.Skin);
        Assert.Equal(3, gift.FlyingItems.Count);
        // The end point is centred and takes only its height from the presenter; the start at 300,
        // -200 plays no part in it.
        Assert.Equal(new Vector3(0, gift.m_regularRewarPositionHeight, 0), gift.EndFlyPosition);

        // Paused until started.
        m_run.Step(90);
        // Initialize alone starts no flight: after 90 frames the first item has still not landed.
        Assert.False(gift.FlyingItems[0].HasLanded);
        gift.StartRewardAnimationSequence();
        for (var i = 0; i < 200 && !gift.IsTapEnabled; i++)
        {
            m_run.Step();
        }

        Assert.True(gift.IsTapEnabled);
        // Only the first item is checked, because the tap does not wait for the other two.
        Assert.True(gift.FlyingItems[0].HasLanded);
        gift.OnTapToContinueButtonClicked();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_cup_wears_the_colour_of_its_place_and_keeps_its_skin_for_another_value()
    {
        var cup = RewardPresenters.Spawn<AnimatedCupsReward>(RewardPresenterTemplates.CupsPath, m_run.UI, m_run.Bus)!;
        cup.Initialize(CupsEventGiftType.SecondPlace, Vector3.Zero, Rewards(1), null);
        Assert.Equal("Blue", cup.m_graphicAnimator!.Skeleton!.Skin!.Name);
        // For the value 7 SkinOf gives null rather than a fallback colour.
        Assert.Null(AnimatedCupsReward.SkinOf((CupsEventGiftType)7));
    }

    [Fact]
    public void A_multiplied_item_shows_the_product_and_its_burst()
    {
        var chest = RewardPresenters.Spawn<ChestAnimatedRewardController>(RewardPresenterTemplates.ChestPath, m_run.UI, m_run.Bus)!;
        chest.Initialize(Vector3.Zero, [new AchievementRewardModel(AchievementRewardType.UnlimitedEnergy, 90)], null);
        var item = chest.FlyingItems.Single();
        Assert.Equal("1 h 30 m", item.CountText);
        // Multiplies the minutes and formats them anew: 90 * 2 = 180, which reads 3 h.
        item.MultiplyReward(2);
        Assert.Equal("3 h", item.CountText);
        Assert.True(item.m_boomParticle!.ActiveSelf);
    }
}
