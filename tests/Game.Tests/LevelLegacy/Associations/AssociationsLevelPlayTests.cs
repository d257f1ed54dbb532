using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Associations;

/// <summary>
/// First-generation associations levels played headless on a fixed clock: products of generations 2 to 4 made from
/// pairs of elements, delivered to their slots until every objective drawn is in; the selection rules, the wildcard,
/// the hint and the loss on time.
/// </summary>
public sealed class AssociationsLevelPlayTests : FixtureTests<AssociationsLevelFixture>
{
    public AssociationsLevelPlayTests()
        : base(new AssociationsLevelFixture())
    {
    }

    [Fact]
    public void Making_every_objective_of_three_generations_wins_once_on_the_total_count()
    {
        var f = m_fixture;
        var level = f.StartAssociations(AssociationsLevelFixture.AssociationsModel(second: 1, third: 1, fourth: 1, slots: 2));
        Assert.Equal(3, level.m_objectivesTotal);
        Assert.Equal(2, level.m_currentObjectives.Count);
        Assert.Single(level.m_objectives);

        var combinations = 0;
        while (level.m_currentState == LevelBase.GameState.InProgress && combinations < 10)
        {
            var key = level.m_currentObjectives.First(k => k is not null)!;
            var (a, b) = level.PairFor(key)!.Value;
            Assert.False(a.m_isBlocked || b.m_isBlocked, "a shown objective's elements are free");
            f.TapPair(a, b);
            combinations++;

            // The model's PairCount (generation 2) is 1: one delivery must not end the level.
            if (level.m_hitCount == 1)
            {
                Assert.Equal(LevelBase.GameState.InProgress, level.m_currentState);
            }
        }

        // 1 + 2 + 3 combinations make a product of generation 2, 3 and 4.
        Assert.Equal(6, combinations);
        Assert.Equal(3, level.m_hitCount);
        Assert.Single(f.Outcome.Wins);
        Assert.Empty(f.Outcome.Losses);
        Assert.All(level.m_currentObjectives, k => Assert.Null(k));
    }

    [Fact]
    public void An_intermediate_product_comes_back_to_the_field_free_and_at_scale_one()
    {
        var f = m_fixture;
        var level = f.StartAssociations(AssociationsLevelFixture.AssociationsModel(second: 0, third: 1, slots: 1));
        var objective = level.m_selectedModels[0];
        Assert.Equal(3, objective.Generation);
        var (a, b) = level.PairFor(objective.Key)!.Value;
        var intermediate = level.m_selectedModels[1];
        Assert.Contains(a.Key, intermediate.Components);

        f.TapPair(a, b);

        var product = Assert.Single(level.m_instants, e => e.Key == intermediate.Key);
        Assert.False(product.m_isBlocked);
        Assert.False(product.m_isMatchItem);
        Assert.Equal(Vector3.One, product.Transform.LocalScale);
        Assert.Equal(0, level.m_hitCount);
        Assert.False(level.m_loseLevelLocked);
        Assert.Equal(objective.Key, level.m_currentObjectives[0]);
    }

    [Fact]
    public void Only_two_free_elements_of_one_recipe_combine_and_a_later_press_drops_the_older_selection()
    {
        var f = m_fixture;
        var level = f.StartAssociations(AssociationsLevelFixture.AssociationsModel(second: 3, slots: 2));
        var shown = level.m_currentObjectives.Select(k => level.PairFor(k!)!.Value).ToList();
        var pending = level.m_instants.First(e => e.m_isBlocked);
        var fake = level.m_instants.First(e => !e.m_isBlocked && level.m_selectedModels.All(r => !r.Components.Contains(e.Key)));

        // A blocked element never combines; it stays the only selection.
        AssociationsLevelFixture.Tap(shown[0].First);
        AssociationsLevelFixture.Tap(pending);
        f.Host.StepSeconds(1f);
        Assert.Equal([pending], level.m_instants.Where(e => e.m_isActive));

        // Elements of two different trees do not combine: the second press drops the first.
        AssociationsLevelFixture.Tap(shown[0].First);
        AssociationsLevelFixture.Tap(shown[1].Second);
        f.Host.StepSeconds(1f);
        Assert.Equal([shown[1].Second], level.m_instants.Where(e => e.m_isActive));

        // A fake with anything does nothing; a second tap on a selected element puts it back silently.
        AssociationsLevelFixture.Tap(fake);
        Assert.Equal([fake], level.m_instants.Where(e => e.m_isActive));
        AssociationsLevelFixture.Tap(fake);
        Assert.DoesNotContain(level.m_instants, e => e.m_isActive);
        Assert.Equal(0, level.m_hitCount);
    }

