namespace Lanternmoor.Game;

/// <summary>One box kind of the sorting level with its sprites.</summary>
[Serializable]
public sealed class SortingListElement
{
    public BoxType Type { get; set; }

    public List<Sprite> Sprites { get; set; } = new();
}
