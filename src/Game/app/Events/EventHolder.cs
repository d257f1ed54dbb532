namespace Lanternmoor.Game;

/// <summary>
/// The event bus: the one object through which the subsystems signal each other without holding
/// references to each other. One public handler list (a delegate field) per event, one
/// <c>Subscribe…</c> method per list, and one raise method per list that invokes it only when it holds a
/// handler; a query with no handler returns its fixed answer.
/// <para>
/// The lists, subscribe and raise methods are generated from the catalogue files in app/Events/Catalogue at
/// build time, so adding an event is one line there. An owner subscribes through the subscribe method and
/// keeps the token with its other ones in a <see cref="Subscriptions"/> it disposes with itself:
/// <c>m_subscriptions.Add(m_eventHolder.SubscribeOnLevelLoadEvent(LoadLevel));</c>. Adding and removing a
/// handler on the list by hand (<c>+=</c>, <c>-=</c>) still works; the token does exactly that.
/// </para>
/// <para>
/// The lists are multicast delegates, which gives what the subscribers rely on: adding appends (the same
/// handler twice runs twice), removing takes out the last-added occurrence and ignores one never added,
/// a raise runs the list as it stood when the raise began, a handler's exception ends the raise and
/// reaches the raiser, and a query answers with its last handler's result. An empty raise tests one
/// field and allocates nothing. Main thread only: the bus takes no locks.
/// </para>
/// <para>
/// A query nobody answers looks like success to its raiser, so in debug runs
/// (<see cref="ReportsUnansweredQueries"/>) the bus warns once per query name the first time that happens.
/// </para>
/// </summary>
public sealed partial class EventHolder
{
    private HashSet<string>? m_unanswered;

    /// <summary>Set for debug runs: an unanswered query logs a warning, once per query.</summary>
    public bool ReportsUnansweredQueries { get; set; }

    /// <summary>The queries raised so far with no responder while reporting was on.</summary>
    public IReadOnlyCollection<string> UnansweredQueries => (IReadOnlyCollection<string>?)m_unanswered ?? Array.Empty<string>();

    partial void NoAnswer(string list)
    {
        if (!ReportsUnansweredQueries)
        {
            return;
        }

        m_unanswered ??= new HashSet<string>(StringComparer.Ordinal);
        if (m_unanswered.Add(list))
        {
            Log.Warning($"[EventHolder] {list} was raised with no responder; it answered its default.");
        }
    }
}
