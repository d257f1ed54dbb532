namespace Lanternmoor.Game;

/// <summary>
/// Shuffles, random picks and a containment test over lists, for the level builders. Unseeded operations draw
/// from <see cref="RandomSource.Global"/>; the seeded shuffle draws from a generator of its own, so a
/// level's fixed order never changes what the rest of the game gets from the global sequence.
/// </summary>
public sealed class ExtensionListOperation
{
    private readonly RandomSource m_seeded = new(0);

    /// <summary>A new list of the input's elements in random order; the input is left as it is.</summary>
    public List<T> ShuffleList<T>(IReadOnlyList<T> inputList) => Shuffle(inputList, RandomSource.Global);

    /// <summary>The same, in an order fixed by <paramref name="seed"/>: equal seeds and inputs give equal orders.</summary>
    public List<T> ShuffleList<T>(IReadOnlyList<T> inputList, int seed)
    {
        m_seeded.InitState(seed);
        return Shuffle(inputList, m_seeded);
    }

    /// <summary>Up to <paramref name="count"/> elements picked at random without repetition.</summary>
    public List<T> RandomSelect<T>(IReadOnlyList<T> list, int count)
    {
        var shuffled = ShuffleList(list);
        if (count <= 0)
        {
            shuffled.Clear();
        }
        else if (count < shuffled.Count)
        {
            shuffled.RemoveRange(count, shuffled.Count - count);
        }

        return shuffled;
    }

    /// <summary>Whether every element of <paramref name="second"/> is in <paramref name="first"/>; how often does not matter.</summary>
    public bool ContainsSublist<T>(IReadOnlyList<T> first, IReadOnlyList<T> second)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < second.Count; i++)
        {
            var found = false;
            for (var j = 0; j < first.Count && !found; j++)
            {
                found = comparer.Equals(first[j], second[i]);
            }

            if (!found)
            {
                return false;
            }
        }

        return true;
    }

    private static List<T> Shuffle<T>(IReadOnlyList<T> input, RandomSource random)
    {
        // One key per element, drawn in input order; sorting by (key, position) keeps ties in input order.
        var n = input.Count;
        var keys = new float[n];
        var order = new int[n];
        for (var i = 0; i < n; i++)
        {
            keys[i] = random.Value;
            order[i] = i;
        }

        Array.Sort(order, (a, b) =>
        {
            var byKey = keys[a].CompareTo(keys[b]);
            return byKey != 0 ? byKey : a.CompareTo(b);
        });

        var result = new List<T>(n);
        for (var i = 0; i < n; i++)
        {
            result.Add(input[order[i]]);
        }

        return result;
    }
}
