
/*
 * Pins down how DoublyLinkedList behaves when elements are added, inserted, moved, removed and
 * walked in either direction. Most tests build a list with Make, apply one operation and hand the
 * result to AssertBothWays, which reads the list forward and backward, so a link repaired in one
 * direction but not the other fails the test. The enumeration tests instead change the list before
 * or during a walk, to fix the moment at which the walk reads its links. Lists are built inside
 * the tests, so no state passes between them.
 */
namespace Lanternmoor.Game.Tests.App.Collections;

public sealed class DoublyLinkedListTests
{
    [Fact]
    public void An_empty_list_answers_defaults_and_walks_nothing()
    {
        var list = new DoublyLinkedList<string>();

        Assert.Null(list.First);
        Assert.Null(list.Last);
        Assert.True(list.IsEmpty);
        Assert.False(list.Remove("a"));
        Assert.False(list.Contains("a"));
        Assert.Empty(list);
        Assert.Empty(list.BackEnumerator());
        Assert.Empty(list.ToList());
        // With a value type the default is 0 and not null, so First on an empty list looks the
        // same as a stored 0; IsEmpty is what tells them apart.
        Assert.Equal(0, new DoublyLinkedList<int>().First);
    }

    /// <summary>
    /// Adding to an empty list has to set head and tail together, whichever end is asked for.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_element_added_is_both_ends(bool atFront)
    {
        var list = new DoublyLinkedList<string>();
        if (atFront)
        {
            list.AddFirst("a");
        }
        else
        {
            list.AddLast("a");
        }

        Assert.Equal("a", list.First);
        Assert.Equal("a", list.Last);
        Assert.Equal(1, list.Count);
        AssertBothWays(list, "a");
    }

    /// <summary>
    /// Index 2 equals the count of the two-element list and appends, so the accepted range runs
    /// from 0 to Count inclusive.
    /// </summary>
    [Theory]
    [InlineData(0, "x,a,b")]
    [InlineData(1, "a,x,b")]
    [InlineData(2, "a,b,x")]
    public void Insert_puts_the_element_at_its_position(int index, string expected)
    {
        var list = Make("a", "b");

        list.Insert("x", index);

        AssertBothWays(list, expected.Split(','));
    }

    [Fact]
    public void Insert_into_a_longer_list_keeps_every_link()
    {
        var list = Make("a", "b", "c", "d");

        // The second index counts the element just inserted: x at 3 gives a,b,c,x,d, then y at 1
        // pushes x on to index 4.
        list.Insert("x", 3);
        list.Insert("y", 1);

        AssertBothWays(list, "a", "y", "b", "c", "x", "d");
    }

    /// <summary>
    /// The index is the element's place in the finished list: moving a to 1 in a,b,c gives b,a,c,
    /// where inserting it before the old index 1 would change nothing. The last row moves b to
    /// where it already stands.
    /// </summary>
    [Theory]
    [InlineData("b", 0, "b,a,c")]
    [InlineData("b", 2, "a,c,b")]
    [InlineData("a", 1, "b,a,c")]
    [InlineData("c", 1, "a,c,b")]
    [InlineData("a", 2, "b,c,a")]
    [InlineData("c", 0, "c,a,b")]
    [InlineData("b", 1, "a,b,c")]
    public void SetIndex_moves_the_element_and_keeps_the_others_in_order(string moved, int index, string expected)
    {
        var list = Make("a", "b", "c");

        list.SetIndex(moved, index);

        AssertBothWays(list, expected.Split(','));
    }

    [Fact]
    public void SetIndex_of_a_missing_element_changes_nothing()
    {
        var list = Make("a", "b", "c");

        list.SetIndex("z", 0);

        AssertBothWays(list, "a", "b", "c");
    }

    [Fact]
    public void SetIndex_outside_the_list_is_refused_and_changes_nothing()
    {
        var list = Make("a", "b", "c");

        // Unlike Insert, SetIndex refuses the count itself: a move leaves the length at 3, so 2 is
        // the last valid index.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.SetIndex("a", 3));
        // On an empty list even index 0 lies outside, yet the call must return quietly; an
        // exception here would fail the test.
        new DoublyLinkedList<string>().SetIndex("a", 0);

        AssertBothWays(list, "a", "b", "c");
    }

    [Fact]
    public void SetIndex_on_a_single_element_list_keeps_it()
    {
        var list = Make("a");

        // The one element is head and tail at once, so the move must leave both ends on it.
        list.SetIndex("a", 0);

        AssertBothWays(list, "a");
    }

