namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The short-lived bursts a board view draws over its cells (a tile's hit, a broken area tile): each lives a fixed
/// time from where it was played; when the list is full the oldest gives way to a new one.
/// </summary>
/// <typeparam name="T">What each burst shows.</typeparam>
internal sealed class MatchThreeBursts<T>
{
    private readonly (Vector2 At, T What, float Age)[] m_items;
    private readonly float m_lifetime;
    private int m_count;

    /// <param name="capacity">How many bursts may show at once.</param>
    /// <param name="lifetime">How long each one lives, in seconds.</param>
    public MatchThreeBursts(int capacity, float lifetime)
    {
        m_items = new (Vector2, T, float)[capacity];
        m_lifetime = lifetime;
    }

    /// <summary>A new burst at <paramref name="at"/>.</summary>
    public void Add(Vector2 at, T what)
    {
        if (m_count == m_items.Length)
        {
            Array.Copy(m_items, 1, m_items, 0, m_items.Length - 1);
            m_count--;
        }

        m_items[m_count++] = (at, what, 0f);
    }

    public void Clear() => m_count = 0;

    /// <summary>Every burst ages by <paramref name="dt"/>; those still alive are drawn with the share of their life gone (0 to 1).</summary>
    public void Step(float dt, Action<Vector2, T, float> draw)
    {
        var kept = 0;
        for (var i = 0; i < m_count; i++)
        {
            var (at, what, age) = m_items[i];
            age += dt;
            if (age >= m_lifetime)
            {
                continue;
            }

            m_items[kept++] = (at, what, age);
            draw(at, what, age / m_lifetime);
        }

        m_count = kept;
    }
}