    [Fact]
    public void The_wildcard_waits_on_a_fake_and_makes_a_pending_objective_ahead_of_its_turn()
    {
        var f = m_fixture;
        var model = AssociationsLevelFixture.AssociationsModel(second: 3, slots: 1);
        f.Pairs.GameState.SetState(GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, 1);
        var level = f.StartAssociations(model);
        level.m_nonConsumableLevelBoosts.Add(NonConsumableLevelBoostType.TrippleWildcard);
        level.m_wildcardCount = 3;
        var fake = level.m_instants.First(e => level.m_selectedModels.All(r => !r.Components.Contains(e.Key)));

        AssociationsLevelFixture.Tap(fake);
        f.Bus.OnWildcardClick();
        Assert.True(level.m_wildcardIsActive);
        Assert.Equal(3, level.m_wildcardCount);

        // A blocked element of a pending objective: the objective is made at once and leaves the queue unshown.
        var pendingKey = level.m_objectives[0];
        var pendingRecipe = level.m_selectedModels.First(r => r.Key == pendingKey);
        var blocked = level.m_instants.First(e => e.Key == pendingRecipe.Components[0]);
        Assert.True(blocked.m_isBlocked);
        AssociationsLevelFixture.Tap(fake);
        AssociationsLevelFixture.Tap(blocked);
        f.Host.StepSeconds(1.5f);

        Assert.False(level.m_wildcardIsActive);
        Assert.Equal(2, level.m_wildcardCount);
        Assert.Equal(1, level.m_hitCount);
        Assert.DoesNotContain(pendingKey, level.m_objectives);
        Assert.DoesNotContain(level.m_instants, e => pendingRecipe.Components.Contains(e.Key));
    }

    [Fact]
    public void A_hint_colours_the_groups_of_one_slot_tree_and_moves_on_by_the_groups_it_coloured()
    {
        var f = m_fixture;
        var level = f.StartAssociations(AssociationsLevelFixture.AssociationsModel(second: 0, fourth: 1, slots: 1, fakes: 0));
        f.Pairs.Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 5);

        Assert.True(level.ShowHintCircle());

        // A product of generation 4 before any combination: its base item, the base item of its part of generation 3,
        // and the two base items of generation 2, in three colours.
        Assert.Equal(3, level.m_siluetShift);
        Assert.All(level.m_instants, e => Assert.True(e.m_isHinted));
        f.Host.StepSeconds(2.5f);
        var colours = level.m_instants.Select(e => e.SpriteRenderer!.Color).Distinct().ToList();
        Assert.Equal(3, colours.Count);
        Assert.DoesNotContain(Color.White, colours);
        f.Host.StepSeconds(3f);
        Assert.All(level.m_instants, e => Assert.Equal(Color.White, e.SpriteRenderer!.Color));
    }

    [Fact]
    public void The_clock_running_out_loses_once()
    {
        var f = m_fixture;
        var level = f.StartAssociations(AssociationsLevelFixture.AssociationsModel(second: 2, seconds: 5));

        f.Host.StepSeconds(10f);

        Assert.Single(f.Outcome.Losses);
        Assert.Empty(f.Outcome.Wins);
        Assert.Equal(LevelBase.GameState.Lose, level.m_currentState);
    }

    [Theory]
    [InlineData(2, 5, 2)]
    [InlineData(0, 5, 1)]
    [InlineData(-1, 5, 1)]
    [InlineData(9, 5, 5)]
    [InlineData(3, 0, 0)]
    public void The_slots_shown_lie_between_one_and_the_objectives_drawn(int siluet, int objectives, int slots)
    {
        var model = AssociationsLevelFixture.AssociationsModel(second: 1, slots: siluet);
        Assert.Equal(slots, LevelAssociations.SlotCount(model, objectives));
    }
}
