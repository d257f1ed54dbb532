namespace Lanternmoor.Game;

/// <summary>
/// A doubly linked list behind the card stacks: a stack's top is <see cref="First"/>, its bottom <see cref="Last"/>.
/// Elements are matched by the stored element's own equality (stored element first) and are never null.
/// <para>
/// Both enumerations are lazy and live: they read the end they start from at their first step and then follow
/// the link of the node they returned last. A removed node keeps its links, so removing the element just
/// returned lets a forward walk go on with the element that followed it. Nothing detects changes during a walk.
/// </para>
/// Main thread only.
/// </summary>
public sealed class DoublyLinkedList<T> : IEnumerable<T>
{
    private DoublyNode<T>? head;
    private DoublyNode<T>? tail;
    private int count;

    /// <summary>The first element (the top of a stack); the type's default when empty.</summary>
    public T First => head is null ? default! : head.Data;

    /// <summary>The last element (the bottom of a stack); the type's default when empty.</summary>
    public T Last => tail is null ? default! : tail.Data;

    public int Count => count;

    public bool IsEmpty => count == 0;

    public void AddFirst(T data)
    {
        var node = new DoublyNode<T>(RequireElement(data));
        LinkFirst(node);
        count++;
    }

    public void AddLast(T data)
    {
        var node = new DoublyNode<T>(RequireElement(data));
        LinkLast(node);
        count++;
    }

    /// <summary>Puts the element at <paramref name="index"/> (0 is the first; <see cref="Count"/> appends).</summary>
    public void Insert(T data, int index)
    {
        RequireElement(data);
        if ((uint)index > (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Insert needs an index from 0 to {count}.");
        }

        LinkAt(new DoublyNode<T>(data), index);
        count++;
    }

    /// <summary>Moves the first element equal to <paramref name="data"/> to <paramref name="index"/>; the others keep their order.</summary>
    public void SetIndex(T data, int index)
    {
        var node = Find(data);
        if (node is null)
        {
            return;
        }

        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"SetIndex needs an index from 0 to {count - 1}.");
        }

        Unlink(node);
        count--;
        LinkAt(node, index);
        count++;
    }

    /// <summary>Removes the first element (from the head) equal to <paramref name="data"/>.</summary>
    public bool Remove(T data)
    {
        var node = Find(data);
        if (node is null)
        {
            return false;
        }

        // The node keeps its own links, so a walk that has just returned it can carry on past it.
        Unlink(node);
        count--;
        return true;
    }

    public void Clear()
    {
        head = null;
        tail = null;
        count = 0;
    }

    public bool Contains(T data) => Find(data) is not null;

    /// <summary>The elements from first to last in a new list that later changes of either do not reach.</summary>
    public List<T> ToList()
    {
        var list = new List<T>(count);
        for (var node = head; node is not null; node = node.Next)
        {
            list.Add(node.Data);
        }

        return list;
    }

    /// <summary>The elements from last to first; every enumeration starts at the last element of its moment.</summary>
    public BackwardSequence BackEnumerator() => new(this);

    public Enumerator GetEnumerator() => new(this, backward: false);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static T RequireElement(T data) => data is null ? throw new ArgumentNullException(nameof(data), "The list holds no null elements.") : data;

    private DoublyNode<T>? Find(T data)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var node = head; node is not null; node = node.Next)
        {
            if (comparer.Equals(node.Data, data))
            {
                return node;
            }
        }

        return null;
    }

    private DoublyNode<T> NodeAt(int index)
    {
        var node = head!;
        for (var i = 0; i < index; i++)
        {
            node = node.Next!;
        }

        return node;
    }

    /// <summary>Links a node that is in no list so that it stands at <paramref name="index"/> (0 to <see cref="Count"/>); the count is the caller's.</summary>
    private void LinkAt(DoublyNode<T> node, int index)
    {
        if (index == 0)
        {
            LinkFirst(node);
        }
        else if (index == count)
        {
            LinkLast(node);
        }
        else
        {
            LinkAfter(NodeAt(index - 1), node);
        }
    }

    private void LinkFirst(DoublyNode<T> node)
    {
        node.Previous = null;
        node.Next = head;
        if (head is null)
        {
            tail = node;
        }
        else
        {
            head.Previous = node;
        }

        head = node;
    }

    private void LinkLast(DoublyNode<T> node)
    {
        node.Next = null;
        node.Previous = tail;
        if (tail is null)
        {
            head = node;
        }
        else
        {
            tail.Next = node;
        }

        tail = node;
    }

    private static void LinkAfter(DoublyNode<T> previous, DoublyNode<T> node)
    {
        node.Next = previous.Next;
        node.Previous = previous;
        node.Next!.Previous = node;
        previous.Next = node;
    }

    private void Unlink(DoublyNode<T> node)
    {
        if (node.Next is null)
        {
            tail = node.Previous;
        }
        else
        {
            node.Next.Previous = node.Previous;
        }

        if (node.Previous is null)
        {
            head = node.Next;
        }
        else
        {
            node.Previous.Next = node.Next;
        }
    }

    /// <summary>A live walk over the list in one direction; it cannot be reset.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly DoublyLinkedList<T> m_list;
        private readonly bool m_backward;
        private DoublyNode<T>? m_node;
        private bool m_started;

        internal Enumerator(DoublyLinkedList<T> list, bool backward)
        {
            m_list = list;
            m_backward = backward;
            m_node = null;
            m_started = false;
        }

        public readonly T Current => m_node is null ? default! : m_node.Data;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (!m_started)
            {
                // The starting end is read now, not when the walk was made.
                m_started = true;
                m_node = m_backward ? m_list.tail : m_list.head;
            }
            else if (m_node is not null)
            {
                m_node = m_backward ? m_node.Previous : m_node.Next;
            }

            return m_node is not null;
        }

        public readonly void Reset() => throw new NotSupportedException("A list walk cannot be restarted; start a new one.");

        public readonly void Dispose()
        {
        }
    }

    /// <summary>The elements from last to first, enumerable any number of times.</summary>
    public readonly struct BackwardSequence : IEnumerable<T>
    {
        private readonly DoublyLinkedList<T> m_list;

        internal BackwardSequence(DoublyLinkedList<T> list)
        {
            m_list = list;
        }

        public Enumerator GetEnumerator() => new(m_list, backward: true);

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
