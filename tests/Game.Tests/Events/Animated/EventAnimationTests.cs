/*
 * Runs the event animations on a headless host with a fake clock that is moved by stepping frames,
 * so durations can be measured to about a frame. The helpers build small rigs, rewards and bars
 * under one canvas. A timed test starts an animation, steps with SecondsUntil until something
 * happens and compares the seconds with a range, while callbacks note the time at which they ran.
 * The last tests cover the points of a flight's curve and the streak bar, whose text, width and
 * visibility are read at once or after a fill.
 */
using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Game.Tests.Events.Animated;

/// <summary>The flowers and bags views, elements and flights on a headless world's fake clock, and the streak bar.</summary>
public sealed class EventAnimationTests : HostTests
{
    private readonly UIBuilder m_canvas;

    public EventAnimationTests()
    {
        m_canvas = UIBuilder.Canvas("Canvas");
        m_host.StepFrame();
    }

    /// <summary>
    /// The builder's callbacks run while Child is building, so graphic is set by the time the
    /// method returns; the return without a null check depends on that.
    /// </summary>
    private SkeletonGraphic Rig(SkeletonData data, string name = "Rig")
    {
        SkeletonGraphic? graphic = null;
        m_canvas.Child(name, r => r.Size(200, 200).Add(new SkeletonGraphic { Data = data }).Hold<SkeletonGraphic>(g => graphic = g));
        return graphic!;
    }

    private float Now => (float)m_host.World.Clock.Time;

    /// <summary>
    /// A component counts as gone as soon as its destruction is queued, so the wait for the actual
    /// removal is not measured.
    /// </summary>
    private static bool Gone(Component c) => c.GameObject.IsDestroyed || c.GameObject.IsPendingDestroy;

    /// <summary>Steps until the condition holds and answers the seconds it took, at most 10 s.</summary>
    private float SecondsUntil(Func<bool> condition)
    {
        var start = Now;
        // 300 steps are 10 s at 30 frames a second. The answer is a whole number of frames, about
        // 0.033 s each, which is why the tests compare it with ranges. A condition that already
        // holds gives 0.
        for (var i = 0; i < 300 && !condition(); i++)
        {
            m_host.StepFrame();
        }

        Assert.True(condition());
        return Now - start;
    }

    /// <summary>
    /// Level 5 is out of range, so the flower wears the bud's skin, Flower_0. The update to level 2
    /// starts the change clip on track 1 but keeps the old skin; the new one comes later, at an
    /// event inside the clip, along with the looping idle. An undefined animation type throws
    /// instead of being ignored.
    /// </summary>
    [Fact]
    public void The_flower_changes_at_its_swap_event_and_wears_the_bud_outside_its_three_levels()
    {
        var model = new FlowerUpgradeModel { m_animatedSkeleton = Rig(FlowerRig.Build()) };
        var flower = new FlowerUpgradeController(model);
        flower.TriggerNewAnimation(FlowerPreviewAnimationType.Idle, 5);
        Assert.Equal("Flower_0", model.m_animatedSkeleton!.Skeleton!.Skin!.Name);

        flower.TriggerNewAnimation(FlowerPreviewAnimationType.Update, 2);
        m_host.StepFrame();
        Assert.Equal(FlowerRig.Change, model.m_animatedSkeleton.State!.GetCurrent(1)!.Animation!.Name);
        Assert.Equal("Flower_0", model.m_animatedSkeleton.Skeleton.Skin!.Name);

        SecondsUntil(() => model.m_animatedSkeleton.Skeleton.Skin!.Name == "Flower_2");
        var track = model.m_animatedSkeleton.State.GetCurrent(1)!;
        Assert.Equal((FlowerRig.ChangeIdle, true), (track.Animation!.Name, track.Loop));
        Assert.Throws<ArgumentOutOfRangeException>(() => flower.TriggerNewAnimation((FlowerPreviewAnimationType)7, 1));
    }

    /// <summary>
    /// Level 4 has a skin of its own, while 9 falls back to Bag_0. Unlike the flower's change idle,
    /// the bag's is played without a loop.
    /// </summary>
    [Theory]
    [InlineData(4, "Bag_4")]
    [InlineData(9, "Bag_0")]
    public void The_bag_at_rest_wears_its_level_and_plays_the_change_idle_once(int level, string skin)
    {
        var model = new BagUpgradeModel { m_animatedSkeleton = Rig(BagRig.Build()) };
        new BagUpgradeController(model).TriggerNewAnimation(BagPreviewAnimationType.Idle, level);

        Assert.Equal(skin, model.m_animatedSkeleton!.Skeleton!.Skin!.Name);
        var track = model.m_animatedSkeleton.State!.GetCurrent(1)!;
        Assert.Equal((BagRig.ChangeIdle, false), (track.Animation!.Name, track.Loop));
    }

