using System.Numerics;
using Lanternmoor.Engine;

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
    /// Piles the items into one heap at (<paramref name="x"/>, <paramref name="y"/>) in a random order, each a
    /// little in front of the one before, turned at random and draggable. Returns the heap order; the given list
    /// is left as it was.
    /// </summary>
    public static List<LevelItem> SortItems(List<LevelItem> items, float x, float y, RandomRotateItemService rotate, RandomSource random)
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
            item.SetPosition(new Vector3(x, y, RandomPosForItemService.DepthAt(k)));
            item.SetRotate(rotate.RandomRotate());
            item.IsDrugeble = true;
        }

        return order;
    }
}
