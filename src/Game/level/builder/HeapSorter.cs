namespace Lanternmoor.Game;

/// <summary>The ordering and placing steps the heap-kind builders share.</summary>
public static class HeapSorter
{
    /// <summary>Places an item where the builder chose, remembers that as its spawn position and turns it at random.</summary>
    public static void Place(LevelItem item, Vector3 position, RandomRotateItemService rotate)
    {
        item.SetPosition(position);
        item.SetInitialSpawnPosition(position);
        item.SetRotate(rotate.RandomRotate());
    }

    /// <summary>
    /// Piles the items into one heap around (<paramref name="x"/>, <paramref name="y"/>) in a random order, each a
    /// little in front of the one before, turned at random and draggable. Each lies somewhere on the ellipse of
    /// half axes <paramref name="spread"/> around the centre (evenly over its area), so the heap is a mound whose
    /// lower pictures peek out from under the upper ones, not one picture hiding all the others. Returns the heap
    /// order; the given list is left as it was.
    /// </summary>
    public static List<LevelItem> SortItems(List<LevelItem> items, float x, float y, RandomRotateItemService rotate, RandomSource random, Vector2 spread = default)
    {
        var keys = new float[items.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = random.Value;
        }

        var order = Enumerable.Range(0, items.Count).OrderBy(i => keys[i]).Select(i => items[i]).ToList();
        for (var k = 0; k < order.Count; k++)
        {
            var item = order[k];
            var at = new Vector2(x, y);
            if (spread != Vector2.Zero)
            {
                var r = MathF.Sqrt(random.Value);
                var angle = random.Value * 2f * MathF.PI;
                at += new Vector2(spread.X * r * MathF.Cos(angle), spread.Y * r * MathF.Sin(angle));
            }

            item.SetPosition(new Vector3(at.X, at.Y, RandomPosForItemService.DepthAt(k)));
            item.SetRotate(rotate.RandomRotate());
            item.IsDrugeble = true;
        }

        return order;
    }

    /// <summary>
    /// Lays out a heap level and appends the two half lists to <paramref name="target"/> (which holds the decoys):
    /// with two heaps the first list is piled at the first place of <paramref name="heaps"/> and the second at the
    /// other, each appended in its heap order, the decoys staying where they are; with one heap everything is
    /// piled at the centre while the list keeps its building order. A level without a heap only gets the two
    /// lists appended, and the answer is false: the caller spreads it. <paramref name="placement"/> says how far
    /// a heap spreads.
    /// </summary>
    public static bool TryPile(List<LevelItem> target, List<LevelItem> first, List<LevelItem> second, LevelModel level, Func<(Vector2 First, Vector2 Second)> heaps, RandomRotateItemService rotate, RandomSource random, RandomPosForItemService? placement = null)
    {
        if (level.IsHeap && level.IsDouble)
        {
            var (firstHeap, secondHeap) = heaps();
            var half = placement?.HeapSpread(isDouble: true) ?? Vector2.Zero;
            target.AddRange(SortItems(new List<LevelItem>(first), firstHeap.X, firstHeap.Y, rotate, random, half));
            target.AddRange(SortItems(new List<LevelItem>(second), secondHeap.X, secondHeap.Y, rotate, random, half));
            return true;
        }

        target.AddRange(first);
        target.AddRange(second);
        if (!level.IsHeap)
        {
            return false;
        }

        SortItems(target, 0f, 0f, rotate, random, placement?.HeapSpread(isDouble: false) ?? Vector2.Zero);
        return true;
    }

    /// <summary>
    /// Lays the items out in list order, the item at position k at depth -0.1 k - 0.1: in a black-and-white level
    /// the black-and-white items on the right half of the field and the others on the left, elsewhere where
    /// <paramref name="position"/> puts them.
    /// </summary>
    public static void Spread(List<LevelItem> items, RandomPosForItemService placement, RandomRotateItemService rotate, bool blackAndWhite, Func<LevelItem, Vector2> position)
    {
        for (var k = 0; k < items.Count; k++)
        {
            var item = items[k];
            Vector2 pos;
            if (blackAndWhite)
            {
                pos = item.IsBW ? placement.RandomPosForBWRight(item) : placement.RandomPosForBWLeft(item);
            }
            else
            {
                pos = position(item);
            }

            Place(item, new Vector3(pos.X, pos.Y, RandomPosForItemService.DepthAt(k)), rotate);
            placement.KeepWhole(item);
        }
    }

    /// <summary>Decoys at the decoy places below the field, every other item at a pair place.</summary>
    public static Func<LevelItem, Vector2> DecoyOrPair(RandomPosForItemService placement) =>
        item => item.ID == -1 ? placement.RandomFakeItemPos(item) : placement.RandomPairItemPos(item);
}
