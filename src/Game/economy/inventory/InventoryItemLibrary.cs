using System.Collections.Concurrent;

namespace Lanternmoor.Game;

/// <summary>
/// Where the item definitions live: each under a resource path ("InventoryItems/item_3"), made on demand by
/// the function registered for that path. The game registers its items at start-up; nothing is made until a
/// definition is asked for, and every request makes a fresh definition (the storage keeps a cache of its own).
/// </summary>
public static class InventoryItemLibrary
{
    private static readonly ConcurrentDictionary<string, Func<InventoryItem>> s_items = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces the definition under <paramref name="path"/>.</summary>
    public static void Register(string path, Func<InventoryItem> make)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(make);
        s_items[path] = make;
    }

    public static void Unregister(string path) => s_items.TryRemove(path, out _);

    /// <summary>A fresh definition from <paramref name="path"/>, or null when none is registered there.</summary>
    public static InventoryItem? Load(string path) => s_items.TryGetValue(path, out var make) ? make() : null;

    /// <summary>Every definition directly in <paramref name="folder"/>, in path order.</summary>
    public static List<InventoryItem> LoadAll(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        var paths = s_items.Keys
            .Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && p.IndexOf('/', prefix.Length) < 0)
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();
        var items = new List<InventoryItem>(paths.Count);
        foreach (var path in paths)
        {
            if (Load(path) is { } item)
            {
                items.Add(item);
            }
        }

        return items;
    }
}
