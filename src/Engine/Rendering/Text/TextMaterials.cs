namespace Lanternmoor.Engine;

/// <summary>
/// Named font materials a rich-text &lt;material="name"&gt; tag selects, each drawn in its colour until the tag's end
/// (or the end of the text). A name nobody registered leaves the tag as it is written. Safe to use from any thread.
/// </summary>
public static class TextMaterials
{
    private static readonly Dictionary<string, Color> s_colors = new(StringComparer.Ordinal);
    private static readonly Lock s_lock = new();

    public static void Register(string name, Color color)
    {
        lock (s_lock)
        {
            s_colors[name] = color;
        }
    }

    public static Color? ColorOf(string name)
    {
        lock (s_lock)
        {
            return s_colors.TryGetValue(name, out var color) ? color : null;
        }
    }
}
