using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Stack;

/// <summary>The deal of a stack level: never a board that deadlocks, over many seeds and every shape of level.</summary>
public sealed class StackDealTests
{
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "stack", 6, 0 },
        { "stack", 10, 3 },
        { "stackTripples", 8, 2 },
        { "stackTripplespairs", 9, 3 },
        { "stackHalves", 6, 1 },
        { "stack", 14, 3 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_thousand_deals_leave_no_board_that_cannot_be_played_out(string type, int groups, int hidden)
    {
        var sizes = LevelHOBuilder.GroupSizes(LevelKindRegistry.Of(type).Sets, groups);
        for (var seed = 0; seed < 1000; seed++)
        {
            var deal = StackDeal.Make(sizes, hidden, StackDeal.VisiblePlaces, new RandomSource(seed));
            Assert.True(StackDeal.IsSolvable(deal.Stacks), $"seed {seed} dealt a board that deadlocks");

            // Every item is dealt once, each group's items on different stacks, and every stack has its fakes.
            var entries = deal.Stacks.SelectMany(s => s).Where(e => e >= 0).ToList();
            Assert.Equal(sizes.Sum(), entries.Count);
            Assert.Equal(entries.Count, entries.Distinct().Count());
            for (var k = 0; k < sizes.Count; k++)
            {
                var stacksOfGroup = Enumerable.Range(0, StackDeal.StackCount).Where(j => deal.Stacks[j].Any(e => e >= 0 && e / 4 == k)).Count();
                Assert.Equal(sizes[k], stacksOfGroup);
            }

            Assert.All(deal.Stacks, s => Assert.Equal(hidden + StackDeal.VisiblePlaces, s.Count(e => e == StackDeal.Fake)));
            Assert.All(deal.Stacks, s => Assert.All(s.TakeLast(StackDeal.VisiblePlaces), e => Assert.Equal(StackDeal.Fake, e)));
        }

    }

    [Fact]
    public void A_board_whose_groups_wait_behind_each_other_is_not_solvable_and_one_in_order_always_is()
    {
        // Stack 0 shows four fakes over group 0's first item; stack 1 shows group 0's second item: a deadlock.
        var f = StackDeal.Fake;
        List<int>[] stuck = [[f, f, f, f, StackDeal.Entry(0, 0)], [StackDeal.Entry(0, 1)], [], [], []];
        Assert.Equal(1, StackDeal.PlayOut(stuck));
        Assert.False(StackDeal.IsSolvable(stuck));

        // Two groups crossed: each shows one item and hides the other behind the fakes of the other stack.
        List<int>[] crossed = [[StackDeal.Entry(0, 0), f, f, f, StackDeal.Entry(1, 1)], [StackDeal.Entry(1, 0), f, f, f, StackDeal.Entry(0, 1)], [], [], []];
        Assert.Equal(2, StackDeal.PlayOut(crossed));

        for (var seed = 0; seed < 300; seed++)
        {
            var inOrder = StackDeal.Deal(LevelHOBuilder.GroupSizes(SetShape.TriplesAndPairs, 12), StackDeal.MaxHiddenFakes, StackDeal.VisiblePlaces, new RandomSource(seed), inOrder: true);
            Assert.True(StackDeal.IsSolvable(inOrder));
        }
    }
}
