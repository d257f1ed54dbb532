namespace Lanternmoor.Game;

/// <summary>
/// The runtime data of every window, by class: the window manager writes a window's inputs here before it creates
/// or shows the window. It holds the container's single instance of each class named by a row of
/// <see cref="WindowTable"/>, so the mediators injected with the same class read what was written here.
/// </summary>
public sealed class RunTimeDataHub
{
    private readonly Dictionary<Type, object> m_data = new();

    public RunTimeDataHub(IEnumerable<object> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (var item in data)
        {
            ArgumentNullException.ThrowIfNull(item);
            m_data[item.GetType()] = item;
        }
    }

    /// <summary>The classes held, one instance each.</summary>
    public IReadOnlyCollection<Type> Types => m_data.Keys;

    /// <summary>The one instance of <typeparamref name="T"/>; a class no row names is a fault in the table, reported at once.</summary>
    public T Get<T>()
        where T : class =>
        m_data.TryGetValue(typeof(T), out var data)
            ? (T)data
            : throw new InvalidOperationException($"[RunTimeDataHub] No window row names {typeof(T).Name} as its runtime data.");
}
