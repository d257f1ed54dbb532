namespace Lanternmoor.Engine;

/// <summary>
/// Listeners called in the order they were added; a listener can be removed (by the same delegate) or all
/// at once. Listeners added or removed during a call take effect from the next call. A listener that throws
/// is logged and the others still run.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> m_listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => m_listeners.Count;

    /// <summary>Adds a listener at the end.</summary>
    public void AddListener(Action listener) => m_listeners.Add(listener);

    /// <summary>Removes the first occurrence of a listener.</summary>
    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => m_listeners.Clear();

    /// <summary>Calls the listeners in order.</summary>
    public void Invoke()
    {
        if (m_listeners.Count == 0)
        {
            return;
        }

        foreach (var listener in m_listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[UI] listener");
            }
        }
    }
}
