using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>A face-down card of a memories level; so far only its place in the level's layers.</summary>
public class MemoriesCard : Component
{
}
