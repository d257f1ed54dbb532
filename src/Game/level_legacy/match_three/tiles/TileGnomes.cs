namespace Lanternmoor.Game.Legacy;

/// <summary>
/// A gnome hidden under grass, lying over several cells (its size in columns and rows, turned by 0, 90 or -90
/// degrees). It lies in the tile list of its anchor cell only; every cell it covers names it as the cell's gnome.
/// Once the last layer of grass has gone from all its cells it is found: it counts for the gnome goal, turns
/// upright and comes to the front, and stays on the board.
/// </summary>
public sealed class TileGnomes : MatchThreeTile
{
    /// <summary>Seconds the found gnome takes to turn upright.</summary>
    public const float TurnTime = 0.3f;

    public TileGnomes()
        : base(MatchThreeElementType.M3_Gnome)
    {
        Priority = GlobalConst.MATCHTHREE_GNOMES_PRIORITY;
    }

    /// <summary>The cells the gnome lies under that still have to be cleared of grass.</summary>
    public List<MatchThreeCell> PartList { get; } = new();

    /// <summary>The gnome's number on its board, from 1; -1 until the board names it.</summary>
    public int GnomeNumber { get; set; } = -1;

    /// <summary>Cells the gnome spans across and down before its turn.</summary>
    public int Columns { get; set; } = 1;

    public int Rows { get; set; } = 1;

    /// <summary>The turn it lies at, in degrees (0, 90 or -90); it goes to 0 as the gnome is found.</summary>
    public float Rotation { get; set; }

    /// <summary>The turn it was laid at.</summary>
    public float StartRotation { get; set; }

    /// <summary>Found: every one of its cells is clear of grass.</summary>
    public bool IsFound { get; private set; }

    /// <summary>Seconds since it was found; -1 while hidden.</summary>
    public float FoundTime { get; private set; } = -1f;

    public override bool DrawnUnderPiece => !IsFound;

    /// <summary>The gnome is found: it turns upright over <see cref="TurnTime"/>. <paramref name="goal"/> (1 or 2, the goal that counted it) changes nothing.</summary>
    public void DestroyGnome(int goal)
    {
        if (IsFound)
        {
            return;
        }

        IsFound = true;
        FoundTime = 0f;
    }

    /// <summary>Advances the found gnome's turn; true while it is still turning.</summary>
    public bool Step(float dt)
    {
        if (FoundTime < 0f)
        {
            return false;
        }

        FoundTime += dt;
        var k = Math.Clamp(FoundTime / TurnTime, 0f, 1f);
        Rotation = StartRotation * (1f - k);
        return k < 1f;
    }
}