    private AnimatedFlowerElement Flower()
    {
        var element = new AnimatedFlowerElement();
        m_canvas.Child("Flower", f => f.Size(300, 300).Add(element)
            .Child("Rig", r => r.Stretch().Add(new SkeletonGraphic { Data = FlowerRig.Build() }).Hold<SkeletonGraphic>(g => element.m_flowerAnimation = g)));
        return element;
    }

    [Fact]
    public void The_violet_bloom_runs_its_three_actions_in_order_at_its_events_and_goes_when_its_clip_ends()
    {
        var element = Flower();
        var ran = new List<(int Action, float At)>();
        var start = Now;
        // The third entry is null and must be passed over without an error. The fourth is there to
        // show that it is not run: a call would add a 4 to the list, which must hold 1 and 2.
        element.Initialize(AnimatedFlowerRewardType.WildCardAndHourGlass, [() => ran.Add((1, Now - start)), () => ran.Add((2, Now - start)), null, () => ran.Add((4, 0f))], null);

        var gone = SecondsUntil(() => Gone(element));

        var events = FlowerRig.Clips.Single(c => c.Clip == FlowerRig.BloomViolet);
        Assert.Equal([1, 2], ran.Select(r => r.Action));
        // The expected times come from the rig's own clip table, so a retimed clip moves the
        // expectation with it. The 0.05 s allowed on either side is one and a half frames.
        Assert.InRange(ran[0].At, events.Events[0].Time - 0.05f, events.Events[0].Time + 0.05f);
        Assert.True(ran[1].At > ran[0].At);
        Assert.InRange(gone, events.Duration - 0.05f, events.Duration + 0.1f);
    }

    /// <summary>
    /// A type without a bloom still calls the finishing callback. The action adds 1 and the finish
    /// adds 10, so a total of 10 means that the finish ran once and the action not at all.
    /// </summary>
    [Fact]
    public void A_flower_without_a_bloom_goes_at_the_next_update_and_runs_nothing()
    {
        var element = Flower();
        var ran = 0;
        element.Initialize(AnimatedFlowerRewardType.None, [() => ran++], () => ran += 10);

        m_host.StepFrames(2);

        Assert.True(Gone(element));
        Assert.Equal(10, ran);
    }

    /// <summary>
    /// T is known here just as a component, so keep hands the icon to the caller, who stores it in
    /// the field of the actual reward type. The icon starts inactive and without a sprite.
    /// </summary>
    private T Reward<T>(Action<T, Image> keep)
        where T : Component, new()
    {
        var reward = new T();
        m_canvas.Child("Reward", r => r.Size(90, 90).Add(reward).Child("Icon", i => i.Stretch().Image(null).Active(false).Hold<Image>(img => keep(reward, img))));
        return reward;
    }

    private Transform Spot(string name, float x, float y)
    {
        Transform? spot = null;
        m_canvas.Child(name, s => s.Size(10, 10).Position(x, y).Do(b => spot = b.GameObject.Transform));
        return spot!;
    }

    [Fact]
    public void A_flying_wild_card_takes_effect_at_its_trigger_delay_and_is_gone_at_its_duration()
    {
        var reward = Reward<AnimatedFlowerReward>((r, i) => r.m_rewardImage = i);
        var called = -1f;
        var start = 0f;
        reward.Initialize(EventsRewardType.WildCard, new FlowerAnimationPreset { m_endPositionPos = Spot("End", 400, 300), m_actionTriggerDelay = 0.3f, m_collectSpeed = 1f }, () => called = Now - start);
        // The callback reads start when it runs, not when it is made, so setting it here measures
        // from the trigger and leaves Initialize out.
        start = Now;
        reward.TriggerRewardAnimation();

        var gone = SecondsUntil(() => Gone(reward));

        // Two values of the preset decide the two moments: the effect comes at 0.3 s, well before
        // the flight ends at 1 s.
        Assert.InRange(called, 0.27f, 0.37f);
        Assert.InRange(gone, 0.97f, 1.07f);
    }

