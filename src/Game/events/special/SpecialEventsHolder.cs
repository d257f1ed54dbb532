using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The seasonal special events, on the application container's object; none runs yet.</summary>
public class SpecialEventsHolder : Component
{
    private readonly List<EventBase> m_currentEvents = new();

    public bool IsInitialized { get; private set; }

    /// <summary>A Halloween or New Year event runs.</summary>
    public bool IsAnyEventActive => m_currentEvents.Count > 0;

    public void Initialize() => IsInitialized = true;

    /// <summary>The running seasonal events, or a new empty list when none runs.</summary>
    public List<EventBase> GetCurrentEventsList() => new(m_currentEvents);
}
