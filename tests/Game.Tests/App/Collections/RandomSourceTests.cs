/*
 * Checks that RandomSource repeats its sequence for an equal seed and keeps its values within the
 * bounds asked for.
 */
namespace Lanternmoor.Game.Tests.App.Collections;

public sealed class RandomSourceTests
{
    [Fact]
    public void Equal_seeds_give_equal_sequences_and_neighbouring_seeds_do_not()
    {
        var a = new RandomSource(10);
        var b = new RandomSource(10);
        var c = new RandomSource(11);

        var first = Enumerable.Range(0, 8).Select(_ => a.NextUInt()).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => b.NextUInt()));
        Assert.NotEqual(first, Enumerable.Range(0, 8).Select(_ => c.NextUInt()));
    }

    [Fact]
    public void InitState_restarts_the_sequence()
    {
        var random = new RandomSource(3);
        var first = random.NextUInt();
        random.NextUInt();

        random.InitState(3);

        Assert.Equal(first, random.NextUInt());
    }

    [Fact]
    public void Values_and_ranges_stay_within_their_bounds()
    {
        var random = new RandomSource(5);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Value, 0f, 1f);
            // The upper bound of an integer range is exclusive, so 3 is the highest result here,
            // while the float checks accept both ends.
            Assert.InRange(random.Range(-3, 4), -3, 3);
            Assert.InRange(random.Range(2f, 2.5f), 2f, 2.5f);
        }

        // An empty or reversed integer range gives back its first argument.
        Assert.Equal(7, random.Range(7, 7));
        Assert.Equal(7, random.Range(7, 2));
        // This span is 4294967295, more than an int can hold, so computing it in int would
        // overflow.
        Assert.InRange(random.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }
}
