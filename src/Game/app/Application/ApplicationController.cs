using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// Loads and unloads the content scenes (level, map, puzzles, star building) beside scene "main". Made once
/// by the application container through <see cref="ApplicationControllerFactory"/>, on an object of its own
/// named "ApplicationController"; so far <see cref="Initialize"/> only keeps the bus for the scene requests to come.
/// </summary>
public sealed class ApplicationController : Component
{
    public const string ObjectName = "ApplicationController";

    private EventHolder? m_eventHolder;

    public bool IsInitialized { get; private set; }

    public EventHolder? EventHolder => m_eventHolder;

    [Inject]
    public void Construct(EventHolder eventHolder) => m_eventHolder = eventHolder;

    public void Initialize() => IsInitialized = true;

    /// <summary>Each create makes a new scene object carrying a new, injected controller.</summary>
    public sealed class ApplicationControllerFactory : Factory<ApplicationController>
    {
    }
}
