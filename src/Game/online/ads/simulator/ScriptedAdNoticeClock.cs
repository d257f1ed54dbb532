namespace Lanternmoor.Game;

/// <summary>
/// Notices on the game's own clock: each waits in a list until enough unscaled time has been stepped, then comes
/// out on the main thread in the order it was due (and, at the same time, in the order it was asked for). Used
/// under tests and by the headless host, so every run hears the same notices in the same frames.
/// </summary>
public sealed class ScriptedAdNoticeClock : IAdNoticeClock
{
    private readonly List<(double Due, long Order, Action Notice)> m_pending = new();
    private long m_order;

    /// <summary>Unscaled seconds stepped so far.</summary>
    public double Now { get; private set; }

    public int PendingCount => m_pending.Count;

    public void After(float seconds, Action notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        m_pending.Add((Now + Math.Max(0f, seconds), m_order++, notice));
    }

    public void Step(float realSeconds)
    {
        Now += Math.Max(0f, realSeconds);
        while (true)
        {
            var next = -1;
            for (var i = 0; i < m_pending.Count; i++)
            {
                if (m_pending[i].Due <= Now + 1e-9 && (next < 0 || m_pending[i].Due < m_pending[next].Due ||
                    (m_pending[i].Due == m_pending[next].Due && m_pending[i].Order < m_pending[next].Order)))
                {
                    next = i;
                }
            }

            if (next < 0)
            {
                return;
            }

            var notice = m_pending[next].Notice;
            m_pending.RemoveAt(next);
            notice();
        }
    }
}
