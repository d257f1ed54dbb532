using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>One location of the star-building scene; does nothing yet.</summary>
public class SBLocation : Component
{
}
