namespace Lanternmoor.Engine;

/// <summary>
/// A named group of pictures reached by a resource path ("SpriteAtlases/UI/Icons"). Pictures keep the
/// order they were added in. Lookups hand out loaded copies whose names end in "(Clone)", as game code
/// expects of pictures taken from an atlas; each copy is made once, so repeated lookups give the same object.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly List<Sprite> m_sprites = new();
    private readonly Dictionary<string, int> m_byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_toldMissing = new(StringComparer.Ordinal);
    private Sprite[]? m_clones;

    /// <summary>An empty atlas with a resource path.</summary>
    public SpriteAtlas(string path)
    {
        Path = path;
    }

    /// <summary>The resource path it is found by.</summary>
    public string Path { get; }

    /// <summary>The last part of the path, the name game code shows in logs.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Number of pictures.</summary>
    public int Count => m_sprites.Count;

    /// <summary>The pictures as added, under their own names.</summary>
    public IReadOnlyList<Sprite> Sprites => m_sprites;

    /// <summary>Adds a picture at the end; a second picture with a taken name is refused with a warning.</summary>
    public SpriteAtlas Add(Sprite sprite)
    {
        if (m_byName.ContainsKey(sprite.Name))
        {
            Log.Warning($"[SpriteAtlas] '{Path}' already holds a picture named '{sprite.Name}'; the second one is ignored.");
            return this;
        }

        m_byName[sprite.Name] = m_sprites.Count;
        m_sprites.Add(sprite);
        m_clones = null;
        return this;
    }

    /// <summary>Whether a picture of that name (without "(Clone)") is in the atlas.</summary>
    public bool Contains(string name) => m_byName.ContainsKey(StripClone(name));

    /// <summary>The loaded copy of the picture of that name; null, with a logged warning, when there is none.</summary>
    public Sprite? GetSprite(string name)
    {
        if (!m_byName.TryGetValue(StripClone(name), out var index))
        {
            // Told once per name: a list that asks for the same missing picture on every row says it once.
            bool first;
            lock (m_toldMissing)
            {
                first = m_toldMissing.Add(name);
            }

            if (first)
            {
                Log.Warning($"[SpriteAtlas] '{Path}' has no picture named '{name}'.");
            }

            return null;
        }

        return Clones()[index];
    }

    /// <summary>Loaded copies of every picture, in the atlas's order, in a new array.</summary>
    public Sprite[] GetSprites() => (Sprite[])Clones().Clone();

    /// <summary>Copies the loaded pictures into <paramref name="into"/> (cleared first) and returns their number.</summary>
    public int GetSprites(List<Sprite> into)
    {
        into.Clear();
        into.AddRange(Clones());
        return into.Count;
    }

    /// <summary>A name without any "(Clone)" parts.</summary>
    public static string StripClone(string name) => name.Contains("(Clone)", StringComparison.Ordinal) ? name.Replace("(Clone)", string.Empty, StringComparison.Ordinal) : name;

    // Built whole before it is published: an atlas is read from several threads at once (levels built
    // beside each other, pictures painted ahead), and a half-filled array would hand out missing pictures.
    // Two threads may both build it; the first to publish wins, so every lookup gives the same objects.
    private Sprite[] Clones()
    {
        if (Volatile.Read(ref m_clones) is { } clones)
        {
            return clones;
        }

        var built = new Sprite[m_sprites.Count];
        for (var i = 0; i < built.Length; i++)
        {
            built[i] = m_sprites[i].Clone(m_sprites[i].Name + "(Clone)");
        }

        return Interlocked.CompareExchange(ref m_clones, built, null) ?? built;
    }
}
