using Lanternmoor.Engine;

namespace Lanternmoor.Game.Legacy;

/// <summary>A clickable item of a first-generation level; does nothing yet.</summary>
public class LevelItem : Component
{
}
