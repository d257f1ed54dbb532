namespace Lanternmoor.Game;

/// <summary>Which scene a mystery balloon flies over.</summary>
public enum MysteryBalloonType
{
    None = 0,
    StarBuildingBalloon = 1,
    PuzzleBalloon = 2,
}