    /// <summary>
    /// These are the nearest indexes on either side of the accepted 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Insert_outside_the_list_is_refused_and_changes_nothing(int index)
    {
        var list = Make("a", "b");

        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert("x", index));
        AssertBothWays(list, "a", "b");
    }

    [Fact]
    public void Null_elements_are_refused()
    {
        var list = new DoublyLinkedList<string>();

        Assert.Throws<ArgumentNullException>(() => list.AddFirst(null!));
        Assert.Throws<ArgumentNullException>(() => list.AddLast(null!));
        Assert.True(list.IsEmpty);
    }

    [Fact]
    public void Remove_takes_only_the_equal_element_nearest_the_head()
    {
        var first = new Card(1, "first");
        var second = new Card(1, "second");
        var list = new DoublyLinkedList<Card>();
        list.AddLast(new Card(0, "zero"));
        list.AddLast(first);
        list.AddLast(second);

        // The probe is a third object, equal by value to both first and second, so the match has
        // to go through Equals, and the search from the head meets first before second.
        Assert.True(list.Remove(new Card(1, "probe")));

        // Labels are compared because the two cards are equal to each other; comparing cards could
        // not show which one was left.
        Assert.Equal(new[] { "zero", "second" }, list.Select(c => c.Label));
        Assert.Equal(new[] { "second", "zero" }, list.BackEnumerator().Select(c => c.Label));
    }

    /// <summary>
    /// The rows take out the head, the middle and the tail: First must move on to b when a goes,
    /// and Last back to b when c goes.
    /// </summary>
    [Theory]
    [InlineData("a", "b,c")]
    [InlineData("b", "a,c")]
    [InlineData("c", "a,b")]
    public void Remove_keeps_the_ends_right(string removed, string expected)
    {
        var list = Make("a", "b", "c");

        Assert.True(list.Remove(removed));

        var rest = expected.Split(',');
        AssertBothWays(list, rest);
        Assert.Equal(rest[0], list.First);
        Assert.Equal(rest[^1], list.Last);
    }

    [Fact]
    public void Removing_the_element_just_returned_lets_the_walk_go_on()
    {
        var list = Make("a", "b", "c");
        var seen = new List<string>();

        foreach (var item in list)
        {
            seen.Add(item);
            if (item == "b")
            {
                // The walk stands on b when b leaves the list, so the way from b to c must survive
                // the removal.
                list.Remove("b");
            }
        }

        Assert.Equal(new[] { "a", "b", "c" }, seen);
        AssertBothWays(list, "a", "c");
    }

    [Fact]
    public void A_walk_sees_tail_additions_but_not_head_additions_after_its_first_step()
    {
        var list = Make("a", "b");
        var seen = new List<string>();

        foreach (var item in list)
        {
            seen.Add(item);
            if (item == "a")
            {
                // The list becomes front,a,b,back while the walk stands on a. It has already
                // passed the head, so front stays unseen, while back is still ahead, behind b.
                list.AddFirst("front");
                list.AddLast("back");
            }
        }

        Assert.Equal(new[] { "a", "b", "back" }, seen);
    }

    [Fact]
    public void A_walk_reads_the_head_at_its_first_step_not_when_made()
    {
        var list = Make("a");
        using var walk = list.GetEnumerator();
        // The enumerator exists before front is added, so one that took the head when it was made
        // would yield a.
        list.AddFirst("front");

        Assert.True(walk.MoveNext());
        Assert.Equal("front", walk.Current);
    }

    [Fact]
    public void The_backward_sequence_restarts_from_the_tail_of_each_moment()
    {
        var list = Make("a", "b");
        // One sequence object is walked twice with an addition between, so it must go back to the
        // list for its tail and not keep a copy.
        var backward = list.BackEnumerator();

        Assert.Equal(new[] { "b", "a" }, backward);
        list.AddLast("c");
        Assert.Equal(new[] { "c", "b", "a" }, backward);
    }

    [Fact]
    public void Walks_cannot_be_reset()
    {
        var list = Make("a");
        IEnumerator<string> forward = list.GetEnumerator();
        IEnumerator<string> backward = list.BackEnumerator().GetEnumerator();

        Assert.Throws<NotSupportedException>(() => forward.Reset());
        Assert.Throws<NotSupportedException>(() => backward.Reset());
    }

    [Fact]
    public void ToList_is_a_snapshot()
    {
        var list = Make("a", "b");

        var copy = list.ToList();
        // List and copy are both changed after the copy is taken, so shared storage would show as
        // c in the copy or z in the list.
        list.AddLast("c");
        copy.Add("z");

        Assert.Equal(new[] { "a", "b", "z" }, copy);
        AssertBothWays(list, "a", "b", "c");
    }

    [Fact]
    public void Clear_empties_both_ends()
    {
        var list = Make("a", "b");

        list.Clear();

        Assert.True(list.IsEmpty);
        Assert.Null(list.First);
        Assert.Null(list.Last);
        Assert.Empty(list);
        Assert.Empty(list.BackEnumerator());
        // Adding after Clear shows that no stale end survives: a leftover tail would link c behind
        // the dropped elements.
        list.AddLast("c");
        AssertBothWays(list, "c");
    }

    private static DoublyLinkedList<string> Make(params string[] items)
    {
        var list = new DoublyLinkedList<string>();
        foreach (var item in items)
        {
            list.AddLast(item);
        }

        return list;
    }

    /// <summary>
    /// Needs at least one expected element, since expected[0] and expected[^1] throw on an empty
    /// array; tests of empty lists assert on the list directly.
    /// </summary>
    private static void AssertBothWays(DoublyLinkedList<string> list, params string[] expected)
    {
        Assert.Equal(expected, list);
        Assert.Equal(expected.Reverse(), list.BackEnumerator());
        Assert.Equal(expected.Length, list.Count);
        Assert.Equal(expected[0], list.First);
        Assert.Equal(expected[^1], list.Last);
    }

    /// <summary>Equal by value only, so two cards can be equal yet tell apart by label.</summary>
    private sealed class Card(int value, string label)
    {
        public int Value { get; } = value;

        public string Label { get; } = label;

        public override bool Equals(object? obj) => obj is Card other && other.Value == Value;

        /// <summary>
        /// Built from Value alone to agree with Equals, as equal cards must have equal hash codes.
        /// </summary>
        public override int GetHashCode() => Value;
    }
}
