namespace Lanternmoor.Game.Legacy;

/// <summary>One move request of a fall or a factory spawn, handed to the level's move handler.</summary>
public sealed class MatchThreeMoveModel
{
    public MatchThreeItem? ItemToMove { get; set; }

    public float StartSpeed { get; set; }

    /// <summary>Where the item stops: the end cell's point.</summary>
    public Vector3 EndPosition { get; set; }

    /// <summary>The cell the item leaves; none for a factory spawn.</summary>
    public MatchThreeCell? StartCell { get; set; }

    public MatchThreeCell? AcellAnalyz { get; set; }

    public MatchThreeCell? BcellAnalyz { get; set; }

    public MatchThreeCell? OneItemMatchCell { get; set; }

    public object? BombOnCell { get; set; }

    public object? RainbowOnCell { get; set; }

    public object? BalloonOnCell { get; set; }

    public int StartColumn { get; set; }

    public int EndColumn { get; set; }

    public MatchThreeTile? IceOnCell { get; set; }

    public MatchThreeTile? OreOnCell { get; set; }

    public MatchThreeCell? EndCell { get; set; }
}
