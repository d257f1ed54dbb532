namespace Lanternmoor.Game;

/// <summary>
/// The bus subscriptions of one owner (a component, service or mediator). The owner adds every token it
/// gets from a <c>Subscribe…</c> method and disposes the bag in its own dispose step (<c>Dispose</c>,
/// <c>OnDestroy</c>, a window's close), which takes the handlers out newest first. A disposed bag is empty
/// and may be filled again, for owners that subscribe on every enable and let go on every disable.
/// </summary>
public sealed class Subscriptions : IDisposable
{
    private readonly List<IDisposable> m_tokens = new();

    /// <summary>Tokens held and not yet disposed.</summary>
    public int Count => m_tokens.Count;

    /// <summary>Keeps a token until the bag is disposed.</summary>
    public void Add(IDisposable token)
    {
        ArgumentNullException.ThrowIfNull(token);
        m_tokens.Add(token);
    }

    /// <summary>Keeps several tokens, as one owner's subscribe step usually makes them.</summary>
    public void Add(params IDisposable[] tokens)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        foreach (var token in tokens)
        {
            Add(token);
        }
    }

    /// <summary>Takes every handler out, newest first; a handler that fails to leave does not keep the others in.</summary>
    public void Dispose()
    {
        List<Exception>? failures = null;
        while (m_tokens.Count > 0)
        {
            var last = m_tokens[^1];
            m_tokens.RemoveAt(m_tokens.Count - 1);
            try
            {
                last.Dispose();
            }
            catch (Exception e)
            {
                (failures ??= new List<Exception>()).Add(e);
            }
        }

        if (failures is not null)
        {
            throw failures.Count == 1 ? failures[0] : new AggregateException(failures);
        }
    }
}
