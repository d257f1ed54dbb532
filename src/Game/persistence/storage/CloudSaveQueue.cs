namespace Lanternmoor.Game;

/// <summary>
/// Keeps the keys of the cloud states written since the last cloud save, each once and in the order first
/// marked, until the cloud service takes them. It sends nothing itself: with no cloud service the marks
/// simply wait, so a write made before the cloud login is not forgotten.
/// </summary>
public sealed class CloudSaveQueue : ICloudSaveQueue
{
    private readonly List<InstanceKey> m_order = new();
    private readonly HashSet<InstanceKey> m_marked = new();

    public IReadOnlyList<InstanceKey> Marked => m_order;

    /// <summary>True when a state asked to be sent at once since the last <see cref="TakeAll"/>.</summary>
    public bool IsImmediateRequested { get; private set; }

    public void MarkToSave(InstanceKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (m_marked.Add(key))
        {
            m_order.Add(key);
        }
    }

    public void SaveImmediate(InstanceKey key)
    {
        MarkToSave(key);
        IsImmediateRequested = true;
    }

    public bool IsMarked(InstanceKey key) => m_marked.Contains(key);

    /// <summary>Forgets one mark (a state the cloud copy has just replaced has nothing left to send).</summary>
    public void Unmark(InstanceKey key)
    {
        if (m_marked.Remove(key))
        {
            m_order.Remove(key);
        }
    }

    /// <summary>Hands the marked keys over and starts an empty queue.</summary>
    public List<InstanceKey> TakeAll()
    {
        var taken = new List<InstanceKey>(m_order);
        m_order.Clear();
        m_marked.Clear();
        IsImmediateRequested = false;
        return taken;
    }
}
