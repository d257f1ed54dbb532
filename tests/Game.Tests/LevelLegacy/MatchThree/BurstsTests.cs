using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

/// <summary>The short-lived bursts a board view draws: their age, their end and the oldest giving way.</summary>
public sealed class BurstsTests
{
    // One burst of a half-second life, stepped by the given times: the life share it is drawn with after each step,
    // or none once it has gone.
    [Theory]
    [InlineData(new[] { 0f }, new[] { 0f })]
    [InlineData(new[] { 0.1f, 0.2f }, new[] { 0.2f, 0.6f })]
    [InlineData(new[] { 0.25f, 0.25f, 0.1f }, new[] { 0.5f, -1f, -1f })]
    [InlineData(new[] { 0.6f, 0.1f }, new[] { -1f, -1f })]
    public void A_burst_is_drawn_with_the_share_of_its_life_gone_until_its_life_is_over(float[] steps, float[] expected)
    {
        var bursts = new MatchThreeBursts<string>(4, 0.5f);
        bursts.Add(new Vector2(1f, 2f), "a");

        for (var i = 0; i < steps.Length; i++)
        {
            var drawn = Step(bursts, steps[i]);
            if (expected[i] < 0f)
            {
                Assert.Empty(drawn);
                continue;
            }

            var (at, what, k) = Assert.Single(drawn);
            Assert.Equal((new Vector2(1f, 2f), "a"), (at, what));
            Assert.Equal(expected[i], k, 4);
        }
    }

    [Fact]
    public void A_full_list_lets_its_oldest_give_way_and_a_cleared_one_draws_nothing()
    {
        var bursts = new MatchThreeBursts<string>(2, 1f);
        bursts.Add(Vector2.Zero, "first");
        Step(bursts, 0.5f);
        bursts.Add(Vector2.One, "second");
        bursts.Add(Vector2.One, "third");

        Assert.Equal(["second", "third"], Step(bursts, 0.1f).Select(d => d.What));

        bursts.Clear();
        Assert.Empty(Step(bursts, 0.1f));
    }

    private static List<(Vector2 At, string What, float K)> Step(MatchThreeBursts<string> bursts, float dt)
    {
        var drawn = new List<(Vector2, string, float)>();
        bursts.Step(dt, (at, what, k) => drawn.Add((at, what, k)));
        return drawn;
    }
}
