namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What every object on the match-three board has: its element type, the flags the match and blast rules read,
/// its colour and the cell it stands on. The board is a plain model; the level's renderer draws it.
/// </summary>
public abstract class MatchThreeElement
{
    private MatchThreeElementType m_currentMatchThreeType = MatchThreeElementType.M3_None;
    private bool m_isMatchable;
    private bool m_isDestroyByNeighbour;
    private bool m_isDestroyByBomb = true;
    private int m_iceLevel;
    private bool m_isDarknessTarget;
    private bool m_isCanDestroyNeighbor = true;
    private MatchThreeCell? m_currentCell;
    private MatchItemColor _isItemColor = MatchItemColor.NONE;
    private bool _isExist = true;

    public MatchThreeElementType CurrentMatchThreeType { get => m_currentMatchThreeType; set => m_currentMatchThreeType = value; }

    public bool IsMatchable { get => m_isMatchable; set => m_isMatchable = value; }

    public bool IsDestroyByNeighbour { get => m_isDestroyByNeighbour; set => m_isDestroyByNeighbour = value; }

    public bool IsDestroyByBomb { get => m_isDestroyByBomb; set => m_isDestroyByBomb = value; }

    public int IceLevel { get => m_iceLevel; set => m_iceLevel = value; }

    public bool IsDarknessTarget { get => m_isDarknessTarget; set => m_isDarknessTarget = value; }

    public bool IsCanDestroyNeighbor { get => m_isCanDestroyNeighbor; set => m_isCanDestroyNeighbor = value; }

    public MatchThreeCell? CurrentCell { get => m_currentCell; set => m_currentCell = value; }

    public MatchItemColor IsItemColor { get => _isItemColor; set => _isItemColor = value; }

    public bool IsExist { get => _isExist; set => _isExist = value; }

    /// <summary>Object name: the type's name, "_", row, "_", column.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Position under the board's parent (x right, y up, z toward the viewer negative).</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Turns the element into an anchor: not matchable and untouched by neighbours and bombs.</summary>
    public void InitAnchor()
    {
        m_currentMatchThreeType = MatchThreeElementType.M3_Anchor;
        m_isMatchable = false;
        m_isDestroyByNeighbour = false;
        m_isDestroyByBomb = false;
        m_isCanDestroyNeighbor = false;
    }
}
