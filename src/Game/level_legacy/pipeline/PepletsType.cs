namespace Lanternmoor.Game.Legacy;

/// <summary>The seven tiles of the pipeline level; the value is the tile's number in the level's "items" cells.</summary>
public enum PepletsType
{
    /// <summary>The source: holds its colour and keeps the turn the level gives it.</summary>
    Peplet0 = 0,

    /// <summary>A straight pipe.</summary>
    Peplet1 = 1,

    /// <summary>An elbow.</summary>
    Peplet2 = 2,

    /// <summary>A tee.</summary>
    Peplet3 = 3,

    /// <summary>The mixer: the colours that flow into it add up.</summary>
    Peplet4 = 4,

    /// <summary>The drain: shows the colour it wants and keeps the turn the level gives it.</summary>
    Peplet5 = 5,

    /// <summary>Two pipes crossing without meeting.</summary>
    Peplet6 = 6,
}

/// <summary>
/// Where each tile's pipes open, before it is turned: one list of sides per pipe of the tile (a tile of two pipes
/// has two lists). Sides are counted clockwise from the top (0 top, 1 right, 2 bottom, 3 left); a quarter turn
/// clockwise moves every opening one side on.
/// </summary>
public static class PipeTileShapes
{
    public const int Top = 0;
    public const int Right = 1;
    public const int Bottom = 2;
    public const int Left = 3;

    /// <summary>The number of tile kinds.</summary>
    public const int Count = 7;

    private static readonly int[][][] s_openings =
    [
        [[Right]],
        [[Left, Right]],
        [[Top, Right]],
        [[Left, Right, Bottom]],
        [[Top, Right, Bottom, Left]],
        [[Left]],
        [[Top, Bottom], [Left, Right]],
    ];

    /// <summary>The pipes of a tile kind, each with its unturned openings.</summary>
    public static IReadOnlyList<int[]> Pipes(PepletsType type) => s_openings[(int)type];

    /// <summary>The side an unturned opening faces after <paramref name="quarterTurns"/> clockwise quarter turns.</summary>
    public static int Turned(int side, int quarterTurns) => (((side + quarterTurns) % 4) + 4) % 4;

    /// <summary>The side facing <paramref name="side"/> across the border with the neighbour.</summary>
    public static int Opposite(int side) => (side + 2) % 4;

    /// <summary>The (row, column) step to the neighbour beyond a side; rows count downwards.</summary>
    public static (int Row, int Column) Step(int side) => side switch
    {
        Top => (-1, 0),
        Right => (0, 1),
        Bottom => (1, 0),
        _ => (0, -1),
    };
}
