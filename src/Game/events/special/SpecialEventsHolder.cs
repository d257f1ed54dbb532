using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The seasonal special events, on the application container's object; creates none yet.</summary>
public class SpecialEventsHolder : Component
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
