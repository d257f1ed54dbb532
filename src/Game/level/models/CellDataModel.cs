namespace Lanternmoor.Game;

/// <summary>One cell of the leaf grid and the leaf lying in it.</summary>
public class CellDataModel
{
    public Vector2 Position { get; set; }

    public LevelItemLeaf? Item { get; set; }
}
