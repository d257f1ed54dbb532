/*
 * Checks the shuffle, the random pick and the sublist test of ExtensionListOperation. The unseeded
 * shuffle draws from RandomSource.Global, so a test that predicts its result first sets that
 * sequence with InitState and runs a separate RandomSource from the same seed beside it. The
 * seeded overload must give the same order for the same seed and leave the global sequence where
 * it stood.
 */
namespace Lanternmoor.Game.Tests.App.Collections;

/// <summary>These draw from the global random sequence, which every test in the collection shares.</summary>
public sealed class ExtensionListOperationTests
{
    /// <summary>
    /// Distinct values in ascending order, each equal to its index, so sorting a shuffled result
    /// must give this array back.
    /// </summary>
    private static readonly int[] s_input = Enumerable.Range(0, 20).ToArray();
    private readonly ExtensionListOperation m_operation = new();

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(-7)]
    public void Equal_seeds_give_equal_orders(int seed)
    {
        var first = m_operation.ShuffleList(s_input, seed);
        // Moves the global sequence on between the two calls, so equal results show that the order
        // depends on the seed and not on that sequence.
        RandomSource.Global.NextUInt();
        var second = m_operation.ShuffleList(s_input, seed);

        Assert.Equal(first, second);
        Assert.Equal(s_input, first.Order());
    }

    [Fact]
    public void Different_seeds_give_different_orders()
    {
        Assert.NotEqual(m_operation.ShuffleList(s_input, 1), m_operation.ShuffleList(s_input, 2));
    }

    [Fact]
    public void The_seeded_shuffle_leaves_the_global_sequence_where_it_was()
    {
        RandomSource.Global.InitState(99);
        // Starts level with the global sequence; a draw taken from it by the seeded shuffle would
        // put the two out of step below.
        var expected = new RandomSource(99);

        m_operation.ShuffleList(s_input, 5);

        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected.NextUInt(), RandomSource.Global.NextUInt());
        }
    }

    [Fact]
    public void The_shuffle_orders_by_one_global_key_per_element_drawn_in_input_order()
    {
        RandomSource.Global.InitState(1234);
        var reference = new RandomSource(1234);
        // ToArray draws the twenty keys now, in input order. Because each element equals its
        // index, keys[i] is the key of element i.
        var keys = s_input.Select(_ => reference.Value).ToArray();
        var expected = s_input.OrderBy(i => keys[i]).ToList();

        var shuffled = m_operation.ShuffleList(s_input);

        Assert.Equal(expected, shuffled);
        // Equal next draws show that the shuffle used up as many values as the reference did.
        Assert.Equal(reference.NextUInt(), RandomSource.Global.NextUInt());
    }

    [Fact]
    public void The_seeded_shuffle_matches_the_global_shuffle_after_the_same_seed()
    {
        RandomSource.Global.InitState(77);
        var fromGlobal = m_operation.ShuffleList(s_input);

        Assert.Equal(fromGlobal, m_operation.ShuffleList(s_input, 77));
    }

    [Fact]
    public void The_input_is_left_as_it_is()
    {
        var input = new List<string> { "a", "b", "c", "d" };

        var shuffled = m_operation.ShuffleList(input);
        // Changing the result shows that it is a list of its own and not the input handed back.
        shuffled.Add("e");

        Assert.Equal(new[] { "a", "b", "c", "d" }, input);
    }

    [Fact]
    public void Empty_and_single_inputs_shuffle_to_themselves()
    {
        Assert.Empty(m_operation.ShuffleList(Array.Empty<int>()));
        Assert.Equal(new[] { 5 }, m_operation.ShuffleList(new[] { 5 }));
        Assert.Equal(new[] { 5 }, m_operation.ShuffleList(new[] { 5 }, 3));
    }

    /// <summary>
    /// The count is held between 0 and the input's length: -2 picks nothing and 5 picks the three
    /// there are.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void RandomSelect_picks_up_to_count_distinct_elements(int count, int expectedCount)
    {
        var picked = m_operation.RandomSelect(new[] { "a", "b", "c" }, count);

        Assert.Equal(expectedCount, picked.Count);
        Assert.Equal(picked.Count, picked.Distinct().Count());
        Assert.All(picked, p => Assert.Contains(p, new[] { "a", "b", "c" }));
    }

    /// <summary>
    /// The pair 2, 2 is contained in 1, 2 although 2 occurs there once, and an empty second list is
    /// contained too.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, new int[0], true)]
    [InlineData(new[] { 1, 2 }, new[] { 2, 2 }, true)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 3, 1 }, true)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 4 }, false)]
    [InlineData(new int[0], new[] { 1 }, false)]
    public void ContainsSublist_ignores_order_and_multiplicity(int[] first, int[] second, bool expected)
    {
        Assert.Equal(expected, m_operation.ContainsSublist(first, second));
    }
}
