namespace Lanternmoor.Game;

/// <summary>
/// A dictionary that saved data stores as two parallel arrays. Before saving, <see cref="OnBeforeSerialize"/>
/// copies the live <see cref="Dictionary"/> into <see cref="SerializedKeys"/> and <see cref="SerializedValues"/>;
/// after loading the arrays, <see cref="OnAfterDeserialize"/> rebuilds the dictionary from them and drops them.
/// </summary>
public abstract class SerializableDictionary<K, V>
    where K : notnull
{
    private K[]? keys;
    private V[]? values;
    private Dictionary<K, V> dictionary = null!;

    protected SerializableDictionary()
    {
    }

    /// <summary>The keys as saved; null between a load and the next save.</summary>
    public K[]? SerializedKeys
    {
        get => keys;
        set => keys = value;
    }

    /// <summary>The values as saved, index for index with <see cref="SerializedKeys"/>.</summary>
    public V[]? SerializedValues
    {
        get => values;
        set => values = value;
    }

    /// <summary>The live dictionary; an instance made by its constructor alone has none until a load restores one.</summary>
    public Dictionary<K, V> Dictionary => dictionary ?? throw new InvalidOperationException("No dictionary yet: create with New<T>() or load the saved arrays first.");

    /// <summary>A concrete dictionary with a new, empty live dictionary.</summary>
    public static T New<T>()
        where T : SerializableDictionary<K, V>, new()
    {
        var made = new T();
        made.dictionary = new Dictionary<K, V>();
        return made;
    }

    public virtual void OnBeforeSerialize()
    {
        var source = dictionary ?? new Dictionary<K, V>();
        keys = new K[source.Count];
        values = new V[source.Count];
        var i = 0;
        foreach (var pair in source)
        {
            keys[i] = pair.Key;
            values[i] = pair.Value;
            i++;
        }
    }

    /// <summary>
    /// Rebuilds the live dictionary; a later equal key overwrites the earlier pair and extra values are ignored.
    /// A null key or too few values fail before anything changes, so a bad save never leaves a half-built dictionary.
    /// </summary>
    public virtual void OnAfterDeserialize()
    {
        var savedKeys = keys ?? Array.Empty<K>();
        var savedValues = values ?? Array.Empty<V>();
        if (savedValues.Length < savedKeys.Length)
        {
            throw new InvalidOperationException($"The saved dictionary has {savedKeys.Length} keys but only {savedValues.Length} values.");
        }

        for (var i = 0; i < savedKeys.Length; i++)
        {
            if (savedKeys[i] is null)
            {
                throw new InvalidOperationException($"The saved dictionary has no key at index {i}.");
            }
        }

        var rebuilt = new Dictionary<K, V>(savedKeys.Length);
        for (var i = 0; i < savedKeys.Length; i++)
        {
            rebuilt[savedKeys[i]] = savedValues[i];
        }

        dictionary = rebuilt;
        keys = null;
        values = null;
    }
}
