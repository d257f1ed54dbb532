namespace Lanternmoor.Game.Legacy;

/// <summary>
/// A tile drawn as eight pieces that join with touching tiles of its kind into one area (clouds, darkness, slime,
/// ore): four quarters and their inner corners, by name from the area sheet. The pieces are set by
/// <see cref="Initialize"/> and cleared by <see cref="DestroyQuarters"/>, which precedes every re-tiling.
/// </summary>
public abstract class MatchThreeAreaTile : MatchThreeTile
{
    private string m_quarter1 = string.Empty;
    private string m_quarter2 = string.Empty;
    private string m_quarter3 = string.Empty;
    private string m_quarter4 = string.Empty;
    private string m_angle1 = string.Empty;
    private string m_angle2 = string.Empty;
    private string m_angle3 = string.Empty;
    private string m_angle4 = string.Empty;

    protected MatchThreeAreaTile(MatchThreeElementType type)
        : base(type)
    {
    }

    /// <summary>Where a grown tile is drawn while it slides in from the cell it grew from; none once it is in place.</summary>
    public Vector3? SlideFrom { get; set; }

    /// <summary>How far a new tile has popped in, 0 to 1 (drawn squashed flat at 0).</summary>
    public float Appear { get; set; } = 1f;

    /// <summary>The prefix of the kind's pieces in the area sheet.</summary>
    public abstract string SpritePrefix { get; }

    /// <summary>Quarter <paramref name="quarter"/> (1..4) and its corner ("" where none is drawn).</summary>
    public (string Quarter, string Angle) PiecesOf(int quarter) => quarter switch
    {
        1 => (m_quarter1, m_angle1),
        2 => (m_quarter2, m_angle2),
        3 => (m_quarter3, m_angle3),
        _ => (m_quarter4, m_angle4),
    };

    /// <summary>Takes the eight pieces: quarters from entries 0, 2, 4, 6, corners from 1, 3, 5, 7; then the kind's priority.</summary>
    public virtual void Initialize(IReadOnlyList<string> spriteList)
    {
        SetQuarters(spriteList);
        SetAngles(spriteList);
        Priority = PriorityOf(CurrentMatchThreeType);
    }

    /// <summary>Clears the eight pieces; a re-tiling initialises the tile again afterwards.</summary>
    public void DestroyQuarters()
    {
        m_quarter1 = m_quarter2 = m_quarter3 = m_quarter4 = string.Empty;
        m_angle1 = m_angle2 = m_angle3 = m_angle4 = string.Empty;
    }

    protected void SetQuarters(IReadOnlyList<string> spriteList)
    {
        m_quarter1 = spriteList[0];
        m_quarter2 = spriteList[2];
        m_quarter3 = spriteList[4];
        m_quarter4 = spriteList[6];
    }

    protected void SetAngles(IReadOnlyList<string> spriteList)
    {
        m_angle1 = spriteList[1];
        m_angle2 = spriteList[3];
        m_angle3 = spriteList[5];
        m_angle4 = spriteList[7];
    }

    /// <summary>The area kinds' tiles by element type; none for any other type.</summary>
    public static MatchThreeAreaTile? Create(MatchThreeElementType type) => type switch
    {
        MatchThreeElementType.M3_Darkness => new TileDarkness(),
        MatchThreeElementType.M3_Slim => new TileSlime(),
        MatchThreeElementType.M3_Clouds => new TileClouds(),
        _ when MatchThreeKinds.IsOre(type) => new TileOre(type),
        _ => null,
    };

    /// <summary>The prefix of an area kind's pieces; "" for any other type.</summary>
    public static string PrefixOf(MatchThreeElementType type) => type switch
    {
        MatchThreeElementType.M3_Darkness => TileDarkness.Prefix,
        MatchThreeElementType.M3_Slim => TileSlime.Prefix,
        MatchThreeElementType.M3_Clouds => TileClouds.Prefix,
        _ when MatchThreeKinds.IsOre(type) => TileOre.Prefix,
        _ => string.Empty,
    };
}
