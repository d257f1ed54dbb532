namespace Lanternmoor.Game;

/// <summary>The leaf grid's cells; so far a leaf's press and release leave the cells as they are.</summary>
public class CellService
{
    public virtual void SetEmptyCell(LevelItemLeaf leaf)
    {
    }

    public virtual void SetCell(LevelItemLeaf leaf)
    {
    }
}
