namespace Lanternmoor.Engine;

/// <summary>
/// A reused copy of a list taken at the start of a pass over it, so what the pass runs may add to the list or take
/// from it. The copy grows when a list outgrows it and never shrinks; every item handed out leaves its slot empty,
/// so after the pass the copy holds nothing alive.
/// </summary>
internal sealed class PassBuffer<T>
    where T : class
{
    private T[] m_items = new T[16];

    /// <summary>Copies the list's items and gives their count.</summary>
    public int Fill(List<T> list)
    {
        var count = list.Count;
        if (m_items.Length < count)
        {
            m_items = new T[Math.Max(count, m_items.Length * 2)];
        }

        list.CopyTo(m_items);
        return count;
    }

    /// <summary>The item at <paramref name="index"/> of the copy, which forgets it.</summary>
    public T Take(int index)
    {
        var item = m_items[index];
        m_items[index] = null!;
        return item;
    }
}
