namespace Lanternmoor.Engine;

/// <summary>
/// Work the process does once, such as registering the recipes every world shares. The first caller does it; a
/// caller on another thread meanwhile (a second game started beside the first, as in tests) waits until it is done,
/// so that no world goes on with half of it; a call from inside the work itself, on the same thread, finds it begun
/// and goes on. Work that throws counts as done, as it is not tried again.
/// </summary>
public sealed class Once
{
    private readonly object m_gate = new();
    private bool m_begun;
    private volatile bool m_done;

    /// <summary>Enters: the caller does the work when <see cref="Scope.First"/> is set, and disposes the scope once it is done.</summary>
    public Scope Enter()
    {
        if (m_done)
        {
            return default;
        }

        Monitor.Enter(m_gate);
        if (m_begun)
        {
            Monitor.Exit(m_gate);
            return default;
        }

        m_begun = true;
        return new Scope(this);
    }

    /// <summary>Does <paramref name="work"/> when this is the first call; later calls, and a call from inside it, do nothing.</summary>
    public void Run(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        using var scope = Enter();
        if (scope.First)
        {
            work();
        }
    }

    /// <summary>The first caller's hold on the work; the others get an empty one.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Once? m_once;

        internal Scope(Once once) => m_once = once;

        /// <summary>Whether this caller is the one to do the work.</summary>
        public bool First => m_once is not null;

        public void Dispose()
        {
            if (m_once is null)
            {
                return;
            }

            m_once.m_done = true;
            Monitor.Exit(m_once.m_gate);
        }
    }
}