    /// <summary>
    /// The two line-hint rows differ only in speed and expect the same 2.0 s, so m_collectSpeed has
    /// no part in the length of that flight. In contrast to the wild card, a bag's reward takes
    /// effect at the end of its flight, about when it goes.
    /// </summary>
    [Theory]
    [InlineData(EventsRewardType.HourGlass, 0.8f, 2.7f)]
    [InlineData(EventsRewardType.LineHint, 0.8f, 2.0f)]
    [InlineData(EventsRewardType.LineHint, 3f, 2.0f)]
    public void A_bag_reward_is_collected_and_gone_at_its_flights_end(EventsRewardType type, float speed, float seconds)
    {
        var reward = Reward<AnimatedBagReward>((r, i) => r.m_rewardImage = i);
        var called = -1f;
        var start = 0f;
        reward.Initialize(type, new AnimationModelPreset { m_endPositionPos = Spot("End", -300, 200), m_collectSpeed = speed }, Spot("Rest", 0, -200), () => called = Now - start);
        start = Now;
        reward.StartAnimationCycle(AnimationCycleType.CollectAnimation, null);

        var gone = SecondsUntil(() => Gone(reward));

        Assert.InRange(gone, seconds - 0.04f, seconds + 0.07f);
        Assert.InRange(called, seconds - 0.04f, seconds + 0.04f);
    }

    /// <summary>
    /// A line hint can be collected from a bag but not from a flower, hence the missing bag row for
    /// it. Initialize accepts the type and the error comes at the collecting call, which is why
    /// that call alone is kept in the delegate.
    /// </summary>
    [Theory]
    [InlineData(false, EventsRewardType.FreezeTime)]
    [InlineData(true, EventsRewardType.FreezeTime)]
    [InlineData(true, EventsRewardType.LineHint)]
    public void A_reward_of_a_type_its_event_has_no_flight_for_cannot_be_collected(bool flower, EventsRewardType type)
    {
        var called = false;
        Action collect;
        if (flower)
        {
            var reward = Reward<AnimatedFlowerReward>((r, i) => r.m_rewardImage = i);
            reward.Initialize(type, new FlowerAnimationPreset(), () => called = true);
            collect = reward.TriggerRewardAnimation;
        }
        else
        {
            var reward = Reward<AnimatedBagReward>((r, i) => r.m_rewardImage = i);
            reward.Initialize(type, new AnimationModelPreset(), null, () => called = true);
            collect = () => reward.StartAnimationCycle(AnimationCycleType.CollectAnimation, null);
        }

        // Assert.Throws accepts this exact exception type, so a null reference caused by the empty
        // presets would fail the test. The type must be refused before anything needs the missing
        // positions, and before the callback.
        var error = Assert.Throws<ArgumentOutOfRangeException>(collect);
        Assert.Contains(type.ToString(), error.Message, StringComparison.Ordinal);
        Assert.False(called);
    }

    [Fact]
    public void A_full_bag_with_a_two_second_clip_wears_the_fifth_bag_starts_fading_at_three_seconds_and_is_gone_at_three_and_a_half()
    {
        var element = new AnimatedBagElement();
        var rig = BagRig.Build().Animation(new SkeletonAnimationData("two_seconds", 2f));
        m_canvas.Child("Bag", b => b.Size(200, 200).Add(element)
            .Child("Rig", r => r.Stretch().Add(new SkeletonGraphic { Data = rig }).Hold<SkeletonGraphic>(g => element.m_bagAnimation = g)));
        // The clip's name has to be in place before Initialize, which starts the animation.
        element.m_bagAnimationClip = "two_seconds";

        element.Initialize(AnimatedBagRewardType.FullBag, null);
        Assert.Equal("bag_5", element.m_bagAnimation!.Skeleton!.Skin!.Name);
        var fadeStarts = SecondsUntil(() => element.m_bagAnimation.Color.A < 1f);
        // The second measurement begins where the first ended, so the sum counts from Initialize.
        // With a clip of 2 s the fade starts 1 s after the clip's end and lasts 0.5 s.
        var gone = fadeStarts + SecondsUntil(() => Gone(element));

        Assert.InRange(fadeStarts, 2.97f, 3.07f);
        Assert.InRange(gone, 3.47f, 3.57f);
    }

