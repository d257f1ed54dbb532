using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>A draggable piece of a chapter's puzzle picture; does nothing yet.</summary>
public class PuzzleItem : Component
{
}
