using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The part-time events, on the application container's object; runs none yet.</summary>
public class PartTimeEventController : Component
{
}
