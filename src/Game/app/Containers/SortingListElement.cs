using Lanternmoor.Engine;
using Lanternmoor.Game.App.Collections;

namespace Lanternmoor.Game.App.Containers;

/// <summary>One box kind of the sorting level with its sprites.</summary>
[Serializable]
public sealed class SortingListElement
{
    public BoxType Type { get; set; }

    public List<Sprite> Sprites { get; set; } = new();
}
