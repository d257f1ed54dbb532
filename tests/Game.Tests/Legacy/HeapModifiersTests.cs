/*
 * Checks what a level's modifiers do to its items: fog, a heap's hint and wandering. Each test
 * switches one modifier on in a model, starts a level through the shared fixture, acts by taps, a
 * hint or plain waiting, and compares positions or scales before and after. Effects that play out
 * over time need host frames between the act and the check.
 */
namespace Lanternmoor.Game.Tests.Legacy;

using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

/// <summary>The fog light's growth, the hint's pull-out from a heap, and the wandering of items in a moving level.</summary>
public sealed class HeapModifiersTests : FixtureTests<PairsLevelFixture>
{
    public HeapModifiersTests()
        : base(new PairsLevelFixture(completedLevels: 20))
    {
    }

    [Fact]
    public void The_fog_light_grows_with_five_matches_to_twice_its_size_and_shrinks_back_when_the_combo_runs_out()
    {
        var model = PairsLevelFixture.PairsModel(20, pairs: 8, seconds: 300);
        model.IsFog = true;
        var level = m_fixture.Start(model);
        m_fixture.Host.StepFrame();
        Assert.True(level.m_darkEnabled);
        var lighter = level.FogLight.Fog!.Lighter;

        var scales = new List<float>();
        // Each find adds 0.2 to the scale, from 1.2 up to 2; the sixth tap is there to show that
        // the growth stops.
        for (var i = 0; i < 6; i++)
        {
            m_fixture.Tap(level.Objectives.First());
            scales.Add(lighter.LocalScale.X);
        }

        Assert.Equal(new[] { 1.2f, 1.4f, 1.6f, 1.8f, 2f, 2f }, scales.Select(s => MathF.Round(s, 3)));

        // No match for the combo's 5 s: the light is back to its first size.
        m_fixture.Host.StepSeconds(GlobalConst.DEFAULT_COMBO_DELAY + 1f);
        Assert.Equal(1f, lighter.LocalScale.X, 3);
    }

    [Fact]
    public void A_selection_under_fog_rises_with_a_shine_and_a_second_tap_puts_it_back_at_its_depth()
    {
        var model = PairsLevelFixture.PairsModel(20, pairs: 4, seconds: 300);
        model.IsFog = true;
        var level = m_fixture.Start(model);
        m_fixture.Host.StepFrame();
        var element = level.Objectives.First()[0];
        // Read before the first tap, as both the raised depth and the return are measured against
        // it.
        var z = element.Transform.LocalPosition.Z;

        element.HandlePress();
        element.HandleRelease();
        // Raising lowers z, which brings the element nearer to the viewer.
        Assert.Equal(z - LevelHONew.FOG_RAISE, element.Transform.LocalPosition.Z, 3);
        Assert.Contains(element.GameObject.InstanceId, level.FogLight.Raised);

        element.HandlePress();
        element.HandleRelease();
        Assert.Equal(z, element.Transform.LocalPosition.Z, 3);
        Assert.Empty(level.FogLight.Raised);
        // The shine is still attached until a frame has run, so looking for it straight after the
        // tap would be too early.
        m_fixture.Host.StepFrame();
        Assert.Null(element.Transform.Find("Shine"));
    }

    [Fact]
    public void A_hint_in_a_heap_pulls_the_group_out_to_either_side_and_out_of_the_bots_reach()
    {
        var model = PairsLevelFixture.PairsModel(20, pairs: 6, seconds: 300);
        model.IsHeap = true;
        var level = m_fixture.Start(model);
        var first = level.Objectives.First();

        Assert.True(level.ShowHintCircle());
        m_fixture.Host.StepSeconds(0.5f);

        // The group's first element goes to x -4 and its second to x 4, both at height 0, wherever
        // they lay in the heap.
        Assert.Equal((-4f, 0f), (first[0].Transform.LocalPosition.X, first[0].Transform.LocalPosition.Y));
        Assert.Equal((4f, 0f), (first[1].Transform.LocalPosition.X, first[1].Transform.LocalPosition.Y));
        Assert.All(first, e => Assert.False(e.m_isAvailableForBot));
        Assert.DoesNotContain(first[0], level.OnHintForBot()!);
    }

    [Fact]
    public void A_moving_level_moves_its_items_every_other_second_but_never_a_fake_when_fakes_stay()
    {
        var model = PairsLevelFixture.PairsModel(20, pairs: 6, seconds: 300);
        model.IsMoving = true;
        model.FakeCount = 4;
        var level = m_fixture.NewLevel();
        // Set before Initialize, which is why the level is made and started in two steps here
        // instead of through the fixture's Start.
        level.m_randomMoveTrash = false;
        level.Initialize(model, null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        var fakes = level.m_fakeItems.Select(f => f.Transform.LocalPosition).ToList();
        var items = level.Objectives.SelectMany(g => g).ToList();
        var before = items.Select(e => e.Transform.LocalPosition).ToList();

        m_fixture.Host.StepSeconds(20f);

        Assert.Equal(fakes, level.m_fakeItems.Select(f => f.Transform.LocalPosition));
        // Counts items and not moves: one that moved twice counts once, and one that returned to
        // its exact place not at all. Hence the low bound of 3 for twenty seconds.
        var moved = items.Where((e, i) => e.Transform.LocalPosition != before[i]).Count();
        Assert.InRange(moved, 3, items.Count);
    }
}
