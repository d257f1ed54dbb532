namespace Lanternmoor.Game.Tests.LevelLegacy.Cardspot;

using Lanternmoor.Game.Legacy;

public class CardspotDeckPlanTests
{
    [Theory]
    // pairs, items a card, fakes, pool units -> pairs built, fakes built
    [InlineData(5, 6, 2, 100, 5, 2)]
    [InlineData(5, 6, 2, 43, 5, 2)] // exactly 5·5 + 6·3
    [InlineData(5, 6, 2, 42, 5, 1)] // a fake goes first
    [InlineData(5, 6, 2, 31, 5, 0)]
    [InlineData(5, 6, 2, 30, 4, 0)] // then the pairs
    [InlineData(5, 6, 0, 10, 0, 0)] // not even one pair (1·5 + 6 = 11)
    [InlineData(1, 2, 0, 3, 1, 0)]
    public void A_pool_too_small_keeps_the_pairs_first(int pairs, int items, int fakes, int pool, int builtPairs, int builtFakes)
    {
        var plan = CardspotDeckPlan.Fit(pairs, items, fakes, pool);
        Assert.Equal(builtPairs, plan.Pairs);
        Assert.Equal(builtFakes, plan.Fakes);
        Assert.True(plan.Units <= pool);
        Assert.Equal(builtPairs == pairs && builtFakes == fakes, plan.IsComplete);
    }
}