    /// <summary>
    /// Fractions outside 0 to 1 are clamped: -1 puts the first control point on the start, and 4
    /// puts the second on the end. For 0.2 and 0.8 the points are (30, 0) and (90, -60).
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.8f, 0.2f, 0.8f)]
    [InlineData(-1f, 4f, 0f, 1f)]
    public void A_curve_without_offsets_keeps_its_control_points_on_the_straight_line(float first, float second, float t1, float t2)
    {
        var start = new Vector3(10, 20, 0);
        var end = new Vector3(110, -80, 0);

        var points = EventFlight.Waypoints(start, end, new TweenBezierModel { m_firstPointLerpPos = first, m_secondPointLerpPos = second });

        // The end stands first in the list and the two control points follow it, so the list is
        // not in the order of travel.
        Assert.Equal(end, points[0]);
        Assert.True(Vector3.Distance(Vector3.Lerp(start, end, t1), points[1]) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.Lerp(start, end, t2), points[2]) < 1e-3f);
    }

    /// <summary>
    /// The builder's callbacks fill in the model before the controller is made, so the controller
    /// gets a complete one.
    /// </summary>
    private (EventProgressBarModel Model, CommonEventProgressController Bar) Bar()
    {
        var model = new EventProgressBarModel();
        m_canvas.Child("Bar", b => b.Size(60, 20).Do(x => model.m_progressBarHolder = x.GameObject)
            .Child("Fill", f => f.Size(0, 10).Hold<RectTransform>(r => model.m_progressBarRect = r).Do(x => model.m_progressFillObject = x.GameObject))
            .Child("Text", t => t.Stretch().Text(string.Empty).Hold<Label>(l => model.m_currentProgressText = l)));
        return (model, new CommonEventProgressController(model));
    }

    /// <summary>
    /// A full bar is 44 wide. Setting up limits the streak to the range from 0 to max, so 5 of 3
    /// reads 3/3 and -1 reads 0/3 with the fill hidden. An update takes the number as given: 5 of 4
    /// reads 5/4 and is 44 * 5 / 4 = 55 wide.
    /// </summary>
    [Theory]
    [InlineData("init", 5, 3, "3/3", 44f, true)]
    [InlineData("init", -1, 3, "0/3", 0f, false)]
    [InlineData("update", 2, 4, "2/4", 22f, true)]
    [InlineData("update", 5, 4, "5/4", 55f, true)]
    public void The_bar_reads_the_streak_and_fills_its_share_of_the_full_width(string call, int current, int max, string text, float width, bool fillShown)
    {
        var (model, bar) = Bar();
        if (call == "init")
        {
            bar.InitializeProgressBar(current, false, max);
        }
        else
        {
            bar.UpdateProgressBar(current, max, false);
        }

        Assert.Equal(text, model.m_currentProgressText!.Text);
        Assert.Equal(width, model.m_progressBarRect!.SizeDelta.X, 3);
        Assert.Equal(fillShown, model.m_progressFillObject!.ActiveSelf);
        Assert.True(model.m_progressBarHolder!.ActiveSelf);
    }

    /// <summary>
    /// The top-level flag hides the holder and leaves the rest untouched. Both calls pass 2 of 2,
    /// which would read 2/2 at 44, yet the earlier 1/2 at 22 remains.
    /// </summary>
    [Fact]
    public void At_the_top_rewards_level_the_bar_hides_and_keeps_what_it_showed()
    {
        var (model, bar) = Bar();
        bar.UpdateProgressBar(1, 2, false);

        bar.InitializeProgressBar(2, true, 2);
        bar.UpdateProgressBar(2, 2, true);

        Assert.False(model.m_progressBarHolder!.ActiveSelf);
        Assert.Equal(("1/2", 22f), (model.m_currentProgressText!.Text, model.m_progressBarRect!.SizeDelta.X));
    }

    /// <summary>
    /// Filling to 3 of 3 hides the whole holder, though the fill object inside it stays switched
    /// on. Filling to 0 does the reverse: the holder stays and the empty fill is switched off.
    /// </summary>
    [Theory]
    [InlineData(3, "3/3", false, true)]
    [InlineData(0, "0/3", true, false)]
    public void A_fill_ends_with_the_text_the_full_bar_hidden_and_the_callback(int end, string text, bool holderShown, bool fillShown)
    {
        var (model, bar) = Bar();
        bar.InitializeProgressBar(2, false, 3);
        // -1 marks that the callback has not run yet, as the time it writes is 0 or more.
        var done = -1f;
        var start = Now;

        bar.TriggerProgressBarFill(end, 3, () => done = Now - start);
        SecondsUntil(() => done >= 0f);

        Assert.InRange(done, 0.58f, 0.68f);
        Assert.Equal(text, model.m_currentProgressText!.Text);
        Assert.Equal(end / 3f * 44f, model.m_progressBarRect!.SizeDelta.X, 2);
        Assert.Equal((holderShown, fillShown), (model.m_progressBarHolder!.ActiveSelf, model.m_progressFillObject!.ActiveSelf));
    }
}
