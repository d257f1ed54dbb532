namespace Lanternmoor.Engine;

/// <summary>Ordered, removable listeners taking a value (see <see cref="UIEvent"/>).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> m_listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => m_listeners.Count;

    /// <summary>Adds a listener at the end.</summary>
    public void AddListener(Action<T> listener) => m_listeners.Add(listener);

    /// <summary>Removes the first occurrence of a listener.</summary>
    public void RemoveListener(Action<T> listener) => m_listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => m_listeners.Clear();

    /// <summary>Calls the listeners in order with a value.</summary>
    public void Invoke(T value)
    {
        if (m_listeners.Count == 0)
        {
            return;
        }

        foreach (var listener in m_listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "[UI] listener");
            }
        }
    }
}
