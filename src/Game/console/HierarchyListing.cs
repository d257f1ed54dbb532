using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// The console's object listing: every object of the world (loaded scenes and objects kept across loads) whose chain of names, from the object up
/// to its top-level ancestor, is at most the given depth long gives one line of depth − 1 tabs and its name.
/// Lines are ordered by the object's own name followed by ">" and each ancestor's name upwards, so objects of
/// one name stand together. Two objects with the same chain cannot be told apart, which is a failure.
/// </summary>
public static class HierarchyListing
{
    public static string Build(World world, int depth)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (depth < 1)
        {
            return string.Empty;
        }

        var lines = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var node in world.FindObjectsOfType<Transform>(includeInactive: true))
        {
            Add(node, depth, lines);
        }

        var sb = new StringBuilder();
        foreach (var line in lines.Values)
        {
            sb.Append(line).Append('\n');
        }

        return sb.ToString();
    }

    private static void Add(Transform node, int maxDepth, SortedDictionary<string, string> lines)
    {
        var depth = 1;
        var key = new StringBuilder(node.GameObject.Name);
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            depth++;
            key.Append('>').Append(up.GameObject.Name);
        }

        if (depth > maxDepth)
        {
            return;
        }

        if (!lines.TryAdd(key.ToString(), new string('\t', depth - 1) + node.GameObject.Name))
        {
            throw new InvalidOperationException($"[Console] Two objects are both '{key}'.");
        }
    }
}
