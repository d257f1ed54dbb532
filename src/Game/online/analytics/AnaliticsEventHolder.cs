using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The analytics front end, a scene object made at start; sends nothing yet.</summary>
public class AnaliticsEventHolder : Component
{
}
