namespace Lanternmoor.Engine;

/// <summary>
/// Something a start needs later and can make on any thread: <see cref="Start"/> begins making it on a side thread of
/// its own (<see cref="SideThread{T}"/>), and <see cref="Take"/> gives it, waiting for that thread, or, if nothing
/// started it, making it there and then on the caller's thread. Either way it is made once, and every take gives
/// the same object or throws what the making threw.
/// </summary>
public sealed class MadeAhead<T>
{
    private readonly string m_name;
    private readonly Func<T> m_make;
    private readonly Lock m_gate = new();
    private SideThread<T>? m_side;
    private Lazy<T>? m_here;

    /// <param name="name">The side thread's name.</param>
    /// <param name="make">The making; it must touch nothing that belongs to one thread (a world, a scene).</param>
    public MadeAhead(string name, Func<T> make)
    {
        m_name = name ?? throw new ArgumentNullException(nameof(name));
        m_make = make ?? throw new ArgumentNullException(nameof(make));
    }

    /// <summary>Whether the making was started on a side thread.</summary>
    public bool IsAhead
    {
        get
        {
            lock (m_gate)
            {
                return m_side is not null;
            }
        }
    }

    /// <summary>Starts the making on a side thread, unless it has started already or was taken.</summary>
    public void Start()
    {
        lock (m_gate)
        {
            if (m_side is null && m_here is null)
            {
                m_side = new SideThread<T>(m_name, m_make);
            }
        }
    }

    /// <summary>The object: the side thread's, once it is done, or made now when nothing started it.</summary>
    public T Take()
    {
        SideThread<T>? side;
        Lazy<T>? here = null;
        lock (m_gate)
        {
            side = m_side;
            if (side is null)
            {
                here = m_here ??= new Lazy<T>(m_make, LazyThreadSafetyMode.ExecutionAndPublication);
            }
        }

        return side is not null ? side.Take() : here!.Value;
    }
}
