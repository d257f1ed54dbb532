namespace Lanternmoor.Game.Legacy;

/// <summary>A rectangle of a first-generation level's play area, in world units, which a dragged item may be placed in.</summary>
public class AreaRect
{
    public Vector2 m_minPointReal;
    public Vector2 m_maxPointReal;
    public bool m_optinalDisabled;

    /// <summary>Strictly inside on both axes.</summary>
    public bool Contains(Vector2 point) =>
        point.X > m_minPointReal.X && point.X < m_maxPointReal.X && point.Y > m_minPointReal.Y && point.Y < m_maxPointReal.Y;
}
