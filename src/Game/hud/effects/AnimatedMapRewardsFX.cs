using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The flying-reward effect over the map that the menu panel plays; draws nothing yet.</summary>
public class AnimatedMapRewardsFX : Component
{
}
