namespace Lanternmoor.Game;

/// <summary>The five colours a mystery balloon comes in; it never keeps its colour from one appearance to the next.</summary>
public enum MysteryBalloonColorType
{
    Red = 0,
    Yellow = 1,
    Green = 2,
    Purple = 3,
    Blue = 4,
}

/// <summary>The four corners a balloon appears at; each appearance takes the other side from the last.</summary>
public enum MysteryBalloonSpawnPosition
{
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
}

/// <summary>The edges of the flight area the path's points lie on.</summary>
public enum MysteryBalloonEdge
{
    Bottom = 0,
    Right = 1,
    Top = 2,
    Left = 3,
}
