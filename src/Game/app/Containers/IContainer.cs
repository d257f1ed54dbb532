namespace Lanternmoor.Game;

/// <summary>
/// A read-only table of values by text key, built from an authored list of nodes by <see cref="Initialize"/>,
/// which the owner calls before the first read. Reads by key, keys, values, count and membership fail before it;
/// reading by index reads the authored list and works at any time.
/// </summary>
public interface IContainer<T>
{
    ICollection<string> Keys { get; }

    ICollection<T> Values { get; }

    int Count { get; }

    bool IsInitialized { get; }

    bool IsReadOnly { get; }

    T this[string key] { get; }

    /// <summary>The value of the authored node at <paramref name="index"/>.</summary>
    T this[int index] { get; }

    void Initialize();

    bool ContainsKey(string identifier);

    bool ContainsValue(T item);

    bool Contains(KeyValuePair<string, T> item);

    void CopyTo(KeyValuePair<string, T>[] array, int arrayIndex);
}
