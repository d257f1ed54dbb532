namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Where the pieces of a stack level lie before any scene object is made: five stacks, each listed from its bottom
/// place upwards, of group items and fakes. A group item is written <c>group * 4 + item</c> (its index in its group),
/// a fake <see cref="Fake"/>. Only the four lowest places of a stack can be tapped; a found group leaves and
/// everything above each of its items slides down one place, while fakes never leave.
/// <para>
/// A deal follows the level's rule (group k's first item near place k, its partners a few places higher in other
/// stacks, a few fakes hidden inside each stack and four on top of it) and is checked before it is used: the level
/// is played out by taking any group whose items all lie in the four lowest places. Taking a group only ever moves
/// the other items down, so the order does not matter: a deal is solvable exactly when this play takes every group.
/// A deal that is not is dealt again, up to <see cref="MaxDeals"/> times; then the groups go onto their stacks in
/// creation order (each stack lists its groups in ascending order), which is always solvable: taking the groups in
/// order, each item of the next group has at most the hidden fakes (three at most) below it.
/// </para>
/// </summary>
public sealed class StackDeal
{
    public const int StackCount = 5;

    /// <summary>The places of a stack that can be tapped, and the fakes laid on top of each stack.</summary>
    public const int VisiblePlaces = 4;

    /// <summary>The most hidden fakes a stack takes.</summary>
    public const int MaxHiddenFakes = 3;

    public const int Fake = -1;

    /// <summary>How many times an unsolvable deal is dealt again before the groups are laid in order.</summary>
    public const int MaxDeals = 24;

    /// <summary>The stack offsets of a triple's three items (the first item's offset is always 0).</summary>
    public static readonly int[][] RandomPattern =
    [
        [0, 1, 2],
        [0, 1, 3],
        [0, 1, 4],
        [0, 2, 3],
        [0, 2, 4],
        [0, 3, 4],
    ];

    private StackDeal(List<int>[] stacks, int deals, bool inOrder)
    {
        Stacks = stacks;
        Deals = deals;
        InOrder = inOrder;
    }

    /// <summary>The stacks, bottom place first.</summary>
    public IReadOnlyList<List<int>> Stacks { get; }

    /// <summary>How many deals were made before this one was kept.</summary>
    public int Deals { get; }

    /// <summary>Whether the deals ran out and the groups were laid in creation order.</summary>
    public bool InOrder { get; }

    /// <summary>The entry of item <paramref name="item"/> of group <paramref name="group"/>.</summary>
    public static int Entry(int group, int item) => (group * 4) + item;

    /// <summary>
    /// A solvable deal of groups of the given sizes (2 or 3 items) with <paramref name="hiddenFakes"/> fakes hidden
    /// inside each stack (clamped to 0..3) and <paramref name="topFakes"/> on top of each (at most 4).
    /// </summary>
    public static StackDeal Make(IReadOnlyList<int> groupSizes, int hiddenFakes, int topFakes, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(groupSizes);
        ArgumentNullException.ThrowIfNull(random);
        if (groupSizes.Any(s => s is < 2 or > 3))
        {
            throw new ArgumentException("A stack level's groups hold two or three items.", nameof(groupSizes));
        }

        var hidden = Math.Clamp(hiddenFakes, 0, MaxHiddenFakes);
        var top = Math.Clamp(topFakes, 0, VisiblePlaces);
        for (var deal = 1; deal <= MaxDeals; deal++)
        {
            var stacks = Deal(groupSizes, hidden, top, random, inOrder: false);
            if (IsSolvable(stacks))
            {
                return new StackDeal(stacks, deal, false);
            }
        }

        return new StackDeal(Deal(groupSizes, hidden, top, random, inOrder: true), MaxDeals + 1, true);
    }

    /// <summary>Whether playing the stacks out takes every group (see the class notes).</summary>
    public static bool IsSolvable(IReadOnlyList<IReadOnlyList<int>> stacks) => PlayOut(stacks) == 0;

    /// <summary>The groups left when no group has all its items in the tappable places any more.</summary>
    public static int PlayOut(IReadOnlyList<IReadOnlyList<int>> stacks)
    {
        ArgumentNullException.ThrowIfNull(stacks);
        var work = stacks.Select(s => new List<int>(s)).ToList();
        var sizes = new Dictionary<int, int>();
        foreach (var entry in work.SelectMany(s => s).Where(e => e >= 0))
        {
            sizes[entry / 4] = sizes.GetValueOrDefault(entry / 4) + 1;
        }

        var left = new HashSet<int>(sizes.Keys);
        var taken = true;
        while (taken && left.Count > 0)
        {
            taken = false;
            var shown = new Dictionary<int, int>();
            foreach (var stack in work)
            {
                for (var i = 0; i < Math.Min(VisiblePlaces, stack.Count); i++)
                {
                    if (stack[i] >= 0)
                    {
                        shown[stack[i] / 4] = shown.GetValueOrDefault(stack[i] / 4) + 1;
                    }
                }
            }

            foreach (var (group, count) in shown)
            {
                if (count != sizes[group])
                {
                    continue;
                }

                foreach (var stack in work)
                {
                    stack.RemoveAll(e => e >= 0 && e / 4 == group);
                }

                left.Remove(group);
                taken = true;
            }
        }

        return left.Count;
    }

    internal static List<int>[] Deal(IReadOnlyList<int> groupSizes, int hidden, int top, RandomSource random, bool inOrder)
    {
        var stacks = Enumerable.Range(0, StackCount).Select(_ => new List<int>()).ToArray();
        void Place(int stack, int position, int entry)
        {
            var s = stacks[stack % StackCount];
            if (!inOrder && position < s.Count)
            {
                s.Insert(position, entry);
            }
            else
            {
                s.Add(entry);
            }
        }

        for (var k = 0; k < groupSizes.Count; k++)
        {
            if (groupSizes[k] == 2)
            {
                var a = random.Range(0, StackCount);
                var b = random.Range(1, StackCount);
                Place(a, k, Entry(k, 0));
                var c = random.Range(0, StackCount);
                Place(a + b, k + c, Entry(k, 1));
            }
            else
            {
                var a = random.Range(0, StackCount);
                var row = RandomPattern[random.Range(0, RandomPattern.Length)];
                Place(a, k, Entry(k, 0));
                Place(a + row[1], k + random.Range(0, StackCount), Entry(k, 1));
                Place(a + row[2], k + random.Range(0, StackCount), Entry(k, 2));
            }
        }

        foreach (var stack in stacks)
        {
            for (var f = 0; f < hidden; f++)
            {
                stack.Insert(stack.Count == 0 ? 0 : random.Range(0, stack.Count), Fake);
            }

            for (var f = 0; f < top; f++)
            {
                stack.Add(Fake);
            }
        }

        return stacks;
    }
}
