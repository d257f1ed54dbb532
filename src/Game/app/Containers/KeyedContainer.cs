namespace Lanternmoor.Game;

/// <summary>
/// The scene component behind the four keyed containers: an authored list of nodes turned into a dictionary
/// once by <see cref="Initialize"/>. A list with a repeated key makes <see cref="Initialize"/> fail at the second
/// occurrence and leaves the container uninitialised, with no half-built dictionary.
/// </summary>
public abstract class KeyedContainer<TNode, T> : Component, IContainer<T>
    where TNode : IContainerNode<T>
{
    private readonly List<TNode> m_list = new();
    private bool m_isInitialized;
    private Dictionary<string, T>? m_container;

    /// <summary>The authored nodes, in their authored order.</summary>
    public List<TNode> Nodes => m_list;

    public ICollection<string> Keys => Dictionary.Keys;

    public ICollection<T> Values => Dictionary.Values;

    public int Count => Dictionary.Count;

    public bool IsInitialized => m_isInitialized;

    public bool IsReadOnly => true;

    protected Dictionary<string, T> Dictionary => m_container ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject?.Name}' is read before Initialize.");

    public virtual T this[string key] => Dictionary[key];

    public T this[int index] => m_list[index].Value;

    public void Initialize()
    {
        if (m_isInitialized)
        {
            return;
        }

        var built = new Dictionary<string, T>(m_list.Count);
        foreach (var node in m_list)
        {
            built.Add(node.Key, node.Value);
        }

        m_container = built;
        m_isInitialized = true;
    }

    public bool ContainsKey(string identifier) => Dictionary.ContainsKey(identifier);

    public bool ContainsValue(T item) => Dictionary.ContainsValue(item);

    public bool Contains(KeyValuePair<string, T> item) => ((ICollection<KeyValuePair<string, T>>)Dictionary).Contains(item);

    public void CopyTo(KeyValuePair<string, T>[] array, int arrayIndex) => ((ICollection<KeyValuePair<string, T>>)Dictionary).CopyTo(array, arrayIndex);
}
