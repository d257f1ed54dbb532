using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The music and sound player of the application scene; plays nothing yet.</summary>
public class AudioController : Component
{
}
