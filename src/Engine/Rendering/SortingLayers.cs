namespace Lanternmoor.Engine;

/// <summary>
/// Named sorting layers of world renderers, drawn in ascending order; "Default" is 0. Unknown names
/// count as "Default". Game start-up code registers its layers once.
/// </summary>
public static class SortingLayers
{
    private static readonly Dictionary<string, int> s_layers = new(StringComparer.Ordinal) { ["Default"] = 0 };

    /// <summary>Adds or moves a layer; a lower order draws first (further back).</summary>
    public static void Register(string name, int order)
    {
        lock (s_layers)
        {
            s_layers[name] = order;
        }
    }

    /// <summary>The drawing order of a layer name.</summary>
    public static int OrderOf(string? name)
    {
        if (name is null)
        {
            return 0;
        }

        lock (s_layers)
        {
            return s_layers.TryGetValue(name, out var order) ? order : 0;
        }
    }

    /// <summary>Whether a layer of that name exists.</summary>
    public static bool Exists(string name)
    {
        lock (s_layers)
        {
            return s_layers.ContainsKey(name);
        }
    }
}
