/*
 * Checks when the transformation service picks items, how it blinks them from side A to side B and
 * back, and how it stops near the end of a level. Start builds a real transformation level, hands
 * its items to the shared level model and creates the service with a fixed frame time. The tests
 * then drive it by calling Tick through Step and StepUntil, and by raising events on the shared
 * bus. An item's side shows in its two alphas and in the sign of its id, which is negative on side
 * B.
 */
using Lanternmoor.Game.Tests.Level.Builder;

namespace Lanternmoor.Game.Tests.Level.Optional;

/// <summary>The transformation service over built transformation pairs, stepped on a fake clock of 1/30 s a frame.</summary>
public sealed class LevelTransformServiceTests() : FixtureTests<BuildScene>(new())
{
    private const float Frame = 1f / 30f;

    /// <summary>
    /// The service holds these same instances, so a test steers it by changing the pause flag, the
    /// item list or the selection, and by raising events on the bus.
    /// </summary>
    private readonly LevelDataModel m_level = new();
    private readonly ActiveItemDataModel m_active = new();
    private readonly EventHolder m_bus = new();
    private LevelTransformService? m_service;

    public override void Dispose()
    {
        // The service is released before the fixture beneath it. It may be null if a test failed
        // before Start finished, and may already be disposed by the test itself.
        m_service?.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_first_turn_starts_3_to_6_seconds_after_the_pause_ends_and_no_wait_runs_while_paused()
    {
        var service = Start(pairs: 5);
        m_level.IsPause = true;
        // Twenty seconds is well past the longest wait of six, so a wait that ran during the pause
        // would have ended here.
        Step(service, 20f);
        Assert.Equal((LevelTransformService.State.Wait, null), (service.CurrentState, service.CurrentTransformItem));

        m_level.IsPause = false;
        var seconds = StepUntil(service, () => service.CurrentTransformItem is not null, 10f);

        Assert.Equal(LevelTransformService.State.Transform, service.CurrentState);
        // Five frames of slack, about 0.17 s, allow for the ticks spent changing state and
        // searching.
        Assert.InRange(seconds, 3f, 6f + (5 * Frame));
    }

    [Theory]
    [InlineData(3, false, 1)]
    [InlineData(10, false, 3)]
    [InlineData(10, true, 1)]
    public void One_search_chooses_one_item_of_three_candidates_three_of_ten_and_one_during_a_tutorial(int candidates, bool tutorial, int chosen)
    {
        var service = Start(pairs: candidates);
        // Start sets this to false, so it has to be replaced after Start and before the first
        // tick.
        service.IsTutorialActive = () => tutorial;

        StepUntil(service, () => service.CurrentTransformItem is not null, 10f);

        // The item now turning has already left the queue, so it is added back: three chosen of
        // ten means one turning and two queued.
        Assert.Equal(chosen, service.QueuedItems.Count + 1);
        var ids = service.QueuedItems.Append(service.CurrentTransformItem!).Select(i => i.ID).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void A_tutorial_waits_one_second_between_turns()
    {
        var service = Start(pairs: 6);
        service.IsTutorialActive = () => true;

        var seconds = StepUntil(service, () => service.CurrentTransformItem is not null, 10f);

        Assert.InRange(seconds, 1f, 1f + (5 * Frame));
    }

    [Fact]
    public void A_turn_blinks_five_times_in_three_seconds_and_rests_on_side_b_out_of_the_selection()
    {
        var service = Start(pairs: 5);
        StepUntil(service, () => service.CurrentTransformItem is not null, 10f);
        var item = service.CurrentTransformItem!;
        var id = item.ID;
        // The item is put in the selection by hand so that the test can see the turn take it out.
        m_active.ActiveItems.Add(item);
        var crossings = 0;
        // A turn starts with side A showing. Five crossings, an odd number, therefore end on side
        // B: B, A, B, A, B.
        var showsA = true;
        var seconds = 0f;
        while (service.CurrentTransformItem == item)
        {
            service.Tick();
            seconds += Frame;
            // The side with the higher alpha counts as showing, so a crossing is the frame in
            // which the two alphas change places.
            var nowA = item.GetColorA().A > item.GetColorB().A;
            crossings += nowA != showsA ? 1 : 0;
            showsA = nowA;
        }

        Assert.Equal(5, crossings);
        Assert.InRange(seconds, 3f - Frame, 3f + Frame);
        Assert.Equal((0f, 1f, -id), (item.GetColorA().A, item.GetColorB().A, item.ID));
        Assert.False(item.m_collider!.Enabled);
        Assert.Empty(m_active.ActiveItems);
        Assert.Contains(item, service.TransformedItems);
        Assert.Equal(LevelTransformService.State.Wait, service.CurrentState);
    }

    [Fact]
    public void A_hint_turns_an_item_on_side_b_back_at_once()
    {
        var service = Start(pairs: 5);
        var item = TurnOneToSideB(service);

        // The event takes the positive id, while an item on side B has its id negated, hence the
        // minus. No tick follows, so the handler itself must do the turning.
        m_bus.OnForceItemsTransform(-item.ID);

        Assert.True(item.ID > 0);
        Assert.Equal((1f, 0f), (item.GetColorA().A, item.GetColorB().A));
        Assert.True(item.m_collider!.Enabled);
        Assert.DoesNotContain(item, service.TransformedItems);
    }

    [Fact]
    public void A_pause_freezes_the_blink()
    {
        var service = Start(pairs: 5);
        StepUntil(service, () => service.CurrentTransformItem is not null, 10f);
        Step(service, 0.7f);
        var item = service.CurrentTransformItem!;
        var colours = (item.GetColorA(), item.GetColorB());

        m_level.IsPause = true;
        Step(service, 5f);

        Assert.Same(item, service.CurrentTransformItem);
        Assert.Equal(colours, (item.GetColorA(), item.GetColorB()));
        m_level.IsPause = false;
        // 0.7 s of the three-second blink had run, so 2.3 s remain. Stepping 2.5 s finishes it and
        // stops well short of the next turn, which is at least three seconds away.
        Step(service, 2.5f);
        Assert.Null(service.CurrentTransformItem);
    }

    [Fact]
    public void With_two_candidates_left_a_click_turns_the_last_item_back_with_half_second_waits_and_the_service_stops()
    {
        var service = Start(pairs: 4);
        var item = TurnOneToSideB(service);
        Assert.Equal(LevelTransformService.State.Wait, service.CurrentState);

        // Two sets are found: two candidates are left, one of them on side B.
        foreach (var other in m_level.LevelItems!.OfType<LevelItemTransform>().Where(i => i.IsCanTransform && i != item).Take(2).ToList())
        {
            m_level.LevelItems!.Remove(other);
        }

        // The click makes the service look again at how many candidates are left; removing items
        // from the list raises no event by itself.
        m_bus.OnClickItem(2);
        Assert.True(service.IsDontWait);
        // The limit of one second would fail with an ordinary wait of three to six seconds, so
        // reaching the turn proves the short wait.
        StepUntil(service, () => service.CurrentTransformItem == item, 1f);
        StepUntil(service, () => service.CurrentTransformItem is null, 4f);

        Assert.True(item.ID > 0);
        Assert.Equal(1f, item.GetColorA().A);
        Assert.Equal(LevelTransformService.State.nope, service.CurrentState);
        // Ten seconds exceeds any ordinary wait plus a blink, so a service that had not really
        // stopped would have turned another item by now.
        Step(service, 10f);
        Assert.All(m_level.LevelItems!.OfType<LevelItemTransform>(), i => Assert.True(i.ID > 0));
    }

    [Fact]
    public void Once_the_level_winds_down_both_turned_items_come_back_and_every_wait_lasts_half_a_second()
    {
        var service = Start(pairs: 6);
        var first = TurnOneToSideB(service);
        var second = TurnOneToSideB(service);
        // Removes all the other candidates, so the two left are both on side B and both must come
        // back.
        foreach (var other in m_level.LevelItems!.OfType<LevelItemTransform>().Where(i => i.IsCanTransform && i != first && i != second).ToList())
        {
            m_level.LevelItems!.Remove(other);
        }

        m_bus.OnClickItem(2);
        var waits = new HashSet<float>();
        for (var frame = 0; frame < 300 && service.CurrentState != LevelTransformService.State.nope; frame++)
        {
            var turning = service.CurrentTransformItem;
            service.Tick();
            // A turn has ended when the current item goes from set to null within one tick;
            // TimeWait then holds the wait that follows it.
            if (turning is not null && service.CurrentTransformItem is null)
            {
                waits.Add(service.TimeWait);
            }
        }

        // Each turn back is followed by a wait of half a second, cut short when another item is waiting to come back.
        Assert.Equal(LevelTransformService.State.nope, service.CurrentState);
        // The set keeps distinct values, so this holds if at least one turn ended and each one was
        // followed by the half-second wait.
        Assert.Equal(new[] { LevelTransformService.DONT_WAIT_TIME }, waits);
        Assert.All(new[] { first, second }, i => Assert.Equal((true, 1f), (i.ID > 0, i.GetColorA().A)));
    }

    [Fact]
    public void A_queued_item_matched_meanwhile_is_skipped_and_one_matched_mid_blink_flies_on_its_side_a()
    {
        var service = Start(pairs: 10);
        StepUntil(service, () => service.CurrentTransformItem is not null, 10f);
        var current = service.CurrentTransformItem!;
        var skipped = service.QueuedItems[0];
        // A hidden item stands for one already matched. It remains in the queue, so the service
        // has to pass over it when its turn comes.
        skipped.GameObject.SetActive(false);
        Step(service, 1f);

        // Taken from the level's list in mid-blink, the item must be dropped on the next tick and
        // put back on side A with a positive id.
        m_level.LevelItems!.Remove(current);
        service.Tick();

        Assert.Null(service.CurrentTransformItem);
        Assert.Equal((1f, 0f), (current.GetColorA().A, current.GetColorB().A));
        Assert.True(current.ID > 0);
        StepUntil(service, () => service.CurrentTransformItem is not null, 7f);
        Assert.NotSame(skipped, service.CurrentTransformItem);
    }

    [Fact]
    public void Disposing_lets_the_bus_go()
    {
        var service = Start(pairs: 5);
        var item = TurnOneToSideB(service);

        service.Dispose();
        // The same event turns the item back in the hint test. Here the id stays negative, which
        // shows that the handler was unsubscribed.
        m_bus.OnForceItemsTransform(-item.ID);

        Assert.True(item.ID < 0);
    }

    /// <summary>
    /// Each pair gives one item that can transform, so the number of pairs is the number of
    /// candidates. The items must be in the level model before the first tick, because the service
    /// searches that list.
    /// </summary>
    private LevelTransformService Start(int pairs)
    {
        var model = m_fixture.Level("transformation", pairs);
        var builder = new TransformationBuilder(model, m_fixture.TransformItems, BuildScene.Shapes(12, 12, 4), m_fixture.Items, null, m_fixture.Services());
        builder.Build();
        m_level.LevelItems = builder.GetLevelItems();
        m_service = new LevelTransformService(m_level, m_fixture.Container.Resolve<TutorialLevelHandler>(), m_active, m_bus)
        {
            FrameTime = () => Frame,
            IsTutorialActive = () => false,
            Random = new RandomSource(11),
        };
        return m_service;
    }

    /// <summary>
    /// Newly turned items are added at the end of TransformedItems, so the last entry is the one
    /// just turned. Twelve seconds covers the longest wait of six and a blink of three.
    /// </summary>
    private LevelItemTransform TurnOneToSideB(LevelTransformService service)
    {
        var before = service.TransformedItems.Count;
        StepUntil(service, () => service.TransformedItems.Count > before, 12f);
        return service.TransformedItems[^1];
    }

    /// <summary>
    /// Ticks until at least the given time has passed, so 0.7 s takes about 21 ticks.
    /// </summary>
    private static void Step(LevelTransformService service, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            service.Tick();
        }
    }

    /// <summary>Ticks until the condition holds; the seconds it took.</summary>
    private static float StepUntil(LevelTransformService service, Func<bool> condition, float maxSeconds)
    {
        // The condition is tested before the first tick, so one that already holds returns 0. The
        // limit is checked before each tick, and a wait that is too long fails with the service's
        // state in the message.
        var seconds = 0f;
        while (!condition())
        {
            Assert.True(seconds < maxSeconds, "still waiting after " + maxSeconds + " s in " + service.CurrentState);
            service.Tick();
            seconds += Frame;
        }

        return seconds;
    }
}
