namespace Lanternmoor.Game;

/// <summary>
/// One handler on one bus list, as returned by the list's <c>Subscribe…</c> method. Disposing it takes the
/// handler out again; a second dispose does nothing. Owners keep their tokens in a <see cref="Subscriptions"/>
/// and dispose that with themselves.
/// </summary>
public sealed class Subscription : IDisposable
{
    private Action? m_remove;

    public Subscription(Action remove)
    {
        ArgumentNullException.ThrowIfNull(remove);
        m_remove = remove;
    }

    /// <summary>False once the handler has been taken out.</summary>
    public bool IsActive => m_remove is not null;

    public void Dispose()
    {
        var remove = m_remove;
        m_remove = null;
        remove?.Invoke();
    }
}
