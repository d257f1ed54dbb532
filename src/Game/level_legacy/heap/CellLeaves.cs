namespace Lanternmoor.Game.Legacy;

/// <summary>One resting place of the leaves grid, in the level's local coordinates; empty until a leaf lies on it or is on its way to it.</summary>
[Serializable]
public class CellLeaves
{
    public Vector2 m_posCell;
    public bool m_isEmpty;

    public CellLeaves(Vector2 pos)
    {
        m_posCell = pos;
        m_isEmpty = true;
    }

    public Vector2 PosCell => m_posCell;

    public bool IsEmpty { get => m_isEmpty; set => m_isEmpty = value; }
}
