namespace Lanternmoor.Game;

/// <summary>
/// The event bus: the one object through which the subsystems signal each other without holding
/// references to each other. One public handler list (a delegate field) per event, and one raise method
/// per list that invokes it only when it holds a handler; a query with no handler returns its fixed answer.
/// <para>
/// The lists and raise methods are generated from the catalogue files in app/Events/Catalogue at build
/// time, so adding an event is one line there. Subscribers add and remove their handlers on the lists
/// directly (<c>m_eventHolder.OnLevelLoadEvent += LoadLevel;</c>), in their initialise and dispose steps.
/// </para>
/// <para>
/// The lists are multicast delegates, which gives what the subscribers rely on: adding appends (the same
/// handler twice runs twice), removing takes out the last-added occurrence and ignores one never added,
/// a raise runs the list as it stood when the raise began, a handler's exception ends the raise and
/// reaches the raiser, and a query answers with its last handler's result. An empty raise tests one
/// field and allocates nothing. Main thread only: the bus takes no locks.
/// </para>
/// </summary>
public sealed partial class EventHolder
{
}
