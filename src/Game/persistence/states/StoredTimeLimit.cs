namespace Lanternmoor.Game;

/// <summary>
/// How far ahead of now a stored time may lie under the rule it belongs to. A cool-down or an offer keeps its start,
/// which may be no later than now, so it ends within its own span; a recharge keeps its end, which may be no later
/// than now plus its span; a daily visit may lie a day ahead, the span of a day. A time further ahead (the clock was
/// moved years forward and back) is pulled back to that limit, so nothing stands still for longer than its span.
/// The owner writes the pulled time back; the first pull of a run is logged, later ones are not.
/// </summary>
public sealed class StoredTimeLimit
{
    private readonly string m_tag;
    private readonly string m_what;
    private bool m_told;

    /// <param name="tag">The owner's log prefix, "[Wheel]".</param>
    /// <param name="what">What the time is, "last free spin".</param>
    public StoredTimeLimit(string tag, string what)
    {
        m_tag = tag;
        m_what = what;
    }

    /// <summary><paramref name="stored"/>, or <paramref name="now"/> + <paramref name="maxAhead"/> when it lies further ahead.</summary>
    public DateTime Apply(DateTime stored, DateTime now, TimeSpan maxAhead)
    {
        var limit = now + maxAhead;
        if (stored <= limit)
        {
            return stored;
        }

        if (!m_told)
        {
            m_told = true;
            Log.Warning(string.Format(
                CultureInfo.InvariantCulture,
                "{0} The stored {1} {2:yyyy-MM-dd HH:mm} lies further ahead than its rule allows ({3:yyyy-MM-dd HH:mm}, now {4:yyyy-MM-dd HH:mm}); it is pulled back to that.",
                m_tag,
                m_what,
                stored,
                limit,
                now));
        }

        return limit;
    }
}
